namespace Velmora.Game.Avatar.Clips;

/// <summary>When a swing meets the ball and when its window is open, in clip seconds at normal speed.</summary>
/// <param name="Id">The value of "PlayerState" that starts the swing.</param>
/// <param name="Contact">When the strings are at the ball; the shot choice counts its durations up to here.</param>
/// <param name="WindowOpen">When <see cref="ClipEvents.EnableShotPossible"/> fires: just before contact, so that the racket
/// meets the ball where the strings are (a swing whose contact comes sooner opens just before its own).</param>
/// <param name="WindowClose">When <see cref="ClipEvents.DisableShotPossible"/> fires.</param>
/// <param name="Length">The whole clip, follow-through and recovery included.</param>
public sealed record StrokeTiming(int Id, string Name, float Contact, float WindowOpen, float WindowClose, float Length)
{
    public const int ForehandLong = 3000;
    public const int ForehandShort = 3001;
    public const int Smash = 3010;
    public const int ForehandReach = 3020;
    public const int LetGo = 3300;
    public const int ForehandRecover = 3400;
    public const int BackhandLong = 4000;
    public const int BackhandShort = 4001;
    public const int BackhandReach = 4020;
    public const int BackhandRecover = 4400;

    /// <summary>The high long backhand meets the ball earlier than the low and middle ones.</summary>
    public const float BackhandLongHighContact = 0.86f;

    /// <summary>...and so opens its window sooner.</summary>
    public const float BackhandLongHighOpen = 0.84f;

    /// <summary>The reaches start about 0.21 s before a fresh player's ball at 0.98 times normal speed, so its ball comes at 0.2
    /// clip seconds; a tired player's (0.3 s before, at 1.4 times) comes later, still in the window. Opened sooner, the window
    /// would meet the ball on its first frame, while it is still far from the racket.</summary>
    public const float ReachWindowOpen = 0.19f;

    public static StrokeTiming FhLong { get; } = new(ForehandLong, "Forehand", 0.90f, 0.88f, 1.18f, 1.6f);

    public static StrokeTiming FhShort { get; } = new(ForehandShort, "Forehand short", 0.42f, 0.40f, 0.70f, 0.95f);

    public static StrokeTiming BhLong { get; } = new(BackhandLong, "Backhand", 0.91f, 0.89f, 1.19f, 1.6f);

    public static StrokeTiming BhShort { get; } = new(BackhandShort, "Backhand short", 0.41f, 0.39f, 0.69f, 0.95f);

    public static StrokeTiming Overhead { get; } = new(Smash, "Smash", 0.42f, 0.40f, 0.70f, 1.05f);

    public static StrokeTiming FhReach { get; } = new(ForehandReach, "Forehand reach", 0.25f, ReachWindowOpen, 0.50f, 0.9f);

    public static StrokeTiming BhReach { get; } = new(BackhandReach, "Backhand reach", 0.30f, ReachWindowOpen, 0.50f, 0.9f);

    /// <summary>Every swing that can meet the ball.</summary>
    public static IReadOnlyList<StrokeTiming> Swings { get; } = [FhLong, FhShort, BhLong, BhShort, Overhead, FhReach, BhReach];
}

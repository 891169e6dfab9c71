using System.Numerics;

namespace Velmora.Game.Avatar.Clips;

/// <summary>Where each swing's strings meet the ball, in the athlete's space for a right-hander, at each height it is made for.</summary>
/// <remarks>
/// The match stands the player beside the hit point so that the ball arrives level with the body (z = 0), at the
/// swing's own distance to the side; the swings are keyed to meet it exactly there.
/// </remarks>
public static class ContactPoints
{
    /// <summary>The heights the swings are keyed at; "ShotHeight" blends between them.</summary>
    public const float Low = 0.3f;

    public const float Medium = 0.8f;

    public const float High = 1.5f;

    public const float SmashLow = 2.1f;

    public const float SmashHigh = 2.8f;

    /// <summary>The reach swings stretch to a ball low and far out.</summary>
    public const float ReachHeight = 0.45f;

    public const float ReachSide = 1.45f;

    /// <summary>The strings' middle at contact for a swing at one of its keyed heights.</summary>
    public static Vector3 For(int id, float height) => new(Side(id, height), height, 0);

    /// <summary>The heights a swing is keyed at, in rising order.</summary>
    public static IReadOnlyList<float> Heights(int id) => id switch
    {
        StrokeTiming.Smash => [SmashLow, SmashHigh],
        StrokeTiming.ForehandReach or StrokeTiming.BackhandReach => [ReachHeight],
        _ => [Low, Medium, High],
    };

    private static float Side(int id, float height) => id switch
    {
        StrokeTiming.ForehandLong => 0.3f,
        StrokeTiming.BackhandLong => -0.9f,
        StrokeTiming.ForehandShort => height == Medium ? 0.9f : 0.8f,
        StrokeTiming.BackhandShort => height switch { Low => -0.6f, Medium => -1.2f, _ => -1.3f },
        StrokeTiming.ForehandReach => ReachSide,
        StrokeTiming.BackhandReach => -ReachSide,
        _ => 0,
    };
}

using System.Numerics;
using Velmora.Engine.Animation;

namespace Velmora.Game.Avatar.Clips;

/// <summary>Every clip the athletes play on court, right-handed, built once and shared by both players' animators.</summary>
public static class CourtClips
{
    /// <summary>The turn angles the sprint trees are keyed at, every 45 degrees.</summary>
    public static IReadOnlyList<float> TurnAngles { get; } = [-180, -135, -90, -45, 0, 45, 90, 135, 180];

    /// <summary>The eight strafe directions in the player's frame (x to the right, y ahead), ahead first, clockwise.</summary>
    public static IReadOnlyList<Vector2> Directions { get; } =
        [.. Enumerable.Range(0, 8).Select(i => new Vector2(MathF.Sin(i * MathF.PI / 4), MathF.Cos(i * MathF.PI / 4)))];

    private static readonly string[] DirectionNames = ["ahead", "ahead right", "right", "back right", "back", "back left", "left", "ahead left"];

    private static readonly Lazy<IReadOnlyDictionary<(int Id, float Height), AnimationClip>> Swings = new(BuildSwings);
    private static readonly Lazy<AnimationClip> ReadyClip = new(Locomotion.Ready);
    private static readonly Lazy<AnimationClip[]> StrafeClips = new(() =>
        [.. Directions.Select((direction, i) => Locomotion.Strafe("Strafe " + DirectionNames[i], direction))]);

    private static readonly Lazy<AnimationClip[]> StrafeStopClips = new(() =>
        [.. Directions.Select((direction, i) => Locomotion.Turning("Strafe stop " + DirectionNames[i], 0, Heading(direction), StrafeStopLength, true, false))]);

    private static readonly Lazy<AnimationClip[]> StartClips = new(() =>
        [.. TurnAngles.Select(angle => Locomotion.Turning($"Sprint start {angle:0}", angle, angle, 0.25f, false, true))]);

    private static readonly Lazy<AnimationClip[]> TurnClips = new(() =>
        [.. TurnAngles.Select(angle => Locomotion.Turning($"Sprint turn {angle:0}", angle, angle, 0.2f, true, true))]);

    private static readonly Lazy<AnimationClip[]> StopClips = new(() =>
        [.. TurnAngles.Select(angle => Locomotion.Turning($"Sprint stop {angle:0}", angle * StopBlendMakeUp, 0, SprintStopLength, true, false))]);

    /// <summary>The stop blends in from the run, and the run does not turn: the blend takes about 8 % of the stop's turn, made up here.</summary>
    private const float StopBlendMakeUp = 1.08f;

    private static readonly Lazy<AnimationClip> LetGoClip = new(Gestures.LetGo);
    private static readonly Lazy<AnimationClip> RecoverClip = new(() => Gestures.Recover(false));
    private static readonly Lazy<AnimationClip> RecoverBackhandClip = new(() => Gestures.Recover(true));
    private static readonly Lazy<AnimationClip[]> EmoteClips = new(() => [Gestures.Strings(), Gestures.Wipe(), Gestures.Bounce(), Gestures.Breath()]);
    private static readonly Lazy<AnimationClip> SettleClip = new(Serve.Settle);
    private static readonly Lazy<AnimationClip> WaitClip = new(Serve.Wait);
    private static readonly Lazy<AnimationClip> ServeClip = new(Serve.Swing);

    /// <summary>The strafe stop covers at most 0.3 m.</summary>
    public const float StrafeStopLength = 0.3f / Locomotion.BaseSpeed;

    /// <summary>The sprint stop brakes over 0.8 m, so that it ends within reach of a target it began a metre from.</summary>
    public const float SprintStopLength = 0.8f / Locomotion.BaseSpeed;

    /// <summary>The emotes' ids: only the neutral ones are played.</summary>
    public static IReadOnlyList<int> EmoteIds { get; } = [5, 6, 7, 8];

    /// <summary>A swing at one of the heights it is keyed at (see <see cref="ContactPoints.Heights"/>).</summary>
    public static AnimationClip Swing(int id, float height) => Swings.Value[(id, height)];

    public static AnimationClip Ready => ReadyClip.Value;

    /// <summary>The strafes in the order of <see cref="Directions"/>.</summary>
    public static IReadOnlyList<AnimationClip> Strafes => StrafeClips.Value;

    public static IReadOnlyList<AnimationClip> StrafeStops => StrafeStopClips.Value;

    /// <summary>The sprint's first strides, turning by each of <see cref="TurnAngles"/>.</summary>
    public static IReadOnlyList<AnimationClip> SprintStarts => StartClips.Value;

    public static IReadOnlyList<AnimationClip> SprintTurns => TurnClips.Value;

    public static IReadOnlyList<AnimationClip> SprintStops => StopClips.Value;

    public static AnimationClip LetGo => LetGoClip.Value;

    public static AnimationClip Recover => RecoverClip.Value;

    public static AnimationClip RecoverBackhand => RecoverBackhandClip.Value;

    /// <summary>In the order of <see cref="EmoteIds"/>.</summary>
    public static IReadOnlyList<AnimationClip> Emotes => EmoteClips.Value;

    public static AnimationClip ServeSettle => SettleClip.Value;

    public static AnimationClip ServeWait => WaitClip.Value;

    public static AnimationClip ServeSwing => ServeClip.Value;

    private static float Heading(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Y));

    private static Dictionary<(int, float), AnimationClip> BuildSwings()
    {
        var swings = new Dictionary<(int, float), AnimationClip>();
        foreach (var height in ContactPoints.Heights(StrokeTiming.ForehandLong))
        {
            swings[(StrokeTiming.ForehandLong, height)] = Groundstrokes.Forehand(StrokeTiming.FhLong, height);
            swings[(StrokeTiming.ForehandShort, height)] = Groundstrokes.Forehand(StrokeTiming.FhShort, height);
            swings[(StrokeTiming.BackhandLong, height)] = Groundstrokes.Backhand(StrokeTiming.BhLong, height);
            swings[(StrokeTiming.BackhandShort, height)] = Groundstrokes.Backhand(StrokeTiming.BhShort, height);
        }

        foreach (var height in ContactPoints.Heights(StrokeTiming.Smash))
            swings[(StrokeTiming.Smash, height)] = Overheads.Smash(height);
        swings[(StrokeTiming.ForehandReach, ContactPoints.ReachHeight)] = Overheads.Reach(StrokeTiming.FhReach);
        swings[(StrokeTiming.BackhandReach, ContactPoints.ReachHeight)] = Overheads.Reach(StrokeTiming.BhReach);
        return swings;
    }
}

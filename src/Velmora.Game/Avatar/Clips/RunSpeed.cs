using System.Numerics;
using Velmora.Engine.Animation;

namespace Velmora.Game.Avatar.Clips;

/// <summary>
/// How fast a player covers the ground. The match picks hit points by the time a run of D metres takes,
/// D / (1.2 × curve(D) × multiplier); the runs are driven so that they take exactly that long.
/// </summary>
/// <remarks>
/// Covering D metres in T(D) means moving at 1 / T′(r) while r metres remain, which for T = r / (1.2 c m) is
/// 1.2 m c² / (c − r c′). The root therefore speeds up or slows down with the distance left, and the run's steps keep pace.
/// </remarks>
public static class RunSpeed
{
    /// <summary>Below this a target is strafed to; beyond it the player turns and sprints.</summary>
    public const float SprintDistance = 5;

    /// <summary>The global time scale of play, which the match's run-time formula carries.</summary>
    public const float TimeScale = 1.2f;

    /// <summary>Metres a second of the strafe, by the distance of the run: above zero even for the shortest.</summary>
    public static Curve StrafeCurve { get; } = Linear((0, 2.5f), (1, 3.2f), (5, 4));

    /// <summary>Metres a second of the sprint, by the distance of the run; it carries on from the strafe at 5 m.</summary>
    public static Curve RunCurve { get; } = Linear((5, 4), (15, 5));

    /// <summary>The curve's value for a run of so many metres: the strafe's up to 5 m, the sprint's beyond.</summary>
    public static float Curve(float distance) =>
        (distance > SprintDistance ? RunCurve : StrafeCurve).Sample(distance).X;

    /// <summary>How long the match expects a run of so many metres to take.</summary>
    public static float RunTime(float distance, float multiplier) =>
        distance <= 0 ? 0 : distance / (TimeScale * Curve(distance) * multiplier);

    /// <summary>How fast the root moves while so many metres of the run remain.</summary>
    public static float RootSpeed(float remaining, float multiplier)
    {
        const float step = 0.01f;
        var r = Math.Max(remaining, 0);
        var before = RunTime(Math.Max(r - step, 0), multiplier);
        var after = RunTime(r + step, multiplier);
        var slope = (after - before) / (r + step - Math.Max(r - step, 0));
        return slope > 1e-4f ? 1 / slope : TimeScale * Curve(r) * multiplier;
    }

    private static Curve Linear(params (float Distance, float Speed)[] keys) =>
        new(keys.Select(key => Key.At(key.Distance, new Vector3(key.Speed, 0, 0), Interpolation.Linear)));
}

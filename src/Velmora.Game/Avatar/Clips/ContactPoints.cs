using System.Numerics;

namespace Velmora.Game.Avatar.Clips;

/// <summary>Where each swing's strings meet the ball, in the athlete's space for a right-hander, at each height it is keyed at.</summary>
/// <remarks>
/// The match stands the player beside the hit point so that the ball arrives level with the body (z = 0), at a distance to
/// the side that depends on the ball's height class: below 0.4 m low, below 1.2 m medium, below 1.9 m high. Each swing is keyed
/// at both edges of every class and within it, so that "ShotHeight" only ever blends swings that agree on the side.
/// </remarks>
public static class ContactPoints
{
    /// <summary>Where the height classes meet.</summary>
    public const float LowTop = 0.4f;

    public const float MediumTop = 1.2f;

    /// <summary>A key just under a class's top, so that a blend does not reach across the class edge.</summary>
    private const float JustUnder = 0.01f;

    /// <summary>The reach swings stretch to a ball low and far out.</summary>
    public const float ReachHeight = 0.45f;

    public const float ReachSide = 1.45f;

    private static readonly float[] Groundstroke =
        [0.2f, LowTop - JustUnder, LowTop, 0.6f, 0.8f, 1.0f, MediumTop - JustUnder, MediumTop, 1.38f, 1.55f, 1.72f, 1.9f];
    private static readonly float[] Overhead = [1.9f, 2.05f, 2.2f, 2.45f, 2.75f, 3.0f];
    private static readonly float[] Reach = [ReachHeight];

    /// <summary>The strings' middle at contact for a swing at one of its keyed heights.</summary>
    public static Vector3 For(int id, float height) => new(Side(id, height), height, 0);

    /// <summary>The heights a swing is keyed at, in rising order.</summary>
    public static IReadOnlyList<float> Heights(int id) => id switch
    {
        StrokeTiming.Smash => Overhead,
        StrokeTiming.ForehandReach or StrokeTiming.BackhandReach => Reach,
        _ => Groundstroke,
    };

    /// <summary>When the swing meets a ball at a height: the high long backhand comes through sooner.</summary>
    public static float ContactTime(StrokeTiming timing, float height) =>
        timing.Id == StrokeTiming.BackhandLong && height >= MediumTop ? StrokeTiming.BackhandLongHighContact : timing.Contact;

    /// <summary>When the swing's window opens for a ball at a height: just before its contact.</summary>
    public static float WindowOpenTime(StrokeTiming timing, float height) =>
        timing.Id == StrokeTiming.BackhandLong && height >= MediumTop ? StrokeTiming.BackhandLongHighOpen : timing.WindowOpen;

    private static float Side(int id, float height)
    {
        var low = height < LowTop;
        var high = height >= MediumTop;
        return id switch
        {
            StrokeTiming.ForehandLong => 0.3f,
            StrokeTiming.BackhandLong => -0.9f,
            StrokeTiming.ForehandShort => low || high ? 0.8f : 0.9f,
            StrokeTiming.BackhandShort => low ? -0.6f : high ? -1.3f : -1.2f,
            StrokeTiming.ForehandReach => ReachSide,
            StrokeTiming.BackhandReach => -ReachSide,
            _ => 0,
        };
    }
}

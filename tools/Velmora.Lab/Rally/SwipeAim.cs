using System.Numerics;
using Velmora.Game.Match.Court;
using Curve = Velmora.Game.State.Catalogue.Career.Curve;

namespace Velmora.Lab.Rally;

/// <summary>The swipe that sends a ball from a hit point to a court point: its direction along the ground and its length as a share
/// of the screen's height. It reads the game's swipe rule backwards: the ball goes along the swipe and lands beyond or short of
/// the depth line by what the length curve makes of the swipe's length.</summary>
internal static class SwipeAim
{
    public const float RallyDepth = 11.884f;
    public const float ServeDepth = CourtData.ServiceLineZ;

    private const float Sensitivity = 25;
    private const float SweetSpot = 0.5f;

    /// <returns>The ground direction and the swipe length; null when the target does not lie ahead of the hit point.</returns>
    public static (Vector3 Direction, float Length)? For(Vector3 hit, Vector3 target, float depthLine, Curve lengthCurve)
    {
        var heading = new Vector3(target.X - hit.X, 0, target.Z - hit.Z);
        if (heading.Z <= 0.5f)
            return null;

        var direction = Vector3.Normalize(heading);
        var wanted = 0.5f + ((target.Z - depthLine) / (Sensitivity * direction.Z));
        return (direction, Inverse(lengthCurve, wanted) - 0.5f + SweetSpot);
    }

    /// <summary>The input that gives <paramref name="value"/> on a rising line through points; clamped to its ends.</summary>
    public static float Inverse(Curve curve, float value)
    {
        var keys = curve.keys;
        if (value <= keys[0].Value)
            return keys[0].Time;
        for (var i = 1; i < keys.Count; i++)
        {
            var (t1, v1) = keys[i];
            if (value <= v1)
            {
                var (t0, v0) = keys[i - 1];
                return v1 > v0 ? t0 + ((t1 - t0) * (value - v0) / (v1 - v0)) : t1;
            }
        }

        return keys[^1].Time;
    }
}

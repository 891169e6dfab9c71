using System.Numerics;

namespace Velmora.Game.Match.Flight;

/// <summary>The shape and pace of a shot: a straight ground line, a rise as a quarter sine to the peak and a fall as the next
/// quarter sine to the ground.</summary>
public static class BallArc
{
    /// <summary>Where along the arc the peak lies, from the swipe's speed: early for a slow swipe, late for a fast one.</summary>
    public static float MidVal(float inputSpeed) => 0.3f + (0.4f * Math.Clamp(inputSpeed, 0, 1));

    /// <summary>Ground speed in metres a second: from 12 × boost for a curve value of 0 up to 25 × boost at 1, less for a tired
    /// hitter.</summary>
    public static float ShotSpeed(float boost, float playerStamina, float curveValue) =>
        (12 * boost) + (((25 * boost) - (5 * (1 - playerStamina)) - (12 * boost)) * Math.Clamp(curveValue, 0, 1));

    /// <summary>The serve speed the court shows, in kilometres an hour, always even.</summary>
    public static int ServeSpeed(float shotSpeed) => 2 * (int)(5 * (18 + (1.5f * (shotSpeed - 18))));

    /// <summary>The height at <paramref name="r"/>, the share of the arc's time gone (not clamped).</summary>
    public static float Height(float r, float startY, float sinMax, float midVal) => r < midVal
        ? startY + ((sinMax - startY) * MathF.Sin(MathF.PI * 0.5f * r / midVal))
        : sinMax * MathF.Sin(MathF.PI * (0.5f + (0.5f * (r - midVal) / (1 - midVal))));

    /// <summary>The ball's place at <paramref name="r"/> of an arc from <paramref name="start"/> to <paramref name="target"/>.</summary>
    public static Vector3 Point(float r, Vector3 start, Vector3 target, float sinMax, float midVal)
    {
        var ground = start + ((target - start) * Math.Clamp(r, 0, 1));
        return new Vector3(ground.X, Height(r, start.Y, sinMax, midVal), ground.Z);
    }

    /// <summary>The ground point where a ball at <paramref name="start"/> moving along <paramref name="direction"/> crosses
    /// z = <paramref name="lineZ"/>; a ball that never crosses it stays at its own x.</summary>
    public static Vector3 IntersectionOnLineZ(Vector3 start, Vector3 direction, float lineZ)
    {
        var x = MathF.Abs(direction.Z) > 1e-6f ? start.X - (direction.X * (start.Z - lineZ) / direction.Z) : start.X;
        return new Vector3(x, 0, lineZ);
    }

    public static float GroundDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>Whether a ball at <paramref name="pos"/> is too far out for any return.</summary>
    public static bool IsFailShot(Vector3 pos) => MathF.Abs(pos.X) > 6.5f || MathF.Abs(pos.Z) > 14;
}

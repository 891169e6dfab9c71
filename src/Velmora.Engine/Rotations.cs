using System.Numerics;

namespace Velmora.Engine;

/// <summary>Rotations in degrees. Positive yaw turns from +z towards +x, and positive pitch looks down.</summary>
public static class Rotations
{
    /// <summary>Rolls about z, then pitches about x, then yaws about y.</summary>
    public static Quaternion Euler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(yaw), float.DegreesToRadians(pitch), float.DegreesToRadians(roll));

    public static Quaternion Yaw(float degrees) => Euler(0, degrees, 0);

    /// <summary>The upright rotation whose forward is <paramref name="direction"/>.</summary>
    public static Quaternion Facing(Vector3 direction)
    {
        var pitch = MathF.Atan2(-direction.Y, new Vector2(direction.X, direction.Z).Length());
        return Euler(float.RadiansToDegrees(pitch), YawOf(direction), 0);
    }

    /// <summary>From -180 to 180.</summary>
    public static float YawOf(Vector3 direction) => float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z));
}

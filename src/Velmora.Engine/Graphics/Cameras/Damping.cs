using System.Numerics;

namespace Velmora.Engine.Graphics.Cameras;

/// <summary>Follows a moving goal with a lag that does not depend on the frame rate.</summary>
public static class Damping
{
    /// <summary>The share of the gap to close in a step; <paramref name="seconds"/> is the time it takes to close all but a
    /// twentieth of it.</summary>
    public static float Share(float seconds, float step) => seconds <= 0 ? 1 : 1 - MathF.Exp(-3 * step / seconds);

    public static Vector3 Towards(Vector3 current, Vector3 goal, Vector3 seconds, float step) => new(
        float.Lerp(current.X, goal.X, Share(seconds.X, step)),
        float.Lerp(current.Y, goal.Y, Share(seconds.Y, step)),
        float.Lerp(current.Z, goal.Z, Share(seconds.Z, step)));

    public static Quaternion Towards(Quaternion current, Quaternion goal, float seconds, float step) =>
        Quaternion.Slerp(current, goal, Share(seconds, step));
}

using System.Numerics;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Animation;

/// <summary>Turns a bone, such as the head, towards a point, no further than a limit and by a share of the way.</summary>
public static class LookAt
{
    /// <param name="aim">The direction in the bone's own space that should point at the target: +z for a head.</param>
    public static void Apply(Node3D bone, Vector3 target, Vector3 aim, float weight = 1, float maxDegrees = 70)
    {
        var facing = Vector3.Transform(aim, bone.Rotation);
        var wanted = target - bone.Position;
        if (wanted.LengthSquared() < 1e-10f)
            return;

        var turn = TwoBoneIK.Turn(facing, wanted);
        var angle = 2 * MathF.Acos(Math.Clamp(turn.W, -1, 1));
        var limit = float.DegreesToRadians(maxDegrees);
        var share = Math.Clamp(weight, 0, 1) * (angle > limit ? limit / angle : 1);
        bone.Rotation = Quaternion.Slerp(Quaternion.Identity, turn, share) * bone.Rotation;
    }
}

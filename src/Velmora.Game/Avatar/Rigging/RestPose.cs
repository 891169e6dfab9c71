using System.Numerics;
using Velmora.Engine.Animation;

namespace Velmora.Game.Avatar.Rigging;

/// <summary>The athlete at ease: knees a little bent over planted feet, chest up, arms hanging loose with soft elbows.</summary>
public static class RestPose
{
    /// <summary>How far the hips sink below standing straight.</summary>
    public const float HipDrop = 0.03f;

    /// <summary>Half the distance between the ankles.</summary>
    public const float StanceHalfWidth = 0.12f;

    public static Pose Build(Rig rig)
    {
        var pose = new PoseBuilder(rig).MoveRoot(new Vector3(0, -HipDrop, 0));
        var bind = AthleteRig.BindPositions(rig);
        pose.Turn(AthleteBones.Spine, Tilt(3))
            .Turn(AthleteBones.Chest, Tilt(5))
            .Turn(AthleteBones.UpperChest, Tilt(2))
            .Turn(AthleteBones.Neck, Tilt(-2))
            .Turn(AthleteBones.Head, Tilt(-3));
        foreach (var side in (ReadOnlySpan<Side>)[Side.Left, Side.Right])
        {
            Leg(pose, rig, bind, side);
            Arm(pose, side);
        }

        return pose.Pose;
    }

    /// <summary>A forward lean of so many degrees; the athlete's forward is +z.</summary>
    private static Quaternion Tilt(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180);

    private static void Leg(PoseBuilder pose, Rig rig, Vector3[] bind, Side side)
    {
        var s = AthleteRig.Sign(side);
        var bindHip = bind[rig.IndexOf(AthleteBones.Sided(side, "UpperLeg"))];
        var bindKnee = bind[rig.IndexOf(AthleteBones.Sided(side, "LowerLeg"))];
        var bindAnkle = bind[rig.IndexOf(AthleteBones.Sided(side, "Foot"))];
        var hip = bindHip - new Vector3(0, HipDrop, 0);
        var ankle = bindAnkle with { X = StanceHalfWidth * s };

        // The knee bends forward and a touch out, over the toes.
        var knee = hip + (bindKnee - bindHip);
        var (newKnee, _) = TwoBoneIK.Solve(hip, knee, knee + (bindAnkle - bindKnee), ankle, hip + new Vector3(0.15f * s, -0.4f, 1));
        pose.Aim(AthleteBones.Sided(side, "UpperLeg"), newKnee - hip)
            .Aim(AthleteBones.Sided(side, "LowerLeg"), ankle - newKnee)
            .Turn(AthleteBones.Sided(side, "Foot"), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 7 * s * MathF.PI / 180));
    }

    private static void Arm(PoseBuilder pose, Side side)
    {
        var s = AthleteRig.Sign(side);
        pose.Aim(AthleteBones.Sided(side, "UpperArm"), new Vector3(0.16f * s, -1, -0.02f))
            .Aim(AthleteBones.Sided(side, "LowerArm"), new Vector3(0.1f * s, -1, 0.3f))
            .Aim(AthleteBones.Sided(side, "Hand"), new Vector3(0.06f * s, -1, 0.22f));
    }
}

/*
 * Sets up the figure's skeleton as bones with offsets from their parents, and works out where they
 * stand at rest. FigureMesh models its skin round this rest pose, and FigureClips and FigureRacket
 * use ArmDown to line up hand and racket, so a change here reaches all of them.
 */
using System.Numerics;
using Velmora.Engine.Animation;

namespace Velmora.Lab.Figure;

/// <summary>The test figure's skeleton: an athlete of 1.80 m, about seven heads tall, standing with the arms a little out.</summary>
internal static class FigureRig
{
    /// <summary>Where the arms point at rest: down and out at 30 degrees from the body.</summary>
    public static readonly Vector3 ArmDown = Vector3.Normalize(new Vector3(0.5f, -0.866f, 0));

    public static Rig Build()
    {
        // Each bone names a parent added before it, and the offsets add up: the head comes to 0.97
        // + 0.12 + 0.17 + 0.24 + 0.08 = 1.58.
        var rig = new Rig()
            .Add(HumanBones.Hips, null, new Vector3(0, 0.97f, 0))
            .Add(HumanBones.Spine, HumanBones.Hips, new Vector3(0, 0.12f, 0))
            .Add(HumanBones.Chest, HumanBones.Spine, new Vector3(0, 0.17f, 0))
            .Add(HumanBones.Neck, HumanBones.Chest, new Vector3(0, 0.24f, 0))
            .Add(HumanBones.Head, HumanBones.Neck, new Vector3(0, 0.08f, 0));
        foreach (var side in new[] { -1f, 1f })
        {
            var (shoulder, upperArm, lowerArm, hand) = side < 0
                ? (HumanBones.LeftShoulder, HumanBones.LeftUpperArm, HumanBones.LeftLowerArm, HumanBones.LeftHand)
                : (HumanBones.RightShoulder, HumanBones.RightUpperArm, HumanBones.RightLowerArm, HumanBones.RightHand);
            // Flipping x alone mirrors the arm. With lengths of 0.29 and 0.26, the right hand
            // rests at about (0.455, 0.984, 0).
            var down = ArmDown with { X = ArmDown.X * side };
            rig.Add(shoulder, HumanBones.Chest, new Vector3(0.04f * side, 0.2f, 0))
                .Add(upperArm, shoulder, new Vector3(0.14f * side, 0, 0))
                .Add(lowerArm, upperArm, down * 0.29f)
                .Add(hand, lowerArm, down * 0.26f);
        }

        foreach (var side in new[] { -1f, 1f })
        {
            var (upperLeg, lowerLeg, foot, toes) = side < 0
                ? (HumanBones.LeftUpperLeg, HumanBones.LeftLowerLeg, HumanBones.LeftFoot, HumanBones.LeftToes)
                : (HumanBones.RightUpperLeg, HumanBones.RightLowerLeg, HumanBones.RightFoot, HumanBones.RightToes);
            // The foot ends at 0.97 - 0.06 - 0.42 - 0.41 = 0.08, the height that the stance keys
            // in FigureClips use.
            rig.Add(upperLeg, HumanBones.Hips, new Vector3(0.095f * side, -0.06f, 0))
                .Add(lowerLeg, upperLeg, new Vector3(0, -0.42f, 0))
                .Add(foot, lowerLeg, new Vector3(0, -0.41f, 0))
                .Add(toes, foot, new Vector3(0, -0.05f, 0.13f));
        }

        return rig;
    }

    /// <summary>Each bone's place at rest, in the skeleton's space.</summary>
    public static Vector3[] RestPositions(Rig rig)
    {
        var local = rig.BindPoses.ToArray();
        var model = new Matrix4x4[rig.Count];
        // Chains the parent-relative poses into places in the whole skeleton, in bone index order,
        // which is what lets callers look up the result with IndexOf.
        rig.ToModelSpace(local, model);
        return [.. model.Select(matrix => matrix.Translation)];
    }
}

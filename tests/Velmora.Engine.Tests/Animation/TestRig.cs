/*
 * Supplies the rig, clips and measurement that the animation tests share. Build makes a new rig on
 * each call, so a test can bind or pose it without touching another's. Swing turns one bone about
 * z, and RollOf reads that angle back from a sampled pose, so the two belong together. An event
 * made by Swing carries its time in hundredths as its integer: 0.25 s gives 25.
 */
using System.Numerics;
using Velmora.Engine.Animation;

namespace Velmora.Engine.Tests.Animation;

/// <summary>A small humanoid for the animation tests: hips, spine, two arms and two legs.</summary>
internal static class TestRig
{
    public static readonly ClipEventKind Step = new("Step");
    public static readonly ClipEventKind Hit = new("Hit");

    /// <summary>
    /// Parents come before their children, as Add refuses a parent it does not know. Hips must stay
    /// first, since tests read them as Bones[0]. The offsets are also relied on: arms of 0.3 + 0.25
    /// m and legs of 0.45 + 0.45 m limit what can be reached.
    /// </summary>
    public static Rig Build() => new Rig()
        .Add(HumanBones.Hips, null, new Vector3(0, 1, 0))
        .Add(HumanBones.Chest, HumanBones.Hips, new Vector3(0, 0.4f, 0))
        .Add(HumanBones.LeftUpperArm, HumanBones.Chest, new Vector3(-0.2f, 0.1f, 0))
        .Add(HumanBones.LeftLowerArm, HumanBones.LeftUpperArm, new Vector3(0, -0.3f, 0))
        .Add(HumanBones.LeftHand, HumanBones.LeftLowerArm, new Vector3(0, -0.25f, 0))
        .Add(HumanBones.RightUpperArm, HumanBones.Chest, new Vector3(0.2f, 0.1f, 0))
        .Add(HumanBones.RightLowerArm, HumanBones.RightUpperArm, new Vector3(0, -0.3f, 0))
        .Add(HumanBones.RightHand, HumanBones.RightLowerArm, new Vector3(0, -0.25f, 0))
        .Add(HumanBones.LeftUpperLeg, HumanBones.Hips, new Vector3(-0.1f, -0.05f, 0))
        .Add(HumanBones.LeftLowerLeg, HumanBones.LeftUpperLeg, new Vector3(0, -0.45f, 0))
        .Add(HumanBones.LeftFoot, HumanBones.LeftLowerLeg, new Vector3(0, -0.45f, 0))
        .Add(HumanBones.RightUpperLeg, HumanBones.Hips, new Vector3(0.1f, -0.05f, 0))
        .Add(HumanBones.RightLowerLeg, HumanBones.RightUpperLeg, new Vector3(0, -0.45f, 0))
        .Add(HumanBones.RightFoot, HumanBones.RightLowerLeg, new Vector3(0, -0.45f, 0));

    /// <summary>A clip that turns one bone about z from 0 to <paramref name="degrees"/>, linearly, with events at the given
    /// times.</summary>
    public static AnimationClip Swing(string name, float length = 1, bool loop = false, string bone = HumanBones.RightUpperArm,
        float degrees = 90, params float[] events) =>
        new(name, length,
            [new BoneTrack(bone, Rotation: new Curve([
                Key.At(0, Quaternion.Identity, Interpolation.Linear),
                Key.At(length, Rotations.Euler(0, 0, degrees), Interpolation.Linear)], isRotation: true))],
            events.Select(time => new ClipEvent(time, Hit, Integer: (int)MathF.Round(time * 100))))
        { Loop = loop };

    /// <summary>The roll of a bone in the animator's last pose, in degrees.</summary>
    public static float RollOf(Pose pose, string bone)
    {
        // For a turn about z alone, Z is sin(a/2) and W is cos(a/2): 90 degrees gives 0.707 for
        // both, and 2 × 45 = 90. With turns about other axes mixed in, the result is not the plain
        // roll.
        var rotation = pose.Bones[pose.Rig.IndexOf(bone)].Rotation;
        return float.RadiansToDegrees(2 * MathF.Atan2(rotation.Z, rotation.W));
    }
}

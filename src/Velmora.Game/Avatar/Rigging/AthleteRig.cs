using System.Numerics;
using Velmora.Engine.Animation;

namespace Velmora.Game.Avatar.Rigging;

/// <summary>Builds the athlete's skeleton: bind offsets with no bind rotation, so that every pose mirrors for left-handers.</summary>
/// <remarks>
/// At bind the athlete faces +z, the right side at +x, the arms down and a little out, the palms towards the thighs and
/// the thumbs forward. Each bone's axis is the offset of its child; the grips sit in the middle of the fists.
/// </remarks>
public static class AthleteRig
{
    private static Rig? shared;

    /// <summary>The one rig every athlete, mesh and clip is made for.</summary>
    public static Rig Shared => shared ??= Build();

    public static Rig Build()
    {
        var rig = new Rig()
            .Add(AthleteBones.Hips, null, new Vector3(0, AthleteProportions.HipsHeight, 0))
            .Add(AthleteBones.Spine, AthleteBones.Hips, new Vector3(0, 0.10f, 0))
            .Add(AthleteBones.Chest, AthleteBones.Spine, new Vector3(0, 0.14f, 0))
            .Add(AthleteBones.UpperChest, AthleteBones.Chest, new Vector3(0, 0.12f, 0))
            .Add(AthleteBones.Neck, AthleteBones.UpperChest, new Vector3(0, 0.15f, -0.01f))
            .Add(AthleteBones.Head, AthleteBones.Neck, new Vector3(0, 0.09f, 0.01f));
        foreach (var side in (ReadOnlySpan<Side>)[Side.Left, Side.Right])
            AddArm(rig, side);
        foreach (var side in (ReadOnlySpan<Side>)[Side.Left, Side.Right])
            AddLeg(rig, side);

        // Last, so that the body's bones keep their places: a racket bone in each fist, at the grip until a clip throws it.
        foreach (var side in (ReadOnlySpan<Side>)[Side.Left, Side.Right])
            rig.Add(AthleteBones.Sided(side, "Racket"), AthleteBones.Sided(side, "Grip"), Vector3.Zero);
        return rig;
    }

    /// <summary>Each bone's place at bind, in the athlete's space.</summary>
    public static Vector3[] BindPositions(Rig rig)
    {
        var model = new Matrix4x4[rig.Count];
        rig.ToModelSpace([.. rig.BindPoses], model);
        var positions = new Vector3[rig.Count];
        for (var i = 0; i < positions.Length; i++)
            positions[i] = model[i].Translation;
        return positions;
    }

    /// <summary>+1 on the right, -1 on the left.</summary>
    public static float Sign(Side side) => side == Side.Right ? 1 : -1;

    private static void AddArm(Rig rig, Side side)
    {
        var s = Sign(side);
        var down = AthleteProportions.ArmDirection(s);
        var shoulderY = AthleteProportions.ShoulderHeight - (AthleteProportions.HipsHeight + 0.10f + 0.14f + 0.12f);
        var hand = AthleteBones.Sided(side, "Hand");

        // The collarbone rises from the upper chest to the shoulder joint.
        rig.Add(AthleteBones.Sided(side, "Shoulder"), AthleteBones.UpperChest, new Vector3(0.03f * s, shoulderY - 0.005f, 0))
            .Add(AthleteBones.Sided(side, "UpperArm"), AthleteBones.Sided(side, "Shoulder"), new Vector3((AthleteProportions.ShoulderHalfWidth - 0.03f) * s, 0.005f, 0))
            .Add(AthleteBones.Sided(side, "LowerArm"), AthleteBones.Sided(side, "UpperArm"), down * AthleteProportions.UpperArmLength)
            .Add(hand, AthleteBones.Sided(side, "LowerArm"), down * AthleteProportions.ForearmLength)
            .Add(AthleteBones.Sided(side, "Fingers"), hand, down * 0.095f)
            .Add(AthleteBones.Sided(side, "Thumb"), hand, (down * 0.025f) + new Vector3(-0.012f * s, 0, 0.022f))
            .Add(AthleteBones.Sided(side, "Grip"), hand, (down * AthleteProportions.GripReach) + new Vector3(-0.008f * s, 0, 0.006f));
    }

    private static void AddLeg(Rig rig, Side side)
    {
        var s = Sign(side);
        var foot = AthleteBones.Sided(side, "Foot");
        var hipDrop = AthleteProportions.HipsHeight - AthleteProportions.AnkleHeight - AthleteProportions.ThighLength - AthleteProportions.ShinLength;
        rig.Add(AthleteBones.Sided(side, "UpperLeg"), AthleteBones.Hips, new Vector3(AthleteProportions.HipWidth * s, -hipDrop, 0))
            .Add(AthleteBones.Sided(side, "LowerLeg"), AthleteBones.Sided(side, "UpperLeg"), new Vector3(0, -AthleteProportions.ThighLength, 0.005f))
            .Add(foot, AthleteBones.Sided(side, "LowerLeg"), new Vector3(0, -AthleteProportions.ShinLength, -0.005f))
            .Add(AthleteBones.Sided(side, "Toes"), foot, new Vector3(0, -0.045f, 0.135f));
    }
}

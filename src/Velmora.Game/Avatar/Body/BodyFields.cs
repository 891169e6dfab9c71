using System.Numerics;
using Velmora.Engine.Animation;
using Velmora.Engine.Graphics;
using Velmora.Game.Avatar.Rigging;

namespace Velmora.Game.Avatar.Body;

/// <summary>The athlete's weighting: which bones move each point of the body at bind, blending softly at every joint.</summary>
internal sealed class BodyFields
{
    private static readonly string[] SpineBones = [AthleteBones.Hips, AthleteBones.Spine, AthleteBones.Chest, AthleteBones.UpperChest, AthleteBones.Neck, AthleteBones.Head];

    private readonly WeightField field;
    private readonly string[][] arms = new string[2][];
    private readonly string[][] legs = new string[2][];

    public BodyFields(Rig rig)
    {
        field = new WeightField(rig, AthleteRig.BindPositions(rig));
        foreach (var side in (ReadOnlySpan<Side>)[Side.Left, Side.Right])
        {
            arms[(int)side] = [.. new[] { "Shoulder", "UpperArm", "LowerArm", "Hand", "Fingers" }.Select(part => AthleteBones.Sided(side, part))];
            legs[(int)side] = [AthleteBones.Hips, .. new[] { "UpperLeg", "LowerLeg", "Foot", "Toes" }.Select(part => AthleteBones.Sided(side, part))];
        }
    }

    public Vector3 At(string bone) => field.At(bone);

    /// <summary>Weights for any point of the body: the trunk, or the nearer arm or leg where the point lies on one.</summary>
    public BoneWeights Body(Vector3 point)
    {
        var side = point.X >= 0 ? Side.Right : Side.Left;
        var s = AthleteRig.Sign(side);
        var x = MathF.Abs(point.X);
        var shoulder = field.At(AthleteBones.Sided(side, "UpperArm"));

        if (point.Y > AthleteProportions.ShoulderHeight + 0.06f || (x < 0.02f && point.Y > 0.86f))
            return Trunk(point);

        // Out past the trunk's side, below the shoulder: an arm.
        var armReach = point.Y < shoulder.Y ? x - (0.17f + ((shoulder.Y - point.Y) * 0.14f)) : x - 0.16f;
        if (point.Y > 0.72f && armReach > -0.03f)
        {
            var arm = Arm(point, side);
            return WeightField.Mix(Trunk(point), arm, WeightField.Smooth(-0.02f, 0.015f, armReach));
        }

        // Below the crotch, a leg; round the hips, the trunk fading into the thigh.
        var hip = field.At(AthleteBones.Sided(side, "UpperLeg"));
        if (point.Y < hip.Y + 0.12f)
        {
            var leg = field.Chain(point, legs[(int)side], field.At(AthleteBones.Sided(side, "Toes")) + new Vector3(0, 0, 0.08f), 0.05f);
            var share = WeightField.Smooth(hip.Y + 0.1f, hip.Y - 0.06f, point.Y) * WeightField.Smooth(0.015f, 0.06f, x);
            return WeightField.Mix(Trunk(point), leg, point.Y < hip.Y - 0.06f ? 1 : share);
        }

        return Trunk(point);
    }

    /// <summary>The spine's chain, with the collarbones taking the tops of the shoulders.</summary>
    public BoneWeights Trunk(Vector3 point)
    {
        var crown = field.At(AthleteBones.Head) + new Vector3(0, 0.25f, 0);
        var flat = new Vector3(0, point.Y, MathF.Min(point.Z, 0.02f));
        var weights = field.Chain(flat, SpineBones, crown, 0.05f);
        var side = point.X >= 0 ? Side.Right : Side.Left;
        var shoulderShare = WeightField.Smooth(0.07f, 0.16f, MathF.Abs(point.X)) * WeightField.Smooth(1.33f, 1.41f, point.Y) * WeightField.Smooth(1.52f, 1.47f, point.Y);
        return WeightField.Mix(weights, BoneWeights.One(field.Index(AthleteBones.Sided(side, "Shoulder"))), shoulderShare * 0.6f);
    }

    public BoneWeights Arm(Vector3 point, Side side) =>
        field.Chain(point, arms[(int)side], field.At(AthleteBones.Sided(side, "Fingers")) + (AthleteProportions.ArmDirection(AthleteRig.Sign(side)) * 0.09f), 0.065f);

    /// <summary>
    /// The sleeve's weighting: the collarbone at the armhole handing over to the upper arm smoothly all the way to a hand's
    /// breadth past the shoulder joint, so a serve or a smash turns the sleeve over its whole cap and never rips the armpit open.
    /// </summary>
    public BoneWeights Sleeve(Vector3 point, Side side)
    {
        var (root, cap) = SleeveSpan(side);
        var span = cap - root;
        var along = Vector3.Dot(point - root, span) / span.LengthSquared();
        if (along >= 1)
            return Arm(point, side);
        var shoulder = BoneWeights.One(field.Index(AthleteBones.Sided(side, "Shoulder")));
        var upper = BoneWeights.One(field.Index(AthleteBones.Sided(side, "UpperArm")));
        return WeightField.Mix(shoulder, upper, WeightField.Smooth(-0.05f, 1, along));
    }

    /// <summary>Where a sleeve leaves the shirt's body, and where below the shoulder joint the upper arm takes it whole.</summary>
    public (Vector3 Root, Vector3 Cap) SleeveSpan(Side side)
    {
        var s = AthleteRig.Sign(side);
        var joint = field.At(AthleteBones.Sided(side, "UpperArm"));
        return (new Vector3(0.09f * s, 1.385f, -0.004f), joint + (AthleteProportions.ArmDirection(s) * 0.07f));
    }

    public Func<Vector3, BoneWeights> SleeveOf(Side side) => point => Sleeve(point, side);

    public BoneWeights Leg(Vector3 point, Side side) =>
        field.Chain(point, legs[(int)side], field.At(AthleteBones.Sided(side, "Toes")) + new Vector3(0, 0, 0.08f), 0.05f);

    public Func<Vector3, BoneWeights> ArmOf(Side side) => point => Arm(point, side);

    public Func<Vector3, BoneWeights> LegOf(Side side) => point => Leg(point, side);

    /// <summary>The skull and the face on it ride on the head alone, as the beards, the hair and the band do, so none parts from the chin.</summary>
    public BoneWeights Skull(Vector3 point) => BoneWeights.One(field.Index(AthleteBones.Head));

    /// <summary>The head and all that sits on it.</summary>
    public BoneWeights Head(Vector3 point) => field.Chain(point with { X = 0 }, SpineBones, field.At(AthleteBones.Head) + new Vector3(0, 0.25f, 0), 0.03f);
}

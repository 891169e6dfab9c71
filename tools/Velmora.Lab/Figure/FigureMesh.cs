/*
 * Makes the body's skin from lofted tubes and small placed shapes, all added to a single
 * MeshBuilder. Build runs the body parts in turn; each sets the builder's current colour before
 * the geometry it is for, and ties that geometry to bones by weights. Places come partly from the
 * rig's rest positions and partly from fixed numbers that fit the proportions in FigureRig, so a
 * change to that skeleton has to be followed here. Clothes and skin overlap where they meet
 * instead of sharing edges, which hides the joins.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Animation;
using Velmora.Engine.Graphics;

namespace Velmora.Lab.Figure;

/// <summary>Builds the figure's one smooth skin around its rig at rest: lofted trunk and limbs, a shaped head and face, and its
/// kit in colours.</summary>
internal sealed class FigureMesh
{
    /// <summary>
    /// A cross-section of 20 points that the lofts share; each station scales it to its own half
    /// sizes.
    /// </summary>
    private static readonly Vector2[] Round = MeshBuilder.Circle(20);

    private readonly Rig rig;
    /// <summary>
    /// Bone positions at rest, looked up by the rig's bone index.
    /// </summary>
    private readonly Vector3[] rest;
    private readonly MeshBuilder builder = new();

    private FigureMesh(Rig rig)
    {
        this.rig = rig;
        rest = FigureRig.RestPositions(rig);
    }

    /// <summary>
    /// The weights hold bone indexes of this rig, so the mesh fits only a skeleton with the same
    /// bone order. Arm and Leg take 1 for the right and -1 for the left, and multiply x offsets by
    /// it.
    /// </summary>
    public static Mesh Build(Rig rig)
    {
        var figure = new FigureMesh(rig);
        figure.Trunk();
        figure.Arm(1);
        figure.Arm(-1);
        figure.Leg(1);
        figure.Leg(-1);
        figure.Head();
        return figure.builder.Build("Figure");
    }

    private void Trunk()
    {
        // Shorts from the crotch to the belt, then the shirt up to the collar; widths and depths are half sizes.
        builder.Color = FigurePalette.Shorts;
        Loft(
            Ring(0.84f, 0.12f, 0.095f, One(HumanBones.Hips)),
            Ring(0.93f, 0.17f, 0.115f, One(HumanBones.Hips)),
            Ring(1.02f, 0.165f, 0.11f, Blend(HumanBones.Hips, HumanBones.Spine, 0.3f)),
            Ring(1.05f, 0.163f, 0.108f, Blend(HumanBones.Hips, HumanBones.Spine, 0.5f)));
        builder.Color = FigurePalette.Shirt;
        // Starts at 1.035, below the shorts' top at 1.05, and a little wider, 0.168 against 0.163,
        // so that the shirt hangs over the belt. The weights there are close, 0.45 and 0.5, so
        // that both bend alike.
        Loft(
            Ring(1.035f, 0.168f, 0.112f, Blend(HumanBones.Hips, HumanBones.Spine, 0.45f)),
            Ring(1.11f, 0.155f, 0.104f, One(HumanBones.Spine)),
            Ring(1.22f, 0.172f, 0.114f, Blend(HumanBones.Spine, HumanBones.Chest, 0.5f)),
            Ring(1.32f, 0.19f, 0.122f, One(HumanBones.Chest)));
        builder.Color = FigurePalette.Band;
        // Only 0.001 wider than the shirt below it, and overlapped by 0.002 at both ends so that
        // no gap shows.
        Loft(Ring(1.318f, 0.191f, 0.123f, One(HumanBones.Chest)), Ring(1.36f, 0.196f, 0.121f, One(HumanBones.Chest)));
        builder.Color = FigurePalette.Shirt;
        Loft(
            Ring(1.358f, 0.196f, 0.121f, One(HumanBones.Chest)),
            Ring(1.42f, 0.195f, 0.112f, One(HumanBones.Chest)),
            Ring(1.47f, 0.15f, 0.09f, Blend(HumanBones.Chest, HumanBones.Neck, 0.2f)),
            Ring(1.5f, 0.075f, 0.068f, Blend(HumanBones.Chest, HumanBones.Neck, 0.5f)));
        builder.Color = FigurePalette.Band;
        // The collar's stations carry no weights of their own, so these are set on the builder
        // first. The 0.5 matches the shirt's top ring, which keeps the two together when the neck
        // bends.
        builder.Weights = Blend(HumanBones.Chest, HumanBones.Neck, 0.5f);
        LoftStation[] collar =
        [
            new(new Vector3(0, 1.485f, 0.005f), new Vector2(0.082f, 0.074f)),
            new(new Vector3(0, 1.515f, 0.012f), new Vector2(0.07f, 0.064f)),
        ];
        builder.Loft(Round, collar, caps: false, up: Vector3.UnitZ);
        builder.Color = FigurePalette.Skin;
        Loft(
            Ring(1.48f, 0.056f, 0.054f, One(HumanBones.Neck)),
            Ring(1.57f, 0.052f, 0.05f, Blend(HumanBones.Neck, HumanBones.Head, 0.5f)),
            Ring(1.62f, 0.05f, 0.05f, One(HumanBones.Head)));
    }

    private void Arm(float side)
    {
        var (upper, lower, hand) = side > 0
            ? (HumanBones.RightUpperArm, HumanBones.RightLowerArm, HumanBones.RightHand)
            : (HumanBones.LeftUpperArm, HumanBones.LeftLowerArm, HumanBones.LeftHand);
        var shoulder = Rest(upper) + new Vector3(-0.02f * side, 0.01f, 0);
        var elbow = Rest(lower);
        var wrist = Rest(hand);
        var down = Vector3.Normalize(wrist - elbow);

        // The sleeve grows out of the trunk, so that the shoulder is round and its cap stays hidden inside.
        builder.Color = FigurePalette.Shirt;
        Loft(
            Along(new Vector3(0.08f * side, 1.43f, 0), 0.04f, Blend(HumanBones.Chest, upper, 0.3f)),
            Along(shoulder + new Vector3(-0.01f * side, -0.015f, 0), 0.06f, Blend(HumanBones.Chest, upper, 0.7f)),
            Along(Vector3.Lerp(shoulder, elbow, 0.3f), 0.058f, One(upper)),
            Along(Vector3.Lerp(shoulder, elbow, 0.45f), 0.055f, One(upper)));
        builder.Color = FigurePalette.Skin;
        // Begins at 0.4 of the upper arm, inside the sleeve, which ends at 0.45 and is 0.005
        // thicker. Half weights at elbow and wrist spread the bend over both bones.
        Loft(
            Along(Vector3.Lerp(shoulder, elbow, 0.4f), 0.05f, One(upper)),
            Along(Vector3.Lerp(shoulder, elbow, 0.7f), 0.046f, One(upper)),
            Along(elbow, 0.04f, Blend(upper, lower, 0.5f)),
            Along(Vector3.Lerp(elbow, wrist, 0.3f), 0.043f, One(lower)),
            Along(Vector3.Lerp(elbow, wrist, 0.8f), 0.032f, One(lower)),
            Along(wrist, 0.029f, Blend(lower, hand, 0.5f)));

        // A hand: a palm with the fingers closed round the grip, and a thumb.
        var palm = Matrix4x4.CreateRotationZ(MathF.Atan2(down.X, -down.Y)) * Matrix4x4.CreateTranslation(wrist + down * 0.06f);
        // The palm is turned about its own centre first, by 30 degrees on the right and -30 on the
        // left, and then moved. Centred 0.06 past the wrist, its length of 0.1 runs from 0.01 to
        // 0.11 along the arm.
        Piece(Shape().Box(new Vector3(0.075f, 0.1f, 0.04f), 0.018f), One(hand), palm);
        var thumb = Matrix4x4.CreateRotationX(0.6f) * Matrix4x4.CreateTranslation(wrist + down * 0.035f + new Vector3(0, 0, 0.03f));
        Piece(Shape().Capsule(0.013f, 0.05f), One(hand), thumb);
    }

    private void Leg(float side)
    {
        var (upper, lower, foot, toes) = side > 0
            ? (HumanBones.RightUpperLeg, HumanBones.RightLowerLeg, HumanBones.RightFoot, HumanBones.RightToes)
            : (HumanBones.LeftUpperLeg, HumanBones.LeftLowerLeg, HumanBones.LeftFoot, HumanBones.LeftToes);
        var hip = Rest(upper);
        var knee = Rest(lower);
        var ankle = Rest(foot);
        var x = hip.X;

        builder.Color = FigurePalette.Shorts;
        // Starts at 0.97, well above the trunk's lower edge at 0.84, and shares its top weight
        // with the hips, so that the join holds as the thigh swings.
        Loft(
            Along(new Vector3(x * 0.9f, 0.97f, 0), 0.1f, Blend(HumanBones.Hips, upper, 0.5f)),
            Along(new Vector3(x, 0.8f, 0.005f), 0.094f, One(upper)),
            Along(new Vector3(x, 0.66f, 0.01f), 0.086f, One(upper)));
        builder.Color = FigurePalette.Skin;
        // The small z offsets shape the leg, with the thigh 0.008 forward and the calf 0.012 back.
        // The top lies inside the shorts, whose hem is at 0.66.
        Loft(
            Along(new Vector3(x, 0.7f, 0.01f), 0.08f, One(upper)),
            Along(Vector3.Lerp(hip, knee, 0.75f) + new Vector3(0, 0, 0.008f), 0.066f, One(upper)),
            Along(knee, 0.054f, Blend(upper, lower, 0.5f)),
            Along(Vector3.Lerp(knee, ankle, 0.25f) + new Vector3(0, 0, -0.012f), 0.062f, One(lower)),
            Along(Vector3.Lerp(knee, ankle, 0.55f) + new Vector3(0, 0, -0.006f), 0.05f, One(lower)),
            Along(Vector3.Lerp(knee, ankle, 0.8f), 0.037f, One(lower)));
        builder.Color = FigurePalette.Sock;
        // Starts at 0.78 of the shin, before the skin ends at 0.8, and is 0.002 thicker there, so
        // it covers the skin's edge.
        Loft(
            Along(Vector3.Lerp(knee, ankle, 0.78f), 0.039f, One(lower)),
            Along(ankle + new Vector3(0, 0.02f, 0), 0.036f, Blend(lower, foot, 0.5f)));

        // A trainer from heel to toe, on a darker sole.
        var toe = Rest(toes);
        builder.Color = FigurePalette.Shoe;
        LoftStation[] shoe =
        [
            new(new Vector3(x, 0.06f, -0.06f), new Vector2(0.04f, 0.05f)) { Weights = One(foot) },
            new(new Vector3(x, 0.055f, 0.02f), new Vector2(0.05f, 0.055f)) { Weights = One(foot) },
            new(new Vector3(x, 0.045f, 0.12f), new Vector2(0.05f, 0.04f)) { Weights = Blend(foot, toes, 0.6f) },
            new(new Vector3(x, 0.035f, toe.Z + 0.05f), new Vector2(0.035f, 0.025f)) { Weights = One(toes) },
        ];
        // The shoe runs along z, so up has to be y: the z used for the other lofts would lie along
        // this path. The second half size is then the height.
        builder.Loft(Round, shoe, caps: true, up: Vector3.UnitY);
        builder.Color = FigurePalette.Sole;
        Piece(Shape().Box(new Vector3(0.09f, 0.016f, 0.27f), 0.007f), One(foot), Matrix4x4.CreateTranslation(x, 0.014f, 0.055f));
    }

    private void Head()
    {
        var head = One(HumanBones.Head);
        var center = new Vector3(0, 1.685f, 0.012f);
        Oval(head, FigurePalette.Skin, center, new(0.098f, 0.125f, 0.112f), detail: 28);
        // A jaw that narrows to the chin.
        Oval(head, FigurePalette.Skin, center + new Vector3(0, -0.062f, 0.02f), new(0.068f, 0.055f, 0.08f), detail: 20);

        foreach (var side in new[] { -1f, 1f })
        {
            // Just under the skull's surface, which is at about 0.104 in front of the centre here,
            // so the white stands out by some 0.004. The eye's coloured part reaches 0.110 against
            // the white's 0.108 and so shows in front.
            var eye = center + new Vector3(0.036f * side, 0.008f, 0.1f);
            Oval(head, FigurePalette.EyeWhite, eye, new(0.014f, 0.01f, 0.008f));
            Oval(head, FigurePalette.Eye, eye + new Vector3(0, 0, 0.005f), new(0.0075f, 0.0085f, 0.005f));
            Oval(head, FigurePalette.Skin, center + new Vector3(0.097f * side, 0, -0.005f), new(0.012f, 0.03f, 0.02f));
            builder.Color = FigurePalette.Hair;
            // Side flips the slant, so that the outer end is the lower one on both brows.
            var brow = Matrix4x4.CreateRotationZ(-0.12f * side)
                * Matrix4x4.CreateTranslation(center + new Vector3(0.037f * side, 0.034f, 0.1f));
            Piece(Shape().Box(new Vector3(0.036f, 0.008f, 0.012f), 0.003f), head, brow);
        }

        Oval(head, FigurePalette.Skin, center + new Vector3(0, -0.018f, 0.108f), new(0.013f, 0.025f, 0.017f), tilt: -0.3f);
        builder.Color = FigurePalette.Lip;
        var mouth = Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(center + new Vector3(0, -0.052f, 0.104f));
        Piece(Shape().Capsule(0.0065f, 0.048f), head, mouth);

        // Hair with volume: a cap over the crown and the back of the head, a little fuller than the skull, and a swept fringe.
        Oval(head, FigurePalette.Hair, center + new Vector3(0, 0.04f, -0.012f), new(0.106f, 0.1f, 0.118f), detail: 28);
        Oval(head, FigurePalette.Hair, center + new Vector3(0, 0.068f, 0.05f), new(0.1f, 0.045f, 0.06f), tilt: -0.35f, detail: 20);
    }

    /// <summary>A stretched ball, turned forward by <paramref name="tilt"/> radians: skull, jaw, eyes, ears, nose, hair.</summary>
    private void Oval(BoneWeights weights, Color color, Vector3 at, Vector3 radii, float tilt = 0, int detail = 12)
    {
        builder.Color = color;
        // The scale comes first, so that the tilt turns the finished oval; the other way round
        // would skew it.
        var place = Matrix4x4.CreateScale(radii) * Matrix4x4.CreateRotationX(tilt) * Matrix4x4.CreateTranslation(at);
        // Whole-number division: detail 28 gives 16, 20 gives 11, and 12 gives 6, which is also
        // the least allowed.
        Piece(Shape().Sphere(1, detail, Math.Max(6, detail * 4 / 7)), weights, place);
    }

    private void Loft(params LoftStation[] stations) => builder.Loft(Round, stations, caps: true, up: Vector3.UnitZ);

    /// <summary>A new shape in the colour at hand, to be placed with <see cref="Piece"/>.</summary>
    private MeshBuilder Shape() => new() { Color = builder.Color };

    /// <summary>
    /// The shape is built without weights, so the bone is set on the shared builder before the
    /// append. That setting stays until something replaces it.
    /// </summary>
    private void Piece(MeshBuilder shape, BoneWeights weights, Matrix4x4 place)
    {
        builder.Weights = weights;
        builder.Append(shape.Build(), place);
    }

    private static LoftStation Ring(float height, float halfWidth, float halfDepth, BoneWeights weights) =>
        new(new Vector3(0, height, 0), new Vector2(halfWidth, halfDepth)) { Weights = weights };

    private static LoftStation Along(Vector3 at, float radius, BoneWeights weights) => new(at, radius) { Weights = weights };

    private Vector3 Rest(string bone) => rest[rig.IndexOf(bone)];

    private BoneWeights One(string bone) => BoneWeights.One(rig.IndexOf(bone));

    /// <summary>
    /// Amount is the share of the second bone, so it rises from ring to ring as a loft nears that
    /// bone.
    /// </summary>
    private BoneWeights Blend(string first, string second, float amount) =>
        BoneWeights.Blend(rig.IndexOf(first), rig.IndexOf(second), amount);
}

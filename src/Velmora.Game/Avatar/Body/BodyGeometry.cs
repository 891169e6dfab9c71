using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Animation;
using Velmora.Engine.Graphics;
using Velmora.Game.Avatar.Looks;
using Velmora.Game.Avatar.Rigging;

namespace Velmora.Game.Avatar.Body;

/// <summary>Shapes the athlete's body at bind, at one level of detail: the skin, the kit and the eyes, each one mesh.</summary>
/// <remarks>Nothing under the kit is modelled, so no skin can poke through it; every piece that meets another overlaps it and shares its weights.</remarks>
internal sealed class BodyGeometry
{
    private readonly BodyFields fields;
    private readonly FaceShape face;
    private readonly int ring;
    private readonly int fine;

    public BodyGeometry(BodyFields fields, int lod, FaceShape face)
    {
        this.fields = fields;
        this.face = face;
        ring = lod == 0 ? 20 : 10;
        fine = lod == 0 ? 1 : 0;
    }

    private static Vector3 HeadCentre => HeadShape.Centre;

    private static Vector3 HeadSize => HeadShape.Size;

    public Mesh Skin(string name)
    {
        var skin = new Pieces(SkinLayout.Size, fields.Skull);
        Head(skin);
        skin.Weigh = fields.Skull;
        Face(skin);
        foreach (var side in (ReadOnlySpan<Side>)[Side.Left, Side.Right])
        {
            skin.Weigh = fields.ArmOf(side);
            Arm(skin, side);
            Hand(skin, side);
            skin.Weigh = fields.LegOf(side);
            Leg(skin, side);
        }

        return skin.Build(name);
    }

    public Mesh Cloth(string name)
    {
        var cloth = new Pieces(ClothLayout.Size, fields.Trunk);
        Shirt(cloth);
        cloth.Weigh = fields.Body;
        Shorts(cloth);
        foreach (var side in (ReadOnlySpan<Side>)[Side.Left, Side.Right])
        {
            cloth.Weigh = fields.SleeveOf(side);
            Sleeve(cloth, side);
            cloth.Weigh = fields.LegOf(side);
            Sock(cloth, side);
            Shoe(cloth, side);
        }

        return cloth.Build(name);
    }

    /// <summary>The eyes: whites, irises with a darker rim, pupils and glints.</summary>
    /// <remarks>The iris takes its colour from the skin picture's eyes region, so each skin has eyes of its own; the rest is white there.</remarks>
    public Mesh Eyes(string name)
    {
        var eyes = new Pieces(SkinLayout.Size, fields.Head);
        var region = SkinLayout.Eyes;
        var segments = 10 + (fine * 6);
        foreach (var s in (ReadOnlySpan<float>)[-1, 1])
        {
            var (at, turn) = EyePlace(s);
            var look = at + new Vector3(0.0012f * s, -0.0004f, 0);
            eyes.Coloured(Pieces.Sphere(segments, segments / 2), Pieces.Place(new Vector3(0.0168f, 0.0118f, 0.008f), at, turn), Color.Hex(0xF2EEE8), region, WhiteAt);
            eyes.Coloured(Pieces.Sphere(segments, segments / 2), Pieces.Place(new Vector3(0.0097f, 0.0103f, 0.0036f), look + new Vector3(0, 0, 0.0052f)), Color.Hex(0x4A4A4A), region, IrisAt);
            eyes.Coloured(Pieces.Sphere(segments, segments / 2), Pieces.Place(new Vector3(0.0082f, 0.0087f, 0.0036f), look + new Vector3(0, 0, 0.0057f)), Color.White, region, IrisAt);
            eyes.Coloured(Pieces.Sphere(segments, segments / 2), Pieces.Place(new Vector3(0.0042f, 0.0045f, 0.002f), look + new Vector3(0, 0, 0.0089f)), Color.Hex(0x0E0908), region, WhiteAt);
            eyes.Coloured(Pieces.Sphere(8, 4), Pieces.Place(new Vector3(0.0017f), look + new Vector3(0.0026f, 0.0026f, 0.0099f)), Color.Hex(0xFFFFFF), region, WhiteAt);
        }

        return eyes.Build(name);
    }

    /// <summary>Where in the eyes region the white and the iris's colour lie, across it.</summary>
    public const float WhiteAt = 0.25f;

    public const float IrisAt = 0.75f;

    private (Vector3 At, Quaternion Turn) EyePlace(float s)
    {
        var at = HeadCentre + new Vector3(0.033f * s, 0.012f, HeadSize.Z - 0.013f);
        var turn = Quaternion.CreateFromYawPitchRoll(0.28f * s, 0, -s * face.EyeTilt * 30);
        return (at, turn);
    }

    /// <summary>The face's surface in front of a point of the head's front view (metres from its middle, x right, y up), lifted off it.</summary>
    private Vector3 OnFace(float x, float y, float lift = 0)
    {
        var target = new Vector2(x, y);
        var direction = new Vector3(x / HeadSize.X, y / HeadSize.Y, 1);
        var point = Vector3.Zero;
        for (var k = 0; k < 4; k++)
        {
            point = HeadShape.Point(direction, face);
            var miss = target - new Vector2(point.X, point.Y);
            var length = new Vector2(direction.X, direction.Y) + (miss / new Vector2(HeadSize.X, HeadSize.Y) * direction.Length());
            direction = new Vector3(length, direction.Z);
        }

        return HeadCentre + point + (Vector3.Normalize(point) * lift);
    }

    private void Head(Pieces skin)
    {
        var sphere = new MeshBuilder().Sphere(1, 24 + (fine * 24), 16 + (fine * 16)).Build();
        var positions = sphere.Positions;
        var uvs = sphere.Uvs;
        for (var v = 0; v < positions.Length; v++)
        {
            // Turned half round, so the sphere's seam lies at the back of the head, where the picture's edges meet.
            var n = positions[v];
            positions[v] = HeadCentre + HeadShape.Point(new Vector3(-n.X, n.Y, -n.Z), face);
            uvs[v] = SkinLayout.Head.Uv(1 - uvs[v].X, 1 - uvs[v].Y, SkinLayout.Size);
        }

        skin.Add(new Mesh(positions, RecomputeNormals(sphere, HeadCentre), uvs, sphere.Colors, sphere.Indices));

        // The neck, from inside the collar up into the skull.
        skin.Weigh = fields.Trunk;
        skin.Loft(SkinLayout.Neck, Pieces.Ring(ring), [
            new(new Vector3(0, 1.62f, -0.016f), new Vector2(0.06f, 0.06f)),
            new(new Vector3(0, 1.55f, -0.016f), new Vector2(0.062f, 0.062f)),
            new(new Vector3(0, 1.44f, -0.014f), new Vector2(0.074f, 0.068f))]);
    }

    private void Face(Pieces skin)
    {
        var c = HeadCentre;
        var segments = 10 + (fine * 6);
        Nose(skin, segments);
        foreach (var s in (ReadOnlySpan<float>)[-1, 1])
        {
            // Ears: a rim round a hollow, turned a little back.
            var ear = c + new Vector3((HeadSize.X - 0.003f) * s, -0.004f, -0.008f);
            skin.Solid(SkinLayout.Ears, Pieces.Sphere(segments, segments / 2), Pieces.Place(new Vector3(0.011f, 0.03f, 0.02f), ear, Quaternion.CreateFromYawPitchRoll(-0.25f * s, 0, 0)), 0.5f, 0.3f);
            skin.Solid(SkinLayout.Ears, Pieces.Sphere(segments, segments / 2), Pieces.Place(new Vector3(0.006f, 0.02f, 0.012f), ear + new Vector3(0.006f * s, -0.001f, 0.002f)), 0.5f, 0.9f);
            skin.Solid(SkinLayout.Ears, Pieces.Sphere(segments, segments / 2), Pieces.Place(new Vector3(0.006f, 0.009f, 0.008f), ear + new Vector3(0.003f * s, -0.024f, 0.001f)), 0.5f, 0.3f);

            // Lids close over the eyeball: the upper one lower in shape 0, with a dark lash line along its edge; a slim lower lid.
            var lidLine = 0.0052f - ((1 - face.EyeOpen) * 0.009f);
            Lid(skin, s, SkinLayout.Head, 0.5f, 0.45f, lidLine + 0.0042f, 0.0054f, 0.0024f, 0.0004f, segments);
            Lid(skin, s, SkinLayout.Lips, 0.5f, 0.85f, lidLine + 0.0005f, 0.0009f, 0.0011f, 0.0009f, segments);
            Lid(skin, s, SkinLayout.Head, 0.5f, 0.5f, -0.0088f, 0.0026f, 0.0016f, 0.0003f, segments);
            var lidDrop = (1 - face.EyeOpen) * 0.009f;

            // A brow over each eye, thick at its inner end and thinning outwards over an arch; the hair picture colours it.
            Brow(skin, s, lidDrop, segments);
        }

        Lips(skin, segments);
    }

    /// <summary>A lid: a tube over the eyeball's front at a height of the eye, thinning into both corners.</summary>
    private void Lid(Pieces skin, float s, LayoutRect region, float across, float down, float height, float tall, float deep, float lift, int segments)
    {
        var (eye, turn) = EyePlace(s);
        var (a, b, c) = (0.0168f, 0.0118f, 0.008f);
        const int Stations = 9;
        var path = new LoftStation[Stations];
        for (var k = 0; k < Stations; k++)
        {
            var t = (k / (float)(Stations - 1) * 2) - 1;
            var x = t * a * 0.98f;
            var y = height * (1 - (0.25f * t * t));
            var z = c * MathF.Sqrt(MathF.Max(0, 1 - ((x / a) * (x / a)) - ((y / b) * (y / b)))) + lift;
            var taper = 0.35f + (0.65f * MathF.Sqrt(MathF.Max(0, 1 - (t * t))));
            path[k] = new(eye + Vector3.Transform(new Vector3(x, y, z), turn), new Vector2(tall * taper, deep * taper));
        }

        skin.Solid(region, LoftMesh(path, segments), Matrix4x4.Identity, across, down);
    }

    /// <summary>
    /// The nose: a bridge that rises out of the dip between the brows, narrow at its root and widening down to a rounded tip,
    /// two wings flared against the cheeks either side of it, and dark nostrils under the tip between them.
    /// </summary>
    private void Nose(Pieces skin, int segments)
    {
        var tipY = -0.029f;
        var bridge = face.NoseBridge;
        var wide = face.NoseWidth;
        ReadOnlySpan<(float Y, float Rise, float Half)> stations =
        [
            (0.02f, -0.001f, 0.003f), (0.012f, 0.0004f, 0.0042f), (0.002f, 0.0016f + (0.001f * bridge), 0.0046f), (-0.008f, 0.0034f + (0.0022f * bridge), 0.0052f),
            (-0.017f, 0.0056f + (0.0032f * bridge), 0.006f), (tipY + 0.004f, 0.0084f + (0.0038f * bridge), 0.0072f * MathF.Sqrt(wide)),
        ];
        var path = new LoftStation[stations.Length];
        for (var k = 0; k < stations.Length; k++)
        {
            // Each section is a flat oval sunk deep into the face, so that only its crown stands out and the sides of the nose
            // run smoothly into the cheeks instead of standing off them as a rod's would.
            var (y, rise, half) = stations[k];
            var depth = MathF.Max(rise, 0.0005f) * 2.2f;
            path[k] = new(OnFace(0, y, rise - depth), new Vector2(half * 1.2f, depth));
        }

        skin.Loft(SkinLayout.Nose, Pieces.Ring(segments), path, up: -Vector3.UnitZ);
        // The nose's foot in one piece from wing to wing: each wing flat against the cheek, swelling through the tip's ball in
        // the middle, so that tip and wings read as one nose and not as three balls.
        var tip = 0.0068f + (0.0038f * bridge);
        ReadOnlySpan<(float X, float Y, float Lift, float Tall, float Deep)> foot =
        [
            (-0.0118f, tipY - 0.0016f, -0.001f, 0.0036f, 0.0028f), (-0.0088f, tipY - 0.0018f, 0.0012f, 0.0058f, 0.0042f),
            (-0.0046f, tipY - 0.0024f, 0.0042f + (0.3f * tip), 0.0056f, 0.0052f), (0, tipY - 0.0008f, tip - 0.0016f, 0.0068f, 0.0064f),
        ];
        var lower = new LoftStation[(foot.Length * 2) - 1];
        for (var k = 0; k < lower.Length; k++)
        {
            var (x, y, lift, tall, deep) = foot[k < foot.Length ? k : lower.Length - 1 - k];
            var side = k < foot.Length ? 1 : -1;
            lower[k] = new(OnFace(x * side * wide, y, lift), new Vector2(tall, deep * (0.8f + (0.2f * wide))));
        }

        skin.Solid(SkinLayout.Nose, LoftMesh(lower, segments), Matrix4x4.Identity, 0.5f, 0.9f);
        foreach (var s in (ReadOnlySpan<float>)[-1, 1])
        {
            // A dark nostril under each side of the tip, turned out along the wing.
            skin.Solid(SkinLayout.Lips, Pieces.Sphere(8, 4), Pieces.Place(new Vector3(0.0036f * wide, 0.0015f, 0.0028f), OnFace(0.0046f * s * wide, tipY - 0.0072f, 0.0058f + (0.002f * bridge)), Quaternion.CreateFromYawPitchRoll(0.3f * s, 0, 0.3f * s)), 0.5f, 0.85f);
        }
    }

    /// <summary>
    /// A brow over the eye: a blunt head by the nose, the body rising to an arch two thirds out and a tail that thins to a point;
    /// it lies close on the skin, and its picture thins its hairs out towards the tail.
    /// </summary>
    private void Brow(Pieces skin, float s, float lidDrop, int segments)
    {
        var (eye, _) = EyePlace(s);
        var x0 = eye.X - HeadCentre.X;
        var y0 = eye.Y - HeadCentre.Y + 0.02f - (lidDrop * 0.5f);
        var thick = 0.0028f + (0.001f * face.Brow);
        ReadOnlySpan<(float Across, float Rise, float Half)> stations =
            [(-0.021f, -0.1f, 0.85f), (-0.013f, 0.35f, 1), (-0.004f, 0.75f, 0.95f), (0.006f, 1, 0.75f), (0.014f, 0.7f, 0.48f), (0.021f, 0.1f, 0.2f)];
        var path = new LoftStation[stations.Length];
        for (var k = 0; k < stations.Length; k++)
        {
            var (across, rise, half) = stations[k];
            path[k] = new(OnFace(x0 + (across * s), y0 + (rise * face.Arch) + (across * s * face.EyeTilt * 0.2f / 0.02f), 0.0007f), new Vector2(thick * half, 0.0013f));
        }

        skin.Loft(SkinLayout.Brows, Pieces.Ring(segments), path, up: -Vector3.UnitZ);
    }

    /// <summary>Lips that taper into the mouth's corners: the upper with a bow, the lower fuller, and a dark line where they meet.</summary>
    private void Lips(Pieces skin, int segments)
    {
        var lip = face.Lips;
        var mouthY = -0.058f;
        const int Stations = 9;
        var upper = new LoftStation[Stations];
        var lower = new LoftStation[Stations];
        var line = new LoftStation[Stations];
        for (var k = 0; k < Stations; k++)
        {
            var t = (k / (float)(Stations - 1) * 2) - 1;
            var x = t * 0.019f * MathF.Sqrt(lip);
            var taper = MathF.Sqrt(MathF.Max(0.02f, 1 - (t * t)));
            var bow = (0.0009f * MathF.Exp(-MathF.Pow((MathF.Abs(t) - 0.22f) / 0.15f, 2))) - (0.0005f * MathF.Exp(-MathF.Pow(t / 0.12f, 2)));
            var corner = t * t * 0.0012f;
            upper[k] = new(OnFace(x, mouthY + (0.0034f * lip * taper) + bow + corner, 0.0012f * taper), new Vector2(0.0028f * lip * taper + 0.0004f, 0.0034f * taper + 0.0008f));
            lower[k] = new(OnFace(x * 0.92f, mouthY - (0.0044f * lip * taper) + corner, 0.0009f * taper), new Vector2(0.0038f * lip * taper + 0.0004f, 0.0038f * taper + 0.0008f));
            line[k] = new(OnFace(x * 1.04f, mouthY + corner, 0.0006f), new Vector2(0.0007f, 0.0024f));
        }

        skin.Solid(SkinLayout.Lips, LoftMesh(upper, segments), Matrix4x4.Identity, 0.5f, 0.3f);
        skin.Solid(SkinLayout.Lips, LoftMesh(lower, segments), Matrix4x4.Identity, 0.5f, 0.3f);
        skin.Solid(SkinLayout.Lips, LoftMesh(line, segments), Matrix4x4.Identity, 0.5f, 0.85f);
    }

    private static Mesh LoftMesh(ReadOnlySpan<LoftStation> path, int segments) =>
        new MeshBuilder().Loft(Pieces.Ring(segments), path, closed: true, caps: true, up: -Vector3.UnitZ).Build();

    private void Arm(Pieces skin, Side side)
    {
        var s = AthleteRig.Sign(side);
        var down = AthleteProportions.ArmDirection(s);
        var shoulder = fields.At(AthleteBones.Sided(side, "UpperArm"));
        var elbow = fields.At(AthleteBones.Sided(side, "LowerArm"));
        var wrist = fields.At(AthleteBones.Sided(side, "Hand"));
        var back = new Vector3(0, 0, -1);

        // Biceps in front, the elbow's point behind, the forearm full near the elbow and slim at the wrist.
        skin.Loft(SkinLayout.Arms, Pieces.Ring(ring), [
            new(shoulder + (down * 0.1f), new Vector2(0.052f, 0.055f)),
            new(shoulder + (down * 0.17f) + new Vector3(0, 0, 0.005f), new Vector2(0.05f, 0.055f)),
            new(elbow - (down * 0.04f), new Vector2(0.041f, 0.042f)),
            new(elbow + (back * 0.004f), new Vector2(0.038f, 0.04f)),
            new(elbow + (down * 0.06f), new Vector2(0.046f, 0.045f)),
            new(elbow + (down * 0.15f), new Vector2(0.035f, 0.033f)),
            new(wrist - (down * 0.02f), new Vector2(0.025f, 0.029f)),
            new(wrist + (down * 0.012f), new Vector2(0.022f, 0.028f))]);
    }

    private void Hand(Pieces skin, Side side)
    {
        var s = AthleteRig.Sign(side);
        var down = AthleteProportions.ArmDirection(s);
        var wrist = fields.At(AthleteBones.Sided(side, "Hand"));
        var knuckles = fields.At(AthleteBones.Sided(side, "Fingers"));
        var palmward = new Vector3(-s, 0, 0) - (down * Vector3.Dot(new Vector3(-s, 0, 0), down));
        palmward = Vector3.Normalize(palmward);

        // A palm, flat across the knuckles, and four fingers from it, each curled round towards the palm: the middle one longest,
        // the little one shortest and slimmest, the index at the front beside the thumb.
        skin.Loft(SkinLayout.Hands, Pieces.Ring(ring, 0.7f), [
            new(wrist - (down * 0.005f), new Vector2(0.019f, 0.027f)),
            new(wrist + (down * 0.045f), new Vector2(0.017f, 0.04f)),
            new(knuckles, new Vector2(0.016f, 0.041f)),
            new(knuckles + (down * 0.014f) + (palmward * 0.002f), new Vector2(0.013f, 0.036f))], up: -Vector3.UnitZ);

        var finger = Pieces.Ring(Math.Max(6, ring / 2));
        foreach (var (across, length, radius) in (ReadOnlySpan<(float, float, float)>)[(0.029f, 0.95f, 0.0098f), (0.0095f, 1, 0.0101f), (-0.0095f, 0.95f, 0.0096f), (-0.028f, 0.8f, 0.0086f)])
        {
            var root = knuckles + new Vector3(0, 0, across) - (down * 0.004f);
            skin.Loft(SkinLayout.Hands, finger, [
                new(root, radius),
                new(root + (((down * 0.032f) + (palmward * 0.008f)) * length), radius * 0.95f),
                new(root + (((down * 0.054f) + (palmward * 0.027f)) * length), radius * 0.88f),
                new(root + (((down * 0.052f) + (palmward * 0.046f)) * length), radius * 0.8f)], up: Vector3.UnitY);
        }

        // The thumb, from the heel of the palm forward and down to meet the fingers.
        var thumbRoot = fields.At(AthleteBones.Sided(side, "Thumb"));
        skin.Loft(SkinLayout.Hands, Pieces.Ring(Math.Max(6, ring / 2)), [
            new(thumbRoot - (down * 0.01f), 0.014f),
            new(thumbRoot + (down * 0.03f) + new Vector3(0, 0, 0.012f), 0.012f),
            new(thumbRoot + (down * 0.055f) + new Vector3(0, 0, 0.014f) + (palmward * 0.018f), 0.0095f)], up: Vector3.UnitY);
    }

    private void Leg(Pieces skin, Side side)
    {
        var s = AthleteRig.Sign(side);
        var hip = fields.At(AthleteBones.Sided(side, "UpperLeg"));
        var knee = fields.At(AthleteBones.Sided(side, "LowerLeg"));
        var ankle = fields.At(AthleteBones.Sided(side, "Foot"));
        Vector3 At(float y, float z) => new(hip.X + ((0.91f - y) * 0.01f * s), y, z);

        // The thigh tapers to the knee; the calf swells behind the shin and thins to the ankle.
        skin.Loft(SkinLayout.Legs, Pieces.Ring(ring), [
            new(At(0.7f, 0.005f), new Vector2(0.077f, 0.079f)),
            new(At(0.6f, 0.008f), new Vector2(0.069f, 0.071f)),
            new(knee + new Vector3(0, 0.05f, 0.006f), new Vector2(0.056f, 0.058f)),
            new(knee + new Vector3(0, 0, 0.008f), new Vector2(0.051f, 0.053f)),
            new(knee + new Vector3(0, -0.06f, -0.008f), new Vector2(0.054f, 0.06f)),
            new(knee + new Vector3(0, -0.13f, -0.015f), new Vector2(0.057f, 0.063f)),
            new(knee + new Vector3(0, -0.23f, -0.006f), new Vector2(0.042f, 0.044f)),
            new(ankle + new Vector3(0, 0.09f, 0), new Vector2(0.033f, 0.035f)),
            new(ankle + new Vector3(0, 0.02f, 0), new Vector2(0.03f, 0.033f))]);
    }

    private void Shirt(Pieces cloth)
    {
        var profile = Pieces.Ring(ring + 8, 0.8f);
        LoftStation R(float y, float halfWidth, float halfDepth, float z) => new(new Vector3(0, y, z), new Vector2(halfWidth, halfDepth));

        // From the hem up: over the waistband, in at the waist, out over the chest and the shoulder blades, round into the collar.
        cloth.Loft(ClothLayout.ShirtBody, profile, [
            R(0.925f, 0.166f, 0.116f, -0.004f),
            R(0.97f, 0.162f, 0.112f, -0.003f),
            R(1.05f, 0.153f, 0.104f, 0),
            R(1.13f, 0.157f, 0.106f, 0.006f),
            R(1.22f, 0.17f, 0.113f, 0.012f),
            R(1.3f, 0.18f, 0.116f, 0.012f),
            R(1.36f, 0.181f, 0.108f, 0.004f),
            R(1.405f, 0.164f, 0.094f, -0.004f),
            R(1.445f, 0.13f, 0.082f, -0.008f),
            R(1.485f, 0.084f, 0.07f, -0.012f)], downwards: false, caps: false);

        cloth.Loft(ClothLayout.Hem, profile, [R(0.94f, 0.17f, 0.12f, -0.004f), R(0.895f, 0.174f, 0.124f, -0.004f)], caps: true);
        cloth.Loft(ClothLayout.Collar, Pieces.Ring(ring), [
            new(new Vector3(0, 1.526f, -0.01f), new Vector2(0.083f, 0.078f)),
            new(new Vector3(0, 1.47f, -0.012f), new Vector2(0.094f, 0.081f))], caps: false);
    }

    private void Sleeve(Pieces cloth, Side side)
    {
        var s = AthleteRig.Sign(side);
        var down = AthleteProportions.ArmDirection(s);
        var shoulder = fields.At(AthleteBones.Sided(side, "UpperArm"));

        // Out of the trunk over a round shoulder, down to a short sleeve that stands off the arm; the cap has stations close
        // together, so the turn of a raised arm spreads over many short edges.
        var (root, cap) = fields.SleeveSpan(side);
        var top = shoulder + new Vector3(-0.04f * s, -0.022f, 0);
        cloth.Loft(ClothLayout.Sleeves, Pieces.Ring(ring), [
            new(root, new Vector2(0.048f, 0.056f)),
            new(Vector3.Lerp(root, top, 0.5f), new Vector2(0.052f, 0.057f)),
            new(top, new Vector2(0.054f, 0.058f)),
            new(Vector3.Lerp(top, cap, 0.5f), new Vector2(0.057f, 0.059f)),
            new(cap, new Vector2(0.059f, 0.06f)),
            new(shoulder + (down * 0.14f), new Vector2(0.058f, 0.06f)),
            new(shoulder + (down * 0.145f), new Vector2(0.056f, 0.058f))]);
    }

    private void Shorts(Pieces cloth)
    {
        cloth.Loft(ClothLayout.Shorts, Pieces.Ring(ring + 8, 0.8f), [
            new(new Vector3(0, 0.99f, -0.003f), new Vector2(0.142f, 0.096f)),
            // Under the hem the waistband keeps a few millimetres inside it, or the two fight for the same pixels at the sides.
            new(new Vector3(0, 0.92f, -0.006f), new Vector2(0.165f, 0.114f)),
            new(new Vector3(0, 0.86f, -0.008f), new Vector2(0.15f, 0.112f))], caps: true);
        foreach (var side in (ReadOnlySpan<Side>)[Side.Left, Side.Right])
        {
            var s = AthleteRig.Sign(side);
            var hip = fields.At(AthleteBones.Sided(side, "UpperLeg"));
            cloth.Weigh = fields.LegOf(side);
            // The leg's top is shallower than the waist, so that its front comes out from under the waist at the waist's lower
            // edge rather than running along the waist's face just under the hem, where the two would fight for the same pixels.
            cloth.Loft(ClothLayout.Shorts, Pieces.Ring(ring), [
                new(new Vector3(hip.X * 0.8f, 0.93f, -0.006f), new Vector2(0.092f, 0.09f)),
                new(new Vector3(hip.X + (0.004f * s), 0.8f, -0.002f), new Vector2(0.092f, 0.1f)),
                new(new Vector3(hip.X + (0.008f * s), 0.66f, 0.004f), new Vector2(0.088f, 0.092f)),
                new(new Vector3(hip.X + (0.008f * s), 0.655f, 0.004f), new Vector2(0.086f, 0.09f))]);
        }
    }

    private void Sock(Pieces cloth, Side side)
    {
        var ankle = fields.At(AthleteBones.Sided(side, "Foot"));
        cloth.Loft(ClothLayout.Socks, Pieces.Ring(ring), [
            new(ankle + new Vector3(0, 0.135f, -0.004f), new Vector2(0.039f, 0.041f)),
            new(ankle + new Vector3(0, 0.1f, -0.002f), new Vector2(0.036f, 0.038f)),
            new(ankle + new Vector3(0, 0.02f, 0), new Vector2(0.034f, 0.037f)),
            new(ankle + new Vector3(0, -0.02f, 0.01f), new Vector2(0.036f, 0.04f))]);
    }

    private void Shoe(Pieces cloth, Side side)
    {
        var x = fields.At(AthleteBones.Sided(side, "Foot")).X;
        var profile = Pieces.Ring(ring, 0.65f);

        // From the heel counter round the ankle, over the laces, to a rounded toe; on a sole that stands proud all round.
        cloth.LoftAlong(ClothLayout.ShoeUpper, profile, [
            new(new Vector3(x, 0.058f, -0.07f), new Vector2(0.036f, 0.042f)),
            new(new Vector3(x, 0.066f, -0.045f), new Vector2(0.044f, 0.052f)),
            new(new Vector3(x, 0.064f, 0.0f), new Vector2(0.047f, 0.056f)),
            new(new Vector3(x, 0.052f, 0.07f), new Vector2(0.047f, 0.042f)),
            new(new Vector3(x, 0.044f, 0.14f), new Vector2(0.043f, 0.03f)),
            new(new Vector3(x, 0.038f, 0.185f), new Vector2(0.032f, 0.022f))], Vector3.UnitY);
        cloth.Solid(ClothLayout.ShoeSole, new MeshBuilder().Box(new Vector3(0.088f, 0.022f, 0.262f), 0.0105f).Build(), Matrix4x4.CreateTranslation(x, 0.011f, 0.058f), 0.5f, 0.6f);
    }

    /// <summary>Normals for a reshaped closed surface, facing away from a point inside it.</summary>
    private static Vector3[] RecomputeNormals(Mesh mesh, Vector3 inside)
    {
        var normals = new Vector3[mesh.VertexCount];
        var p = mesh.Positions;
        var i = mesh.Indices;
        for (var t = 0; t < i.Length; t += 3)
        {
            var n = Vector3.Cross(p[i[t + 1]] - p[i[t]], p[i[t + 2]] - p[i[t]]);
            normals[i[t]] += n;
            normals[i[t + 1]] += n;
            normals[i[t + 2]] += n;
        }

        // The seam's twin vertices share one normal, so no crease shows where the sphere closes.
        var byPlace = new Dictionary<Vector3, Vector3>();
        for (var v = 0; v < normals.Length; v++)
            byPlace[p[v]] = byPlace.GetValueOrDefault(p[v]) + normals[v];
        for (var v = 0; v < normals.Length; v++)
        {
            var n = byPlace[p[v]];
            normals[v] = n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY;
        }

        var outwards = 0f;
        for (var v = 0; v < normals.Length; v++)
            outwards += Vector3.Dot(normals[v], p[v] - inside);
        if (outwards < 0)
        {
            for (var v = 0; v < normals.Length; v++)
                normals[v] = -normals[v];
        }

        return normals;
    }
}

/*
 * Builds a complete tennis scene under a given root node: camera, lights, court, net, crowd,
 * boards, a skinned bar, a ball with a trail, a decal, particles and a line. The constructor adds
 * everything once, mostly through Place, which turns a mesh builder into a renderer in the tree.
 * After that only Advance changes the scene, moving the ball and the bar's upper bone from one
 * running clock. Textures are drawn in code and the crowd comes from a seeded generator, so no
 * asset files are read here.
 */
using System.Numerics;
using SkiaSharp;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;

namespace Velmora.Desktop.Tests.Graphics;

/// <summary>A lit court with a little of everything the renderer draws, framed like the match camera, for looking and timing.</summary>
internal sealed class Showcase
{
    /// <summary>
    /// Half the court in metres, with z along its length and x across it. The court plane, its
    /// texture, the net and the posts are sized from these, while stands, boards and inner lines
    /// use fixed numbers and must be moved by hand.
    /// </summary>
    private const float HalfLength = 11.885f;
    private const float HalfWidth = 5.485f;
    private readonly Node3D ball;
    private readonly Node3D elbow;
    /// <summary>
    /// Seconds summed by Advance; both the ball's place and the bar's bend are worked out from it,
    /// so they stay in step.
    /// </summary>
    private float time;

    public Showcase(Node root, RenderTexture? target = null)
    {
        Camera = root.Add(new Camera3D
        {
            LocalPosition = new(0, 9, -27),
            FieldOfView = 30,
            Far = 120,
            Target = target,
            ClearColor = Color.Hex(0x1C1544),
        });
        Camera.LookAt(new(0, 0, -3));
        root.Add(new Light { LocalRotation = Rotations.Euler(45, 62, 0), Color = Color.Hex(0xFFF4E0), ShadowStrength = 0.7f });
        root.Add(new SkyLight { SkyColor = Color.Hex(0xBFD3F5), GroundColor = Color.Hex(0x4E7A6A), Intensity = 0.6f });

        // Floors throw their shadows on nothing, and filling the whole shadow map with them costs a software renderer dearly.
        Place(root, new MeshBuilder().Plane(new(90, 70), 8, 8), "Ground", Material.Lit(Color.Hex(0x2E8C76))).CastShadows = false;
        // The plane is 12.57 by 26.97 m, which leaves 0.8 m beside the court and 1.6 m behind each
        // baseline. CourtTexture uses the same sums, so change both together or the painted lines
        // drift from their true places.
        var court = new MeshBuilder().Plane(new(2 * HalfWidth + 1.6f, 2 * HalfLength + 3.2f), 4, 8);
        // Raised 5 mm above the ground plane, since two surfaces at the same height would flicker
        // through each other.
        Place(root, court, "Court", new Material { Texture = CourtTexture(), Roughness = 0.85f }, new(0, 0.005f, 0)).CastShadows = false;

        AddNet(root);
        AddStands(root);
        AddBoards(root);

        // A disc of a mat, and a capsule umpire stand on it, to the side of the net.
        Place(root, new MeshBuilder().Disc(0.9f, 40), "Mat", Material.Lit(Color.Hex(0x16103A)), new(-7.4f, 0.01f, 0));
        Place(root, new MeshBuilder().Capsule(0.35f, 2.2f), "Stand", Shiny(0x6C4BE0, 0.4f), new(-7.4f, 1.1f, 0));

        // A skinned bar bent at its middle bone.
        var bar = root.Add(new Node3D { LocalPosition = new(3.6f, 0, -8.6f) });
        var hip = bar.Add(new Node3D { LocalPosition = new(0, 0.1f, 0) });
        elbow = hip.Add(new Node3D { LocalPosition = new(0, 0.9f, 0) });
        // The order of the bones matters: BendingBar's weights refer to them by index, 0 for the
        // hip and 1 for the elbow. They are handed over while the bar is still straight.
        bar.Add(new SkinnedMeshRenderer { Mesh = BendingBar(), SharedMaterial = Shiny(0xFFA63D, 0.35f) }).SetBones([hip, elbow]);
        elbow.LocalRotation = Rotations.Euler(0, 0, -55);

        var ballLook = new Material { Color = Color.Hex(0xE4F542), Emission = Color.Hex(0x303A00), Roughness = 0.5f };
        // Placed at the origin until the first call of Advance puts it on its flight.
        ball = Place(root, new MeshBuilder().Sphere(0.11f, 20, 12), "Ball", ballLook);
        var streak = (Color.White.WithAlpha(0.8f), Color.White.WithAlpha(0));
        Trail = ball.Add(new Trail { Width = (0.16f, 0.02f), Lifetime = 0.35f, Colors = streak });
        // Centred on the x and z where Flight ends, so the ring marks the landing spot.
        root.Add(new Decal
        {
            LocalPosition = new(-2.2f, 0, 8.5f),
            Size = new(2.4f, 2.4f),
            SharedMaterial = new Material { Shader = ShaderKind.Decal, Texture = RingTexture(), Color = Color.Hex(0xCBF243) },
        });
        Dust = root.Add(new ParticleSystem(200)
        {
            LocalPosition = new(1.5f, 0.05f, -7),
            Spread = 70,
            Speed = (0.6f, 1.6f),
            Size = (0.12f, 0.22f),
            Gravity = new(0, -1.5f, 0),
            StartColor = Color.Hex(0xF0E6D0),
            Lifetime = (0.8f, 1.4f),
        });
        Path = root.Add(new LineRenderer { Width = (0.05f, 0.05f), Colors = (Color.White.WithAlpha(0.9f), Color.White.WithAlpha(0.2f)) });
        // Dividing by 23, not 24, makes the last of the 24 points fall exactly on t = 1, the
        // landing.
        Path.SetPoints([.. Enumerable.Range(0, 24).Select(i => Flight(i / 23f))]);
    }

    public Camera3D Camera { get; }

    public Trail Trail { get; }

    public ParticleSystem Dust { get; }

    public LineRenderer Path { get; }

    /// <summary>Moves the ball along its flight and bends the bar; call it once a frame before rendering.</summary>
    public void Advance(float seconds)
    {
        time += seconds;
        // One flight takes 1.6 seconds and then starts over: at 2 seconds, 2 / 1.6 = 1.25, and the
        // remainder 0.25 is a quarter of the way through the second flight.
        ball.LocalPosition = Flight(time / 1.6f % 1);
        // Swings between -15 and -65 degrees, once there and back in about 3.14 seconds.
        elbow.LocalRotation = Rotations.Euler(0, 0, -40 - 25 * MathF.Sin(time * 2));
    }

    /// <summary>
    /// A straight line between the two ends with half a sine wave added to its height. At t = 0.5
    /// the line is 0.555 m up and the arc adds 2.6, giving 3.155 m. The end height of 0.11 is the
    /// ball's radius, so it touches the ground there.
    /// </summary>
    private static Vector3 Flight(float t) =>
        Vector3.Lerp(new(2.6f, 1.0f, -9.5f), new(-2.2f, 0.11f, 8.5f), t) + new Vector3(0, 2.6f * MathF.Sin(MathF.PI * t), 0);

    /// <summary>
    /// Builds a new mesh on each call and returns the renderer, so that a caller can go on to
    /// change it, as the floors do to cast no shadow.
    /// </summary>
    private static MeshRenderer Place(Node root, MeshBuilder shape, string name, Material material, Vector3 position = default) =>
        root.Add(new MeshRenderer { Mesh = shape.Build(name), SharedMaterial = material, LocalPosition = position });

    private static Material Shiny(uint rgb, float roughness) => new() { Color = Color.Hex(rgb), Roughness = roughness };

    private static Mesh BendingBar()
    {
        // Thirteen rings 0.15 m apart make a bar 1.8 m tall. The blend runs from 0 at 0.55 m to 1
        // at 0.95 m: ring 4 at 0.6 m gets 0.125, ring 5 gets 0.5 and ring 6 gets 0.875. The clamp
        // keeps rings outside that span on one bone alone.
        var stations = Enumerable.Range(0, 13).Select(i => new LoftStation(new(0, i * 0.15f, 0), 0.13f)
        {
            Weights = BoneWeights.Blend(0, 1, Math.Clamp((i * 0.15f - 0.75f) / 0.4f + 0.5f, 0, 1)),
        }).ToArray();
        return new MeshBuilder().Loft(MeshBuilder.Circle(20), stations, caps: true).Build("Bar");
    }

    private static void AddNet(Node root)
    {
        var dark = Shiny(0x1B1B3A, 0.4f);
        foreach (var side in new[] { -1f, 1f })
            Place(root, new MeshBuilder().Tube([Vector3.Zero, new(0, 1.07f, 0)], 0.05f), "Post", dark,
                new(side * (HalfWidth + 0.9f), 0, 0));

        var width = 2 * (HalfWidth + 0.9f);
        // One texture tile covers 12 cm, so the 12.77 m net repeats it about 106 times across and
        // 8 times up. This relies on NetTexture's repeating wrap.
        var net = new Material
        {
            Shader = ShaderKind.Transparent,
            Texture = NetTexture(),
            TextureScale = new(width / 0.12f, 0.95f / 0.12f),
            DoubleSided = true,
            Color = Color.Hex(0x16203A),
        };
        // The plane is built lying flat; a quarter turn about x stands it up, making its 0.95 m
        // depth the net's height.
        var upright = new MeshBuilder().Plane(new(width, 0.95f)).Transform(Matrix4x4.CreateRotationX(-MathF.PI / 2));
        Place(root, upright, "Net", net, new(0, 0.475f, 0));
        Place(root, new MeshBuilder().Box(new(width, 0.07f, 0.03f), 0.012f, 2), "Tape", Material.Lit(Color.White), new(0, 0.95f, 0));
    }

    /// <summary>Tiered stands on three sides, full of people in bright shirts: one merged mesh, most of the scene's triangles.</summary>
    private static void AddStands(Node root)
    {
        var palette = new uint[] { 0xFF4D6D, 0xFFA63D, 0xF6D743, 0x19A7A0, 0x2F7BEA, 0x9752E7, 0xFFFFFF, 0xF3A6C8, 0x7ED957 };
        // The fixed seed gives the same crowd on every run, which keeps pictures and timings
        // comparable. Adding, dropping or reordering a draw reshuffles everyone after it.
        var random = new Random(7);
        var stands = new MeshBuilder();
        var people = new MeshBuilder();
        // Where each stand's front row is centred, its turn in degrees, and its length.
        var sides = new[] { (new Vector3(-11.5f, 0, 0), 90f, 34f), (new(11.5f, 0, 0), -90f, 34f), (new(0, 0, 18.5f), 180f, 26f) };
        foreach (var (origin, yaw, length) in sides)
        {
            // Rotation comes first, then the move; the other way round would swing the stand about
            // the world's origin. Rows step back along local -z, which each yaw turns away from
            // the court.
            var place = Matrix4x4.CreateRotationY(float.DegreesToRadians(yaw)) * Matrix4x4.CreateTranslation(origin);
            for (var row = 0; row < 5; row++)
            {
                stands.Color = Color.Hex(row % 2 == 0 ? 0x43308Fu : 0x3A2A7Au);
                var step = new MeshBuilder { Color = stands.Color }.Box(new(length, 0.55f, 0.9f));
                // Each step is 0.55 m high and centred at half that, so row 0 tops out at 0.55 m
                // and row 1 at 1.1 m, the heights seatPlace uses.
                stands.Append(step.Build(), Matrix4x4.CreateTranslation(0, 0.275f + row * 0.55f, -row * 0.9f) * place);
                // The cast drops the part seat left over: 34 m gives 48 seats and 26 m gives 37.
                for (var seat = 0; seat < (int)(length / 0.7f); seat++)
                {
                    if (random.NextSingle() < 0.45f)
                        continue;
                    var seatPlace = new Vector3(-length / 2 + 0.35f + seat * 0.7f, 0.55f * (row + 1), -row * 0.9f);
                    // Few segments each, because several hundred of these bodies are merged into
                    // one mesh.
                    var body = new MeshBuilder { Color = Color.Hex(palette[random.Next(palette.Length)]) }.Capsule(0.2f, 0.75f, 6, 2);
                    people.Append(body.Build(), Matrix4x4.CreateTranslation(seatPlace + new Vector3(0, 0.37f, 0)) * place);
                    var head = new MeshBuilder { Color = Color.Hex(0xE0B48A) }.Sphere(0.14f, 6, 4);
                    people.Append(head.Build(), Matrix4x4.CreateTranslation(seatPlace + new Vector3(0, 0.88f, 0)) * place);
                }
            }
        }

        // The colours were set on the builders piece by piece, so the material itself stays white.
        Place(root, stands, "Stands", Material.Lit(Color.White));
        var wall = new MeshBuilder { Color = Color.Hex(0x2B2262) }.Box(new(60, 12, 1));
        Place(root, wall, "Back wall", Material.Lit(Color.White), new(0, 6, 24));
        Place(root, people, "Crowd", Shiny(0xFFFFFF, 0.9f));
    }

    private static void AddBoards(Node root)
    {
        var board = Shiny(0x4B36A8, 0.5f);
        Place(root, new MeshBuilder().Box(new(22, 1, 0.2f), 0.05f, 2), "Back board", board, new(0, 0.5f, 16.5f));
        foreach (var side in new[] { -1f, 1f })
            Place(root, new MeshBuilder().Box(new(0.2f, 1, 30), 0.05f, 2), "Side board", board, new(side * 10.2f, 0.5f, 0));
    }

    /// <summary>The hard court: blue, with its lines painted white, 0.8 m of run-off beyond the doubles lines.</summary>
    private static Texture CourtTexture()
    {
        const int Width = 1024;
        // Pixels per metre, about 81.5, used for both directions so that the lines keep their
        // proportions; the height comes to 2197 pixels.
        var metres = Width / (2 * HalfWidth + 1.6f);
        var height = (int)MathF.Round((2 * HalfLength + 3.2f) * metres);
        return Texture.Draw(Width, height, canvas =>
        {
            canvas.Clear(new SKColor(0x38, 0x6C, 0xCC));
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke };
            paint.StrokeWidth = 0.05f * metres;
            // Court metres to canvas pixels, with the court's centre in the middle. Canvas y grows
            // downwards, so z is subtracted and the far baseline ends up near the top.
            SKPoint At(float x, float z) => new(Width / 2f + x * metres, height / 2f - z * metres);
            void Line(float x0, float z0, float x1, float z1) => canvas.DrawLine(At(x0, z0), At(x1, z1), paint);
            var doubles = new SKSize(2 * HalfWidth * metres, 2 * HalfLength * metres);
            canvas.DrawRect(SKRect.Create(At(-HalfWidth, HalfLength), doubles), paint);
            Line(-4.115f, -HalfLength, -4.115f, HalfLength);
            Line(4.115f, -HalfLength, 4.115f, HalfLength);
            Line(-4.115f, 6.4f, 4.115f, 6.4f);
            Line(-4.115f, -6.4f, 4.115f, -6.4f);
            Line(0, -6.4f, 0, 6.4f);
            Line(0, HalfLength, 0, HalfLength - 0.15f);
            Line(0, -HalfLength, 0, -HalfLength + 0.15f);
        }, new SamplerSettings(Mipmaps: true));
    }

    private static Texture NetTexture() => Texture.Draw(32, 32, canvas =>
    {
        // A 3-pixel line centred at 1.5 fills the tile's first three pixels exactly. One line
        // along the top and one down the left are enough, as the neighbouring tiles close the
        // square.
        using var paint = new SKPaint { Color = SKColors.White, StrokeWidth = 3, IsAntialias = true };
        canvas.DrawLine(0, 1.5f, 32, 1.5f, paint);
        canvas.DrawLine(1.5f, 0, 1.5f, 32, paint);
    }, new SamplerSettings(Mipmaps: true, Wrap: TextureWrap.Repeat));

    private static Texture RingTexture() => Texture.Draw(256, 256, canvas =>
    {
        using var ring = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14 };
        using var fill = new SKPaint { Color = SKColors.White.WithAlpha(60), IsAntialias = true };
        // The stroke reaches 117 pixels from the centre, 7 beyond the radius, and so stays inside
        // the 128 to the edge.
        canvas.DrawCircle(128, 128, 110, fill);
        canvas.DrawCircle(128, 128, 110, ring);
    });
}

using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;
using Velmora.Game.State.Catalogue;

namespace Velmora.Game.Development.Lootbags;

/// <summary>The three bag models: a small drawstring sack, a larger sack with a stitched band, a big one with a gold crown.</summary>
public static class LootbagModel
{
    /// <summary>Basic bags use the first model, advanced and rare the second, epic and legendary the third; no model for the rest.</summary>
    public static int ModelFor(RarityEnum rarity) => rarity switch
    {
        RarityEnum.BASIC => 0,
        RarityEnum.ADVANCED or RarityEnum.RARE => 1,
        RarityEnum.EPIC or RarityEnum.LEGENDARY => 2,
        _ => -1,
    };

    /// <summary>The sack's main colour, by rarity, and the colour of its trim.</summary>
    public static (Color Body, Color Trim) Colours(RarityEnum rarity) => rarity switch
    {
        RarityEnum.ADVANCED => (Color.Hex(0x19A7A0), Color.Hex(0xE9FFF8)),
        RarityEnum.RARE => (Color.Hex(0x2F7BEA), Color.Hex(0xDDEBFF)),
        RarityEnum.EPIC => (Color.Hex(0x9752E7), Color.Hex(0xFFC94D)),
        RarityEnum.LEGENDARY => (Color.Hex(0xFFA63D), Color.Hex(0xFFF1B8)),
        _ => (Color.Hex(0x8992B5), Color.Hex(0xF3F1FA)),
    };

    /// <summary>The sack's body from its bottom to the neck, then the mouth above the tie: heights and radii in metres.</summary>
    private static readonly (float Y, float R)[][] Profiles =
    [
        [(0.0f, 0.04f), (0.05f, 0.28f), (0.16f, 0.4f), (0.34f, 0.44f), (0.52f, 0.4f), (0.68f, 0.28f), (0.8f, 0.15f), (0.86f, 0.12f)],
        [(0.0f, 0.05f), (0.06f, 0.32f), (0.18f, 0.46f), (0.38f, 0.5f), (0.6f, 0.46f), (0.78f, 0.32f), (0.92f, 0.17f), (0.98f, 0.13f)],
        [(0.0f, 0.06f), (0.07f, 0.38f), (0.2f, 0.54f), (0.42f, 0.58f), (0.66f, 0.54f), (0.88f, 0.38f), (1.04f, 0.2f), (1.1f, 0.15f)],
    ];

    /// <summary>The bag's parts: the body to swell and squash, and the mouth that opens.</summary>
    public sealed record Parts(Node3D Root, Node3D Body, Node3D Mouth, float Height);

    public static Parts Build(int model, RarityEnum rarity)
    {
        var (bodyColour, trimColour) = Colours(rarity);
        var profile = Profiles[model];
        var root = new Node3D();
        var body = root.Add(new Node3D());
        var cloth = new Material { Color = bodyColour, Roughness = 0.85f };
        var trim = new Material { Color = trimColour, Roughness = 0.45f };
        body.Add(new MeshRenderer { Mesh = Sack(profile), SharedMaterial = cloth });

        var neck = profile[^1];
        body.Add(new MeshRenderer { Mesh = Ring(neck.Y + 0.01f, neck.R + 0.02f, 0.04f), SharedMaterial = trim });
        if (model >= 1)
            body.Add(new MeshRenderer { Mesh = Ring(profile[3].Y - 0.08f, profile[3].R * 1.07f, 0.03f), SharedMaterial = trim });
        if (model == 2)
            body.Add(new MeshRenderer { Mesh = Emblem(profile[3].Y + 0.08f, profile[3].R * 1.05f), SharedMaterial = new Material { Color = trimColour, Roughness = 0.3f, DoubleSided = true } });

        var mouth = body.Add(new Node3D { LocalPosition = new Vector3(0, neck.Y, 0) });
        mouth.Add(new MeshRenderer { Mesh = Mouth(neck.R), SharedMaterial = cloth });
        return new Parts(root, body, mouth, neck.Y + 0.2f);
    }

    private static Mesh Sack((float Y, float R)[] profile)
    {
        // Each span of the profile is eased through four stations, so the cloth curves instead of folding at the points.
        const int PerSpan = 4;
        var stations = new LoftStation[((profile.Length - 1) * PerSpan) + 1];
        for (var i = 0; i < stations.Length; i++)
        {
            var span = Math.Min(i / PerSpan, profile.Length - 2);
            var t = (i - (span * PerSpan)) / (float)PerSpan;
            var (y0, r0) = profile[Math.Max(span - 1, 0)];
            var (y1, r1) = profile[span];
            var (y2, r2) = profile[span + 1];
            var (y3, r3) = profile[Math.Min(span + 2, profile.Length - 1)];
            var y = CatmullRom(y0, y1, y2, y3, t);
            var r = CatmullRom(r0, r1, r2, r3, t);
            stations[i] = new LoftStation(new Vector3(0, y, 0), new Vector2(r), Twist: i * 1.5f);
        }

        return new MeshBuilder().Loft(Lumpy(40), stations, closed: true, caps: true, up: Vector3.UnitZ).Build("LootbagSack");
    }

    /// <summary>The gathered cloth above the tie: a ruffled crown that opens a little.</summary>
    private static Mesh Mouth(float neck)
    {
        LoftStation[] stations =
        [
            new(new Vector3(0, -0.01f, 0), neck),
            new(new Vector3(0, 0.05f, 0), neck * 1.1f),
            new(new Vector3(0, 0.11f, 0), neck * 1.35f),
            new(new Vector3(0, 0.16f, 0), neck * 1.5f),
            new(new Vector3(0, 0.18f, 0), neck * 1.3f),
        ];
        var builder = new MeshBuilder().Loft(Ruffled(40), stations, closed: true, caps: true, up: Vector3.UnitZ);
        return builder.Build("LootbagMouth");
    }

    private static float CatmullRom(float p0, float p1, float p2, float p3, float t) =>
        0.5f * ((2 * p1) + ((p2 - p0) * t) + (((2 * p0) - (5 * p1) + (4 * p2) - p3) * t * t) + (((3 * p1) - p0 - (3 * p2) + p3) * t * t * t));

    private static Vector2[] Ruffled(int segments)
    {
        var points = new Vector2[segments];
        for (var i = 0; i < segments; i++)
        {
            var a = MathF.Tau * i / segments;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (1 + (0.12f * MathF.Sin(a * 8)));
        }

        return points;
    }

    /// <summary>A rope round the sack at a height.</summary>
    private static Mesh Ring(float y, float radius, float thickness)
    {
        const int Segments = 40;
        var path = new Vector3[Segments + 1];
        for (var i = 0; i <= Segments; i++)
        {
            var a = MathF.Tau * i / Segments;
            path[i] = new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius);
        }

        return new MeshBuilder().Tube(path, thickness, segments: 10, capped: false).Build("LootbagRing");
    }

    /// <summary>A star badge on the big bag's front.</summary>
    private static Mesh Emblem(float y, float radius)
    {
        var builder = new MeshBuilder();
        var centre = builder.AddVertex(new Vector3(0, y, radius + 0.02f), Vector3.UnitZ, new Vector2(0.5f));
        for (var i = 0; i < 10; i++)
        {
            var a = (MathF.PI / 2) + (MathF.Tau * i / 10);
            var r = i % 2 == 0 ? 0.14f : 0.06f;
            builder.AddVertex(new Vector3(MathF.Cos(a) * r, y + (MathF.Sin(a) * r), radius + 0.01f), Vector3.UnitZ, new Vector2(0.5f));
        }

        for (var i = 0; i < 10; i++)
            builder.AddTriangle(centre, centre + 1 + i, centre + 1 + ((i + 1) % 10));
        return builder.Build("LootbagEmblem");
    }

    /// <summary>A circle with soft folds, so the cloth catches the light.</summary>
    private static Vector2[] Lumpy(int segments)
    {
        var points = new Vector2[segments];
        for (var i = 0; i < segments; i++)
        {
            var a = MathF.Tau * i / segments;
            var fold = 1 + (0.035f * MathF.Sin(a * 7)) + (0.02f * MathF.Sin(a * 13 + 1));
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * fold;
        }

        return points;
    }
}

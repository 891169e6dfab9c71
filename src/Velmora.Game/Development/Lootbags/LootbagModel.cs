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
        [(0.0f, 0.05f), (0.06f, 0.34f), (0.24f, 0.46f), (0.48f, 0.44f), (0.7f, 0.3f), (0.82f, 0.16f)],
        [(0.0f, 0.06f), (0.07f, 0.4f), (0.28f, 0.54f), (0.56f, 0.52f), (0.8f, 0.34f), (0.93f, 0.18f)],
        [(0.0f, 0.07f), (0.08f, 0.46f), (0.32f, 0.62f), (0.64f, 0.6f), (0.92f, 0.4f), (1.06f, 0.2f)],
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
        body.Add(new MeshRenderer { Mesh = Ring(neck.Y, neck.R + 0.03f, 0.045f), SharedMaterial = trim });
        if (model >= 1)
            body.Add(new MeshRenderer { Mesh = Ring(profile[2].Y + 0.02f, profile[2].R + 0.01f, 0.03f), SharedMaterial = trim });
        if (model == 2)
            body.Add(new MeshRenderer { Mesh = Emblem(profile[2].Y - 0.12f, profile[2].R), SharedMaterial = new Material { Color = trimColour, Roughness = 0.3f, DoubleSided = true } });

        var mouth = body.Add(new Node3D { LocalPosition = new Vector3(0, neck.Y, 0) });
        mouth.Add(new MeshRenderer { Mesh = Mouth(neck.R), SharedMaterial = cloth });
        mouth.Add(new MeshRenderer { Mesh = Ring(0.2f, neck.R * 1.9f, 0.03f), SharedMaterial = trim });
        return new Parts(root, body, mouth, neck.Y + 0.22f);
    }

    private static Mesh Sack((float Y, float R)[] profile)
    {
        var stations = new LoftStation[profile.Length];
        for (var i = 0; i < profile.Length; i++)
            stations[i] = new LoftStation(new Vector3(0, profile[i].Y, 0), new Vector2(profile[i].R), Twist: i * 4);
        return new MeshBuilder().Loft(Lumpy(40), stations, closed: true, caps: true, up: Vector3.UnitZ).Build("LootbagSack");
    }

    /// <summary>The gathered cloth above the tie, flaring out like a sack's mouth.</summary>
    private static Mesh Mouth(float neck)
    {
        LoftStation[] stations =
        [
            new(new Vector3(0, -0.01f, 0), neck),
            new(new Vector3(0, 0.08f, 0), neck * 1.25f),
            new(new Vector3(0, 0.16f, 0), neck * 1.7f),
            new(new Vector3(0, 0.2f, 0), neck * 1.9f),
        ];
        var builder = new MeshBuilder().Loft(Lumpy(32), stations, closed: true, caps: false, up: Vector3.UnitZ);
        return builder.Build("LootbagMouth");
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
        var builder = new MeshBuilder().Disc(0.13f, segments: 10);
        var star = builder.Build("LootbagEmblem");
        var transform = Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(0, y, radius + 0.015f);
        return new MeshBuilder().Append(star, transform).Build("LootbagEmblem");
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

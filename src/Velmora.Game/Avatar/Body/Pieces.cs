using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Game.Avatar.Looks;

namespace Velmora.Game.Avatar.Body;

/// <summary>Gathers shaped pieces into one mesh: each piece is laid on a region of a texture layout and weighted by a field.</summary>
internal sealed class Pieces(Vector2 textureSize, Func<Vector3, BoneWeights> weigh)
{
    private readonly MeshBuilder builder = new();
    private readonly List<BoneWeights> weights = [];

    /// <summary>How the pieces added from now on are weighted; a limb is weighted by its own chain alone, so it never tears from the trunk.</summary>
    public Func<Vector3, BoneWeights> Weigh { get; set; } = weigh;

    public MeshBuilder Builder => builder;

    /// <summary>A ring profile that starts at the back and goes once round; <paramref name="squareness"/> below 1 squares it off.</summary>
    public static Vector2[] Ring(int segments, float squareness = 1)
    {
        var points = new Vector2[segments];
        for (var i = 0; i < segments; i++)
        {
            var angle = MathF.Tau * i / segments;
            var (sin, cos) = MathF.SinCos(angle);
            points[i] = new Vector2(MathF.Sign(sin) * MathF.Pow(MathF.Abs(sin), squareness), MathF.Sign(cos) * MathF.Pow(MathF.Abs(cos), squareness));
        }

        return points;
    }

    /// <summary>A loft round a path whose profile's up faces the back, unrolled onto a region: round the body across, along the path down.</summary>
    /// <param name="downwards">The path runs from the region's top edge to its bottom; otherwise from the bottom up.</param>
    public void Loft(LayoutRect region, Vector2[] profile, ReadOnlySpan<LoftStation> path, bool downwards = true, bool caps = true, Vector3? up = null)
    {
        var piece = new MeshBuilder().Loft(profile, path, closed: true, caps: caps, up: up ?? -Vector3.UnitZ).Build();
        var uvs = piece.Uvs;
        for (var v = 0; v < uvs.Length; v++)
            uvs[v] = region.Uv(uvs[v].X, downwards ? uvs[v].Y : 1 - uvs[v].Y, textureSize);
        Add(piece);
    }

    /// <summary>A loft laid on a region the other way: along the path across, round the profile down, as a shoe from heel to toe.</summary>
    public void LoftAlong(LayoutRect region, Vector2[] profile, ReadOnlySpan<LoftStation> path, Vector3 up)
    {
        var piece = new MeshBuilder().Loft(profile, path, closed: true, caps: true, up: up).Build();
        var uvs = piece.Uvs;
        for (var v = 0; v < uvs.Length; v++)
            uvs[v] = region.Uv(uvs[v].Y, uvs[v].X, textureSize);
        Add(piece);
    }

    /// <summary>A shape in one tone: every vertex samples one point of the region.</summary>
    public void Solid(LayoutRect region, Mesh shape, Matrix4x4 place, float across = 0.5f, float down = 0.5f)
    {
        var uv = region.Uv(across, down, textureSize);
        Array.Fill(shape.Uvs, uv);
        Add(shape, place);
    }

    /// <summary>A shape in a colour of its own, times the texture at one point of a region (plain white, or a colour to tint by).</summary>
    public void Coloured(Mesh shape, Matrix4x4 place, Color color, LayoutRect region, float across = 0.5f)
    {
        Array.Fill(shape.Colors, color);
        Solid(region, shape, place, across);
    }

    public void Add(Mesh piece) => Add(piece, Matrix4x4.Identity);

    public void Add(Mesh piece, Matrix4x4 place)
    {
        builder.Append(piece, place);
        for (var v = 0; v < piece.VertexCount; v++)
            weights.Add(Weigh(Vector3.Transform(piece.Positions[v], place)));
    }

    /// <summary>The mesh, every vertex weighted as its piece was.</summary>
    public Mesh Build(string name)
    {
        var mesh = builder.Build(name);
        mesh.SetBoneWeights([.. weights]);
        return mesh;
    }

    public static Mesh Sphere(int segments, int rings) => new MeshBuilder().Sphere(1, segments, rings).Build();

    public static Mesh Capsule(float radius, float height, int segments) => new MeshBuilder().Capsule(radius, height, segments, Math.Max(4, segments / 2)).Build();

    public static Matrix4x4 Place(Vector3 scale, Vector3 at, Quaternion? turn = null) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(turn ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(at);
}

/*
 * Checks the geometry that MeshBuilder produces: counts, normals, winding, closedness, size and
 * bone weights. Most tests take a shape's name and get the mesh from Build, so a new shape needs
 * an arm there and an entry in the lists it should satisfy. Triangles run clockwise seen from the
 * front, and several tests rely on that to tell outside from inside.
 */
using System.Numerics;
using Velmora.Engine.Graphics;

namespace Velmora.Engine.Tests.Graphics;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// Edges where texture coordinates wrap repeat their vertices. The disc has a centre and 17 rim
    /// points, the ring 2 * 17, and the sphere 9 * 5. The sphere's 8 * 4 * 2 = 64 triangles include
    /// flat ones at the poles.
    /// </summary>
    public static TheoryData<string, int, int> Counts => new()
    {
        { "box", 24, 12 },
        { "plane 4x2", 15, 16 },
        { "disc 16", 18, 16 },
        { "ring 16", 34, 32 },
        { "sphere 8x4", 45, 64 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void ShapesHaveTheirVertexAndTriangleCounts(string shape, int vertices, int triangles)
    {
        var mesh = Build(shape);
        Assert.Equal((vertices, triangles), (mesh.VertexCount, mesh.TriangleCount));
    }

    public static TheoryData<string> Shapes =>
        ["box", "rounded box", "plane 4x2", "disc 16", "ring 16", "sphere 8x4", "capsule", "tube", "loft", "reversed loft"];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void NormalsAreUnitAndTrianglesFaceThem(string shape)
    {
        var mesh = Build(shape);
        foreach (var normal in mesh.Normals)
            Assert.Equal(1, normal.Length(), 1e-4f);

        // Clockwise seen from the front: the face normal by (b - a) x (c - a) agrees with the vertices' own.
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
            var face = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            // Triangles without area, as at a sphere's poles, have no direction to compare and are
            // passed over.
            if (face.LengthSquared() > 1e-12f)
                Assert.True(Vector3.Dot(face, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) > 0, $"triangle {i / 3} faces inwards");
        }
    }

    [Theory]
    [InlineData("rounded box")]
    [InlineData("sphere 8x4")]
    [InlineData("capsule")]
    [InlineData("straight tube")]
    [InlineData("loft")]
    [InlineData("reversed loft")]
    public void ClosedShapesFaceOutwardsAndHaveNoOpenEdge(string shape)
    {
        var mesh = Build(shape);

        // Seams repeat positions for their texture coordinates, so vertices are welded by place before edges are counted.
        var weld = new Dictionary<(int, int, int), int>();
        // Positions are rounded to a ten-thousandth of a unit before they are matched, so small
        // float differences across a seam still give one id.
        var ids = mesh.Positions.Select(p => Id(Round(p.X), Round(p.Y), Round(p.Z))).ToArray();
        var edges = new Dictionary<(int, int), int>();
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            for (var e = 0; e < 3; e++)
            {
                var (from, to) = (ids[mesh.Indices[i + e]], ids[mesh.Indices[i + (e + 1) % 3]]);
                // A triangle collapsed at a pole has two corners with the same id. That side is no
                // edge, and its other two sides cancel each other out.
                if (from != to)
                    edges[(from, to)] = edges.GetValueOrDefault((from, to)) + 1;
            }
        }

        // Every directed edge is met once the other way round: closed, and consistently wound.
        Assert.All(edges, edge => Assert.Equal(edge.Value, edges.GetValueOrDefault((edge.Key.Item2, edge.Key.Item1))));

        // This holds only for shapes whose whole surface faces away from the centre of their
        // bounds. A strongly bent tube can break it though its normals are right, so consider that
        // before adding a shape. The small negative limit admits normals at right angles to the
        // centre.
        var center = mesh.Bounds.Center;
        for (var v = 0; v < mesh.VertexCount; v++)
            Assert.True(Vector3.Dot(mesh.Normals[v], mesh.Positions[v] - center) > -1e-4f, $"vertex {v} faces inwards");

        // The count is read before the new entry goes in, so ids run 0, 1, 2 in order of first
        // sight.
        int Id(int x, int y, int z) => weld.TryGetValue((x, y, z), out var id) ? id : weld[(x, y, z)] = weld.Count;

        static int Round(float coordinate) => (int)MathF.Round(coordinate * 1e4f);
    }

    [Fact]
    public void ARoundedBoxKeepsItsSizeAndRoundsItsCorners()
    {
        var mesh = Build("rounded box");
        Assert.Equal(new Vector3(2, 1, 0.5f), mesh.Bounds.Size);
        // The vertex furthest along all three axes is the one nearest the sharp corner. With a
        // radius of 0.2 it lies about 0.2 * (√3 - 1) = 0.15 from it, well over the limit of 0.05.
        var corner = mesh.Positions.MaxBy(p => p.X + p.Y + p.Z);
        Assert.True(Vector3.Distance(corner, new(1, 0.5f, 0.25f)) > 0.05f, "the corner is still sharp");
    }

    [Fact]
    public void ALoftFollowsItsStationsWithTheirScaleTwistAndBones()
    {
        var builder = new MeshBuilder();
        // An open profile of two points at two stations gives four vertices, the near ring first.
        // Each ring takes the weights of its station.
        builder.Loft([new(-1, 0), new(1, 0)], [new LoftStation(Vector3.Zero) { Weights = BoneWeights.One(0) },
            new LoftStation(new(0, 0, 2), new Vector2(3), Twist: 90) { Weights = BoneWeights.One(1) }], closed: false, up: Vector3.UnitY);
        var mesh = builder.Build();

        Assert.Equal(4, mesh.VertexCount);
        Assert.Equal([-1, 1], mesh.Positions[..2].Select(p => MathF.Round(p.X, 4)));
        // Three times as wide and turned a quarter, the far ring stands upright.
        Assert.Equal([-3, 3], mesh.Positions[2..].Select(p => MathF.Round(MathF.Abs(p.Y), 4) * MathF.Sign(p.Y)).Order());
        Assert.Equal([0, 0, 1, 1], mesh.BoneWeights!.Select(w => (int)w.Bone0));
    }

    [Fact]
    public void AppendingMovesAndMirroringKeepsTheFront()
    {
        var part = new MeshBuilder().Box(Vector3.One).Build();
        // The scale applies before the translation, so the centre ends at 5. Mirroring turns
        // clockwise triangles anticlockwise, so Append has to swap their order back or the box
        // would show its inside.
        var mirrored = new MeshBuilder().Append(part, Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(5, 0, 0)).Build();

        Assert.Equal(new Vector3(5, 0, 0), mirrored.Bounds.Center);
        for (var i = 0; i < mirrored.Indices.Length; i += 3)
        {
            var (p, t) = (mirrored.Positions, mirrored.Indices);
            var (a, b, c) = (p[t[i]], p[t[i + 1]], p[t[i + 2]]);
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), mirrored.Normals[mirrored.Indices[i]]) > 0);
        }
    }

    /// <summary>
    /// Makes a test shape from its name and passes the name on to the mesh. The arms add to the
    /// same builder, so the switch's own result is dropped, and an unknown name throws.
    /// </summary>
    private static Mesh Build(string shape)
    {
        var builder = new MeshBuilder();
        _ = shape switch
        {
            "box" => builder.Box(new(2, 1, 0.5f)),
            "rounded box" => builder.Box(new(2, 1, 0.5f), radius: 0.2f, roundSegments: 3),
            "plane 4x2" => builder.Plane(new(4, 2), 4, 2),
            "disc 16" => builder.Disc(1, 16),
            "ring 16" => builder.Disc(1, 16, innerRadius: 0.8f),
            "sphere 8x4" => builder.Sphere(1, 8, 4),
            "capsule" => builder.Capsule(0.3f, 1.8f),
            "tube" => builder.Tube([Vector3.Zero, new(0, 1, 0), new(0.5f, 2, 0.2f), new(1.5f, 2.4f, 0)], 0.1f, 12),
            "straight tube" => builder.Tube([Vector3.Zero, new(0, 1, 0), new(0, 3, 0)], 0.1f, 12),
            "loft" => builder.Loft(MeshBuilder.Circle(10), [new LoftStation(Vector3.Zero, 0.3f), new LoftStation(new(0, 0.5f, 0), 0.4f),
                new LoftStation(new(0.1f, 1, 0.1f), new Vector2(0.2f, 0.3f), 40)], caps: true),
            "reversed loft" => builder.Loft(MeshBuilder.Circle(10).Reverse().ToArray(), [new LoftStation(Vector3.Zero, 0.3f),
                new LoftStation(new(0, 0, 1), 0.2f)], caps: true),
            _ => throw new ArgumentException(shape),
        };
        return builder.Build(shape);
    }
}

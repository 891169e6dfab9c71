using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;

namespace Velmora.Game.Avatar.Body;

/// <summary>Builds a layer that lies on the head, such as hair, a beard or a band: a grid over part of the skull, lifted off it.</summary>
/// <remarks>Points are relative to the head's middle. Each edge of the grid turns in to the skin, so the layer shows its thickness.</remarks>
internal static class HeadShell
{
    /// <summary>Where one grid point of the layer lies, given its turn round the head and its place down its own span (both 0 to 1).</summary>
    public delegate (float Around, float Down, float Lift) Layout(float across, float along);

    public static Mesh Build(Layout layout, int columns, int rows, FaceShape face, Color color, bool wraps)
    {
        var builder = new MeshBuilder { Color = color };
        var width = columns + 1;

        // One extra row at each end falls back to the skin, closing the edges.
        for (var j = -1; j <= rows + 1; j++)
        {
            var along = Math.Clamp(j / (float)rows, 0, 1);
            for (var i = 0; i <= columns; i++)
            {
                var across = i / (float)columns;
                var (around, down, lift) = layout(across, along);
                if (j < 0 || j > rows || (!wraps && (i == 0 || i == columns)))
                    lift = 0.01f;
                var point = HeadShape.Point(HeadShape.Direction(around, down), face) * (1 + lift);
                builder.AddVertex(point, Vector3.Normalize(point), new Vector2(across, along));
            }
        }

        for (var j = 0; j < rows + 2; j++)
        {
            for (var i = 0; i < columns; i++)
            {
                var a = (j * width) + i;
                builder.AddQuad(a, a + width, a + width + 1, a + 1);
            }
        }

        var mesh = builder.Build();
        Smooth(mesh);
        return mesh;
    }

    /// <summary>Binds every vertex to the one bone of a layer that rides on the head.</summary>
    public static void BindToOneBone(Mesh mesh)
    {
        var weights = new BoneWeights[mesh.VertexCount];
        Array.Fill(weights, BoneWeights.One(0));
        mesh.SetBoneWeights(weights);
    }

    /// <summary>Normals from the faces, so lumps and waves catch the light.</summary>
    public static void Smooth(Mesh mesh)
    {
        var p = mesh.Positions;
        var normals = mesh.Normals;
        var sums = new Vector3[p.Length];
        var i = mesh.Indices;
        for (var t = 0; t < i.Length; t += 3)
        {
            var n = Vector3.Cross(p[i[t + 1]] - p[i[t]], p[i[t + 2]] - p[i[t]]);
            sums[i[t]] += n;
            sums[i[t + 1]] += n;
            sums[i[t + 2]] += n;
        }

        // Faces wind the way the engine's own shapes do, so that their fronts face out.
        var outwards = 0f;
        for (var v = 0; v < p.Length; v++)
            outwards += Vector3.Dot(sums[v], p[v]);
        if (MathF.Sign(outwards) != FrontSign)
        {
            for (var t = 0; t < i.Length; t += 3)
                (i[t + 1], i[t + 2]) = (i[t + 2], i[t + 1]);
        }

        var sign = outwards < 0 ? -1 : 1;
        for (var v = 0; v < p.Length; v++)
            normals[v] = sums[v].LengthSquared() > 1e-14f ? Vector3.Normalize(sums[v]) * sign : Vector3.Normalize(p[v]);
    }

    /// <summary>Which way the cross product of a front face's edges points on the engine's shapes: +1 outwards.</summary>
    private static int FrontSign => frontSign ??= Winding();

    private static int? frontSign;

    private static int Winding()
    {
        var sphere = new MeshBuilder().Sphere(1, 8, 4).Build();
        var (p, i) = (sphere.Positions, sphere.Indices);
        var total = 0f;
        for (var t = 0; t < i.Length; t += 3)
            total += Vector3.Dot(Vector3.Cross(p[i[t + 1]] - p[i[t]], p[i[t + 2]] - p[i[t]]), p[i[t]] + p[i[t + 1]] + p[i[t + 2]]);
        return total >= 0 ? 1 : -1;
    }
}

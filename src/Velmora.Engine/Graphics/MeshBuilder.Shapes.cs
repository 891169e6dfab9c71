using System.Numerics;

namespace Velmora.Engine.Graphics;

/// <summary>The basic shapes, each centred on the origin.</summary>
public sealed partial class MeshBuilder
{
    /// <summary>A flat rectangle facing up (+y), <paramref name="size"/> along x and z, with texture coordinates 0 to 1.</summary>
    public MeshBuilder Plane(Vector2 size, int cellsX = 1, int cellsZ = 1)
    {
        cellsX = Math.Max(1, cellsX);
        cellsZ = Math.Max(1, cellsZ);
        var first = VertexCount;
        for (var z = 0; z <= cellsZ; z++)
        {
            for (var x = 0; x <= cellsX; x++)
            {
                var uv = new Vector2((float)x / cellsX, (float)z / cellsZ);
                AddVertex(new((uv.X - 0.5f) * size.X, 0, (uv.Y - 0.5f) * size.Y), Vector3.UnitY, uv);
            }
        }

        AddGrid(first, cellsX + 1, cellsZ + 1);
        return this;
    }

    /// <summary>A box of the given size; a radius rounds its edges and corners with that many segments per quarter turn.</summary>
    public MeshBuilder Box(Vector3 size, float radius = 0, int roundSegments = 4)
    {
        var half = size / 2;
        radius = Math.Clamp(radius, 0, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var inner = half - new Vector3(radius);
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var face = 0; face < 6; face++)
        {
            var axis = face % 3;
            var sign = face < 3 ? 1f : -1f;
            var normal = axes[axis] * sign;
            var uAxis = axes[(axis + 1) % 3];
            var vAxis = axes[(axis + 2) % 3];
            var uNodes = EdgeNodes(Component(half, (axis + 1) % 3), radius, roundSegments);
            var vNodes = EdgeNodes(Component(half, (axis + 2) % 3), radius, roundSegments);
            var (uSpan, vSpan) = (2 * Component(half, (axis + 1) % 3), 2 * Component(half, (axis + 2) % 3));
            var first = VertexCount;
            for (var j = 0; j < vNodes.Length; j++)
            {
                for (var i = 0; i < uNodes.Length; i++)
                {
                    var onFace = normal * Component(half, axis) + uAxis * uNodes[i] + vAxis * vNodes[j];
                    var core = Vector3.Clamp(onFace, -inner, inner);
                    var outwards = onFace - core;
                    var pointNormal = outwards.LengthSquared() > 1e-12f ? Vector3.Normalize(outwards) : normal;
                    var position = radius > 0 ? core + pointNormal * radius : onFace;
                    // u runs to the right of someone facing the face, whichever way it points.
                    var uv = new Vector2(-sign * uNodes[i] / uSpan, vNodes[j] / vSpan) + new Vector2(0.5f);
                    AddVertex(position, pointNormal, uv);
                }
            }

            AddGrid(first, uNodes.Length, vNodes.Length);
        }

        return this;
    }

    /// <summary>A flat disc facing up (+y); an inner radius makes it a ring.</summary>
    public MeshBuilder Disc(float radius, int segments = 32, float innerRadius = 0)
    {
        segments = Math.Max(3, segments);
        var first = VertexCount;
        var center = innerRadius > 0 ? -1 : AddVertex(Vector3.Zero, Vector3.UnitY, new(0.5f, 0.5f));
        for (var s = 0; s <= segments; s++)
        {
            var angle = MathF.Tau * s / segments;
            var direction = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
            AddVertex(direction * radius, Vector3.UnitY, Planar(direction * radius));
            if (innerRadius > 0)
                AddVertex(direction * innerRadius, Vector3.UnitY, Planar(direction * innerRadius));
        }

        for (var s = 0; s < segments; s++)
        {
            if (innerRadius > 0)
                AddQuad(first + 2 * s, first + 2 * s + 2, first + 2 * s + 3, first + 2 * s + 1);
            else
                AddTriangle(center, first + 1 + s, first + 2 + s);
        }

        return this;

        Vector2 Planar(Vector3 point) => new(point.X / (2 * radius) + 0.5f, point.Z / (2 * radius) + 0.5f);
    }

    public MeshBuilder Sphere(float radius, int segments = 24, int rings = 12) => Rounded(radius, 0, segments, rings);

    /// <summary>A capsule standing on y, <paramref name="height"/> tall from end to end.</summary>
    public MeshBuilder Capsule(float radius, float height, int segments = 16, int rings = 8) =>
        Rounded(radius, MathF.Max(0, height / 2 - radius), segments, rings);

    /// <summary>Closes a ring of vertices laid out as a grid, <paramref name="columns"/> wide, into quads.</summary>
    private void AddGrid(int first, int columns, int rows)
    {
        for (var j = 0; j < rows - 1; j++)
        {
            for (var i = 0; i < columns - 1; i++)
            {
                var a = first + j * columns + i;
                AddQuad(a, a + 1, a + columns + 1, a + columns);
            }
        }
    }

    /// <summary>A sphere, or a capsule when its two halves are pulled apart by twice <paramref name="halfStraight"/>.</summary>
    private MeshBuilder Rounded(float radius, float halfStraight, int segments, int rings)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings + rings % 2);
        var first = VertexCount;
        var rows = 0;
        for (var r = 0; r <= rings; r++)
        {
            // The equator is doubled for a capsule: one row on each end of its straight part.
            var copies = halfStraight > 0 && r == rings / 2 ? 2 : 1;
            for (var copy = 0; copy < copies; copy++)
            {
                var latitude = MathF.PI * r / rings - MathF.PI / 2;
                var lift = halfStraight * (r < rings / 2 || (r == rings / 2 && copy == 0) ? -1 : 1);
                for (var s = 0; s <= segments; s++)
                {
                    var angle = MathF.Tau * s / segments;
                    var ring = MathF.Cos(latitude);
                    var normal = new Vector3(ring * MathF.Sin(angle), MathF.Sin(latitude), ring * MathF.Cos(angle));
                    var position = normal * radius + new Vector3(0, lift, 0);
                    var height = (position.Y + radius + halfStraight) / (2 * (radius + halfStraight));
                    AddVertex(position, normal, new((float)s / segments, height));
                }

                rows++;
            }
        }

        AddGrid(first, segments + 1, rows);
        return this;
    }

    /// <summary>Grid lines across one side of a box: through the rounded band at each end, and one span over the flat middle.</summary>
    private static float[] EdgeNodes(float half, float radius, int segments)
    {
        if (radius <= 0)
            return [-half, half];

        segments = Math.Max(1, segments);
        var inner = half - radius;
        var nodes = new List<float>();
        for (var s = 0; s <= segments; s++)
            nodes.Add(-inner - radius * MathF.Cos(MathF.PI / 2 * s / segments));
        if (inner > 1e-6f)
            nodes.Add(inner);
        for (var s = segments - 1; s >= 0; s--)
            nodes.Add(inner + radius * MathF.Cos(MathF.PI / 2 * s / segments));
        return [.. nodes.Distinct()];
    }

    private static float Component(Vector3 vector, int axis) => axis switch { 0 => vector.X, 1 => vector.Y, _ => vector.Z };
}

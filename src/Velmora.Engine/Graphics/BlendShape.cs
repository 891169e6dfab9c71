using System.Numerics;

namespace Velmora.Engine.Graphics;

/// <summary>A named change of a mesh's shape: per-vertex offsets of position and normal, applied by a weight of 0 to 100.</summary>
public sealed class BlendShape
{
    public BlendShape(string name, Vector3[] positionDeltas, Vector3[]? normalDeltas = null)
    {
        if (normalDeltas is not null && normalDeltas.Length != positionDeltas.Length)
            throw new ArgumentException("A blend shape needs as many normal offsets as position offsets.", nameof(normalDeltas));

        Name = name;
        PositionDeltas = positionDeltas;
        NormalDeltas = normalDeltas ?? new Vector3[positionDeltas.Length];
    }

    /// <summary>The weight at which the offsets apply in full.</summary>
    public const float FullWeight = 100;

    public string Name { get; }

    public Vector3[] PositionDeltas { get; }

    public Vector3[] NormalDeltas { get; }

    /// <summary>Writes the mesh's positions and normals with every weighted shape added; normals come out unit length.</summary>
    public static void Apply(Mesh mesh, ReadOnlySpan<float> weights, Span<Vector3> positions, Span<Vector3> normals)
    {
        mesh.Positions.CopyTo(positions);
        mesh.Normals.CopyTo(normals);
        var shapes = mesh.BlendShapes;
        for (var s = 0; s < shapes.Count && s < weights.Length; s++)
        {
            var amount = weights[s] / FullWeight;
            if (amount == 0)
                continue;

            var shape = shapes[s];
            for (var v = 0; v < positions.Length; v++)
            {
                positions[v] += shape.PositionDeltas[v] * amount;
                normals[v] += shape.NormalDeltas[v] * amount;
            }
        }

        for (var v = 0; v < normals.Length; v++)
            normals[v] = Vector3.Normalize(normals[v]);
    }
}

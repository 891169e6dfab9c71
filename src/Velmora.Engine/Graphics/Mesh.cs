using System.Numerics;

namespace Velmora.Engine.Graphics;

/// <summary>Triangles to draw: vertices with normals, texture coordinates and colours, optionally bone weights and blend shapes.</summary>
/// <remarks>
/// Triangles wind clockwise seen from their front, as the left-handed world asks. Whoever changes the arrays in place calls
/// <see cref="MarkChanged"/>, so that renderers upload them again.
/// </remarks>
public sealed class Mesh
{
    private readonly List<BlendShape> blendShapes = [];

    public Mesh(Vector3[] positions, Vector3[] normals, Vector2[] uvs, Color[] colors, int[] indices)
    {
        var count = positions.Length;
        if (normals.Length != count || uvs.Length != count || colors.Length != count)
            throw new ArgumentException("Every vertex needs a position, a normal, a texture coordinate and a colour.");
        if (indices.Length % 3 != 0)
            throw new ArgumentException("Indices come in threes, one triangle each.", nameof(indices));
        foreach (var index in indices)
        {
            if ((uint)index >= (uint)count)
                throw new ArgumentException($"Index {index} is outside the {count} vertices.", nameof(indices));
        }

        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Colors = colors;
        Indices = indices;
        Bounds = Bounds.Of(positions);
    }

    public string Name { get; init; } = "";

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    public Color[] Colors { get; }

    public int[] Indices { get; }

    /// <summary>One entry per vertex once the mesh is skinned; null for a rigid mesh.</summary>
    public BoneWeights[]? BoneWeights { get; private set; }

    public IReadOnlyList<BlendShape> BlendShapes => blendShapes;

    public Bounds Bounds { get; private set; }

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Grows with every change, so that a renderer knows when its copy is stale.</summary>
    public int Version { get; private set; }

    public void SetBoneWeights(BoneWeights[] weights)
    {
        if (weights.Length != VertexCount)
            throw new ArgumentException("Every vertex needs its bone weights.", nameof(weights));
        BoneWeights = weights;
        MarkChanged();
    }

    public BlendShape AddBlendShape(BlendShape shape)
    {
        if (shape.PositionDeltas.Length != VertexCount)
            throw new ArgumentException($"The blend shape \"{shape.Name}\" does not have one offset per vertex.", nameof(shape));
        blendShapes.Add(shape);
        MarkChanged();
        return shape;
    }

    /// <summary>The index of the first blend shape of that name, or -1.</summary>
    public int FindBlendShape(string name) => blendShapes.FindIndex(shape => shape.Name == name);

    public void MarkChanged()
    {
        Bounds = Bounds.Of(Positions);
        Version++;
    }
}

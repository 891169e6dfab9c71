using System.Numerics;

namespace Velmora.Engine.Graphics;

/// <summary>Gathers vertices and triangles from shapes, other meshes and transforms, and makes a <see cref="Mesh"/> of them.</summary>
/// <example><code>
/// var post = new MeshBuilder { Color = Color.Hex(0x1B1B3A) }.Tube([Vector3.Zero, new(0, 1.07f, 0)], 0.04f).Build("Net post");
/// </code></example>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colors = [];
    private readonly List<int> indices = [];
    private List<BoneWeights>? weights;

    /// <summary>The colour given to the vertices added from now on.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The bones that move the vertices added from now on; unset, they follow bone 0 once anything is skinned.</summary>
    public BoneWeights? Weights { get; set; }

    public int VertexCount => positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors.Add(Color);
        if (Weights is { } skin)
        {
            weights ??= [.. Enumerable.Repeat(BoneWeights.One(0), positions.Count - 1)];
            weights.Add(skin);
        }
        else
        {
            weights?.Add(BoneWeights.One(0));
        }

        return positions.Count - 1;
    }

    /// <summary>Adds a triangle, turned so that its front faces the way its vertices' normals point.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (Vector3.Dot(face, normals[a] + normals[b] + normals[c]) < 0)
            (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Adds the quad a, b, c, d (in order round its edge) as two triangles.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Adds a copy of a mesh, moved by a transform; its colours and bone weights come along.</summary>
    public MeshBuilder Append(Mesh mesh, Matrix4x4 transform)
    {
        var offset = positions.Count;
        var normalTransform = NormalMatrix(transform);
        var (color, skin) = (Color, Weights);
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            Color = mesh.Colors[v];
            Weights = mesh.BoneWeights?[v] ?? skin;
            var normal = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[v], normalTransform));
            AddVertex(Vector3.Transform(mesh.Positions[v], transform), normal, mesh.Uvs[v]);
        }

        (Color, Weights) = (color, skin);
        var mirrored = transform.GetDeterminant() < 0;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            indices.Add(offset + mesh.Indices[i]);
            indices.Add(offset + mesh.Indices[i + (mirrored ? 2 : 1)]);
            indices.Add(offset + mesh.Indices[i + (mirrored ? 1 : 2)]);
        }

        return this;
    }

    public MeshBuilder Append(MeshBuilder other, Matrix4x4 transform) => Append(other.Build(), transform);

    /// <summary>Moves everything added so far.</summary>
    public MeshBuilder Transform(Matrix4x4 transform)
    {
        var normalTransform = NormalMatrix(transform);
        for (var v = 0; v < positions.Count; v++)
        {
            positions[v] = Vector3.Transform(positions[v], transform);
            normals[v] = Vector3.Normalize(Vector3.TransformNormal(normals[v], normalTransform));
        }

        if (transform.GetDeterminant() < 0)
        {
            for (var i = 0; i < indices.Count; i += 3)
                (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
        }

        return this;
    }

    public Mesh Build(string name = "")
    {
        var mesh = new Mesh([.. positions], [.. normals], [.. uvs], [.. colors], [.. indices]) { Name = name };
        if (weights is not null)
            mesh.SetBoneWeights([.. weights]);
        return mesh;
    }

    /// <summary>Normals move by the inverse transpose, so that a stretched shape keeps them square to its surface.</summary>
    private static Matrix4x4 NormalMatrix(Matrix4x4 transform) =>
        Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
}

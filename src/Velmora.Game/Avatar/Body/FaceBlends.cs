using System.Numerics;
using Velmora.Engine.Graphics;

namespace Velmora.Game.Avatar.Body;

/// <summary>Gives a mesh that follows the face the two face blend shapes, by building it again for each shape's face.</summary>
public static class FaceBlends
{
    public const string Shape0 = "Face0";
    public const string Shape1 = "Face1";

    /// <summary>The mesh for the plain face, with the shapes towards <see cref="FaceShape.Shape0"/> and <see cref="FaceShape.Shape1"/>.</summary>
    public static Mesh Build(Func<FaceShape, Mesh> build)
    {
        var mesh = build(FaceShape.Base);
        AddShape(mesh, Shape0, build(FaceShape.Shape0), FaceShape.FullWeights[0]);
        AddShape(mesh, Shape1, build(FaceShape.Shape1), FaceShape.FullWeights[1]);
        return mesh;
    }

    private static void AddShape(Mesh mesh, string name, Mesh shaped, float fullAt)
    {
        if (shaped.VertexCount != mesh.VertexCount)
            throw new InvalidOperationException($"The face shape \"{name}\" of \"{mesh.Name}\" has other vertices than its plain face.");

        // A shape counts its full weight as 100; ours reach their look at the catalogue's top weight.
        var scale = BlendShape.FullWeight / fullAt;
        var positions = new Vector3[mesh.VertexCount];
        var normals = new Vector3[mesh.VertexCount];
        for (var v = 0; v < positions.Length; v++)
        {
            positions[v] = (shaped.Positions[v] - mesh.Positions[v]) * scale;
            normals[v] = (shaped.Normals[v] - mesh.Normals[v]) * scale;
        }

        mesh.AddBlendShape(new BlendShape(name, positions, normals));
    }
}

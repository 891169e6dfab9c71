/*
 * Checks how mesh renderers share or own materials, how bones turn into a skinning palette, and
 * how blend shapes move vertices. The skinning and blend shape tests build on one small mesh from
 * Bar, with its upper ring tied to bone 0 and its lower ring to bone 1. Matrices are compared
 * through AssertNear, because rotations leave rounding errors.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Tests.Graphics;

public sealed class RendererTests
{
    [Fact]
    public void EachRendererChangesOnlyItsOwnMaterial()
    {
        using var host = new HeadlessHost();
        var shirt = Material.Lit(Color.White);
        var player = host.Add(new MeshRenderer { SharedMaterial = shirt });
        var opponent = host.Add(new MeshRenderer { SharedMaterial = shirt });

        // Reading Material gives the renderer a material of its own and puts it in place of the
        // shared one, which is why SharedMaterial shows red on the next line while the shirt stays
        // white.
        player.Material.Color = Color.Hex(0xFF0000);
        Assert.Equal(Color.Hex(0xFF0000), player.SharedMaterial.Color);
        // This read also gives the opponent its own material, so blackening the shirt below no
        // longer reaches it.
        Assert.Equal(Color.White, opponent.Material.Color);
        Assert.Equal(Color.White, shirt.Color);
        Assert.Same(player.Material, player.Material);

        // Through the shared material, every renderer that still shares it changes.
        var third = host.Add(new MeshRenderer { SharedMaterial = shirt });
        third.SharedMaterial.Color = Color.Black;
        Assert.Equal(Color.Black, shirt.Color);
        Assert.Equal(Color.White, opponent.Material.Color);
    }

    [Fact]
    public void ABoneAtRestLeavesTheMeshWhereItIsWhereverTheBodyStands()
    {
        using var host = new HeadlessHost();
        var body = host.Add(new Node3D { LocalPosition = new(4, 0, 2), LocalRotation = Rotations.Yaw(70) });
        var hip = body.Add(new Node3D { LocalPosition = new(0, 1, 0) });
        var knee = hip.Add(new Node3D { LocalPosition = new(0, -0.5f, 0) });
        var skin = body.Add(new SkinnedMeshRenderer { Mesh = Bar() });
        // The order of the bones sets their palette index: 0 for the hip, 1 for the knee. The pose
        // at this moment serves as the rest pose.
        skin.SetBones([hip, knee]);
        Span<Matrix4x4> palette = stackalloc Matrix4x4[2];

        // The body moves after the bones are bound. The palette must still be identity, since it
        // holds only movement relative to the body and not the body's own place in the world.
        body.LocalPosition = new(-3, 1, 7);
        body.LocalRotation = Rotations.Yaw(-20);
        skin.ComputePalette(palette);
        Assert.All(palette.ToArray(), matrix => AssertNear(Matrix4x4.Identity, matrix));

        // Bending the knee a quarter turn swings a vertex below it round the knee, and leaves those above.
        knee.LocalRotation = Rotations.Euler(90, 0, 0);
        skin.ComputePalette(palette);
        // In the body's space the knee is at y = 1 - 0.5 = 0.5, so this point hangs 0.5 below it.
        // A quarter turn about x brings it level with the knee, 0.5 away along z; the sign is left
        // open.
        var foot = new Vector3(0, 0, 0);
        var bent = Vector3.Transform(foot, palette[1]);
        Assert.Equal(0.5f, bent.Y, 1e-4f);
        Assert.Equal(0.5f, MathF.Abs(bent.Z), 1e-4f);
        // The hip is the knee's parent, so bending the knee leaves the hip's matrix alone.
        AssertNear(Matrix4x4.Identity, palette[0]);
    }

    [Fact]
    public void BlendShapeWeightsAddTheirDeltasInProportion()
    {
        var mesh = Bar();
        var deltas = new Vector3[mesh.VertexCount];
        var normalDeltas = new Vector3[mesh.VertexCount];
        (deltas[0], normalDeltas[0]) = (new(0.4f, 0, 0), new(5, 0, 0));
        mesh.AddBlendShape(new BlendShape("wide", deltas, normalDeltas));
        mesh.AddBlendShape(new BlendShape("tall", [.. Enumerable.Repeat(new Vector3(0, 0.2f, 0), mesh.VertexCount)]));
        var positions = new Vector3[mesh.VertexCount];
        var normals = new Vector3[mesh.VertexCount];

        // Weights are percentages in the order the shapes were added. Vertex 0 gets half of 0.4
        // along x and the full 0.2 along y; vertex 1 has no delta in the first shape and only
        // rises.
        BlendShape.Apply(mesh, [50, 100], positions, normals);

        Assert.Equal(mesh.Positions[0] + new Vector3(0.2f, 0.2f, 0), positions[0]);
        Assert.Equal(mesh.Positions[1] + new Vector3(0, 0.2f, 0), positions[1]);
        Assert.Equal(1, normals[0].Length(), 1e-5f);
        // Half of 5 adds 2.5 along x before the normal is brought back to length 1. Whatever unit
        // normal it started from, x then comes to at least about 0.917.
        Assert.True(normals[0].X > 0.9f);
        Assert.Equal(1, mesh.FindBlendShape("tall"));
    }

    [Fact]
    public void ASkinnedRendererCountsWeightChangesOnly()
    {
        using var host = new HeadlessHost();
        var mesh = Bar();
        mesh.AddBlendShape(new BlendShape("round", new Vector3[mesh.VertexCount]));
        var skin = host.Add(new SkinnedMeshRenderer { Mesh = mesh });

        skin.SetBlendShapeWeight(0, 40);
        skin.SetBlendShapeWeight(0, 40);
        // The mesh has a single shape, so index 3 names none and is ignored. Together with the
        // repeated 40 above, that leaves one counted change.
        skin.SetBlendShapeWeight(3, 10);
        Assert.Equal((1, 40f, true), (skin.BlendVersion, skin.GetBlendShapeWeight(0), skin.IsBlended));
    }

    private static Mesh Bar() =>
        new MeshBuilder().Loft(MeshBuilder.Circle(6), [new LoftStation(new(0, 1, 0), 0.1f) { Weights = BoneWeights.One(0) },
            new LoftStation(new(0, 0, 0), 0.1f) { Weights = BoneWeights.One(1) }]).Build();

    private static void AssertNear(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
                Assert.Equal(expected[row, column], actual[row, column], 1e-4f);
        }
    }
}

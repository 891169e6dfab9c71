/*
 * Checks that MeshThinning.Thin lowers the triangle count without spoiling what the renderer
 * relies on: outline, winding, texture seams and bone weights. The tests build small meshes whose
 * right answers can be worked out by hand, thin them and inspect the arrays that come back. Strips
 * supplies two touching sheets for the seam and bone cases, while Outward and Edge boil a mesh
 * down to figures that can be compared before and after. The last test looks at the outcome in
 * use, on an umpire's body beside a player's meshes.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Engine.Scenes;
using Velmora.Game.Avatar.Body;
using Velmora.Game.Match.Court.Officials;

namespace Velmora.Game.Tests.Match.Court;

public sealed class MeshThinningTests
{
    [Fact]
    public void A_fine_sphere_keeps_its_size_and_outline_with_far_fewer_triangles()
    {
        var sphere = new MeshBuilder().Sphere(0.5f, 48, 32).Build("Ball");
        var thin = MeshThinning.Thin(sphere, 0.1f);

        // The lower bound matters as much as the upper: a mesh that had collapsed to a few
        // triangles would pass a test for fewer triangles alone.
        Assert.InRange(thin.TriangleCount, sphere.TriangleCount / 20, sphere.TriangleCount / 2);
        Assert.Equal("Ball", thin.Name);
        // The sphere's radius of 0.5 is the ceiling, so a merged vertex may sink inwards by up to
        // 0.1, the size given to Thin, but may not stick out.
        foreach (var position in thin.Positions)
            Assert.InRange(position.Length(), 0.4f, 0.5f);
        Assert.Equal(sphere.Bounds.Size.X, thin.Bounds.Size.X, 0.15f);

        // The triangles still face the way the sphere's did: none turned inside out by a merge.
        var outward = Outward(sphere);
        // Which winding counts as outward is left open; the sphere only has to be consistent, with
        // a share close to 1 or close to 0. The thinned meshes must then give the same share.
        Assert.True(outward > 0.99f || outward < 0.01f);
        // This size is far below the spacing of the sphere's vertices, so it tests the rebuilding
        // of the triangles with next to no merging.
        Assert.Equal(outward, Outward(MeshThinning.Thin(sphere, 0.0001f)), 0.02f);
        Assert.Equal(outward, Outward(thin), 0.02f);
    }

    [Fact]
    public void The_two_sides_of_a_texture_seam_stay_joined_and_keep_their_own_texture_places()
    {
        // Two strips meet at x = 0: the same places, but far apart on the texture.
        var mesh = Strips(secondUvOffset: 0.5f, secondBone: 0);
        // Columns lie 0.125 apart, so a size of 0.25 spans two of them and forces merging right up
        // to the seam.
        var thin = MeshThinning.Thin(mesh, 0.25f);

        // The right edge of the left strip and the left edge of the right strip are the same points, or light shows through.
        var left = Edge(thin, uv => uv.X < 0.3f, Enumerable.Max);
        // The left strip's u runs from 0 to 0.25 and the right one's from 0.5 to 0.75, so u alone
        // tells the strips apart. Their shared edge is the largest x on the left and the smallest
        // x on the right.
        var right = Edge(thin, uv => uv.X >= 0.5f, Enumerable.Min);
        Assert.NotEmpty(left);
        Assert.Equal(left, right);
        Assert.All(thin.Uvs, uv => Assert.True(uv.X <= 0.25f || uv.X >= 0.5f, $"texture place {uv} bridges the seam"));
    }

    [Fact]
    public void Vertices_that_follow_different_bones_are_not_merged_and_weights_are_kept()
    {
        // Both strips now use the same range of u, and the vertices follow bone 0 on the left and
        // bone 1 on the right.
        var mesh = Strips(secondUvOffset: 0, secondBone: 1);
        var thin = MeshThinning.Thin(mesh, 0.25f);

        Assert.NotNull(thin.BoneWeights);
        // All three corners of a triangle must name one bone; a mixed triangle would stretch
        // between the strips once the bones move apart.
        for (var t = 0; t < thin.Indices.Length; t += 3)
            Assert.Single(Enumerable.Range(0, 3).Select(k => thin.BoneWeights![thin.Indices[t + k]].Bone0).Distinct());

        Assert.Contains(thin.BoneWeights!, w => w.Bone0 == 0);
        Assert.Contains(thin.BoneWeights!, w => w.Bone0 == 1);
    }

    [Fact]
    public void A_vertex_keeps_only_its_strongest_bones_with_weights_that_still_add_up_to_one()
    {
        var mesh = new MeshBuilder().Plane(Vector2.One).Build();
        // Bone 7 weighs 0.4 and bone 2 weighs 0.3, so these two stay, strongest first. Dividing by
        // their sum of 0.7 gives 4/7 and 3/7.
        mesh.SetBoneWeights([.. Enumerable.Repeat(new BoneWeights(3, 7, 1, 2, 0.2f, 0.4f, 0.1f, 0.3f), mesh.VertexCount)]);

        var two = MeshThinning.Thin(mesh, 0.01f, mostBones: 2).BoneWeights!;
        Assert.All(two, w =>
        {
            Assert.Equal((7, 2, 0f, 0f), (w.Bone0, w.Bone1, w.Weight2, w.Weight3));
            Assert.Equal(4 / 7f, w.Weight0, 0.0001f);
            Assert.Equal(3 / 7f, w.Weight1, 0.0001f);
        });
        Assert.All(MeshThinning.Thin(mesh, 0.01f).BoneWeights!, w => Assert.Equal(1, w.Weight0 + w.Weight1 + w.Weight2 + w.Weight3, 0.0001f));
    }

    [Fact]
    public void Officials_wear_a_body_of_under_half_the_triangles_of_a_player_on_court()
    {
        using var host = new Velmora.Driver.HeadlessHost();
        var umpire = host.Add(new Scene("Court")).Add(new Umpire(new Uniform(Color.White, Color.White, "side", Color.Black)));
        // Only renderers that are active and hold a mesh count, so hidden parts of the body do not
        // add to the sum.
        var shown = umpire.Body.Descendants().OfType<SkinnedMeshRenderer>().Where(r => r.ActiveInTree && r.Mesh is not null).ToList();
        var player = AthleteMeshes.For(1);

        // Thin keeps a mesh's name, so the player's skin can be recognised by name in its thinned
        // form.
        Assert.Contains(shown, r => r.Mesh!.Name == player.Skin.Name);
        Assert.True(shown.Sum(r => r.Mesh!.TriangleCount) < (player.Skin.TriangleCount + player.Cloth.TriangleCount) / 2);
        // A first bone index beyond the renderer's bone list would have no bone to follow, and a
        // third weight of zero shows that the limit of two bones was applied.
        Assert.All(shown, r => Assert.True(r.Mesh!.BoneWeights!.All(w => w.Bone0 < r.Bones.Count && w.Weight2 == 0)));
    }

    /// <summary>The share of triangles whose corners wind the same way as their outward direction from the centre.</summary>
    private static float Outward(Mesh mesh)
    {
        var count = 0;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[t]], mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]]);
            // The cross product is the triangle's normal and a + b + c is three times its centre,
            // which changes the length but not the sign. The test therefore holds only for meshes
            // centred on the origin.
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), a + b + c) > 0)
                count++;
        }

        return count / (float)mesh.TriangleCount;
    }

    /// <summary>For each height, the outermost x of the vertices whose texture place passes <paramref name="part"/>.</summary>
    private static List<(float Y, float X)> Edge(Mesh mesh, Func<Vector2, bool> part, Func<IEnumerable<float>, float> pick) =>
        [.. mesh.Positions.Where((_, i) => part(mesh.Uvs[i]))
            .GroupBy(p => MathF.Round(p.Y, 3))
            .Select(row => (row.Key, MathF.Round(pick(row.Select(p => p.X)), 3)))
            .OrderBy(point => point.Key)];

    /// <summary>Two flat strips side by side in x, finely cut: the left on bone 0, the right on <paramref name="secondBone"/>.</summary>
    private static Mesh Strips(float secondUvOffset, int secondBone)
    {
        const int Steps = 8;
        var positions = new List<Vector3>();
        var uvs = new List<Vector2>();
        var weights = new List<BoneWeights>();
        var indices = new List<int>();
        for (var side = 0; side < 2; side++)
        {
            // Each strip gets its own 81 vertices, so the nine places at x = 0 exist twice, as
            // they do along a real texture seam.
            var start = positions.Count;
            for (var row = 0; row <= Steps; row++)
            {
                for (var column = 0; column <= Steps; column++)
                {
                    var x = (side == 0 ? -1 : 0) + (column / (float)Steps);
                    positions.Add(new Vector3(x, row / (float)Steps, 0));
                    uvs.Add(new Vector2((column / (float)Steps * 0.25f) + (side * secondUvOffset), row / (float)Steps));
                    weights.Add(BoneWeights.One(side == 0 ? 0 : secondBone));
                }
            }

            for (var row = 0; row < Steps; row++)
            {
                for (var column = 0; column < Steps; column++)
                {
                    var at = start + (row * (Steps + 1)) + column;
                    // Two triangles fill each cell: for the first cell they are 0, 9, 1 and 1, 9,
                    // 10. This order winds them towards -Z, in agreement with the normals given
                    // below.
                    indices.AddRange([at, at + Steps + 1, at + 1, at + 1, at + Steps + 1, at + Steps + 2]);
                }
            }
        }

        var count = positions.Count;
        var mesh = new Mesh([.. positions], [.. Enumerable.Repeat(-Vector3.UnitZ, count)], [.. uvs], [.. Enumerable.Repeat(Color.White, count)], [.. indices]);
        mesh.SetBoneWeights([.. weights]);
        return mesh;
    }
}

/*
 * Checks the athlete's generated meshes as geometry: bone weights, blend shapes, shadow copies,
 * and whether hair, headband, shirt and shorts stay clear of one another. Tests that need a posed
 * body get a Pose from Stance, CurrentPose or a sampled clip and bend the vertices on the CPU with
 * Skin, which relies on the shared Rig and its bind positions. The hair and hem tests then measure
 * along rays from the middle of the body outwards. Lengths are in metres, so 0.001 is a
 * millimetre.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine.Animation;
using Velmora.Engine.Graphics;
using Velmora.Game.Avatar.Body;
using Velmora.Game.Avatar.Clips;
using Velmora.Game.Avatar.Looks;
using Velmora.Game.Avatar.Rigging;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Loading;

namespace Velmora.Game.Tests.Avatar.Body;

public sealed class BodyMeshTests
{
    private static readonly Rig Rig = AthleteRig.Shared;
    /// <summary>
    /// Where each joint stands in the unposed body. Skin subtracts these positions and
    /// DistanceToBone measures against them, so they must belong to the same rig as the meshes.
    /// </summary>
    private static readonly Vector3[] Bind = AthleteRig.BindPositions(Rig);

    public static TheoryData<int, string> Meshes => new() { { 0, "Skin" }, { 0, "Cloth" }, { 1, "Skin" }, { 1, "Cloth" } };

    /// <summary>
    /// A wrongly assigned bone drags its vertex away as soon as that bone turns, and this catches
    /// it without posing anything.
    /// </summary>
    [Theory]
    [MemberData(nameof(Meshes))]
    public void Every_vertex_is_moved_by_nearby_bones_whose_weights_sum_to_one(int lod, string part)
    {
        var mesh = Pick(lod, part);
        var weights = mesh.BoneWeights!;
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            var w = weights[v];
            Assert.Equal(1, w.Weight0 + w.Weight1 + w.Weight2 + w.Weight3, 0.001f);
            foreach (var (bone, weight) in new[] { (w.Bone0, w.Weight0), (w.Bone1, w.Weight1), (w.Bone2, w.Weight2), (w.Bone3, w.Weight3) })
            {
                // Weights up to 0.05 may belong to a bone farther off, as they hardly move the
                // vertex.
                if (weight > 0.05f)
                    Assert.True(DistanceToBone(mesh.Positions[v], bone) < 0.3f, $"{part} vertex {v} at {mesh.Positions[v]} hangs on the far bone {Rig.Names[bone]}");
            }
        }
    }

    [Fact]
    public void On_court_the_skin_bends_on_two_bones_and_the_body_casts_its_shadow_from_a_coarse_copy()
    {
        Assert.All(AthleteMeshes.For(1).Skin.BoneWeights!, w => Assert.Equal(0, w.Weight2));

        using var host = new HeadlessHost();
        var athlete = host.Add(new Velmora.Engine.Scenes.Scene("Court")).Add(new Athlete());
        // Gathers the renderers of skin and cloth at the match detail, so the count of casters
        // covers the whole body.
        var court = athlete.SkinLods[Athlete.MatchDetail].Children.Concat(athlete.ClothLods[Athlete.MatchDetail].Children)
            .OfType<SkinnedMeshRenderer>().ToList();
        var casting = court.Where(r => r.CastShadows).ToList();
        Assert.Equal(2, casting.Count);
        Assert.All(casting, r =>
        {
            Assert.True(r.ShadowMesh!.TriangleCount < r.Mesh!.TriangleCount / 2, $"the {r.Mesh.Name}'s shadow copy should be coarse");
            // The shadow copy is bent by the bones of its own renderer, so its bone numbers must
            // fall within that list.
            Assert.All(r.ShadowMesh.BoneWeights!, w => Assert.True(w.Bone0 < r.Bones.Count && w.Weight2 == 0));
        });
        Assert.DoesNotContain(athlete.SkinLods[0].Children.OfType<SkinnedMeshRenderer>(), r => r.ShadowMesh is not null);
    }

    public static TheoryData<string, string> Stretches => new()
    {
        { "Skin", "bent" }, { "Cloth", "bent" }, { "Skin", "serve" }, { "Cloth", "serve" }, { "Skin", "wide" }, { "Cloth", "wide" },
    };

    /// <summary>
    /// Edges are measured before and after bending: a joint with badly shared weights shows as a
    /// few edges pulled very long.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stretches))]
    public void Bending_the_limbs_far_stretches_no_edge_into_a_tear(string part, string stance)
    {
        var mesh = Pick(0, part);
        var bent = Skin(mesh, Stance(stance));

        var worst = 0f;
        var where = Vector3.Zero;
        var indices = mesh.Indices;
        for (var t = 0; t < indices.Length; t += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                // The remainder closes the triangle: corners 0-1, 1-2 and 2-0. An edge between two
                // triangles is measured twice, which does no harm to a maximum.
                var (a, b) = (indices[t + k], indices[t + ((k + 1) % 3)]);
                var rest = Vector3.Distance(mesh.Positions[a], mesh.Positions[b]);
                // Edges under a tenth of a millimetre count as unstretched, because dividing by so
                // small a length would turn rounding into a huge ratio.
                var stretch = rest > 1e-4f ? Vector3.Distance(bent[a], bent[b]) / rest : 0;
                // The place is kept in rest coordinates, where it is easy to find on the unposed
                // body.
                if (stretch > worst)
                    (worst, where) = (stretch, mesh.Positions[a]);
            }
        }

        // An edge of 10 mm at rest may thus grow to just under 35 mm.
        Assert.True(worst < 3.5f, $"{part} {stance}: an edge at {where} stretches {worst:0.0} times");
    }

    [Fact]
    public void The_face_blend_shapes_move_the_face_alone_and_reach_their_look_at_the_catalogues_weights()
    {
        foreach (var lod in new[] { 0, 1 })
        {
            var skin = AthleteMeshes.For(lod).Skin;
            // The order matters as well as the names: below, the index of a shape picks its entry
            // in FullWeights.
            Assert.Equal([FaceBlends.Shape0, FaceBlends.Shape1], skin.BlendShapes.Select(shape => shape.Name));
            foreach (var (shape, index) in skin.BlendShapes.Select((shape, index) => (shape, index)))
            {
                var moved = 0;
                for (var v = 0; v < skin.VertexCount; v++)
                {
                    // The deltas are stored for BlendShape.FullWeight, so they are scaled to the
                    // weight at which the shape reaches its full look. At half of that weight, a
                    // stored delta of 20 mm counts as 10 mm.
                    var full = shape.PositionDeltas[v] * (FaceShape.FullWeights[index] / BlendShape.FullWeight);
                    if (full.Length() < 1e-5f)
                        continue;
                    moved++;
                    Assert.True(Vector3.Distance(skin.Positions[v], HeadShape.Centre) < 0.17f, $"shape {index} moves a vertex off the head at {skin.Positions[v]}");
                    Assert.True(full.Length() < 0.02f, "a face shape moves a vertex by less than two centimetres");
                }

                // A shape with empty deltas would pass the limits above without testing anything,
                // so a minimum of moved vertices is asked for.
                Assert.True(moved > 50, $"shape {index} moves {moved} vertices");
            }
        }
    }

    [Fact]
    public void Beards_carry_both_face_shapes_and_the_headband_one_fit_per_hair_shape()
    {
        foreach (var style in BeardStyles.Names)
            Assert.Equal([FaceBlends.Shape0, FaceBlends.Shape1], BeardStyles.Build(style).BlendShapes.Select(shape => shape.Name));

        var band = BandGeometry.Headband();
        // Names and order must both match, one blend shape for each entry of HairFits.
        Assert.Equal(BandGeometry.HairFits.Select(fit => fit.Name), band.BlendShapes.Select(shape => shape.Name));
        // The largest shift in each shape. It must lie between 2 and 20 mm: enough to make a
        // difference, yet still close to the head.
        var lifts = band.BlendShapes.Select(shape => shape.PositionDeltas.Max(delta => delta.Length())).ToList();
        Assert.All(lifts, lift => Assert.InRange(lift, 0.002f, 0.02f));
    }

    [Fact]
    public void No_hair_pokes_through_the_headband_fitted_to_it()
    {
        var settings = CatalogueLoader.Load(new ShippedCatalogueFiles()).Settings;
        var band = BandGeometry.Headband();
        var through = new List<string>();
        // Entries with fewer than four assets are passed over, because the fit is read from the
        // third and the hair model from the fourth.
        foreach (var item in settings.GetCustomizations(CustomizationEnum.FACE, 0)!.Where(item => item.assets.Count >= 4))
        {
            var style = item.assets[3].address.Split('/')[^1].Replace("-model", "", StringComparison.Ordinal);
            // Single throws when no shape or more than one has this name, so a catalogue entry
            // that names an unknown fit fails the test here.
            var fit = band.BlendShapes.Single(shape => shape.Name == item.assets[2].customValue);

            // The band's outer face, strip by strip down each column (rows 1 to OuterRows): hair in a direction that crosses a
            // strip must stay under the strip's flat face there, not merely under the points at its edges.
            var columns = band.VertexCount / (BandGeometry.OuterRows + 2);
            // Vertices lie row after row, so number i in row r is r * columns + i. With four outer
            // rows, for instance, the strips join rows 1-2, 2-3 and 3-4. ToList computes the
            // fitted positions once and not again for each hair point.
            var outer = Enumerable.Range(1, BandGeometry.OuterRows - 1).SelectMany(row => Enumerable.Range(0, columns)
                .Select(i => (Top: Fitted(band, fit, (row * columns) + i), Bottom: Fitted(band, fit, ((row + 1) * columns) + i)))).ToList();
            var hair = HairStyles.Build(style);
            var worst = 0f;
            foreach (var point in Surface(hair))
            {
                var direction = Vector3.Normalize(point);
                foreach (var (top, bottom) in outer)
                {
                    var (up, down) = (Vector3.Normalize(top), Vector3.Normalize(bottom));
                    // Normal of the plane through the head's middle and the strip's two ends. The
                    // dot product with it tells how far a direction leans out of that plane.
                    var across = Vector3.Normalize(Vector3.Cross(up, down));
                    // Keeps directions within about 1.1 degrees of the strip's plane that also lie
                    // between its two ends; the two cross products turn negative once the
                    // direction passes either end.
                    if (MathF.Abs(Vector3.Dot(direction, across)) > 0.02f || Vector3.Dot(Vector3.Cross(up, direction), across) < 0 || Vector3.Dot(Vector3.Cross(direction, down), across) < 0)
                        continue;
                    // Where the ray from the head's middle through the hair meets the flat strip from top to bottom.
                    var edge = bottom - top;
                    var normal = Vector3.Cross(edge, across);
                    // Distance to the strip along a unit direction. With ends 0.1 out and 0.03
                    // above and below, the middle of the strip is at 0.1 while the ends are 0.104
                    // away: hair at 0.102 stands 2 mm out, though it is nearer than either end.
                    var face = Vector3.Dot(top, normal) / Vector3.Dot(direction, normal);
                    worst = MathF.Max(worst, point.Length() - face);
                }
            }

            // A millimetre is allowed. As worst starts at 0, hair that lies under the band leaves
            // it there.
            if (worst > 0.001f)
                through.Add($"{style} stands {worst * 1000:0} mm out of its \"{fit.Name}\" headband");
        }

        Assert.Empty(through);
    }

    /// <summary>Points over the whole of a mesh's surface: each triangle's corners, the middles of its edges and its centre.</summary>
    private static IEnumerable<Vector3> Surface(Mesh mesh)
    {
        // Corners alone would miss a hair triangle whose middle passes through the band, so each
        // triangle gives seven points. Corners and edges shared by triangles come up more than
        // once.
        var (p, indices) = (mesh.Positions, mesh.Indices);
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            var (a, b, c) = (p[indices[t]], p[indices[t + 1]], p[indices[t + 2]]);
            yield return a;
            yield return (a + b) / 2;
            yield return (b + c) / 2;
            yield return (a + c) / 2;
            yield return (a + b + c) / 3;
        }
    }

    /// <summary>
    /// The whole delta is added, which is the band with this one shape at its full weight and the
    /// others at none.
    /// </summary>
    private static Vector3 Fitted(Mesh band, BlendShape fit, int vertex) => band.Positions[vertex] + fit.PositionDeltas[vertex];

    /// <summary>
    /// The tint is to be the only source of hue: with equal channels the model adds none, and above
    /// 0.8 it darkens the tint only a little.
    /// </summary>
    [Fact]
    public void Hair_and_beard_models_are_light_grey_for_tinting()
    {
        var meshes = HairStyles.Names.Select(style => HairStyles.Build(style)).Concat(BeardStyles.Names.Select(style => BeardStyles.Build(style)));
        foreach (var mesh in meshes)
            Assert.All(mesh.Colors, color => Assert.True(color.R == color.G && color.G == color.B && color.R > 0.8f, $"{mesh.Name} is tinted {color}"));
    }

    [Fact]
    public void The_athlete_stands_on_the_ground_with_nothing_below_it_or_above_its_crown()
    {
        using var host = new HeadlessHost();
        var athlete = host.Add(new Athlete());
        // Uses the pose the athlete has once added to the host, not the bind pose, so a stance
        // that lifts or sinks the body shows here.
        var cloth = Skin(AthleteMeshes.For(0).Cloth, CurrentPose(athlete));
        var skin = Skin(AthleteMeshes.For(0).Skin, CurrentPose(athlete));

        // The lowest cloth point must be within 6 mm of the ground, on either side of it.
        Assert.Equal(0, cloth.Min(p => p.Y), 0.006f);
        // Bare skin must end more than 2 cm up, because the soles of the shoes come between it and
        // the ground.
        Assert.True(skin.Min(p => p.Y) > 0.02f, "the skin stays inside the shoes");
        Assert.InRange(skin.Max(p => p.Y), 1.72f, 1.82f);
    }

    /// <summary>How far inside the shirt's hem the shorts' waist must stay, so that the two never fight for the same pixels.</summary>
    private const float Clearance = 0.002f;

    /// <summary>
    /// Standing at rest and through the home screen's breathing idle, where the athlete fills the screen, no point of the shorts
    /// at a height the hem covers reaches out to the hem: seen from its own side, the waist stays under the shirt.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_shorts_waist_stays_under_the_shirts_hem_standing_and_breathing(int lod)
    {
        var mesh = AthleteMeshes.For(lod).Cloth;
        var (hem, shorts) = (Region(mesh, ClothLayout.Hem), Region(mesh, ClothLayout.Shorts));
        // The shorts' top edge shares the hem's bottom row of the layout; it sits far higher, under the shirt.
        hem.RemoveWhere(v => mesh.Positions[v].Y > 0.97f);
        // Regions are matched with a little tolerance, so vertices on their common border fall in
        // both. Without this they would be tested against triangles they belong to.
        shorts.ExceptWith(hem);
        // A triangle counts only with all three corners in the hem, which leaves out those that
        // join it to the rest of the shirt.
        var hemTriangles = Enumerable.Range(0, mesh.Indices.Length / 3).Select(t => (mesh.Indices[t * 3], mesh.Indices[(t * 3) + 1], mesh.Indices[(t * 3) + 2]))
            .Where(t => hem.Contains(t.Item1) && hem.Contains(t.Item2) && hem.Contains(t.Item3) && !Flat(mesh, t)).ToList();
        // With no triangles there would be no hits, and the loops below would pass without having
        // compared anything.
        Assert.NotEmpty(hemTriangles);

        var idle = MenuClips.Idle();
        // The rest pose needs no skinning: the stored positions are already the bind pose, and the
        // axis is the bind position of the hips.
        var poses = new List<(string Name, Vector3[] Points, Vector3 Axis)> { ("at rest", mesh.Positions, Bind[Rig.IndexOf(AthleteBones.Hips)]) };
        for (var i = 0; i < 8; i++)
        {
            var pose = new Pose(Rig);
            // Eight samples spread evenly from the start to seven eighths of the clip.
            idle.Sample(idle.Length * i / 8, pose);
            var model = new Matrix4x4[Rig.Count];
            Rig.ToModelSpace(pose.Bones, model);
            // The axis follows the hips in each pose, so that the rays still start from the middle
            // of the waist when the body sways.
            poses.Add(($"breathing at {idle.Length * i / 8:0.0} s", Skin(mesh, pose), model[Rig.IndexOf(AthleteBones.Hips)].Translation));
        }

        var through = new List<string>();
        foreach (var (name, points, axis) in poses)
        {
            var (worst, where) = (float.NegativeInfinity, Vector3.Zero);
            foreach (var v in shorts)
            {
                var point = points[v];
                var outward = new Vector3(point.X - axis.X, 0, point.Z - axis.Z);
                // Within 5 cm of the axis a point is well inside the body, and its outward
                // direction would depend on tiny offsets.
                if (outward.Length() < 0.05f)
                    continue;
                var direction = Vector3.Normalize(outward);
                // The ray starts on the axis at the point's own height and runs level, so hit and
                // point are distances along one line and can be subtracted.
                var from = new Vector3(axis.X, point.Y, axis.Z);
                // Max passes over triangles that were missed and is null when all were, which is
                // how heights the hem does not cover drop out. The farthest hit is the outermost
                // wall.
                var outside = hemTriangles.Select(t => Hit(from, direction, points[t.Item1], points[t.Item2], points[t.Item3])).Max();
                // Above zero means too close. A waist at 0.150 under a hem at 0.153 gives -0.001
                // and passes; under a hem at 0.151 it gives 0.001 and fails.
                if (outside is { } hit && outward.Length() - hit + Clearance > worst)
                    (worst, where) = (outward.Length() - hit + Clearance, mesh.Positions[v]);
            }

            if (worst > 0)
                through.Add(worst > Clearance
                    ? $"{name}: the shorts at {where} stand {(worst - Clearance) * 1000:0.0} mm out of the hem"
                    : $"{name}: the shorts at {where} come within {(Clearance - worst) * 1000:0.0} mm of the hem's outside");
        }

        // One message lists all the failing poses, each with its worst point.
        Assert.True(through.Count == 0, string.Join("\n", through));
    }

    /// <summary>The vertices mapped into a region of the cloth layout.</summary>
    private static HashSet<int> Region(Mesh mesh, LayoutRect region)
    {
        // The y fractions are swapped because fraction 1 gives the low v and fraction 0 the high
        // one.
        var (low, high) = (region.Uv(0, 1, ClothLayout.Size), region.Uv(1, 0, ClothLayout.Size));
        return [.. Enumerable.Range(0, mesh.VertexCount).Where(v => mesh.Uvs[v] is var uv && uv.X >= low.X - 1e-4f && uv.X <= high.X + 1e-4f && uv.Y >= low.Y - 1e-4f && uv.Y <= high.Y + 1e-4f)];
    }

    /// <summary>Whether a triangle lies flat at rest, as the hem's rims do: only its wall covers the waist.</summary>
    private static bool Flat(Mesh mesh, (int A, int B, int C) t)
    {
        var p = mesh.Positions;
        // The normal's upward part passes 0.7 when the triangle is within about 45 degrees of
        // level. A triangle without area gives NaN here, which compares as false, so it is not
        // called flat.
        return MathF.Abs(Vector3.Normalize(Vector3.Cross(p[t.B] - p[t.A], p[t.C] - p[t.A])).Y) > 0.7f;
    }

    /// <summary>How far along the ray the triangle lies, if the ray meets it.</summary>
    private static float? Hit(Vector3 from, Vector3 direction, Vector3 a, Vector3 b, Vector3 c)
    {
        // The Möller–Trumbore test: u and w are the shares of the second and third corner at the
        // point of contact, and t is the distance along the ray, in metres when the direction has
        // unit length.
        var (ab, ac) = (b - a, c - a);
        var p = Vector3.Cross(direction, ac);
        var det = Vector3.Dot(ab, p);
        // The ray runs along the plane of the triangle, or the triangle has no area: there is no
        // single point to meet, and the divisions below would blow up.
        if (MathF.Abs(det) < 1e-9f)
            return null;
        var s = from - a;
        var u = Vector3.Dot(s, p) / det;
        var q = Vector3.Cross(s, ab);
        var w = Vector3.Dot(direction, q) / det;
        var t = Vector3.Dot(ac, q) / det;
        // Outside the triangle, or behind the start. The sign of det is not looked at, so walls
        // facing either way count.
        return u < 0 || w < 0 || u + w > 1 || t <= 0 ? null : t;
    }

    /// <summary>Poses that pull hardest on the joints: elbows and knees folded, an arm straight up for the serve, both arms out level.</summary>
    private static Pose Stance(string stance)
    {
        // One builder collects the turns of both sides. The switch is run for its effect on the
        // builder, hence the discarded result.
        var pose = new PoseBuilder(Rig);
        foreach (var side in new[] { Side.Left, Side.Right })
        {
            // Multiplies the sideways part of each direction, so that one line of numbers serves
            // both arms as mirror images.
            var s = AthleteRig.Sign(side);
            var (upper, lower) = (AthleteBones.Sided(side, "UpperArm"), AthleteBones.Sided(side, "LowerArm"));
            _ = stance switch
            {
                "serve" => side == Side.Right
                    ? pose.Aim(upper, new Vector3(0.25f * s, 1, 0.1f)).Aim(lower, new Vector3(0.1f * s, 1, -0.25f))
                    : pose.Aim(upper, new Vector3(0.3f * s, 0.9f, 0.35f)).Aim(lower, new Vector3(0.2f * s, 1, 0.3f)),
                "wide" => pose.Aim(upper, new Vector3(s, 0.05f, 0.1f)).Aim(lower, new Vector3(s, 0.05f, 0.2f)),
                _ => pose.Aim(upper, new Vector3(0.6f * s, -0.7f, 0.4f)).Aim(lower, new Vector3(-0.3f * s, 0.7f, 0.6f))
                    .Aim(AthleteBones.Sided(side, "UpperLeg"), new Vector3(0, -0.3f, 1)).Aim(AthleteBones.Sided(side, "LowerLeg"), new Vector3(0, -0.6f, -0.8f)),
            };
        }

        // Only this stance also twists the trunk, by 0.6 radians or about 34 degrees, which loads
        // the waist and shoulders. A name the switch does not know folds the limbs but leaves the
        // chest straight.
        if (stance == "bent")
            pose.Turn(AthleteBones.Chest, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f));
        return pose.Pose;
    }

    /// <summary>
    /// Every part name other than "Skin" gives the cloth.
    /// </summary>
    private static Mesh Pick(int lod, string part) => part == "Skin" ? AthleteMeshes.For(lod).Skin : AthleteMeshes.For(lod).Cloth;

    private static Pose CurrentPose(Athlete athlete)
    {
        var pose = new Pose(Rig);
        for (var i = 0; i < Rig.Count; i++)
        {
            var bone = athlete.Armature.Bones[i];
            // Copied by index, which relies on the armature listing its bones in the order of the
            // rig.
            pose.Bones[i] = new BoneTransform(bone.LocalPosition, bone.LocalRotation, bone.LocalScale);
        }

        return pose;
    }

    /// <summary>The mesh bent by a pose, as the renderer bends it: each bone's move from bind, blended by weight.</summary>
    private static Vector3[] Skin(Mesh mesh, Pose pose)
    {
        var model = new Matrix4x4[Rig.Count];
        Rig.ToModelSpace(pose.Bones, model);
        var moves = new Matrix4x4[Rig.Count];
        // Vectors multiply from the left in System.Numerics, so the left matrix acts first: the
        // vertex is moved to be relative to its joint, then placed by the posed bone. In the bind
        // pose the two cancel and the vertex stays put.
        for (var i = 0; i < Rig.Count; i++)
            moves[i] = Matrix4x4.CreateTranslation(-Bind[i]) * model[i];

        var bent = new Vector3[mesh.VertexCount];
        for (var v = 0; v < bent.Length; v++)
        {
            var w = mesh.BoneWeights![v];
            var p = mesh.Positions[v];
            // The four moved points are averaged, which holds only while the weights sum to one: a
            // sum of 0.9 would pull the vertex a tenth of the way to the origin.
            bent[v] = (Vector3.Transform(p, moves[w.Bone0]) * w.Weight0) + (Vector3.Transform(p, moves[w.Bone1]) * w.Weight1)
                + (Vector3.Transform(p, moves[w.Bone2]) * w.Weight2) + (Vector3.Transform(p, moves[w.Bone3]) * w.Weight3);
        }

        return bent;
    }

    /// <summary>
    /// Treats a bone as the line from its joint to that of its first child in rig order, in the
    /// bind pose.
    /// </summary>
    private static float DistanceToBone(Vector3 point, int bone)
    {
        var start = Bind[bone];
        // The default of -1 is needed to tell "no child" from bone 0.
        var child = Enumerable.Range(0, Rig.Count).FirstOrDefault(i => Rig.Parents[i] == bone, -1);
        // A bone at the end of a chain has no length to measure along, so its joint stands for it.
        if (child < 0)
            return Vector3.Distance(point, start);
        var end = Bind[child];
        var span = end - start;
        // The share of the way along the bone, held to its ends: a point 0.4 m along a bone of 0.3
        // m gives 1.33, becomes 1, and is measured from the child's joint.
        var t = Math.Clamp(Vector3.Dot(point - start, span) / span.LengthSquared(), 0, 1);
        return Vector3.Distance(point, start + (span * t));
    }
}

/*
 * Guards the athlete's skeleton: its bone names, symmetry, proportions, resting stance, racket
 * grip and levels of detail. The first three tests read only the shared static Rig and the bind
 * positions computed from it, with no scene. The others put an Athlete into a headless host and
 * measure bones after the stance has been applied. In both, the right side lies towards positive
 * X, Y is up and the athlete faces positive Z.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine.Animation;
using Velmora.Game.Avatar.Rigging;

namespace Velmora.Game.Tests.Avatar.Rigging;

public sealed class AthleteRigTests
{
    private static readonly Rig Rig = AthleteRig.Build();
    /// <summary>
    /// Static fields initialise in the order they are written, so this has to stay below Rig.
    /// </summary>
    private static readonly Vector3[] Bind = AthleteRig.BindPositions(Rig);

    [Fact]
    public void The_rig_has_every_bone_the_clips_key_and_binds_without_rotation()
    {
        // Twelve sided parts give 24 bones, and the six central ones make 30. A bone added to the
        // rig must be added here too.
        string[] expected =
        [
            AthleteBones.Hips, AthleteBones.Spine, AthleteBones.Chest, AthleteBones.UpperChest, AthleteBones.Neck, AthleteBones.Head,
            .. Sided("Shoulder", "UpperArm", "LowerArm", "Hand", "Fingers", "Thumb", "Grip", "Racket", "UpperLeg", "LowerLeg", "Foot", "Toes"),
        ];

        // Both lists are sorted, so the names must match exactly but their order in the rig is
        // free, apart from the hips at index 0.
        Assert.Equal(expected.Order(StringComparer.Ordinal), Rig.Names.Order(StringComparer.Ordinal));
        Assert.Equal(0, Rig.IndexOf(AthleteBones.Hips));
        Assert.All(Rig.BindPoses, bind => Assert.Equal(Quaternion.Identity, bind.Rotation));
        Assert.Equal(Rig.IndexOf(AthleteBones.Hips), Rig.Parents[Rig.IndexOf(AthleteBones.Spine)]);
    }

    [Fact]
    public void Each_left_bone_mirrors_its_right_bone()
    {
        foreach (var name in Rig.Names.Where(name => name.StartsWith("Right", StringComparison.Ordinal)))
        {
            var right = Bind[Rig.IndexOf(name)];
            var left = Bind[Rig.IndexOf(HumanBones.Mirror(name))];
            // Mirroring flips X alone: a right bone at (0.2, 1.4, 0) needs its left twin at (-0.2,
            // 1.4, 0), within the tolerance of Close.
            Assert.Equal(right with { X = -right.X }, left, Close);
        }
    }

    [Fact]
    public void The_athlete_is_about_seven_heads_with_long_legs()
    {
        // The head bone sits below the top of the skull, so 0.21 is added to reach the crown.
        var crown = Bind[Rig.IndexOf(AthleteBones.Head)].Y + 0.21f;
        var ankle = At(AthleteBones.RightFoot).Y;
        var hip = At(AthleteBones.RightUpperLeg).Y;
        var shoulderSpan = At(AthleteBones.RightUpperArm).X - At(AthleteBones.LeftUpperArm).X;

        Assert.InRange(crown, 1.75f, 1.85f);
        Assert.InRange(AthleteProportions.Height / AthleteProportions.HeadHeight, 6.8f, 7.6f);
        Assert.InRange(hip / AthleteProportions.Height, 0.47f, 0.53f);
        Assert.InRange(ankle, 0.06f, 0.09f);

        // Broad shoulders: about one and a half heads across.
        Assert.InRange(shoulderSpan / AthleteProportions.HeadHeight, 1.35f, 1.65f);

        // With the arm down, the fingertips reach the middle of the thigh.
        var fingertips = At(AthleteBones.RightFingers).Y - 0.09f;
        // The arm hangs down in the bind pose, so height alone tells how far it reaches: 0.15 to
        // 0.35 below the hip joint.
        Assert.InRange(fingertips, hip - 0.35f, hip - 0.15f);
    }

    [Fact]
    public void At_rest_the_knees_bend_over_feet_that_stay_on_the_ground()
    {
        using var host = new HeadlessHost();
        var athlete = host.Add(new Athlete());

        foreach (var side in new[] { Side.Left, Side.Right })
        {
            var hip = athlete.Armature.Bone(AthleteBones.Sided(side, "UpperLeg")).Position;
            var knee = athlete.Armature.Bone(AthleteBones.Sided(side, "LowerLeg")).Position;
            var ankle = athlete.Armature.Bone(AthleteBones.Sided(side, "Foot")).Position;
            var toes = athlete.Armature.Bone(AthleteBones.Sided(side, "Toes")).Position;

            // The angle between the thigh's and the shin's direction, in degrees. A straight leg
            // gives 0, and a dot product of 0.94 gives about 20.
            var bend = MathF.Acos(Vector3.Dot(Vector3.Normalize(knee - hip), Vector3.Normalize(ankle - knee))) * 180 / MathF.PI;
            Assert.InRange(bend, 8, 35);
            Assert.True(knee.Z > ankle.Z, "the knee comes forward over the foot");
            // The ankle must stay at its bind height although the knee bends, which is possible
            // only if the hips come down, as checked after the loop.
            Assert.Equal(AthleteProportions.AnkleHeight, ankle.Y, 0.003f);
            Assert.InRange(toes.Y, 0.02f, 0.04f);
            Assert.True(toes.Z > ankle.Z + 0.1f, "the foot points forward");
        }

        Assert.True(athlete.Hips.Position.Y < AthleteProportions.HipsHeight - 0.02f, "the hips sink into the stance");
        var rightHand = athlete.Armature.Bone(AthleteBones.RightHand).Position;
        Assert.InRange(rightHand.X, 0.15f, 0.35f);
        Assert.InRange(rightHand.Y, 0.7f, 0.95f);
    }

    [Fact]
    public void The_racket_sits_in_the_playing_fist_with_its_strings_ahead_of_the_hand()
    {
        using var host = new HeadlessHost();
        var athlete = host.Add(new Athlete());

        foreach (var rightHanded in new[] { true, false })
        {
            // The second pass moves a racket that is already held, so changing hands is covered as
            // well as the first grip.
            athlete.HoldRacket(rightHanded);
            var grip = athlete.Armature.Bone(rightHanded ? AthleteBones.RightGrip : AthleteBones.LeftGrip);

            Assert.Same(athlete.RacketAttachPoints[rightHanded ? 0 : 1], athlete.Racket.Parent);
            Assert.Equal(grip.Position, athlete.Racket.Position, Close);
            var reach = athlete.HitPoint.Position - grip.Position;
            Assert.InRange(reach.Length(), 0.45f, 0.5f);
            Assert.True(reach.Z > 0.2f, "the racket head is cocked forward");
            // The strings stay on the side of the holding hand: positive X for the right, negative
            // for the left.
            Assert.Equal(rightHanded, athlete.HitPoint.Position.X > 0);
        }

        // These points are ordered by playing hand, so index 0 lies on the left, opposite to the
        // hand that RacketAttachPoints[0] belongs to.
        Assert.True(athlete.AttachPoints[0].Position.X < 0, "a right-hander holds the ball in the left hand");
        Assert.True(athlete.AttachPoints[1].Position.X > 0);
    }

    [Fact]
    public void Choosing_a_level_of_detail_shows_that_part_of_every_array_alone()
    {
        using var host = new HeadlessHost();
        var athlete = host.Add(new Athlete());

        athlete.SetLod(1);

        // Comparing with a two-entry list also fixes the number of levels in each array at two.
        foreach (var parts in new[] { athlete.SkinLods, athlete.ClothLods, athlete.RacketFrameLods, athlete.RacketGripLods })
            Assert.Equal([false, true], parts.Select(part => part.Active));
    }

    /// <summary>
    /// Positions closer than 0.0001 count as equal. The hash is constant because two nearly equal
    /// vectors must not get different hashes.
    /// </summary>
    private static readonly IEqualityComparer<Vector3> Close = EqualityComparer<Vector3>.Create((a, b) => Vector3.Distance(a, b) < 1e-4f, _ => 0);

    private static Vector3 At(string bone) => Bind[Rig.IndexOf(bone)];

    /// <summary>
    /// Yields left then right for each part, in the naming that AthleteBones itself uses.
    /// </summary>
    private static IEnumerable<string> Sided(params string[] parts) =>
        parts.SelectMany(part => new[] { AthleteBones.Sided(Side.Left, part), AthleteBones.Sided(Side.Right, part) });
}

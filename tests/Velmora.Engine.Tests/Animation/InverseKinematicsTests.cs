/*
 * Checks the two-bone solver at three levels: on bare points, on the nodes of a skeleton, and
 * through ClipBuilder, whose hand and foot keys must come out as positions when the clip is
 * sampled and applied. It also covers bones keyed by translation and the angle limit of LookAt.
 * The point tests share a straight, hanging arm with two bones of 0.3 m, so its reach is 0.6 m.
 * Tests with nodes go through a HeadlessHost and read positions back from the bones.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine.Animation;

namespace Velmora.Engine.Tests.Animation;

public sealed class InverseKinematicsTests
{
    private static readonly Vector3 Shoulder = new(0, 1.5f, 0);
    private static readonly Vector3 Elbow = new(0, 1.2f, 0);
    private static readonly Vector3 Wrist = new(0, 0.9f, 0);

    [Theory]
    [InlineData(0.3f, 1.3f, 0.3f)]
    [InlineData(-0.2f, 1.6f, 0.45f)]
    [InlineData(0, 1.5f, 0.1f)]
    public void AReachableTargetIsMetExactlyWithBonesKeepingTheirLength(float x, float y, float z)
    {
        // The three targets lie about 0.47, 0.50 and 0.1 m from the shoulder, inside the 0.6 m
        // reach; the last one folds the arm sharply.
        var target = new Vector3(x, y, z);
        var pole = new Vector3(0, 1, -1);

        var (elbow, wrist) = TwoBoneIK.Solve(Shoulder, Elbow, Wrist, target, pole);

        Assert.Equal(target, wrist, new VectorComparer(1e-4f));
        // Meeting the target is not enough, since a solver could get there by stretching, so both
        // bones must still measure 0.3 m.
        Assert.Equal(0.3f, Vector3.Distance(Shoulder, elbow), 4);
        Assert.Equal(0.3f, Vector3.Distance(elbow, wrist), 4);
        // The elbow bends towards the pole's side of the line from shoulder to target.
        Assert.True(Vector3.Dot(elbow - Shoulder, pole - Shoulder) > Vector3.Dot(wrist - Shoulder, pole - Shoulder) * 0.5f - 1e-3f);
    }

    [Fact]
    public void AnUnreachableTargetStraightensTheLimbTowardsIt()
    {
        // The target is 2 m away along x, so the arm can only point at it: elbow at 0.3 m, wrist
        // at 0.6 m, both at shoulder height.
        var target = new Vector3(2, 1.5f, 0);

        var (elbow, wrist) = TwoBoneIK.Solve(Shoulder, Elbow, Wrist, target, new Vector3(0, 1, -1));

        Assert.Equal(new Vector3(0.3f, 1.5f, 0), elbow, new VectorComparer(1e-4f));
        Assert.Equal(new Vector3(0.6f, 1.5f, 0), wrist, new VectorComparer(1e-4f));
    }

    [Fact]
    public void ANodeLimbIsTurnedToReach()
    {
        using var host = new HeadlessHost();
        var skeleton = host.Add(new Skeleton(TestRig.Build()));
        var upper = skeleton.Bone(HumanBones.RightUpperArm);
        var lower = skeleton.Bone(HumanBones.RightLowerArm);
        var hand = skeleton.Bone(HumanBones.RightHand);
        // This offset is about 0.42 m long, within the rig's arm of 0.3 + 0.25 m, so the hand can
        // reach it exactly.
        var target = upper.Position + new Vector3(0.2f, -0.1f, 0.35f);

        TwoBoneIK.Apply(upper, lower, hand, target, upper.Position + new Vector3(0.5f, -0.5f, -1));

        Assert.Equal(target, hand.Position, new VectorComparer());
    }

    [Fact]
    public void AHandKeyedAtAPointIsThereWhenTheClipIsPlayed()
    {
        using var host = new HeadlessHost();
        var rig = TestRig.Build();
        var contact = new Vector3(0.4f, 1.1f, 0.25f);
        // The chest turns under the arm while the hand is keyed, so the arm's rotations have to
        // make up for the chest's yaw of 10 degrees at 0.5 s for the hand to meet the contact
        // point.
        var clip = new ClipBuilder(rig, "Forehand", 1)
            .Hips(0, new Vector3(0, 0.95f, 0))
            .Rotate(HumanBones.Chest, 0, Rotations.Yaw(-40))
            .Rotate(HumanBones.Chest, 0.5f, Rotations.Yaw(10))
            .Rotate(HumanBones.Chest, 1, Rotations.Yaw(60))
            .Hand(Side.Right, 0, new Vector3(0.4f, 1.2f, -0.3f))
            .Hand(Side.Right, 0.5f, contact)
            .Hand(Side.Right, 1, new Vector3(-0.3f, 1.4f, 0.2f))
            .Foot(Side.Left, 0, new Vector3(-0.15f, 0.05f, 0.1f))
            .Foot(Side.Right, 0, new Vector3(0.2f, 0.05f, -0.1f))
            .Event(0.5f, TestRig.Hit)
            .Build();
        var skeleton = host.Add(new Skeleton(rig));
        var pose = new Pose(rig);

        clip.Sample(0.5f, pose);
        skeleton.Apply(pose);

        Assert.Equal(contact, skeleton.Bone(HumanBones.RightHand).Position, new VectorComparer());
        // The left foot has a single key at 0, which must still hold at 0.5 s.
        Assert.Equal(new Vector3(-0.15f, 0.05f, 0.1f), skeleton.Bone(HumanBones.LeftFoot).Position, new VectorComparer());
        Assert.Equal(0.5f, Assert.Single(clip.Events).Time);
    }

    [Fact]
    public void A_bone_moved_off_its_parent_is_there_when_played_and_mirrors_with_its_side()
    {
        var rig = TestRig.Build();
        var clip = new ClipBuilder(rig, "Throw", 1)
            .Move(HumanBones.RightHand, 0, new Vector3(0, -0.25f, 0), Interpolation.Linear)
            .Move(HumanBones.RightHand, 1, new Vector3(0.3f, 0.5f, 0.1f), Interpolation.Linear)
            .Build();
        var pose = new Pose(rig);

        clip.Sample(0.5f, pose);
        // Halfway between the two linear keys: (0 + 0.3) / 2 = 0.15, (-0.25 + 0.5) / 2 = 0.125 and
        // 0.1 / 2 = 0.05.
        Assert.Equal(new Vector3(0.15f, 0.125f, 0.05f), pose.Bones[rig.IndexOf(HumanBones.RightHand)].Position, new VectorComparer());
        // The left hand has no track and keeps its rest offset from the rig.
        Assert.Equal(new Vector3(0, -0.25f, 0), pose.Bones[rig.IndexOf(HumanBones.LeftHand)].Position, new VectorComparer());

        pose.Mirror();
        // Mirroring hands the right hand's offset to the left one with x negated.
        Assert.Equal(new Vector3(-0.15f, 0.125f, 0.05f), pose.Bones[rig.IndexOf(HumanBones.LeftHand)].Position, new VectorComparer());
        // Hips are the root and have no parent to be moved off, so Move rejects them with an
        // ArgumentException.
        Assert.Throws<ArgumentException>(() => new ClipBuilder(rig, "Root", 1).Move(HumanBones.Hips, 0, Vector3.Zero));
    }

    [Fact]
    public void LookAtTurnsNoFurtherThanItsLimit()
    {
        using var host = new HeadlessHost();
        var head = host.Add(new Engine.Scenes.Node3D { Position = new Vector3(0, 1.7f, 0) });

        LookAt.Apply(head, new Vector3(1, 1.7f, 1), Vector3.UnitZ);
        Assert.Equal(45, Rotations.YawOf(head.Forward), 1);

        // The head is set straight again so that the second turn starts from the same heading as
        // the first.
        head.Rotation = Quaternion.Identity;
        // This target lies 135 degrees to the side, past the limit, so the head stops at 60.
        LookAt.Apply(head, new Vector3(1, 1.7f, -1), Vector3.UnitZ, maxDegrees: 60);
        Assert.Equal(60, Rotations.YawOf(head.Forward), 1);
    }
}

/*
 * Checks mirroring of a pose, the rules a Rig keeps while bones are added, and sampling one clip
 * for many rigs in parallel. Mirroring is tested twice: on the local values of the bones, and on
 * where the hand ends up once a Skeleton has applied the pose. Both views matter, because a wrong
 * sign in a local rotation only shows as a misplaced hand further down the chain.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine.Animation;

namespace Velmora.Engine.Tests.Animation;

public sealed class RigAndPoseTests
{
    [Fact]
    public void MirroringSwapsLeftAndRightAndReflects()
    {
        var rig = TestRig.Build();
        var pose = new Pose(rig);
        var right = rig.IndexOf(HumanBones.RightUpperArm);
        var left = rig.IndexOf(HumanBones.LeftUpperArm);
        var hips = rig.IndexOf(HumanBones.Hips);
        pose.Bones[right].Rotation = Rotations.Euler(10, 20, 30);
        pose.Bones[hips].Position = new Vector3(0.3f, 1, 0.2f);
        pose.Bones[hips].Rotation = Rotations.Yaw(40);

        pose.Mirror();

        // A reflection across x = 0 keeps turns about x and reverses those about y and z, so (10,
        // 20, 30) becomes (10, -20, -30) on the other arm.
        Assert.Equal(Rotations.Euler(10, -20, -30), pose.Bones[left].Rotation, new RotationComparer());
        Assert.Equal(Quaternion.Identity, pose.Bones[right].Rotation);
        Assert.Equal(new Vector3(-0.3f, 1, 0.2f), pose.Bones[hips].Position);
        Assert.Equal(Rotations.Yaw(-40), pose.Bones[hips].Rotation, new RotationComparer());
        // The left arm's rest offset of -0.2 comes over reflected to 0.2, which is the right arm's
        // own rest offset.
        Assert.Equal(new Vector3(0.2f, 0.1f, 0), pose.Bones[right].Position);
    }

    [Fact]
    public void MirroringAPoseMirrorsWhereTheHandsEndUp()
    {
        using var host = new HeadlessHost();
        var rig = TestRig.Build();
        var skeleton = host.Add(new Skeleton(rig));
        var pose = new Pose(rig);
        pose.Bones[rig.IndexOf(HumanBones.RightUpperArm)].Rotation = Rotations.Euler(-60, 30, 45);
        pose.Bones[rig.IndexOf(HumanBones.RightLowerArm)].Rotation = Rotations.Euler(-40, 0, 0);
        skeleton.Apply(pose);
        // The position is read before the mirrored pose is applied to the same skeleton, which
        // moves the bones.
        var hand = skeleton.Bone(HumanBones.RightHand).Position;

        pose.Mirror();
        skeleton.Apply(pose);

        var mirrored = skeleton.Bone(HumanBones.LeftHand).Position;
        Assert.Equal(new Vector3(-hand.X, hand.Y, hand.Z), mirrored, new VectorComparer());
    }

    [Fact]
    public void ARigRefusesBadBones()
    {
        var rig = new Rig().Add(HumanBones.Hips, null, Vector3.Zero);

        // The three refusals are a name already in the rig, a parent that was not added before,
        // and a second bone without a parent.
        Assert.Throws<ArgumentException>(() => rig.Add(HumanBones.Hips, null, Vector3.Zero));
        Assert.Throws<ArgumentException>(() => rig.Add(HumanBones.Head, "Neck", Vector3.Zero));
        Assert.Throws<ArgumentException>(() => rig.Add(HumanBones.Spine, null, Vector3.Zero));
    }

    [Fact]
    public void A_shared_clip_can_be_sampled_for_many_rigs_at_once()
    {
        var clip = new ClipBuilder(TestRig.Build(), "Shared", 1)
            .Hips(0, new Vector3(0, 1, 0))
            .Hips(1, new Vector3(0, 0.9f, 0))
            .Build();
        var rigs = Enumerable.Range(0, 64).Select(_ => TestRig.Build()).ToArray();

        Parallel.For(0, 4096, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
        {
            // Iterations share the 64 rigs as well as the clip, but each makes its own pose, the
            // object that Sample writes to.
            var rig = rigs[i % rigs.Length];
            var pose = new Pose(rig);
            clip.Sample(0.5f, pose);
            Assert.Equal(0.95f, pose.Bones[rig.IndexOf(HumanBones.Hips)].Position.Y, 3);
        });
    }
}

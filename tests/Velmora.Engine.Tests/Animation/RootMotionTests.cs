/*
 * Checks that travel keyed on the hips moves the Animator's body instead of the pose. Stride makes
 * a looping clip with an optional turn, and Start puts an Animator on a body and plays it; the
 * tests then run the host and compare the body with the sum of the loops. Further cases cover a
 * mirrored state, a handler that takes the motion, and a clip keyed in place that gets its travel
 * from a vector.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine.Animation;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Tests.Animation;

public sealed class RootMotionTests
{
    /// <summary>A loop of 0.5 s in which the hips travel 1 m ahead and 0.2 m to the right, bobbing, and turn 30 degrees.</summary>
    private static AnimationClip Stride(float turn = 0) => new("Stride", 0.5f,
        [new BoneTrack(HumanBones.Hips,
            Position: new Curve([
                Key.At(0, new Vector3(0, 1, 0), Interpolation.Linear),
                Key.At(0.25f, new Vector3(0.1f, 0.95f, 0.5f), Interpolation.Linear),
                Key.At(0.5f, new Vector3(0.2f, 1, 1), Interpolation.Linear)]),
            Rotation: new Curve(
                [Key.At(0, Quaternion.Identity, Interpolation.Linear), Key.At(0.5f, Rotations.Yaw(turn), Interpolation.Linear)],
                isRotation: true))])
    { Loop = true, RootMotion = true };

    [Fact]
    public void RootMotionOverWholeLoopsSumsToTheClipsTravel()
    {
        using var host = new HeadlessHost();
        var (animator, body) = Start(host, Stride());

        host.Run(2);

        // Two seconds are four loops of 0.5 s: 4 × 0.2 m to the right and 4 × 1 m ahead. The body
        // stays at height 0, as the hips keep their height in the pose.
        Assert.Equal(new Vector3(0.8f, 0, 4), body.Position, new VectorComparer());
        var hips = animator.Output.Bones[0];
        Assert.Equal(new Vector3(0, 1, 0), hips.Position, new VectorComparer(0.02f));
    }

    [Fact]
    public void ATurningLoopWalksACircleAndTheHipsStayFacingAhead()
    {
        using var host = new HeadlessHost();
        var (animator, body) = Start(host, Stride(turn: 30));

        // Twelve loops of 30 degrees turn full circle and come back to the start.
        host.Run(6);

        Assert.Equal(0, Rotations.YawOf(body.Forward), 1);
        Assert.Equal(Vector3.Zero, body.Position, new VectorComparer(0.05f));
        // The turn has gone into the body, so the hips' own rotation must be left without it;
        // otherwise it would be applied twice.
        Assert.Equal(Quaternion.Identity, animator.Output.Bones[0].Rotation, new RotationComparer());
    }

    [Fact]
    public void AMirroredStateTravelsTheOtherWayAndAnOwnerMayTakeTheMotion()
    {
        using var host = new HeadlessHost();
        var (animator, body) = Start(host, Stride(turn: 10), mirror: true);
        var taken = Vector3.Zero;
        var turned = Quaternion.Identity;
        // With a handler set, the motion goes to it and the body stays put, as the check on
        // body.Position shows. The handler adds up the deltas to compare with one whole loop.
        animator.RootMotionHandler = moved =>
        {
            taken += moved.DeltaPosition;
            turned *= moved.DeltaRotation;
        };

        host.Run(0.5);

        Assert.Equal(Vector3.Zero, body.Position);
        Assert.True(taken.X < -0.1f && taken.Z > 0.9f, $"took {taken}");
        // The clip turns by 10 degrees, so its mirrored state turns by -10.
        Assert.Equal(-10, Rotations.YawOf(Vector3.Transform(Vector3.UnitZ, turned)), 1);
    }

    [Fact]
    public void AClipKeyedInPlaceWithATravelCarriesItsRunner()
    {
        using var host = new HeadlessHost();
        var rig = TestRig.Build();
        var run = new ClipBuilder(rig, "Run", 0.5f) { Loop = true, RootMotion = true, Travel = new Vector3(0, 0, 4) }
            .Hips(0, new Vector3(0, 0.95f, 0))
            .Foot(Side.Left, 0, new Vector3(-0.1f, 0.1f, 0.3f), pole: new Vector3(-0.1f, 0.5f, 2))
            .Foot(Side.Left, 0.5f, new Vector3(-0.1f, 0.1f, 0.3f), pole: new Vector3(-0.1f, 0.5f, 2))
            .Build();
        var pose = new Pose(rig);

        // Travel is a speed: 4 m/s over 0.5 s gives 2 m, although the hips' key never moves.
        Assert.Equal(new Vector3(0, 0, 2), run.RootDelta(rig, 0, 0.5).Travel, new VectorComparer());
        run.Sample(0.25f, pose);
        Assert.Equal(new Vector3(0, 0.95f, 0), pose.Bones[0].Position, new VectorComparer());

        // Keyed in place, the foot is carried along with the hips: in the pose, it stays ahead of them.
        var skeleton = host.Add(new Skeleton(rig));
        skeleton.Apply(pose);
        Assert.Equal(new Vector3(-0.1f, 0.1f, 0.3f), skeleton.Bone(HumanBones.LeftFoot).Position, new VectorComparer());
    }

    private static (Animator Animator, Node3D Body) Start(HeadlessHost host, AnimationClip clip, bool mirror = false)
    {
        var body = host.Add(new Node3D());
        var skeleton = body.Add(new Skeleton(TestRig.Build()));
        var controller = new AnimatorController();
        controller.AddState(clip.Name, clip).Mirror = mirror;
        var animator = body.Add(new Animator(skeleton) { Controller = controller, Body = body });
        // One step runs before the body is put back at the origin and the state is played, so
        // nothing that step may have moved counts towards the travel expected by the tests.
        host.Step();
        body.Position = Vector3.Zero;
        body.Rotation = Quaternion.Identity;
        animator.Play(controller.States[0]);
        return (animator, body);
    }
}

/*
 * Checks how CameraBrain picks one VirtualCamera and moves a camera body to its pose, by a cut or
 * a blend. Most tests let the brain drive a Lens that records the last pose, and the final one
 * drives a real Camera3D. The usual course is to add the cameras, step once so that the first is
 * shown, then change a priority and step on. Without that first step there would be no view to
 * blend from.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine.Graphics;
using Velmora.Engine.Graphics.Cameras;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Tests.Graphics.Cameras;

public sealed class CameraBrainTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no pose carries over from one to another.
    /// </summary>
    private readonly Lens lens = new();

    [Fact]
    public void TheEnabledCameraOfHighestPriorityIsShown()
    {
        using var host = new HeadlessHost();
        var brain = host.Add(new CameraBrain(lens) { DefaultBlend = CameraBlendStyle.Cut });
        var wide = host.Add(new VirtualCamera { Priority = 1, Position = new Vector3(0, 10, -20) });
        var close = host.Add(new VirtualCamera { Priority = 10, Position = new Vector3(0, 2, -5), FieldOfView = 25 });
        host.Step();
        Assert.Equal((close, new Vector3(0, 2, -5), 25f), (brain.ActiveCamera, lens.Pose.Position, lens.Pose.FieldOfView));

        close.Active = false;
        host.Step();
        Assert.Equal(wide, brain.ActiveCamera);

        // Among equal priorities the one enabled last wins.
        close.Priority = 1;
        // Both cameras now have priority 1. Switching this one on again makes it the latest
        // enabled, which settles the tie.
        close.Active = true;
        host.Step();
        Assert.Equal(close, brain.ActiveCamera);
    }

    [Fact]
    public void AChangeBlendsOverTheSetTimeWithItsEase()
    {
        using var host = new HeadlessHost();
        var brain = host.Add(new CameraBrain(lens) { DefaultBlend = new(1, Ease.Linear) });
        host.Add(new VirtualCamera { Priority = 5, Position = Vector3.Zero, FieldOfView = 40 });
        var next = host.Add(new VirtualCamera { Priority = 1, Position = new Vector3(10, 0, 0), FieldOfView = 20 });
        host.Step();

        next.Priority = 9;
        host.Step();
        // Half of a linear one-second blend: x is halfway from 0 to 10 and the field of view
        // halfway from 40 to 20, hence 5 and 30.
        host.Run(0.5);
        Assert.True(brain.IsBlending);
        Assert.Equal(5, lens.Pose.Position.X, 1);
        Assert.Equal(30, lens.Pose.FieldOfView, 0);

        host.Run(0.5);
        Assert.False(brain.IsBlending);
        Assert.Equal(new Vector3(10, 0, 0), lens.Pose.Position);
    }

    [Fact]
    public void ABlendOfZeroSecondsCuts()
    {
        using var host = new HeadlessHost();
        var brain = host.Add(new CameraBrain(lens) { DefaultBlend = new(3) });
        host.Add(new VirtualCamera { Priority = 5 });
        var next = host.Add(new VirtualCamera { Priority = 1, Position = new Vector3(0, 0, 8) });
        host.Step();

        // The style is replaced after the first camera is shown but before the change, so it is
        // the style in force at the change that counts. Under the earlier three seconds the view
        // would still be blending after one step.
        brain.DefaultBlend = CameraBlendStyle.Cut;
        next.Priority = 10;
        host.Step();

        Assert.False(brain.IsBlending);
        Assert.Equal(new Vector3(0, 0, 8), lens.Pose.Position);
    }

    [Fact]
    public void AnInterruptedBlendTurnsFromWhereTheViewIsWithoutAJump()
    {
        using var host = new HeadlessHost();
        var brain = host.Add(new CameraBrain(lens) { DefaultBlend = new(1) });
        host.Add(new VirtualCamera { Priority = 5, Position = Vector3.Zero });
        var right = host.Add(new VirtualCamera { Priority = 1, Position = new Vector3(10, 0, 0) });
        var up = host.Add(new VirtualCamera { Priority = 1, Position = new Vector3(0, 10, 0) });
        host.Step();

        right.Priority = 10;
        var path = new List<Vector3>();
        for (var frame = 0; frame < 30; frame++)
            path.Add(Step(host));
        // The second change comes 30 frames into the first blend, while the view is about halfway
        // to the right camera. The new blend has to start from that pose, not from either
        // camera's.
        up.Priority = 20;
        for (var frame = 0; frame < 90; frame++)
            path.Add(Step(host));

        // The last position before the interruption. The range proves that the first blend was
        // really under way, since otherwise the step check below would prove little.
        var midway = path[29];
        Assert.InRange(midway.X, 3, 7);
        // Eased blends of 10 m in a second move at most about 0.37 m a frame; starting again from either camera would jump 5 m.
        var longestStep = path.Zip(path.Skip(1), Vector3.Distance).Max();
        Assert.True(longestStep < 0.5f, $"the view jumped {longestStep} m in a frame");
        Assert.Equal(up, brain.ActiveCamera);
        Assert.Equal(new Vector3(0, 10, 0), path[^1]);
    }

    [Fact]
    public void ACameraFollowsAndLooksWithItsDamping()
    {
        using var host = new HeadlessHost();
        host.Add(new CameraBrain(lens));
        var player = host.Add(new Node3D { Position = new Vector3(0, 0, -12) });
        var ball = host.Add(new Node3D { Position = new Vector3(0, 1, 0) });
        host.Add(new VirtualCamera
        {
            Priority = 10,
            Follow = player,
            FollowOffset = new Vector3(0, 6, -16),
            FollowDamping = new Vector3(0.5f),
            LookAtTarget = ball,
        });
        // The first step puts the camera straight at its place without damping: the player's z of
        // -12 plus the offset of -16 gives -28.
        host.Step();
        Assert.Equal(new Vector3(0, 6, -28), lens.Pose.Position);

        player.Position = new Vector3(4, 0, -12);
        host.Step();
        // One frame after the player moves 4 m the camera has started but lags well behind. An
        // undamped follow would be at 4 already, and a stuck one still at 0.
        Assert.InRange(lens.Pose.Position.X, 0.1f, 1);
        host.Run(1);
        Assert.Equal(4, lens.Pose.Position.X, 1);

        // Cameras look along +z, so turning that axis by the pose's rotation gives the viewing
        // direction, which should point from the camera to the ball.
        var facing = Vector3.Transform(Vector3.UnitZ, lens.Pose.Rotation);
        Assert.Equal(Vector3.Normalize(ball.Position - lens.Pose.Position), facing, new Animation.VectorComparer(1e-2f));
    }

    [Fact]
    public void APauseStopsABlend()
    {
        using var host = new HeadlessHost();
        var brain = host.Add(new CameraBrain(lens) { DefaultBlend = new(1, Ease.Linear) });
        host.Add(new VirtualCamera { Priority = 5 });
        var next = host.Add(new VirtualCamera { Priority = 1, Position = new Vector3(10, 0, 0) });
        host.Step();
        next.Priority = 9;
        host.Run(0.25);

        host.Stage.Time.Scale = 0;
        var paused = lens.Pose.Position;
        // A quarter of the blend has passed, so a second of running would finish it if it ignored
        // the time scale.
        host.Run(1);

        Assert.Equal(paused, lens.Pose.Position);
        Assert.True(brain.IsBlending);
    }

    [Fact]
    public void ABrainMovesASceneCamera()
    {
        using var host = new HeadlessHost();
        var camera = host.Add(new Camera3D());
        host.Add(new CameraBrain(camera));
        var rotation = Rotations.Euler(10, 0, 0);
        host.Add(new VirtualCamera { Position = new Vector3(0, 6, -28), Rotation = rotation, FieldOfView = 18, NearClip = 17 });

        host.Step();

        Assert.Equal((new Vector3(0, 6, -28), 18f, 17f), (camera.Position, camera.FieldOfView, camera.Near));
        Assert.Equal(Rotations.Euler(10, 0, 0), camera.Rotation, new Animation.RotationComparer());
    }

    /// <summary>
    /// Runs one frame and returns where the view then stands, so that a test can collect a path
    /// frame by frame.
    /// </summary>
    private Vector3 Step(HeadlessHost host)
    {
        host.Step();
        return lens.Pose.Position;
    }

    /// <summary>
    /// Stands in for a scene camera: the brain pushes a pose into it through Apply, and the tests
    /// read back the latest one.
    /// </summary>
    private sealed class Lens : ICameraBody
    {
        public CameraPose Pose { get; private set; }

        public void Apply(in CameraPose pose) => Pose = pose;
    }
}

using System.Numerics;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Graphics.Cameras;

/// <summary>A camera that the <see cref="CameraBrain"/> may show: the enabled one of highest priority is shown.</summary>
/// <remarks>
/// With a follow target it keeps to the target plus <see cref="FollowOffset"/> (in world space), with a target to look at it
/// turns towards it; without them it is where its node is placed. Both lag by their damping, and snap on the first frame.
/// </remarks>
public sealed class VirtualCamera : Node3D, ICameraShot
{
    private static readonly GameLocal<List<VirtualCamera>> Enabled = new(() => []);
    private static readonly GameLocal<long> Activations = new(0);

    private bool placed;
    private long trackedFrame = -1;

    public int Priority { get; set; }

    public Node3D? Follow { get; set; }

    public Vector3 FollowOffset { get; set; }

    /// <summary>Seconds to catch up with the follow target along x, y and z.</summary>
    public Vector3 FollowDamping { get; set; }

    public Node3D? LookAtTarget { get; set; }

    public Vector3 LookAtOffset { get; set; }

    public float LookDamping { get; set; }

    public float FieldOfView { get; set; } = 40;

    public float NearClip { get; set; } = 0.1f;

    public CameraPose Pose { get; private set; }

    /// <summary>When it was last enabled; among equal priorities the latest wins.</summary>
    internal long Activation { get; private set; }

    internal static List<VirtualCamera> All => Enabled.Value;

    /// <summary>Moves to its targets; a camera that was away, or has not been placed, goes straight there.</summary>
    internal void Track(float seconds)
    {
        // Once a frame, however many brains look through it.
        if (placed && trackedFrame == Stage.Time.Frame)
            return;
        trackedFrame = Stage.Time.Frame;

        var step = placed ? seconds : 0;
        if (Follow is { } follow)
        {
            var goal = follow.Position + FollowOffset;
            Position = placed ? Damping.Towards(Position, goal, FollowDamping, step) : goal;
        }

        if (LookAtTarget is { } target && target.Position + LookAtOffset - Position is var line && line.LengthSquared() > 1e-8f)
        {
            var goal = Rotations.Facing(line);
            Rotation = placed ? Damping.Towards(Rotation, goal, LookDamping, step) : goal;
        }

        placed = true;
        Pose = new CameraPose(Position, Rotation, FieldOfView, NearClip);
    }

    ICameraShot ICameraShot.Advance(float seconds) => this;

    protected override void OnEnabled()
    {
        placed = false;
        Activation = ++Activations.Value;
        All.Add(this);
        Track(0);
    }

    protected override void OnDisabled() => All.Remove(this);
}

using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Graphics.Cameras;

/// <summary>Shows the enabled <see cref="VirtualCamera"/> of highest priority through a real camera, blending when it changes.</summary>
/// <remarks>
/// A change in the middle of a blend starts a new blend from the view as it stands, which keeps moving, so nothing jumps.
/// It works in the cameras step of the frame, after everything it may follow has moved, and on scaled time, so a pause
/// stops it.
/// </remarks>
public sealed class CameraBrain(ICameraBody body) : Node, IFraming
{
    private ICameraShot? shot;

    /// <summary>A brain that moves a scene camera.</summary>
    public CameraBrain(Camera3D camera)
        : this(new Camera3DBody(camera))
    {
    }

    public ICameraBody Body { get; } = body;

    /// <summary>How the next change of camera is shown.</summary>
    public CameraBlendStyle DefaultBlend { get; set; } = new(2);

    public Clock Clock { get; set; } = Clock.Scaled;

    /// <summary>The camera shown, or being blended to.</summary>
    public VirtualCamera? ActiveCamera { get; private set; }

    public bool IsBlending => shot is CameraBlend;

    void IFraming.Frame()
    {
        var seconds = Stage.Time.DeltaOn(Clock);
        var cameras = VirtualCamera.All;
        VirtualCamera? best = null;
        foreach (var camera in cameras)
        {
            camera.Track(seconds);
            if (best is null || camera.Priority > best.Priority
                || (camera.Priority == best.Priority && camera.Activation > best.Activation))
            {
                best = camera;
            }
        }

        if (best is null)
            return;

        if (best != ActiveCamera)
        {
            ActiveCamera = best;
            shot = shot is null || DefaultBlend.Seconds <= 0 ? best : new CameraBlend(shot, best, DefaultBlend.Seconds, DefaultBlend.Ease);
        }
        else
        {
            shot = shot!.Advance(seconds);
        }

        Body.Apply(shot.Pose);
    }
}

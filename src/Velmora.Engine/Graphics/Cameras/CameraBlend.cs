using Velmora.Engine.Timing;

namespace Velmora.Engine.Graphics.Cameras;

/// <summary>A move from one shot to a camera over some seconds. The shot it leaves may itself be a blend, which goes on
/// moving, so that a blend cut short turns smoothly from wherever the view was.</summary>
internal sealed class CameraBlend(ICameraShot from, VirtualCamera to, float duration, Ease ease) : ICameraShot
{
    private ICameraShot from = from;
    private float elapsed;

    public CameraPose Pose => CameraPose.Lerp(from.Pose, to.Pose, ease.Apply(Math.Clamp(elapsed / duration, 0, 1)));

    public ICameraShot Advance(float seconds)
    {
        from = from.Advance(seconds);
        elapsed += seconds;
        return elapsed >= duration - 1e-4f ? to : this;
    }
}

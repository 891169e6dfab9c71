using Velmora.Engine.Timing;

namespace Velmora.Engine.Graphics.Cameras;

/// <summary>How a change of camera is shown: over so many seconds with an ease, or as a cut when the seconds are 0.</summary>
public readonly record struct CameraBlendStyle(float Seconds, Ease Ease = Ease.InOutSine)
{
    public static CameraBlendStyle Cut => new(0);
}

using System.Numerics;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Animation;

/// <summary>A value at a time in seconds, and how the curve leaves it for the next key.</summary>
/// <remarks>Positions and scales keep w at 0; rotations are quaternions as (x, y, z, w).</remarks>
public readonly record struct Key(float Time, Vector4 Value, Interpolation Interpolation = Interpolation.Smooth, Ease Ease = Ease.InOutSine)
{
    public static Key At(float time, Vector3 value, Interpolation interpolation = Interpolation.Smooth, Ease ease = Ease.InOutSine) =>
        new(time, new Vector4(value, 0), interpolation, ease);

    public static Key At(float time, Quaternion value, Interpolation interpolation = Interpolation.Smooth, Ease ease = Ease.InOutSine) =>
        new(time, value.AsVector4(), interpolation, ease);
}

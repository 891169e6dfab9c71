using System.Numerics;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Animation;

/// <summary>Keys in time order, sampled at any time; before the first key it holds the first, after the last the last.</summary>
/// <remarks>
/// A rotation curve keeps each key in the same hemisphere as the one before, so that it turns the short way, and gives unit
/// quaternions. A looping curve takes its smooth tangents across the end, where its first and last keys should agree.
/// </remarks>
public sealed class Curve
{
    private readonly Key[] keys;
    private readonly bool rotation;

    public Curve(IEnumerable<Key> keys, bool isRotation = false, bool loops = false)
    {
        this.keys = [.. keys.OrderBy(key => key.Time)];
        if (this.keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));

        rotation = isRotation;
        Loops = loops;
        if (rotation)
        {
            for (var i = 0; i < this.keys.Length; i++)
            {
                var value = Vector4.Normalize(this.keys[i].Value);
                if (i > 0 && Vector4.Dot(value, this.keys[i - 1].Value) < 0)
                    value = -value;
                this.keys[i] = this.keys[i] with { Value = value };
            }
        }
    }

    public bool Loops { get; }

    public Vector3 SampleVector3(float time) => Sample(time).AsVector3();

    public Quaternion SampleRotation(float time) => Quaternion.Normalize(Sample(time).AsQuaternion());

    public Vector4 Sample(float time)
    {
        if (time <= keys[0].Time || keys.Length == 1)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;

        var next = FindNext(time);
        var from = keys[next - 1];
        var to = keys[next];
        var span = to.Time - from.Time;
        var t = span > 0 ? (time - from.Time) / span : 1;
        var value = from.Interpolation switch
        {
            Interpolation.Step => from.Value,
            Interpolation.Linear => Vector4.Lerp(from.Value, to.Value, t),
            Interpolation.Eased => Vector4.Lerp(from.Value, to.Value, from.Ease.Apply(t)),
            _ => Hermite(from.Value, to.Value, Tangent(next - 1) * span, Tangent(next) * span, t),
        };
        return rotation ? Vector4.Normalize(value) : value;
    }

    private static Vector4 Hermite(Vector4 p0, Vector4 p1, Vector4 m0, Vector4 m1, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return (2 * t3 - 3 * t2 + 1) * p0 + (t3 - 2 * t2 + t) * m0 + (-2 * t3 + 3 * t2) * p1 + (t3 - t2) * m1;
    }

    private int FindNext(float time)
    {
        // Binary search for the first key after the time.
        int low = 1, high = keys.Length - 1;
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (keys[middle].Time > time)
                high = middle;
            else
                low = middle + 1;
        }

        return low;
    }

    /// <summary>The rate of change through key <paramref name="index"/>: from its neighbours, and flat at the ends of a curve
    /// that stops.</summary>
    private Vector4 Tangent(int index)
    {
        var last = keys.Length - 1;
        Key before, after;
        var wrap = 0f;
        if (index > 0 && index < last)
        {
            (before, after) = (keys[index - 1], keys[index + 1]);
        }
        else if (Loops && last >= 2)
        {
            // The first and last keys are the same moment of the cycle: take the neighbours across the seam.
            (before, after) = (keys[last - 1], keys[1]);
            wrap = keys[last].Time - keys[0].Time;
        }
        else
        {
            return Vector4.Zero;
        }

        var span = after.Time - before.Time + wrap;
        var afterValue = after.Value;
        if (rotation && Vector4.Dot(afterValue, before.Value) < 0)
            afterValue = -afterValue;
        return span > 0 ? (afterValue - before.Value) / span : Vector4.Zero;
    }
}

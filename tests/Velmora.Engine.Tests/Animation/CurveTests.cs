/*
 * Checks Curve sampling against values worked out by hand, for vectors and for rotations.
 * Positions use the same value on all three axes, or are read only on X, so one number describes a
 * sample. The slope tests have no derivative to ask for, so they sample close to a key and divide
 * the difference by the time step. The rotation test measures the heading by turning the forward
 * axis.
 */
using System.Numerics;
using Velmora.Engine.Animation;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Tests.Animation;

public sealed class CurveTests
{
    public static TheoryData<Interpolation, float, float> Samples => new()
    {
        // Keys at 0 → 0, 1 → 10, 2 → 0; every mode is exact on a key and holds beyond the ends.
        { Interpolation.Linear, -1, 0 },
        { Interpolation.Linear, 0, 0 },
        { Interpolation.Linear, 1, 10 },
        { Interpolation.Linear, 3, 0 },
        { Interpolation.Linear, 0.25f, 2.5f },
        { Interpolation.Linear, 1.5f, 5 },
        { Interpolation.Step, 0.99f, 0 },
        { Interpolation.Step, 1.5f, 10 },
        { Interpolation.Eased, 0.5f, 5 },
        { Interpolation.Eased, 0.25f, 10 * (1 - 0.70710678f) / 2 },
        { Interpolation.Smooth, 1, 10 },
        { Interpolation.Smooth, 2, 0 },
        // Flat at the first key and at the peak, so the cubic comes out at h(0.5) = 5 and bends slowly off the ends.
        { Interpolation.Smooth, 0.5f, 5 },
        { Interpolation.Smooth, 0.1f, 10 * (3 * 0.01f - 2 * 0.001f) },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void SamplesAtKeysAndBetween(Interpolation interpolation, float time, float expected)
    {
        var curve = new Curve(
            [Key.At(0, Vector3.Zero, interpolation), Key.At(1, new Vector3(10), interpolation), Key.At(2, Vector3.Zero, interpolation)]);

        Assert.Equal(expected, curve.SampleVector3(time).X, 4);
    }

    [Fact]
    public void ASmoothKeyInTheMiddleIsPassedWithoutAKink()
    {
        // Slopes are taken over 0.001 s on either side of the middle key. The keys lie on a
        // straight line, so both must be 1; a default other than smooth or linear would show here.
        var curve = new Curve([Key.At(0, Vector3.Zero), Key.At(1, new Vector3(1)), Key.At(2, new Vector3(2))]);
        var before = (curve.SampleVector3(1).X - curve.SampleVector3(0.999f).X) / 0.001f;
        var after = (curve.SampleVector3(1.001f).X - curve.SampleVector3(1).X) / 0.001f;

        Assert.Equal(1, before, 2);
        Assert.Equal(1, after, 2);
    }

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 0)]
    public void ALoopingCurveFlowsAcrossItsSeam(bool loops, float slope)
    {
        // A wave: 0, up to 1, down to -1, back to 0. Across the seam the neighbours are -1 at -0.25 s and 1 at 0.25 s.
        Key[] keys = [Key.At(0, Vector3.Zero), Key.At(0.25f, Vector3.One), Key.At(0.75f, -Vector3.One), Key.At(1, Vector3.Zero)];
        // With the loop on, the slope at the seam spans the neighbours across it: (1 - -1) / 0.5 s
        // = 4. With it off, the curve lies flat at its ends, giving 0.
        var curve = new Curve(keys, loops: loops);
        var intoSeam = (curve.SampleVector3(1).X - curve.SampleVector3(0.9999f).X) / 0.0001f;
        var outOfSeam = (curve.SampleVector3(0.0001f).X - curve.SampleVector3(0).X) / 0.0001f;

        Assert.Equal(slope, intoSeam, 1);
        Assert.Equal(slope, outOfSeam, 1);
    }

    [Fact]
    public void RotationsTurnTheShortWayAndStayUnit()
    {
        // From 170 to -170 degrees is 20 degrees through 180, or 340 through 0. Only the short way
        // has its middle at 180.
        Key[] keys = [Key.At(0, Rotations.Yaw(170), Interpolation.Linear), Key.At(1, Rotations.Yaw(-170), Interpolation.Linear)];
        var curve = new Curve(keys, isRotation: true);
        var middle = curve.SampleRotation(0.5f);

        Assert.Equal(1, middle.Length(), 5);
        // The sign is dropped because 180 and -180 are the same heading.
        Assert.Equal(180, MathF.Abs(Rotations.YawOf(Vector3.Transform(Vector3.UnitZ, middle))), 2);
    }

    [Fact]
    public void AnEasedKeyFollowsItsEase()
    {
        // The ease on the first key shapes the stretch up to the next: halfway, InQuad gives 0.5²
        // = 0.25, and 0.25 of 4 is 1.
        var curve = new Curve([Key.At(0, Vector3.Zero, Interpolation.Eased, Ease.InQuad), Key.At(2, new Vector3(4))]);

        Assert.Equal(1, curve.SampleVector3(1).X, 5);
    }
}

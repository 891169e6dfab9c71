/*
 * Pins down the arithmetic of a shot with worked values: where its peak lies, how fast it goes,
 * its height along the way, and where it crosses a line or the net. The functions are called
 * directly, with no scene or clock, so a failure points at the formula itself.
 */
using System.Numerics;
using Velmora.Game.Match.Flight;

namespace Velmora.Game.Tests.Match.Flight;

public sealed class BallArcTests
{
    /// <summary>
    /// Swipe speed is clamped to 0 to 1 and then runs evenly from 0.3 to 0.7, so 0.5 gives 0.3 +
    /// 0.5 × 0.4 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(-1, 0.3f)]
    [InlineData(0, 0.3f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1, 0.7f)]
    [InlineData(4, 0.7f)]
    public void The_peak_lies_later_the_faster_the_swipe(float inputSpeed, float midVal) =>
        Assert.Equal(midVal, BallArc.MidVal(inputSpeed), 0.0001f);

    /// <summary>
    /// At full stamina the speed is boost × (12 + 13 × curve), with curve stopping at 1: 2 × (12 +
    /// 6.5) = 37. With no stamina the same full curve reaches 20 instead of 25.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 25)]
    [InlineData(1, 1, 0, 12)]
    [InlineData(1, 0, 1, 20)]
    [InlineData(1, 1, 7, 25)]
    [InlineData(2, 1, 0.5f, 37)]
    public void Pace_runs_from_12_to_25_times_the_boost_and_a_tired_hitter_loses_the_top(float boost, float stamina, float curve, float speed) =>
        Assert.Equal(speed, BallArc.ShotSpeed(boost, stamina, curve), 0.0001f);

    [Theory]
    [InlineData(18, 180)]
    [InlineData(20, 210)]
    [InlineData(25, 284)]
    public void The_serve_speed_shown_is_even(float shotSpeed, int shown) => Assert.Equal(shown, BallArc.ServeSpeed(shotSpeed));

    [Fact]
    public void An_arc_rises_from_the_racket_to_its_peak_and_falls_to_the_ground_at_its_end()
    {
        Assert.Equal(1.1f, BallArc.Height(0, 1.1f, 2.5f, 0.4f), 0.0001f);
        Assert.Equal(2.5f, BallArc.Height(0.4f, 1.1f, 2.5f, 0.4f), 0.0001f);
        Assert.Equal(0, BallArc.Height(1, 1.1f, 2.5f, 0.4f), 0.0001f);
        Assert.True(BallArc.Height(0.2f, 1.1f, 2.5f, 0.4f) is > 1.1f and < 2.5f);
        // Past its end the arc goes on below the ground instead of stopping at 0.
        Assert.True(BallArc.Height(1.05f, 1.1f, 2.5f, 0.4f) < 0);

        // At 1.5, beyond the end, the ground position must stay at the target and not run on.
        var end = BallArc.Point(1.5f, new Vector3(0, 1, -10), new Vector3(2, 0, 8), 2, 0.5f);
        Assert.Equal((2f, 8f), (end.X, end.Z));
    }

    /// <summary>
    /// From z = 10 back to 5 along (1, 1) is five units, so x goes from 3 to -2. With dz = 0 the
    /// line is never met, and the starting x is kept.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 5, 3)]
    [InlineData(1, 1, 5, -2)]
    [InlineData(1, 0, 5, 3)]
    public void The_line_crossing_follows_the_ground_direction(float dx, float dz, float lineZ, float x)
    {
        var crossing = BallArc.IntersectionOnLineZ(new Vector3(3, 1.5f, 10), new Vector3(dx, 0, dz), lineZ);
        Assert.Equal(new Vector3(x, 0, lineZ), crossing);
    }

    [Fact]
    public void Only_steps_close_to_the_net_and_below_its_tape_strike_it()
    {
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), Ball.NetCrossing(new Vector3(0.5f, 0.5f, -0.2f), new Vector3(0.5f, 0.5f, 0.2f)));
        // The misses, in order: 0.95 high at the net, too far out to the side, a step four units
        // long, and a step that stays on one side.
        Assert.Null(Ball.NetCrossing(new Vector3(0, 1.0f, -0.2f), new Vector3(0, 0.9f, 0.2f)));
        Assert.Null(Ball.NetCrossing(new Vector3(6, 0.5f, -0.2f), new Vector3(6, 0.5f, 0.2f)));
        Assert.Null(Ball.NetCrossing(new Vector3(0, 0.5f, -2f), new Vector3(0, 0.5f, 2f)));
        Assert.Null(Ball.NetCrossing(new Vector3(0, 0.5f, -0.5f), new Vector3(0, 0.5f, -0.1f)));
    }
}

/*
 * Checks the list of future ball positions that a receiver can choose from, and how each height is
 * classed. Sample fills a list supplied by the caller, keeping points on one half of the court,
 * first as volleys and then as balls that have bounced.
 */
using System.Numerics;
using Velmora.Game.Match.Flight;

namespace Velmora.Game.Tests.Match.Flight;

public sealed class PathSamplerTests
{
    [Fact]
    public void The_path_is_kept_on_the_receivers_half_through_the_bounce_and_ends_at_the_second()
    {
        var start = new Vector3(0, 1, -11);
        var target = new Vector3(0, 0, 9);
        // The first arc lasts 1 and lands at z = 9, so the entries after the bounce must start
        // later than 1.
        var flight = new PathSampler.Flight(start, target, 2.5f, 0.5f, 1, Vector3.UnitZ, 20);
        var path = new List<BallPos>();
        PathSampler.Sample(path, flight, 0, towardsPositive: true);

        Assert.All(path, p => Assert.True(p.pos.Z is > 0 and < 15));
        // Each time must be a whole multiple of the step, within rounding.
        Assert.All(path, p => Assert.Equal(MathF.Round(p.deltaT / PathSampler.Step), p.deltaT / PathSampler.Step, 0.001f));
        Assert.Contains(path, p => p.volley);
        Assert.Contains(path, p => !p.volley);
        var firstAfterBounce = path.First(p => !p.volley);
        Assert.True(firstAfterBounce.deltaT > 1);
        // The second arc may last no longer than the first, with one step of slack, so sampling
        // ends by 2 + Step.
        Assert.All(path.Where(p => !p.volley), p => Assert.True(p.deltaT <= 2 + PathSampler.Step));
        Assert.All(path, p => Assert.Equal(ShotHeights.Of(p.pos.Y), p.shotHeight));
    }

    [Fact]
    public void A_ball_to_the_user_keeps_the_negative_half()
    {
        // The first test's flight turned round: the receiver now stands at negative z.
        var flight = new PathSampler.Flight(new Vector3(0, 1, 11), new Vector3(0, 0, -9), 2, 0.5f, 1, -Vector3.UnitZ, 20);
        var path = new List<BallPos>();
        PathSampler.Sample(path, flight, 0, towardsPositive: false);
        Assert.NotEmpty(path);
        Assert.All(path, p => Assert.True(p.pos.Z < 0));
    }

    [Theory]
    [InlineData(1e6f)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    [InlineData(0)]
    public void A_crawling_or_broken_flight_still_ends_sampling(float sinDuration)
    {
        // The ball hardly moves at this pace, and with an infinite or NaN duration a comparison
        // with the end time may never come true. The cap on entries has to stop the loop.
        var flight = new PathSampler.Flight(new Vector3(0, 1, -11), new Vector3(0, 0, -10.9f), 2, 0.5f, sinDuration, Vector3.UnitZ, 1e-6f);
        var path = new List<BallPos>();
        PathSampler.Sample(path, flight, 0, towardsPositive: true);
        Assert.True(path.Count <= PathSampler.MaxEntries);
    }

    /// <summary>
    /// OUT covers both ends: 0.1 is too low to hit and 3.2 too high.
    /// </summary>
    [Theory]
    [InlineData(0.1f, ShotHeight.OUT)]
    [InlineData(0.3f, ShotHeight.LOW)]
    [InlineData(1, ShotHeight.MEDIUM)]
    [InlineData(1.5f, ShotHeight.HIGH)]
    [InlineData(2.5f, ShotHeight.SMATCH)]
    [InlineData(3.2f, ShotHeight.OUT)]
    public void Heights_are_classed_by_the_swing_that_meets_them(float height, ShotHeight shotHeight) =>
        Assert.Equal(shotHeight, ShotHeights.Of(height));
}

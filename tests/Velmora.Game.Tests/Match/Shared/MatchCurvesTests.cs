/*
 * Checks the bounds of the tuning curves without fixing their exact shape. Each test builds one
 * curve, samples it evenly over its input range and asserts that it does not fall, then checks the
 * few values the rules need to be exact or clearly strong. A retuned curve passes as long as these
 * hold.
 */
using Velmora.Game.Match.Shared;
using Velmora.Game.State.Catalogue.Career;

namespace Velmora.Game.Tests.Match.Shared;

/// <summary>The tuning curves may be retuned freely, but each keeps the bounds the rules that read it depend on.</summary>
public sealed class MatchCurvesTests
{
    /// <summary>
    /// 201 samples make 200 equal steps with both ends included; from -1 to 1 the step is 0.01 and
    /// the middle sample falls on 0.
    /// </summary>
    private static IEnumerable<float> Span(float from, float to) => Enumerable.Range(0, 201).Select(i => from + ((to - from) * i / 200f));

    private static void Rising(Curve curve, float from, float to)
    {
        // Each sample is compared with its neighbour, and equal values pass, so a curve may have
        // flat stretches.
        var values = Span(from, to).Select(curve.Evaluate).ToArray();
        Assert.All(values.Zip(values.Skip(1)), pair => Assert.True(pair.Second >= pair.First, $"falls from {pair.First} to {pair.Second}"));
    }

    [Fact]
    public void The_difficulty_coefficient_stays_within_one_and_follows_the_stat_gap()
    {
        var curve = MatchCurves.OverallAIDifficulty();
        Rising(curve, -1, 1);
        Assert.All(Span(-1, 1), x => Assert.InRange(curve.Evaluate(x), -1, 1));
        // Exactly zero, so that equal players get no push in either direction.
        Assert.Equal(0, curve.Evaluate(0));

        // Sixty overall points give a stat difference of about 0.067: that gap must tell clearly.
        Assert.True(curve.Evaluate(0.067f) > 0.5f);
        Assert.True(curve.Evaluate(-0.067f) < -0.5f);
    }

    [Fact]
    public void A_weaker_stat_widens_the_landing_circle_and_an_equal_one_leaves_it()
    {
        var curve = MatchCurves.ReturnDeltaAccuracy();
        Rising(curve, -1, 1);
        Assert.Equal(0, curve.Evaluate(0));
        // The same small gap as for the difficulty must already count for more than half on the
        // weaker side.
        Assert.True(curve.Evaluate(-0.067f) < -0.5f);
    }

    [Fact]
    public void Stamina_gives_a_factor_from_nothing_to_full_and_full_when_fresh()
    {
        var curve = MatchCurves.Stamina();
        Rising(curve, -1, 1);
        // The samples run past 1 on purpose: input beyond full stamina must not lift the factor
        // above 1, nor input below zero push it under 0.
        Assert.All(Span(-1, 1.5f), x => Assert.InRange(curve.Evaluate(x), 0, 1));
        Assert.Equal(1, curve.Evaluate(1));
    }
}

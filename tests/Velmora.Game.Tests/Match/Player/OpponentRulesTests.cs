/*
 * Checks the computer player's shot rules as plain functions, with no stage or match behind them.
 * Fixed cases pin the formulas for miss chance, quality, drift and marker size, while the random
 * choices of target, net shot and serve error are drawn many times and held to ranges. Each Random
 * has a fixed seed, so a run repeats exactly; a change in how many numbers a rule draws shifts the
 * later draws.
 */
using Velmora.Engine;
using Velmora.Game.Match.Player;

namespace Velmora.Game.Tests.Match.Player;

public sealed class OpponentRulesTests
{
    /// <summary>The user's half: from the user's baseline at z -11.943 to the net.</summary>
    private static readonly Rect UserHalf = new(-4.1636f, -11.943f, 8.3272f, 11.943f);

    [Fact]
    public void The_computer_errs_more_often_the_longer_the_user_keeps_the_rally_going()
    {
        // The cases fit a product of the two arguments: 4 × 25 gives 100 and 1 × 7 gives 7.
        Assert.Equal(0, OpponentRules.MissChance(4, 0));
        Assert.Equal(100, OpponentRules.MissChance(4, 25));
        Assert.Equal(7, OpponentRules.MissChance(1, 7));
    }

    /// <summary>
    /// The rows fit quality = 50 + 35 × coefficient + 15 × r, so (1, -1) gives 50 + 35 - 15 = 70.
    /// Drift fits (1 - coefficient) / 4, from 0 for the strongest to 0.5 for the weakest.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 100, 0)]
    [InlineData(1f, -1f, 70, 0)]
    [InlineData(-1f, 1f, 30, 0.5f)]
    [InlineData(-1f, -1f, 0, 0.5f)]
    [InlineData(0f, 0f, 50, 0.25f)]
    public void A_stronger_computer_plays_better_shots_and_misses_its_aim_by_less(float coefficient, float r, int quality, float drift)
    {
        Assert.Equal(quality, OpponentRules.ShotQuality(coefficient, r));
        Assert.Equal(drift, OpponentRules.AccuracyRange(coefficient, 1), 4);
    }

    [Fact]
    public void After_a_perfect_user_shot_the_answer_is_slower_higher_and_less_sure()
    {
        Assert.Equal(8, OpponentRules.MarkerScale(0, false), 4);
        Assert.Equal(1.5f, OpponentRules.MarkerScale(100, false), 4);
        // At quality 0 a perfect user shot widens the marker by half, from 8 to 12.
        Assert.Equal(12, OpponentRules.MarkerScale(0, true), 4);
        Assert.Equal(0.9f * OpponentRules.RallyBoost(0, 1, false), OpponentRules.RallyBoost(0, 1, true), 4);
        var random = new Random(1);
        Assert.Equal(1.1f, OpponentRules.RallyHeight(random, 0, netShot: true, perfect: true), 4);
    }

    [Fact]
    public void Rally_targets_lie_two_metres_inside_the_baseline_and_error_shots_wide_or_long()
    {
        var random = new Random(5);
        for (var i = 0; i < 200; i++)
        {
            var inCourt = OpponentRules.RallyTarget(random, UserHalf, null);
            Assert.Equal(UserHalf.Y + 2, inCourt.Z, 4);
            Assert.InRange(MathF.Abs(inCourt.X), 0, (UserHalf.Width / 2) - 0.5f);

            // The last argument picks the error: null for none, 0 wide, 1 long, 2 both. Wide here
            // means 4.26 to 5.66 m from the centre line, against a half width of 4.16.
            var wide = OpponentRules.RallyTarget(random, UserHalf, 0);
            Assert.InRange(MathF.Abs(wide.X), (UserHalf.Width / 2) + 0.1f, (UserHalf.Width / 2) + 1.5f);

            var deep = OpponentRules.RallyTarget(random, UserHalf, 1);
            Assert.InRange(deep.Z, UserHalf.Y - 1.5f, UserHalf.Y - 0.1f);

            var both = OpponentRules.RallyTarget(random, UserHalf, 2);
            Assert.True(MathF.Abs(both.X) > UserHalf.Width / 2 && both.Z < UserHalf.Y);
        }
    }

    [Fact]
    public void The_computer_serves_into_the_quarter_of_the_box_nearest_the_service_line_within_a_sixth_of_its_error()
    {
        var box = new Rect(0, -6.4225f, 4.1636f, 6.4225f);
        var random = new Random(2);
        for (var i = 0; i < 200; i++)
        {
            var target = OpponentRules.ServeTarget(random, box);
            // The service line is at box.Y, the edge farther from the net, so z stays between
            // -6.42 and about -4.82.
            Assert.InRange(target.Z, box.Y, box.Y + (box.Height * 0.25f));
            Assert.InRange(target.X, box.X, box.XMax);
            Assert.InRange(OpponentRules.GetAiRandomAccuracy(random, OpponentRules.ServeErrorRange(2)).Length(), 0, (2 / 6f) + 1e-4f);
        }
    }

    [Theory]
    [InlineData(-1f, 0.1)]
    [InlineData(1f, 0.01)]
    public void A_weak_computer_plays_one_low_net_shot_in_ten_a_strong_one_one_in_a_hundred(float coefficient, double chance)
    {
        var random = new Random(11);
        // With 20000 draws the weak case expects 2000 net shots and accepts 1600 to 2400; the
        // strong one expects 200 and accepts 160 to 240.
        var count = Enumerable.Range(0, 20000).Count(_ => OpponentRules.RandomizeAINetShot(random, coefficient));

        Assert.InRange(count / 20000.0, chance * 0.8, chance * 1.2);
    }
}

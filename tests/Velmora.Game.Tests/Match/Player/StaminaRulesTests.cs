/*
 * Pins the arithmetic of stamina: what a player regains between points, what running and shots
 * cost, and how stamina and the speed stat shape running. Most tests call the static rules
 * directly with plain numbers. The last one builds a whole player rig over a stub hub, because the
 * user's reduced consumption depends on the season and week held in the saved state.
 */
using Velmora.Game.Match.Player;
using Velmora.Game.Tests.Match.Fixtures;
using Velmora.Game.Tests.State.Fixtures;

namespace Velmora.Game.Tests.Match.Player;

public sealed class StaminaRulesTests
{
    [Theory]
    [InlineData(100, 0.8f)]
    [InlineData(0, 0.6f)]
    [InlineData(50, 0.7f)]
    public void Between_points_a_player_gets_back_a_share_of_the_point_by_its_stamina_stat(int stat, float share)
    {
        var restored = StaminaRules.RestoreStamina(60, 100, stat);

        // The share applies to the 40 that are missing, not to the full 100: with stat 50 the
        // player regains 40 * 0.7 = 28 and stands at 88.
        Assert.Equal(60 + (40 * share), restored, 3);
    }

    [Fact]
    public void Running_never_takes_stamina_below_zero_but_a_shot_may_until_the_next_run()
    {
        var coefficient = StaminaRules.getStaminaDecCoef(1, 0);
        Assert.Equal(1.2f, coefficient, 4);

        // The cost of this run exceeds the 0.01 left, and the result stops at exactly zero.
        Assert.Equal(0, StaminaRules.UseStaminaMoving(0.01f, 1, coefficient));
        // The shot costs 3 * 1.2 = 3.6, which leaves -1.6: unlike running, a shot is not clamped.
        var afterShot = StaminaRules.UseStaminaShot(2, 3, PlayerController.PAS_FH_LONG, coefficient);
        Assert.Equal(2 - 3.6f, afterShot, 4);

        // The reach swings stretch the player and cost twice as much.
        Assert.Equal(2 - 7.2f, StaminaRules.UseStaminaShot(2, 3, PlayerController.PAS_BH_REACH, coefficient), 4);
    }

    /// <summary>
    /// The rows give both ends of the range for each side. The AI is not slowed by one common
    /// factor: its top is 0.8 of the user's and its bottom 0.9.
    /// </summary>
    [Theory]
    [InlineData(100, 100, false, 1.5f)]
    [InlineData(0, 0, false, 0.6f)]
    [InlineData(100, 100, true, 1.2f)]
    [InlineData(0, 0, true, 0.54f)]
    public void The_run_speed_factor_spans_the_range_the_animator_plays(float stamina, int speedStat, bool ai, float factor) =>
        Assert.Equal(factor, StaminaRules.GetAnimationRunSpeed(stamina, speedStat, ai), 4);

    [Fact]
    public void A_run_takes_its_distance_over_the_curve_speed_and_the_strafe_curve_ends_where_the_sprint_begins()
    {
        // The two test curves meet at distance 5, where both give a speed of 4, so the change from
        // strafe to sprint has no jump.
        static float Strafe(float d) => 2.5f + (0.3f * d);
        static float Run(float d) => 4 + (0.1f * (d - 5));

        // The second argument scales the speed, as does a fixed 1.2. Three units use the strafe
        // curve: 3 / (1.2 * 3.4 * 0.8), about 0.92. Ten units use the run curve: 10 / (1.2 * 4.5),
        // about 1.85.
        Assert.Equal(3 / (1.2f * Strafe(3) * 0.8f), StaminaRules.PlayerTimeToPoint(3, 0.8f, Strafe, Run), 4);
        Assert.Equal(10 / (1.2f * Run(10)), StaminaRules.PlayerTimeToPoint(10, 1, Strafe, Run), 4);
        Assert.Equal(0, StaminaRules.PlayerTimeToPoint(0, 1, Strafe, Run));
    }

    /// <summary>Only the first week of the first season spends less; a save with no season list yet is no exception past week 0.</summary>
    [Theory]
    [InlineData(0, 0, 0.7f)]
    [InlineData(0, 3, 1f)]
    [InlineData(1, 0, 1f)]
    [InlineData(0, -1, 1f)]
    public void The_user_spends_less_stamina_only_in_the_first_week_of_the_first_season(int season, int week, float consumption)
    {
        var hub = new StubMatchHub { Settings = FixtureCatalogue.Create() };
        // The state is filled in before the rig is built on it, and one step runs before the
        // consumption is read.
        hub.State.activeSeason = season;
        hub.State.seasons = null;
        // -1: the save has gone past the season's weeks.
        hub.State.activeWeek = week < 0 ? null : FixtureCatalogue.WeekUid(week);
        using var rig = new PlayerRig(hub);
        rig.Host.Step();

        // The opponent's consumption stays 1 in every row; the discount belongs to the user alone.
        Assert.Equal((consumption, 1f), (rig.User.staminaConsumption, rig.Opponent.staminaConsumption));
    }
}

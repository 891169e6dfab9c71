/*
 * Pins how the shot catalogue picks a swing from the time left, the ball's height and whether the
 * ball is going out. The tests share one catalogue built with false, and build a second with true
 * to compare its shorter backhand list. They ask the three selection methods for a choice and
 * compare animation ids, then check the layout of the lists themselves.
 */
using Velmora.Game.Match.Flight;
using Velmora.Game.Match.Player;
using Velmora.Game.Match.Shared;

namespace Velmora.Game.Tests.Match.Player;

public sealed class ShotCatalogueTests
{
    private readonly ShotCatalogue catalogue = ShotCatalogue.Build(false);

    /// <summary>
    /// The rows fit 1 - 0.3 * min(stamina / 50, 1) at a stat of 50: stamina 25 gives 1 - 0.15 =
    /// 0.85, and stamina 100 stops at 0.7. Negative stamina counts as empty, so the factor does not
    /// climb above 1.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 0.7f)]
    [InlineData(0, 50, 1f)]
    [InlineData(-5, 50, 1f)]
    [InlineData(25, 50, 0.85f)]
    public void A_fresh_player_may_compress_a_swing_to_seventy_percent_and_an_exhausted_one_not_at_all(float stamina, int stat, float mult) =>
        Assert.Equal(mult, ShotCatalogue.MaxShortMult(stamina, stat), 4);

    /// <summary>
    /// The first four rows bracket the limits at a compression of 0.7: 0.44 still allows the long
    /// forehand and 0.42 only the short one, while for a low ball 0.1 is just enough and 0.09 is a
    /// miss. A backhand at smash height becomes the forehand smash, and a ball out of reach is a
    /// miss however much time is left.
    /// </summary>
    [Theory]
    [InlineData(ShotType.FOREHAND, 0.44f, ShotHeight.MEDIUM, PlayerController.PAS_FH_LONG)]
    [InlineData(ShotType.FOREHAND, 0.42f, ShotHeight.MEDIUM, PlayerController.PAS_FH_SHORT)]
    [InlineData(ShotType.FOREHAND, 0.1f, ShotHeight.LOW, PlayerController.PAS_FH_SHORT)]
    [InlineData(ShotType.FOREHAND, 0.09f, ShotHeight.LOW, PlayerController.PAS_FH_MISS)]
    [InlineData(ShotType.BACKHAND, 1f, ShotHeight.HIGH, PlayerController.PAS_BH_LONG)]
    [InlineData(ShotType.BACKHAND, 0.2f, ShotHeight.LOW, PlayerController.PAS_BH_SHORT)]
    [InlineData(ShotType.BACKHAND, 1f, ShotHeight.SMATCH, PlayerController.PAS_FH_SMATCH)]
    [InlineData(ShotType.FOREHAND, 1f, ShotHeight.OUT, PlayerController.PAS_FH_MISS)]
    public void A_fresh_player_takes_the_long_swing_with_time_to_spare_the_short_one_when_rushed(ShotType type, float timeLeft, ShotHeight height, int id)
    {
        var choice = catalogue.GetPossibleAnimationID(type, false, false, timeLeft, height, 0.7f);

        Assert.Equal(id, choice.animID);
        // The height is compared only for a real shot; a miss is identified by its id alone.
        if (!choice.IsMiss)
            Assert.Equal(height, choice.shotHeight);
    }

    [Fact]
    public void An_out_ball_is_let_go_in_a_match_and_played_in_a_training()
    {
        // The second argument marks the ball as going out and the third marks a training. Each of
        // the three selection methods must let the ball go by itself, whatever time is left.
        Assert.Equal(PlayerController.PAS_FH_POINT, catalogue.GetPossibleAnimationID(ShotType.FOREHAND, true, false, 1, ShotHeight.MEDIUM, 0.7f).animID);
        Assert.Equal(PlayerController.PAS_BH_POINT, catalogue.GetReachAnim(ShotType.BACKHAND, true, false).animID);
        Assert.Equal(PlayerController.PAS_FH_POINT, catalogue.GetBestShotFromCurrentPos(ShotType.FOREHAND, true, false, 1).animID);

        Assert.Equal(PlayerController.PAS_FH_LONG, catalogue.GetPossibleAnimationID(ShotType.FOREHAND, true, true, 1, ShotHeight.MEDIUM, 0.7f).animID);
        Assert.Equal(PlayerController.PAS_BH_REACH, catalogue.GetReachAnim(ShotType.BACKHAND, true, true).animID);
    }

    [Fact]
    public void After_a_run_the_choice_ignores_height_and_only_asks_for_time()
    {
        // This method takes neither a height nor a compression factor, so time alone separates the
        // long swing at 0.66 from the short one at 0.31.
        Assert.Equal(PlayerController.PAS_BH_LONG, catalogue.GetBestShotFromCurrentPos(ShotType.BACKHAND, false, false, 0.66f).animID);
        Assert.Equal(PlayerController.PAS_BH_SHORT, catalogue.GetBestShotFromCurrentPos(ShotType.BACKHAND, false, false, 0.31f).animID);
    }

    [Fact]
    public void Every_list_ends_with_the_let_go_and_the_miss_and_names_its_stat()
    {
        foreach (var list in new[] { catalogue.forehands, catalogue.backhands, ShotCatalogue.Build(true).backhands })
        {
            // The two unplayable entries hold fixed places, the let-go second from the end and the
            // miss last, so a new swing has to be inserted before them.
            Assert.True(list[^2].IsPoint && !list[^2].isPlayable);
            Assert.True(list[^1].IsMiss && !list[^1].isPlayable);
        }

        Assert.All(catalogue.forehands, entry => Assert.Equal(PlayerController.STAT_FOREHAND, entry.type));
        Assert.All(catalogue.backhands, entry => Assert.Equal(PlayerController.STAT_BACKHAND, entry.type));
        Assert.Equal(15, catalogue.forehands.Count);
        Assert.Equal(5, ShotCatalogue.Build(true).backhands.Count);
    }
}

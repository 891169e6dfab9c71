/*
 * Checks how currencies, boosters, sponsor badges, loadouts and bullseye entries change, and which
 * drop table a new bag gets. Apart from the drop table cases, each test builds its own TestGame,
 * calls its Center and reads the State it changed; the Host keeps the top bar changes it was told
 * of.
 */
using Velmora.Game.State.Economy;
using Velmora.Game.State.Rules;
using Velmora.Game.Tests.State.Fixtures;

namespace Velmora.Game.Tests.State.Economy;

public sealed class EconomyRulesTests
{
    /// <summary>
    /// A new game starts with condition 10, no trophies, 50 gems and 500 coins. Taking 60 gems
    /// therefore leaves -10, and OVERALL changes none of the four yet is still reported to the bar.
    /// </summary>
    [Theory]
    [InlineData(TopBarType.CONDITION, -12, -2, 0, 50, 500)]
    [InlineData(TopBarType.TROPHIES, 15, 10, 15, 50, 500)]
    [InlineData(TopBarType.GEMS, -60, 10, 0, -10, 500)]
    [InlineData(TopBarType.COINS, 25, 10, 0, 50, 525)]
    [InlineData(TopBarType.OVERALL, 5, 10, 0, 50, 500)]
    public void TopBarChangesAddWithoutFloorAndAlwaysTellTheBar(
        TopBarType type, int addable, int condition, int trophies, int gems, int coins)
    {
        var game = new TestGame();

        game.Center.UpdateTopBarData(type, addable, true);

        Assert.Equal((condition, trophies, gems, coins), (game.State.condition, game.State.trophies, game.State.gems, game.State.coins));
        Assert.Equal([new TopBarChange(type, addable, true)], game.Host.TopBar);
    }

    [Fact]
    public void TestersModeKeepsConditionAtTheSettingsOwnMaximum()
    {
        var game = new TestGame();
        game.Host.TestersMode = true;
        // The expected 10 is neither the 3 left by 10 - 7 nor this override's 4, so the remote
        // value is ignored in this mode.
        game.Settings.maxConditionRefill.SetRemoteValue("4");

        game.Center.UpdateTopBarData(TopBarType.CONDITION, -7, true);

        Assert.Equal(10, game.State.condition);
    }

    [Fact]
    public void TrophiesMakeSponsorsNewOnceAndSeeingOneClearsItOnce()
    {
        var game = new TestGame();

        game.Center.UpdateTopBarData(TopBarType.TROPHIES, 10, true);
        game.Center.UpdateTopBarData(TopBarType.TROPHIES, 1, true);

        Assert.Equal([("IIlLaMGOed", 1)], game.State.newSponsors!.Select(static pair => (pair.Key, pair.Value)));
        Assert.True(game.Center.UpdateSponsorNewFlag("IIlLaMGOed"));
        Assert.False(game.Center.UpdateSponsorNewFlag("IIlLaMGOed"));
        // Clearing sets the value to 0 and keeps the key, so the sponsor stays on record as met.
        Assert.Equal(0, game.State.newSponsors!["IIlLaMGOed"]);
    }

    [Fact]
    public void ABoosterMetForTheFirstTimeIsListedAsNewOnce()
    {
        var game = new TestGame();

        // The count runs 3 - 4 = -1, without a floor. boostCoin1 goes up by 1 to 3, so the player
        // already had 2 and it is not listed as new.
        game.Center.UpdateBoosters("boost-new", 3);
        game.Center.UpdateBoosters("boost-new", -4);
        game.Center.UpdateBoosters("boostCoin1", 1);

        Assert.Equal(-1, game.State.boosters!["boost-new"]);
        Assert.Equal(3, game.State.boosters["boostCoin1"]);
        Assert.Equal(["boost-new"], game.State.newBoosters);
    }

    /// <summary>
    /// The shop wins over bullseye, and bullseye over the season. Among the season cases, 4 gives
    /// table 2, not 4.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, 0)]
    [InlineData(false, false, 1, 1)]
    [InlineData(false, false, 4, 2)]
    [InlineData(true, false, 4, DropIndex.Shop)]
    [InlineData(false, true, 0, DropIndex.Bullseye)]
    [InlineData(true, true, 0, DropIndex.Shop)]
    public void NewBagsTakeTheirDropTableFromWhereTheyCameFrom(bool shop, bool bullseye, int season, int index)
    {
        Assert.Equal(index, DropIndex.For(shop, bullseye, season));
    }

    [Fact]
    public void AnOlderSaveGetsTheSlotsAndStartingItemsItLacks()
    {
        var game = new TestGame();
        var state = game.State;
        // Two kinds of gap are made: a whole slot is missing, and another slot exists but holds no
        // items. UpdateLoadouts returns true only when it had something to mend, hence the false
        // on the second call.
        state.wardrobe![1].RemoveAt(5);
        state.wardrobe[0][2].Clear();
        Assert.True(game.Center.UpdateLoadouts());

        Assert.Equal(6, state.wardrobe[1].Count);
        Assert.Equal([0, 0, 0, 0], state.wardrobe[0][2][FixtureCatalogue.ItemUid(0, 2, 0)]);
        Assert.False(game.Center.UpdateLoadouts());
    }

    [Fact]
    public void TheLastBullseyeEntryStartsItsRefillCountdown()
    {
        var game = new TestGame();
        // Starting from one entry makes the next use the last.
        game.Center.SetBullseyeEntries(1);

        game.Center.UseBullseyeEntry();

        Assert.True(game.Timed.IsRunning(Velmora.Game.State.Timers.TimerKind.Bullseye));
    }
}

/*
 * Checks the questions that the saved records answer about themselves, without any controller. The
 * tests of a whole player start from the fresh state of a TestGame and change one field at a time;
 * those for contracts, bullseye entries, bag slots and the bracket build the record by hand. The
 * expected numbers come from the fixture catalogue and settings, so changing those changes the
 * results here.
 */
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Records;
using Velmora.Game.Tests.State.Fixtures;

namespace Velmora.Game.Tests.State.Records;

public sealed class StateQueriesTests
{
    [Fact]
    public void ANewPlayerStartsLastWithTheStarterKitAndTheFirstWeek()
    {
        var game = new TestGame();
        var state = game.State;

        Assert.Equal(new int[10], state.onboarding);
        Assert.Equal(3, state.activeDailyTasks!.Count);
        // The rank is kept both in the state and in the player's own entry of the active season,
        // and the two have to start out equal.
        Assert.Equal((FixtureCatalogue.Bots, FixtureCatalogue.Bots), (state.rank, state.GetActiveSeason().GetBotPlayer()!.rank));
        Assert.Equal((FixtureCatalogue.FirstWeek, 0, 0), (state.activeWeek, state.activeSeason, state.activeRound));
        // The wardrobe nests lists of maps: three groups with 4, 6 and 0 types, and every entry in
        // the maps starts as four zeros.
        Assert.Equal([4, 6, 0], state.wardrobe!.Select(static types => types.Count));
        var entries = state.wardrobe!.SelectMany(static types => types).SelectMany(static map => map.Values);
        Assert.All(entries, static entry => Assert.Equal([0, 0, 0, 0], entry));
        Assert.Equal((DataFormula.State.TestText, null), (state.testString, state.sponsor));
        Assert.Equal(FixtureCatalogue.EmptyBooster, state.activeBooster);
        Assert.Equal((10, 500, 50, 3), (state.condition, state.coins, state.gems, state.bullseye!.entries));
        Assert.True(state.isBracketConverted);
        Assert.True(SavedTime.Decode(state.firstStartTime) == game.Now);
    }

    [Fact]
    public void AnOlderFaceListWithoutColourAnswersBlankAndTheDefaultColour()
    {
        var game = new TestGame();
        Assert.Equal("A0522D", game.State.GetActiveColor(game.Settings));

        // Entry 3 of the face list is the colour. Removing it gives the shorter list of an older
        // save, for which the lookup answers blank instead of failing on the index.
        game.State.activeLoadout![2].RemoveAt(3);

        Assert.Equal("", game.State.GetActiveEquipUid(CustomizationEnum.FACE, (int)FaceEnum.COLOR));
        Assert.Equal("4C4C4C", game.State.GetActiveColor(game.Settings));
    }

    [Fact]
    public void TheWeekIndexCountsPastTheLastWeekAndAnswersMinusOneForAStranger()
    {
        var game = new TestGame();

        // A blank week is placed after the last one, at index 6, while an unknown name gives -1.
        // Callers therefore have to keep both results away from a plain list lookup.
        game.State.activeWeek = " ";
        Assert.Equal(6, game.State.GetActiveWeekIndex(game.Settings));
        game.State.activeWeek = "nowhere";
        Assert.Equal(-1, game.State.GetActiveWeekIndex(game.Settings));
    }

    [Fact]
    public void TheLastUpgradeSlotOpensOnlyWhileRentedAndEmpty()
    {
        var game = new TestGame();
        var state = game.State;
        Assert.Equal(60 + 20, state.GetOverall(game.Settings));

        // Without a rent slot 0 is the one open slot. Once it is busy, index -1, which asks for
        // any slot, answers false.
        Assert.Equal((true, false, false), (state.IsUpgradeSlotAvailable(game.Settings, 0), state.IsUpgradeSlotAvailable(game.Settings, 1),
            state.IsUpgradeSlotAvailable(game.Settings, 2)));
        state.upgradeSlots![0] = new DataFormula.UpgradeSlotState("busy", 0, 0, game.Now);
        Assert.False(state.IsUpgradeSlotAvailable(game.Settings, -1));

        state.upgradeSlotRent = new DataFormula.UpgradeSlotRent(game.Now);
        // The rent opens slot 2 and not slot 1, so the first available index jumps from 0 to 2.
        Assert.Equal((true, 2), (state.IsUpgradeSlotAvailable(game.Settings, -1), state.GetFirstAvailableUpgradeSlotIndex(game.Settings)));
        // The rent still stands, but an occupied slot is closed all the same.
        state.upgradeSlots[2] = new DataFormula.UpgradeSlotState("busy-too", 0, 1, game.Now);
        Assert.False(state.IsUpgradeSlotAvailable(game.Settings, 2));
    }

    [Fact]
    public void OnlyAFirstBracketEntryIsReleased()
    {
        var state = new DataFormula.State { botsInBracket = ["a", "b"] };

        // "b" is in the bracket but second in it, so the list stays as it was; "a" stands first
        // and is removed.
        state.RemoveBotFromBracket(new BotSettings { uid = "b" });
        Assert.Equal(["a", "b"], state.botsInBracket);
        state.RemoveBotFromBracket(new BotSettings { uid = "a" });
        Assert.Equal(["b"], state.botsInBracket);
    }

    [Fact]
    public void CoachTrainingsCountInTheOverallAndBoostersOnlyInTheMatch()
    {
        var game = new TestGame();
        var state = game.State;
        state.coachContract = new DataFormula.CoachContract("coach-1", game.Now) { completedTrainings = ["training-0", "training-2"] };
        var booster = new StatsState(0, 0, 0, 0, 0, 7);

        // The two completed trainings add 3 and 9 to the 80 of a fresh player. Below, both land in
        // forehand: 10 + 12 = 22.
        Assert.Equal(80 + 3 + 9, state.GetOverall(game.Settings));
        Assert.Equal([false, true, false, false, false, false], state.GetActiveCoachStatsSummary(game.Settings));
        var withoutBooster = state.GetActiveStats(game.Settings, null);
        Assert.Equal((10 + 20, 22, 10), (withoutBooster.stamina, withoutBooster.forehand, withoutBooster.volley));
        // The booster raises volley from 10 to 17 in the match stats. GetOverall takes no booster,
        // so the overall stays out of its reach.
        Assert.Equal(17, state.GetActiveStats(game.Settings, booster).volley);
        Assert.Equal(80 + 3 + 9 - 2, state.GetPartialOverall(game.Settings, 1, 3));
    }

    [Fact]
    public void ContractsAnswerForAnyOrForOneUid()
    {
        var unsigned = new DataFormula.SponsorContract();
        var signed = new DataFormula.SponsorContract("IIlLaMGOed", new DateTime(2026, 3, 10, 0, 0, 0, DateTimeKind.Local));

        Assert.Equal((false, false), (unsigned.IsSigned(), unsigned.IsSigned("IIlLaMGOed")));
        // A blank uid asks whether there is any contract, and a given one has to match the
        // contract's own.
        Assert.Equal((true, true, false), (signed.IsSigned(" "), signed.IsSigned("IIlLaMGOed"), signed.IsSigned("other")));
    }

    /// <summary>
    /// The refill starts at exactly 0. A count of -3 is stored as given and starts nothing, so the
    /// test is for equality and not for "zero or less".
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(-3, false)]
    public void OnlyTheLastBullseyeEntryStartsTheRefill(int count, bool refills)
    {
        var bullseye = new DataFormula.BullseyeState(3);

        Assert.Equal(refills, bullseye.SetEntries(count, new DateTime(2026, 3, 10, 0, 0, 0, DateTimeKind.Local)));
        Assert.Equal((count, refills), (bullseye.entries, bullseye.IsPending));
    }

    [Fact]
    public void AFinishedOpeningKeepsItsBagUntilTaken()
    {
        var slot = new DataFormula.LootbagSlotState("bag-1", 0);
        slot.StartClaiming(new DateTime(2026, 3, 10, 0, 0, 0, DateTimeKind.Local));

        slot.FinishClaiming();

        // Three separate answers: the opening is over, the bag can be claimed, and the slot is
        // still not free for another bag.
        Assert.Equal((false, true, false), (slot.IsClaiming, slot.claimable, slot.IsAvailable));
    }
}

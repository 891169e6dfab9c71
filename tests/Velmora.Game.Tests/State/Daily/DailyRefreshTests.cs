/*
 * Covers the daily and half-day refresh, the rerolling of daily tasks, the progress reported to
 * them and the queue of pending lootbags. Tests that need a whole game build their own TestGame,
 * act through its Center and read the result from State; the date rules and the reroll are called
 * directly with chosen input. Refresh moments are stored in the binary form of DateTime, so they
 * are read back with FromBinary before comparing.
 */
using System.Globalization;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.Tasks;
using Velmora.Game.State.Daily;
using Velmora.Game.State.Records;
using Velmora.Game.Tests.State.Fixtures;

namespace Velmora.Game.Tests.State.Daily;

public sealed class DailyRefreshTests
{
    /// <summary>
    /// The result is strictly later than the given time: exactly noon leads to midnight, not back
    /// to noon.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10 11:59:00", "2026-03-10 12:00:00")]
    [InlineData("2026-03-10 12:00:00", "2026-03-11 00:00:00")]
    [InlineData("2026-03-10 23:59:59", "2026-03-11 00:00:00")]
    public void TheHalfDayEndsAtNoonOrMidnight(string now, string next)
    {
        var expected = DateTime.Parse(next, CultureInfo.InvariantCulture);
        Assert.Equal(expected, RefreshTimes.NextHalfDay(DateTime.Parse(now, CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void DecemberRollsSpendingOverIntoJanuaryOfTheNextYear()
    {
        // The month's 12.5 replaces last month's 3 rather than adding to it, and the current value
        // starts again at 0. The next refresh falls on the first of the following month, so month
        // 12 has to carry into the year.
        var spending = new DataFormula.SpendingState { value = 12.5f, valueLastMonth = 3 };

        spending.Refresh(new DateTime(2026, 12, 20, 18, 0, 0));

        Assert.Equal((0f, 12.5f), (spending.value, spending.valueLastMonth));
        Assert.Equal(new DateTime(2027, 1, 1), DateTime.FromBinary(spending.refreshTime));
    }

    [Fact]
    public void ARefreshALittleEarlyStillMovesOnToTheNextDay()
    {
        // The clock stands at 23:59:59.2, so the next midnight is still the 11th, which is the
        // moment already stored. If the reset only looked up the next midnight, it would store the
        // 11th again and fall due a second time within the second. It has to reach the 12th, and
        // the half-day moves from that midnight on to noon of the 11th.
        var game = new TestGame(start: new DateTimeOffset(2026, 3, 10, 23, 59, 59, TimeSpan.Zero).AddMilliseconds(200));
        Assert.Equal(new DateTime(2026, 3, 11), DateTime.FromBinary(game.State.daily!.refreshTime));

        game.Center.ResetDaily();
        game.Center.ResetMidDaily();

        Assert.Equal(new DateTime(2026, 3, 12), DateTime.FromBinary(game.State.daily.refreshTime));
        Assert.Equal(new DateTime(2026, 3, 11, 12, 0, 0), DateTime.FromBinary(game.State.midDaily!.refreshTime));
    }

    [Fact]
    public void ANewPlayerGetsTheRarestCardsFromTheSecondPassInTheOrderTheyWereAdded()
    {
        var game = new TestGame();
        var cards = game.State.daily!.dailyCards!;

        // Values and Keys are read in enumeration order, so the two assertions pin down the order
        // as well as the content: 10 legendary cards, then 5 epic, then 2 rare.
        Assert.Equal([10, 5, 2], cards.Values);
        var rarities = cards.Keys.Select(uid => Rarity(game.Settings, uid));
        Assert.Equal([RarityEnum.LEGENDARY, RarityEnum.EPIC, RarityEnum.RARE], rarities);
        Assert.Equal(5, game.State.midDaily!.midDailyCards!.Count);
    }

    [Fact]
    public void TheDailyResetGivesBackTheFreeBagRestocksAndRerollsEveryTask()
    {
        var game = new TestGame();
        game.Center.UseFreeLootbag();
        // The second use must not take the count below 0.
        game.Center.UseFreeLootbag();
        // Changing the stock first gives the four zeros expected after the reset something to
        // prove.
        game.State.RemoveDailyFromStock(2, 0);
        var before = game.State.activeDailyTasks!.Select(static task => task.id).ToList();

        Assert.Equal(0, game.State.daily!.freeLootbags);
        game.Center.ResetDaily();

        Assert.Equal(1, game.State.daily.freeLootbags);
        Assert.Equal([0, 0, 0, 0], game.State.daily.dailyOffersStatus);
        // Equal ids show that the reroll went through GenerateNewTask's bookkeeping, which stores
        // the drawn id as previousId for the next draw to avoid.
        Assert.All(game.State.activeDailyTasks!, static task => Assert.Equal(task.id, task.previousId));
        Assert.Equal(before.Count, game.State.activeDailyTasks!.Count);
    }

    /// <summary>
    /// A draw equal to the previous id moves one down, so 3 becomes 2; at 0 there is nothing below,
    /// so it moves up to 1. Any other draw stands, as with 2 after 1, and a previous id of -1
    /// matches no draw.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 2)]
    [InlineData(0, 0, 1)]
    [InlineData(-1, 0, 0)]
    [InlineData(1, 2, 2)]
    public void ARerollStepsAwayFromTheIdItDrewLast(int previous, int draw, int id)
    {
        var state = new DataFormula.State { activeDailyTasks = [new DataFormula.ActiveTasks(previous) { previousId = previous }] };

        state.GenerateNewTask(0, 5, new FixedRandom(draw));

        Assert.Equal((id, id, 0), (state.activeDailyTasks[0].id, state.activeDailyTasks[0].previousId, state.activeDailyTasks[0].progress));
    }

    [Fact]
    public void TaskReportsMatchTheirKindRarityAndTour()
    {
        var game = new TestGame();
        var tasks = game.State.activeDailyTasks!;
        // The slot index goes with the category: slot 1 receives the Spend reports and slot 2 the
        // Action reports. Both get a known task here so that the outcome does not hang on what was
        // drawn at the start.
        tasks[1] = new DataFormula.ActiveTasks(1);
        tasks[2] = new DataFormula.ActiveTasks(1);

        // Bag purchases of any rarity count; an Enter of a beginner tour does not count for a pro task, but NONE does.
        Assert.True(Report(game, TaskCategoryType.Spend, DailyTask.ActionType.Purchase, DailyTask.ObjectiveType.Bag, 1, RarityEnum.EPIC));
        Assert.False(Report(game, TaskCategoryType.Spend, DailyTask.ActionType.Purchase, DailyTask.ObjectiveType.Booster, 1));
        const DailyTask.ActionType Enter = DailyTask.ActionType.Enter;
        Assert.False(Report(game, TaskCategoryType.Action, Enter, DailyTask.ObjectiveType.Tour, 1, tour: TourEnum.BEGINNER));
        Assert.True(Report(game, TaskCategoryType.Action, Enter, DailyTask.ObjectiveType.Tour, 1, tour: TourEnum.NONE));
        // Called directly because the helper below passes false as the second argument. With true
        // the purchase is refused, and the progress checked at the end is still 1.
        Assert.False(TaskProgress.Report(game.Center, true, TaskCategoryType.Spend, DailyTask.ActionType.Purchase,
            DailyTask.ObjectiveType.Bag, 1, RarityEnum.NONE, TourEnum.NONE));

        Assert.True(tasks[1].isUnlocked && tasks[2].isUnlocked);
        Assert.Equal(1, tasks[1].progress);
    }

    [Fact]
    public void ASingleTaskTakesTheReportedValueOnlyOnceItReachesTheGoal()
    {
        var game = new TestGame();
        // The chained assignment keeps a reference to the very object in the list, so later
        // progress can be read from slot.
        var slot = game.State.activeDailyTasks![0] = new DataFormula.ActiveTasks(2);
        var dominate = game.Settings.GetActiveTask(0, 2);
        dominate.actionType = DailyTask.ActionType.Win;
        dominate.objectiveType = DailyTask.ObjectiveType.Match;
        // The goal of 3 lies between the two reported values, 2 and 4.
        dominate.progressToUnlock = 3;

        Assert.False(Report(game, TaskCategoryType.Win, DailyTask.ActionType.Win, DailyTask.ObjectiveType.Match, 2));
        Assert.True(Report(game, TaskCategoryType.Win, DailyTask.ActionType.Win, DailyTask.ObjectiveType.Match, 4));
        // The report of 4 is taken as it stands; adding up would have given 6.
        Assert.Equal((4, true), (slot.progress, slot.isUnlocked));
        Assert.True(TaskProgress.ReportSingle(game.Center, TaskCategoryType.Win, DailyTask.SingleKey.DominateMatch, 1));
        // ReportSingle also replaces the progress: 4 becomes 1, not 5, even though 1 is below the
        // goal.
        Assert.Equal(1, slot.progress);
    }

    [Fact]
    public void PoppingAnEmptyQueueDoesNothingAndTheOldestBagGoesFirst()
    {
        var game = new TestGame();
        // The queue is still empty here, and the call must simply return.
        game.Center.PopPendingLootbag();
        game.Center.AddPendingLootbag("bag-1", 0);
        game.Center.AddPendingLootbag("bag-2", 2);

        game.Center.PopPendingLootbag();

        Assert.Equal(["bag-2"], game.State.pendingLootbags!.Select(static bag => bag.lootbagUid));
    }

    private static bool Report(TestGame game, TaskCategoryType category, DailyTask.ActionType action, DailyTask.ObjectiveType objective,
        int value, RarityEnum rarity = RarityEnum.NONE, TourEnum tour = TourEnum.NONE) =>
        TaskProgress.Report(game.Center, false, category, action, objective, value, rarity, tour);

    /// <summary>
    /// Searches the racket and apparel groups for the uid. First throws when no item has it, so a
    /// card for an unknown item fails the test instead of passing with a default rarity.
    /// </summary>
    private static RarityEnum Rarity(MasterSettings settings, string uid) =>
        settings.customizationRackets.Concat(settings.customizationApparels)
            .SelectMany(static group => group.list)
            .Select(static entry => (UpgradeableCustomizationItem)entry.item!)
            .First(item => item.uid == uid).rarity;
}

/*
 * Runs the heads-up controller inside a test host and checks that its countdowns reach listeners,
 * badges and the save as the wall clock moves. Each test builds its own ControllerRig, starts a
 * returning player with a prepared state, moves the clock and then steps or runs the host, since
 * the countdowns notice a new time only when a frame passes. Results are read from the signals
 * heard by a listener node, from the live state, or from the written save when the point is that a
 * change was stored. Expected times follow from the durations in FixtureCatalogue.
 */
using Velmora.Engine.Scenes;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Cache;
using Velmora.Game.State.HeadsUp;
using Velmora.Game.State.Records;
using Velmora.Game.State.Rules;
using Velmora.Game.State.Saving;
using Velmora.Game.Tests.State.Fixtures;

namespace Velmora.Game.Tests.State.HeadsUp;

public sealed class HeadsUpControllerTests
{
    [Fact]
    public void AnOpeningTellsItsListenersTheTimeLeftEachSecondAndItsEndOnce()
    {
        using var rig = new ControllerRig();
        rig.StartReturningPlayer();
        var updates = new List<(TimeSpan Left, int Slot)>();
        var completions = new List<int>();
        var badges = new List<ReminderGroupEnum>();
        var listener = rig.Host.Add(new Node());
        listener.Listen(HeadsUpController.LootbagTimerUpdated, (left, slot) => updates.Add((left, slot)));
        listener.Listen(HeadsUpController.LootbagTimerCompleted, completions.Add);
        listener.Listen(CacheController.ReminderGroupRefreshed, badges.Add);
        rig.State.lootbagSlots![1] = new DataFormula.LootbagSlotState("bag-0", 3);
        rig.State.lootbagSlots[1].StartClaiming(rig.Now);
        // The slot was filled after start-up, so its countdown has to be registered by hand.
        rig.Controllers.HeadsUp.RegisterLootbagTimer();

        rig.Host.Run(seconds: 3);

        // Three seconds give three or four updates, depending on where the frames fall against the
        // second.
        Assert.InRange(updates.Count, 3, 4);
        Assert.All(updates, static update => Assert.Equal(1, update.Slot));
        Assert.InRange(updates[0].Left - updates[^1].Left, TimeSpan.FromSeconds(1.9), TimeSpan.FromSeconds(3));
        Assert.Empty(completions);

        // A paused match stops scaled time; the countdowns run on the wall clock all the same.
        rig.Host.Stage.Time.Scale = 0;
        // Twenty minutes is the whole duration of bag-0, and three seconds have already run, so
        // the opening is overdue by the next frame.
        rig.Host.WallClock.Advance(TimeSpan.FromMinutes(20));
        rig.Host.Run(seconds: 2);

        // The host ran for two more seconds after the end, so a single entry also shows that the
        // completion is not repeated.
        Assert.Equal([1], completions);
        Assert.True(SavedState(rig).lootbagSlots![1].claimable);
        Assert.Contains(ReminderGroupEnum.CLAIMABLE_LOOTBAGS, badges);
        Assert.Equal(1, rig.Controllers.Cache.Center.GetReminderGroupValue(ReminderGroupEnum.PLAYER));
    }

    /// <summary>The screen that shows a kind ends it itself while it is open; elsewhere the state changes and is saved at once.</summary>
    [Theory]
    [InlineData("sponsor", SceneEnum.SPONSORS, true)]
    [InlineData("sponsor", SceneEnum.PLAYER, false)]
    [InlineData("coach", SceneEnum.COACHES, true)]
    [InlineData("coach", SceneEnum.SHOP, false)]
    [InlineData("upgrade", SceneEnum.UPGRADES, true)]
    [InlineData("upgrade", SceneEnum.CAREER, false)]
    public void AnEndWhileItsScreenIsOpenIsLeftToTheScreen(string kind, SceneEnum current, bool leftToScreen)
    {
        using var rig = new ControllerRig();
        // Each start lies one minute short of its end: 119 of the sponsor's 120 minutes, 89 of the
        // coach's 90 and 9 of the 10 that the first upgrade takes. The two-minute jump below
        // therefore ends all three in one frame.
        rig.StartReturningPlayer(state =>
        {
            var now = rig.Now;
            state.sponsorContract = new DataFormula.SponsorContract("IIlLaMGOed", now.AddMinutes(-119));
            state.coachContract = new DataFormula.CoachContract("coach-1", now.AddMinutes(-89));
            state.upgradeSlots![0] = new DataFormula.UpgradeSlotState(FixtureCatalogue.ItemUid(0, 0, 0), 0, 0, now.AddMinutes(-9));
        });
        var ended = new List<string>();
        var listener = rig.Host.Add(new Node());
        listener.Listen(HeadsUpController.SponsorTimerCompleted, () => ended.Add("sponsor"));
        listener.Listen(HeadsUpController.CoachTimerCompleted, () => ended.Add("coach"));
        listener.Listen(HeadsUpController.UpgradeTimerCompleted, slot => ended.Add($"upgrade {slot}"));
        rig.Shell.CurrentScene = current;

        rig.Host.WallClock.Advance(TimeSpan.FromMinutes(2));
        rig.Host.Step();

        // Listeners hear all three ends whichever screen is open; the list also fixes their order
        // within the frame.
        Assert.Equal(["coach", "sponsor", "upgrade 0"], ended);
        var saved = SavedState(rig);
        // Each arm is true while the end has not been applied in the save: the contract still
        // signed, or the upgrade not yet claimable. That has to hold exactly when the kind's own
        // screen is open.
        Assert.Equal(leftToScreen, kind switch
        {
            "sponsor" => saved.sponsorContract!.IsSigned(),
            "coach" => saved.coachContract!.IsSigned(),
            _ => !saved.upgradeSlots![0].claimable,
        });
    }

    [Fact]
    public void TheCountdownsFollowTheWallClockMovedByMinutesBackwardsAndByDays()
    {
        using var rig = new ControllerRig();
        rig.StartReturningPlayer();
        var counts = new Dictionary<string, int>();
        var listener = rig.Host.Add(new Node());
        listener.Listen(HeadsUpController.ConditionTimerCompleted, () => Count(counts, "condition"));
        listener.Listen(HeadsUpController.DailyTimerCompleted, () => Count(counts, "daily"));
        listener.Listen(HeadsUpController.MidDailyTimerCompleted, () => Count(counts, "mid-daily"));
        var start = rig.Host.WallClock.GetUtcNow();
        // Brings condition from 10 down to 7, below its maximum, so that a refill countdown
        // starts.
        rig.Controllers.Data.Center.UpdateTopBarData(TopBarType.CONDITION, -3, true);
        rig.Host.Step();

        // One minute past the 60-minute refill, so exactly one point comes back: 7 becomes 8.
        rig.Host.WallClock.Advance(TimeSpan.FromMinutes(61));
        rig.Host.Run(seconds: 1);
        Assert.Equal(8, rig.State.condition);
        Assert.Equal(1, counts.GetValueOrDefault("condition"));
        // Now plus the time left gives the moment of the next refill, which can be compared across
        // clock changes where the time left cannot.
        var refillEnd = rig.Now + rig.Controllers.HeadsUp.GetConditionRefillTime();

        // Going back two hours must neither grant nor take a point, and must leave the refill's
        // end at the same moment, so the time left simply grows.
        rig.Host.WallClock.AdjustTime(start.AddHours(-2));
        rig.Host.Run(seconds: 1);
        Assert.Equal(8, rig.State.condition);
        Assert.Equal(refillEnd, rig.Now + rig.Controllers.HeadsUp.GetConditionRefillTime());
        Assert.Equal(["condition"], counts.Keys);

        rig.Host.WallClock.AdjustTime(start.AddDays(2));
        rig.Host.Run(seconds: 3);
        // A two-day jump gives one point, not one per hour passed: condition goes from 8 to 9, and
        // the daily and mid-daily ends are each heard once.
        Assert.Equal(9, rig.State.condition);
        Assert.Equal((2, 1, 1), (counts["condition"], counts["daily"], counts["mid-daily"]));
        var nextMidnight = rig.Now.Date.AddDays(1);
        Assert.Equal(nextMidnight, DateTime.FromBinary(rig.State.daily!.refreshTime));
        var untilMidnight = nextMidnight - rig.Now;
        // The time left may lag the exact value by up to a second.
        Assert.InRange(rig.Controllers.HeadsUp.GetDailyTimeLeft(), untilMidnight - TimeSpan.FromSeconds(1), untilMidnight);
    }

    /// <summary>The free bag and the fresh tasks show at once after the day's refresh at start-up; a contract's end clears its
    /// rewards.</summary>
    [Fact]
    public void TheBadgesFollowTheDailyRefreshAndTheEndOfASponsorContract()
    {
        using var rig = new ControllerRig();
        var refreshed = new List<ReminderGroupEnum>();
        // Listening starts before the player does, because the refresh under test happens during
        // start-up.
        rig.Host.Add(new Node()).Listen(CacheController.ReminderGroupRefreshed, refreshed.Add);
        // A refresh time one hour in the past makes the day's refresh due at start-up. The spent
        // free bag and the unlocked task are leftovers that it has to replace.
        rig.StartReturningPlayer(state =>
        {
            state.daily!.freeLootbags = 0;
            state.daily.refreshTime = SavedTime.EncodeWallClock(rig.Now.AddHours(-1));
            state.activeDailyTasks![0].isUnlocked = true;
            state.sponsorContract = new DataFormula.SponsorContract("IIlLaMGOed", rig.Now.AddMinutes(-100)) { wins = 4 };
        });
        var cache = rig.Controllers.Cache.Center;

        Assert.Equal(1, cache.GetReminderGroupValue(ReminderGroupEnum.FREE_LOOTBAG));
        Assert.Equal(0, cache.GetReminderGroupValue(ReminderGroupEnum.DAILY_TASKS_WIN));
        Assert.Equal(1, cache.GetReminderGroupValue(ReminderGroupEnum.SHOP));
        Assert.Contains(ReminderGroupEnum.FREE_LOOTBAG, refreshed);
        // Four wins meet the requirements of 1 and 3 but not 5, hence two rewards.
        Assert.Equal(2, cache.GetReminderGroupValue(ReminderGroupEnum.CLAIMABLE_SPONSOR_REWARDS));

        // The contract had 20 of its 120 minutes left, so 21 minutes end it, and the unclaimed
        // rewards leave the badge with it.
        rig.Host.WallClock.Advance(TimeSpan.FromMinutes(21));
        rig.Host.Step();

        Assert.Equal(0, cache.GetReminderGroupValue(ReminderGroupEnum.SPONSORS));
        Assert.Contains(ReminderGroupEnum.CLAIMABLE_SPONSOR_REWARDS, refreshed);
    }

    /// <summary>While a bag opens, the bags waiting beside it do not count as openable; once it has opened, they do.</summary>
    [Fact]
    public void AnOpeningsEndCountsTheBagsWaitingBesideItAsOpenable()
    {
        using var rig = new ControllerRig();
        // Slot 0 is already opening while slot 1 only waits, so at first neither bag counts: one
        // is not finished, the other is blocked.
        rig.StartReturningPlayer(state =>
        {
            state.lootbagSlots![0] = new DataFormula.LootbagSlotState("bag-0", 0);
            state.lootbagSlots[0].StartClaiming(rig.Now);
            state.lootbagSlots[1] = new DataFormula.LootbagSlotState("bag-1", 0);
        });
        var cache = rig.Controllers.Cache.Center;
        Assert.Equal((0, 0), (cache.GetReminderGroupValue(ReminderGroupEnum.OPENABLE_LOOTBAGS),
            cache.GetReminderGroupValue(ReminderGroupEnum.CLAIMABLE_LOOTBAGS)));

        // Thirty minutes exceed the 20 that bag-0 needs, which turns slot 0 claimable and frees
        // slot 1 to be opened.
        rig.Host.WallClock.Advance(TimeSpan.FromMinutes(30));
        rig.Host.Step();

        Assert.True(rig.State.lootbagSlots![0].claimable);
        Assert.Equal((1, 1), (cache.GetReminderGroupValue(ReminderGroupEnum.OPENABLE_LOOTBAGS),
            cache.GetReminderGroupValue(ReminderGroupEnum.CLAIMABLE_LOOTBAGS)));
    }

    /// <summary>The bullseye's badge shows again once its entries are renewed.</summary>
    [Fact]
    public void TheBullseyeBadgeComesBackWithItsEntries()
    {
        using var rig = new ControllerRig();
        rig.StartReturningPlayer(state =>
        {
            // Using the only entry left empties the bullseye and starts its renewal from the
            // current time.
            state.bullseye!.entries = 1;
            state.bullseye.UseEntry(rig.Now);
        });
        var cache = rig.Controllers.Cache.Center;
        Assert.Equal(0, cache.GetReminderGroupValue(ReminderGroupEnum.BULLSEYE));

        // Advances by exactly the refresh time, so the renewal must also happen when the time left
        // is zero.
        rig.Host.WallClock.Advance(TimeSpan.FromHours(rig.Settings.timeRefreshBullseye.GetValue()));
        rig.Host.Step();

        // The entries return to the full 3, yet the badge counts 1: it tells that the bullseye is
        // playable, not how often.
        Assert.Equal((rig.Settings.entriesBullseye, 1), (rig.State.bullseye!.entries, cache.GetReminderGroupValue(ReminderGroupEnum.BULLSEYE)));
    }

    /// <summary>After a restart nothing of the old run fires; the next start rebuilds the countdown from its saved start.</summary>
    [Fact]
    public void ARestartStopsTheCountdownsAndTheNextStartRebuildsThemFromTheSave()
    {
        using var rig = new ControllerRig();
        rig.StartReturningPlayer(state =>
        {
            state.lootbagSlots![0] = new DataFormula.LootbagSlotState("bag-0", 0);
            state.lootbagSlots[0].StartClaiming(rig.Now);
        });
        // Puts the opening's start time into the save, from which the countdown is rebuilt after
        // the restart.
        rig.Controllers.Data.SaveState(synchronize: false);
        var completions = 0;
        rig.Host.Add(new Node()).Listen(HeadsUpController.LootbagTimerCompleted, _ => completions++);

        // The opening runs out while the controllers are stopped, so a countdown left over from
        // the old run would be heard here.
        rig.Controllers.CleanUp();
        rig.Host.WallClock.Advance(TimeSpan.FromMinutes(30));
        rig.Host.Run(seconds: 1);
        Assert.Equal(0, completions);

        rig.LoadSave();
        Assert.True(rig.FinishStartUp());
        // The saved start is 30 minutes old and the bag needs 20, so the rebuilt countdown ends on
        // the first frame, and only once.
        rig.Host.Step();
        Assert.Equal(1, completions);
        Assert.True(rig.State.lootbagSlots![0].claimable);
    }

    /// <summary>
    /// Decodes the written save instead of looking at the live state, so an assertion on it fails
    /// if a change was made but not saved.
    /// </summary>
    private static DataFormula.State SavedState(ControllerRig rig) => SaveDocument.ReadState(rig.Saves.Values["state"], SaveDefaults.None);

    /// <summary>
    /// A kind gets its key only when first heard, which lets a test check the keys to see that
    /// nothing else fired.
    /// </summary>
    private static void Count(Dictionary<string, int> counts, string kind) => counts[kind] = counts.GetValueOrDefault(kind) + 1;
}

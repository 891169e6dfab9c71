/*
 * Tests how the game's countdowns act on the saved records, notices, badges and saves. A TestGame
 * holds the state, settings, clock and a host that records what it is told; a test sets up a
 * record, registers its timer through Timed and then moves time on. Advance moves the clock and
 * lets due timers fire, whereas Manager.Tick runs the timers at the given moment without moving
 * the clock. Completions pair a timer kind with a slot index, or with -1 for kinds without slots.
 */
using Velmora.Game.State.Records;
using Velmora.Game.State.Timers;
using Velmora.Game.Tests.State.Fixtures;

namespace Velmora.Game.Tests.State.Timers;

public sealed class TimedEventsTests
{
    [Fact]
    public void TheDailyCountdownRunsInWholeSecondsAndAnnouncesTheFreeBagAfterIt()
    {
        var game = new TestGame();
        var now = game.Now;
        // Two and a half hours and 900 ms are 9000.9 seconds. The fraction is dropped, leaving
        // 9000, and the notice comes 30 seconds after that.
        game.State.daily!.refreshTime = SavedTime.EncodeWallClock(now.AddHours(2.5).AddMilliseconds(900));

        game.Timed.RegisterDailyTimer();
        game.Manager.Tick(now);

        Assert.Equal(TimeSpan.FromSeconds(9000), game.Timed.GetTimeLeft(TimerKind.Daily));
        Assert.Equal(now.AddSeconds(9030), game.Host.Notices[TimerKind.Daily]);
    }

    [Fact]
    public void TheDailyResetSavesAndRunsOnToTheFollowingMidnightEvenWhenItFiresEarly()
    {
        // From 23:00:00.3 midnight is 3599.7 seconds away, but the countdown runs 3599, so it
        // fires 0.7 seconds before midnight. The reset must still move on to March 12, since
        // choosing the next midnight after the clock would give March 11 again and a second reset
        // moments later.
        var game = new TestGame(start: new DateTimeOffset(2026, 3, 10, 23, 0, 0, TimeSpan.Zero).AddMilliseconds(300));
        game.Timed.RegisterTimers();
        var saves = game.Host.Saves;

        game.Advance(TimeSpan.FromMinutes(59) + TimeSpan.FromSeconds(59));
        game.Advance(TimeSpan.FromMilliseconds(16));

        Assert.Equal(new DateTime(2026, 3, 12), DateTime.FromBinary(game.State.daily!.refreshTime));
        Assert.Single(game.Host.Completions, static completion => completion.Kind == TimerKind.Daily);
        Assert.Contains(Velmora.Game.State.Cache.ReminderGroupEnum.FREE_LOOTBAG, game.Host.Badges);
        Assert.True(game.Host.Saves > saves);
        // The next midnight is slightly more than 24 hours off at that moment; dropping the
        // fraction keeps the countdown within the upper bound.
        Assert.InRange(game.Timed.GetTimeLeft(TimerKind.Daily), TimeSpan.FromHours(23.9), TimeSpan.FromHours(24));
    }

    /// <summary>
    /// With a step of 1 an hour and a maximum of 10, 130 minutes hold two whole steps and 10
    /// minutes of the next. So 3 becomes 5 with 50 minutes left. From 9 the maximum stops the
    /// second step, yet the saved moment still moves by two hours, and no countdown runs.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 10, 50)]
    [InlineData(9, 10, 10, 0)]
    public void StartUpGrantsTheRefillsThatFellDueWhileAway(int condition, int after, int momentMinutesAgo, int minutesLeft)
    {
        var game = new TestGame();
        game.State.condition = condition;
        game.State.conditionRefillTime = SavedTime.Encode(game.Now.AddMinutes(-130));

        game.Timed.RegisterConditionTimer(init: true);
        game.Manager.Tick(game.Now);

        Assert.Equal(after, game.State.condition);
        Assert.Equal(game.Now.AddMinutes(-momentMinutesAgo), SavedTime.Decode(game.State.conditionRefillTime));
        Assert.Equal(minutesLeft > 0, game.Timed.IsRunning(TimerKind.Condition));
        Assert.Equal(TimeSpan.FromMinutes(minutesLeft), game.Timed.GetConditionRefillTime());
    }

    [Fact]
    public void ARefillStopsAtTheMaximumAndStartsNoMoreCountdowns()
    {
        var game = new TestGame();
        // A step of 2 from 9 would give 11, so the result must be cut to 10.
        game.Settings.valueConditionRefill.value = 2;
        game.State.condition = 9;
        game.State.conditionRefillTime = 0;
        game.Timed.RegisterConditionTimer(init: false);

        game.Advance(TimeSpan.FromMinutes(60));

        Assert.Equal(10, game.State.condition);
        Assert.False(game.Timed.IsRunning(TimerKind.Condition));
        Assert.Equal(0, game.State.conditionRefillTime);
    }

    [Fact]
    public void SpendingConditionStartsTheRefillAndTheFullNoticeCountsAnHourAStep()
    {
        var game = new TestGame();
        game.Settings.valueConditionRefill.value = 2;

        game.Center.UpdateTopBarData(Velmora.Game.State.Rules.TopBarType.CONDITION, -6, true);

        Assert.True(game.Timed.IsRunning(TimerKind.Condition));
        Assert.Equal(game.Now, SavedTime.Decode(game.State.conditionRefillTime));
        // Condition falls from 10 to 4. The missing 6 take three steps of 2 at an hour each, and
        // after the first refill the missing 4 take two.
        Assert.Equal(game.Now.AddHours(3), game.Host.Notices[TimerKind.Condition]);

        game.Advance(TimeSpan.FromMinutes(60));
        Assert.Equal(6, game.State.condition);
        Assert.Equal(game.Now.AddHours(2), game.Host.Notices[TimerKind.Condition]);
    }

    [Fact]
    public void ARemoteRefillOfZeroCountsAsOneAndStopsNothing()
    {
        var game = new TestGame();
        game.State.condition = 4;
        game.State.conditionRefillTime = SavedTime.Encode(game.Now.AddSeconds(-30));
        // Zero counts as one for both settings: one minute per step and one point per step.
        game.Settings.timeConditionRefill.SetRemoteValue("0");
        game.Settings.valueConditionRefill.SetRemoteValue("0");

        game.Timed.StartUp();

        Assert.True(game.Timed.IsRunning(TimerKind.Condition));
        // Going from 4 to 10 takes six steps. The notice counts an hour for each, from the saved
        // start, even though the interval itself is now a minute.
        Assert.Equal(game.Now.AddSeconds(-30).AddHours(6), game.Host.Notices[TimerKind.Condition]);
        game.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(5, game.State.condition);
    }

    [Fact]
    public void AContractEndingOnItsOwnScreenIsLeftToThatScreen()
    {
        var game = new TestGame();
        game.State.sponsorContract = new DataFormula.SponsorContract("IIlLaMGOed", game.Now.AddMinutes(-119));
        game.State.coachContract = new DataFormula.CoachContract("coach-1", game.Now.AddMinutes(-89));
        // Marks the sponsor screen as open. The sponsor's end is then still announced, but its
        // contract stays in the record, while the coach's is cleared as usual.
        game.Host.OpenScreens.Add(TimerKind.Sponsor);
        game.Timed.RegisterTimers();

        game.Advance(TimeSpan.FromMinutes(2));

        Assert.Contains((TimerKind.Sponsor, -1), game.Host.Completions);
        Assert.Equal("IIlLaMGOed", game.State.sponsorContract.sponsorUid);
        Assert.False(game.State.coachContract.IsSigned());

        game.Host.OpenScreens.Clear();
        // The contract is already overdue when registered again, so a single 16 ms frame is enough
        // to end it now that the screen is closed.
        game.Timed.RegisterSponsorTimer();
        game.Advance(TimeSpan.FromMilliseconds(16));
        Assert.False(game.State.sponsorContract!.IsSigned());
        Assert.Contains(Velmora.Game.State.Cache.ReminderGroupEnum.CLAIMABLE_SPONSOR_REWARDS, game.Host.Badges);
    }

    [Fact]
    public void ARebuildRunsOnlyTheKindsWhoseRecordsHaveAStartAndTheCatalogueKnows()
    {
        var game = new TestGame();
        // The catalogue has no such bag and so no length for it. The rebuild must skip its timer
        // without touching the record, which stays claiming.
        game.State.lootbagSlots![0] = new DataFormula.LootbagSlotState("no-such-bag", 0);
        game.State.lootbagSlots[0].StartClaiming(game.Now);
        game.State.lootbagSpeedAd!.SetSpeedAdTime(game.Now);

        game.Timed.RegisterTimers();

        Assert.False(game.Timed.IsRunning(TimerKind.Lootbag));
        Assert.True(game.State.lootbagSlots[0].IsClaiming);
        Assert.True(game.Timed.IsRunning(TimerKind.LootbagSpeedAd));
        TimerKind[] idle = [TimerKind.UpgradeSpeedAd, TimerKind.UpgradeAdCooldown, TimerKind.LootbagAdCooldown, TimerKind.Coach,
            TimerKind.Sponsor, TimerKind.SlotRent, TimerKind.Bullseye, TimerKind.Condition];
        Assert.All(idle, kind => Assert.False(game.Timed.IsRunning(kind)));
    }

    [Fact]
    public void AGemSpeedUpPastTheEndLetsTheNextFrameFinishTheOpening()
    {
        var game = new TestGame();
        var slot = game.State.lootbagSlots![1] = new DataFormula.LootbagSlotState("bag-0", 0);
        slot.StartClaiming(game.Now.AddMinutes(-10));
        game.Timed.RegisterLootbagTimer();
        game.Manager.Tick(game.Now);
        var start = slot.GetStartTime();
        var saves = game.Host.Saves;

        game.Timed.SpeedUpLootbagTimer(30, gemsUsed: true);

        // The call moves the start back by 30 minutes and marks the gems, but neither completes
        // nor saves. The next frame does both, which accounts for the one extra save.
        Assert.Equal((start!.Value.AddMinutes(-30), true, saves), (slot.GetStartTime(), slot.gemsUsed, game.Host.Saves));
        game.Advance(TimeSpan.FromMilliseconds(16));
        Assert.Equal((true, false), (slot.claimable, slot.IsClaiming));
        Assert.Contains((TimerKind.Lootbag, 1), game.Host.Completions);
        Assert.Equal(saves + 1, game.Host.Saves);
    }

    [Fact]
    public void AVideoSpeedUpMovesTheUpgradesEndAndItsSavedStart()
    {
        var game = new TestGame();
        var starter = FixtureCatalogue.ItemUid(1, 0, 0);
        // Five minutes have passed and the video takes off two more; with three left the upgrade
        // lasts ten. Unlike the gem speed-up of a bag, this one saves at once.
        var slot = game.State.upgradeSlots![0] = new DataFormula.UpgradeSlotState(starter, 1, 0, game.Now.AddMinutes(-5));
        game.Timed.RegisterUpgradeTimer(0);
        game.Manager.Tick(game.Now);
        var saves = game.Host.Saves;

        game.Timed.SpeedUpUpgradeTimer(2, 0);

        Assert.Equal(TimeSpan.FromMinutes(3), game.Timed.GetUpgradeTimeLeft(0));
        Assert.Equal(game.Now.AddMinutes(-7), slot.GetStartTime());
        Assert.Equal(saves + 1, game.Host.Saves);
        game.Advance(TimeSpan.FromMinutes(3));
        Assert.True(slot.claimable);
    }

    [Fact]
    public void RenewingACoachStartsTheSavedContractWhereTheRunningOneWouldEnd()
    {
        var game = new TestGame();
        // The 90-minute contract has run for 44:40, so it ends in 45:20. The renewed one starts at
        // that future moment, and the countdown covers the rest plus the new 90 minutes.
        game.State.coachContract = new DataFormula.CoachContract("coach-1", game.Now.AddMinutes(-44).AddSeconds(-40));
        game.Timed.RegisterCoachTimer();
        game.Manager.Tick(game.Now);

        game.Timed.RenewCoachTimer(90);

        Assert.Equal(game.Now.AddMinutes(45).AddSeconds(20), game.State.coachContract.GetStartTime());
        Assert.Equal(TimeSpan.FromMinutes(45 + 90) + TimeSpan.FromSeconds(20), game.Timed.GetTimeLeft(TimerKind.Coach));
    }

    [Fact]
    public void ASponsorSpeedUpWithoutASponsorDoesNothing()
    {
        var game = new TestGame();
        var saves = game.Host.Saves;

        game.Timed.SpeedUpSponsorTimer(30);

        // A contract without a sponsor has a start of -1, which must not be shifted as if it were
        // a time.
        Assert.Equal((saves, -1L), (game.Host.Saves, game.State.sponsorContract!.startTime));
    }

    [Fact]
    public void TheBullseyeRefillsAfterItsHoursWithFreshEntries()
    {
        var game = new TestGame();
        game.State.bullseye!.entries = 1;
        // The result of UseEntry tells the caller whether to start the waiting time; using the
        // last entry does.
        if (game.State.bullseye.UseEntry(game.Now))
            game.Timed.RegisterBullseyeTimer();

        game.Advance(TimeSpan.FromHours(24));

        Assert.Equal((3, false), (game.State.bullseye.entries, game.State.bullseye.IsPending));
    }

    [Fact]
    public void AStartTwoDaysLaterRefreshesOnceAndRunsTheCountdownsToTheComingMidnight()
    {
        var game = new TestGame();
        game.Center.UseFreeLootbag();
        // Moves the clock without running a frame, as if the game had been closed, so the refresh
        // has to come from StartUp.
        game.Clock.Moment += TimeSpan.FromDays(2);
        var saves = game.Host.Saves;

        game.Timed.StartUp();
        game.Manager.Tick(game.Now);

        Assert.Equal(1, game.State.daily!.freeLootbags);
        Assert.Equal(game.Now.Date.AddDays(1), DateTime.FromBinary(game.State.daily.refreshTime));
        Assert.Equal(saves + 1, game.Host.Saves);
        // A refresh made at start-up is not announced as a completion; the countdowns begin with
        // the coming midnight.
        Assert.Empty(game.Host.Completions);
        Assert.True(game.Timed.IsRunning(TimerKind.Daily) && game.Timed.IsRunning(TimerKind.MidDaily));
    }
}

/*
 * Plays whole sessions through ShellRig, with scenes, saving and countdowns working together. A
 * TempFolder holds the save, and a new rig opened on the same folder is a later start of the game.
 * Every rig's clock begins at the same moment, so a second session with no time added goes back in
 * time, and Home adds the time away before the first frame. Durations come from the catalogue, so
 * many checks allow for a short or a long one. Events are counted by a listener node placed in the
 * running scene tree.
 */
using Velmora.Engine.Scenes;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.HeadsUp;
using Velmora.Game.State.Records;
using Velmora.Game.State.Rules;
using Velmora.Game.Tests.Shell.Fixtures;

namespace Velmora.Game.Tests.State.Timers;

/// <summary>A returning player's game on the real local services while the wall clock jumps by minutes, days and backwards.</summary>
public sealed class WallClockPlayTests
{
    [Fact]
    public void Countdowns_condition_and_daily_refreshes_stay_right_across_jumps_and_restarts()
    {
        // Declared before the rigs so that it is disposed after them, since they share its save.
        using var folder = ReturningPlayer();

        DateTime lastMoment;
        // Bags and upgrades are timed in seconds, coaches and sponsors in minutes.
        int bagSeconds, upgradeSeconds, coachMinutes, sponsorMinutes;
        using (var rig = Home(folder, TimeSpan.Zero))
        {
            var center = rig.Hub.Data.Center;
            var settings = center.Settings;
            var now = center.Now;
            // A bag without a duration would have no countdown to follow.
            var bag = settings.GetLootbags().Find(static bag => bag.duration > 0)!;
            var item = settings.customizationRackets[0].GetItems<UpgradeableCustomizationItem>()[0];
            var coach = settings.GetCoaches()[0];
            var sponsor = settings.GetSponsors()[0];
            (bagSeconds, upgradeSeconds) = (bag.duration, item.upgrades[1].duration);
            (coachMinutes, sponsorMinutes) = (coach.duration, sponsor.duration);

            var state = rig.State;
            state.lootbagSlots![0] = new DataFormula.LootbagSlotState(bag.uid, 0);
            state.lootbagSlots[0].StartClaiming(now);
            state.upgradeSlots![0] = new DataFormula.UpgradeSlotState(item.uid, (int)item.category, 0, now);
            state.coachContract = new DataFormula.CoachContract(coach.uid, now);
            state.sponsorContract = new DataFormula.SponsorContract(sponsor.uid, now);
            // Spending condition starts the refill, so its hour begins close to now, like the
            // other four starts.
            center.UpdateTopBarData(TopBarType.CONDITION, -5, true);
            // The records were changed directly, so they are saved here for the restart and their
            // timers are registered by hand below.
            rig.Hub.Data.SaveState(synchronize: false);
            var heads = rig.Hub.HeadsUp;
            heads.RegisterLootbagTimer();
            heads.RegisterUpgradeTimer(0);
            heads.RegisterCoachTimer();
            heads.RegisterSponsorTimer();
            var condition = state.condition;

            // A few minutes: nothing has ended unless it was that short.
            Jump(rig, TimeSpan.FromMinutes(1));
            Assert.Equal(bagSeconds <= 60, state.lootbagSlots[0].claimable);
            Assert.Equal(condition, state.condition);
            // The margin of 0.1 minutes, six seconds, covers the frames that run between the
            // contract's start and this check.
            Assert.InRange(heads.GetCoachTimeLeft(), TimeSpan.FromMinutes(coachMinutes - 1.1), TimeSpan.FromMinutes(coachMinutes - 0.9));

            // A restart from the home screen, with time passing on the splash: the countdowns come back from the save, once each.
            rig.Hub.Restart();
            rig.RunUntil(() => rig.Current == SceneEnum.SPLASH);
            rig.Host.WallClock.Advance(TimeSpan.FromMinutes(9));
            rig.RunUntil(() => rig.Current == SceneEnum.PLAYER);
            (center, state, heads) = (rig.Hub.Data.Center, rig.State, rig.Hub.HeadsUp);
            // Measured after the restart has replaced the data and the countdowns. It includes the
            // minute before, the nine on the splash and the frames between, so the limits below
            // need one second of slack.
            var sinceStart = center.Now - now;
            Assert.Equal(condition, state.condition);
            Assert.InRange(heads.GetCoachTimeLeft(), TimeSpan.FromMinutes(coachMinutes) - sinceStart - TimeSpan.FromSeconds(1),
                TimeSpan.FromMinutes(coachMinutes) - sinceStart + TimeSpan.FromSeconds(1));
            Assert.InRange(heads.GetConditionRefillTime(), TimeSpan.FromMinutes(60) - sinceStart - TimeSpan.FromSeconds(1),
                TimeSpan.FromMinutes(60) - sinceStart + TimeSpan.FromSeconds(1));
            Assert.Equal(TimeSpan.FromSeconds(bagSeconds) > sinceStart, state.lootbagSlots![0].IsClaiming);

            // The refill interval: one step, the countdown running again for the next.
            Jump(rig, TimeSpan.FromMinutes(60) - sinceStart);
            Assert.Equal(condition + settings.valueConditionRefill.GetValue(), state.condition);
            Assert.InRange(heads.GetConditionRefillTime(), TimeSpan.FromMinutes(58), TimeSpan.FromMinutes(60));
            // 3660 seconds are 61 minutes, so a bag may still be closed here if it takes longer
            // than that.
            Assert.True(state.lootbagSlots[0].claimable || bagSeconds > 3660);
            Assert.False(state.lootbagSlots[0].IsClaiming && state.lootbagSlots[0].claimable);
            lastMoment = center.Now;
        }

        // Back at the start of the day: the starts now lie ahead, so nothing ends early and condition is not taken away.
        using (var rig = Home(folder, TimeSpan.Zero))
        {
            var state = rig.State;
            var heads = rig.Hub.HeadsUp;
            var condition = state.condition;
            // The new rig's clock is behind the last moment of the first session, which sets up
            // the backward jump.
            Assert.True(rig.Hub.Data.Center.Now < lastMoment);
            Jump(rig, TimeSpan.FromMinutes(5));
            // The saved refill start is now about an hour ahead. That must neither grant a step
            // nor take one away.
            Assert.Equal(condition, state.condition);
            Assert.True(state.coachContract!.IsSigned());
            Assert.True(heads.GetCoachTimeLeft() > TimeSpan.FromMinutes(coachMinutes - 70));
            Assert.Equal(0, DailyResets(rig, TimeSpan.FromMinutes(1)));
        }

        // Three days on, a restart: every contract and countdown has ended, condition is full, and the day turns once per midnight.
        using (var rig = Home(folder, TimeSpan.FromDays(3)))
        {
            var state = rig.State;
            var center = rig.Hub.Data.Center;
            var heads = rig.Hub.HeadsUp;
            // Gives the overdue countdowns their frames to finish before the records are checked.
            rig.Host.Step(2);
            // Three days are 4320 minutes. Signed is allowed only for a coach who lasts at least
            // that long; the sponsor and the upgrade, counted in seconds, get the same allowance.
            Assert.False(state.coachContract!.IsSigned() && coachMinutes < 3 * 1440);
            Assert.Equal(sponsorMinutes >= 3 * 1440, state.sponsorContract!.IsRunning);
            Assert.True(state.lootbagSlots![0].claimable);
            Assert.True(state.upgradeSlots![0].claimable || upgradeSeconds > 3 * 86400);
            Assert.Equal(center.Settings.maxConditionRefill.GetValue(), state.condition);
            Assert.Equal(TimeSpan.Zero, heads.GetConditionRefillTime());

            var refresh = DateTime.FromBinary(state.daily!.refreshTime);
            Assert.True(refresh > center.Now && refresh - center.Now <= TimeSpan.FromDays(1));
            // The two extra seconds carry the clock past midnight. The call after it moves on by a
            // full day and again must meet one midnight.
            Assert.Equal(1, DailyResets(rig, refresh - center.Now + TimeSpan.FromSeconds(2)));
            Assert.Equal(1, DailyResets(rig, TimeSpan.FromDays(1)));
            Assert.True(DateTime.FromBinary(state.daily.refreshTime) > center.Now);
            Assert.InRange(heads.GetDailyTimeLeft(), TimeSpan.FromHours(23), TimeSpan.FromDays(1));
        }
    }

    [Fact]
    public void A_start_back_into_the_tutorial_a_day_later_refreshes_the_day_and_lets_an_upgrade_run()
    {
        using var folder = new TempFolder();
        using (var first = new ShellRig(folder))
        {
            first.BecomeReturningPlayer();
            // Sends the saved player back into the tutorial, so the second rig comes up in CAREER
            // and not in PLAYER. The free bags are set to zero so that a refill shows.
            first.State.RestartOnboarding(OnboardingEnum.WIN);
            first.State.daily!.freeLootbags = 0;
            first.Hub.Data.SaveState(synchronize: false);
        }

        using var rig = new ShellRig(folder);
        // The day passes before the first frame runs, so loading the save already finds the
        // refresh time behind it.
        rig.Host.WallClock.Advance(TimeSpan.FromDays(1));
        rig.RunUntil(() => rig.Current == SceneEnum.CAREER);
        var center = rig.Hub.Data.Center;
        var state = rig.State;
        Assert.Equal(center.Settings.freeLootbags, state.daily!.freeLootbags);
        Assert.True(DateTime.FromBinary(state.daily.refreshTime) > center.Now);
        Assert.Equal(1, rig.Hub.Cache.Center.GetReminderGroupValue(ReminderGroupEnum.FREE_LOOTBAG));

        var item = center.Settings.customizationRackets[0].GetItems<UpgradeableCustomizationItem>()[0];
        state.upgradeSlots![0] = new DataFormula.UpgradeSlotState(item.uid, (int)item.category, 0, center.Now);
        rig.Hub.HeadsUp.RegisterUpgradeTimer(0);
        // One frame lets the new countdown take up its time before it is read.
        rig.Host.Step();
        // The slot is made with 0, and its length is that of upgrades[1]. Less than a second may
        // have gone by.
        Assert.InRange(rig.Hub.HeadsUp.GetUpgradeTimeLeft(0), TimeSpan.FromSeconds(item.upgrades[1].duration - 1),
            TimeSpan.FromSeconds(item.upgrades[1].duration));
        rig.Host.WallClock.Advance(TimeSpan.FromSeconds(item.upgrades[1].duration));
        rig.Host.Step(2);
        Assert.True(state.upgradeSlots[0].claimable);
    }

    [Fact]
    public void Midnight_passes_frame_by_frame_with_one_daily_and_one_half_daily_turn()
    {
        using var folder = ReturningPlayer();
        using var rig = Home(folder, TimeSpan.Zero);
        var center = rig.Hub.Data.Center;
        // The saved refresh time is the coming midnight, so the test needs no date of its own.
        var midnight = DateTime.FromBinary(rig.State.daily!.refreshTime);
        var (daily, halfDaily) = (0, 0);
        var listener = rig.Host.Add(new Node());
        listener.Listen(HeadsUpController.DailyTimerCompleted, () => daily++);
        listener.Listen(HeadsUpController.MidDailyTimerCompleted, () => halfDaily++);

        // The jump passes noon, whose half-daily turn comes at once; then the frames run through midnight.
        rig.Host.WallClock.Advance(midnight - center.Now - TimeSpan.FromSeconds(3));
        rig.Host.Step();
        Assert.Equal((0, 1), (daily, halfDaily));
        (daily, halfDaily) = (0, 0);
        // Runs on beyond the three seconds that were left, so midnight falls between ordinary
        // frames and not inside a jump.
        rig.Host.Run(6);

        Assert.Equal((1, 1), (daily, halfDaily));
        Assert.Equal(midnight.AddDays(1), DateTime.FromBinary(rig.State.daily.refreshTime));
        // After midnight the half-daily refresh is due at noon, twelve hours on, while the daily
        // one waits a full day.
        Assert.Equal(midnight.AddHours(12), DateTime.FromBinary(rig.State.midDaily!.refreshTime));
    }

    /// <summary>A folder whose player has been through the first sitting and the tutorial.</summary>
    private static TempFolder ReturningPlayer()
    {
        var folder = new TempFolder();
        // The rig is disposed before the folder is handed over, so the next one starts from the
        // save. The caller owns the folder and must dispose it.
        using (var first = new ShellRig(folder))
            first.BecomeReturningPlayer();
        return folder;
    }

    private static ShellRig Home(TempFolder folder, TimeSpan away)
    {
        var rig = new ShellRig(folder);
        // The clock moves before a frame has run, so start-up sees the time as spent away. The
        // caller disposes the rig.
        rig.Host.WallClock.Advance(away);
        rig.RunUntil(() => rig.Current == SceneEnum.PLAYER);
        return rig;
    }

    /// <summary>Moves the wall clock and lets two frames run, as a suspended game does on its return.</summary>
    private static void Jump(ShellRig rig, TimeSpan by)
    {
        rig.Host.WallClock.Advance(by);
        rig.Host.Step(2);
    }

    /// <summary>
    /// Counts the daily completions announced while the clock jumps by the given time. The listener
    /// is in place before the jump, and three further frames give a wrong second reset the chance
    /// to show. Destroying the node ends the listening, so repeated calls leave nothing behind in
    /// the scene tree.
    /// </summary>
    private static int DailyResets(ShellRig rig, TimeSpan by)
    {
        var resets = 0;
        var listener = rig.Host.Add(new Node());
        listener.Listen(HeadsUpController.DailyTimerCompleted, () => resets++);
        Jump(rig, by);
        rig.Host.Step(3);
        listener.Destroy();
        return resets;
    }
}

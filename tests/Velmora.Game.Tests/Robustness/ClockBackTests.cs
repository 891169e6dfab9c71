/*
 * Checks that countdowns neither end nor pay out when the device clock jumps back a year. Three
 * rigs share one folder: the first two advance their clocks by a year, and the last one does not,
 * which puts it a year behind them. StartCountdowns saves the running timers in the first, Running
 * records the time left in the second, and the third is compared with that record.
 */
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Records;
using Velmora.Game.State.Timers;
using Velmora.Game.Tests.Shell.Fixtures;

namespace Velmora.Game.Tests.Robustness;

/// <summary>A device clock set back a year between two sittings.</summary>
public sealed class ClockBackTests
{
    private static readonly TimeSpan Year = TimeSpan.FromDays(365);

    [Fact]
    public void A_clock_set_back_a_year_only_lengthens_the_countdowns()
    {
        using var folder = new TempFolder();
        using (var first = new ShellRig(folder))
        {
            // The first sittings run a year ahead, so that the last one can be a year behind them.
            first.Host.WallClock.Advance(Year);
            first.BecomeReturningPlayer();
            StartCountdowns(first);
            first.Host.Run(1);
        }

        // Declared outside the block because the second rig must be closed before the third opens
        // the folder.
        Dictionary<TimerKind, TimeSpan> before;
        (int, int, int) balances;
        using (var second = new ShellRig(folder))
        {
            second.Host.WallClock.Advance(Year);
            second.RunUntil(() => second.Current == SceneEnum.PLAYER);
            second.Host.Run(2);
            before = Running(second);
            balances = (second.State.coins, second.State.gems, second.State.condition);
        }

        using var back = new ShellRig(folder);
        back.RunUntil(() => back.Current == SceneEnum.PLAYER);
        back.Host.Run(2);
        var after = Running(back);

        // Without these two checks an empty record would let the loop below pass without comparing
        // anything.
        Assert.Contains(TimerKind.Lootbag, before.Keys);
        Assert.Contains(TimerKind.Condition, before.Keys);
        foreach (var (kind, left) in before)
        {
            Assert.True(after.TryGetValue(kind, out var now), $"The {kind} countdown ended when the clock went back");
            // With three hours left, the same countdown may now show from three hours up to 365
            // days, three hours and one minute. The minute allows for small differences between
            // the sittings.
            Assert.InRange(now, left, left + Year + TimeSpan.FromMinutes(1));
        }

        // Equal balances show that no refill or reward was handed out by the jump.
        Assert.Equal(balances, (back.State.coins, back.State.gems, back.State.condition));
        Assert.True(back.State.lootbagSlots![0].IsClaiming, "The lootbag opened when the clock went back");
        Assert.Empty(back.Host.Log.Errors);
    }

    /// <summary>A lootbag opening, condition refilling, and a coach and a sponsor under contract.</summary>
    private static void StartCountdowns(ShellRig rig)
    {
        var center = rig.Hub.Data.Center;
        var state = rig.State;
        // One moment is used for all the countdowns, so they start together.
        var now = center.Now;
        state.lootbagSlots![0] = new DataFormula.LootbagSlotState(center.Settings.GetLootbags()[0].uid, 0);
        state.lootbagSlots[0].SetStartTime(now);
        // Condition is set low so that there is something left to refill.
        state.condition = 1;
        state.conditionRefillTime = SavedTime.Encode(now);
        state.coachContract = new DataFormula.CoachContract(center.Settings.GetCoaches()[0].uid, now);
        state.sponsorContract = new DataFormula.SponsorContract(center.Settings.GetSponsors()[0].uid, now);
        rig.Hub.Data.SaveState(synchronize: false);
    }

    private static Dictionary<TimerKind, TimeSpan> Running(ShellRig rig)
    {
        var timers = rig.Hub.HeadsUp.Timers;
        // Kinds that are not running are left out, so a countdown that has ended shows up as a
        // missing key and not as zero time left.
        return Enum.GetValues<TimerKind>().Where(timers.IsRunning).ToDictionary(kind => kind, timers.GetTimeLeft);
    }
}

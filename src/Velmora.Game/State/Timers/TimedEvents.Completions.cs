/*
 * Holds the completion callbacks that the countdowns run when RewardManager's pass finds them
 * ended. Each frees its entry in running or upgrades, so a countdown of that kind can be started
 * again, then replaces or advances the saved record, saves it and tells the sink. For contracts,
 * upgrades and the slot rent, a screen may take over the ending; the callback then leaves the
 * record as it is for that screen.
 */
using Velmora.Game.State.Cache;
using Velmora.Game.State.Records;

namespace Velmora.Game.State.Timers;

/// <summary>What happens when a countdown ends: the state changes and is saved, and the screens hear of it.</summary>
public sealed partial class TimedEvents
{
    /// <summary>
    /// Builds the callback for the two refreshes, Daily and MidDaily, which restart themselves. The
    /// entry in running must go first, because Start refuses a kind that is still listed. The reset
    /// must come before registering again, because that reads the refresh time from the record. The
    /// new countdown joins the manager's list during the same pass.
    /// </summary>
    private Action Complete(TimerKind kind, Action reset) => () =>
    {
        running.Remove(kind);
        reset();
        center.Host.SaveState(synchronize: false);
        sink.Completed(kind, -1);
        manager.Clear(Kind(kind));
        if (kind == TimerKind.Daily)
            RegisterDailyTimer();
        else
            RegisterMidDailyTimer();
    };

    private void EndContract(TimerKind kind)
    {
        running.Remove(kind);
        sink.Completed(kind, -1);
        // The sink has been told by now; when a screen handles the ending, the contract stays in
        // the state and nothing is saved here.
        if (sink.ScreenHandles(kind))
            return;
        if (kind == TimerKind.Coach)
        {
            State.coachContract = new DataFormula.CoachContract();
        }
        else
        {
            State.sponsorContract = new DataFormula.SponsorContract();
            center.Host.RefreshBadge(ReminderGroupEnum.CLAIMABLE_SPONSOR_REWARDS);
        }

        center.Host.SaveState(synchronize: false);
    }

    private void LootbagOpened(int index)
    {
        // The index comes from IndexOf at registration, where -1 means the slot was not in the
        // list.
        if (index < 0)
            return;
        sink.Completed(TimerKind.Lootbag, index);
        State.lootbagSlots![index].FinishClaiming();
        center.Host.RefreshBadge(ReminderGroupEnum.CLAIMABLE_LOOTBAGS);

        // Bags waiting in the other slots count as openable only while none opens.
        center.Host.RefreshBadge(ReminderGroupEnum.OPENABLE_LOOTBAGS);
        running.Remove(TimerKind.Lootbag);
        center.Host.SaveState(synchronize: false);
    }

    private void UpgradeFinished(int index)
    {
        // An empty entry is what lets RegisterUpgradeTimer start this slot's next upgrade.
        upgrades[index] = null;
        sink.Completed(TimerKind.Upgrade, index);
        if (sink.ScreenHandles(TimerKind.Upgrade))
            return;
        State.upgradeSlots![index].FinishClaiming();
        center.Host.RefreshBadge(ReminderGroupEnum.CLAIMABLE_UPGRADES);
        center.Host.SaveState(synchronize: false);
    }

    private void RentEnded()
    {
        running.Remove(TimerKind.SlotRent);
        sink.Completed(TimerKind.SlotRent, -1);
        if (sink.ScreenHandles(TimerKind.SlotRent))
            return;
        State.upgradeSlotRent = new DataFormula.UpgradeSlotRent();
        center.Host.SaveState(synchronize: false);
    }

    private void BullseyeRefilled()
    {
        running.Remove(TimerKind.Bullseye);
        State.bullseye = new DataFormula.BullseyeState(center.Settings.entriesBullseye);
        center.Host.RefreshBadge(ReminderGroupEnum.BULLSEYE);
        center.Host.SaveState(synchronize: false);
        // Told last, so listeners already see the refilled and saved entries, whereas the contract
        // endings tell the sink before they touch the record.
        sink.Completed(TimerKind.Bullseye, -1);
    }

    private void AdWindowEnded(TimerKind kind)
    {
        running.Remove(kind);
        switch (kind)
        {
            case TimerKind.LootbagSpeedAd:
                State.lootbagSpeedAd = new DataFormula.LootbagSpeedAd();
                break;
            case TimerKind.UpgradeSpeedAd:
                State.upgradeSpeedAd = new DataFormula.UpgradeSpeedAd();
                break;
            case TimerKind.UpgradeAdCooldown:
                State.upgradeCooldownAd = new DataFormula.UpgradeCooldownAd();
                break;
            // Stands for LootbagAdCooldown, the remaining kind that RegisterAdWindow is called
            // with. Another ad kind would need its own case here, in AdRecord and in the choice of
            // minutes.
            default:
                State.lootbagSpeedAdCooldown = new DataFormula.LootbagSpeedAdCooldown();
                break;
        }

        sink.Completed(kind, -1);
        center.Host.SaveState(synchronize: false);
    }
}

/*
 * Shortens or extends countdowns that are under way. A speed-up finds the record and its running
 * countdown and passes both to Shorten, which moves them by the same number of minutes so that a
 * countdown rebuilt after a restart ends at the same moment. Nothing completes here: a countdown
 * brought to its end is left for RewardManager's next pass.
 */
using Velmora.Game.State.Records;

namespace Velmora.Game.State.Timers;

public sealed partial class TimedEvents
{
    /// <summary>Shortens the opening under way; the next frame completes it when nothing is left.</summary>
    public void SpeedUpLootbagTimer(int minutes, bool gemsUsed)
    {
        if (State.GetClaimingLootbagSlot() is not { } slot)
            return;
        // Saving waits until gemsUsed is set, so that one save holds both changes.
        Shorten(slot, running.GetValueOrDefault(TimerKind.Lootbag), minutes, save: false);
        if (gemsUsed)
            slot.gemsUsed = true;
        SaveIfLeft(running.GetValueOrDefault(TimerKind.Lootbag));
    }

    public void SpeedUpUpgradeTimer(int minutes, int slotIndex)
    {
        if (slotIndex < 0 || slotIndex >= State.upgradeSlots!.Count)
            return;
        // The upgrades list may still be shorter than the slots; then only the saved start moves.
        Shorten(State.upgradeSlots[slotIndex], slotIndex < upgrades.Count ? upgrades[slotIndex] : null, minutes, save: true);
    }

    public void SpeedUpSponsorTimer(int minutes)
    {
        if (State.sponsorContract!.IsSigned())
            Shorten(State.sponsorContract, running.GetValueOrDefault(TimerKind.Sponsor), minutes, save: true);
    }

    public void SpeedUpCoachTimer(int minutes)
    {
        if (State.coachContract!.IsSigned())
            Shorten(State.coachContract, running.GetValueOrDefault(TimerKind.Coach), minutes, save: true);
    }

    public void SpeedUpSlotRentTimer(int minutes)
    {
        if (State.upgradeSlotRent!.IsActive)
            Shorten(State.upgradeSlotRent, running.GetValueOrDefault(TimerKind.SlotRent), minutes, save: true);
    }

    public void SpeedUpBullseyeTimer(int minutes)
    {
        if (State.bullseye!.IsPending)
            Shorten(State.bullseye, running.GetValueOrDefault(TimerKind.Bullseye), minutes, save: true);
    }

    /// <summary>Extends the signed coach: the saved start becomes the moment the contract would have ended.</summary>
    public void RenewCoachTimer(int minutes)
    {
        if (!State.coachContract!.IsSigned())
            return;
        var instance = running.GetValueOrDefault(TimerKind.Coach);
        // Example: at 12:00 with 10 minutes left, renewing for 60 sets the saved start to 12:10
        // and moves the running end from 12:10 to 13:10. Rebuilding from that start gives the same
        // end when the minutes equal the coach's duration. Without a countdown, the new start is
        // now.
        State.coachContract.SetStartTime(Now + (instance?.GetTimeLeft() ?? TimeSpan.Zero));
        if (instance is not null)
            instance.endTime = instance.endTime.AddMinutes(minutes);
        center.Host.SaveState(synchronize: false);
    }

    /// <summary>Moves the saved start and the running end; a countdown brought to its end completes on the next frame.</summary>
    private void Shorten(DataFormula.TimedState record, TimerInstance? instance, int minutes, bool save)
    {
        if (record.IsRunning)
            record.SetStartTime(record.IncreaseStartTime(-minutes));
        // Example: an end at 13:00 shortened by 15 minutes becomes 12:45.
        if (instance is not null)
            instance.endTime = instance.endTime.AddMinutes(-minutes);
        if (save)
            SaveIfLeft(instance);
    }

    /// <summary>
    /// With nothing left, no save is made here, since the completion on the next pass deals with
    /// the record. Time left is measured from the last frame, not from this moment.
    /// </summary>
    private void SaveIfLeft(TimerInstance? instance)
    {
        if (instance is not null && instance.GetTimeLeft() > TimeSpan.Zero)
            center.Host.SaveState(synchronize: false);
    }
}

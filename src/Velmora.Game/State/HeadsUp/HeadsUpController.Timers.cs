using Velmora.Game.State.Timers;

namespace Velmora.Game.State.HeadsUp;

// What the screens call: starting a kind after the player began it, the time left, speed-ups and renewal.
public sealed partial class HeadsUpController
{
    /// <summary>Rebuilds every countdown whose record has a start.</summary>
    public void RegisterTimers() => Timers.RegisterTimers();

    public void RegisterCoachTimer() => Timers.RegisterCoachTimer();

    /// <summary>Forgets the running contract's countdown, as when another coach is signed in its place.</summary>
    public void DropCoachTimer() => Timers.Drop(TimerKind.Coach);

    public void RegisterSponsorTimer() => Timers.RegisterSponsorTimer();

    public void RegisterConditionTimer(bool init) => Timers.RegisterConditionTimer(init);

    public void RegisterLootbagTimer() => Timers.RegisterLootbagTimer();

    public void RegisterUpgradeTimer(int slotIndex) => Timers.RegisterUpgradeTimer(slotIndex);

    public void RegisterSlotRentTimer() => Timers.RegisterSlotRentTimer();

    public void RegisterBullseyeTimer() => Timers.RegisterBullseyeTimer();

    /// <summary>After a video: the bag's speed-up window.</summary>
    public void RegisterSpeedUpAdTimer() => Timers.RegisterAdWindow(TimerKind.LootbagSpeedAd, starting: true);

    public void RegisterSpeedAdUpgradeTimer() => Timers.RegisterAdWindow(TimerKind.UpgradeSpeedAd, starting: true);

    public void RegisterUpgradesCooldownTimer() =>
        Timers.RegisterAdWindow(TimerKind.UpgradeAdCooldown, starting: true);

    public void RegisterSpeedUpCooldownTimer() =>
        Timers.RegisterAdWindow(TimerKind.LootbagAdCooldown, starting: true);

    /// <summary>Moves the condition-full notice; the tour lobby and the condition packs call it after a change.</summary>
    public void CheckConditionStatus() => Timers.CheckConditionStatus();

    public TimeSpan GetDailyTimeLeft() => Timers.GetTimeLeft(TimerKind.Daily);

    public TimeSpan GetMidDailyTimeLeft() => Timers.GetTimeLeft(TimerKind.MidDaily);

    public TimeSpan GetSponsorTimeLeft() => Timers.GetTimeLeft(TimerKind.Sponsor);

    public TimeSpan GetCoachTimeLeft() => Timers.GetTimeLeft(TimerKind.Coach);

    public TimeSpan GetLootbagTimeLeft() => Timers.GetTimeLeft(TimerKind.Lootbag);

    public TimeSpan GetUpgradeTimeLeft(int slotIndex) => Timers.GetUpgradeTimeLeft(slotIndex);

    public TimeSpan GetSlotRentTimeLeft() => Timers.GetTimeLeft(TimerKind.SlotRent);

    /// <summary>The bag's video speed-up cooldown.</summary>
    public TimeSpan GetAdTimerCooldownTimeLeft() => Timers.GetTimeLeft(TimerKind.LootbagAdCooldown);

    public TimeSpan GetUpgradeAdCooldownTime() => Timers.GetTimeLeft(TimerKind.UpgradeAdCooldown);

    /// <summary>Zero when condition is full.</summary>
    public TimeSpan GetConditionRefillTime() => Timers.GetConditionRefillTime();

    public void SpeedUpLootbagTimer(int minutes, bool gemsUsed) => Timers.SpeedUpLootbagTimer(minutes, gemsUsed);

    public void SpeedUpUpgradeTimer(int minutes, int slotIndex) => Timers.SpeedUpUpgradeTimer(minutes, slotIndex);

    public void SpeedUpSponsorTimer(int minutes) => Timers.SpeedUpSponsorTimer(minutes);

    public void RenewCoachTimer(int minutes) => Timers.RenewCoachTimer(minutes);
}

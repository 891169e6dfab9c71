namespace Velmora.Game.State.Catalogue.Timers;

/// <summary>The kinds of countdown the game runs; every one is a distinct asset, since registering one stops what it ran before.</summary>
public sealed class TimerSettings
{
    public Timer dailyTimer = new();
    public Timer midDailyTimer = new();
    public Timer sponsorTimer = new();
    public Timer coachTimer = new();
    public Timer conditionTimer = new();
    public Timer lootbagTimer = new();

    /// <summary>One per upgrade slot, by slot index.</summary>
    public List<Timer> upgradeTimers = [];

    public Timer slotRentTimer = new();
    public Timer bullseyeTimer = new();
    public Timer speedUpAdTimer = new();
    public Timer speedUpAdCooldownTimer = new();
    public Timer upgradesAdCooldownTimer = new();
    public Timer speedAdUpgradeTimer = new();
}

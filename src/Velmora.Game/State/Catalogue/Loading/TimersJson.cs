using Velmora.Game.State.Catalogue.Timers;

namespace Velmora.Game.State.Catalogue.Loading;

/// <summary>timers.json: one countdown kind per field, and one per upgrade slot.</summary>
internal sealed class TimersJson
{
    public required TimerJson DailyTimer { get; init; }
    public required TimerJson MidDailyTimer { get; init; }
    public required TimerJson SponsorTimer { get; init; }
    public required TimerJson CoachTimer { get; init; }
    public required TimerJson ConditionTimer { get; init; }
    public required TimerJson LootbagTimer { get; init; }
    public required List<TimerJson> UpgradeTimers { get; init; }
    public required TimerJson SlotRentTimer { get; init; }
    public required TimerJson BullseyeTimer { get; init; }
    public required TimerJson SpeedUpAdTimer { get; init; }
    public required TimerJson SpeedUpAdCooldownTimer { get; init; }
    public required TimerJson UpgradesAdCooldownTimer { get; init; }
    public required TimerJson SpeedAdUpgradeTimer { get; init; }
}

internal sealed class TimerJson
{
    public required string Uid { get; init; }
    public required TimerPatternType Unit { get; init; }
    public required int Value { get; init; }
}

/*
 * Gives each countdown kind its own required member, so a kind cannot be left out when the object
 * is built, and describes every countdown by the same small record of uid, unit and amount.
 */
using Velmora.Game.State.Catalogue.Timers;

namespace Velmora.Game.State.Catalogue.Loading;

/// <summary>timers.json: one countdown kind per field, and one per upgrade slot.</summary>
internal sealed class TimersJson
{
    public required TimerJson DailyTimer { get; set; }
    public required TimerJson MidDailyTimer { get; set; }
    public required TimerJson SponsorTimer { get; set; }
    public required TimerJson CoachTimer { get; set; }
    public required TimerJson ConditionTimer { get; set; }
    public required TimerJson LootbagTimer { get; set; }
    /// <summary>
    /// A list because the number of upgrade slots is data; the position stands for the slot.
    /// </summary>
    public required List<TimerJson> UpgradeTimers { get; set; }
    public required TimerJson SlotRentTimer { get; set; }
    public required TimerJson BullseyeTimer { get; set; }
    public required TimerJson SpeedUpAdTimer { get; set; }
    public required TimerJson SpeedUpAdCooldownTimer { get; set; }
    public required TimerJson UpgradesAdCooldownTimer { get; set; }
    public required TimerJson SpeedAdUpgradeTimer { get; set; }
}

internal sealed class TimerJson
{
    public required string Uid { get; set; }
    public required TimerPatternType Unit { get; set; }
    /// <summary>
    /// Has meaning only together with Unit: the same 8 is a different length of time under another
    /// unit.
    /// </summary>
    public required int Value { get; set; }
}

using Velmora.Game.State.Saving;

namespace Velmora.Game.State.Records;

public static partial class DataFormula
{
    /// <summary>Bullseye entries left; running while they refill.</summary>
    public sealed class BullseyeState : TimedState
    {
        public int entries;

        public BullseyeState()
        {
        }

        public BullseyeState(int entries) => this.entries = entries;

        public bool IsPending => IsRunning;

        /// <summary>Stores the count; the last entry used starts the refill. Answers whether it did.</summary>
        public bool SetEntries(int count, DateTime now)
        {
            entries = count;
            if (count != 0)
                return false;
            SetStartTime(now);
            return true;
        }

        /// <inheritdoc cref="SetEntries"/>
        public bool UseEntry(DateTime now) => SetEntries(entries - 1, now);

        public override void Exchange(SaveExchange exchange)
        {
            base.Exchange(exchange);
            if (exchange.IsReading)
                entries = exchange.Defaults.EntriesBullseye;
            exchange.Int(nameof(entries), ref entries);
        }
    }

    /// <summary>A window or cooldown of a speed-up bought with a video; running while it lasts.</summary>
    public abstract class AdWindow : TimedState
    {
        public void SetSpeedAdTime(DateTime now) => SetStartTime(now);
    }

    public sealed class LootbagSpeedAd : AdWindow;

    public sealed class UpgradeCooldownAd : AdWindow;

    public sealed class UpgradeSpeedAd : AdWindow;

    public sealed class LootbagSpeedAdCooldown : AdWindow;
}

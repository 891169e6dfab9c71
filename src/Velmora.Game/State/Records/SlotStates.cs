using Velmora.Game.State.Saving;

namespace Velmora.Game.State.Records;

public static partial class DataFormula
{
    /// <summary>A slot whose countdown runs while it works and which then holds its result until taken.</summary>
    public abstract class ClaimSlotState : TimedState
    {
        // Each slot saves this among its own keys, at the place its saved form has always had it.
        public bool claimable;

        public bool IsClaiming => IsRunning;

        /// <summary>The result stays in the slot until it is taken.</summary>
        public void FinishClaiming()
        {
            SetStartTime(null);
            claimable = true;
        }
    }

    /// <summary>A slot in which a won lootbag waits and then opens.</summary>
    public sealed class LootbagSlotState : ClaimSlotState
    {
        public string? lootbagUid;
        public int dropIndex;
        public bool gemsUsed;

        public LootbagSlotState()
        {
        }

        public LootbagSlotState(string lootbagUid, int dropIndex)
        {
            this.lootbagUid = lootbagUid;
            this.dropIndex = dropIndex;
        }

        public bool IsAvailable => string.IsNullOrWhiteSpace(lootbagUid);

        public void StartClaiming(DateTime now)
        {
            SetStartTime(now);
            claimable = false;
        }

        public override void Exchange(SaveExchange exchange)
        {
            base.Exchange(exchange);
            exchange.Text(nameof(lootbagUid), ref lootbagUid);
            exchange.Int(nameof(dropIndex), ref dropIndex);
            exchange.Bool(nameof(claimable), ref claimable);
            exchange.Bool(nameof(gemsUsed), ref gemsUsed);
        }
    }

    /// <summary>A slot in which one item is being upgraded.</summary>
    public sealed class UpgradeSlotState : ClaimSlotState
    {
        public string? equipUid;
        public int category;
        public int type;

        public UpgradeSlotState()
        {
        }

        public UpgradeSlotState(string equipUid, int category, int type, DateTime now)
        {
            this.equipUid = equipUid;
            this.category = category;
            this.type = type;
            SetStartTime(now);
        }

        public bool IsAvailable => string.IsNullOrWhiteSpace(equipUid);

        public override void Exchange(SaveExchange exchange)
        {
            base.Exchange(exchange);
            exchange.Text(nameof(equipUid), ref equipUid);
            exchange.Int(nameof(category), ref category);
            exchange.Int(nameof(type), ref type);
            exchange.Bool(nameof(claimable), ref claimable);
        }
    }

    /// <summary>The rent of the last upgrade slot; running while rented.</summary>
    public sealed class UpgradeSlotRent : TimedState
    {
        public UpgradeSlotRent()
        {
        }

        public UpgradeSlotRent(DateTime rentedAt) => SetStartTime(rentedAt);

        public bool IsActive => IsRunning;
    }
}

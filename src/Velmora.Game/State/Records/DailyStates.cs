using Velmora.Game.State.Saving;

namespace Velmora.Game.State.Records;

public static partial class DataFormula
{
    /// <summary>What the shop offers until the next midnight: free bags, equipment cards and one special offer.</summary>
    public sealed class DailyState : ISaved
    {
        public const int OfferCount = 4;

        public int freeLootbags;
        public OrderedDictionary<string, int>? dailyCards;
        public string? dailyOffer;
        public string? lastDailyOffer;

        /// <summary>The coming midnight, wall-clock time without a zone.</summary>
        public long refreshTime;

        /// <summary>Stock of today's offers: 0 in stock, 1 sold.</summary>
        public List<int>? dailyOffersStatus;

        public void Exchange(SaveExchange exchange)
        {
            exchange.Int(nameof(freeLootbags), ref freeLootbags);
            exchange.IntMap(nameof(dailyCards), ref dailyCards);
            exchange.Text(nameof(dailyOffer), ref dailyOffer);
            exchange.Text(nameof(lastDailyOffer), ref lastDailyOffer);
            exchange.Long(nameof(refreshTime), ref refreshTime);
            exchange.Ints(nameof(dailyOffersStatus), ref dailyOffersStatus);
        }
    }

    /// <summary>What the shop offers until the next noon or midnight: cards and the spending tier's offer group.</summary>
    public sealed class MidDailyState : ISaved
    {
        public const int OfferCount = 5;
        public const int PackCount = 3;

        public string? spendingOfferGroup;
        public string? lastSpendingOfferGroup;
        public List<string>? midDailyCards;
        public long refreshTime;
        public List<int>? midDailyOffersStatus;
        public List<int>? midOfferPackStatus;

        public void Exchange(SaveExchange exchange)
        {
            exchange.Text(nameof(spendingOfferGroup), ref spendingOfferGroup);
            exchange.Text(nameof(lastSpendingOfferGroup), ref lastSpendingOfferGroup);
            exchange.Texts(nameof(midDailyCards), ref midDailyCards);
            exchange.Long(nameof(refreshTime), ref refreshTime);
            exchange.Ints(nameof(midDailyOffersStatus), ref midDailyOffersStatus);
            exchange.Ints(nameof(midOfferPackStatus), ref midOfferPackStatus);
        }
    }

    /// <summary>Real money spent this month and last; last month's amount picks the spending tier.</summary>
    public sealed class SpendingState : ISaved
    {
        public float value;
        public float valueLastMonth;

        /// <summary>The first moment of the next month; 0 in a new state, so the first check rolls over at once.</summary>
        public long refreshTime;

        /// <summary>Rolls over once, however many months have passed.</summary>
        public void Refresh(DateTime now)
        {
            valueLastMonth = value;
            value = 0;
            refreshTime = SavedTime.EncodeWallClock(RefreshTimes.NextMonth(now));
        }

        public void Exchange(SaveExchange exchange)
        {
            exchange.Float(nameof(value), ref value);
            exchange.Float(nameof(valueLastMonth), ref valueLastMonth);
            exchange.Long(nameof(refreshTime), ref refreshTime);
        }
    }

    /// <summary>One daily-task slot.</summary>
    public sealed class ActiveTasks : ISaved
    {
        public int id;

        /// <summary>The id last drawn for this slot; -1 before any re-roll.</summary>
        public int previousId = -1;

        public int progress;
        public bool isActive = true;
        public bool isUnlocked;
        public bool isClaimed;

        public ActiveTasks()
        {
        }

        public ActiveTasks(int id) => this.id = id;

        public bool IsClaimable => isUnlocked && !isClaimed;

        public void Exchange(SaveExchange exchange)
        {
            exchange.Int(nameof(id), ref id);
            exchange.Int(nameof(previousId), ref previousId);
            exchange.Int(nameof(progress), ref progress);
            exchange.Bool(nameof(isActive), ref isActive);
            exchange.Bool(nameof(isUnlocked), ref isUnlocked);
            exchange.Bool(nameof(isClaimed), ref isClaimed);
        }
    }

    /// <summary>A won lootbag waiting for a free slot.</summary>
    public sealed class PendingLootbagState : ISaved
    {
        public string? lootbagUid;
        public int dropIndex;

        public PendingLootbagState()
        {
        }

        public PendingLootbagState(string lootbagUid, int dropIndex)
        {
            this.lootbagUid = lootbagUid;
            this.dropIndex = dropIndex;
        }

        public void Exchange(SaveExchange exchange)
        {
            exchange.Text(nameof(lootbagUid), ref lootbagUid);
            exchange.Int(nameof(dropIndex), ref dropIndex);
        }
    }
}

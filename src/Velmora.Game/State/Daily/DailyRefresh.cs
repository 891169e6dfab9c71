using Velmora.Game.State.Records;
using Velmora.Game.State.Rules;

namespace Velmora.Game.State.Daily;

/// <summary>The daily and half-daily refreshes of the shop and the daily tasks.</summary>
public static class DailyRefresh
{
    /// <summary>Free bags, cards, the next special offer, fresh stock and fresh tasks, until the coming midnight.</summary>
    /// <remarks>
    /// The next midnight counts from the later of now and the old refresh moment, so a countdown that ends a little early
    /// still moves on to the following day instead of setting the same moment again.
    /// </remarks>
    public static void Refresh(DataCenter center, DataFormula.DailyState daily, DateTime firstStartTime, Wardrobe wardrobe)
    {
        var settings = center.Settings;
        var now = center.Now;
        daily.freeLootbags = settings.freeLootbags;
        daily.dailyCards = CardPick.Daily(settings, wardrobe, center.Random);
        daily.dailyOffer = daily.lastDailyOffer = settings.GetDailyOfferUid(now, firstStartTime, daily.lastDailyOffer ?? "");
        daily.dailyOffersStatus = [.. new int[DataFormula.DailyState.OfferCount]];

        // A state under construction is not yet the one held, so it keeps the tasks it drew.
        if (center.State.activeDailyTasks is { } tasks)
        {
            for (var slot = 0; slot < tasks.Count; slot++)
                center.State.GenerateNewTask(slot, settings.GetCategorySize(slot), center.Random);
        }

        daily.refreshTime = SavedTime.EncodeWallClock(RefreshTimes.NextMidnight(Later(now, daily.refreshTime)));
    }

    /// <summary>Cards and the spending tier's offer group, until the coming noon or midnight.</summary>
    public static void Refresh(DataCenter center, DataFormula.MidDailyState midDaily, DataFormula.SpendingState spending,
        Wardrobe wardrobe)
    {
        var settings = center.Settings;
        midDaily.midDailyCards = CardPick.MidDaily(settings, wardrobe, center.Random);
        midDaily.spendingOfferGroup = midDaily.lastSpendingOfferGroup =
            settings.GetSpendingOfferGroupUid(spending.valueLastMonth, midDaily.lastSpendingOfferGroup ?? "");
        midDaily.midDailyOffersStatus = [.. new int[DataFormula.MidDailyState.OfferCount]];
        midDaily.midOfferPackStatus = [.. new int[DataFormula.MidDailyState.PackCount]];
        midDaily.refreshTime = SavedTime.EncodeWallClock(RefreshTimes.NextHalfDay(Later(center.Now, midDaily.refreshTime)));
    }

    /// <summary>The later of now and a stored refresh moment, both read as wall-clock times.</summary>
    public static DateTime Later(DateTime now, long storedRefresh)
    {
        if (storedRefresh == 0)
            return now;
        var stored = DateTime.FromBinary(storedRefresh);
        return stored.Ticks > now.Ticks ? DateTime.SpecifyKind(stored, now.Kind) : now;
    }
}

using System.Globalization;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.State.Career;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.State.Records;

namespace Velmora.Game.Shell.Time;

/// <summary>Countdown texts, notification moments kept to the daytime, the shop's special offers and an item's stat icons.</summary>
public static class Helper
{
    public const int minutesInHour = 60;
    public const int minHour = 9;
    public const int maxHour = 21;
    public const int hoursDiff = 12;

    /// <summary>The countdown in its two largest units, such as "1d 5h" or "45s"; a second unit of 0 is left out.</summary>
    public static string GetTimerFormat(TimeSpan duration)
    {
        if (duration.TotalDays >= 1)
            return Units((int)duration.TotalDays, "d", duration.Hours, "h");
        if (duration.TotalHours >= 1)
            return Units((int)duration.TotalHours, "h", duration.Minutes, "m");
        if (duration.TotalMinutes >= 1)
            return Units((int)duration.TotalMinutes, "m", duration.Seconds, "s");
        return ViewHelper.FormatNumber(Math.Max(0, (int)duration.TotalSeconds)) + "s";
    }

    /// <summary>Seconds from now until a reminder of something <paramref name="interval"/> seconds ahead may show.</summary>
    /// <remarks>The interval is rounded up to whole hours before the moment is kept to the daytime.</remarks>
    public static double GetClosestTime(double interval, DateTime now)
    {
        var target = now.AddHours(Math.Ceiling(interval / 3600));
        return Math.Abs((IntoDaytime(target) - now).TotalSeconds);
    }

    /// <summary>Seconds from now until a reminder of something at <paramref name="date"/> may show.</summary>
    public static double GetClosestTimeByDate(DateTime date, DateTime now) => Math.Abs((IntoDaytime(date) - now).TotalSeconds);

    /// <summary>Moves a moment into 9:00 to 21:00 of its day, or to 9:00 of the next day when it falls later.</summary>
    public static DateTime IntoDaytime(DateTime moment)
    {
        var day = moment.Date;
        return moment.Hour switch
        {
            < minHour => day.AddHours(minHour),
            minHour => day.AddHours(minHour),
            < maxHour => moment,
            maxHour when moment.Minute == 0 => moment,
            _ => day.AddHours(minHour + 24),
        };
    }

    /// <summary>The points along a tour's strength curve at which its opponents are chosen.</summary>
    public static List<float> GetMatchesOnCurve(int numberOfMaches) => [.. WeekBuilder.MatchesOnCurve(numberOfMaches)];

    /// <summary>Last week's favourites are favourites no more; the caller saves.</summary>
    public static void ClearBracketForCurrentWeek(DataFormula.State? state)
    {
        if (state?.seasons is null || state.botsInBracket is null)
            return;
        var season = state.GetActiveSeason();
        foreach (var uid in state.botsInBracket)
        {
            if (season.GetBotOpponent(uid) is { } bot)
                bot.shouldWin = false;
        }

        state.botsInBracket.Clear();
    }

    /// <summary>The shop's special offers: the ads removal takes the first place until it is bought.</summary>
    public static List<SpecialOfferItem> BuildSpecialOffers(MasterSettings settings, DataFormula.State state)
    {
        if (settings.GetSpendingOfferGroup(state.midDaily?.spendingOfferGroup ?? "") is not { } group)
            return [];
        var offers = group.GetItems<SpecialOfferItem>();
        if (offers.Count > 0 && !state.adsFree)
            offers[0] = settings.GetAdsRemoveOffer();
        return offers;
    }

    /// <summary>The icons of the item's two strongest stats at level 0, in the stats' own order, three spaces apart.</summary>
    /// <remarks>Of equal stats the later one wins a place.</remarks>
    public static string SetStatsAttributes(UpgradeableCustomizationItem item)
    {
        if (item.upgrades.Count == 0)
            return "";
        var stats = item.upgrades[0].stats;
        (int Value, int Icon)[] all =
        [
            (stats.stamina, 0), (stats.forehand, 2), (stats.backhand, 5), (stats.speed, 4), (stats.serve, 3), (stats.volley, 1),
        ];
        var kept = all
            .Select((stat, order) => (stat.Value, stat.Icon, Order: order))
            .Where(stat => stat.Value > 0)
            .OrderByDescending(stat => stat.Value)
            .ThenByDescending(stat => stat.Order)
            .Take(2)
            .OrderBy(stat => stat.Order);
        return string.Join("   ", kept.Select(stat => "<sprite=" + stat.Icon.ToString(CultureInfo.InvariantCulture) + ">"));
    }

    private static string Units(int first, string firstUnit, int second, string secondUnit) =>
        ViewHelper.FormatNumber(first) + firstUnit + (second == 0 ? "" : " " + ViewHelper.FormatNumber(second) + secondUnit);
}

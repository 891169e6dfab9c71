using Velmora.Game.State.Catalogue.Career;

namespace Velmora.Game.State.Catalogue.Checks;

/// <summary>The computer players, who fill every bracket of every week.</summary>
internal sealed partial class CatalogueCheck
{
    private void CheckRoster()
    {
        var bots = settings.botSettings;
        var uids = new HashSet<string>();
        var largest = Math.Max(bots.Select(bot => bot.stats.GetMax()).DefaultIfEmpty(0).Max(), ReachableOverall() / 6);
        foreach (var bot in bots)
        {
            // A blank uid is the player's own ranking row.
            if (string.IsNullOrWhiteSpace(bot.uid) || !uids.Add(bot.uid))
                Fail(bot, "the uid is blank or taken");
            if (string.IsNullOrWhiteSpace(bot.name) || string.IsNullOrWhiteSpace(bot.surname))
                Fail(bot, "needs a name and a surname");
            CheckLoadout(bot, "the loadout", bot.loadoutRacket, bot.loadoutApparel, bot.loadoutFace);
            if (bot.initTrophies < 0)
                Fail(bot, "initTrophies is negative");

            // The match divides by stamina, relative to the largest stat on court.
            if (bot.stats.stamina * 100 < largest)
                Fail(bot, $"stamina {bot.stats.stamina} is below 1 % of the largest stat ({largest})");
        }

        foreach (var week in settings.GetSeasonWeeks())
            CheckBrackets(week);
    }

    /// <summary>
    /// Every tour of a week draws its field from the bots its earlier tours left; a shortfall is filled with the weakest,
    /// which would make a top tour trivial. Counted for the worst case, in which the earlier tours take bots of this band.
    /// </summary>
    private void CheckBrackets(WeekItem week)
    {
        var tours = week.GetItems<TourItem>();
        var total = tours.Sum(tour => tour.GetPlayersCount());
        if (total > settings.botSettings.Count)
            Fail(week, $"its tours draw {total} players, more than the {settings.botSettings.Count} bots of the roster");
        for (var k = 0; k < tours.Count; k++)
        {
            var band = Band(tours[k]);
            var left = band.Count;
            for (var j = 0; j < k; j++)
                left -= Math.Min(tours[j].GetPlayersCount(), band.Intersect(Band(tours[j])).Count());
            if (left < tours[k].GetPlayersCount())
            {
                Fail(tours[k], $"only {left} bots of overall {tours[k].minBotOverall} to {tours[k].maxBotOverall} may be left "
                    + $"after the week's earlier tours, for a draw of {tours[k].GetPlayersCount()}");
            }
        }
    }

    private HashSet<BotSettings> Band(TourItem tour) =>
        [.. settings.botSettings.Where(bot => bot.GetOverall() >= tour.minBotOverall && bot.GetOverall() <= tour.maxBotOverall)];
}

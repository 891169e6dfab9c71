/*
 * Builds a new season, makes it the active one and hands over to WeekBuilder for its first week.
 * Every tour of every week gets a record with a randomly drawn place and reward. Ranking rows come
 * from the roster for the first season and from the previous season afterwards.
 */
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Records;
using Velmora.Game.State.Rules;

namespace Velmora.Game.State.Career;

/// <summary>Beginning a season: its tour records, its ranking rows and its first week.</summary>
public static class SeasonStart
{
    public static DataFormula.SeasonState Begin(DataCenter center, DataFormula.State state)
    {
        var settings = center.Settings;
        // Takes the rank as it stands now, before the first-season branch below replaces it.
        var season = new DataFormula.SeasonState(state.GetOverall(settings), state.trophies, state.rank);
        var weeks = settings.GetSeasonWeeks();
        foreach (var week in weeks)
        {
            foreach (var tour in week.GetItems<TourItem>())
            {
                var place = center.Random.Next(tour.places.Count);
                season.tours[tour.uid] = new DataFormula.TourState(place, center.Random.Next(tour.rewards.Count));
            }
        }

        var seasons = state.seasons ??= [];
        if (seasons.Count == 0)
        {
            var roster = settings.botSettings.OrderByDescending(static bot => bot.initTrophies).ToList();
            for (var rank = 0; rank < roster.Count; rank++)
                season.bots.Add(new DataFormula.BotState(roster[rank].uid, roster[rank].initTrophies, rank));
            // The player's row has an empty uid and starts last whatever their trophies: with 100
            // bots ranked 0 to 99, the player gets 100.
            season.bots.Add(new DataFormula.BotState("", state.trophies, roster.Count));
            state.rank = roster.Count;
        }
        else
        {
            // Trophies carry over from one season to the next.
            var previous = seasons[^1];
            // The player's row is among those copied, so none is added here. Copying comes before
            // Archive is called on the old season.
            foreach (var row in previous.bots)
                season.bots.Add(new DataFormula.BotState(row.uid, row.trophies, row.rank));
            previous.Archive();
        }

        seasons.Add(season);
        state.activeSeason = seasons.Count - 1;
        state.activeWeek = weeks.Count > 0 ? weeks[0].uid : null;
        state.activeTour = null;
        state.activeRound = 0;
        // Assign receives only the center and the state, so the new season and week must already
        // be set there.
        WeekBuilder.Assign(center, state);
        return season;
    }
}

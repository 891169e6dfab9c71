/*
 * Moves favourite flags from the shared roster onto the active season's rows, where the simulation
 * of rounds reads them. It runs once per save, guarded by a flag in the state, and covers just the
 * tours of the active week that have a record.
 */
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Rules;

namespace Velmora.Game.State.Career;

/// <summary>Saves from before favourites were kept per season: the current week's pairs get one favourite each, once.</summary>
public static class BracketConversion
{
    /// <summary>Answers whether the state changed, so the caller saves.</summary>
    public static bool Convert(DataCenter center)
    {
        var state = center.State;
        // False tells the caller that nothing changed and no save is needed.
        if (state.isBracketConverted)
            return false;
        if (!string.IsNullOrWhiteSpace(state.activeWeek))
        {
            var season = state.GetActiveSeason();
            var bots = center.Settings.GetBotsDict();
            foreach (var tour in center.GetActiveWeek(state).GetItems<TourItem>())
            {
                if (!season.tours.TryGetValue(tour.uid, out var record))
                    continue;
                foreach (var round in record.rounds)
                {
                    foreach (var pair in round.botPairs ?? [])
                    {
                        var first = bots.GetValueOrDefault(pair[0]);
                        var second = bots.GetValueOrDefault(pair[1]);
                        // Both flags are read before either is cleared, because the choice below
                        // depends on them.
                        var (firstFlag, secondFlag) = (first?.shouldWin ?? false, second?.shouldWin ?? false);
                        (first ?? new()).shouldWin = false;
                        (second ?? new()).shouldWin = false;
                        // Exactly one flag set picks that bot: true and false give pair[0]. Two
                        // equal flags leave it to a random index, 0 or 1.
                        var favourite = firstFlag != secondFlag ? (firstFlag ? pair[0] : pair[1]) : pair[center.Random.Next(2)];
                        if (season.GetBotOpponent(favourite) is { } row)
                            row.shouldWin = true;
                    }
                }
            }
        }

        // Set even without an active week, so such a save is not converted later.
        state.isBracketConverted = true;
        return true;
    }
}

using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Records;
using Velmora.Game.State.Rules;

namespace Velmora.Game.State.Career;

/// <summary>Plays the computer players' matches of the week, round by round.</summary>
public static class RoundResolver
{
    /// <summary>Decides a round's pairs; a favourite beats anyone who is not one, otherwise it is a coin toss.</summary>
    /// <remarks>
    /// The pair holding the player's opponent is the player's own match, recorded by the tour lobby; an opponent who
    /// beat the player goes through first.
    /// </remarks>
    public static List<string> SimulateRound(DataCenter center, DataFormula.SeasonState season, DataFormula.RoundState round,
        string? ignoreBotUid, int trophies)
    {
        var winners = new List<string>();
        var ignoring = !string.IsNullOrWhiteSpace(ignoreBotUid);
        if (ignoring && round.opponentScore > round.playerScore)
            winners.Add(ignoreBotUid!);

        foreach (var pair in round.botPairs ?? [])
        {
            if (ignoring && Array.IndexOf(pair, ignoreBotUid) >= 0)
                continue;
            var first = season.GetBotOpponent(pair[0]);
            var second = season.GetBotOpponent(pair[1]);
            var firstWins = (first?.shouldWin ?? false) == (second?.shouldWin ?? false)
                ? center.Random.Next(2) == 0
                : first?.shouldWin ?? false;
            var (winner, loser) = firstWins ? (first, second) : (second, first);
            winners.Add(firstWins ? pair[0] : pair[1]);
            if (winner is not null)
            {
                winner.trophies += trophies;
                winner.wins++;
            }

            if (loser is not null)
                loser.losses++;
        }

        return winners;
    }

    /// <summary>Advances every open tour of the week by a round; unless <paramref name="onlyActive"/>, until all are over.</summary>
    /// <remarks>A tour with no round at all counts as over, or the week would never end. Saves after every round it adds.</remarks>
    public static void ResolveWeek(DataCenter center, bool onlyActive)
    {
        var state = center.State;
        if (string.IsNullOrWhiteSpace(state.activeWeek))
            return;
        var season = state.GetActiveSeason();
        var tours = center.GetActiveWeek(state).GetItems<TourItem>();
        int closed;
        do
        {
            closed = 0;
            foreach (var tour in tours)
            {
                var record = season.tours[tour.uid];
                if (record.closed || record.rounds.Count == 0)
                {
                    closed++;
                    continue;
                }

                Advance(center, state, season, tour, record);
            }
        }
        while (!onlyActive && closed < tours.Count);
    }

    private static void Advance(DataCenter center, DataFormula.State state, DataFormula.SeasonState season, TourItem tour,
        DataFormula.TourState record)
    {
        var lastIndex = record.rounds.Count - 1;
        var last = record.rounds[lastIndex];
        var ignore = record.joined ? last.opponentState?.uid : null;
        var trophies = lastIndex < tour.distributionTrophies.Count ? tour.distributionTrophies[lastIndex] : 0;
        var winners = SimulateRound(center, season, last, ignore, trophies);

        var favourites = new List<BotSettings>();
        BotSettings? nextOpponent = null;
        if (record.joined)
        {
            foreach (var bot in record.botsBracketList)
            {
                if (season.GetBotOpponent(bot.uid)?.shouldWin == true)
                    favourites.Add(bot);
            }

            foreach (var bot in favourites)
                winners.Remove(bot.uid);
            if (last.PlayerWon && favourites.Count > 0)
            {
                nextOpponent = favourites[0];
                state.RemoveBotFromBracket(nextOpponent);
                record.botsBracketList.Remove(nextOpponent);
                favourites.RemoveAt(0);
                season.GetBotOpponent(nextOpponent.uid)!.shouldWin = false;
            }
        }

        if (record.rounds.Count >= tour.matches)
        {
            record.closed = true;
            return;
        }

        var pairs = new List<string[]>();
        if (record.joined && winners.Count >= favourites.Count)
        {
            foreach (var bot in favourites)
            {
                pairs.Add([bot.uid, winners[0]]);
                winners.RemoveAt(0);
            }
        }
        else
        {
            winners.AddRange(favourites.Select(static bot => bot.uid));
        }

        for (var i = 0; i + 1 < winners.Count; i += 2)
            pairs.Add([winners[i], winners[i + 1]]);
        var row = nextOpponent is null ? null : season.GetBotOpponent(nextOpponent.uid);
        record.rounds.Add(new DataFormula.RoundState(pairs, row));
        center.Host.SaveState(synchronize: false);
    }
}

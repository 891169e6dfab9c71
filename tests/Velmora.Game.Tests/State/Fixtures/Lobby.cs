using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Records;
using Velmora.Game.State.Rules;

namespace Velmora.Game.Tests.State.Fixtures;

/// <summary>Does what the tour lobby does around the rules: joins a tour, books the player's match, and finishes the round.</summary>
internal static class Lobby
{
    public static DataFormula.TourState Join(TestGame game, string tourUid)
    {
        var record = game.State.GetActiveSeasonTour(tourUid)!;
        game.State.activeTour = tourUid;
        game.State.activeRound = 0;
        record.joined = true;
        return record;
    }

    /// <summary>Books a won or lost match against the round's opponent, then lets the week move on; true when the tour is over for the player.</summary>
    public static bool PlayMatch(TestGame game, bool won)
    {
        var state = game.State;
        var season = state.GetActiveSeason();
        var record = state.GetActiveTour()!;
        var tour = game.Settings.GetTour(state.GetActiveWeekIndex(game.Settings), state.activeTour!)!;
        var round = record.rounds[state.activeRound];
        var opponent = game.Center.BuildOpponentState(round.opponentState);
        game.Center.UpdateTopBarData(TopBarType.CONDITION, -tour.costEntry, true);
        (round.playerScore, round.opponentScore) = won ? (tour.matchPoints, 1) : (1, tour.matchPoints);
        var trophies = tour.distributionTrophies[state.activeRound];
        var player = season.GetBotPlayer()!;
        var rival = season.GetBotOpponent(opponent.uid)!;
        if (won)
        {
            season.wins[rival.uid!] = season.GetWins(rival.uid!) + 1;
            player.wins++;
            player.trophies += trophies;
            rival.losses++;
            record.trophies += trophies;
            record.round = state.activeRound;
            game.Center.UpdateTopBarData(TopBarType.TROPHIES, trophies, true);
        }
        else
        {
            season.losses[rival.uid!] = season.GetLosses(rival.uid!) + 1;
            player.losses++;
            rival.trophies += trophies;
            rival.wins++;
        }

        return game.Center.FinishRound(won);
    }

    /// <summary>Joins the first tour the player may enter this week and plays it to its end, winning at the given odds.</summary>
    public static void PlayWeek(TestGame game, Random luck, double winChance)
    {
        var week = game.Center.GetActiveWeek();
        var weeks = game.Settings.GetSeasonWeeks();
        var index = weeks.IndexOf(week);
        var previous = index > 0 ? weeks[index - 1] : null;
        if (week.GetItems<TourItem>().FirstOrDefault(tour => !game.Center.IsTourAccessDenied(tour, previous)) is not { } open)
            return;
        Join(game, open.uid);
        while (!PlayMatch(game, luck.NextDouble() < winChance))
        {
        }
    }
}

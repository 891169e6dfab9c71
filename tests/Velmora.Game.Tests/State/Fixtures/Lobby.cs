using Velmora.Game.State.Career;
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

    /// <summary>Pays the entry, books a won or lost match and lets the week move on; true when the tour is over for the player.</summary>
    public static bool PlayMatch(TestGame game, bool won)
    {
        var state = game.State;
        var tour = game.Settings.GetTour(state.GetActiveWeekIndex(game.Settings), state.activeTour!)!;
        game.Center.BuildOpponentState(state.GetActiveTour()!.rounds[state.activeRound].opponentState);
        game.Center.UpdateTopBarData(TopBarType.CONDITION, -tour.costEntry, true);
        return won
            ? MatchBooking.Record(game.Center, tour.matchPoints, 1, playerAces: 2, opponentAces: 0)
            : MatchBooking.Record(game.Center, 1, tour.matchPoints, playerAces: 0, opponentAces: 3);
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

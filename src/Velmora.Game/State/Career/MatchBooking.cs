using Velmora.Game.State.Rules;

namespace Velmora.Game.State.Career;

/// <summary>Books the player's finished match into the season, as the tour lobby does before the week moves on.</summary>
public static class MatchBooking
{
    /// <summary>Scores and aces into the round, wins, losses and trophies into the rows; then the round is finished.</summary>
    /// <returns>Whether the player's tour is over.</returns>
    public static bool Record(DataCenter center, int playerScore, int opponentScore, int playerAces, int opponentAces)
    {
        var state = center.State;
        var season = state.GetActiveSeason();
        var record = state.GetActiveTour()!;
        var tour = center.Settings.GetTour(state.GetActiveWeekIndex(center.Settings), state.activeTour!)!;
        var round = record.rounds[state.activeRound];
        (round.playerScore, round.opponentScore) = (playerScore, opponentScore);
        var player = season.GetBotPlayer()!;
        var opponentUid = round.opponentState?.uid ?? "";
        var rival = season.GetBotOpponent(opponentUid);
        player.aces += playerAces;
        if (rival is not null)
            rival.aces += opponentAces;

        var won = round.PlayerWon;
        var trophies = state.activeRound < tour.distributionTrophies.Count ? tour.distributionTrophies[state.activeRound] : 0;
        if (won)
        {
            season.wins[opponentUid] = season.GetWins(opponentUid) + 1;
            player.wins++;
            player.trophies += trophies;
            if (rival is not null)
                rival.losses++;
            record.trophies += trophies;
            record.round = state.activeRound;
            center.UpdateTopBarData(TopBarType.TROPHIES, trophies, true);
        }
        else
        {
            season.losses[opponentUid] = season.GetLosses(opponentUid) + 1;
            player.losses++;
            if (rival is not null)
            {
                rival.trophies += trophies;
                rival.wins++;
            }
        }

        return center.FinishRound(won);
    }
}

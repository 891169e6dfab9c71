/*
 * Turns a match result into changes of the season and tour state, and tells the reports which
 * tasks it advances. Book charges the condition cost, stores the scores on the active round's
 * record, and then takes either the winning or the losing branch. Only a win advances the tour
 * state and goes through ClaimPrizes, which adds the round's prizes to the tour's claimed counts.
 * FinishRound closes the booking once all of this is in place. Each call adds to running totals,
 * so a match must be booked once.
 */
using Velmora.Game.Shell.Launch;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.State.Catalogue.Tasks;
using Velmora.Game.State.Records;
using Velmora.Game.State.Rules;

namespace Velmora.Game.Career.Lobby;

/// <summary>Books a finished match into the season at once: condition, scores, records, tasks, sponsor wins and the tour's prize counts.</summary>
/// <remarks>The player's own trophies, coins and gems are paid afterwards, one by one through the top bar.</remarks>
public static class RoundBooking
{
    /// <summary>What the books need to hear besides the state.</summary>
    public interface IReports
    {
        void Task(TaskCategoryType category, DailyTask.ActionType action, DailyTask.ObjectiveType objective, int value, TourEnum tour);

        void Single(TaskCategoryType category, DailyTask.SingleKey key, int value);

        void Refresh(ReminderGroupEnum group);
    }

    /// <returns>Whether the player won, a tie counting as lost.</returns>
    public static bool Book(
        DataCenter center, IReports reports, TourItem tour, DataFormula.TourState tourState, TourRound round, MatchResult result, int cost)
    {
        var state = center.State;
        center.UpdateTopBarData(TopBarType.CONDITION, -cost, true);
        // The tour state must already hold a record for the active round; the lines below use it
        // without a null check.
        var record = tourState.GetRoundState(state.activeRound)!;
        (record.playerScore, record.opponentScore) = (result.playerScore, result.opponentScore);
        var season = state.GetActiveSeason();
        // The head-to-head tallies are kept under this uid. The season's entries for player and
        // rival may be missing, in which case their totals are skipped while the tallies still
        // count.
        var opponentUid = record.opponentState?.uid ?? "";
        var player = season.GetBotPlayer();
        var rival = season.GetBotOpponent(opponentUid);
        player?.aces += result.playerAces;
        rival?.aces += result.opponentAces;

        // Read after the scores are stored on the record above, so that the outcome can rest on
        // this match.
        var won = record.PlayerWon;
        if (won)
        {
            season.wins[opponentUid] = season.GetWins(opponentUid) + 1;
            if (player is not null)
            {
                player.wins++;
                // This is the player's entry in the season, not the balance that is paid later.
                player.trophies += round.trophies;
            }

            if (rival is not null)
                rival.losses++;
            // Reports the margin, not a mere yes: an opponent of 72 against a player of 68 reports
            // 4. An equal or weaker opponent reports nothing.
            var stronger = (record.opponentState?.overall ?? 0) - (record.playerState?.overall ?? 0);
            if (stronger > 0)
                reports.Task(TaskCategoryType.Win, DailyTask.ActionType.Win, DailyTask.ObjectiveType.Overall, stronger, TourEnum.NONE);
            reports.Task(TaskCategoryType.Win, DailyTask.ActionType.Win, DailyTask.ObjectiveType.Match, 1, TourEnum.NONE);
            // Round indices start at zero, so in a tour of 5 matches the final is index 4.
            if (round.index >= tour.matches - 1)
                reports.Task(TaskCategoryType.Win, DailyTask.ActionType.Win, DailyTask.ObjectiveType.Tour, 1, tour.type);
            if (record.opponentScore == 0)
                reports.Single(TaskCategoryType.Win, DailyTask.SingleKey.DominateMatch, 1);
            if (state.sponsorContract is { } contract && contract.IsSigned())
            {
                contract.wins++;
                reports.Refresh(ReminderGroupEnum.CLAIMABLE_SPONSOR_REWARDS);
            }

            tourState.trophies += round.trophies;
            // Holds the index of the last round won; a loss leaves it and the tour's trophies
            // untouched.
            tourState.round = round.index;
            ClaimPrizes(tour, tourState, round);
        }
        else
        {
            // A loss ends the tour for the player, so it counts as a tour completed, while winning
            // the final is reported as a tour won.
            reports.Task(TaskCategoryType.Win, DailyTask.ActionType.Complete, DailyTask.ObjectiveType.Tour, 1, tour.type);
            season.losses[opponentUid] = season.GetLosses(opponentUid) + 1;
            if (player is not null)
                player.losses++;
            if (rival is not null)
            {
                // The round's trophies go to the rival's season entry instead.
                rival.trophies += round.trophies;
                rival.wins++;
            }
        }

        // Comes last, when the record, season and tour state already carry the result.
        center.FinishRound(won);
        return won;
    }

    private static void ClaimPrizes(TourItem tour, DataFormula.TourState tourState, TourRound round)
    {
        var claimed = tourState.claimedRewards;
        foreach (var entry in tour.GetActiveRewards().list)
        {
            // Gives each listed reward an entry, at zero if need be, because the additions below
            // read the existing count and would throw on a missing key. With 100 coins claimed and
            // a round paying 50, the entry becomes 150.
            claimed.TryAdd(entry.uid, 0);
            if (entry.item is CurrencyItem { type: CurrencyEnum.GEM } && round.gems >= 1)
                claimed[entry.uid] += round.gems;
            else if (entry.item is CurrencyItem { type: CurrencyEnum.COIN } && round.coins >= 1)
                claimed[entry.uid] += round.coins;
        }

        // The bag is counted under its own uid, which the reward list need not contain, hence the
        // default of zero. Bags that are not instant are left out.
        if (!string.IsNullOrWhiteSpace(round.lootbagUid) && round.lootbagInstant)
            claimed[round.lootbagUid] = claimed.GetValueOrDefault(round.lootbagUid) + 1;
    }
}

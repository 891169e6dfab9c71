/*
 * Holds a season while it is played and what remains of it afterwards. During play the live rows
 * in bots carry the standings, while wins and losses count results by opponent uid. Archive ends
 * that phase: it moves the standings into leaderboard and empties the live collections, so lookups
 * of rows and results find nothing from then on. Exchange saves both phases in the same form.
 */
using Velmora.Game.State.Saving;

namespace Velmora.Game.State.Records;

public static partial class DataFormula
{
    /// <summary>One season: its tours, the player's record against each opponent, and the ranking.</summary>
    public sealed class SeasonState : ISaved
    {
        public int startOverall;
        public int startTrophies;
        public int startRank;
        public OrderedDictionary<string, TourState> tours = [];
        public OrderedDictionary<string, int> wins = [];
        public OrderedDictionary<string, int> losses = [];

        /// <summary>The live ranking, highest trophies first.</summary>
        public List<BotState> bots = [];

        /// <summary>The final ranking, written when the season is archived.</summary>
        public List<RankState> leaderboard = [];

        public SeasonState()
        {
        }

        public SeasonState(int startOverall, int startTrophies, int startRank)
        {
            this.startOverall = startOverall;
            this.startTrophies = startTrophies;
            this.startRank = startRank;
        }

        /// <summary>
        /// An opponent without an entry counts as 0, so no entry is needed before the first win.
        /// </summary>
        public int GetWins(string opponentUid) => wins.GetValueOrDefault(opponentUid);

        public int GetLosses(string opponentUid) => losses.GetValueOrDefault(opponentUid);

        public BotState? GetBotPlayer() => bots.Find(static row => row.IsPlayer);

        /// <summary>
        /// Compares uids exactly and gives null when no row matches; a null uid finds a row whose
        /// own uid is null.
        /// </summary>
        public BotState? GetBotOpponent(string? uid) => bots.Find(row => row.uid == uid);

        /// <summary>Keeps the final ranking and lets go of what only the live season needs.</summary>
        public void Archive()
        {
            wins.Clear();
            losses.Clear();
            foreach (var tour in tours.Values)
                tour.CleanUp(force: true);
            // This must come before bots is cleared. Rows are added in the order of bots, so the
            // final ranking keeps the live order; a second call adds nothing, because bots is
            // empty by then.
            foreach (var row in bots)
                leaderboard.Add(new RankState(row.uid, row.trophies));
            bots.Clear();
        }

        public void Exchange(SaveExchange exchange)
        {
            exchange.Int(nameof(startOverall), ref startOverall);
            exchange.Int(nameof(startTrophies), ref startTrophies);
            exchange.Int(nameof(startRank), ref startRank);
            exchange.NeverNull(nameof(tours), ref tours, exchange.RecordMap);
            exchange.NeverNull(nameof(wins), ref wins, exchange.IntMap);
            exchange.NeverNull(nameof(losses), ref losses, exchange.IntMap);
            exchange.NeverNull(nameof(bots), ref bots, exchange.Records);
            exchange.NeverNull(nameof(leaderboard), ref leaderboard, exchange.Records);
        }
    }
}

/*
 * Holds a ranking row in two forms: a short one of uid and trophies for the final ranking, and a
 * live one that extends it with ranks, match counts and a flag. SeasonState keeps lists of both
 * and turns live rows into short ones when it is archived. Both are saved through Exchange, and
 * the live row hands over the inherited fields before its own.
 */
using Velmora.Game.State.Saving;

namespace Velmora.Game.State.Records;

public static partial class DataFormula
{
    /// <summary>One line of a season's final ranking.</summary>
    public class RankState : ISaved
    {
        public string? uid;
        public int trophies;

        public RankState()
        {
        }

        public RankState(string? uid, int trophies)
        {
            this.uid = uid;
            this.trophies = trophies;
        }

        public virtual void Exchange(SaveExchange exchange)
        {
            exchange.Text(nameof(uid), ref uid);
            exchange.Int(nameof(trophies), ref trophies);
        }
    }

    /// <summary>A live ranking row of the season; the player's row has a blank uid.</summary>
    public sealed class BotState : RankState
    {
        public int startRank;
        public int rank;
        public int aces;
        public int wins;
        public int losses;
        public int preMatchRank;

        /// <summary>This week's bot-against-bot matches go this player's way.</summary>
        public bool shouldWin;

        public BotState()
        {
        }

        public BotState(string? uid, int trophies, int rank)
            : base(uid, trophies)
        {
            startRank = rank;
            this.rank = rank;
            preMatchRank = rank;
        }

        public bool IsPlayer => string.IsNullOrWhiteSpace(uid);

        /// <summary>
        /// Positive after a climb, since a smaller rank is better: from 12 to 9 gives 3. A row
        /// fresh from the constructor with a rank gives 0, as both ranks start equal.
        /// </summary>
        public int GetShift() => preMatchRank - rank;

        public override void Exchange(SaveExchange exchange)
        {
            base.Exchange(exchange);
            exchange.Int(nameof(startRank), ref startRank);
            exchange.Int(nameof(rank), ref rank);
            exchange.Int(nameof(aces), ref aces);
            exchange.Int(nameof(wins), ref wins);
            exchange.Int(nameof(losses), ref losses);
            exchange.Int(nameof(preMatchRank), ref preMatchRank);
            exchange.Bool(nameof(shouldWin), ref shouldWin);
        }
    }
}

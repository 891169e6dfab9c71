using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Saving;

namespace Velmora.Game.State.Records;

public static partial class DataFormula
{
    /// <summary>A tour of the season: where and for what it is played, the player's progress and its rounds.</summary>
    public sealed class TourState : ISaved
    {
        public int placeIndex;
        public int rewardIndex;
        public bool joined;
        public bool closed;
        public int trophies;

        /// <summary>The last round the player won.</summary>
        public int round;

        /// <summary>What was paid out already: reward-entry uid to coins or gems, instant-bag uid to bags.</summary>
        public OrderedDictionary<string, int> claimedRewards = [];

        public List<RoundState> rounds = [];

        /// <summary>The player's would-be opponents still to come, whole roster entries.</summary>
        public List<BotSettings> botsBracketList = [];

        public TourState()
        {
        }

        public TourState(int placeIndex, int rewardIndex)
        {
            this.placeIndex = placeIndex;
            this.rewardIndex = rewardIndex;
        }

        public RoundState? GetRoundState(int roundIndex) =>
            roundIndex >= 0 && roundIndex < rounds.Count ? rounds[roundIndex] : null;

        public void ClearBracket() => botsBracketList.Clear();

        public void CleanUp(bool force)
        {
            rounds.Clear();
            if (force)
                claimedRewards.Clear();
        }

        public void Exchange(SaveExchange exchange)
        {
            exchange.Int(nameof(placeIndex), ref placeIndex);
            exchange.Int(nameof(rewardIndex), ref rewardIndex);
            exchange.Bool(nameof(joined), ref joined);
            exchange.Bool(nameof(closed), ref closed);
            exchange.Int(nameof(trophies), ref trophies);
            exchange.Int(nameof(round), ref round);
            exchange.NeverNull(nameof(claimedRewards), ref claimedRewards, exchange.IntMap);
            exchange.NeverNull(nameof(rounds), ref rounds, exchange.Records);
            exchange.NeverNull(nameof(botsBracketList), ref botsBracketList, exchange.Bots);
        }
    }
}

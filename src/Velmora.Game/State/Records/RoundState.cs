/*
 * Keeps one round of a tour: the score, both players as they stood, the booster, the coach's
 * bonuses and the computer players' pairs. A round can be built from its pairs, with the opponent
 * taken from a live ranking row if one is given, or empty and then filled by Exchange. Exchange
 * also makes sure that a loaded round has a bonus list.
 */
using Velmora.Game.State.Saving;

namespace Velmora.Game.State.Records;

public static partial class DataFormula
{
    /// <summary>One round of a tour: the player's match in it and the computer players' pairs.</summary>
    public sealed class RoundState : ISaved
    {
        public const int BonusCount = 6;

        public int playerScore;
        public int opponentScore;
        public CharacterState? playerState;
        public CharacterState? opponentState;
        public string? boosterUid;

        /// <summary>Which stats the coach raised for this match: stamina, forehand, backhand, speed, serve, volley.</summary>
        public List<bool> coachBonuses = NoBonuses();

        public List<string[]>? botPairs;

        public RoundState()
        {
        }

        public RoundState(List<string[]> botPairs, BotState? opponentRow = null)
        {
            this.botPairs = botPairs;
            // Copies the row's numbers, so later changes to the ranking do not reach this round.
            if (opponentRow is not null)
                opponentState = new CharacterState(opponentRow);
        }

        /// <summary>
        /// A level score, such as the 0-0 of a new round, is not a win.
        /// </summary>
        public bool PlayerWon => playerScore > opponentScore;

        public void Exchange(SaveExchange exchange)
        {
            exchange.Int(nameof(playerScore), ref playerScore);
            exchange.Int(nameof(opponentScore), ref opponentScore);
            exchange.Record(nameof(playerState), ref playerState);
            exchange.Record(nameof(opponentState), ref opponentState);
            exchange.Text(nameof(boosterUid), ref boosterUid);
            exchange.Bools(nameof(coachBonuses), ref coachBonuses!);
            exchange.TextPairs(nameof(botPairs), ref botPairs);
            // Reading may leave the list null; six false entries then stand in.
            if (exchange.IsReading)
                coachBonuses ??= NoBonuses();
        }

        private static List<bool> NoBonuses() => [.. new bool[BonusCount]];
    }
}


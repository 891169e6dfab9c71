using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Saving;

namespace Velmora.Game.State.Records;

public static partial class DataFormula
{
    /// <summary>A player as the match needs them: who they are and how they play. The player's own uid is blank.</summary>
    public class CharacterBaseState : ISaved
    {
        public string? uid;
        public string? name;
        public string? surname;
        public string? country;
        public bool rightHanded;
        public StatsState? stats;

        public CharacterBaseState()
        {
        }

        public CharacterBaseState(string? uid, string? name, string? surname, string? country, bool rightHanded, StatsState? stats)
        {
            this.uid = uid;
            this.name = name;
            this.surname = surname;
            this.country = country;
            this.rightHanded = rightHanded;
            this.stats = stats;
        }

        public virtual void Exchange(SaveExchange exchange)
        {
            exchange.Text(nameof(uid), ref uid);
            exchange.Text(nameof(name), ref name);
            exchange.Text(nameof(surname), ref surname);
            exchange.Text(nameof(country), ref country);
            exchange.Bool(nameof(rightHanded), ref rightHanded);
            exchange.Stats(nameof(stats), ref stats);
        }
    }

    /// <summary>A player as a saved round keeps them, with their standing at the time.</summary>
    public sealed class CharacterState : CharacterBaseState
    {
        public int rank;
        public int trophies;
        public int overall;
        public List<List<string>>? loadout;
        public int aces;
        public int wins;
        public int losses;

        /// <summary>Places climbed since the last reset of the ranking's reference.</summary>
        public int shift;

        public CharacterState()
        {
        }

        /// <summary>From a ranking row; who the player is comes from the roster later.</summary>
        public CharacterState(BotState row)
        {
            uid = row.uid;
            trophies = row.trophies;
            rank = row.rank;
            aces = row.aces;
            wins = row.wins;
            losses = row.losses;
            shift = row.GetShift();
        }

        public override void Exchange(SaveExchange exchange)
        {
            base.Exchange(exchange);
            exchange.Int(nameof(rank), ref rank);
            exchange.Int(nameof(trophies), ref trophies);
            exchange.Int(nameof(overall), ref overall);
            exchange.TextLists(nameof(loadout), ref loadout);
            exchange.Int(nameof(aces), ref aces);
            exchange.Int(nameof(wins), ref wins);
            exchange.Int(nameof(losses), ref losses);
            exchange.Int(nameof(shift), ref shift);
        }
    }
}

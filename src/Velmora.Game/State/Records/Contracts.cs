using Velmora.Game.State.Saving;

namespace Velmora.Game.State.Records;

public static partial class DataFormula
{
    /// <summary>A contract with one coach or sponsor, running from the moment it was signed.</summary>
    public abstract class ContractState : TimedState
    {
        protected abstract string? SignedUid { get; }

        /// <summary>A blank uid asks whether anyone is signed.</summary>
        public bool IsSigned(string? uid = null) =>
            string.IsNullOrWhiteSpace(uid) ? !string.IsNullOrWhiteSpace(SignedUid) : SignedUid == uid;
    }

    /// <summary>The signed coach and the trainings finished under the contract.</summary>
    public sealed class CoachContract : ContractState
    {
        public string? coachUid;
        public List<string> completedTrainings = [];

        public CoachContract()
        {
        }

        public CoachContract(string coachUid, DateTime now)
        {
            this.coachUid = coachUid;
            SetStartTime(now);
        }

        protected override string? SignedUid => coachUid;

        public override void Exchange(SaveExchange exchange)
        {
            base.Exchange(exchange);
            exchange.Text(nameof(coachUid), ref coachUid);
            exchange.NeverNull(nameof(completedTrainings), ref completedTrainings, exchange.Texts);
        }
    }

    /// <summary>The signed sponsor, the wins under the contract and the rewards already taken.</summary>
    public sealed class SponsorContract : ContractState
    {
        public string? sponsorUid;
        public int wins;
        public List<string> claimedRewards = [];

        public SponsorContract()
        {
        }

        public SponsorContract(string sponsorUid, DateTime now)
        {
            this.sponsorUid = sponsorUid;
            SetStartTime(now);
        }

        protected override string? SignedUid => sponsorUid;

        public override void Exchange(SaveExchange exchange)
        {
            base.Exchange(exchange);
            exchange.Text(nameof(sponsorUid), ref sponsorUid);
            exchange.Int(nameof(wins), ref wins);
            exchange.NeverNull(nameof(claimedRewards), ref claimedRewards, exchange.Texts);
        }
    }
}

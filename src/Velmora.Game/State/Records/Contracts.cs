using Velmora.Game.State.Saving;

namespace Velmora.Game.State.Records;

public static partial class DataFormula
{
    /// <summary>The signed coach and the trainings finished under the contract.</summary>
    public sealed class CoachContract : TimedState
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

        /// <summary>A blank uid asks whether any coach is signed.</summary>
        public bool IsSigned(string? uid = null) =>
            string.IsNullOrWhiteSpace(uid) ? !string.IsNullOrWhiteSpace(coachUid) : coachUid == uid;

        public override void Exchange(SaveExchange exchange)
        {
            base.Exchange(exchange);
            exchange.Text(nameof(coachUid), ref coachUid);
            exchange.Texts(nameof(completedTrainings), ref completedTrainings!);
            if (exchange.IsReading)
                completedTrainings ??= [];
        }
    }

    /// <summary>The signed sponsor, the wins under the contract and the rewards already taken.</summary>
    public sealed class SponsorContract : TimedState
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

        /// <summary>A blank uid asks whether any sponsor is signed.</summary>
        public bool IsSigned(string? uid = null) =>
            string.IsNullOrWhiteSpace(uid) ? !string.IsNullOrWhiteSpace(sponsorUid) : sponsorUid == uid;

        public override void Exchange(SaveExchange exchange)
        {
            base.Exchange(exchange);
            exchange.Text(nameof(sponsorUid), ref sponsorUid);
            exchange.Int(nameof(wins), ref wins);
            exchange.Texts(nameof(claimedRewards), ref claimedRewards!);
            if (exchange.IsReading)
                claimedRewards ??= [];
        }
    }
}

using Velmora.Game.Shell.Launch;
using Velmora.Game.Shop.Common;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.People;
using Velmora.Game.State.Records;
using Velmora.Game.State.Rules;

namespace Velmora.Game.Shop.Coaches;

/// <summary>The saved coach contract as the coaches screen reads it, and the three values a training game hands back.</summary>
public static class CoachContracts
{
    public static DataFormula.CoachContract Contract => ShopHub.State.coachContract ??= new DataFormula.CoachContract();

    public static bool IsSigned(string? uid = null) => Contract.IsSigned(uid);

    public static ref string? TargetCoachUid => ref ReturnTargets.CoachTargetCoachUid;

    public static ref string? TargetTrainingUid => ref ReturnTargets.CoachTargetTrainingUid;

    public static ref string? RewardableTrainingUid => ref ReturnTargets.CoachRewardableTrainingUid;

    public static void ClearHandOver()
    {
        TargetCoachUid = null;
        TargetTrainingUid = null;
        RewardableTrainingUid = null;
    }

    /// <summary>What a coach's trainings can still add: all of them unsigned, the ones not yet completed under the contract.</summary>
    public static int TotalGain(bool signed, IEnumerable<TrainingItem> trainings) =>
        trainings.Where(training => !(signed && Contract.completedTrainings.Contains(training.uid))).Sum(training => training.stats.GetTotal());

    /// <summary>The training the carousel opens on: the one handed back, else the first not yet completed under the contract.</summary>
    public static int FirstTrainingIndex(bool signed, IReadOnlyList<TrainingItem> trainings)
    {
        if (!string.IsNullOrWhiteSpace(TargetTrainingUid))
            return Math.Max(trainings.ToList().FindIndex(training => training.uid == TargetTrainingUid), 0);
        if (!signed)
            return 0;
        for (var i = 0; i < trainings.Count; i++)
        {
            if (!Contract.completedTrainings.Contains(trainings[i].uid))
                return i;
        }

        return 0;
    }

    /// <summary>The price a coach asks: nothing until the coaches onboarding is behind the player.</summary>
    public static int Cost(CoachItem coach) => ShopHub.State.IsPassedOnboarding(OnboardingEnum.COACHES) ? coach.cost : 0;

    /// <summary>Tells the top bar that the overall moved from an earlier figure to the present one.</summary>
    public static void ShowOverallFrom(int oldOverall)
    {
        var now = ShopHub.State.GetOverall(ShopHub.Settings);
        ShopHub.Change(TopBarType.OVERALL, now - oldOverall);
    }
}

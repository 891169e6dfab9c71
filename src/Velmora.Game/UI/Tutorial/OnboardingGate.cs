using Velmora.Game.State.Catalogue;

namespace Velmora.Game.UI.Tutorial;

/// <summary>What a screen knows on a visit that decides whether its onboarding may start.</summary>
/// <param name="UpgradeUsable">The Upgrade button the upgrades onboarding waits for can be pressed now.</param>
/// <param name="ContractRunning">A contract of the screen's kind (coach or sponsor) runs, so its sign button is gone or disabled.</param>
/// <param name="TrophiesReached">The player's trophies reach the requirement of the sponsor the onboarding shows.</param>
public readonly record struct VisitFacts(bool UpgradeUsable = false, bool ContractRunning = false, bool TrophiesReached = false);

/// <summary>When a screen starts its onboarding: never one passed, never one whose waited-for button cannot be used.</summary>
public static class OnboardingGate
{
    public static bool ShouldStart(OnboardingEnum onboarding, Func<OnboardingEnum, bool> passed, VisitFacts facts)
    {
        if (passed(onboarding))
            return false;

        return onboarding switch
        {
            OnboardingEnum.PLAYER => passed(OnboardingEnum.WIN),
            OnboardingEnum.PLAYERPART2 => passed(OnboardingEnum.PLAYER),

            // Its one button step ends by Upgrade; starting while Upgrade is disabled would strand the player under the dim.
            OnboardingEnum.UPGRADES => passed(OnboardingEnum.PLAYERPART2) && facts.UpgradeUsable,

            // Sign is disabled or gone while a contract of the kind runs; the onboarding waits for a visit without one.
            OnboardingEnum.COACHES => !facts.ContractRunning,
            OnboardingEnum.SPONSORS => facts.TrophiesReached && !facts.ContractRunning,
            OnboardingEnum.WIN => false,
            _ => true,
        };
    }
}

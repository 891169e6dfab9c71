using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Loading;
using Velmora.Game.State.Catalogue.Onboarding;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Lab.UI;

/// <summary>A still game around the tutorial for pictures: the shipped step assets and a player who has passed nothing.</summary>
internal sealed class TutorialLabShell : ITutorialShell
{
    private readonly MasterSettings settings = CatalogueLoader.Load(new ShippedCatalogueFiles()).Settings;

    public bool IsOnboardingPassed(OnboardingEnum onboarding) => false;

    public void SetPassedOnboarding(OnboardingEnum onboarding)
    {
    }

    public OnboardingSO? GetOnboardingGroup(OnboardingEnum onboarding) => settings.GetOnboardingGroup((int)onboarding);

    public void LogTutorial(OnboardingEnum onboarding, string step)
    {
    }

    public void OpenOnboardingResult()
    {
    }

    public void LeaveFirstGame()
    {
    }
}

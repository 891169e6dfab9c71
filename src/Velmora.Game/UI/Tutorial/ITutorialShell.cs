using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Onboarding;

namespace Velmora.Game.UI.Tutorial;

/// <summary>What the tutorial asks of the game around it: the saved passed flags, the step assets, analytics and the first game's end.</summary>
/// <remarks>The hub gives one to <see cref="TutorialManager"/>; tests give a small stand-in.</remarks>
public interface ITutorialShell
{
    bool IsOnboardingPassed(OnboardingEnum onboarding);

    /// <summary>Marks an onboarding passed and saves the state on the device.</summary>
    void SetPassedOnboarding(OnboardingEnum onboarding);

    /// <summary>The step asset of an onboarding, if the catalogue has one.</summary>
    OnboardingSO? GetOnboardingGroup(OnboardingEnum onboarding);

    /// <summary>The analytics event "tutorial" with the onboarding and the step.</summary>
    void LogTutorial(OnboardingEnum onboarding, string step);

    /// <summary>Opens the dialog that closes the first game's lesson; its button calls <see cref="TutorialManager.GameplayCompleted"/>.</summary>
    void OpenOnboardingResult();

    /// <summary>Leaves the first game for the career screen: the first start ends, the characters go back to the menu and the loading scene runs.</summary>
    void LeaveFirstGame();
}

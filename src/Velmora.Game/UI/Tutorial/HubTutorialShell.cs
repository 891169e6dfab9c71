/*
 * Passes the tutorial's requests on to the running GameManager. Each member looks the manager up
 * again through Hub, so nothing is cached between calls and a call without a loaded hub throws
 * InvalidOperationException.
 */
using Velmora.Engine.Timing;
using Velmora.Game.Shell.Hub;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Onboarding;
using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.Tutorial;

/// <summary>The tutorial's needs over the running hub: passed flags in the save, step assets, analytics and the first game's exit.</summary>
public sealed class HubTutorialShell : ITutorialShell
{
    private static GameManager Hub => GameManager.Self ?? throw new InvalidOperationException("The hub is not loaded.");

    public bool IsOnboardingPassed(OnboardingEnum onboarding) => Hub.Data.Center.State.IsPassedOnboarding(onboarding);

    public void SetPassedOnboarding(OnboardingEnum onboarding)
    {
        // The flag goes into the state before SaveState writes it; the other way round, the save
        // would miss the onboarding just passed.
        Hub.Data.Center.State.SetPassedOnboarding(onboarding);
        Hub.Data.SaveState(synchronize: false);
    }

    public OnboardingSO? GetOnboardingGroup(OnboardingEnum onboarding) => Hub.MasterSettings.GetOnboardingGroup((int)onboarding);

    public void LogTutorial(OnboardingEnum onboarding, string step) => Hub.Analytics.LogTutorial(onboarding, step);

    public void OpenOnboardingResult() => ViewController.Current?.InstantiateScreenModal(OnboardingResultModal.Template).Forget();

    public void LeaveFirstGame()
    {
        // TutorialManager.GameplayCompleted gets here after its finish has already marked the
        // onboarding passed and saved it.
        Hub.Cache.Center.SetFirstStart(false);
        Hub.FinishGame();
    }
}

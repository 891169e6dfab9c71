using Velmora.Game.Shell.Scenes;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Shell.Hub;

// The two ways back into start-up: a restart through the splash, and a fresh sign-in from the connection check.
public sealed partial class GameManager
{
    /// <summary>Cleans everything of this run up and starts again from the splash.</summary>
    /// <remarks>
    /// From a match the characters go back and the match scenes go; from the loading screen, which films the two sides
    /// until the match borrows them, the portraits stop. When the splash is up already (a failure during start-up) there is
    /// no activation to wait for, so start-up is scheduled here.
    /// </remarks>
    public void Restart()
    {
        CleanUp();
        Match?.UnloadMenuModels();
        Match = null;
        AreaJoins.DropMatchPortraits();
        Scene.UnloadMatch();
        Stage.Time.Scale = 1;
        if (Scene.LoadedScenes.GetValueOrDefault(SceneEnum.SPLASH))
        {
            View.CloseAllDialogs();
            After(initializeDelay, PreInitialize);
        }
        else
        {
            Scene.LoadScene(SceneEnum.SPLASH);
        }
    }

    /// <summary>Signs in again and goes on from the connection check; the save and the countdowns stay.</summary>
    public void ReInitialize()
    {
        ReCleanUp();
        PreInitialize();
    }

    public void CleanUp()
    {
        State.CleanUp();
        Services.CleanUpAuth();
        Services.CleanUpBilling();
        Services.CleanUpAudio();
        View.CloseAllDialogs();
        TutorialManager.Self?.DropTutorial();
        HandOver.ResetAll();
        loadHome = true;
        runUnderway = false;
    }

    public void ReCleanUp()
    {
        Services.CleanUpAuth();
        HeadsUp.ToggleHeadsUps(true);
        loadHome = true;
    }

    private void OnSceneUnloaded(SceneEnum scene)
    {
        // The loading screen films both sides until the match borrows them; gone without a match, it must not film on
        // behind the next screen.
        if (scene == SceneEnum.LOADING)
            AreaJoins.DropMatchPortraits();
        if (scene != SceneEnum.BRAND || brandGone)
            return;
        brandGone = true;
        PreInitialize();
        Listen(SceneController.SceneActivated, OnSceneActivated);
    }

    private void OnSceneActivated(SceneEnum scene)
    {
        if (scene == SceneEnum.SPLASH)
            After(initializeDelay, PreInitialize);
    }

    private bool brandGone;

    // A screen past the splash has been shown since the last restart.
    private bool runUnderway;
}

/*
 * Decides whether a start may go on to the home screen. InitializeHeadsUps runs one of two rounds:
 * before sign-in the version check, after it the language, notification and game-status questions
 * in that order. A question that fails raises the event for its dialog and returns false, which
 * ends the round, so the caller has to run the round again once the player has answered. The
 * second round also rebuilds the countdowns, and it may send the player to a tutorial, a first
 * game or a waiting lootbag instead of home.
 */
using Velmora.Engine.Timing;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.HeadsUp;
using Velmora.Game.State.Hosting;
using Velmora.Game.State.Persistence;
using Velmora.Game.State.Remote;

namespace Velmora.Game.State.Startup;

/// <summary>The two rounds of start-up questions, stopping at the first that fails.</summary>
/// <remarks>
/// A start that sends the player back into an unfinished tutorial still runs the due refreshes and rebuilds the countdowns,
/// so that an upgrade or a speed-up in that run finds its countdown.
/// </remarks>
internal sealed class StartUpChecks(
    HeadsUpController headsUp, DataController data, CacheController cache, RemoteController remote, IStateShell shell,
    IStartUpShell startUp)
{
    private const string VersionKey = "version_android";
    private const string ForceUpdateKey = "force_update_android";
    private const int ProbeMilliseconds = 100;

    private bool headsUpsActive = true;
    /// <summary>
    /// Cleared once a first game or a lootbag has claimed the next screen, so start-up parameters
    /// cannot open another on top; Toggle sets it again.
    /// </summary>
    private bool checkForStartUpParamsActive = true;

    /// <summary>
    /// Waiting ends the round before the countdowns are rebuilt. Tutorial also makes the round
    /// fail, but only after they are rebuilt.
    /// </summary>
    private enum GameStatus
    {
        Passed,
        Waiting,
        Tutorial,
    }

    /// <summary>
    /// Both rounds run synchronously and come back as a finished task. While the questions are
    /// switched off, either round passes without asking.
    /// </summary>
    public Task<bool> InitializeHeadsUps(bool preAuth) =>
        Task.FromResult(!headsUpsActive || (preAuth ? CheckForUpdate() : InitializePostAuthHeadsUps()));

    /// <summary>
    /// Sets the start-up parameters free again whether the questions are switched on or off.
    /// </summary>
    public void Toggle(bool activate)
    {
        headsUpsActive = activate;
        checkForStartUpParamsActive = true;
    }

    public bool CheckForUpdate()
    {
        var center = remote.Center;
        if (UpdateCheck.Passes(data.Center.Version, center.GetString(VersionKey), center.GetBool(ForceUpdateKey)))
            return true;
        HeadsUpController.ModalAppUpdateRequested.Raise();
        return false;
    }

    public bool CheckForGDPR(string playerId) => cache.Device.GetConsent(playerId) is not null || Ask(HeadsUpController.ModalGDPRRequested);

    public bool CheckForLanguageSelected() =>
        data.Center.Preference.languageIndex != -1 || Ask(HeadsUpController.ModalLanguageSelectorRequested);

    /// <summary>
    /// A reminder set for later silences the question until that moment has passed; from then on it
    /// is asked again while notifications are not allowed.
    /// </summary>
    public bool CheckForPushNotifications() =>
        startUp.NotificationsAllowed
        || cache.Device.ReminderPushNotification is { } later && later.Ticks > data.Center.Now.Ticks
        || Ask(HeadsUpController.ModalPushNotificationsRequested);

    public async Task<bool> CheckForInternet()
    {
        await Delay.Milliseconds(ProbeMilliseconds);
        return startUp.InternetReachable;
    }

    private bool InitializePostAuthHeadsUps()
    {
        if (!CheckForLanguageSelected() || !CheckForPushNotifications())
            return false;
        // Reached only when both questions passed, so no dialog of theirs is still needed when a
        // screen may change.
        startUp.CloseDialogs();
        var status = CheckForGameStatus();
        if (status == GameStatus.Waiting)
            return false;
        if (status == GameStatus.Passed)
            CheckForStartUpParams();
        // Runs for Passed and Tutorial alike, after any scene or lootbag has been requested.
        headsUp.Timers.StartUp();
        return status == GameStatus.Passed;
    }

    private GameStatus CheckForGameStatus()
    {
        if (!startUp.CanRedirect)
            return GameStatus.Waiting;
        var state = data.Center.State;
        if (string.IsNullOrWhiteSpace(state.name))
        {
            HeadsUpController.ModalProfileRequested.Raise();
            return GameStatus.Waiting;
        }

        // Once the run is past the splash, this is false and the tutorial checks below are skipped
        // too, so signing in again leads only to a pending lootbag or home.
        var firstStart = cache.Center.FirstStart && !startUp.RunUnderway;
        if (!firstStart && !startUp.RunUnderway)
        {
            if (!state.IsPassedOnboarding(OnboardingEnum.WIN))
            {
                // Without the WIN step the tutorial starts over: both later steps are reset and
                // the active tour is emptied before the career screen loads. With WIN passed, the
                // player resumes at the first unfinished step, career before match.
                state.RestartOnboarding(OnboardingEnum.CAREER);
                state.RestartOnboarding(OnboardingEnum.MATCH);
                state.activeTour = "";
                return Tutorial(SceneEnum.CAREER);
            }

            if (!state.IsPassedOnboarding(OnboardingEnum.CAREER))
                return Tutorial(SceneEnum.CAREER);
            if (!state.IsPassedOnboarding(OnboardingEnum.MATCH))
                return Tutorial(SceneEnum.MATCH);
        }

        if (firstStart)
        {
            checkForStartUpParamsActive = false;
            startUp.SkipHome();
            startUp.LaunchFirstGame();
        }
        else if (state.pendingLootbags is [var first, ..])
        {
            // Only the first pending bag is opened here. The status is still Passed, so the round
            // succeeds while SkipHome keeps the home screen from loading.
            checkForStartUpParamsActive = false;
            startUp.SkipHome();
            startUp.OpenLootbag(first.lootbagUid ?? "", first.dropIndex);
        }

        return GameStatus.Passed;
    }

    private void CheckForStartUpParams()
    {
        var center = remote.Center;
        // The order matters: parameters are resolved only when allowed and available, and home is
        // skipped only when resolving them reports success.
        if (checkForStartUpParamsActive && center.IsStartUpParamsAvailable() && center.ResolveStartUpParams(shell.LoadScene))
            startUp.SkipHome();
    }

    private GameStatus Tutorial(SceneEnum scene)
    {
        shell.LoadScene(scene);
        return GameStatus.Tutorial;
    }

    /// <summary>
    /// Returns false in every case, so it can end an || chain: the dialog is requested only when
    /// the conditions before it failed.
    /// </summary>
    private static bool Ask(Engine.GameEvent request)
    {
        request.Raise();
        return false;
    }
}

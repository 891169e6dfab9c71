using Velmora.Engine.Timing;

namespace Velmora.Game.Shell.Hub;

// Start-up: the connection check, the awaited chain of services, and the questions that end on the home screen.
// Each sequence is one run at a time; an exception escaping any step is reported as fatal rather than lost.
public sealed partial class GameManager
{
    public const string Environment = "production";

    private bool initializing;
    private bool headsUpRunning;

    /// <summary>Raised when start-up has passed every question and the home scene (or the scene a check chose) is on its way.</summary>
    public static Engine.GameEvent StartUpFinished { get; } = new();

    /// <summary>Checks the connection, then runs the chain, or shows the connection-error dialog.</summary>
    public void PreInitialize() => Guard(PreInitializeSteps()).Forget();

    /// <summary>The second round of start-up questions, and the end of start-up when they all pass.</summary>
    public void OpenNextHeadsUp() => Guard(OpenNextHeadsUpSteps()).Forget();

    public async Task<bool> InitializeOnlineServices()
    {
        try
        {
            await Services.InitializeCore(Environment).ConfigureAwait(true);
            return true;
        }
        catch (Exception exception)
        {
            ReportException(exception, isSilent: false, isFatal: true);
            return false;
        }
    }

    /// <summary>A dialog's way on: its first answer runs the questions again.</summary>
    public StartUpAnswer NewAnswer() => new(OpenNextHeadsUp);

    private async Task PreInitializeSteps()
    {
        await Services.CheckReachability().ConfigureAwait(true);
        if (!await HeadsUp.CheckForInternet().ConfigureAwait(true))
        {
            View.ToggleErrorConnectionModal(true);
            return;
        }

        await Initialize().ConfigureAwait(true);
    }

    private async Task Initialize()
    {
        if (initializing)
            return;
        initializing = true;
        try
        {
            await InitializeSteps().ConfigureAwait(true);
        }
        finally
        {
            initializing = false;
        }
    }

    private async Task InitializeSteps()
    {
        await View.InstantiatePersistentUI().ConfigureAwait(true);
        if (!await InitializeOnlineServices().ConfigureAwait(true))
            return;
        await Services.InitializeNotifications().ConfigureAwait(true);
        if (!await Services.InitializeAuth().ConfigureAwait(true))
            return;
        await Remote.Initialize().ConfigureAwait(true);
        if (!await HeadsUp.InitializeHeadsUps(preAuth: true).ConfigureAwait(true))
            return;
        if (!await Data.Initialize().ConfigureAwait(true))
            return;
        Services.PlayMenuMusic();
        if (!await Services.InitializeAnalytics().ConfigureAwait(true))
        {
            View.ToggleErrorFatalModal(true);
            return;
        }

        PlayerBuilder?.Initialize();
        Cache.Initialize();
        await Services.InitializeBilling().ConfigureAwait(true);
        await Services.InitializeAds().ConfigureAwait(true);
        OpenNextHeadsUp();
        if (Data.Center.ConvertBracketToNewFormat())
            Data.SaveState(synchronize: false);
        Services.LogStartGame();
        Services.ScheduleLastStart();
    }

    private async Task OpenNextHeadsUpSteps()
    {
        if (headsUpRunning)
            return;
        headsUpRunning = true;
        bool passed;
        try
        {
            passed = await HeadsUp.InitializeHeadsUps(preAuth: false).ConfigureAwait(true);
        }
        finally
        {
            headsUpRunning = false;
        }

        if (!passed)
            return;
        if (loadHome)
            Scene.LoadScene(homeScene);
        HeadsUp.ToggleHeadsUps(false);
        loadHome = false;
        View.ToggleErrorModal(false);
        View.ToggleErrorFatalModal(false);
        View.ToggleErrorAuthModal(false, false);
        View.ToggleErrorConnectionModal(false);
        StartUpFinished.Raise();
    }

    private async Task Guard(Task sequence)
    {
        try
        {
            await sequence.ConfigureAwait(true);
        }
        catch (Exception exception)
        {
            ReportException(exception, isSilent: false, isFatal: true);
        }
    }
}

using Velmora.Engine;
using Velmora.Engine.Scenes;
using Velmora.Game.Shell.Ads;
using Velmora.Game.Shell.Analytics;
using Velmora.Game.Shell.Audio;
using Velmora.Game.Shell.Launch;
using Velmora.Game.Shell.Localization;
using Velmora.Game.Shell.Notifications;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shell.SignIn;
using Velmora.Game.Shell.Splash;
using Velmora.Game.Shell.Store;
using Velmora.Game.Shell.Web;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.HeadsUp;
using Velmora.Game.State.Hosting;
using Velmora.Game.State.Persistence;
using Velmora.Game.State.Remote;
using Velmora.Game.State.Startup;
using Velmora.Game.State.Timers;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Shell.Hub;

/// <summary>The hub of the persistent scene: every controller for the whole run, start-up, restart and the error report.</summary>
/// <remarks>A front: start-up lives in its own part, the game launch in another; the controllers do the work.</remarks>
public sealed partial class GameManager : Node, IStateShell, IStartUpShell
{
    /// <summary>The pause between the splash's activation on a restart and the connection check.</summary>
    public const float initializeDelay = 0.85f;

    public const SceneEnum homeScene = SceneEnum.PLAYER;

    private static readonly GameLocal<GameManager?> self = new((GameManager?)null);

    public GameManager(HubSetup setup)
    {
        Version = setup.Version;
        MasterSettings = setup.Content.Settings;
        View = setup.View;
        var scenes = Add(new SceneController(setup.Scenes));
        setup.Scenes.Register(SceneEnum.BRAND, () => new BrandScreen(scenes))
            .Register(SceneEnum.SPLASH, () => new SplashScreen(this, setup.Dialogs));
        Game.Match.Hud.FrameScenes.Register(setup.Scenes);
        Game.Match.Flow.MatchScenes.RegisterMatch(setup.Scenes);
        Game.Career.CareerScreens.Register(setup.Scenes);
        Game.Shop.ShopScenes.RegisterShopScreens(setup.Scenes);
        Game.Development.DevelopmentScreens.Register(setup.Scenes);
        AreaJoins.Connect();
        Scene = scenes;
        State = new StateControllers(this, setup.Content, Version, this, this, setup.StateServices(this));
        Controllers = Add(new ShellServices(this, setup.Services, Version));
        Tutorial = Add(new TutorialManager(new HubTutorialShell()));
        Controllers.TutorialRunning = () => TutorialManager.TutorialActive;
    }

    public static GameManager? Self => self.Value;

    public string Version { get; }

    /// <summary>The onboarding runner, alive for the whole run.</summary>
    public TutorialManager Tutorial { get; }

    public MasterSettings MasterSettings { get; }

    /// <summary>The character builder, once the avatar area hands one in.</summary>
    public IPlayerBuilder? PlayerBuilder { get; set; }

    public SceneController Scene { get; }

    public IHubView View { get; }

    /// <summary>Start-up's steps over the service controllers.</summary>
    public IShellServices Services => Controllers;

    public ShellServices Controllers { get; }

    public AudioManager Audio => Controllers.Audio;

    public AuthController Auth => Controllers.Auth;

    public WebViewController WebView => Controllers.WebView;

    public LocalizationController Localization => Controllers.Localization;

    public PushNotificationController PushNotification => Controllers.PushNotification;

    public BillingController Billing => Controllers.Billing;

    public MonetizeController Monetize => Controllers.Monetize;

    public AnalyticsController Analytics => Controllers.Analytics;

    public AnalyticsBackendController AnalyticsBackend => Controllers.AnalyticsBackend;

    public HeadsUpController HeadsUp => State.HeadsUp;

    public CacheController Cache => State.Cache;

    public RemoteController Remote => State.Remote;

    public DataController Data => State.Data;

    public StateControllers State { get; }

    /// <summary>When set, start-up ends on the home screen; a check that opens another screen clears it.</summary>
    public bool loadHome { get; private set; } = true;

    /// <summary>The matches of this run, for the interstitial schedule; a restart keeps it.</summary>
    public int matchNum { get; set; } = -1;

    public bool showInterstitial { get; set; }

    public bool showRateUs { get; set; }

    SceneEnum IStateShell.CurrentScene => Scene.GetCurrentScene();

    bool IStateShell.TutorialActive => Services.TutorialActive;

    bool IStartUpShell.CanRedirect => SplashScreen.Self?.canRedirect ?? true;

    bool IStartUpShell.RunUnderway => runUnderway;

    bool IStartUpShell.NotificationsAllowed => Services.NotificationsAllowed;

    bool IStartUpShell.InternetReachable => Services.InternetReachable;

    public void SetLoadHome(bool value) => loadHome = value;

    /// <summary>Writes the failure to the error log and, unless it is silent, shows the error or the fatal-error dialog.</summary>
    public void ReportException(Exception exception, bool isSilent, bool isFatal)
    {
        Services.LogException(exception);
        if (isSilent)
            return;
        if (isFatal)
            View.ToggleErrorFatalModal(true);
        else
            View.ToggleErrorModal(true);
    }

    void IFaultReport.ReportException(Exception exception, bool silent, bool fatal) => ReportException(exception, silent, fatal);

    void IStateShell.LoadScene(SceneEnum scene) => Scene.LoadScene(scene);

    void IStateShell.ScheduleNotice(TimerKind kind, DateTime moment, int slot) => Services.ScheduleNotice(kind, moment, slot);

    void IStateShell.CancelNotice(TimerKind kind, int slot) => Services.CancelNotice(kind, slot);

    void IStateShell.MatchFinished() => Services.MatchFinished();

    void IStateShell.BrokenSaveMended() => Services.BrokenSaveMended();

    void IStartUpShell.CloseDialogs() => View.CloseAllDialogs();

    void IStartUpShell.SkipHome() => loadHome = false;

    void IStartUpShell.LaunchFirstGame()
    {
        BuildFirstGame();
        LoadGame();
    }

    void IStartUpShell.OpenLootbag(string lootbagUid, int dropIndex)
    {
        ReturnTargets.LootbagUid = lootbagUid;
        ReturnTargets.LootbagDropIndex = dropIndex;
        Scene.LoadScene(SceneEnum.LOOTBAG);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        self.Value = this;
        Listen(SceneController.SceneUnloaded, OnSceneUnloaded);
        Listen(SceneController.SceneActivated, scene =>
        {
            runUnderway |= scene > SceneEnum.SPLASH;
            if (runUnderway)
                MatchWarmUp.Start();
        });
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Scene.LoadScene(SceneEnum.BRAND);
    }

    protected override void OnDestroyed()
    {
        State.Dispose();
        if (self.Value == this)
            self.Value = null;
        base.OnDestroyed();
    }
}

/// <summary>Everything the hub is handed when the game boots.</summary>
/// <param name="Services">The local services the controllers stand on.</param>
/// <param name="StateServices">The save store, device and remote values for the state's controllers, made under the hub.</param>
public sealed record HubSetup(
    GameContent Content, string Version, SceneBuilders Scenes, IHubView View, IStartUpDialogs Dialogs, Velmora.Services.LocalServices Services,
    Func<Node, StateServices> StateServices);

/// <summary>The character builder as the hub starts it; the avatar area provides it.</summary>
public interface IPlayerBuilder
{
    void Initialize();
}

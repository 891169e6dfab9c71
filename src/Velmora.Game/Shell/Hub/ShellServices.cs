using Velmora.Engine.Scenes;
using Velmora.Game.Shell.Ads;
using Velmora.Game.Shell.Analytics;
using Velmora.Game.Shell.Audio;
using Velmora.Game.Shell.Localization;
using Velmora.Game.Shell.Notifications;
using Velmora.Game.Shell.SignIn;
using Velmora.Game.Shell.Store;
using Velmora.Game.Shell.Time;
using Velmora.Game.Shell.Web;
using Velmora.Game.State.Timers;
using Velmora.Services;
using Velmora.Services.Ads;

namespace Velmora.Game.Shell.Hub;

/// <summary>The service controllers of one run, made over the local services, and start-up's steps over them.</summary>
/// <remarks>
/// Each controller reads the state through the hub when it needs it, so none holds on to a save that a restart replaces.
/// The sign-in's requests of the hub (consent, the error dialog, a restart) come back here.
/// </remarks>
public sealed class ShellServices : Node, IShellServices, ISignInShell
{
    /// <summary>Six days without a start before the reminder that the game is waiting.</summary>
    public const double LastStartSeconds = 518400;

    private readonly GameManager hub;
    private readonly LocalServices services;

    public ShellServices(GameManager hub, LocalServices services, string version, SoundDatabase? sounds = null, string supportEmail = "")
    {
        this.hub = hub;
        this.services = services;
        Audio = Add(new AudioManager(sounds ?? SoundDatabase.Shipped(), () => hub.Data.Center.Preference));
        Auth = Add(new AuthController(services.SignIn, this));
        AnalyticsBackend = Add(new AnalyticsBackendController());
        Analytics = Add(new AnalyticsController(
            services.Analytics, AnalyticsBackend, version, () => hub.Cache.Device.GetConsent(Auth.User.playerId) is not null,
            () => hub.Remote.isDeveloper, () => hub.Data.InitDone ? hub.Data.Center : null));
        Localization = Add(new LocalizationController(hub.Data));
        PushNotification = Add(new PushNotificationController(
            services.Notifications, Localization, Analytics, parameters => hub.Remote.Center.SetStartupParams(parameters)));
        Billing = Add(new BillingController(services.Store, hub, () => hub.Data.Center));
        Monetize = Add(new MonetizeController(
            services.Ads, new AdKeys(), () => Auth.User.playerId, () => hub.Data.InitDone && hub.Data.Center.State.adsFree, hub, Analytics));
        WebView = Add(new WebViewController(services.Web, services.Mail, version, supportEmail));
    }

    public AudioManager Audio { get; }

    public AuthController Auth { get; }

    public AnalyticsBackendController AnalyticsBackend { get; }

    public AnalyticsController Analytics { get; }

    public LocalizationController Localization { get; }

    public PushNotificationController PushNotification { get; }

    public BillingController Billing { get; }

    public MonetizeController Monetize { get; }

    public WebViewController WebView { get; }

    /// <summary>The game's page in the store, which asks players for a rating.</summary>
    public Velmora.Services.Store.IStoreListing Listing => services.Listing;

    public bool InternetReachable { get; private set; } = true;

    public bool NotificationsAllowed => PushNotification.IsEnabled;

    /// <summary>The tutorial's own manager belongs to the interface; until it is handed in, no tutorial runs.</summary>
    public Func<bool> TutorialRunning { get; set; } = () => false;

    public bool TutorialActive => TutorialRunning();

    public async Task CheckReachability() => InternetReachable = await services.Reachability.CheckOnline().ConfigureAwait(true);

    public Task InitializeCore(string environment) => services.Core.Initialize(environment);

    /// <summary>Reads the reminders' permission; a failure is logged and start-up goes on without reminders.</summary>
    public async Task<bool> InitializeNotifications()
    {
        try
        {
            return await PushNotification.Initialize().ConfigureAwait(true);
        }
        catch (ServiceException exception)
        {
            LogException(exception);
            return false;
        }
    }

    public Task<bool> InitializeAuth() => Auth.Initialize();

    public Task<bool> InitializeAnalytics() => Analytics.Initialize();

    public Task<bool> InitializeBilling() => Billing.Initialize();

    public Task<bool> InitializeAds() => Monetize.Initialize();

    public async Task<bool> CheckNotificationPermission()
    {
        try
        {
            return await PushNotification.CheckPermission().ConfigureAwait(true);
        }
        catch (ServiceException exception)
        {
            LogException(exception);
            return false;
        }
    }

    public void PlayMenuMusic() => Audio.PlayMusicTrack(MusicType.MenuTrack);

    public void LogException(Exception exception) => Analytics.LogException(exception);

    public void LogStartGame() => Analytics.LogStartGame();

    public void ScheduleLastStart() =>
        PushNotification.ScheduleNotification(PushNotificationEnum.LastStart48Hours, Helper.GetClosestTime(LastStartSeconds, hub.Data.Center.Now));

    public void ScheduleNotice(TimerKind kind, DateTime moment, int slot) => PushNotification.ScheduleNotice(kind, moment, slot, hub.Data.Center.Now);

    public void CancelNotice(TimerKind kind, int slot) => PushNotification.CancelNotice(kind, slot);

    public void MatchFinished() => Analytics.LogMatchFinishedCustom();

    public void BrokenSaveMended() => Analytics.LogBrokenSave();

    public void CleanUpAuth() => Auth.CleanUp();

    public void CleanUpBilling() => Billing.CleanUp();

    public void CleanUpAudio() => Audio.CleanUp();

    /// <summary>The sale lists come with the remote values; the store's prices show them from then on.</summary>
    public void RemoteValuesFetched() => Billing.SetProductsSale(hub.Remote.Center.Sale.ProductsSale20, hub.Remote.Center.Sale.ProductsSale50);

    bool ISignInShell.CheckForGDPR(string playerId) => hub.HeadsUp.CheckForGDPR(playerId);

    void ISignInShell.ShowAuthError() => hub.View.ToggleErrorAuthModal(true, false);

    void ISignInShell.CloseAuthError() => hub.View.ToggleErrorAuthModal(false, false);

    void ISignInShell.BeforeSignOut() => hub.Data.SignOut();

    void ISignInShell.Restart() => hub.Restart();
}

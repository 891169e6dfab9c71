/*
 * Runs each start-up step against the local services and reports success as a bool, so that a
 * failed step can be passed over. Steps that answer through events are turned into tasks: listen,
 * ask, await the first answer, stop listening. The store and the ads are bounded by Within, while
 * sign-in waits for as long as the player takes. Reminders take a separate path, through
 * DayTime.Move, Schedule and ScheduleLogged, where a service failure is logged and goes no
 * further.
 */
using Microsoft.Extensions.Logging;
using Velmora.Engine;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Game.Shell.Hub;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Timers;
using Velmora.Services;
using Velmora.Services.Notifications;
using Velmora.Services.SignIn;

namespace Velmora.Game.Shell.Startup;

/// <summary>The start-up steps straight over the local services, for as long as no service controller takes a step over.</summary>
/// <remarks>
/// A service that never answers its initialisation is given up on after <see cref="AnswerLimitSeconds"/>, logged, and
/// start-up goes on, as it does when the store or the ads fail.
/// </remarks>
public sealed class LocalShellServices(LocalServices services, IHubView view, Func<CacheController> cache) : Node, IShellServices
{
    public const double AnswerLimitSeconds = 10;
    public const string LastStartId = "laststart48hours";
    /// <summary>
    /// Six days: 6 × 86400 s = 518400 s.
    /// </summary>
    public const double LastStartSeconds = 518400;

    /// <summary>
    /// Set once both the sign-in and the consent are there, so that a later InitializeAuth returns
    /// at once; CleanUpAuth clears it.
    /// </summary>
    private bool authenticated;

    /// <summary>
    /// Counts as reachable until the first CheckReachability has finished.
    /// </summary>
    public bool InternetReachable { get; private set; } = true;

    public bool NotificationsAllowed { get; private set; }

    public bool TutorialActive => false;

    public async Task CheckReachability() => InternetReachable = await services.Reachability.CheckOnline().ConfigureAwait(true);

    public Task InitializeCore(string environment) => services.Core.Initialize(environment);

    /// <summary>
    /// The result says whether the service answered, not whether reminders are allowed: a refusal
    /// sets NotificationsAllowed to false and still returns true. After a ServiceException the
    /// earlier value stays.
    /// </summary>
    public async Task<bool> InitializeNotifications()
    {
        try
        {
            NotificationsAllowed = await services.Notifications.GetPermission().ConfigureAwait(true) == PermissionStatus.Authorized;
            return true;
        }
        catch (ServiceException exception)
        {
            LogException(exception);
            return false;
        }
    }

    /// <summary>
    /// Returns true only when a player is signed in and that player's consent is stored. A consent
    /// already on the device skips the question; otherwise CheckForGDPR asks for it and the method
    /// polls the device cache until it appears. A failed sign-in shows the authentication dialog
    /// and returns false.
    /// </summary>
    public async Task<bool> InitializeAuth()
    {
        if (authenticated)
            return true;
        var answer = new TaskCompletionSource<SignInResult>();
        // Listening starts before Authenticate, so that an answer raised during that call is not
        // missed.
        var listening = Listen(services.SignIn.StatusChanged, result => answer.TrySetResult(result));
        services.SignIn.Authenticate();
        var result = await answer.Task.ConfigureAwait(true);
        listening.Cancel();
        if (result.Error is not null || result.Status != SignInStatus.Authenticated || result.Player is not { } player)
        {
            Stage.Log.LogWarning("Sign-in failed: {Reason}", result.Error ?? "not authenticated");
            view.ToggleErrorAuthModal(true, false);
            return false;
        }

        // The consent dialog stores the consent; the sign-in is complete once it is there.
        if (!cache().Device.GetConsent(player.Id).HasValue && !GameManagerOf().HeadsUp.CheckForGDPR(player.Id))
            await Until(() => cache().Device.GetConsent(player.Id).HasValue).ConfigureAwait(true);
        authenticated = true;
        return true;
    }

    public async Task<bool> InitializeAnalytics()
    {
        var usable = await services.Analytics.CheckDependencies().ConfigureAwait(true);
        // Collection follows the dependency check, so a failed check also switches off collection
        // that was on before.
        services.Analytics.CollectionEnabled = usable;
        return usable;
    }

    /// <summary>
    /// The names of the BillingProductEnum members are the product ids handed to the store, so
    /// renaming a member changes what is asked for.
    /// </summary>
    public Task<bool> InitializeBilling() => FirstAnswer(
        "store",
        services.Store.InitializeCompleted,
        initialization => initialization.Error is null,
        () => services.Store.Initialize([.. Enum.GetNames<BillingProductEnum>()]));

    /// <summary>
    /// Success and failure arrive as two separate events, which FirstAnswer cannot take, so both
    /// listeners feed one task and whichever fires first decides.
    /// </summary>
    public async Task<bool> InitializeAds()
    {
        var answer = new TaskCompletionSource<bool>();
        var failed = Listen(services.Ads.InitializationFailed, _ => answer.TrySetResult(false));
        var done = Listen(services.Ads.Initialized, () => answer.TrySetResult(true));
        services.Ads.Initialize("");
        var result = await Within("ads", answer.Task).ConfigureAwait(true);
        failed.Cancel();
        done.Cancel();
        return result;
    }

    /// <summary>
    /// Returns the permission itself, unlike InitializeNotifications, and leaves
    /// NotificationsAllowed untouched. A service failure counts as not permitted.
    /// </summary>
    public async Task<bool> CheckNotificationPermission()
    {
        try
        {
            return await services.Notifications.GetPermission().ConfigureAwait(true) == PermissionStatus.Authorized;
        }
        catch (ServiceException exception)
        {
            LogException(exception);
            return false;
        }
    }

    /// <summary>The menu music belongs to the sound controller; these local steps play none.</summary>
    public void PlayMenuMusic()
    {
    }

    public void LogException(Exception exception) => Stage.Log.LogError(exception, "{Message}", exception.Message);

    public void LogStartGame() => services.Analytics.LogEvent("start_game", []);

    public void ScheduleLastStart() => Schedule(LastStartId, DayTime.Move(Stage.Time.Wall.GetLocalNow().AddSeconds(LastStartSeconds)));

    public void ScheduleNotice(TimerKind kind, DateTime moment, int slot)
    {
        // The moment is read as local wall-clock time. Its kind is dropped first because
        // DateTimeOffset throws when a UTC or local kind does not match the given offset.
        var local = new DateTimeOffset(DateTime.SpecifyKind(moment, DateTimeKind.Unspecified), Stage.Time.Wall.GetLocalNow().Offset);
        Schedule(NoticeId(kind, slot), DayTime.Move(local));
    }

    public void CancelNotice(TimerKind kind, int slot) => services.Notifications.Cancel(NoticeId(kind, slot));

    public void MatchFinished() => services.Analytics.LogEvent("match_finished", []);

    public void BrokenSaveMended() => services.Analytics.LogEvent("broken_save", []);

    public void CleanUpAuth() => authenticated = false;

    /// <summary>These steps keep nothing of the store or of sound between runs.</summary>
    public void CleanUpBilling()
    {
    }

    /// <inheritdoc cref="CleanUpBilling"/>
    public void CleanUpAudio()
    {
    }

    /// <summary>
    /// Scheduling and cancelling must build the same id. Only upgrades carry their slot, so slot 2
    /// gives "upgrade2"; for other kinds the slot is ignored and their notices share one id.
    /// </summary>
    private static string NoticeId(TimerKind kind, int slot) =>
        kind.ToString().ToLowerInvariant() + (kind == TimerKind.Upgrade ? slot.ToString(System.Globalization.CultureInfo.InvariantCulture) : "");

    private GameManager GameManagerOf() => GameManager.Self ?? throw new InvalidOperationException("The hub is not loaded.");

    private void Schedule(string id, DateTimeOffset moment)
    {
        // The service takes a delay, not a moment. One already past becomes 0 rather than a
        // negative number.
        var seconds = Math.Max(0, (moment - Stage.Time.Wall.GetLocalNow()).TotalSeconds);
        ScheduleLogged(id, seconds).Forget();
    }

    /// <summary>
    /// Schedule does not await this task, so a ServiceException is caught and logged here, where no
    /// caller would see it.
    /// </summary>
    private async Task ScheduleLogged(string id, double seconds)
    {
        try
        {
            await services.Notifications.Schedule(id, id + "-title", id + "-body", seconds).ConfigureAwait(true);
        }
        catch (ServiceException exception)
        {
            LogException(exception);
        }
    }

    /// <summary>
    /// Listens before asking, in case the answer comes during the call. TrySetResult lets a
    /// repeated answer pass, where SetResult would throw.
    /// </summary>
    private async Task<bool> FirstAnswer<T>(string service, GameEvent<T> answered, Func<T, bool> success, Action ask)
    {
        var answer = new TaskCompletionSource<bool>();
        var listening = Listen(answered, value => answer.TrySetResult(success(value)));
        ask();
        var result = await Within(service, answer.Task).ConfigureAwait(true);
        listening.Cancel();
        return result;
    }

    /// <summary>
    /// Races the answer against the limit: one after 4 s is returned as it is, while one due after
    /// 12 s has already been given up as false at 10 s. The task is not cancelled, so a late answer
    /// is simply ignored.
    /// </summary>
    private async Task<bool> Within(string service, Task<bool> answer)
    {
        var limit = Delay.Seconds(AnswerLimitSeconds);
        if (await Task.WhenAny(answer, limit).ConfigureAwait(true) == answer)
            return await answer.ConfigureAwait(true);
        Stage.Log.LogWarning("The {Service} did not answer its initialisation within {Seconds} s; start-up goes on", service, AnswerLimitSeconds);
        return false;
    }
}

/// <summary>Moves a reminder into the hours a player is awake: 9:00 to 21:00.</summary>
public static class DayTime
{
    /// <summary>
    /// The offset is kept and only the clock time moves: 06:30 becomes 09:00 the same day, 21:00
    /// becomes 09:00 the next day, and 20:59 stays.
    /// </summary>
    public static DateTimeOffset Move(DateTimeOffset moment) => moment.Hour switch
    {
        < 9 => new DateTimeOffset(moment.Date.AddHours(9), moment.Offset),
        >= 21 => new DateTimeOffset(moment.Date.AddDays(1).AddHours(9), moment.Offset),
        _ => moment,
    };
}

using Velmora.Game.State.Timers;

namespace Velmora.Game.Shell.Hub;

/// <summary>The service controllers as start-up drives them: each initialisation answers whether start-up may go on.</summary>
public interface IShellServices
{
    /// <summary>Whether the last <see cref="CheckReachability"/> found the services reachable.</summary>
    bool InternetReachable { get; }

    bool NotificationsAllowed { get; }

    bool TutorialActive { get; }

    Task CheckReachability();

    /// <summary>The online-services core; throws when it cannot start.</summary>
    Task InitializeCore(string environment);

    Task<bool> InitializeNotifications();

    /// <summary>Signs in and waits for the player's privacy consent; on failure the sign-in error is already shown.</summary>
    Task<bool> InitializeAuth();

    Task<bool> InitializeAnalytics();

    Task<bool> InitializeBilling();

    Task<bool> InitializeAds();

    /// <summary>Whether the player lets the game send reminders; asked before the reminders' dialog.</summary>
    Task<bool> CheckNotificationPermission();

    void PlayMenuMusic();

    void LogException(Exception exception);

    void LogStartGame();

    /// <summary>The reminder that the player has not played for a while, six days ahead, in the daytime hours.</summary>
    void ScheduleLastStart();

    void ScheduleNotice(TimerKind kind, DateTime moment, int slot);

    void CancelNotice(TimerKind kind, int slot);

    void MatchFinished();

    void BrokenSaveMended();

    /// <summary>Before a restart: sign-in, store and sound start again from nothing.</summary>
    void CleanUpAuth();

    void CleanUpBilling();

    void CleanUpAudio();
}

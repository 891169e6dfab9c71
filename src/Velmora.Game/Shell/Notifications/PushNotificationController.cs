using System.Globalization;
using Microsoft.Extensions.Logging;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Game.Shell.Analytics;
using Velmora.Game.Shell.Localization;
using Velmora.Game.Shell.Time;
using Velmora.Game.State.Timers;
using Velmora.Services;
using Velmora.Services.Notifications;

namespace Velmora.Game.Shell.Notifications;

/// <summary>Schedules the reminders of finished countdowns, at most one of each kind, and reads the one whose tap started the game.</summary>
/// <remarks>Texts are translated when a reminder is scheduled; a reminder is never shown without the player's permission.</remarks>
public sealed class PushNotificationController(
    INotifications service, LocalizationController localization, AnalyticsController analytics,
    Action<IReadOnlyDictionary<string, string>> setStartupParams) : Node
{
    /// <summary>Badge, sound, alert and the app's own notification settings.</summary>
    public const NotificationOptions PermissionOptions =
        NotificationOptions.Badge | NotificationOptions.Sound | NotificationOptions.Alert | NotificationOptions.ProvidesAppSettings;

    private bool launchRead;

    public bool IsEnabled { get; private set; }

    /// <summary>The permission as last read; none before the first answer.</summary>
    public PermissionStatus? settings { get; private set; }

    /// <summary>Reads the permission; the first start-up also reads the reminder that launched the game.</summary>
    public async Task<bool> Initialize()
    {
        settings = await service.GetPermission();
        IsEnabled = settings == PermissionStatus.Authorized;
        if (!launchRead)
        {
            launchRead = true;
            if (await service.GetLaunchNotification() is { } launch)
                OnNotificationReceived(launch);
        }

        return IsEnabled;
    }

    /// <summary>Whether reminders may be shown; asks the player while they have not decided.</summary>
    public async Task<bool> CheckPermission()
    {
        switch (settings)
        {
            case PermissionStatus.Authorized:
                return true;
            case PermissionStatus.Denied:
                return false;
        }

        try
        {
            await service.RequestPermission(PermissionOptions);
        }
        catch (ServiceException error)
        {
            Stage.Log.LogWarning("Request notification permissions failed with error. Error: {Error}", error.Message);
            return false;
        }

        return await Initialize();
    }

    public void CheckPermission(Action<bool> onComplete) => Answer(CheckPermission(), onComplete).Forget();

    public void ScheduleNotification(PushNotificationEnum type, double interval) => Schedule(Id(type), type, interval);

    public void ScheduleNotificationUpgrade(PushNotificationEnum type, double interval, int slotID) => Schedule(Id(type, slotID), type, interval);

    public void CancelScheduledNotification(PushNotificationEnum type) => service.Cancel(Id(type));

    public void CancelScheduledUpgradeNotification(PushNotificationEnum type, int slotIndex) => service.Cancel(Id(type, slotIndex));

    /// <summary>A countdown will end at <paramref name="moment"/>: its reminder, kept to the daytime.</summary>
    public void ScheduleNotice(TimerKind kind, DateTime moment, int slot, DateTime now)
    {
        if (Kind(kind) is not { } type)
            return;
        var delay = Helper.GetClosestTimeByDate(moment, now);
        if (type == PushNotificationEnum.UpgradeFinished)
            ScheduleNotificationUpgrade(type, delay, slot);
        else
            ScheduleNotification(type, delay);
    }

    public void CancelNotice(TimerKind kind, int slot)
    {
        if (Kind(kind) is not { } type)
            return;
        if (type == PushNotificationEnum.UpgradeFinished)
            CancelScheduledUpgradeNotification(type, slot);
        else
            CancelScheduledNotification(type);
    }

    /// <summary>The reminder's id: its name in lower case, in every culture alike, and the slot for the per-slot kind.</summary>
    public static string Id(PushNotificationEnum type, int? slot = null) =>
        type.ToString().ToLowerInvariant() + (slot?.ToString(CultureInfo.InvariantCulture) ?? "");

    /// <summary>A tap on a reminder with parameters can send start-up to a screen.</summary>
    public void OnNotificationReceived(ReceivedNotification notification)
    {
        if (!notification.LaunchedTheGame)
            return;
        if (notification.UserInfo.Count > 0)
            setStartupParams(new Dictionary<string, string>(notification.UserInfo, StringComparer.Ordinal));
        analytics.LogNotificationStartGame();
    }

    private static PushNotificationEnum? Kind(TimerKind kind) => kind switch
    {
        TimerKind.Daily => PushNotificationEnum.FreeBagAvailable,
        TimerKind.MidDaily => PushNotificationEnum.SpecialOfferReset,
        TimerKind.Condition => PushNotificationEnum.ConditionFull,
        TimerKind.Lootbag => PushNotificationEnum.LootbagOpeningFinished,
        TimerKind.Upgrade => PushNotificationEnum.UpgradeFinished,
        _ => null,
    };

    private static async Task Answer(Task<bool> asked, Action<bool> onComplete) => onComplete(await asked);

    private void Schedule(string id, PushNotificationEnum type, double interval)
    {
        service.Cancel(id);
        var name = type.ToString();
        var title = localization.GetTranslationNotification(name + "-title");
        var body = localization.GetTranslationNotification(name + "-body");
        ScheduleWhenAllowed(id, title, body, interval).Forget();
    }

    private async Task ScheduleWhenAllowed(string id, string title, string body, double interval)
    {
        if (!await CheckPermission())
            return;
        try
        {
            await service.Schedule(id, title, body, interval);
        }
        catch (ServiceException error)
        {
            Stage.Log.LogWarning("Request to schedule notification failed with error. Error: {Error}", error.Message);
        }
    }
}

namespace Velmora.Services.Notifications;

/// <summary>Reminders the system shows at a time, while the game is closed; they wait by id, one per id.</summary>
public interface INotifications
{
    /// <summary>Answers on a later frame with the permission as it stands.</summary>
    Task<PermissionStatus> GetPermission();

    /// <summary>Asks the player; answers on a later frame whether it was granted.</summary>
    /// <exception cref="ServiceException">The request failed.</exception>
    Task<bool> RequestPermission(NotificationOptions options);

    /// <summary>Schedules a reminder so many seconds ahead, replacing any waiting one of the same id; completes on a later frame.</summary>
    /// <exception cref="ServiceException">It could not be scheduled.</exception>
    Task Schedule(string id, string title, string body, double seconds);

    void Cancel(string id);

    /// <summary>The reminders waiting, in the order they were scheduled.</summary>
    IReadOnlyList<PendingNotification> Pending { get; }

    /// <summary>Answers on a later frame with the reminder whose tap started the game, if one did.</summary>
    Task<ReceivedNotification?> GetLaunchNotification();
}

/// <summary>What a reminder may do; the values are the system's bits.</summary>
[Flags]
public enum NotificationOptions
{
    None = 0,
    Badge = 1,
    Sound = 2,
    Alert = 4,
    ProvidesAppSettings = 32,
}

public enum PermissionStatus
{
    NotDetermined,
    Denied,
    Authorized,
    Provisional,
}

public sealed record PendingNotification(string Id, string Title, string Body, DateTimeOffset Due);

/// <summary>A reminder that reached the game, with the texts it carried for it.</summary>
public sealed record ReceivedNotification(string Id, bool LaunchedTheGame, IReadOnlyDictionary<string, string> UserInfo);

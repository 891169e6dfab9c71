/*
 * Keeps waiting reminders in one list, loaded from the file at construction and written back after
 * each change. While the list holds anything, a single watch calls DeliverDue, which logs and
 * removes what has fallen due and ends once nothing waits. Permission comes from the fault
 * settings together with a grant remembered in memory, and Schedule does not consult it. The
 * launch reminder is separate: it comes from the command line and is handed out once.
 */
using System.Globalization;
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Velmora.Engine;
using Velmora.Engine.Storage;
using Velmora.Engine.Timing;

namespace Velmora.Services.Notifications;

/// <summary>
/// Reminders kept in notifications.json, as the system would keep them while the game is closed. This machine shows none:
/// one that falls due is written to the log and forgotten.
/// </summary>
public sealed class LocalNotifications : INotifications
{
    public const string FileName = "notifications.json";

    private readonly Stage stage;
    private readonly ServiceFaults faults;
    private readonly SafeFile file;
    private readonly List<PendingNotification> pending = [];
    private bool granted;
    private bool launchTaken;
    /// <summary>
    /// True while a watch runs, so that Schedule does not start a second one over the same list.
    /// </summary>
    private bool watching;

    public LocalNotifications(Stage stage, ServiceFaults faults)
    {
        this.stage = stage;
        this.faults = faults;
        file = stage.Data.File(FileName);
        if (file.Read().Content is { } content)
            pending.AddRange(Read(content));
        // Reminders loaded from the file need a watch too; those whose time passed while the game
        // was closed are logged at its first check.
        Watch();
    }

    public IReadOnlyList<PendingNotification> Pending => pending;

    public async Task<PermissionStatus> GetPermission()
    {
        await Delay.NextFrame();
        return Permission();
    }

    public async Task<bool> RequestPermission(NotificationOptions options)
    {
        await Delay.NextFrame();
        if (faults.Is("notifications", "permission", "fail"))
            throw new ServiceException("The notification permission could not be asked for (services.json)");
        // Under the "denied" mode a request answers false without recording a grant.
        if (Permission() == PermissionStatus.Denied)
            return false;

        granted = true;
        stage.Log.LogInformation("Notifications allowed: {Options}", options);
        return true;
    }

    public async Task Schedule(string id, string title, string body, double seconds)
    {
        await Delay.NextFrame();
        if (faults.Is("notifications", "schedule", "fail"))
            throw new ServiceException($"The notification {id} could not be scheduled (services.json)");

        // The old entry is removed before the new one is added at the end, so scheduling a, b and
        // then a again leaves b, a.
        pending.RemoveAll(notification => notification.Id == id);
        pending.Add(new PendingNotification(id, title, body, stage.Time.Wall.GetUtcNow().AddSeconds(seconds)));
        Save();
        Watch();
    }

    public void Cancel(string id)
    {
        // An unknown id changes nothing, so the file is not written. A watch left with an empty
        // list ends at its next check.
        if (pending.RemoveAll(notification => notification.Id == id) > 0)
            Save();
    }

    public async Task<ReceivedNotification?> GetLaunchNotification()
    {
        await Delay.NextFrame();
        if (launchTaken || LaunchNotification.UserInfo is not { } info)
            return null;

        // A tap starts one run of the game; a restart inside it is no new tap.
        launchTaken = true;
        return new ReceivedNotification("launch", LaunchedTheGame: true, info);
    }

    private IEnumerable<PendingNotification> Read(byte[] content)
    {
        try
        {
            // A JSON null gives an empty list, and entries that are null or lack an id are skipped
            // while the others are kept.
            return JsonSerializer.Deserialize<PendingNotification[]>(content, JsonSerializerOptions.Web)?.Where(entry => entry?.Id is not null) ?? [];
        }
        catch (JsonException exception)
        {
            stage.Log.LogWarning("{File} lists no reminders that can be read, and they are dropped: {Reason}", FileName, exception.Message);
            return [];
        }
    }

    /// <summary>
    /// "denied" wins over an earlier grant, "notDetermined" holds only until a request succeeds,
    /// and every other mode counts as authorized.
    /// </summary>
    private PermissionStatus Permission() => faults.Mode("notifications", "permission") switch
    {
        "denied" => PermissionStatus.Denied,
        "notDetermined" when !granted => PermissionStatus.NotDetermined,
        _ => PermissionStatus.Authorized,
    };

    private void Save() => stage.Files.Write(file, () => JsonSerializer.SerializeToUtf8Bytes(pending, JsonSerializerOptions.Web));

    /// <summary>Looks once a frame for reminders that fell due, while any wait.</summary>
    private void Watch()
    {
        if (watching || pending.Count == 0)
            return;

        watching = true;
        Delay.Until(DeliverDue).Forget();
    }

    private bool DeliverDue()
    {
        var now = stage.Time.Wall.GetUtcNow();
        // Log runs only for entries already due and returns true, so each is logged as it is
        // removed. An entry due exactly now counts, so one scheduled 0 seconds ahead goes at the
        // next check.
        var due = pending.RemoveAll(notification => notification.Due <= now && Log(notification));
        if (due > 0)
            Save();
        // Cleared in the same call that ends the wait, so a later Schedule can start a new watch.
        watching = pending.Count > 0;
        return !watching;
    }

    private bool Log(PendingNotification notification)
    {
        stage.Log.LogInformation("The notification {Id} fell due at {Due}: {Title}", notification.Id,
            notification.Due.ToString("u", CultureInfo.InvariantCulture), notification.Title);
        return true;
    }
}

/*
 * Follows local reminders from scheduling to their due time, along with the permission and the tap
 * that launches the game. Requests return tasks that the host awaits, while Pending shows at once
 * what is waiting. Reminders are kept in the data folder under their ids, so a second host on that
 * folder finds them again. Time is moved by the host's wall clock, and failures and permission
 * answers are set in services.json.
 */
using Velmora.Services.Notifications;
using Velmora.Services.Tests.Fixtures;

namespace Velmora.Services.Tests.Notifications;

public sealed class LocalNotificationsTests
{
    [Fact]
    public void RemindersWaitByIdAcrossRunsTheLaterReplacingTheEarlier()
    {
        using var folder = new TempFolder();
        using (var host = new ServicesHost(folder.Data))
        {
            var notifications = host.Services.Notifications;
            Assert.Equal(PermissionStatus.Authorized, host.Await(notifications.GetPermission()));
            host.Await(notifications.Schedule("conditionfull", "Full", "Play", 3600));
            host.Await(notifications.Schedule("upgradefinished1", "Done", "Look", 600));
            host.Await(notifications.Schedule("upgradefinished2", "Done", "Look", 900));
            // The same id again: this replaces the text and the due time of the earlier reminder
            // and adds no second one.
            host.Await(notifications.Schedule("upgradefinished1", "Done", "Look again", 1200));
            notifications.Cancel("upgradefinished2");
        }

        using var again = new ServicesHost(folder.Data);
        var pending = again.Services.Notifications.Pending;
        // Four were scheduled, one replaced another and one was cancelled, which leaves two. They
        // are not in order of due time, as the first falls due after the second.
        Assert.Equal([("conditionfull", "Play"), ("upgradefinished1", "Look again")], pending.Select(notification => (notification.Id, notification.Body)));
        // The due times lie 3600 and 1200 seconds after their own calls, so the gap is 2400 less
        // the time that passed between the two calls. The range allows up to one second for that.
        Assert.InRange((pending[0].Due - pending[1].Due).TotalSeconds, 2399, 2400);
    }

    [Fact]
    public void OneThatFallsDueWhileTheGameRunsIsOnlyLogged()
    {
        using var folder = new TempFolder();
        using var host = new ServicesHost(folder.Data);
        var notifications = host.Services.Notifications;
        host.Await(notifications.Schedule("freebagavailable", "A free bag", "Open it", 30));
        host.Await(notifications.Schedule("lootbagopeningfinished", "Bag open", "Look", 7200));

        // Five minutes are 300 seconds, past the reminder at 30 and well short of the one at 7200.
        // Moving the clock is followed by a step, so that the services get a frame in which to
        // notice.
        host.WallClock.Advance(TimeSpan.FromMinutes(5));
        host.Step();

        Assert.Equal(["lootbagopeningfinished"], notifications.Pending.Select(notification => notification.Id));
        Assert.Single(host.Log.Lines, line => line.Contains("freebagavailable fell due", StringComparison.Ordinal));
    }

    [Fact]
    public void TheLaunchingTapIsGivenOncePerRun()
    {
        using var folder = new TempFolder();
        using var host = new ServicesHost(folder.Data);
        var notifications = host.Services.Notifications;
        Assert.Null(host.Await(notifications.GetLaunchNotification()));

        // The text is split at "=" and the spaces around it are dropped; an entry without one
        // becomes a key with an empty value.
        LaunchNotification.UserInfo = LaunchNotification.Parse(["scene=3", "from = reminder", "bare"]);
        var launch = host.Await(notifications.GetLaunchNotification());
        Assert.Equal([("scene", "3"), ("from", "reminder"), ("bare", "")], launch!.UserInfo.Select(pair => (pair.Key, pair.Value)));
        Assert.True(launch.LaunchedTheGame);
        // The first read that finds the tap uses it up, so asking again gives null as before.
        Assert.Null(host.Await(notifications.GetLaunchNotification()));
    }

    [Theory]
    [InlineData("denied", PermissionStatus.Denied, false)]
    [InlineData("notDetermined", PermissionStatus.NotDetermined, true)]
    public void ThePermissionSwitchesDecideWhatThePlayerAnswers(string mode, PermissionStatus before, bool granted)
    {
        using var folder = new TempFolder();
        using var host = new ServicesHost(folder.Data);
        host.WriteFile("services.json", $$"""{ "notifications": { "permission": "{{mode}}" } }""");
        var notifications = host.Services.Notifications;
        const NotificationOptions all = NotificationOptions.Badge | NotificationOptions.Sound | NotificationOptions.Alert | NotificationOptions.ProvidesAppSettings;

        Assert.Equal(before, host.Await(notifications.GetPermission()));
        Assert.Equal(granted, host.Await(notifications.RequestPermission(all)));
        Assert.Equal(granted ? PermissionStatus.Authorized : before, host.Await(notifications.GetPermission()));
        // Pins the combined number of these options, so renumbering the enum in a way that alters
        // it fails here.
        Assert.Equal(39, (int)all);
    }

    [Fact]
    public void FailingSwitchesFailTheRequestAndScheduleNothing()
    {
        using var folder = new TempFolder();
        using var host = new ServicesHost(folder.Data);
        host.WriteFile("services.json", """{ "notifications": { "permission": "fail", "schedule": "fail" } }""");
        var notifications = host.Services.Notifications;

        // Asking does not report a refusal as false here: the task itself fails, and awaiting it
        // throws.
        Assert.Throws<ServiceException>(() => host.Await(notifications.RequestPermission(NotificationOptions.Alert)));
        Assert.Throws<ServiceException>(() => host.Await(notifications.Schedule("conditionfull", "Full", "Play", 60)));
        // The failed request must leave no reminder behind, in contrast to a schedule that
        // succeeds.
        Assert.Empty(notifications.Pending);
    }
}

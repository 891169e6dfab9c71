/*
 * Checks how reminders are booked, replaced, moved to daytime, withheld and cancelled, and how the
 * notification that launched the game is passed on. Start builds an initialized controller with
 * analytics and localization behind it; the tests book through it, run the host for a moment so
 * that the booking can finish, and read the service's Pending list. A reminder is known by an id
 * made from its kind and, for upgrades, an index. The launch test builds its own controllers
 * because it needs them before the save is loaded.
 */
using Velmora.Game.Shell.Analytics;
using Velmora.Game.Shell.Localization;
using Velmora.Game.Shell.Notifications;
using Velmora.Game.State.Timers;
using Velmora.Game.Tests.Shell.Analytics;
using Velmora.Game.Tests.Shell.Fixtures;
using Velmora.Services.Analytics;
using Velmora.Services.Notifications;

namespace Velmora.Game.Tests.Shell.Notifications;

public sealed class PushNotificationControllerTests
{
    [Fact]
    public void Rescheduling_a_kind_replaces_its_reminder_and_leaves_the_others()
    {
        using var rig = new ServiceControllerRig();
        var (notifications, _) = Start(rig);
        Assert.True(notifications.IsEnabled);
        // Start has already initialized the controller; a second call must succeed as well.
        Assert.True(rig.Host.Await(notifications.Initialize()));
        notifications.ScheduleNotification(PushNotificationEnum.FreeBagAvailable, 600);
        notifications.ScheduleNotification(PushNotificationEnum.ConditionFull, 60);
        notifications.ScheduleNotificationUpgrade(PushNotificationEnum.UpgradeFinished, 60, 1);
        notifications.ScheduleNotificationUpgrade(PushNotificationEnum.UpgradeFinished, 60, 2);
        // Lets the first bookings land, so that the next two calls replace reminders that are
        // really pending.
        rig.Host.Run(0.5);
        notifications.ScheduleNotification(PushNotificationEnum.FreeBagAvailable, 7200);
        notifications.ScheduleNotificationUpgrade(PushNotificationEnum.UpgradeFinished, 90, 1);
        rig.Host.Run(0.5);

        var pending = rig.Services.Notifications.Pending;
        // The two rebooked reminders move to the end of the list, while the others keep their
        // place. Upgrades 1 and 2 do not replace each other because the index is part of the id.
        Assert.Equal(["conditionfull", "upgradefinished2", "freebagavailable", "upgradefinished1"], pending.Select(p => p.Id));
        var now = rig.Host.WallClock.GetUtcNow();
        // The clock is read half a second after the booking, so slightly less than the full 7200
        // seconds remains.
        Assert.InRange((pending[2].Due - now).TotalSeconds, 7199, 7200);
        Assert.Equal(("Free bag ready", "Your free lootbag is waiting. Grab it now!"), (pending[2].Title, pending[2].Body));
    }

    [Fact]
    public void Ids_and_texts_do_not_depend_on_the_device_culture()
    {
        using var rig = new ServiceControllerRig();
        var (notifications, localization) = Start(rig);
        localization.ChangeLanguage(2);
        Culture.Under("tr-TR", () =>
        {
            notifications.ScheduleNotification(PushNotificationEnum.LastStart48Hours, 60);
            return 0;
        });
        rig.Host.Run(0.5);
        var reminder = Assert.Single(rig.Services.Notifications.Pending);
        // The German title follows the language chosen in the game, not the Turkish device
        // culture.
        Assert.Equal(("laststart48hours", "Dein Schläger vermisst dich"), (reminder.Id, reminder.Title));
        // ToList runs the query while the Turkish culture is in force; a lazy query would be
        // evaluated only after Under had returned. Only the upgrade gets an index, and null adds
        // nothing to the id.
        Assert.Equal(
            ["specialofferreset", "laststart48hours", "lootbagopeningfinished", "upgradefinished3", "conditionfull", "claimdailytask",
             "openingslotempty", "freebagavailable"],
            Culture.Under("tr-TR", () => Enum.GetValues<PushNotificationEnum>()
                .Select(type => PushNotificationController.Id(type, type == PushNotificationEnum.UpgradeFinished ? 3 : null)).ToList()));
    }

    [Fact]
    public void A_countdown_s_end_is_announced_in_the_daytime_hours()
    {
        using var rig = new ServiceControllerRig();
        var (notifications, _) = Start(rig);
        var now = new DateTime(2027, 3, 10, 20, 30, 0);
        // The lootbag would be due at 21:15, so its reminder is held until 9:00 the next morning,
        // 12.5 hours after 20:30. The upgrade at 20:40 is still early enough and keeps its 10
        // minutes.
        notifications.ScheduleNotice(TimerKind.Lootbag, now.AddMinutes(45), 0, now);
        notifications.ScheduleNotice(TimerKind.Upgrade, now.AddMinutes(10), 2, now);
        // A coach countdown books no reminder, which is why only two ids are expected.
        notifications.ScheduleNotice(TimerKind.Coach, now.AddMinutes(10), -1, now);
        rig.Host.Run(0.5);

        var pending = rig.Services.Notifications.Pending.ToDictionary(p => p.Id, p => (p.Due - rig.Host.WallClock.GetUtcNow()).TotalHours);
        Assert.Equal(["lootbagopeningfinished", "upgradefinished2"], pending.Keys);
        Assert.Equal(12.5, pending["lootbagopeningfinished"], precision: 2);
        Assert.Equal(10.0 / 60, pending["upgradefinished2"], precision: 2);

        notifications.CancelNotice(TimerKind.Upgrade, 2);
        // No condition reminder is pending, so this cancel must change nothing.
        notifications.CancelNotice(TimerKind.Condition, -1);
        Assert.Equal(["lootbagopeningfinished"], rig.Services.Notifications.Pending.Select(p => p.Id));
    }

    /// <summary>
    /// While permission is undecided, booking asks for it and then goes through, which gives one
    /// pending reminder. Once denied, the booking is dropped.
    /// </summary>
    [Theory]
    [InlineData("denied", false, 0)]
    [InlineData("notDetermined", true, 1)]
    public void A_reminder_waits_for_the_permission_and_asks_for_it_while_undecided(string mode, bool enabledAfter, int scheduled)
    {
        using var rig = new ServiceControllerRig();
        // Set before Start, because initializing the controller already meets the permission
        // state.
        rig.SetFaults($$"""{ "notifications": { "permission": "{{mode}}" } }""");
        var (notifications, _) = Start(rig);
        // Initializing alone does not gain the permission; in the undecided case it is the booking
        // below that does.
        Assert.False(notifications.IsEnabled);

        notifications.ScheduleNotification(PushNotificationEnum.ConditionFull, 60);
        rig.Host.Run(0.5);
        Assert.Equal((enabledAfter, scheduled), (notifications.IsEnabled, rig.Services.Notifications.Pending.Count));
        Assert.Equal(enabledAfter, rig.Host.Log.Lines.Any(line => line.StartsWith("Notifications allowed: Badge, Sound, Alert, ProvidesAppSettings",
            StringComparison.Ordinal)));
    }

    [Fact]
    public void A_tapped_reminder_hands_its_scene_to_start_up_once_and_is_counted()
    {
        using var rig = new ServiceControllerRig();
        // Static, and filled before the controller exists, as it would be when a tapped reminder
        // starts the game.
        LaunchNotification.UserInfo = new Dictionary<string, string> { ["scene"] = "3" };
        var handed = new List<IReadOnlyDictionary<string, string>>();
        var backend = rig.Add(new AnalyticsBackendController());
        // The analytics gets no save data until the save has been loaded, so an event raised
        // earlier has to wait.
        var analytics = rig.Add(new AnalyticsController(rig.Services.Analytics, backend, ServiceControllerRig.Version, () => true, () => false,
            () => rig.Data.InitDone ? rig.Center : null));
        var notifications = rig.Add(new PushNotificationController(rig.Services.Notifications,
            rig.Add(new LocalizationController(rig.Data)), analytics, handed.Add));

        // As at start-up: the reminders are read before the save and the analytics consent.
        Assert.True(rig.Host.Await(notifications.Initialize()));
        // Initialized twice on purpose: the launch data must be handed over only the first time.
        Assert.True(rig.Host.Await(notifications.Initialize()));
        Assert.Equal("3", Assert.Single(handed)["scene"]);
        rig.LoadSave();
        Assert.True(rig.Host.Await(analytics.Initialize()));
        rig.Host.Run(0.5);
        IReadOnlyList<string> Sent() => [.. ((LocalAnalytics)rig.Services.Analytics).Events.Select(e => (string)e["event"]!)];
        // The event was raised before the save and the consent were there, and it is sent once,
        // after analytics is initialized.
        Assert.Equal(["notification_start_game"], Sent());

        // This notification did not launch the game and carries no scene, so it is neither handed
        // on nor counted.
        notifications.OnNotificationReceived(new ReceivedNotification("plain", LaunchedTheGame: false, new Dictionary<string, string>()));
        rig.Host.Run(0.5);
        Assert.Single(handed);
        Assert.Single(Sent());
    }

    /// <summary>
    /// Without a callback the launch parameters are dropped. Initialize is awaited here, so a test
    /// begins with the permission state already read.
    /// </summary>
    private static (PushNotificationController, LocalizationController) Start(
        ServiceControllerRig rig, Action<IReadOnlyDictionary<string, string>>? setStartupParams = null)
    {
        var analytics = AnalyticsControllerTests.Ready(rig);
        var localization = rig.Add(new LocalizationController(rig.Data));
        var notifications = rig.Add(new PushNotificationController(rig.Services.Notifications, localization, analytics, setStartupParams ?? (_ => { })));
        rig.Host.Await(notifications.Initialize());
        return (notifications, localization);
    }
}

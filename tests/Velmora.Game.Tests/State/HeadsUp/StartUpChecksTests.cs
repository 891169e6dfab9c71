/*
 * Runs the start-up checks of HeadsUpController in a ControllerRig and pins which question is
 * asked, which screen opens and what the round returns. A typical test loads a save, sets the
 * condition under test, awaits a round, then compares the questions caught by listener nodes with
 * the calls and scenes recorded by the rig's shell. A false result means the round did not get
 * through: a question was asked, a tutorial screen took over or the splash held it. Listeners have
 * to be attached before the round, because a question is an event that nothing replays.
 */
using System.Globalization;
using Velmora.Engine.Scenes;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.HeadsUp;
using Velmora.Game.State.Records;
using Velmora.Game.Tests.State.Fixtures;

namespace Velmora.Game.Tests.State.HeadsUp;

public sealed class StartUpChecksTests
{
    [Fact]
    public void EachUnansweredQuestionAsksForItsDialogAndTheAnswerRunsTheRoundAgainFromTheTop()
    {
        using var rig = new ControllerRig();
        rig.LoadSave();
        var asked = ListenToQuestions(rig);
        // Together with the unset language and the missing name this leaves three questions open
        // at once, so the order in which they are asked becomes visible.
        rig.Shell.NotificationsAllowed = false;
        rig.Controllers.Cache.Initialize();

        // A round stops at its first open question, so the list grows by one entry per false
        // result: language, then notifications, then profile. Storing the answer is what lets the
        // next round get further; the fourth finds nothing open and returns true.
        Assert.False(Round(rig));
        rig.Controllers.Data.Center.Preference.languageIndex = 2;
        Assert.False(Round(rig));
        rig.Shell.NotificationsAllowed = true;
        Assert.False(Round(rig));
        rig.State.name = "Ada";
        Assert.True(Round(rig));

        Assert.Equal(["language", "notifications", "profile"], asked);
        // The first game stands last and once in the list, so the rounds that stopped at a
        // question did not start it.
        Assert.Equal(["close", "close", "first game"], rig.Shell.Calls);
        Assert.True(rig.Shell.HomeSkipped);
        Assert.True(rig.Controllers.HeadsUp.GetDailyTimeLeft() > TimeSpan.Zero);

        // With the heads-ups switched off a round passes although the language is unset again;
        // switching them back on makes the same state ask.
        rig.Controllers.HeadsUp.ToggleHeadsUps(false);
        rig.Controllers.Data.Center.Preference.languageIndex = -1;
        Assert.True(Round(rig));
        rig.Controllers.HeadsUp.ToggleHeadsUps(true);
        Assert.False(Round(rig));
        // The last entry before this round was "profile", so "language" at the end proves the
        // question was raised a second time.
        Assert.Equal("language", asked[^1]);
    }

    /// <summary>
    /// The stored moment is compared with the rig's clock. One minute ahead of now the question is
    /// passed over; one minute behind now it is due again, although notifications are disallowed in
    /// both rows.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(-1, false)]
    public void ARemindLaterMomentStillAheadPassesTheNotificationQuestion(int minutesAhead, bool passes)
    {
        using var rig = new ControllerRig();
        rig.LoadSave();
        rig.MakeReturningPlayer();
        var asked = ListenToQuestions(rig);
        rig.Shell.NotificationsAllowed = false;
        rig.Controllers.Cache.Device.SetReminderPushNotification(rig.Now.AddMinutes(minutesAhead));

        Assert.Equal(passes, rig.FinishStartUp());
        Assert.Equal(passes ? [] : ["notifications"], asked);
    }

    /// <summary>
    /// The parts compare as numbers: "1.10" beats "1.9" because 10 is greater than 9, where a text
    /// comparison would order them the other way and ask. The question needs both a newer remote
    /// version and the force flag, so "1.9" against "1.10" passes once the flag is off.
    /// </summary>
    [Theory]
    [InlineData("1.10", "1.9", true, true)]
    [InlineData("1.9", "1.10", true, false)]
    [InlineData("1.9", "1.10", false, true)]
    [InlineData("1.9", "", true, true)]
    [InlineData("2.0.1", "2.0", true, true)]
    public void TheUpdateQuestionComparesVersionsAsNumbers(string app, string remote, bool force, bool passes)
    {
        using var rig = new ControllerRig(version: app);
        // Remote values are JSON texts, hence the inner quotes around the version and the bare
        // true or false for the flag.
        rig.Remote.Values["version_android"] = $"\"{remote}\"";
        rig.Remote.Values["force_update_android"] = force ? "true" : "false";
        var asked = 0;
        rig.Host.Add(new Node()).Listen(HeadsUpController.ModalAppUpdateRequested, () => asked++);
        // The remote values have to be fetched before the round, which compares the app's version
        // with what this call brought in. No save is loaded, since the update question belongs to
        // the round before sign-in.
        rig.Host.Await(rig.Controllers.Remote.Initialize());

        Assert.Equal(passes, rig.Host.Await(rig.Controllers.HeadsUp.InitializeHeadsUps(preAuth: true)));
        Assert.Equal(passes ? 0 : 1, asked);
    }

    /// <summary>The tutorial's screen opens, and the day's refresh and every countdown still run, so nothing then lacks one.</summary>
    [Theory]
    [InlineData(OnboardingEnum.WIN, SceneEnum.CAREER)]
    [InlineData(OnboardingEnum.CAREER, SceneEnum.CAREER)]
    [InlineData(OnboardingEnum.MATCH, SceneEnum.MATCH)]
    public void AnUnfinishedTutorialOpensItsScreenAndStillRefreshesAndRebuildsTheCountdowns(OnboardingEnum unfinished, SceneEnum scene)
    {
        using var rig = new ControllerRig();
        rig.LoadSave();
        rig.MakeReturningPlayer();
        var state = rig.State;
        state.RestartOnboarding(unfinished);
        state.activeTour = FixtureCatalogue.TourUid(1, 0);
        // An empty count and a refresh time of yesterday make the daily refresh due, so a refill
        // to the settings' number can come from nothing but this round.
        state.daily!.freeLootbags = 0;
        state.daily.refreshTime = SavedTime.EncodeWallClock(rig.Now.AddDays(-1));
        state.lootbagSlots![0] = new DataFormula.LootbagSlotState("bag-2", 0);
        // The opening began 5 minutes ago and 35 remain below, so it takes 40 in all. Speeding it
        // up by 10 then leaves 25, which works only if the round has rebuilt the countdown.
        state.lootbagSlots[0].StartClaiming(rig.Now.AddMinutes(-5));

        Assert.False(rig.FinishStartUp());

        Assert.Equal([scene], rig.Shell.Loaded);
        Assert.Equal(rig.Settings.freeLootbags, state.daily.freeLootbags);
        Assert.Equal(1, rig.Controllers.Cache.Center.GetReminderGroupValue(ReminderGroupEnum.FREE_LOOTBAG));
        Assert.Equal(TimeSpan.FromMinutes(35), rig.Controllers.HeadsUp.GetLootbagTimeLeft());
        rig.Controllers.HeadsUp.SpeedUpLootbagTimer(10, gemsUsed: true);
        Assert.Equal(TimeSpan.FromMinutes(25), rig.Controllers.HeadsUp.GetLootbagTimeLeft());

        // The WIN row clears the active tour and leaves both the CAREER and MATCH steps unpassed.
        // The other rows keep the tour, and at least one of those two steps stays passed.
        var win = unfinished == OnboardingEnum.WIN;
        Assert.Equal(win ? "" : FixtureCatalogue.TourUid(1, 0), state.activeTour);
        Assert.Equal(win, !state.IsPassedOnboarding(OnboardingEnum.CAREER) && !state.IsPassedOnboarding(OnboardingEnum.MATCH));
        Assert.False(rig.Shell.HomeSkipped);

        // Opening the screen does not count as finishing the tutorial, so another round returns
        // false and opens the same scene again.
        Assert.False(rig.Host.Await(rig.Controllers.HeadsUp.InitializeHeadsUps(preAuth: false)));
        Assert.Equal([scene, scene], rig.Shell.Loaded);
    }

    /// <summary>
    /// The rows remove one claim at a time. A first start wins over waiting bags and a tapped "3";
    /// without it the first bag opens; with neither, "3" leads to the shop. The scenes "5" and
    /// "shop" open nothing, and the player stays at home.
    /// </summary>
    [Theory]
    [InlineData(true, 2, "3", "first game")]
    [InlineData(false, 2, "3", "lootbag bag-1 1")]
    [InlineData(false, 0, "3", "SHOP")]
    [InlineData(false, 0, "5", "home")]
    [InlineData(false, 0, "shop", "home")]
    public void TheGameStatusChoosesTheFirstScreenBeforeATappedNotificationMay(
        bool firstStart, int pendingBags, string scene, string opened)
    {
        using var rig = new ControllerRig();
        rig.LoadSave();
        rig.MakeReturningPlayer();
        if (firstStart)
            rig.State.RestartOnboarding(OnboardingEnum.GAMEPLAY);
        // Two bags are queued so that the order shows: the one added first, "bag-1" with 1, is the
        // one opened.
        for (var i = 0; i < pendingBags; i++)
            rig.Controllers.Data.Center.AddPendingLootbag($"bag-{i + 1}", i + 1);
        rig.Controllers.Remote.Center.SetStartupParams(new Dictionary<string, string> { ["scene"] = scene });

        Assert.True(rig.FinishStartUp());

        // Calls and loaded scenes are joined into one list, so a second screen opened beside the
        // expected one would fail the comparison. The "close" calls are left out because they open
        // nothing.
        string[] outcome =
        [
            .. rig.Shell.Calls.Where(static call => call != "close"), .. rig.Shell.Loaded.Select(static loaded => loaded.ToString()),
        ];
        Assert.Equal(opened == "home" ? [] : [opened], outcome);
        Assert.Equal(opened != "home", rig.Shell.HomeSkipped);
    }

    /// <summary>The consent is kept per player; a stored text that is not a moment counts as no consent and asks again.</summary>
    [Theory]
    [InlineData("consentplayer-1", true, true)]
    [InlineData("consentplayer-2", true, false)]
    [InlineData("consentplayer-1", false, false)]
    public void ThePrivacyQuestionPassesOnlyWithThisPlayersConsent(string key, bool readable, bool passes)
    {
        using var rig = new ControllerRig();
        var consentedAt = rig.Now.AddDays(-3);
        // The key is "consent" followed by the player's id, and the moment is stored as the digits
        // of its binary form. The row for "player-2" therefore leaves "player-1" without consent,
        // just as the unreadable "yes" does.
        rig.Host.Stage.Preferences.SetString(key, readable ? consentedAt.ToBinary().ToString(CultureInfo.InvariantCulture) : "yes");
        var asked = 0;
        rig.Host.Add(new Node()).Listen(HeadsUpController.ModalGDPRRequested, () => asked++);

        Assert.Equal(passes, rig.Controllers.HeadsUp.CheckForGDPR("player-1"));
        Assert.Equal(passes ? 0 : 1, asked);
        Assert.Equal(passes ? consentedAt : null, rig.Controllers.Cache.Device.GetConsent("player-1"));
    }

    [Fact]
    public void ASplashThatMayNotRedirectHoldsTheRoundWithoutAskingAnything()
    {
        using var rig = new ControllerRig();
        rig.LoadSave();
        rig.MakeReturningPlayer();
        var asked = ListenToQuestions(rig);
        rig.Shell.CanRedirect = false;

        // False alone could also mean that a question was asked or a tutorial opened, so the two
        // empty lists are what tell a held round from those.
        Assert.False(rig.FinishStartUp());
        Assert.Empty(asked);
        Assert.Empty(rig.Shell.Loaded);
    }

    private static bool Round(ControllerRig rig) => rig.Host.Await(rig.Controllers.HeadsUp.InitializeHeadsUps(preAuth: false));

    /// <summary>
    /// The three questions write into one shared list, which keeps their order relative to each
    /// other. The update and privacy questions are not heard here; their tests count them
    /// separately.
    /// </summary>
    private static List<string> ListenToQuestions(ControllerRig rig)
    {
        var asked = new List<string>();
        var listener = rig.Host.Add(new Node());
        listener.Listen(HeadsUpController.ModalLanguageSelectorRequested, () => asked.Add("language"));
        listener.Listen(HeadsUpController.ModalPushNotificationsRequested, () => asked.Add("notifications"));
        listener.Listen(HeadsUpController.ModalProfileRequested, () => asked.Add("profile"));
        return asked;
    }
}

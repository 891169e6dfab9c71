/*
 * Runs start-up from the logo to the first usable screen and checks the questions asked, the error
 * dialogs shown and the scene reached. Tests for returning players prepare a save with a first
 * rig, dispose it and start a second on the same folder. The rig's dialogs and view record what
 * the player would see and let a test answer or press it. Two ways back into start-up are
 * compared: ReInitialize keeps the data in memory, and Restart rebuilds it.
 */
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.Tests.Shell.Fixtures;

namespace Velmora.Game.Tests.Shell;

public sealed class StartUpTests
{
    [Fact]
    public void A_returning_player_passes_logo_and_splash_and_reaches_the_home_screen_without_a_question()
    {
        using var folder = new TempFolder();
        using (var first = new ShellRig(folder))
            first.BecomeReturningPlayer();

        using var rig = new ShellRig(folder);
        rig.RunUntil(() => rig.IsLoaded(SceneEnum.BRAND));
        // Taken at the first frame that has the logo, so the range below measures how long it
        // stays: between 2.2 and 2.4 seconds of real time.
        var brandShown = rig.Host.Stage.Time.RealElapsed;
        rig.RunUntil(() => !rig.IsLoaded(SceneEnum.BRAND));
        Assert.InRange(rig.Host.Stage.Time.RealElapsed - brandShown, 2.2, 2.4);
        // The splash must already be there when the logo goes, or the player would see an empty
        // stage between them.
        Assert.True(rig.IsLoaded(SceneEnum.SPLASH));

        rig.RunUntil(() => rig.Current == SceneEnum.PLAYER);
        Assert.Empty(rig.Dialogs.Asked);
        Assert.Null(rig.View.Error);
        Assert.Equal("Ada", rig.State.name);

        // Once started, the questions are off: answering one again only closes an error dialog and loads nothing.
        rig.Hub.ReportException(new InvalidOperationException("A purchase failed"), isSilent: false, isFatal: false);
        Assert.Equal("error", rig.View.Error);
        rig.Hub.OpenNextHeadsUp();
        rig.Host.Run(1);
        Assert.Null(rig.View.Error);
        // The one error is the exception reported above. A second one would mean that answering
        // had run part of start-up again.
        Assert.Equal((SceneEnum.PLAYER, 1), (rig.Current, rig.Host.Log.TakeErrors().Count));
    }

    [Fact]
    public void A_fresh_sign_in_keeps_the_save_and_a_restart_from_a_screen_rebuilds_it_and_comes_home_again()
    {
        using var folder = new TempFolder();
        using (var first = new ShellRig(folder))
            first.BecomeReturningPlayer();
        using var rig = new ShellRig(folder);
        rig.RunUntil(() => rig.Current == SceneEnum.PLAYER);
        var rules = rig.Hub.Data.Center;

        rig.Hub.ReInitialize();
        rig.Host.Run(2);
        // Signing in again must leave the same rules object in place. A new one would mean the
        // save had been read afresh.
        Assert.Same(rules, rig.Hub.Data.Center);

        rig.Hub.Restart();
        rig.RunUntil(() => rig.IsLoaded(SceneEnum.SPLASH));
        // Leaves start-up a little time on the splash. PLAYER was loaded before the restart, so
        // finding it gone shows that the restart removed the old screen.
        rig.Host.Run(0.8);
        Assert.Equal((SceneEnum.SPLASH, false), (rig.Current, rig.IsLoaded(SceneEnum.PLAYER)));
        rig.RunUntil(() => rig.Current == SceneEnum.PLAYER);
        // The opposite of the ReInitialize check: a restart builds new rules, and the name shows
        // that they were filled from the same save.
        Assert.NotSame(rules, rig.Hub.Data.Center);
        Assert.Equal("Ada", rig.State.name);
        Assert.Empty(rig.Dialogs.Asked);
    }

    [Fact]
    public void A_new_player_is_asked_consent_language_and_profile_in_order_then_plays_the_first_game()
    {
        using var folder = new TempFolder();
        using var rig = new ShellRig(folder);
        rig.Consent();
        rig.AnswerLanguage();
        rig.AnswerProfile();

        rig.RunUntil(() => rig.IsLoaded(SceneEnum.LOADING));
        Assert.Equal([StartUpQuestion.GDPR, StartUpQuestion.Language, StartUpQuestion.Profile], rig.Dialogs.Asked);
        // The first game starts straight from start-up, so its configuration must say where to go
        // afterwards. That is CAREER, not the home screen.
        Assert.Equal(SceneEnum.CAREER, rig.Hub.Cache.Center.GameConfig!.returnScene);
        Assert.False(rig.IsLoaded(SceneEnum.PLAYER));
    }

    [Fact]
    public void A_dialog_answered_twice_runs_the_questions_once()
    {
        using var folder = new TempFolder();
        using var rig = new ShellRig(folder);
        rig.Consent();
        rig.RunUntil(() => rig.Dialogs.Open.Count == 1);
        // The test takes the dialog itself instead of using AnswerLanguage, so it makes the choice
        // of language before giving the answer.
        rig.Hub.Data.Center.Preference.languageIndex = 0;
        var answer = rig.Dialogs.Take(StartUpQuestion.Language);

        Assert.True(answer.Give());
        // The second answer is refused and returns false. If it ran the questions again, the
        // profile would be asked twice.
        Assert.False(answer.Give());
        rig.Host.Run(1);
        Assert.Single(rig.Dialogs.Asked, StartUpQuestion.Profile);
    }

    [Fact]
    public void Signing_in_again_after_the_first_game_goes_home_instead_of_playing_the_first_game_again()
    {
        using var folder = new TempFolder();
        using var rig = new ShellRig(folder);
        rig.Consent();
        rig.AnswerLanguage();
        rig.AnswerProfile();
        rig.RunUntil(() => rig.Current == SceneEnum.LOADING);
        // Clears the configuration as if the first game were over. It must still be null at the
        // end, which would fail if start-up prepared that game a second time.
        rig.Hub.Cache.Center.SetGameConfig(null);

        rig.Hub.ReInitialize();
        rig.RunUntil(() => rig.Current == SceneEnum.PLAYER);
        Assert.Null(rig.Hub.Cache.Center.GameConfig);
    }

    [Fact]
    public void Signing_in_again_on_the_unfinished_tutorials_screen_keeps_its_progress_and_goes_home()
    {
        using var folder = new TempFolder();
        using (var first = new ShellRig(folder))
        {
            first.BecomeReturningPlayer();
            // Puts the tutorial back to an unfinished point and saves it, so the next start goes
            // to CAREER instead of PLAYER. The step after the save gives the host a frame before
            // the rig is disposed.
            first.State.RestartOnboarding(OnboardingEnum.WIN);
            first.Hub.Data.SaveState(synchronize: false);
            first.Host.Step();
        }

        using var rig = new ShellRig(folder);
        rig.RunUntil(() => rig.Current == SceneEnum.CAREER);
        // Both changes are made in memory and this test asks for no save. They survive the new
        // sign-in if it keeps the state instead of loading the older one.
        rig.State.SetPassedOnboarding(OnboardingEnum.CAREER);
        rig.State.activeTour = "E4RzhIIKyr";

        rig.Hub.ReInitialize();
        rig.RunUntil(() => rig.Current == SceneEnum.PLAYER);
        Assert.True(rig.State.IsPassedOnboarding(OnboardingEnum.CAREER));
        Assert.Equal("E4RzhIIKyr", rig.State.activeTour);
    }

    // Notifications, remote values, store and ads fail quietly: the player still gets home.
    [Theory]
    [InlineData("""{ "notifications": { "permission": "fail" } }""")]
    [InlineData("""{ "remote": { "fetch": "fail" } }""")]
    [InlineData("""{ "store": { "initialize": "fail" } }""")]
    [InlineData("""{ "store": { "initialize": "silent" } }""")]
    [InlineData("""{ "ads": { "initialize": "fail" } }""")]
    [InlineData("""{ "ads": { "initialize": "silent" } }""")]
    public void A_quiet_service_failure_shows_nothing_and_start_up_goes_on(string faults)
    {
        using var folder = new TempFolder();
        using (var first = new ShellRig(folder))
            first.BecomeReturningPlayer();

        using var rig = new ShellRig(folder, faults);
        // The longer limit leaves room for the silent services, which give no answer and have to
        // be waited out before start-up goes on.
        rig.RunUntil(() => rig.Current == SceneEnum.PLAYER, limitSeconds: 40);
        Assert.Null(rig.View.Error);
        Assert.DoesNotContain(rig.View.Requests, request => request is "error" or "fatal" or "auth" or "connection");
        // A quiet failure may still be logged. Taking the errors here keeps them from counting as
        // unexpected.
        rig.Host.Log.TakeErrors();
    }

    // Any other failure shows its dialog; pressing its button while the fault lasts shows it again, and once it is gone leads home.
    [Theory]
    [InlineData("""{ "reachability": { "check": "offline" } }""", "connection", false)]
    [InlineData("""{ "core": { "initialize": "fail" } }""", "fatal", false)]
    [InlineData("""{ "signIn": { "authenticate": "fail" } }""", "auth", false)]
    [InlineData("""{ "cloud": { "available": "fail" } }""", "auth", true)]
    [InlineData("""{ "analytics": { "initialize": "fail" } }""", "fatal", false)]
    public void A_blocking_failure_shows_its_dialog_whose_button_recovers_twice_in_a_row(string faults, string dialog, bool fromData)
    {
        using var folder = new TempFolder();
        using (var first = new ShellRig(folder))
            first.BecomeReturningPlayer();

        using var rig = new ShellRig(folder, faults);
        for (var round = 0; round < 2; round++)
        {
            rig.RunUntil(() => rig.View.Error is not null);
            // Two cases share the "auth" dialog and differ in where it came from: a failed sign-in
            // gives false, a failed cloud gives true. For the other dialogs the source does not
            // matter, and the && makes it false to match their rows.
            Assert.Equal((dialog, fromData), (rig.View.Error, rig.View.ErrorFromData && dialog == "auth"));
            Assert.NotEqual(SceneEnum.PLAYER, rig.Current);
            // In round 0 the button is pressed with the fault still there, so the dialog must
            // return for round 1. Then the fault is lifted just before the press, and that same
            // button leads home.
            if (round == 1)
                rig.SetFaults("{}");
            rig.View.Press(rig.Hub);
        }

        rig.RunUntil(() => rig.Current == SceneEnum.PLAYER);
        Assert.Null(rig.View.Error);
        Assert.Empty(rig.Dialogs.Asked);
        rig.Host.Log.TakeErrors();
    }

    [Fact]
    public void An_exception_escaping_a_step_shows_the_fatal_dialog_and_a_restart_on_the_splash_runs_start_up_again()
    {
        using var folder = new TempFolder();
        using (var first = new ShellRig(folder))
            first.BecomeReturningPlayer();

        using var rig = new ShellRig(folder);
        var builder = new ThrowingBuilder();
        // Set before this test runs a frame, so the first pass through start-up meets the throwing
        // builder.
        rig.Hub.PlayerBuilder = builder;
        rig.RunUntil(() => rig.View.Error == "fatal");
        // The failure leaves the player on the splash. A restart from here has no game screen to
        // leave and must still run start-up from the beginning.
        Assert.True(rig.IsLoaded(SceneEnum.SPLASH));
        Assert.Single(rig.Host.Log.TakeErrors());

        builder.Throws = false;
        rig.View.Press(rig.Hub);
        rig.RunUntil(() => rig.Current == SceneEnum.PLAYER);
        // One call failed and one succeeded. More would mean the restart had run the step twice.
        Assert.Equal(2, builder.Calls);
        Assert.Null(rig.View.Error);
    }

    private sealed class ThrowingBuilder : IPlayerBuilder
    {
        public bool Throws { get; set; } = true;

        public int Calls { get; private set; }

        public void Initialize()
        {
            // Counted before the throw, so that a failed call is included.
            Calls++;
            if (Throws)
                throw new InvalidOperationException("The builder broke");
        }
    }
}

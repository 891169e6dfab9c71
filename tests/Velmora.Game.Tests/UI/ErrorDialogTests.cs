/*
 * Checks the error dialogs that the view switches on and off, and how they share the screen with
 * an ordinary dialog. Toggling an error on marks its kind as active, hides any open screen dialog,
 * and shows the error after a short wait, so tests run time before they look for it. Whichever way
 * an error goes, its kind must become inactive again, or the next failure of that kind could not
 * show. Other tests cover the buttons for reconnecting, retrying and restarting, where the rig's
 * shell counts the probes and restarts they cause.
 */
using System.Numerics;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Persistence;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Tests.UI;

public sealed class ErrorDialogTests
{
    /// <summary>
    /// Each name needs its own case in the switch of the test below. Without one nothing would
    /// close the dialog, and the test would fail.
    /// </summary>
    public static TheoryData<string> WaysToGo => ["backdrop", "replaced", "restart", "terminate"];

    [Fact]
    public void AnErrorHidesTheScreenDialogAndBringsTheSameOneBackWhenSwitchedOff()
    {
        using var game = new UiRig();
        var result = game.Open(TestDialog.Kept);

        game.View.ToggleErrorModal(true);
        // After 0.2 seconds the screen dialog is still making way, so no error exists yet; by 0.8
        // it does.
        game.Run(0.2);
        Assert.Empty(game.FindAll<ErrorModal>());
        game.Run(0.6);
        var error = game.Find<ErrorModal>();
        // The screen dialog is hidden by a scale of zero and is still the current one, which is
        // what lets the same instance come back.
        Assert.Equal((Vector2.Zero, result), (result.Scale, game.View.CurrentScreenModal));

        // The closing button is picked as the last one inside the error, so this depends on the
        // order of the dialog's buttons.
        game.Click(game.FindAll<Velmora.Engine.Widgets.Controls.Button>(b => b.IsWithin(error))[^1]);
        game.Run(1);

        Assert.True(error.IsDestroyed);
        Assert.False(result.IsDestroyed);
        Assert.True(result.IsOpen);
        Assert.Equal(Vector2.One, result.Scale);
    }

    [Theory]
    [MemberData(nameof(WaysToGo))]
    public void AnErrorDialogThatGoesAnyWayLetsTheNextErrorOfItsKindShow(string way)
    {
        using var game = new UiRig();
        game.View.ToggleErrorModal(true);
        game.Run(0.6);
        var first = game.Find<ErrorModal>();

        switch (way)
        {
            case "backdrop":
                game.TapBackdrop();
                break;
            case "replaced":
                // A fatal error pushes the plain one out. It is then switched off in code, because
                // it does not answer the backdrop.
                game.View.ToggleErrorFatalModal(true);
                game.Run(1);
                Assert.Single(game.FindAll<ErrorFatalModal>());
                game.View.ToggleErrorFatalModal(false);
                break;
            case "restart":
                game.Shell.Activate(SceneEnum.SPLASH);
                break;
            case "terminate":
                first.Terminate();
                break;
        }

        game.Run(1);
        Assert.True(first.IsDestroyed);
        // Being destroyed is not enough: the kind must be free again as well, which the second
        // request below confirms by showing a new dialog.
        Assert.False(game.View.IsErrorActive(ErrorKind.Plain));

        game.View.ToggleErrorModal(true);
        game.Run(0.6);
        Assert.True(game.Find<ErrorModal>().IsOpen);
    }

    [Fact]
    public void TheNewestErrorWinsAndAReplacedOneDoesNotForgetTheHiddenScreenDialog()
    {
        using var game = new UiRig();
        var result = game.Open(TestDialog.Kept);
        game.View.ToggleErrorModal(true);
        game.Run(0.6);

        game.View.ToggleErrorConnectionModal(true);
        game.Run(0.7);
        Assert.Empty(game.FindAll<ErrorModal>());
        Assert.True(game.Find<ErrorConnectionModal>().IsOpen);
        // The connection error replaces another error, not the screen dialog, so the dialog hidden
        // at the start must still be remembered and come back at the end.
        Assert.Equal(result, game.View.CurrentScreenModal);

        game.View.ToggleErrorConnectionModal(false);
        game.Run(1);
        Assert.True(result.IsOpen);
    }

    [Fact]
    public void AnErrorHiddenForAChainedDialogGoesForGoodSoThatItsNextFailureShows()
    {
        using var game = new UiRig();
        var settings = game.Open(TestDialog.Template);
        game.View.ToggleErrorAuthModal(true, false);
        game.Run(0.6);
        var error = game.Find<ErrorAuthModal>();

        game.Open(TestDialog.Template, parent: settings);
        // No time is run after the chained dialog opens: the error is destroyed at once, not
        // hidden to return later, and its kind is free straight away.
        Assert.True(error.IsDestroyed);
        Assert.False(game.View.IsErrorActive(ErrorKind.Auth));

        game.View.ToggleErrorAuthModal(true, false);
        game.Run(0.7);
        Assert.True(game.Find<ErrorAuthModal>().IsOpen);
    }

    [Fact]
    public void OfTwoErrorsAskedForTogetherTheLaterOneShows()
    {
        using var game = new UiRig();
        game.Open(TestDialog.Kept);

        game.View.ToggleErrorModal(true);
        // A single frame passes, so the second error arrives while the first is still waiting for
        // the screen dialog to hide. The first must then never appear, and must not leave its kind
        // active.
        game.Step();
        game.View.ToggleErrorFatalModal(true);
        game.Run(1);

        Assert.Empty(game.FindAll<ErrorModal>());
        Assert.True(game.Find<ErrorFatalModal>().IsOpen);
        Assert.False(game.View.IsErrorActive(ErrorKind.Plain));
    }

    [Fact]
    public void OneReconnectTapProbesThreeTimesAndARepeatedRequestGivesTheButtonBack()
    {
        using var game = new UiRig();
        game.View.ToggleErrorConnectionModal(true);
        game.Run(0.6);
        var dialog = game.Find<ErrorConnectionModal>();

        var point = game.CentreOf(dialog.ButtonReconnect);
        // A drag from a point to itself in no time is a tap. The second comes at once and must not
        // start another round, which would make six probes and not three.
        game.Drag(point, point, 0);
        game.Drag(point, point, 0);
        game.Run(5);
        Assert.Equal((3, 0, false), (game.Shell.ProbeCount, game.Shell.ReInitializations, dialog.Reconnecting));
        // After three failed probes the button is back at full size, ready for another try.
        Assert.Equal(Vector2.One, dialog.ButtonReconnect.Scale);

        // Online at the second probe: start-up goes on with the button still away, then finds no connection itself.
        game.Shell.Probes.Enqueue(false);
        game.Shell.Probes.Enqueue(true);
        game.Click(dialog.ButtonReconnect);
        game.Run(4);
        // The count goes from 3 to 5: the second probe of this round succeeds, so a third is not
        // made and start-up is run again once.
        Assert.Equal((5, 1), (game.Shell.ProbeCount, game.Shell.ReInitializations));
        Assert.Equal(Vector2.Zero, dialog.ButtonReconnect.Scale);

        // Repeating the request for a dialog that is already open brings its button back, so that
        // it can be tapped again.
        game.View.ToggleErrorConnectionModal(true);
        game.Run(0.5);
        game.Click(dialog.ButtonReconnect);
    }

    [Fact]
    public void RetryWaitsForTheFailureToComeBackAndARefreshedDialogCanRetryAgain()
    {
        using var game = new UiRig();
        game.View.ToggleErrorAuthModal(true, false);
        game.Run(0.6);
        var dialog = game.Find<ErrorAuthModal>();

        game.Click(dialog.TryAgainButton);
        // The button stays off after a tap until the same error is requested again, which stands
        // for the retry having failed.
        Assert.False(dialog.TryAgainButton.Interactable);
        game.View.ToggleErrorAuthModal(true, false);
        Assert.True(dialog.TryAgainButton.Interactable);

        // The repeated request and the reset of the live dialog each leave their line in the log.
        Assert.Equal(["ToggleErrorAuthModal", "ToggleErrorAuthModal 2", "ToggleErrorAuthModal 3", "RESET"], game.Log.Lines.TakeLast(4));

        game.Click(dialog.TryAgainButton);
        // The second argument differs this time, and still the open dialog is refreshed in place
        // and not replaced.
        game.View.ToggleErrorAuthModal(true, true);
        game.Run(1);
        Assert.False(dialog.IsDestroyed);
        Assert.True(dialog.IsOpen);
        game.Click(dialog.TryAgainButton);
        // Three taps, each made while the button was on, give three new initializations.
        Assert.Equal(3, game.Shell.ReInitializations);

        dialog.Terminate();
        game.Run(0.5);
        Assert.False(game.View.IsErrorActive(ErrorKind.Auth));
    }

    [Fact]
    public void TheFatalDialogRestartsOnceAndIgnoresTheBackdrop()
    {
        using var game = new UiRig();
        game.View.ToggleErrorFatalModal(true);
        game.Run(0.6);
        var restart = game.FindAll<Velmora.Engine.Widgets.Controls.Button>(b => b.IsWithin(game.Find<ErrorFatalModal>()))[^1];

        // A tap on the backdrop must leave the dialog open, or the restart button would be gone
        // before the taps below.
        game.TapBackdrop();
        game.Run(0.5);
        var point = game.CentreOf(restart);
        game.Drag(point, point, 0);
        // The second tap lands on the same spot straight after the first and must not restart the
        // game twice.
        game.Drag(point, point, 0);

        Assert.Equal(1, game.Shell.Restarts);
    }

    /// <summary>
    /// The key decides which save the text speaks of, and the recovery decides what it says took
    /// its place, so each of the four pairs has its own words.
    /// </summary>
    [Theory]
    [InlineData("state", SaveRecovery.LastGoodCopy, "the last copy that could be read is used")]
    [InlineData("state", SaveRecovery.StartedAfresh, "your career starts afresh")]
    [InlineData("preference", SaveRecovery.LastGoodCopy, "Check music, sounds and language")]
    [InlineData("preference", SaveRecovery.StartedAfresh, "Your progress is not affected")]
    public void TheLoadErrorSaysWhichSaveWasUnreadableAndWhatTookItsPlace(string key, SaveRecovery recovery, string words)
    {
        using var game = new UiRig();
        var shown = game.View.ShowLoadError(new SaveLoadProblem(key, recovery));
        game.Run(0.6);
        var error = game.Find<ErrorModal>();

        Assert.Contains(words, error.Description.Text, StringComparison.Ordinal);
        // The returned task ends only when the player closes the dialog, so a caller can wait on
        // it before going on.
        Assert.False(shown.IsCompleted);
        game.Click(game.FindAll<Velmora.Engine.Widgets.Controls.Button>(b => b.IsWithin(error))[^1]);
        game.Run(0.6);
        Assert.True(shown.IsCompleted);
    }
}

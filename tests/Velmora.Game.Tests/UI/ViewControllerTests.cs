/*
 * Drives the ViewController on a headless UiRig to check how scene changes, the persistent bars
 * and the dialogs affect one another. Closing and opening take simulated time, so the tests run
 * the clock before they look at the result.
 */
using Velmora.Game.Shell.Scenes;
using Velmora.Game.UI.Bars;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Tests.UI;

public sealed class ViewControllerTests
{
    [Fact]
    public void TheSplashClosesEveryDialogHidesTheBarsAndAsksTheScreensToGo()
    {
        using var game = new UiRig();
        game.MakeBars();
        var dialog = game.Open(TestDialog.Kept);
        var unloads = 0;
        // Counts the requests heard at the stage's root; the splash must send one, not one per
        // dialog or bar.
        game.Stage.Root.Listen(ViewController.ScreenUnloadRequested, () => unloads++);

        game.Shell.Activate(SceneEnum.SPLASH);
        game.Run(0.6);

        Assert.True(dialog.IsDestroyed);
        Assert.Equal(1, unloads);
        Assert.False(game.View.TopBar!.BarActive || game.View.BottomBar!.BarActive);
        Assert.False(game.View.TopBar.Active);
        Assert.False(game.View.BlurOverlay.Visible);
    }

    [Fact]
    public void TheBarsAnswerNothingBeforeTheyExistAndAreMadeOnce()
    {
        using var game = new UiRig();
        // UiRig makes no bars until MakeBars is called, so this call must neither fail nor create
        // them.
        game.View.ResolvePersistentBars(true, true);
        Assert.False(game.View.PersistentUIAvailable);

        game.MakeBars();
        game.Await(game.View.InstantiatePersistentUI());

        Assert.Single(game.FindAll<BottomBar>());
        Assert.True(game.View.TopBar!.BarActive && game.View.BottomBar!.BarActive);
    }

    [Fact]
    public void AScreenDialogAskedForOverTheConnectionErrorClosesItFirst()
    {
        using var game = new UiRig();
        game.View.ToggleErrorConnectionModal(true);
        game.Run(0.6);
        var error = game.Find<ErrorConnectionModal>();

        var opening = game.View.InstantiateScreenModal(TestDialog.Template);
        game.Run(0.2);
        // After 0.2 seconds the error is still closing, so the new dialog's task must wait for it.
        Assert.False(opening.IsCompleted);
        var dialog = game.Await(opening);
        game.Run(0.4);

        Assert.True(error.IsDestroyed);
        Assert.True(dialog.IsOpen);
        Assert.False(game.View.IsErrorActive(ErrorKind.Connection));
    }
}

/*
 * Checks how dialogs share the screen: one is open at a time, a child hides its parent and hands
 * back to it, and the backdrop blur goes with the last one. Each test opens TestDialog templates
 * on a UiRig, closes them by click, backdrop tap or request, and runs the animations out before
 * looking. A scale of one means shown and zero means hidden, while IsDestroyed tells a closed
 * dialog from one that is only waiting. ModalController.ModalActive is static, so it tells of the
 * game's dialogs as a whole.
 */
using System.Numerics;
using Velmora.Game.UI.Dialogs;

namespace Velmora.Game.Tests.UI;

public sealed class ModalControllerTests
{
    [Fact]
    public void OnlyTheFirstOfTwoDialogsMadeInOneFrameOpens()
    {
        using var game = new UiRig();
        // Neither call is awaited, so both dialogs are under way before a frame runs.
        var first = game.View.InstantiateUIElement(TestDialog.Template, game.ScreenCanvas, Vector2.Zero, "MODALS");
        var second = game.View.InstantiateUIElement(TestDialog.Template, game.ScreenCanvas, Vector2.Zero, "MODALS");
        game.Run(0.6);

        Assert.True(ModalController.ModalActive);
        Assert.Equal(Vector2.One, game.Await(first).Scale);
        Assert.Equal(Vector2.Zero, game.Await(second).Scale);
    }

    [Fact]
    public void ADoubleClickPaysOnceBecauseAClosingDialogTakesNoInput()
    {
        using var game = new UiRig();
        var dialog = game.Open(TestDialog.Template);
        var point = game.CentreOf(dialog.Pay);

        game.Drag(point, point, 0);
        // No Run comes between the two presses, so the second lands while the dialog is still
        // closing.
        game.Drag(point, point, 0);
        game.Run(0.5);

        Assert.Equal(1, dialog.Payments);
        Assert.True(dialog.IsDestroyed);
        Assert.False(ModalController.ModalActive);
    }

    [Fact]
    public void AChildGivesWayToItsParentAndABackdropTapClosesOnlyTheOpenDialog()
    {
        using var game = new UiRig();
        var settings = game.Open(TestDialog.Template);
        var credits = game.Open(TestDialog.Template, parent: settings);
        // The parent is scaled to zero and not destroyed, so it can come back when the child
        // closes.
        Assert.Equal((Vector2.Zero, credits), (settings.Scale, game.View.CurrentScreenModal));

        // The kept parent hears the tap too, but only the open child answers it, and hands over to the parent.
        game.TapBackdrop();
        game.Run(0.6);

        Assert.True(credits.IsDestroyed);
        Assert.False(settings.IsDestroyed);
        Assert.Equal(Vector2.One, settings.Scale);
        Assert.True(ModalController.ModalActive);
        Assert.True(game.View.BlurOverlay.Visible);

        game.Click(settings.Pay);
        game.Run(0.6);
        Assert.True(settings.IsDestroyed);
        Assert.False(game.View.BlurOverlay.Visible);
    }

    [Fact]
    public void ADialogThatIsTheOnlyWayOnIgnoresTheBackdrop()
    {
        using var game = new UiRig();
        var dialog = game.Open(TestDialog.Kept);

        game.TapBackdrop();
        game.Run(0.6);

        Assert.True(dialog.IsOpen);
        Assert.True(ModalController.ModalActive);
    }

    [Fact]
    public void ClosingEverythingDestroysTheWholeChainAndReopensNothing()
    {
        using var game = new UiRig();
        var settings = game.Open(TestDialog.Template);
        var credits = game.Open(TestDialog.Template, parent: settings);

        // Unlike a backdrop tap, this must not hand over from child to parent, or settings would
        // open again.
        game.View.RequestModalsClose();
        game.Run(0.6);

        Assert.True(settings.IsDestroyed && credits.IsDestroyed);
        Assert.False(ModalController.ModalActive);
        Assert.Null(game.View.CurrentScreenModal);
    }

    [Fact]
    public void AKeptDialogOpensAgainAsTheSameObject()
    {
        using var game = new UiRig();
        var dialog = game.Open(TestDialog.Template);

        dialog.CloseModal(true, true);
        game.Run(0.5);
        // ReOpenScreenModal takes no argument, so the dialog has to be made the current one first.
        game.View.SetCurrentScreenModal(dialog);
        game.View.ReOpenScreenModal();
        game.Run(0.5);

        Assert.Equal(Vector2.One, dialog.Scale);
        Assert.True(dialog.IsOpen);
    }

    [Fact]
    public void ADialogThatGoesWithItsScreenWhileOpenTakesTheBackdropAndLeavesTheNextOneFree()
    {
        using var game = new UiRig();
        var dialog = game.Open(TestDialog.Template);

        // Destroying skips CloseModal, so the backdrop and the claim on the screen have to be
        // released by the destruction itself. The next dialog could not open otherwise.
        dialog.Destroy();
        game.Run(0.6);
        Assert.False(game.View.BlurOverlay.Visible);
        var next = game.Open(TestDialog.Template);

        Assert.True(next.IsOpen);
    }
}

/*
 * Drives the match HUD through the static GameScreenBridge and through clicks on its dialogs, with
 * a fake match from MatchFrameRig behind it that records pauses and leaves. LoadHud has to come
 * first, since it books the match and loads the scene the bridge calls act on. Changes are
 * animated, so the tests let the driver run for a fraction of a second before they read a text,
 * position or dialog state.
 */
using System.Numerics;
using Velmora.Game.Match.Bridge;
using Velmora.Game.Match.Hud;
using Velmora.Game.UI.Dialogs;

namespace Velmora.Game.Tests.Match.Hud;

public sealed class GameScreenTests
{
    [Fact]
    public void TheBoardShowsCapitalShortNamesCountsPointsAndAdvantageAndEveryHeaderStartsAtNil()
    {
        using var rig = new MatchFrameRig();
        var board = rig.LoadHud().scoreBoard;

        GameScreenBridge.ShowHeader("Ada", "Kalinowska", isPlayer: true);
        GameScreenBridge.UpdateBall(true);
        rig.Driver.Run(0.5);
        // The header puts the names it is given into capitals but does not cut them: the ten
        // letters of Kalinowska come back whole, so a caller that wants three letters must pass
        // three.
        Assert.Equal(("ADA", "KALINOWSKA", true), (board.textPlayerShort.Text, board.textOpponentShort.Text, board.ballIsPlayer));
        Assert.Equal(ScoreBoard.ballPosY, board.rectBall.AnchoredPosition.Y);
        Assert.Equal(1, rig.Hud.pausePanel.Alpha);

        GameScreenBridge.SetScore(3, 3);
        rig.Driver.Run(0.4);
        GameScreenBridge.SetScoreAd(true);
        rig.Driver.Run(0.4);
        // Advantage replaces the leader's count with AD and blanks the other side. The next
        // UpdateScore goes on from the count beneath, so 3 becomes 4, while the opponent's side
        // stays blank.
        Assert.Equal(("<size=40>AD", ""), (board.textPlayerScore.Text, board.textOpponentScore.Text));
        GameScreenBridge.UpdateScore(true);
        GameScreenBridge.UpdateBall(false);
        rig.Driver.Run(0.5);
        Assert.Equal(("4", "", false), (board.textPlayerScore.Text, board.textOpponentScore.Text, board.ballIsPlayer));
        Assert.Equal(-ScoreBoard.ballPosY, board.rectBall.AnchoredPosition.Y);

        // A new header resets the texts and the stored counts alike; with the texts alone at zero,
        // the next UpdateScore would count on from the old score.
        GameScreenBridge.ShowHeader("Ada", "Kal", isPlayer: false);
        rig.Driver.Run(0.5);
        Assert.Equal(("0", "0", 0, 0), (board.textPlayerScore.Text, board.textOpponentScore.Text, board.playerScore, board.opponentScore));
        Assert.Equal("KAL", board.textOpponentShort.Text);
        GameScreenBridge.HideHeader();
        rig.Driver.Run(0.5);
        Assert.Equal(ScoreBoard.outPosY, board.AnchoredPosition.Y);
    }

    [Fact]
    public void APopUpShrinksAwayOnItsOwnAndAScorePopUpWithAnActionLeavesTheDimOn()
    {
        using var rig = new MatchFrameRig();
        var hud = rig.LoadHud();

        GameScreenBridge.PopUpText("Perfect");
        rig.Driver.Run(0.3);
        // At 0.3 s the text has grown past its full size; at 1.4 s it has shrunk to nothing
        // without a further call.
        Assert.True(hud.popUpText.Scale.X > 1);
        rig.Driver.Run(1.1);
        Assert.Equal(Vector2.Zero, hud.popUpText.Scale);

        var done = 0;
        GameScreenBridge.PopUpScore("Ada", "Ilse", 4, 2, () => done++);
        rig.Driver.Run(1.5);
        Assert.Equal(("4-2", 1), (hud.scoreRow.Texts[1].Text, done));
        // With an action given, the dim stays on after the pop-up has gone and the action has run
        // once. The second pop-up passes null and takes the dim away when it ends.
        Assert.True(rig.Game.View.Overlay.Visible);
        GameScreenBridge.PopUpScore("Ada", "Ilse", 5, 2, null);
        rig.Driver.Run(2);
        Assert.False(rig.Game.View.Overlay.Visible);
    }

    [Fact]
    public void LeavingAsksFirstAndCancelGoesBackToThePauseWithTheMatchStillStopped()
    {
        using var rig = new MatchFrameRig();
        var hud = rig.LoadHud();
        GameScreenBridge.ShowHeader("Ada", "Kal", isPlayer: true);
        rig.Driver.Run(0.5);

        rig.Driver.Click(hud.PauseButton);
        rig.Driver.Run(0.5);
        var pause = rig.Driver.Find<PauseModal>();
        Assert.True(pause.IsOpen && rig.Match.Paused);
        // Opening the pause while it is already open must not stack a second dialog.
        hud.OpenModalPause();
        rig.Driver.Run(0.5);
        Assert.Single(rig.Driver.FindAll<PauseModal>());

        rig.Driver.Click(pause.LeaveButton.Button);
        rig.Driver.Run(0.8);
        var leave = rig.Driver.Find<LeaveModal>();
        Assert.True(leave.IsOpen && !pause.IsDestroyed && rig.Match.Paused);
        // A request to close the overlay does not dismiss the leave question; it takes one of its
        // buttons.
        rig.Game.View.RequestOverlayClose();
        rig.Driver.Run(0.5);
        Assert.True(leave.IsOpen);

        rig.Driver.Click(leave.CancelButton.Button);
        rig.Driver.Run(0.6);
        Assert.True(pause.IsOpen && leave.IsDestroyed && rig.Match.Paused);
        // The pause dialog waits beneath the question and comes back without pausing the match
        // again, so the count stays at 1 for the whole detour.
        Assert.Equal(1, rig.Match.Pauses);

        rig.Driver.Click(pause.ResumeButton.Button);
        rig.Driver.Run(0.6);
        Assert.True(pause.IsDestroyed);
        Assert.False(rig.Match.Paused);
    }

    [Fact]
    public void ConfirmingTheLeaveEndsTheMatchOnceAsLostAndShowsItsResult()
    {
        using var rig = new MatchFrameRig();
        var hud = rig.LoadHud();
        hud.OpenModalPause();
        rig.Driver.Run(0.5);
        rig.Driver.Click(rig.Driver.Find<PauseModal>().LeaveButton.Button);
        rig.Driver.Run(0.8);
        var leave = rig.Driver.Find<LeaveModal>();

        rig.Driver.Click(leave.LeaveButton.Button);
        // Calls the handler again while the dialog is still closing, as a double tap would; the
        // match must be left once.
        leave.LeaveGame();
        rig.Driver.Run(0.8);

        Assert.Equal(1, rig.Match.Leaves);
        var config = rig.Game.Hub.Cache.Center.GameConfig!;
        // The loss is written from the fake match: its own 3 points and 1 ace are kept, and the
        // opponent is given the full MatchLength of 7. The result stays pending until it is
        // resolved.
        Assert.Equal((false, 3, 7, 1, 0, true), (config.won, config.playerScore, config.opponentScore, config.playerAces, config.opponentAces, config.pendingResolve));
        var result = rig.Driver.Find<ResultMatchModal>();
        Assert.True(result.IsOpen && leave.IsDestroyed);
        Assert.Empty(rig.Driver.FindAll<PauseModal>());
        Assert.Contains("<color=#FF8080><font=\"GilroyBold SDF\">7</font></color>", result.textScore.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void TheTutorialsPauseHasNoWayOutAndAnOpenDialogKeepsThePauseShut()
    {
        using var rig = new MatchFrameRig();
        rig.Match.TutorialActive = true;
        var hud = rig.LoadHud();
        hud.OpenModalPause();
        rig.Driver.Run(0.5);
        Assert.False(rig.Driver.Find<PauseModal>().LeaveButton.ActiveInTree);

        hud.ClosePauseDialog();
        rig.Driver.Run(0.5);
        Assert.False(rig.Match.Paused);
        GameScreenBridge.ShowMatchResult();
        rig.Driver.Run(0.5);
        // With the result open, neither call may do anything: no pause dialog appears, and closing
        // the pause must not close the result in its place.
        hud.OpenModalPause();
        hud.ClosePauseDialog();
        rig.Driver.Run(0.5);
        Assert.Empty(rig.Driver.FindAll<PauseModal>());
        Assert.True(rig.Driver.Find<ResultMatchModal>().IsOpen && ModalController.ModalActive);
    }
}

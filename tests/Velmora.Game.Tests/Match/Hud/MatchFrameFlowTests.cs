/*
 * Plays one career match through the real hub, match controller and HUD, where the other HUD tests
 * use a fake match. The single test is one long sequence: load, wait for the board and the end of
 * the intro, pause and resume with Escape, leave, and return to the lobby with the loss. Each
 * stage depends on the one before, so a step moved or dropped changes what the later checks see.
 */
using Velmora.Engine.Input;
using Velmora.Game.Match.Flow;
using Velmora.Game.Match.Hud;
using Velmora.Game.Match.Player;
using Velmora.Game.State.Records;
using Velmora.Game.Tests.Shell.Fixtures;
using Velmora.Game.Tests.UI;

namespace Velmora.Game.Tests.Match.Hud;

public sealed class MatchFrameFlowTests
{
    [Fact]
    public void TheHudJoinsARealMatchShowsItsBoardAndEscapePausesAndResumesIt()
    {
        using var folder = new TempFolder();
        using var game = HubGame.WithCareerMatch(folder, new DataFormula.CharacterState { uid = "rival", name = "Ilse", surname = "Kalinowska", country = "AT", stats = new() });
        var hub = game.Hub;

        hub.LoadGame();
        game.Driver.RunUntil(() => game.Driver.FindAll<GameScreen>().Count == 1, limitSeconds: 20);
        var hud = game.Driver.Find<GameScreen>();
        game.Driver.Step(2);
        var controller = CommonScript.i!.gameController!;
        Assert.Same(hud, controller.gameScreen);
        Assert.Same(hud.Markers, PlayerAids.Current);

        game.Driver.RunUntil(() => hud.scoreBoard.AnchoredPosition.Y < 0, limitSeconds: 20);
        // The opponent's surname is Kalinowska: in a real match it is cut to three letters before
        // it reaches the board.
        Assert.Equal("KAL", hud.scoreBoard.textOpponentShort.Text);
        game.Driver.RunUntil(() => !controller.intro, limitSeconds: 20);

        game.Driver.Key(Key.Escape);
        game.Driver.Run(0.5);
        Assert.True(controller.paused && game.Driver.Find<PauseModal>().IsOpen);
        // The same key goes both ways: it opens the pause when none is open and resumes when one
        // is.
        game.Driver.Key(Key.Escape);
        game.Driver.Run(0.6);
        Assert.False(controller.paused);
        Assert.Empty(game.Driver.FindAll<PauseModal>());

        // Leaving ends the match behind its result, which leads back to the tour lobby with the loss.
        game.Driver.Click(hud.PauseButton);
        game.Driver.Run(0.5);
        game.Driver.Click(game.Driver.Find<PauseModal>().LeaveButton.Button);
        game.Driver.Run(0.8);
        game.Driver.Click(game.Driver.Find<LeaveModal>().LeaveButton.Button);
        game.Driver.Run(0.8);
        var result = game.Driver.Find<ResultMatchModal>();
        Assert.True(controller.matchEnded && !controller.paused);
        // Leaving happens from a paused match, so time has to run again, or the rest of the way
        // out would stand still.
        Assert.True(game.Driver.Stage.Time.Scale > 0);
        // Gives the ended match three seconds in which it could wrongly open a second result or
        // close the first.
        game.Driver.Run(3);
        Assert.True(result.IsOpen);
        Assert.Single(game.Driver.FindAll<ResultMatchModal>());

        game.Driver.Click(result.buttonFinish.Button);
        game.Driver.RunUntil(() => game.Current == Velmora.Game.Shell.Scenes.SceneEnum.MATCH, limitSeconds: 20);
        Assert.Equal(0, Velmora.Game.Shell.Launch.ReturnTargets.MatchTargetResult!.playerScore);
        // The static reference to the match must be cleared once the lobby is back, or the next
        // match would find the old one.
        Assert.Null(CommonScript.i);
    }
}

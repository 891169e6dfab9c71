using System.Numerics;
using Microsoft.Extensions.Logging;
using Velmora.Engine;
using Velmora.Engine.Input;
using Velmora.Game.Match.Bridge;
using Velmora.Game.Match.Player;
using Velmora.Game.Match.Rules;
using Velmora.Game.Match.Shared;

namespace Velmora.Game.Match.Flow;

// The match's course: intro, each frame, pause, time scale, retry, the end and the hand-back.
public sealed partial class GameController
{
    private TimeScaleEase ease;

    public void OnUpdate()
    {
        // Once the characters have gone back, the match only waits for its scene to go.
        if (models[PLAYER] is null)
            return;
        if (intro && (cmn!.isInput || Stage.Input.WasPressed(Key.Escape)))
            SkipIntroNow();
        else if (!intro && Stage.Input.WasPressed(Key.Escape))
            OnEscape();

        // On the match's clock: a paused match, or the lesson's frozen moment, holds the crowd where it is.
        var volume = hub.SoundAllowed ? crowdLevel + ((crowdVolume - crowdLevel) * Math.Clamp(Stage.Time.Delta, 0, 1)) : 0;
        SetCrowdLevel(volume);
        if (paused)
            return;

        Stage.Time.Scale = ease.Advance(Stage.Time.Scale, Stage.Time.RealDelta);
        var game = vc[VC_GAME];
        var ratio = Math.Clamp(User.getPlayerToBaselineRatio(), 0, 1);
        game.FollowOffset = new Vector3(0, CameraHeight, -28 + (4 * ratio));
        game.NearClip = CameraNearClip;
    }

    /// <summary>The serve glow follows the ball through the toss, brightest at its top.</summary>
    public void OnLateUpdate()
    {
        sprBallGlow.Visible = ball.ballType == Flight.BallType.THROW && ball.simulateBall && !ball.interrupted;
        if (!sprBallGlow.Visible)
            return;
        var t = ball.throwSpeed > 0 ? 1 - (MathF.Abs(ball.velocityVector.Y) / ball.throwSpeed) : 0;
        sprBallGlow.Position = ball.Position;
        sprBallGlow.Material.Color = MatchColors.ServeGlow(t);
    }

    /// <summary>Escape toggles the pause dialog; under another dialog the HUD ignores it.</summary>
    private void OnEscape()
    {
        if (paused)
        {
            if (gameScreen is null)
                Resume();
            else
                gameScreen.ClosePauseDialog();
        }
        else if (gameScreen is not null)
        {
            gameScreen.OpenModalPause();
        }
        else
        {
            Pause();
        }
    }

    private void OnFocusChanged(bool focused)
    {
        if (focused || paused || matchEnded || intro)
            return;
        Stage.Log.LogInformation("on app pause");
        gameScreen?.OpenModalPause();
        Pause();
    }

    /// <summary>Stops play: input off, the user's animation frozen, time stopped. Not during the intro nor after the end.</summary>
    public void Pause()
    {
        if (paused || intro || matchEnded)
            return;
        if (tour is not null)
            txtSwipeScore = $"{tour.type} {tour.GetTrophies()}";
        User.ResetInput();
        User.SetInputEnabled(false);
        User.SetAnimatorSpeed(0);
        paused = true;
        Stage.Time.Scale = 0;
    }

    /// <summary>Play goes on; the time scale returns to its target on the next frame, and input comes back a moment later.</summary>
    public void Resume()
    {
        if (!paused)
            return;
        Stage.Log.LogInformation("resume");
        User.SetAnimatorSpeed(1);
        paused = false;
        Stage.Time.Scale = 1;
        User.ReenableInput();
    }

    /// <summary>Eases the time scale to <paramref name="scale"/> (exactly 1 means the play scale) over unscaled seconds.</summary>
    public void SetTimeScale(float scale, float duration)
    {
        var target = scale == 1 ? defaultTimeScale : scale;
        Stage.Time.Scale = ease.Start(Stage.Time.Scale, target, duration);
    }

    /// <summary>The session's start button: the user may play.</summary>
    public void StartGame() => EnablePlayerInput();

    public void EnablePlayerInput() => User.SetInputEnabled(true);

    /// <summary>Scores, serve and flags back to the start of a match; the user serves first.</summary>
    public void StartNewMatch()
    {
        User.SetInputEnabled(false);
        tieBreak = false;
        actualSet = 0;
        faults = 0;
        score[PLAYER] = score[AI] = 0;
        returnCounter = 0;
        setScore = [new int[6], new int[6]];
        servingPlayer = PLAYER;
        servingSide = 0;
        foreach (var side in players)
        {
            side.ResetStamina();
            side.aceValue = 0;
        }
    }

    /// <summary>Plays the same match again from 0:0; the board is told only once the serve is reset.</summary>
    public void Retry()
    {
        Stage.Log.LogInformation("RETRY");
        if (RestartTraining())
            return;
        CancelPointEnd();
        paused = false;
        Stage.Time.Scale = 1;
        StartNewMatch();
        ShowScoreTable();
        GameScreenBridge.UpdateBall(servingPlayer == PLAYER);
        GameScreenBridge.SetScore(0, 0);
        PreparePlayersForServe();
        MovePlayersToTargetPositions();
        User.SetInputEnabled(true);
        User.ResetInput();
        matchEnded = false;
    }

    /// <summary>Ends the gameplay tutorial's match without scoring it.</summary>
    public void EndMatch(bool playerWin)
    {
        if (playerWin)
        {
            cmn!.AddStatistic(CounterTotalWon);
            cmn.AddStatistic(cmn.gameType == GameType.GAME_QUICK ? CounterQuickWon : CounterCareerWon);
        }

        matchEnded = true;
        gameInterrupted = false;
        User.playerState = PlayerController.STATE_GO_SERVE;
        Opponent.playerState = PlayerController.STATE_IDLE;
    }

    /// <summary>The user has left the match: it ends here, and nothing behind the result may score again.</summary>
    public void LeaveMatch()
    {
        matchEnded = true;
        CancelPointEnd();
        ball.Interrupt();
        User.ResetInput();
        User.SetInputEnabled(false);
    }

    public void Forfeit()
    {
        paused = false;
        Stage.Time.Scale = 1;
    }

    /// <summary>Gives the characters back to the menus before the match scenes go.</summary>
    public void UnloadMenuModels()
    {
        // The match may stay loaded a while longer (an advertisement holds the way out): nothing it still runs may move the
        // characters once they are the menus' again.
        StopRoutines();
        vc[VC_GAME].Follow = null;
        Add(ball);
        for (var side = PLAYER; side <= AI; side++)
        {
            var court = players[side];
            court.UnloadFromGame();
            if (court is Engine.Scenes.Node node)
                node.Destroy();
            if (models[side] is { } model)
                model.LocalScale = menuScales[side];
        }

        if (ownModels)
        {
            models[PLAYER]?.Destroy();
            models[AI]?.Destroy();
        }
        else if (models[PLAYER] is { } user && models[AI] is { } opponent)
        {
            hub.ReturnModels(user, opponent);
        }

        models[PLAYER] = models[AI] = null;
    }

    public void ToggleServe() => toggleServingPlayer = !toggleServingPlayer;

    public void ChangeRestrictedShotType() => restrictedShotType = (restrictedShotType + 1) % 3;

    /// <summary>The shot-type button's label for a restriction.</summary>
    public static string RestrictedShotLabel(int restriction) => restriction switch
    {
        1 => "FH",
        2 => "BH",
        _ => "FH/BH",
    };

    public void ShowVignette(bool show)
    {
        foreach (var item in objVignette)
            item.Active = show;
    }

    public void StopSounds()
    {
        crowdVolume = 0;
        SetCrowdLevel(0);
    }
}

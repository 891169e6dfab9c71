using System.Numerics;
using Microsoft.Extensions.Logging;
using Velmora.Engine.Audio;
using Velmora.Engine.Timing;
using Velmora.Game.Match.Bridge;
using Velmora.Game.Match.Flight;
using Velmora.Game.Match.Player;
using Velmora.Game.Match.Rules;

namespace Velmora.Game.Match.Flow;

// The cycle between two points: the end reported by the ball, the score, the fade, the placement for the next serve.
public sealed partial class GameController
{
    /// <summary>How long the screen stays dark while the players are put back.</summary>
    public const float FadeHold = 0.25f;

    private const int CrowdApplause = 1;

    private Routine? pointEnd;
    private SoundHandle crowd;
    private float crowdLevel;

    /// <summary>The crowd's present loudness, on its way to <see cref="crowdVolume"/>.</summary>
    public float CrowdLevel => crowdLevel;

    /// <summary>The ball has ended the point: after <paramref name="delay"/> scaled seconds it is scored and the next serve prepared.</summary>
    public void GameInterruption(float delay, int code)
    {
        if (gameInterrupted || matchEnded)
            return;
        pointEnd = StartRoutine(PointEnd(delay, code));
    }

    /// <summary>Leaves a free-flying copy of the ball where it is, and hides and stops the ball itself.</summary>
    public void AddTempBall(Ball source)
    {
        var copy = new TempBall(courtBounds[cmn?.activeCourt ?? 0])
        {
            velocityVector = new Vector3(0, source.sinMax, 0),
            shotDirection = source.shotDirection,
            shotSpeed = source.shotSpeed,
        };
        (OwningScene ?? (Engine.Scenes.Node)this).Add(copy);
        copy.Position = source.Position;
        copy.Rotation = source.Rotation;
        source.Interrupt();
    }

    /// <summary>The first serve: the user serves it.</summary>
    public void CoinToss()
    {
        crowdVolume = cmn!.training ? 0 : 0.05f;
        servingPlayer = PLAYER;
        Stage.Log.LogInformation("coin toss: the user serves");
        PreparePlayersForServe();
        MovePlayersToTargetPositions();
        ShowScoreTable();
        GameScreenBridge.UpdateBall(servingPlayer == PLAYER);
        if (tutorialActive)
            User.SetInputEnabled(false);
    }

    /// <summary>The score board's header: both short names and who serves.</summary>
    public void ShowScoreTable()
    {
        if (tutorialActive)
            return;
        GameScreenBridge.ShowHeader(FormatShortName(hub.State.surname), FormatShortName(hub.Config?.opponent?.surname), servingPlayer == PLAYER);
    }

    /// <summary>Puts the server in the serve pose with the ball in hand and sends both players to their places.</summary>
    public void PreparePlayersForServe()
    {
        Stage.Log.LogInformation("PreparePlayersForServe {Step}", tutorialGpStep);
        if (tutorialActive && tutorialGpStep >= 6)
            servingPlayer = AI;
        if (!cmn!.training && Opponent.Body is { Active: false } away)
            away.Active = true;
        User.Body.Active = true;
        User.fieldPos = Opponent.fieldPos = 2;

        var (server, receiver) = servingPlayer == AI ? (Opponent, User) : (User, Opponent);
        server.PlayAnimatorState("Serve start");
        receiver.PlayAnimatorState("Move Tree");
        User.SetDefaultRotation(servingPlayer == PLAYER);
        Opponent.SetDefaultRotation(servingPlayer == AI);
        ball.PlaceBall(server.attachPoint);
        server.playerState = PlayerController.STATE_GO_SERVE;
        receiver.playerState = PlayerController.STATE_IDLE;
        if (servingPlayer == AI)
        {
            User.ResetSwipe();
            User.SetInputEnabled(true);
        }

        var idleOpponent = servingPlayer == AI && cmn.training && cmn.trainingType != CommonScript.TRAINING_POWER;
        var (userTarget, opponentTarget) = ServeRotation.Targets(servingPlayer, servingSide, baseLine1, baseLine2, idleOpponent);
        User.SetPlayerTarget(userTarget, 0.3f);
        if (opponentTarget is { } target)
            Opponent.SetPlayerTarget(target, 0.3f);

        foreach (var side in players)
        {
            side.ResetPlayerBasePos();
            side.SetEmote(-1);
            side.RestoreStamina();
        }

        User.SetInputEnabled(true);
    }

    /// <summary>Puts both players on their targets at once, facing their ends.</summary>
    public void MovePlayersToTargetPositions()
    {
        User.MoveToTarget(new Vector3(0, 1, 0));
        if (!cmn!.training || tutorialActive)
            Opponent.MoveToTarget(new Vector3(0, 180, 0));
    }

    /// <summary>The next serve: the side changes unless a second serve is due, and the fade puts the players back.</summary>
    public void PrepareForNextBall()
    {
        if (matchEnded)
            return;
        returnCounter = 0;
        ball.simulateBall = false;
        if (faults == 0 && !cmn!.training)
            servingSide = 1 - servingSide;
        if (!fadingPlayersToPosition)
            StartRoutine(FadePlayersToPosition());
    }

    private IEnumerable<Pause> PointEnd(float delay, int code)
    {
        if (!cmn!.training)
            PlayCrowd(CrowdApplause, 0.1f);
        gameInterrupted = true;
        User.Recover();
        Opponent.Recover();
        if (code == INT_FAULT)
            PlayRefereeSounds(SND_FAULT);
        yield return Engine.Timing.Pause.Scaled(delay);

        AddScore(code);
        PrepareForNextBall();
        gameInterrupted = false;
        pointEnd = null;
    }

    /// <summary>Drops a pending point end, so that nothing is scored after the match has been left or restarted.</summary>
    private void CancelPointEnd()
    {
        pointEnd?.Stop();
        pointEnd = null;
        gameInterrupted = false;
    }

    private IEnumerable<Pause> FadePlayersToPosition()
    {
        fadingPlayersToPosition = true;
        while (foregroundAlpha < 1)
        {
            foregroundAlpha = Math.Min(1, foregroundAlpha + (2 * Stage.Time.RealDelta));
            yield return Engine.Timing.Pause.NextFrame;
        }

        User.ResetState();
        Opponent.ResetState();
        tBallPredict?.Hide();
        ballPredictAI?.Hide();
        PreparePlayersForServe();
        MovePlayersToTargetPositions();
        yield return Engine.Timing.Pause.Scaled(FadeHold);

        while (foregroundAlpha > 0)
        {
            foregroundAlpha = Math.Max(0, foregroundAlpha - (2 * Stage.Time.RealDelta));
            yield return Engine.Timing.Pause.NextFrame;
        }

        foregroundAlpha = 0;
        fadingPlayersToPosition = false;
        crowdVolume = cmn!.training ? 0 : 0.05f;
    }

    private void StopCrowd()
    {
        if (!crowd.IsNone)
            Stage.Audio.Stop(crowd);
        crowd = default;
    }

    private void SetCrowdLevel(float volume)
    {
        crowdLevel = volume;
        if (sounds.crowdLoop is not { } loop)
            return;
        if (crowd.IsNone && volume > 0)
            crowd = Stage.Audio.Play(loop, volume, loop: true);
        else if (!crowd.IsNone)
            Stage.Audio.SetVolume(crowd, volume);
    }
}

/*
 * Starts the computer's serve and launches its shots. AIServeDecision only begins the serve
 * animation; a clip event later reaches AIBallServe through BallServe, while BallHit calls
 * AIBallHit when the racket meets a rally ball. Both launches pick a target from activeRect, add a
 * random error, keep the sum in ballTarget and pass it to the ball. AIBallServe readies the user
 * to receive by itself; after a rally shot BallHit does that.
 */
using Microsoft.Extensions.Logging;
using Velmora.Engine;
using Velmora.Game.Match.Flight;
using Velmora.Game.Match.Flow;

namespace Velmora.Game.Match.Player;

// The computer's decisions: when it serves, and where, how high, how fast and how well each of its shots goes.
public sealed partial class PlayerController
{
    /// <summary>The computer's shot error by difficulty: 2 easy, 1.5 medium, 1 hard.</summary>
    public float AIShotError { get; private set; } = 2;

    /// <summary>The computer serves as soon as the user stands in place.</summary>
    private void AIServeDecision()
    {
        // A user still on the way to a spot holds the serve back, as does an open tutorial window;
        // a missing opponent does not.
        if (gc is not { servingPlayer: GameController.AI } || opponent is { isTargetSet: true } || TutorialWindowVisible())
            return;
        CalculateServingAngles();
        SetPlayerState(PAS_SERVE_START);
    }

    /// <summary>The computer's serve, at contact.</summary>
    public void AIBallServe()
    {
        if (gc is not { } c || ball is not { } b)
            return;
        var box = activeRect;
        var target = OpponentRules.ServeTarget(random, box)
            + OpponentRules.GetAiRandomAccuracy(random, OpponentRules.ServeErrorRange(AIShotError));
        ballTarget = target;
        var boost = OpponentRules.ServeBoost(playerStats[STAT_SERVING], c.tourModificator);
        b.SetTarget(b.Position, target, b.Position.Y, BallType.SERVE, box, boost, 0.7f + random.Range(0f, 0.3f), GetStaminaCurveValue());
        aids.MarkBallTarget(target);
        SetMovementTarget(new System.Numerics.Vector3(0, 0, baseLineReceiveZ));
        if (opponent is not null)
        {
            opponent.canPlay = true;
            opponent.playerState = STATE_RECEIVING_SERVE;
            // In training outside the tutorial, the user's target area stays as it was.
            if (!Training || Tutorial)
                opponent.activeRect = c.courtRect[GameController.RECT_PLAYER];
        }

        playerState = STATE_WAITING_FOR_RETURN;
        if (Tutorial && c.tutorialGpStep == 7 && opponent is not null)
            opponent.AnimateSwipeHand(1, pause: true);
    }

    /// <summary>The computer's rally shot, at contact.</summary>
    /// <returns>Whether the ball was sent back; always, once the match is set up.</returns>
    public bool AIBallHit(BallType type)
    {
        if (gc is not { } c || ball is not { } b)
            return false;
        if (opponent is not null)
            opponent.shotAnim = null;
        var coefficient = GetOverallCoef();
        // One draw feeds both the shot's quality and its input speed, so the two are tied within a
        // shot.
        var r = random.Range(-1f, 1f);
        var roll = random.Next(100);
        var rect = activeRect;

        int? errorKind = null;
        var missChance = OpponentRules.MissChance(c.tourMissInc, c.returnCounter);
        c.txtRallyCounter += $"\n{missChance}%";
        // The roll runs from 0 to 99: a chance of 25 misses on 0 to 24, and a chance of 0 never
        // does.
        if (roll < missChance)
        {
            errorKind = random.Next(3);
            Stage.Log.LogDebug("miss {Kind}", errorKind);
        }

        var target = OpponentRules.RallyTarget(random, rect, errorKind);
        // The swing's type doubles as an index into playerStats, so type 2 reads the backhand
        // stat; with no swing chosen the forehand counts.
        b.SetShotStat(returningVolley ? playerStats[STAT_VOLLEY] : playerStats[shotAnim?.type ?? STAT_FOREHAND]);
        var quality = OpponentRules.ShotQuality(coefficient, r);
        b.SetShotQuality(quality);

        var perfect = opponent?.perfectShot == true;
        var scale = OpponentRules.MarkerScale(quality, perfect);
        // The marker gets the target before the error is added, so the ball may be sent off its
        // centre.
        aids.ShowLanding(true, target, scale);
        target += OpponentRules.GetAiRandomAccuracy(random, OpponentRules.AccuracyRange(coefficient, scale));
        ballTarget = target;

        var netShot = OpponentRules.RandomizeAINetShot(random, coefficient);
        var height = OpponentRules.RallyHeight(random, coefficient, netShot, perfect);
        c.PlayBallHit();
        var boost = OpponentRules.RallyBoost(coefficient, c.tourModificator, perfect);
        // The user's perfect swipe, read above, is used up here and affects this one answer only.
        if (opponent is not null)
            opponent.perfectShot = false;
        SetAfterAnimPlayerTarget(playerBasePos);
        if ((!Training || Tutorial) && opponent is not null)
            opponent.activeRect = c.courtRect[GameController.RECT_PLAYER];
        b.SetTarget(b.Position, target, height, type, rect, boost, OpponentRules.RallyInputSpeed(coefficient, r), GetStaminaCurveValue());
        aids.MarkBallTarget(target);
        return true;
    }
}

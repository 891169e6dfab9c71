using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Animation;
using Velmora.Game.Avatar.Clips;
using Velmora.Game.Match.Flight;
using Velmora.Game.Match.Shared;

namespace Velmora.Game.Match.Player;

// Meeting the coming ball: the hit point, the swing and when to start it, the window in which the racket can meet the ball,
// the contact itself, the serve's toss and strike, and the sparks.
public sealed partial class PlayerController
{
    /// <summary>How far from the strings the ball may be and still be hit.</summary>
    public const float ballDistanceHit = 2.5f;

    /// <summary>The line judges' lines: the left side line, the centre of the boxes and the right side line.</summary>
    public const int LineLeft = 0;

    public const int LineMid = 1;

    public const int LineRight = 2;

    private ShotCatalogue catalogue = ShotCatalogue.Build(false);
    private bool racketFading;
    private float racketAlpha;

    // Where the ball was on the window's last frame, and whether a reach is holding back for it to come nearer.
    private Vector3? ballSeenAt;
    private bool reachHeld;

    public ShotType shotType;
    public ShotAnim? shotAnim;
    public bool canPlay;
    public bool shotPossible;
    public bool shotDenied;
    public BallPos? ballPosHit;
    public Vector3 predictedHitpoint;
    public float predictedHitHeight;
    public bool returningVolley;
    public float playerSideOffset;
    public float playerFrontOffset;
    public float timeToShot;
    public float maxShortMult = 1;

    /// <summary>This player's last shot came from a perfect swipe; the other player answers it a little worse.</summary>
    public bool perfectShot;

    // The hit-point search's questions, made once rather than at every ball.
    private Func<Vector3, float>? timeToPoint;
    private Func<float, float>? timeQuality, depthQuality;

    public IReadOnlyList<ShotAnim> forehands => catalogue.forehands;

    public IReadOnlyList<ShotAnim> backhands => catalogue.backhands;

    /// <summary>A ball is on its way: choose where to meet it, with which swing, and run there.</summary>
    public void ReceiveBall(Vector3 dropPoint, Vector3 ballDirection, float ballSpeed)
    {
        shotDenied = false;
        canMove = true;
        if (AI && Training)
            return;
        if (AI && Tutorial && gc!.tutorialGpStep <= 8)
            return;
        if (ball is not { } b || b.IsFailShot(dropPoint))
            return;

        var serve = b.ballType == BallType.SERVE;
        ballPosHit = HitPointChoice.GetBestHitPoint(b.ballPositions, model.Position, serve, timeToPoint ??= PlayerTimeToPoint,
            timeQuality ??= spare => ball!.GetDeltaTimeQuality(spare, false), depthQuality ??= depth => ball!.receiveZQualityCurve.Evaluate(depth));
        if (ballPosHit is not { } hit)
            return;
        predictedHitpoint = hit.pos;
        canPlay = true;

        shotType = SideOf(hit.pos);

        // Does the ball bounce before it reaches the player's line? Then it is a groundstroke, else a volley.
        var crossing = b.IntersectionOnLineZ(playerBasePos.Z);
        var bouncesFirst = b.DistanceToPoint(dropPoint) < b.DistanceToPoint(crossing);
        returningVolley = !bouncesFirst;
        var left = BallArc.GroundDistance(crossing, dropPoint);
        predictedHitHeight = bouncesFirst
            ? b.GetHeightAtNormalizedPoint(0.8f * b.sinMax, left / (b.shotSpeed * b.sinDuration), 0, 0.5f)
            : b.GetHeightAtNormalizedPoint(b.sinMax, left / Math.Max(b.shotDistance, 1e-3f), 0, b.midVal);

        animator.Set(P.ShotHeight, hit.pos.Y);
        maxShortMult = ShotCatalogue.MaxShortMult(stamina, playerStats[STAT_STAMINA]);
        var timeLeft = hit.deltaT - PlayerTimeToPoint(hit.pos);
        shotAnim = catalogue.GetPossibleAnimationID(shotType, b.isOut, Training, timeLeft, hit.shotHeight, maxShortMult);
        if (gc is { } testers)
            testers.txtSwipeScore = $"RB{TesterLetter}: {shotAnim.animID}";

        playerSideOffset = shotAnim.xOff * -movementXDir;
        playerFrontOffset = shotAnim.yOff * -movementXDir;
        var runTo = new Vector3(hit.pos.X - playerSideOffset, hit.pos.Y, hit.pos.Z + playerFrontOffset);
        SetPlayerTargetUI(runTo, false);
        SetMovementTarget(runTo);
    }

    /// <summary>Forehand or backhand by the side the ball passes on (the testers may force one).</summary>
    private ShotType SideOf(Vector3 hit)
    {
        var onLeft = AI ? hit.X > model.Position.X : hit.X < model.Position.X;
        var type = onLeft == !leftHanded ? ShotType.BACKHAND : ShotType.FOREHAND;
        return gc?.restrictedShotType switch
        {
            1 => ShotType.FOREHAND,
            2 => ShotType.BACKHAND,
            _ => type,
        };
    }

    /// <summary>After a run, the swing is chosen again from where the player now stands, if time allows.</summary>
    public void UpdateBestPossibleShot()
    {
        if (playerState != STATE_RECEIVING_RETURN || (AI && Tutorial) || ballPosHit is not { } hit || ball is not { } b)
            return;
        var remaining = hit.deltaT - b.fullShotDuration;
        if (remaining <= 0.3f)
            return;
        shotType = SideOf(hit.pos);
        shotAnim = catalogue.GetBestShotFromCurrentPos(shotType, b.isOut, Training, remaining);
    }

    /// <summary>Starts the swing when the ball is due: compressed to arrive on time, or the reach when it is too late.</summary>
    public void UpdateShotAnimationStart()
    {
        if (!canPlay || shotAnim is not { } anim || ballPosHit is not { } hit || ball is not { } b)
            return;
        timeToShot = hit.deltaT - b.fullShotDuration;
        var d = GroundDistance(model.Position, targetPoint);
        if (anim.duration / timeToShot > maxShortMult && timeToShot < anim.duration && d < 1.5f && !anim.IsMiss)
        {
            movementRotation = defaultRotation;
            canPlay = false;
            animator.Set(P.ShotSpeedMultiplier, anim.duration / timeToShot);
            SetPlayerState(anim.animID);
            compensatePreshotAngle = GetDefaultAngleFromAvatar();
        }
        else if (timeToShot < 0.3f * maxShortMult)
        {
            shotAnim = anim = catalogue.GetReachAnim(shotType, b.isOut, Training);
            canPlay = false;
            movementRotation = defaultRotation;
            animator.Set(P.ShotSpeedMultiplier, maxShortMult * 1.4f);
            SetPlayerState(anim.animID);
            if (gc is { } testers)
                testers.txtSwipeScore = $"USS{TesterLetter}: {anim.animID}";
        }
        else if (timeToShot - anim.duration > 0.2f && !isTargetSet && gc is { } testers)
        {
            testers.txtSwipeScore = AI ? "USSA: -----" : "USSP: -----";
        }
    }

    /// <summary>Who the testers' texts speak of: A for the computer, P for the user.</summary>
    private string TesterLetter => AI ? "A" : "P";

    /// <summary>A swing may start up to 1.5 m short of its spot, or after a run that stopped short: the body slides the rest of
    /// the way, arriving as the ball does, to where this swing's strings meet the ball (the spot was chosen for the swing picked
    /// first, and a later choice or the reach meets the ball at another distance from the body).</summary>
    public void SlideIntoSwing(float dt)
    {
        if (shotAnim is not { isPlayable: true } anim || canPlay || ballPosHit is not { } hit || ball is not { } b
            || playerState is not (STATE_RECEIVING_RETURN or STATE_RECEIVING_SERVE) || animator.Get(P.PlayerState) != anim.animID)
            return;
        var left = hit.deltaT - b.fullShotDuration;
        var side = anim.animID == PAS_FH_POINT ? -anim.xOff : ContactPoints.For(anim.animID, hit.pos.Y).X;
        var spot = new Vector3(hit.pos.X - (side * movementXDir), 0, hit.pos.Z);
        var offset = spot - GroundPosition;
        if (left <= 0)
            return;

        // A swing started on the run turns the body square to the court by the time the ball comes.
        var share = Math.Min(1, dt / left);
        Yaw = AngleLerp(Yaw, defaultRotation.Y, share);
        model.Position += offset * share;
    }

    /// <summary>While the window is open: the swipe is finished and the racket may meet the ball.</summary>
    public void UpdateShot()
    {
        if (!shotPossible)
            return;
        if (swipeActive)
            FinishSwipe();
        if (AI || isValidSwipe())
            BallHit();
        // Once the swipe has met the ball, or a reach waits with it for the ball to come nearer, the rest of the touch is
        // ignored: it would start a new swipe in place of the one the reach is to play.
        if (!AI && isInput && (!shotPossible || reachHeld))
            invalidatedSwipe = true;
    }

    /// <summary>The contact: when the ball is within reach of the strings, this player's shot is launched.</summary>
    /// <remarks>A reach swing is started early and fast, so its window opens while the ball is still on its way: within reach,
    /// the ball is met on the frame it comes nearest the strings (or as the window closes), not the first frame it is in reach,
    /// where it would leave from up to 2.5 m off the racket.</remarks>
    /// <param name="closing">The window closes now: a ball in reach is met whether or not it would come nearer.</param>
    /// <returns>Whether the ball was sent back.</returns>
    public bool BallHit(bool closing = false)
    {
        if (ball is not { } b || gc is not { } c || !IsOpponentBall(b) || !b.simulateBall || c.gameInterrupted)
            return false;
        var strings = hitPoint.Position;
        var (seen, at) = (ballSeenAt, b.Position);
        ballSeenAt = at;
        reachHeld = false;
        if (Vector3.Distance(at, strings) > ballDistanceHit || MathF.Abs(at.Z - strings.Z) > 0.7f * ballDistanceHit)
            return false;
        if (!closing && shotAnim?.fieldPos == FieldPos.REACH && seen is { } before
            && Vector3.Distance(at + (at - before), strings) < Vector3.Distance(at, strings))
        {
            reachHeld = true;
            return false;
        }

        shotPossible = false;
        stamina = StaminaRules.UseStaminaShot(stamina, 3, shotAnim?.animID ?? 0, StaminaCoefficient);
        var sent = AI ? AIBallHit(BallType.FOREHAND) : PlayerBallHit(BallType.FOREHAND);
        ResetGesture();

        // A swing without a swipe that counts misses: the ball flies on and the other player has nothing to answer.
        if (!sent)
            return false;
        if (opponent is not null)
        {
            opponent.canPlay = true;
            opponent.playerState = STATE_RECEIVING_RETURN;
        }

        playerState = STATE_WAITING_FOR_RETURN;
        b.ResetTrail();
        EmitImpact();
        return true;
    }

    /// <summary>The ball was last hit by the other player.</summary>
    private bool IsOpponentBall(Ball b) => b.playerShot == AI;

    /// <summary>Clip event: the racket may meet the ball from now.</summary>
    public void EnableShotPossible()
    {
        if (ball is { } b && !IsOpponentBall(b))
            return;
        SetRacketTrail(1);
        shotPossible = true;
        canMove = false;
        ballSeenAt = null;
        reachHeld = false;
    }

    public void DisableShotPossible() => CloseShotWindow();

    /// <summary>The swing's state was left, on time or early: its window closes with it.</summary>
    internal void OnSwingLeft() => CloseShotWindow();

    /// <summary>A reach that held back for a ball still coming nearer meets it now, before the window shuts.</summary>
    private void CloseShotWindow()
    {
        if (shotPossible && reachHeld)
            BallHit(closing: true);
        shotPossible = false;
        reachHeld = false;
    }

    /// <summary>Clip event: the swing reaches the ball without a swipe that counts, and plays it to a wide circle mid-court.</summary>
    public void InvalidSwipeHit()
    {
        if (AI || isValidSwipe() || ball is not { } b || gc is not { } c)
            return;
        swipeDuration = SwipeRules.maxSwipeDuration;
        var depth = (c.serviceLine2.Z + c.baseLine2.Z) / 2;
        shotAimPoint = new Vector3(0, 0, depth);
        b.SetShotQuality(0);
        const float circle = 12;
        var error = SwipeRules.GetAccuError(random, circle, 4.8f * (1 - Math.Clamp(GetStaminaCurveValue(), 0, 1)));
        b.DrawPredictedTrajectory(ballPosHit?.pos ?? b.Position, shotAimPoint, tuning.maxSwipeHeight, 0.5f, Color.White);
        ballTarget = shotAimPoint + error;
        aids.ShowLanding(false, shotAimPoint, circle);
        BallHit();
    }

    /// <summary>Clip event: the serve's toss leaves the hand, rising at <paramref name="elevation"/> metres a second.</summary>
    public void BallThrow(float elevation)
    {
        if (ball is not { } b)
            return;
        SetRacketTrail(1);
        canMove = false;
        playerState = STATE_SERVING;
        b.Toss(elevation);
        if (gc?.servingSide == 0)
            aids.SetLineCheckers(LineLeft, LineMid);
        else
            aids.SetLineCheckers(LineMid, LineRight);
    }

    /// <summary>Clip event: the serve's strings meet the tossed ball.</summary>
    public void BallServe()
    {
        if (ball is not { } b || gc is not { } c)
            return;
        c.PlayBallHit();
        c.txtRallyCounter = "0";
        var step = c.sounds.At(c.sounds.sndSteps, 0);
        cmn?.playSound(step, AI ? 0.01f : 0.03f, random.Range(1f, 1.3f));
        defaultRotation = AI ? new Vector3(0, 180, 0) : Vector3.Zero;
        canMove = true;
        if (AI)
            AIBallServe();
        else
            PlayerBallServe();
        FadeRacketTrail();
        b.ResetTrail();
        ResetGesture();
        EmitImpact();
        ace = false;
    }

    /// <summary>The point is over: a chosen swing gives way to the recovery.</summary>
    public void Recover()
    {
        if (shotAnim is { } anim)
        {
            SetPlayerState(anim.type == 2 ? PAS_BH_RECOVER : PAS_FH_RECOVER);
            shotAnim = null;
        }

        canPlay = false;
    }

    /// <summary>Where the player goes after its shot: the user's chosen spot or the home on the line; the computer only part way.</summary>
    private void SetAfterAnimPlayerTarget(Vector3 point)
    {
        if (point == NoPosition || point == Vector3.Zero)
            point = playerBasePos;
        afterAnimPos = GetRactionPos(point);
    }

    /// <summary>The computer reacts only the share <c>reaction</c> of the way toward a point.</summary>
    public Vector3 GetRactionPos(Vector3 point) =>
        AI ? Vector3.Lerp(GroundPosition, point, Math.Clamp(reaction, 0, 1)) : point;

    public void SetAfterAnimPos() =>
        afterAnimPos = playerInputPosition != NoPosition && playerInputPosition != Vector3.Zero ? playerInputPosition : playerBasePos;

    /// <summary>In a training, after a swing: back to running, and to the after-shot spot unless a new swing may start.</summary>
    public void ShotAnimFinished()
    {
        SetPlayerState(PAS_MOVE);
        canMove = true;
        if (canPlay || afterAnimPos == Vector3.Zero)
            return;
        SetPlayerTargetUI(afterAnimPos, false);
        SetMovementTarget(afterAnimPos);
    }

    /// <summary>The user's movement target on court; nothing is shown for the computer.</summary>
    public void SetPlayerTargetUI(Vector3 point, bool isInput)
    {
        if (!AI)
            aids.ShowMoveTarget(false, point with { Y = 0.05f });
    }

    public void HideTargetUI()
    {
        if (!AI)
            aids.HideMoveTarget(false);
    }

    private void EmitImpact()
    {
        if (ball is { } b)
            aids.EmitImpact(b.Position);
        FadeRacketTrail();
    }

    private void SetRacketTrail(float alpha)
    {
        racketFading = false;
        racketAlpha = alpha;
        aids.SetRacketTrail(AI, alpha);
    }

    /// <summary>The racket's trail fades out over half a second.</summary>
    private void FadeRacketTrail() => racketFading = racketAlpha > 0;

    private void UpdateRacketTrail(float dt)
    {
        if (!racketFading)
            return;
        racketAlpha = Math.Max(0, racketAlpha - (2 * dt));
        racketFading = racketAlpha > 0;
        aids.SetRacketTrail(AI, racketAlpha);
    }

    /// <summary>The clips' events, by kind.</summary>
    private void OnClipEvent(ClipEvent clipEvent)
    {
        var kind = clipEvent.Kind;
        if (kind == ClipEvents.EnableShotPossible)
            EnableShotPossible();
        else if (kind == ClipEvents.DisableShotPossible)
            DisableShotPossible();
        else if (kind == ClipEvents.InvalidSwipeHit)
            InvalidSwipeHit();
        else if (kind == ClipEvents.BallThrow)
            BallThrow(clipEvent.Number);
        else if (kind == ClipEvents.BallServe)
            BallServe();
    }
}

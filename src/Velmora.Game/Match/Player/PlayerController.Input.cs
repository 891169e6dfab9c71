using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Graphics;
using Velmora.Game.Match.Flight;
using Velmora.Game.Match.Flow;

namespace Velmora.Game.Match.Player;

// The user's swipe: the touch sampled every frame, recorded on the ground, read as an aim, a landing circle and a serve.
public sealed partial class PlayerController
{
    /// <summary>The top-right corner, where the pause button sits, is not a court touch: right of this share of the width...</summary>
    public const float IgnoredCornerX = 0.9f;

    /// <summary>...and above this share of the height.</summary>
    public const float IgnoredCornerY = 0.82f;

    /// <summary>A touch's ray meets the ground within this distance or not at all.</summary>
    public const float TouchRayLength = 1000;

    /// <summary>The delay, in real seconds, before input comes back after a resume.</summary>
    public const float ReenableDelay = 0.1f;

    public static readonly Vector2 NoTouch = new(-1, -1);

    public Vector2 touchPos = NoTouch;
    public Vector2 lastTouchPos = NoTouch;
    public bool isInput;
    public float aimX;
    public float aimY;
    public Vector2 lastGesture;
    public readonly List<Vector3> swipePoints = [];
    public readonly List<Vector2> swipeTouches = [];
    public bool swipeActive;
    public float swipeDuration;
    public float swipeLength;
    public float swipeTimeStart;
    public float swipeTimeEnd;
    public float swipeScore;
    public Color swipeColor = Color.White;
    public Vector3 intendedDropPoint;
    public Vector3 swipeIntersect1;
    public Vector3 swipeIntersect2;
    public Vector3 shotAimPoint;
    public Vector3 shotAccuErr;
    public bool ace;
    public bool invalidatedSwipe;
    public ShotProperties returnProperties = new();

    /// <summary>Swipe tuning that testers may change during a match.</summary>
    public float swipeProjection = 50;

    /// <summary>The swipe values in force for this player; the testers' panels give the user's player changed ones.</summary>
    public SwipeTuning tuning = SwipeTuning.InForce;

    private Engine.Timing.Routine? reenable;

    /// <summary>The last swipe read as a shot.</summary>
    public sealed class ShotProperties(float shotSpeed = 0, float shotHeight = 0, float dropRadius = 0, int shotQualityType = 0)
    {
        /// <summary>Screen heights a second.</summary>
        public float shotSpeed = shotSpeed;

        public float shotHeight = shotHeight;

        /// <summary>The landing circle's diameter, metres.</summary>
        public float dropRadius = dropRadius;

        public int shotQualityType = shotQualityType;
    }

    /// <summary>Whether the tutorial shows a window over the court, which takes the touches.</summary>
    public Func<bool> TutorialWindowVisible { get; set; } = static () => false;

    private Vector2 ScreenSize => Stage.Input.WindowSize;

    private bool Paused => gc?.paused == true;

    public void SetInputEnabled(bool enabled) => inputEnabled = enabled;

    public void ResetInput()
    {
        touchPos = lastTouchPos = NoTouch;
        playerInputPosition = NoPosition;
    }

    /// <summary>Input comes back a moment after a resume, counted in real time so that a frozen tutorial cannot hold it.</summary>
    public void ReenableInput()
    {
        reenable?.Stop();
        reenable = After(ReenableDelay, EnableInput, Engine.Timing.Clock.Real);
    }

    private void EnableInput()
    {
        reenable = null;
        inputEnabled = true;
        ResetInput();
    }

    public void ResetSwipe()
    {
        swipePoints.Clear();
        swipeTouches.Clear();
        swipeScore = 0;
        swipeTimeStart = swipeTimeEnd = 0;
    }

    public void ResetGesture()
    {
        aimX = aimY = 0;
        lastGesture = Vector2.Zero;
    }

    /// <summary>Hides the user's landing marker between points.</summary>
    public void ResetShotPrediction() => gc?.tBallPredict?.Hide();

    /// <summary>Samples the touch: the pointer while held, no touch otherwise, none in the pause corner.</summary>
    public void UpdateInput()
    {
        if (AI || !inputEnabled || Paused || (Tutorial && TutorialWindowVisible()))
            return;

        lastTouchPos = touchPos;
        var input = Stage.Input;
        if (input.PointerReleased && lastTouchPos.X >= 0 && input.Pointer != lastTouchPos && !InIgnoredCorner(input.Pointer))
        {
            // The finger lifted away from where the last frame saw it: that last stretch belongs to the swipe.
            touchPos = input.Pointer;
            UpdatePlayerControl();
            lastTouchPos = touchPos;
        }

        touchPos = input.PointerHeld && !InIgnoredCorner(input.Pointer) ? input.Pointer : NoTouch;
        UpdatePlayerControl();
    }

    private bool InIgnoredCorner(Vector2 point) => point.X > IgnoredCornerX * ScreenSize.X && point.Y > IgnoredCornerY * ScreenSize.Y;

    private void UpdatePlayerControl()
    {
        if (gc?.matchEnded == true)
            return;
        if (!isInput)
            aids.ShowLiveAim(null);

        if (touchPos.X < 0)
        {
            FinishSwipe();
            isInput = false;
            invalidatedSwipe = false;
            return;
        }

        isInput = true;
        if (lastTouchPos.X < 0)
        {
            ResetGesture();
            StartSwipe();
            return;
        }

        aimX += touchPos.X - lastTouchPos.X;
        aimY += touchPos.Y - lastTouchPos.Y;
        lastGesture = aimX == 0 && aimY == 0 ? Vector2.Zero : new Vector2(aimX / ScreenSize.X, aimY / ScreenSize.Y);
        UpdateSwipe();
        if (isValidSwipe() && CanUpdateSwipe() && GetSwipeTarget() is { } aim && SwipeRules.IsUsableAim(aim))
            aids.ShowLiveAim(aim + new Vector3(0, 0.02f, 0));
    }

    private bool WaitingToServe => playerState == STATE_WAIT_FOR_SERVE_INPUT;

    private bool CanUpdateSwipe() => !Paused && !invalidatedSwipe
        && (playerState is STATE_RECEIVING_RETURN or STATE_RECEIVING_SERVE or STATE_SERVING || (WaitingToServe && !isTargetSet));

    private void StartSwipe()
    {
        if (!CanUpdateSwipe())
            return;
        swipePoints.Clear();
        swipeTouches.Clear();
        if (getTouchHit(touchPos) is not { } hit)
            return;

        aids.StartSwipeTrail();
        swipeActive = true;
        swipeDuration = 0;
        swipePoints.Add(hit);
        swipeTouches.Add(touchPos);
        if (!WaitingToServe)
            swipeTimeStart = BallProgress();
    }

    private void UpdateSwipe()
    {
        if (!CanUpdateSwipe())
            return;
        if (swipePoints.Count == 0 || !swipeActive)
        {
            StartSwipe();
            return;
        }

        if (getTouchHit(touchPos) is not { } hit)
            return;
        swipeDuration += Stage.Time.Delta;
        swipePoints.Add(hit);
        swipeTouches.Add(touchPos);
        if (isValidSwipe())
            aids.DrawSwipeTrail(swipePoints[0], hit);
    }

    /// <summary>Ends the swipe on touch up or at contact: its aim, kind and landing circle, and its preview.</summary>
    public void FinishSwipe()
    {
        if (invalidatedSwipe || !swipeActive || isClick())
            return;
        swipeActive = false;
        if (isValidSwipe())
        {
            if (GetSwipeTarget() is not { } aim || !SwipeRules.IsUsableAim(aim))
            {
                swipePoints.Clear();
                return;
            }

            shotAimPoint = aim;
            swipeTimeEnd = BallProgress();
            EvaluateSwipeProperties();
            PredictShot();
            aids.ColorSwipeTrail(swipeColor);
            if (Tutorial && gc!.tutorialGpStep == 7)
                gc.SetTimeScale(1, 0.5f);
        }

        aids.FadeSwipeTrail();
    }

    public bool isValidSwipe() => swipePoints.Count >= 2 && SwipeLength() >= tuning.swipeMinLength;

    public bool isClick() => swipePoints.Count >= 2 && Vector3.Distance(swipePoints[0], swipePoints[^1]) < SwipeRules.clickTreshold;

    public float SwipeLength() => swipeTouches.Count < 2 ? 0 : SwipeRules.SwipeLength(swipeTouches[0], swipeTouches[^1], ScreenSize.Y);

    /// <summary>Where a screen point meets the ground through the match camera: the ground is the whole plane y = 0.</summary>
    public Vector3? getTouchHit(Vector2 screenPoint)
    {
        if (landscapeCamera is not { } camera)
            return null;
        return GroundHit(camera.ScreenToRay(screenPoint, ScreenSize));
    }

    /// <summary>Where a ray meets the ground plane within reach, if it does.</summary>
    public static Vector3? GroundHit(Ray ray)
    {
        if (ray.Direction.Y >= -1e-6f)
            return null;
        var distance = -ray.Origin.Y / ray.Direction.Y;
        return distance <= TouchRayLength ? ray.GetPoint(distance) with { Y = 0 } : null;
    }

    /// <summary>How far the coming ball has got toward the chosen hit point, 0 at the other player's contact, 1 at the point.</summary>
    private float BallProgress() => ballPosHit is { deltaT: > 0 } hit && ball is { } b ? b.fullShotDuration / hit.deltaT : 0;

    /// <summary>The aim of the swipe recorded so far; null without a camera or with fewer than two points.</summary>
    public Vector3? GetSwipeTarget()
    {
        if (swipePoints.Count < 2 || landscapeCamera is not { } camera)
            return null;
        if (WaitingToServe || playerState == STATE_SERVING)
        {
            var at = (ball?.Position ?? model.Position) + new Vector3(0, 1.5f, 0);
            ballPosHit = new BallPos(at, ShotHeight.HIGH, 0, false);
        }

        var hit = ballPosHit?.pos ?? model.Position;
        var screen = camera.WorldToScreen(hit, ScreenSize);
        var start = new Vector2(screen.X, screen.Y);
        var first = swipeTouches[0];
        var last = swipeTouches[^1];
        var shifted = GroundHit(camera.ScreenToRay(start, ScreenSize));
        var shiftedEnd = GroundHit(camera.ScreenToRay(last + start - first, ScreenSize));
        if (shifted is not { } a2 || shiftedEnd is not { } b2)
            return null;

        var serve = !(playerState is STATE_RECEIVING_RETURN or STATE_RECEIVING_SERVE);
        swipeLength = Math.Min(SwipeLength(), tuning.swipeMaxLength);
        var sweet = gc?.swipeSweetSpot ?? 0.5f;
        var curve = gc?.swipeLengthCurve.Evaluate(swipeLength + 0.5f - sweet) ?? 0.5f;
        var aim = SwipeRules.GetSwipeTarget(swipePoints[0], swipePoints[^1], a2, b2, hit, serve, swipeLength, swipeProjection, curve,
            gc?.swipeSensitivity ?? 25, tuning.swipeMaxLength);
        (intendedDropPoint, swipeIntersect1, swipeIntersect2) = (aim.IntendedDropPoint, aim.Intersect1, aim.Intersect2);
        return aim.Point;
    }

    /// <summary>The swipe's kind, message, colour and landing circle.</summary>
    public void EvaluateSwipeProperties()
    {
        returnProperties = new ShotProperties(SwipeSpeed(), 0, 0, 0);
        var type = SwipeRules.GetSwipeType(WaitingToServe, Tutorial, swipeLength, swipeDuration, swipeTimeStart, swipeTimeEnd, tuning);
        var colours = gc?.colShotQuality;
        switch (type)
        {
            case SwipeType.PERFECT_SWIPE:
                swipeColor = colours?[4] ?? Color.White;
                Message("Perfect");
                swipeScore = 1;
                break;
            case SwipeType.EARLY_SWIPE:
                swipeColor = new Color(1, 0, 0, 1);
                Message("Early");
                swipeScore = 0;
                break;
            case SwipeType.LATE_SWIPE:
                swipeColor = new Color(1, 0, 0, 1);
                Message("Late");
                swipeScore = 0;
                break;
            default:
                swipeColor = colours?[2] ?? Color.White;
                swipeScore = 0.5f;
                break;
        }

        var accuracy = gc?.returnDeltaAccuracy.Evaluate(GetStatDelta() / 100f) ?? 0;
        returnProperties.dropRadius = SwipeRules.DropRadius(type, GetStaminaCurveValue(), returnProperties.shotSpeed, accuracy, tuning.maxBoostValue);
        returnProperties.shotQualityType = (int)type;
    }

    private void Message(string key)
    {
        if (gc is { } controller)
            controller.SetGameMessage(controller.Translate(key));
    }

    /// <summary>This player's stat for the shot it plays, less the stat of the shot it answers.</summary>
    public int GetStatDelta()
    {
        int stat;
        if (returningVolley)
            stat = playerStats[STAT_VOLLEY];
        else if (shotAnim is { } anim)
            stat = playerStats[anim.type];
        else if (playerState is STATE_SERVING or STATE_WAIT_FOR_SERVE_INPUT)
            stat = playerStats[STAT_SERVING];
        else
            stat = playerStats[STAT_STAMINA];
        return stat - (ball?.shotStat ?? 0);
    }

    /// <summary>The user's shot as it will fly: its quality, its true target within the area, its preview and landing circle.</summary>
    public void PredictShot()
    {
        if (AI || gc is not { } controller || ball is not { } b)
            return;
        var serve = WaitingToServe || playerState == STATE_SERVING;
        float quality, diameter;
        ace = false;
        if (serve)
        {
            aids.ActivateCourtMask(Tutorial ? GameController.MASK_TARGET : controller.servingSide == 1 ? GameController.MASK_SERVE_LEFT : GameController.MASK_SERVE_RIGHT);
            if (isAce(shotAimPoint))
            {
                ace = true;
                swipeColor = controller.colShotQuality[4];
                Message("Perfect");
                swipeScore = 1;
                quality = 100;
            }
            else
            {
                quality = GetServeQuality(swipeDuration);
            }

            b.SetShotQuality(quality);
            diameter = SwipeRules.ServeCircle(quality, tuning.minReturnRadius, tuning.maxReturnRadius);
        }
        else
        {
            aids.ActivateCourtMask(Tutorial ? GameController.MASK_TARGET : GameController.MASK_FULL);
            quality = 50;
            b.SetShotQuality(quality);
            diameter = returnProperties.dropRadius;
        }

        controller.txtShotPL = $"PL: {quality}";
        var staminaFactor = GetStaminaCurveValue();
        var inner = SwipeRules.InnerSize(diameter, staminaFactor);
        var exact = cmn is { training: true, trainingType: CommonScript.TRAINING_ONBOARD_RETURN };
        for (var attempt = 0; attempt < SwipeRules.defaultShotAttemps; attempt++)
        {
            shotAccuErr = exact ? Vector3.Zero : SwipeRules.GetAccuError(random, diameter, inner);
            ballTarget = shotAimPoint + (shotAccuErr * (ace ? 0 : 1));
            if (Ball.Contains(activeRect, ballTarget))
                break;
        }

        var hit = ballPosHit?.pos ?? model.Position;
        var height = serve ? 2.4f : tuning.minSwipeHeight + ((tuning.maxSwipeHeight - tuning.minSwipeHeight) * Math.Clamp(swipeDuration / SwipeRules.maxSwipeDuration, 0, 1));
        b.DrawPredictedTrajectory(hit, shotAimPoint, height, serve ? 2 : 0.5f, Color.White);
        aids.ShowLanding(false, shotAimPoint, diameter);
        aids.MarkBallTarget(ballTarget);
    }

    /// <summary>A serve's quality from the swipe's duration; it also marks the ball with the serve stat.</summary>
    public int GetServeQuality(float duration)
    {
        ball?.SetShotStat(playerStats[STAT_SERVING]);
        return SwipeRules.GetServeQuality(duration, playerStats[STAT_SERVING]);
    }

    /// <summary>A fast enough serve aimed into one of the two corners of the box.</summary>
    public bool isAce(Vector3 point) => SwipeSpeed() >= SwipeRules.minPerfectServeSpeed && isAceLocation(point);

    public bool isAceLocation(Vector3 point)
    {
        if (gc is not { } c)
            return false;
        var side = c.servingSide;
        (int, int) squares = AI
            ? side == 0 ? (GameController.RECT_AI_ACE_L_L, GameController.RECT_AI_ACE_L_R) : (GameController.RECT_AI_ACE_R_L, GameController.RECT_AI_ACE_R_R)
            : side == 0 ? (GameController.RECT_PL_ACE_L_L, GameController.RECT_PL_ACE_L_R) : (GameController.RECT_PL_ACE_R_L, GameController.RECT_PL_ACE_R_R);
        return Ball.Contains(c.courtRect[squares.Item1], point) || Ball.Contains(c.courtRect[squares.Item2], point);
    }

    /// <summary>The serve box this player serves into.</summary>
    public void CalculateServingAngles()
    {
        if (Training || gc is not { } c)
            return;
        var right = c.servingSide == 1;
        activeRect = c.courtRect[AI
            ? right ? GameController.RECT_AI_SERVE_RIGHT : GameController.RECT_AI_SERVE_LEFT
            : right ? GameController.RECT_PLAYER_SERVE_RIGHT : GameController.RECT_PLAYER_SERVE_LEFT];
    }

    /// <summary>Gets the server ready: the stance, the states of both players, the box.</summary>
    public void PreparePlayerForServe()
    {
        shotPossible = false;
        ResetGesture();
        ResetSwipe();
        SetPlayerState(PAS_SERVE_PREPARE);
        playerState = STATE_WAIT_FOR_SERVE_INPUT;
        if (opponent is not null)
            opponent.playerState = STATE_WAITING_FOR_SERVE;
        canMove = true;
        CalculateServingAngles();
        gc?.SetCrowdVolume(0.1f);
        ResetInput();
        SetServingRotation(false);
    }

    /// <summary>The user's serve starts once the finger is up after a valid swipe and the computer stands ready.</summary>
    public void StartPlayerServe()
    {
        if (isInput || !isValidSwipe() || isClick())
            return;
        if (!Training && opponent is { isTargetSet: true })
            return;
        SetPlayerState(PAS_SERVE_START);
    }

    private void HandleServing()
    {
        if (isTargetSet)
            return;
        if (playerState == STATE_GO_SERVE)
        {
            PreparePlayerForServe();
            return;
        }

        if (playerState != STATE_WAIT_FOR_SERVE_INPUT)
            return;
        if (AI)
        {
            AIServeDecision();
            return;
        }

        if (Tutorial)
            CountServeIdle();
        StartPlayerServe();
    }

    /// <summary>The user's rally shot, at contact: the ball flies to the aimed target as high and fast as the swipe says.</summary>
    /// <returns>Whether the ball was sent back: only a valid swipe sends it.</returns>
    public bool PlayerBallHit(BallType type)
    {
        if (!isValidSwipe() || gc is not { } c || ball is not { } b)
            return false;
        if (opponent is not null)
            opponent.shotAnim = null;
        aids.SetLineCheckers(LineLeft, LineRight);
        c.PlayBallHit();
        c.returnCounter++;
        c.txtRallyCounter = c.returnCounter.ToString(System.Globalization.CultureInfo.InvariantCulture);

        var lift = 0.5f - (0.5f * Math.Min(MathF.Abs(model.Position.Z) / 12, 1));
        var flat = Math.Clamp(SwipeSpeed() / SwipeRules.maxSwipeSpeed, 0, 1);
        var height = lift + tuning.maxSwipeHeight + ((tuning.minSwipeHeight + (swipeScore == 1 ? 0.4f : 0) - tuning.maxSwipeHeight) * flat);
        var inputSpeed = InputSpeed();
        perfectShot = swipeScore == 1;
        SetAfterAnimPlayerTarget(playerInputPosition);
        if ((!Training || Tutorial) && opponent is not null)
            opponent.activeRect = c.courtRect[GameController.RECT_AI];
        b.SetTarget(b.Position, ballTarget, height, type, activeRect, 1, inputSpeed, GetStaminaCurveValue());
        ResetSwipe();
        return true;
    }

    /// <summary>The user's serve, at contact.</summary>
    public void PlayerBallServe()
    {
        if (gc is not { } c || ball is not { } b)
            return;
        if (Tutorial)
            activeRect = c.courtRect[c.tutorialGpStep is >= 1 and <= 3 ? GameController.RECT_PLAYER : GameController.RECT_PLAYER_SERVE_LEFT];
        var servingTraining = cmn?.trainingType is CommonScript.TRAINING_POWER or CommonScript.TRAINING_ONBOARD_SERVE;
        if (!Tutorial && Training && !servingTraining)
            return;

        var inputSpeed = InputSpeed();
        if ((!Training || Tutorial) && opponent is not null)
            opponent.activeRect = c.courtRect[GameController.RECT_AI];
        b.SetTarget(b.Position, ballTarget, b.Position.Y, BallType.SERVE, activeRect, 1, inputSpeed, GetStaminaCurveValue());
        aids.MarkBallTarget(ballTarget);
        if (!(Training && servingTraining))
            SetMovementTarget(new Vector3(0, 0, baseLineReceiveZ));
        if (opponent is not null)
        {
            opponent.canPlay = true;
            opponent.playerState = STATE_RECEIVING_SERVE;
        }

        playerState = STATE_WAITING_FOR_RETURN;
        ResetSwipe();
    }

    /// <summary>The swipe's speed in screen heights a second; in the frozen tutorial a swipe takes no time and is infinitely fast.</summary>
    private float SwipeSpeed() => swipeLength / swipeDuration;

    /// <summary>The swipe's speed as the ball takes it, 0-1: the faster, the flatter and quicker the shot.</summary>
    private float InputSpeed() => Math.Clamp(Math.Min(SwipeRules.maxSwipeSpeed, SwipeSpeed()) / SwipeRules.maxSwipeSpeed, 0, 1);
}

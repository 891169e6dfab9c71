using System.Numerics;
using Velmora.Engine.Animation;
using Velmora.Engine.Scenes;
using Velmora.Game.Avatar.Clips;
using Velmora.Game.Avatar.Rigging;
using Velmora.Game.Match.Flow;

namespace Velmora.Game.Match.Training;

/// <summary>The coach on the far side who feeds a training's balls: the opponent's character, its match play switched off and the
/// coach's animator on, feeding off the racket or throwing underarm, and letting the ball go at the clip's own moment.</summary>
public sealed class CoachController : Node
{
    public const int STATE_IDLE = CoachAnimator.Waiting;
    public const int STATE_SLOW_SERVE = CoachAnimator.SlowServe;
    public const int STATE_BALL_THROW = CoachAnimator.BallThrow;

    private readonly TrainingController tc;
    private readonly ICourtPlayer figure;
    private readonly Animator? animator;
    private readonly Athlete? model;
    private readonly CoachAnimator coach = new();

    /// <param name="figure">The opponent: its own play is switched off here, and the match gives it back when it is left.</param>
    public CoachController(TrainingController tc, ICourtPlayer figure, bool throwBall)
    {
        this.tc = tc;
        this.figure = figure;
        statePassBall = throwBall ? STATE_BALL_THROW : STATE_SLOW_SERVE;
        model = figure.Body as Athlete;
        figure.UnloadFromGame();
        if (figure is Node play)
            play.Active = false;
        if (model is null)
            return;

        model.SetLod(1);
        model.Shadow.Active = false;
        model.Racket.Active = !throwBall;
        animator = model.Animator;
        animator.RootMotionHandler = null;
        animator.Controller = coach.Controller;
        animator.Set(coach.Idle, throwBall ? 1 : 0);
        animator.Set(coach.CoachState, STATE_IDLE);
        animator.ClipEventFired += OnClipEvent;
    }

    /// <summary>The pass state: the racket feed, or the throw.</summary>
    public int statePassBall { get; }

    public int state { get; private set; } = STATE_IDLE;

    /// <summary>Stands at court point <paramref name="coachPos"/> (x, z), turned to face <paramref name="playerPos"/>.</summary>
    public void Place(Vector2 coachPos, Vector2 playerPos)
    {
        var body = figure.Body;
        body.Position = new Vector3(coachPos.X, 0, coachPos.Y);
        var yaw = 90 - float.RadiansToDegrees(MathF.Atan2(playerPos.Y - coachPos.Y, playerPos.X - coachPos.X));
        body.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(yaw));
    }

    /// <summary>Starts the feed: the ball shows in the coach's hand until the clip lets it go.</summary>
    public void Feed() => SetCoachState(statePassBall);

    public void SetCoachState(int value)
    {
        state = value;
        animator?.Set(coach.CoachState, value);
        if (value != STATE_IDLE && tc.ball is { } ball)
            ball.PlaceBall(figure.attachPoint);
        if (animator is null && value != STATE_IDLE)
            BallHit();
    }

    /// <summary>The racket meets the ball, or the hand lets it go: the ball flies from there.</summary>
    public void BallHit()
    {
        state = STATE_IDLE;
        animator?.Set(coach.CoachState, STATE_IDLE);
        var at = statePassBall == STATE_SLOW_SERVE && model is not null ? model.HitPoint.Position : figure.attachPoint.Position;
        tc.ShootBall(at with { Y = MathF.Max(0.5f, at.Y) });
    }

    public void BallThrow() => BallHit();

    protected override void OnDestroyed()
    {
        if (animator is not null)
            animator.ClipEventFired -= OnClipEvent;
    }

    private void OnClipEvent(ClipEvent clipEvent)
    {
        if (state == STATE_IDLE)
            return;
        if (clipEvent.Kind == ClipEvents.BallHit)
            BallHit();
        else if (clipEvent.Kind == ClipEvents.BallThrow)
            BallThrow();
    }
}

using System.Numerics;
using Microsoft.Extensions.Logging;
using Velmora.Engine;
using Velmora.Engine.Scenes;
using Velmora.Game.Match.Court;
using Velmora.Game.Match.Flow;
using Velmora.Game.Match.Shared;
using Velmora.Game.State.Catalogue.Career;

namespace Velmora.Game.Match.Flight;

/// <summary>The match ball. It flies along analytic arcs, not by physics: it bounces, meets the net, leaves the court, and tells
/// the match when a point has ended; then it hides and a <see cref="TempBall"/> flies on in its place.</summary>
public sealed partial class Ball : Node3D, IUpdatable
{
    public const int EFFECT_NONE = 0;
    public const int EFFECT_ACE = 1;
    public const int EFFECT_PERFECT = 2;
    public const int EFFECT_BAD = 3;

    /// <summary>The toss's upward speed times this is its reference speed, which the serve glow compares with.</summary>
    public const float ThrowSpeedFactor = 1.962f;

    public Vector3 startPos;
    public Vector3 targetPos;
    public Vector3 heading;
    public Vector3 direction;
    public Vector3 shotHeading;

    /// <summary>The unit ground vector from the target back to the hitter.</summary>
    public Vector3 shotDirection;

    public float distance;
    public float shotDistance;
    public float sinMax;
    public float midVal;
    public float shotSpeed;
    public float sinDuration;
    public float shotDuration;
    public float fullShotDuration;
    public Vector3 velocityVector;
    public float gravity = 5;
    public float gravityCoef = 1;
    public float throwSpeed;
    public BallType ballType;
    public bool playerShot;
    public int contacts;
    public Rect targetRect;
    public bool isOut;
    public bool interrupted;
    public bool simulateBall;
    public bool simulateMove;
    public int serveSpeed;
    public float shotQuality;
    public int shotStat;
    public float inputSpeed;
    public Vector3 lastPos;
    public Vector3 newPos;

    /// <summary>The sampled future path, for the receiver.</summary>
    public readonly List<BallPos> ballPositions = [];

    /// <summary>How good a hit point is for the seconds left before the ball arrives.</summary>
    public Curve timeDeltaQualityCurve = MatchCurves.Of((0, 0), (0.4f, 0.5f), (1, 0.6f));

    /// <summary>How good a hit point is for the depth the receiver must change; falling.</summary>
    public Curve receiveZQualityCurve = MatchCurves.Of((0, 1), (2, 0.5f), (6, 0.1f), (12, 0));

    private bool clearTrailPending;

    /// <summary>A shot or serve has left the racket.</summary>
    public GameEvent<Ball> Launched { get; } = new();

    /// <summary>A shot has first touched the ground; the flag tells whether it landed in its target.</summary>
    public GameEvent<Ball, bool> FirstBounce { get; } = new();

    public GameEvent<Ball> HitTheNet { get; } = new();

    public GameController? gc { get; private set; }

    /// <summary>The ball's looks: mesh, shadow, trail, bounce marks and the preview of the user's shot.</summary>
    public BallLook Look { get; } = new();

    /// <summary>Called by the match when it is set up.</summary>
    public void Attach(GameController controller)
    {
        gc = controller;
        Look.Build(this, controller);
        ResetBall();
    }

    public void SetShotQuality(float quality) => shotQuality = quality;

    public void SetShotStat(int stat) => shotStat = stat;

    /// <summary>Starts a shot from <paramref name="hitPoint"/> to the ground below <paramref name="target"/>.</summary>
    /// <param name="boost">Multiplies the shot's pace.</param>
    /// <param name="inputSpeed">The swipe's speed 0-1: sets the pace through the shot-height curve and where the peak lies.</param>
    /// <param name="playerStamina">The hitter's stamina 0-1; a tired hitter's fastest shot is slower.</param>
    public void SetTarget(Vector3 hitPoint, Vector3 target, float maxHeight, BallType type, Rect targetRect, float boost, float inputSpeed,
        float playerStamina)
    {
        Look.Trail.Emitting = true;
        contacts = 0;
        fullShotDuration = shotDuration = 0;
        clearTrailPending = true;
        this.targetRect = targetRect;

        // A swipe of no time (the tutorial freezes the clock) gives an endless or undefined speed: the fastest, or the slowest.
        this.inputSpeed = inputSpeed = float.IsNaN(inputSpeed) ? 0 : Math.Clamp(inputSpeed, float.MinValue, float.MaxValue);

        sinMax = MathF.Max(maxHeight, hitPoint.Y);
        startPos = hitPoint;
        ballType = type;
        targetPos = new Vector3(target.X, 0, target.Z);
        midVal = BallArc.MidVal(inputSpeed);

        heading = new Vector3(target.X - hitPoint.X, 0, target.Z - hitPoint.Z);
        distance = shotDistance = heading.Length();
        direction = distance > 1e-4f ? heading / distance : new Vector3(0, 0, hitPoint.Z < 0 ? 1 : -1);
        playerShot = direction.Z > 0;
        shotHeading = -heading;
        shotDirection = -direction;

        shotSpeed = BallArc.ShotSpeed(boost, playerStamina, gc?.shotHeightCurve.Evaluate(inputSpeed) ?? inputSpeed);
        sinDuration = distance / shotSpeed;

        simulateMove = true;
        simulateBall = true;
        lastPos = Position;
        var flight = new PathSampler.Flight(startPos, targetPos, sinMax, midVal, sinDuration, direction, shotSpeed);
        PathSampler.Sample(ballPositions, flight, shotDuration, playerShot);

        isOut = !targetRect.Contains(new Vector2(target.X, target.Z));
        var receiver = playerShot ? gc?.Opponent : gc?.User;
        receiver?.ReceiveBall(new Vector3(target.X, target.Y, target.Z), shotDirection, shotSpeed);

        if (type == BallType.SERVE)
            ComputeServeSpeed();
        Launched.Raise(this);
    }

    /// <summary>Tosses the ball for a serve from where it is: it leaves the hand and rises at <paramref name="elevation"/> m/s.</summary>
    public void Toss(float elevation)
    {
        var at = Position;
        if (gc is not null)
            gc.Add(this);
        Position = at;
        gravityCoef = 1;
        throwSpeed = elevation * ThrowSpeedFactor;
        ballType = BallType.THROW;
        simulateBall = true;
        velocityVector = new Vector3(0, elevation, 0);
        shotDirection = Vector3.Zero;
        shotSpeed = 0;
        lastPos = at;
    }

    /// <summary>The ball goes into a hand for the next serve: at the hand's point, shown, at rest.</summary>
    public void PlaceBall(Node3D parent)
    {
        parent.Add(this);
        LocalPosition = Vector3.Zero;
        ResetForServe();
    }

    /// <summary>The ball waits at a point in the world, as the training machine places it.</summary>
    public void PlaceBallToPoint(Vector3 point)
    {
        if (gc is not null)
            gc.Add(this);
        Position = point;
        ResetForServe();
    }

    /// <summary>The point has ended: the ball hides and freezes until it is placed again.</summary>
    public void Interrupt()
    {
        interrupted = true;
        Look.Mesh.Visible = false;
        Look.ShowShadow(null);
    }

    public void ResetTrail() => Look.Trail.Clear();

    public float DistanceToPoint(Vector3 target) => BallArc.GroundDistance(Position, target);

    public float DistanceToPoint(Vector3 start, Vector3 target) => BallArc.GroundDistance(start, target);

    /// <summary>Where the ball, flying on along its ground line, crosses z = <paramref name="lineZ"/>.</summary>
    public Vector3 IntersectionOnLineZ(float lineZ) => BallArc.IntersectionOnLineZ(Position, shotDirection, lineZ);

    public Vector3 IntersectionOnLineZ(Vector3 start, Vector3 lineDirection, float lineZ) =>
        BallArc.IntersectionOnLineZ(start, lineDirection, lineZ);

    public float GetHeightAtNormalizedPoint(float peak, float value, float startY, float peakAt) => BallArc.Height(value, startY, peak, peakAt);

    public bool IsFailShot(Vector3 pos) => BallArc.IsFailShot(pos);

    /// <param name="volley">Not used: a volley's time counts like a groundstroke's.</param>
    public float GetDeltaTimeQuality(float delta, bool volley) => timeDeltaQualityCurve.Evaluate(delta);

    /// <summary>Shows the user's shot before it is hit: 300 dots along the arc from the hit point to the aim.</summary>
    public void DrawPredictedTrajectory(Vector3 hitPoint, Vector3 targetPoint, float shotHeight, float lifeTime, Color color)
    {
        var curve = gc?.shotHeightCurve;
        Look.DrawPrediction(hitPoint, targetPoint, shotHeight, lifeTime, color, u => curve?.Evaluate(u) ?? u);
    }

    void IUpdatable.OnUpdate() => Step(Stage.Time.Delta);

    /// <summary>One step of flight by <paramref name="dt"/> scaled seconds.</summary>
    public void Step(float dt)
    {
        if (interrupted)
            return;

        shotDuration += dt;
        fullShotDuration += dt;
        if (!simulateBall)
        {
            Look.ShowShadow(null);
            return;
        }

        if (clearTrailPending)
        {
            Look.Trail.Clear();
            clearTrailPending = false;
        }

        var arc = ballType != BallType.THROW && sinDuration > 0;
        if (arc && shotDuration > sinDuration)
        {
            Land();
            if (interrupted)
                return;
        }

        if (arc)
        {
            newPos = BallArc.Point(shotDuration / sinDuration, startPos, targetPos, sinMax, midVal);
        }
        else
        {
            velocityVector += new Vector3(0, -gravity * gravityCoef, 0) * dt;
            newPos = Position + ((velocityVector - (shotDirection * shotSpeed)) * dt);
        }

        if (NetCrossing(lastPos, newPos) is { } hit)
        {
            HitNet(hit);
            lastPos = newPos;
            return;
        }

        Position = newPos;
        lastPos = newPos;
        Look.ShowShadow(this);
        CheckCourtBounds();
    }

    /// <summary>Where a step from <paramref name="from"/> to <paramref name="to"/> strikes the net, if it does: the net is a flat
    /// wall at its centre height between the posts, tested only for steps that start close to it.</summary>
    public static Vector3? NetCrossing(Vector3 from, Vector3 to)
    {
        if (MathF.Abs(from.Z) > CourtData.NetDetectionDepth || MathF.Sign(from.Z) == MathF.Sign(to.Z) || from.Z == to.Z)
            return null;
        var t = from.Z / (from.Z - to.Z);
        var point = Vector3.Lerp(from, to, t);
        return point.Y <= CourtData.NetHeightCenter && point.Y >= 0 && MathF.Abs(point.X) <= CourtData.PostX ? point with { Z = 0 } : null;
    }

    private void ResetBall()
    {
        contacts = 0;
        startPos = Position;
        velocityVector = new Vector3(0, 3, -15);
        Look.Trail.Clear();
    }

    private void ResetForServe()
    {
        interrupted = false;
        Look.Trail.Emitting = false;
        simulateBall = false;
        shotSpeed = 0;
        shotDirection = Vector3.Zero;
        velocityVector = Vector3.Zero;
        ballType = BallType.SERVE;
        sinDuration = 0;
        Look.Mesh.Visible = true;
    }

    private void ComputeServeSpeed()
    {
        serveSpeed = BallArc.ServeSpeed(shotSpeed);
        gc?.ShowServeSpeed(serveSpeed);
    }

    private void Log(string message) => Stage.Log.LogDebug("{Message}", message);
}

using System.Numerics;
using Velmora.Engine;

namespace Velmora.Game.Match.Player;

// Running to a target by the animation's root motion, facing, and the stamina running costs.
public sealed partial class PlayerController
{
    /// <summary>Beyond this ground distance the player turns and sprints instead of strafing.</summary>
    public const float PivotDistance = 5;

    public Vector3 targetPoint;
    public Vector3 movementDir;
    public bool pivoting;
    public bool pivotingSteer;
    public bool changeDirection;
    public bool canMove = true;
    public Vector3 defaultRotation;
    public Vector3 movementRotation;

    /// <summary>+1 or -1: mirrors every lateral input for the computer (which faces the other way) and for a left-hander.</summary>
    public float movementXDir = 1;

    public float targetInputMagnitude;
    public float targetDistance;

    /// <summary>The turn a swing owes the player, taken off its facing once on the next moving frame.</summary>
    public float compensatePreshotAngle;

    public bool isTargetSet { get; private set; }

    /// <summary>The player's facing, in degrees about the up axis.</summary>
    public float Yaw
    {
        get => Rotations.YawOf(Vector3.Transform(Vector3.UnitZ, model.Rotation));
        set => model.Rotation = Rotations.Yaw(value);
    }

    private Vector3 GroundPosition => model.Position with { Y = 0 };

    public void SetDefaultRotation(bool serving) =>
        defaultRotation = AI ? new Vector3(0, serving ? 220 : 180, 0) : Vector3.Zero;

    /// <summary>Facing while serving: side-on toward the box, further round once the serve is under way.</summary>
    public void SetServingRotation(bool inMotion)
    {
        var angle = inMotion ? 55 : gc?.servingSide == 1 ? 35 : 0;
        defaultRotation = movementRotation = new Vector3(0, (angle * movementXDir) + (AI ? 180 : 0), 0);
    }

    public void SetPlayerToDefaultRotation() => Yaw = defaultRotation.Y;

    /// <param name="stopDistance">Has no effect: every run ends by its own stop.</param>
    public void SetPlayerTarget(Vector3 point, float stopDistance) => SetMovementTarget(point);

    public void ResendPlayerToTarget() => SetMovementTarget(targetPoint);

    /// <summary>Starts a run to a ground point: a strafe to a near one, a turn and a sprint to a far one.</summary>
    public void SetMovementTarget(Vector3 target)
    {
        animator.Set(P.RunSpeedMultiplier, GetAnimationRunSpeed());
        var wasSet = isTargetSet;
        var wasPivoting = pivoting;
        targetPoint = new Vector3(target.X, 0, target.Z);

        var far = Vector3.Distance(GroundPosition, target) > PivotDistance;
        if (far && (!wasSet || !wasPivoting))
            animator.Set(P.StartPivoting, true);
        pivoting = far;

        if (wasSet)
        {
            changeDirection = true;
            animator.Set(P.ChangeDirection, true);
        }

        if (pivoting)
        {
            var angle = GetInputAngleFromAvatar() * (leftHanded ? -1 : 1);
            animator.Set(P.StartAngleFromAvatar, angle);
            movementRotation = new Vector3(defaultRotation.X, movementRotation.Y + angle, defaultRotation.Z);
        }
        else
        {
            movementRotation = defaultRotation;
        }

        animator.Set(P.Pivoting, pivoting);
        aids.ShowMoveTarget(AI, new Vector3(target.X, 0.05f, target.Z));

        isTargetSet = true;
        animator.Set(P.IsTargetSet, true);
        movementDir = Unit(target - GroundPosition);
        SetPlayerState(PAS_MOVE);
        targetInputMagnitude = 1;

        var forward = AI ? -1 : 1;
        if (pivoting)
        {
            animator.Set(P.InputX, 0);
            animator.Set(P.InputY, forward);
        }
        else
        {
            animator.Set(P.InputX, movementXDir * movementDir.X);
            animator.Set(P.InputY, movementDir.Z * forward);
        }
    }

    /// <summary>Puts the player on its target at once, facing <paramref name="eulerAngles"/>, ready for the point.</summary>
    public void MoveToTarget(Vector3 eulerAngles)
    {
        model.Position = targetPoint with { Y = model.Position.Y };
        Yaw = eulerAngles.Y;
        movementRotation = defaultRotation;
        ResetState();
        isTargetSet = false;
        animator.Set(P.IsTargetSet, false);
        pivoting = false;
        animator.Set(P.Pivoting, false);
        animator.Set(P.StartPivoting, false);
    }

    /// <summary>The run is over: the inputs are cleared and the shot chosen again from where the player stands.</summary>
    public void MoveFinished()
    {
        isTargetSet = false;
        pivotingSteer = false;
        changeDirection = false;
        targetInputMagnitude = 0;
        movementRotation = defaultRotation;
        ResetAnimatorMoveValues();
        UpdateBestPossibleShot();
    }

    internal void ClearChangeDirection()
    {
        changeDirection = false;
        animator.Set(P.ChangeDirection, false);
    }

    private void ResetAnimatorMoveValues()
    {
        animator.Set(P.IsTargetSet, false);
        animator.Set(P.StopMoving, false);
        animator.Set(P.StopStrafing, false);
        animator.Set(P.ChangeDirection, false);
        animator.Set(P.InputMagnitude, 0);
        animator.Set(P.InputX, 0);
        animator.Set(P.InputY, 0);
    }

    /// <summary>The animator's running inputs back to rest between points.</summary>
    public void ResetState()
    {
        changeDirection = false;
        targetInputMagnitude = 0;
        SetPlayerState(PAS_IDLE);
        animator.Set(P.InputMagnitude, 0);
        animator.Set(P.InputAngleFromAvatar, 0);
        animator.Set(P.DefaultAngleFromAvatar, 0);
        animator.Set(P.InputX, 0);
        animator.Set(P.InputY, 0);
        animator.Set(P.StopStrafing, false);
        animator.Set(P.IsTargetSet, false);
        animator.Set(P.ChangeDirection, false);
    }

    /// <summary>One frame of a run: the distance and inputs for the animator, the facing, and the stamina it costs.</summary>
    public void UpdateMovement(float dt)
    {
        var moving = isTargetSet && canMove;
        if (moving)
        {
            targetDistance = GroundDistance(model.Position, targetPoint);
            if (!pivoting)
            {
                var m = targetDistance > 0.5f ? 1 : 2 * targetDistance;
                animator.Set(P.InputMagnitude, m < 0.7f ? 0 : m);
            }
        }

        if (!moving)
            return;

        animator.Set(P.DistanceToTarget, targetDistance);
        animator.Set(P.DistanceToTargetX, MathF.Abs(model.Position.X - targetPoint.X));
        animator.Set(P.DistanceToTargetZ, MathF.Abs(model.Position.Z - targetPoint.Z));
        SetInputDirections();

        if (pivoting)
        {
            var toTarget = GetInputAngleFromAvatar();
            animator.Set(P.InputAngleFromAvatar, toTarget);
            animator.Set(P.DefaultAngleFromAvatar, GetDefaultAngleFromAvatar());
            if (animator.GetCurrentState().Is(P.MoveTree))
                Yaw = AngleLerp(Yaw, Yaw + toTarget, 4 * dt);
            if (compensatePreshotAngle != 0)
            {
                Yaw -= compensatePreshotAngle;
                compensatePreshotAngle = 0;
            }
        }
        else
        {
            Yaw = AngleLerp(Yaw, defaultRotation.Y, dt);
        }

        UseStaminaMoving(dt);
    }

    private void SetInputDirections()
    {
        if (pivoting)
        {
            movementDir = Vector3.UnitZ;
        }
        else if (animator.Get(P.StopStrafing))
        {
            movementDir = new Vector3(animator.Get(P.InputX), 0, animator.Get(P.InputY));
        }
        else
        {
            var to = Unit(targetPoint - GroundPosition);
            movementDir = new Vector3(to.X * movementXDir, 0, to.Z * (AI ? -1 : 1));
        }

        if (animator.GetCurrentState().Is(P.StrafeStop))
            return;
        animator.Set(P.InputX, movementDir.X);
        animator.Set(P.InputY, movementDir.Z);
    }

    /// <summary>The animation's travel moves the player; waiting to serve it moves only sideways.</summary>
    private void OnAnimatorMove(Engine.Animation.Animator source)
    {
        var delta = source.DeltaPosition;
        if (playerState == STATE_WAIT_FOR_SERVE_INPUT)
            delta.Z = 0;
        model.Position += delta;
        model.Rotation *= source.DeltaRotation;
        if (!pivoting)
            Yaw = AngleLerp(Yaw, movementRotation.Y, 10 * Stage.Time.Delta);
    }

    /// <summary>The turn from the player's facing to its target, -180 to 180 degrees.</summary>
    public float GetInputAngleFromAvatar()
    {
        var toTarget = targetPoint - GroundPosition;
        if (toTarget.LengthSquared() < 1e-10f)
            return 0;
        return Wrap(Rotations.YawOf(toTarget) - Yaw);
    }

    /// <summary>How far the player has turned from its default facing, -180 to 180 degrees.</summary>
    public float GetDefaultAngleFromAvatar()
    {
        var angle = Yaw - defaultRotation.Y;
        angle = ((angle % 360) + 360) % 360;
        return angle > 180 ? angle - 360 : angle;
    }

    /// <summary>The run speed factor for the player's speed stat and stamina.</summary>
    public float GetAnimationRunSpeed() => StaminaRules.GetAnimationRunSpeed(stamina, playerStats[STAT_SPEED], AI);

    /// <summary>How long the player needs to run to a point.</summary>
    public float PlayerTimeToPoint(Vector3 point)
    {
        var distance = GroundDistance(model.Position, point);
        return StaminaRules.PlayerTimeToPoint(distance, GetAnimationRunSpeed(), strafeCurve ??= StrafeCurve, runCurve ??= RunCurve);
    }

    // Made once: the receiver asks for a time to every point of a coming ball's path.
    private Func<float, float>? strafeCurve, runCurve;

    private float StrafeCurve(float distance) => gc?.strafeSpeedCurve.Evaluate(distance) ?? Avatar.Clips.RunSpeed.Curve(distance);

    private float RunCurve(float distance) => gc?.runSpeedCurve.Evaluate(distance) ?? Avatar.Clips.RunSpeed.Curve(distance);

    private void UseStaminaMoving(float dt)
    {
        if (playerState is not (STATE_WAIT_FOR_SERVE_INPUT or STATE_SERVING))
            stamina = StaminaRules.UseStaminaMoving(stamina, dt, StaminaCoefficient);
        reaction = (playerReaction * 0.5f) + (stamina / 100 * 0.5f);
    }

    /// <summary>Turns from one angle toward another the short way round by a share of the difference.</summary>
    public static float AngleLerp(float start, float finish, float t)
    {
        t = Math.Clamp(t, 0, 1);
        var difference = ((finish - start) % 360 + 360) % 360;
        if (difference > 180)
            difference -= 360;
        return start + (t * difference);
    }

    private static float Wrap(float degrees)
    {
        degrees = ((degrees % 360) + 360) % 360;
        return degrees > 180 ? degrees - 360 : degrees;
    }

    private static Vector3 Unit(Vector3 v) => v.Length() > 1e-5f ? Vector3.Normalize(v) : Vector3.Zero;

    private static float GroundDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}

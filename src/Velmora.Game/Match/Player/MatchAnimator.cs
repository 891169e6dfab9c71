using System.Runtime.CompilerServices;
using Velmora.Engine.Animation;
using Velmora.Game.Avatar.Clips;

namespace Velmora.Game.Match.Player;

/// <summary>The animator controller both players use on court: the athletes' court controller with the match's state behaviours
/// on its states. Each behaviour acts on the player whose animator runs it.</summary>
public sealed class MatchAnimator
{
    private static readonly Lazy<MatchAnimator> shared = new(() => new MatchAnimator());
    private static readonly ConditionalWeakTable<Animator, PlayerController> owners = [];

    private MatchAnimator()
    {
        var p = Parameters;
        p.MoveTree.With(static () => new MoveTreeBehaviour());
        p.StrafeStop.With(static () => new StrafeStopBehaviour());
        p.SprintStartTree.With(static () => new IdleToRunBehaviour());
        p.SprintTurnTree.With(static () => new SprintTurnBehaviour());
        p.SprintStopTree.With(static () => new PlayerStopSprintTree());
        p.ServeIdle.With(static () => new ServeIdleBehaviour());
        foreach (var (id, state) in p.Swings)
        {
            if (id is not (StrokeTiming.ForehandRecover or StrokeTiming.BackhandRecover))
                state.With(static () => new PlayerStateAttempBehaviour());
        }

        p.SwingLeft += animator => Owner(animator)?.OnSwingLeft();
    }

    /// <summary>The one controller of the match, built on first use.</summary>
    public static MatchAnimator Shared => shared.Value;

    public PlayerAnimator Parameters { get; } = new();

    public AnimatorController Controller => Parameters.Controller;

    /// <summary>Tells the behaviours which player an animator belongs to.</summary>
    public static void Register(Animator animator, PlayerController player) => owners.AddOrUpdate(animator, player);

    public static PlayerController? Owner(Animator animator) => owners.TryGetValue(animator, out var player) ? player : null;
}

/// <summary>A behaviour of the match's animator: it finds its player on first use and keeps it.</summary>
public abstract class PlayerBehaviour : StateBehaviour
{
    protected PlayerController? playerController;

    protected PlayerController? Player(Animator animator) => playerController ??= MatchAnimator.Owner(animator);
}

/// <summary>On "Move Tree": a stop that fell short sends the player on again, one close enough ends the run; a sprint turn is over.</summary>
public sealed class MoveTreeBehaviour : PlayerBehaviour
{
    public override void OnEnter(Animator animator, AnimatorStateInfo state)
    {
        if (Player(animator) is not { } player)
            return;
        var p = MatchAnimator.Shared.Parameters;
        if (player.lastAnimState == p.SprintStopTree || player.lastAnimState == p.StrafeStop)
        {
            if (animator.Get(p.DistanceToTarget) > 1.5f)
            {
                player.ResendPlayerToTarget();
            }
            else
            {
                player.SetPlayerToDefaultRotation();
                player.MoveFinished();
            }
        }
        else if (player.lastAnimState == p.SprintTurnTree)
        {
            player.ClearChangeDirection();
        }
    }
}

/// <summary>On "Strafe Stop"; it only knows its player.</summary>
public sealed class StrafeStopBehaviour : PlayerBehaviour
{
    public override void OnEnter(Animator animator, AnimatorStateInfo state) => Player(animator);
}

/// <summary>On "Sprint Start Tree": the start is taken once; halfway through it the run is at full strength.</summary>
public sealed class IdleToRunBehaviour : PlayerBehaviour
{
    public override void OnEnter(Animator animator, AnimatorStateInfo state) => animator.Set(MatchAnimator.Shared.Parameters.StartPivoting, false);

    public override void OnUpdate(Animator animator, AnimatorStateInfo state)
    {
        if (Player(animator) is { pivotingSteer: false } && state.NormalizedTime > 0.5)
            animator.Set(MatchAnimator.Shared.Parameters.InputMagnitude, 1);
    }

    public override void OnExit(Animator animator, AnimatorStateInfo state)
    {
        if (Player(animator) is { } player)
            player.pivotingSteer = true;
        animator.Set(MatchAnimator.Shared.Parameters.ChangeDirection, false);
    }
}

/// <summary>On "Sprint Turn Tree": the change of direction is done once the turn is left.</summary>
public sealed class SprintTurnBehaviour : PlayerBehaviour
{
    public override void OnExit(Animator animator, AnimatorStateInfo state) => Player(animator)?.ClearChangeDirection();
}

/// <summary>On "Sprint Stop Tree": the stop turns the player back to its default facing.</summary>
public sealed class PlayerStopSprintTree : PlayerBehaviour
{
    public override void OnEnter(Animator animator, AnimatorStateInfo state)
    {
        if (Player(animator) is { } player)
            animator.Set(MatchAnimator.Shared.Parameters.StopAngleFromAvatar, -(player.GetDefaultAngleFromAvatar() * (player.leftHanded ? -1 : 1)));
    }
}

/// <summary>On the serve's waiting stance: the server turns side-on toward the box.</summary>
public sealed class ServeIdleBehaviour : PlayerBehaviour
{
    public override void OnEnter(Animator animator, AnimatorStateInfo state) => Player(animator)?.SetServingRotation(false);
}

/// <summary>On every swing: in a training the player goes back to its spot once the swing is over.</summary>
/// <remarks>As the trainings are played by the user alone, it acts on the user's player.</remarks>
public sealed class PlayerStateAttempBehaviour : PlayerBehaviour
{
    public override void OnExit(Animator animator, AnimatorStateInfo state)
    {
        if (!animator.Get(MatchAnimator.Shared.Parameters.Training))
            return;
        var user = Player(animator) is { } own && own.gc?.player is PlayerController first ? first : null;
        user?.SetAfterAnimPos();
        user?.ShotAnimFinished();
    }
}

/// <summary>For a strafe along the baseline while serving: the server turns further round, then waits to serve again.</summary>
/// <remarks>The court controller has no such state, as the server never strafes; this is kept for one that does.</remarks>
public sealed class ServeStrafeBehaviour : PlayerBehaviour
{
    public override void OnEnter(Animator animator, AnimatorStateInfo state) => Player(animator)?.SetServingRotation(true);

    public override void OnExit(Animator animator, AnimatorStateInfo state)
    {
        if (Player(animator) is not { } player)
            return;
        player.SetPlayerState(PlayerController.PAS_SERVE_PREPARE);
        player.MoveFinished();
    }
}

/// <summary>For a stop on the spot; it only knows its player. Like <see cref="ServeStrafeBehaviour"/> it has no state to run on.</summary>
public sealed class PlayerStopAtPositionBehaviour : PlayerBehaviour
{
    public override void OnExit(Animator animator, AnimatorStateInfo state) => Player(animator);
}

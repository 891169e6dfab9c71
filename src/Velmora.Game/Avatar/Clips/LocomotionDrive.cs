using System.Numerics;
using Velmora.Engine.Animation;

namespace Velmora.Game.Avatar.Clips;

/// <summary>
/// Drives the running states from the match's inputs: the root travels only while the player is sent somewhere
/// ("PlayerState" 1000 and "IsTargetSet"), and then at the speed that makes the run last as long as the match reckons.
/// </summary>
/// <remarks>
/// The clips all travel at one base speed; their playback rate is set so that the blend of them covers the ground at
/// <see cref="RunSpeed.RootSpeed"/>. A blend of two directions covers less ground than either, so its rate is raised to match.
/// </remarks>
internal sealed class LocomotionDrive(PlayerAnimator parameters, BlendTree? tree, IReadOnlyList<Vector2>? travels, Func<Animator, Vector2>? point) : StateBehaviour
{
    private readonly float[] weights = new float[travels?.Count ?? 0];

    public override void OnEnter(Animator animator, AnimatorStateInfo state) => Drive(animator);

    public override void OnUpdate(Animator animator, AnimatorStateInfo state) => Drive(animator);

    private void Drive(Animator animator)
    {
        var moving = animator.Get(parameters.PlayerState) == PlayerAnimator.Moving && animator.Get(parameters.IsTargetSet);
        var turn = animator.Get(parameters.InputAngleFromAvatar);
        animator.Set(parameters.TurnAngle, animator.Get(parameters.LeftHanded) ? -turn : turn);
        animator.Set(parameters.MoveX, moving ? animator.Get(parameters.InputX) : 0);
        animator.Set(parameters.MoveY, moving ? animator.Get(parameters.InputY) : 0);
        if (!moving)
        {
            animator.Set(parameters.MoveSpeed, 1);
            return;
        }

        var speed = RunSpeed.RootSpeed(animator.Get(parameters.DistanceToTarget), animator.Get(parameters.RunSpeedMultiplier));
        animator.Set(parameters.MoveSpeed, speed / (Locomotion.BaseSpeed * Coverage(animator)));
    }

    /// <summary>How much of the base speed the blend in play covers, from 0 to 1.</summary>
    private float Coverage(Animator animator)
    {
        if (tree is null || travels is null || point is null)
            return 1;

        tree.Weigh(point(animator), weights);
        var sum = Vector2.Zero;
        for (var i = 0; i < weights.Length; i++)
            sum += travels[i] * weights[i];
        return Math.Max(sum.Length(), 0.2f);
    }
}

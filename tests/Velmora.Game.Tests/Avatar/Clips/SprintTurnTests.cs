/*
 * Plays a sprint start through the animator and checks that it turns the runner by the start angle
 * and carries it off that way, for either hand. The inputs are written before the player state,
 * then the animator advances until it has settled in the move tree.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine;
using Velmora.Game.Avatar.Clips;
using Velmora.Game.Avatar.Rigging;

namespace Velmora.Game.Tests.Avatar.Clips;

public sealed class SprintTurnTests
{
    [Theory]
    [InlineData(60, false)]
    [InlineData(-120, false)]
    [InlineData(170, false)]
    [InlineData(60, true)]
    [InlineData(-150, true)]
    public void The_sprint_start_turns_the_runner_by_the_start_angle_and_sets_off_that_way(float angle, bool leftHanded)
    {
        using var host = new HeadlessHost();
        var parameters = new PlayerAnimator();
        var athlete = new Athlete();
        var animator = athlete.Animator;
        animator.Controller = parameters.Controller;
        animator.Set(parameters.LeftHanded, leftHanded);

        // The match negates the angle for a left-hander, whose clips are mirrored.
        animator.Set(parameters.StartAngleFromAvatar, leftHanded ? -angle : angle);
        animator.Set(parameters.StartPivoting, true);
        animator.Set(parameters.Pivoting, true);
        animator.Set(parameters.IsTargetSet, true);
        animator.Set(parameters.InputY, 1);
        animator.Set(parameters.DistanceToTarget, 9);
        parameters.SetPlayerState(animator, PlayerAnimator.Moving);

        animator.Advance(1 / 60f);
        // After one frame the sprint start may still be fading in, and then it is the next state,
        // not the current one.
        Assert.True(animator.GetCurrentState().Is(parameters.SprintStartTree) || animator.GetNextState().Is(parameters.SprintStartTree));
        animator.Set(parameters.StartPivoting, false);
        // Waits for the fade to end as well, so that the angles are not read while the start is
        // still blended in.
        while (!animator.GetCurrentState().Is(parameters.MoveTree) || animator.IsInTransition)
            animator.Advance(1 / 60f);

        var facing = Rotations.YawOf(Vector3.Transform(Vector3.UnitZ, athlete.Rotation));
        // The athlete sets off from the origin, so its position is also its direction of travel.
        var travel = Rotations.YawOf(athlete.Position);
        Assert.Equal(angle, facing, 1.5f);
        // The allowance is wider than for the facing, as the path includes the steps taken while
        // turning.
        Assert.Equal(angle, travel, 8f);
    }
}

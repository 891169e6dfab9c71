/*
 * Checks that a run played by the animator lasts as long as RunSpeed reckons for its distance.
 * Runner plays the match's part: Send writes the target's inputs, Step refreshes them and advances
 * the animator, and the athlete is carried along. Hooks on the animator's states call back into
 * Runner during that advance, so a run ends when the move tree is entered from a stop, not when
 * the distance reaches zero. The second test compares RunSpeed's speeds with its own run times,
 * without an animator.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine;
using Velmora.Engine.Animation;
using Velmora.Game.Avatar.Clips;
using Velmora.Game.Avatar.Rigging;

namespace Velmora.Game.Tests.Avatar.Clips;

public sealed class RunSpeedTests
{
    /// <summary>Runs to a point at a distance and bearing from a player facing +z, at a speed multiplier; strafes up to 5 m, sprints beyond.</summary>
    public static TheoryData<float, float, float> Runs => new()
    {
        { 0.8f, 90, 1 }, { 2, 90, 1 }, { 3, 0, 1 }, { 3, -135, 1.3f }, { 4.5f, 45, 0.7f },
        { 7, 30, 1 }, { 9, 90, 1 }, { 12, -150, 1.2f }, { 14, 180, 0.8f },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_run_takes_as_long_as_the_match_reckons_and_ends_at_its_target(float distance, float bearing, float multiplier)
    {
        using var host = new HeadlessHost();
        var runner = new Runner(multiplier);
        var target = Vector3.Transform(new Vector3(0, 0, distance), Rotations.Yaw(bearing));

        var (seconds, end) = runner.RunTo(target);

        var expected = RunSpeed.RunTime(distance, multiplier);
        // Time is counted in whole frames of about 0.017 s, so the allowance of 0.05 s is three
        // frames.
        Assert.True(MathF.Abs(seconds - expected) <= 0.05f, $"took {seconds:0.000} s, the match reckons {expected:0.000} s");
        Assert.True(Vector3.Distance(end with { Y = 0 }, target) < 0.35f, $"ended at {end}, {Vector3.Distance(end, target):0.00} m from the target");
    }

    [Fact]
    public void The_root_speeds_follow_from_the_run_times()
    {
        // Integrating the speed over the distance left gives back the run's time.
        foreach (var distance in new[] { 0.5f, 2f, 5f, 9f, 16f })
        {
            var time = 0f;
            const int steps = 4000;
            // Each slice of the way adds its length divided by the speed at its middle. For 2 m a
            // slice is 0.5 mm and the first sample lies 0.25 mm from the target, so the speed is
            // not asked for at a distance of zero.
            for (var i = 0; i < steps; i++)
                time += distance / steps / RunSpeed.RootSpeed((i + 0.5f) * distance / steps, 1);
            Assert.Equal(RunSpeed.RunTime(distance, 1), time, 2);
        }
    }

    /// <summary>A player that runs as the match's locomotion does: it writes the inputs, steers the sprint and ends the run.</summary>
    private sealed class Runner
    {
        private const float Frame = 1 / 60f;

        private readonly PlayerAnimator p = new();
        private readonly Athlete athlete = new();
        private Vector3 target;
        private bool targetSet;
        /// <summary>
        /// Chosen in Send from the distance at that moment and kept for the whole run, so a sprint
        /// does not become a strafe as the target comes near.
        /// </summary>
        private bool pivoting;
        private AnimatorState? last;

        public Runner(float multiplier)
        {
            // Clears the flag as the sprint start is entered, so that each Send that raises it
            // gets one start.
            p.SprintStartTree.With(() => new Hook(enter: a => a.Set(p.StartPivoting, false)));
            // The angle that turns the runner back to face +z: at a yaw of 90° it is -90.
            p.SprintStopTree.With(() => new Hook(enter: a => a.Set(p.StopAngleFromAvatar, -Yaw())));
            p.MoveTree.With(() => new Hook(enter: _ => Arrive()));
            athlete.Animator.Controller = p.Controller;
            athlete.Animator.Set(p.RunSpeedMultiplier, multiplier);
        }

        private Animator Animator => athlete.Animator;

        public (float Seconds, Vector3 End) RunTo(Vector3 point)
        {
            Send(point);
            var time = 0f;
            // The limit of ten seconds ends the loop for a run that never arrives.
            while (targetSet && time < 10)
            {
                Step();
                time += Frame;
            }

            return (time, athlete.Position);
        }

        private void Send(Vector3 point)
        {
            target = point;
            var far = Distance() > RunSpeed.SprintDistance;
            // Reads targetSet and pivoting as the previous run left them, so both are updated only
            // further down. A sprint sent again while sprinting does not raise the flag a second
            // time.
            if (far && (!targetSet || !pivoting))
                Animator.Set(p.StartPivoting, true);
            if (targetSet)
                Animator.Set(p.ChangeDirection, true);
            pivoting = far;
            if (pivoting)
                Animator.Set(p.StartAngleFromAvatar, AngleToTarget());
            Animator.Set(p.Pivoting, pivoting);
            targetSet = true;
            Animator.Set(p.IsTargetSet, true);
            p.SetPlayerState(Animator, PlayerAnimator.Moving);
            Inputs();
        }

        private void Step()
        {
            if (targetSet)
            {
                Animator.Set(p.DistanceToTarget, Distance());
                // During the strafe stop the last direction is kept. So close to the target it
                // could swing round, and normalizing a zero vector would give NaN.
                if (!Animator.GetCurrentState().Is(p.StrafeStop))
                    Inputs();
                if (pivoting)
                {
                    Animator.Set(p.InputAngleFromAvatar, AngleToTarget());
                    // Steers by hand only in the move tree. Each frame closes 4/60 of the angle
                    // left, so 30° off becomes 28°.
                    if (Animator.GetCurrentState().Is(p.MoveTree))
                        athlete.Rotation = Rotations.Yaw(Yaw() + (AngleToTarget() * Math.Clamp(4 * Frame, 0, 1)));
                }
            }

            Animator.Advance(Frame);
            // Stored after the advance, so that Arrive, called during it, still finds the state of
            // the frame before and can tell where the move tree was entered from.
            last = Animator.GetCurrentState().State;
        }

        private void Inputs()
        {
            if (pivoting)
            {
                Animator.Set(p.InputX, 0);
                Animator.Set(p.InputY, 1);
                return;
            }

            // World x and z can serve as the inputs unchanged only while the strafing runner faces
            // +z.
            var way = Vector3.Normalize((target - athlete.Position) with { Y = 0 });
            Animator.Set(p.InputX, way.X);
            Animator.Set(p.InputY, way.Z);
        }

        private void Arrive()
        {
            // The move tree is also entered at the beginning and after a sprint start; those
            // entries must not end the run.
            if (last != p.StrafeStop && last != p.SprintStopTree)
                return;
            // A stop that falls more than 1.5 m short sets off again for the same target, and
            // targetSet stays true so that RunTo goes on counting.
            if (Distance() > 1.5f)
            {
                Send(target);
                return;
            }

            targetSet = false;
            Animator.Set(p.IsTargetSet, false);
            Animator.Set(p.ChangeDirection, false);
            Animator.Set(p.InputX, 0);
            Animator.Set(p.InputY, 0);
        }

        private float Distance() => Vector2.Distance(new(athlete.Position.X, athlete.Position.Z), new(target.X, target.Z));

        private float Yaw() => Rotations.YawOf(Vector3.Transform(Vector3.UnitZ, athlete.Rotation));

        private float AngleToTarget()
        {
            var angle = Rotations.YawOf(target - athlete.Position) - Yaw();
            // Brings the difference into -180 to 180, the shorter way round: 350 becomes -10.
            return angle - (360 * MathF.Round(angle / 360));
        }
    }

    private sealed class Hook(Action<Animator> enter) : StateBehaviour
    {
        public override void OnEnter(Animator animator, AnimatorStateInfo state) => enter(animator);
    }
}

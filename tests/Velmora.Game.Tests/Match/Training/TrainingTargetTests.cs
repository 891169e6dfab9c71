/*
 * Drives a live session by calling its methods directly, on rigs without a player so that no swing
 * interferes with the score. Tests that need standing targets first step the host, then report
 * landings, end the session or fill the target pool by hand. Others run the clock or a retry
 * through the host and compare the session with the values read beforehand.
 */
using System.Numerics;
using Velmora.Game.Match.Flow;
using Velmora.Game.Match.Training;

namespace Velmora.Game.Tests.Match.Training;

public sealed class TrainingTargetTests
{
    [Fact]
    public void A_landing_scores_by_the_ring_it_meets_and_moves_the_targets_on()
    {
        using var rig = new TrainingRig(GameController.BullseyeTier, 0, skill: null);
        rig.Rig.Host.Step(2);
        var session = rig.Session;
        (Func<TrainingTarget, Vector3> Where, bool Hit, int Points)[] landings =
        [
            (target => target.tBullseye2.Position, true, 100),
            (target => target.tBullseye1.Position + new Vector3(target.tBullseye1.LocalScale.X * 0.45f, 0, 0), true, 50),
            (target => target.Position + new Vector3((target.Size.X / 2) - 0.05f, 0, (target.Size.Y / 2) - 0.05f), true, TrainingTarget.MatPoints),
            (target => target.Position + new Vector3(target.Size.X, 0, 0), false, 0),
        ];

        // Each place is a function of the target because a hit moves the session on, and the next
        // landing must be measured from the target then current. The mat is met 0.05 inside its
        // corner, and the miss lands a full width from the centre, half a width past the edge.
        foreach (var (where, hit, points) in landings)
        {
            var (target, before, step) = (session.GetCurrentTarget()!, session.score, session.currentTarget);
            Assert.Equal(hit, session.CheckTargetCollision(where(target) with { Y = 0 }));
            Assert.Equal(points, session.score - before);
            // A hit advances one step and wraps to 0 after the last; a miss leaves the same target
            // standing.
            Assert.Equal(hit ? (step + 1) % session.targetSequence.Count : step, session.currentTarget);
        }

        Assert.Equal(3, session.targetsHitted);
    }

    [Fact]
    public void The_end_takes_the_targets_down_and_a_ball_that_lands_after_it_counts_for_nothing()
    {
        using var rig = new TrainingRig(GameController.BullseyeTier, 0, skill: null);
        rig.Rig.Host.Step(2);
        // Taken before the end, since the session gives no current target afterwards and the late
        // landing still needs a position.
        var target = rig.Session.GetCurrentTarget()!;
        Assert.Equal($"0/{rig.Session.training!.goalScore}", rig.Session.Hud!.txtScore.Text);

        rig.Session.TrainingCompleted();

        Assert.Null(rig.Session.GetCurrentTarget());
        Assert.False(rig.Session.CheckTargetCollision(target.tBullseye2.Position with { Y = 0 }));
        Assert.Equal((0, 0), (rig.Session.score, rig.Session.targetsHitted));
        Assert.True(rig.Rig.Match.matchEnded && rig.Config.pendingResolve && !rig.Config.won);
    }

    [Fact]
    public void A_timed_training_whose_match_the_testers_ended_keeps_its_clock_still()
    {
        using var rig = new TrainingRig(0, 5, skill: null);
        rig.Rig.Host.RunUntil(() => rig.Session.Started, 20);
        // Guards the choice of tier 0, level 5: were that definition no longer timed, the rest of
        // the test would pass without checking a clock.
        Assert.Equal(TrainingController.LIMIT_TIME, rig.Session.training!.limit);
        rig.Rig.Match.matchEnded = true;
        var left = rig.Session.timeLeft;

        // Runs 5 seconds past the moment the clock would have run out, so a clock still going
        // would both change timeLeft and fail the training.
        rig.Rig.Host.Run(left + 5);
        Assert.Equal(left, rig.Session.timeLeft);
        Assert.False(rig.Session.trainingFinished || rig.Session.Hud!.trainingFailed.Visible);
    }

    [Fact]
    public void A_sixth_target_shown_while_five_show_takes_the_first_of_the_pool()
    {
        using var rig = new TrainingRig(GameController.BullseyeTier, 0, skill: null);
        rig.Rig.Host.Step(2);
        var session = rig.Session;
        session.DeactivateTargets();
        var data = session.training!.targetData;
        // The remainder reuses definitions when there are fewer than six. The first five calls
        // fill slots 0 to 4, and the sixth, i = 5, finds none free and takes over slot 0.
        for (var i = 0; i < 6; i++)
            session.SetTarget(i % data.Count);

        Assert.All(session.trainingTarget, target => Assert.True(target.Active));
        Assert.Same(data[5 % data.Count], session.trainingTarget[0].td);
        // Slot 4 was filled with i = 4, and 4 % 3 is 1, so this expectation depends on the
        // bullseye having three targets.
        Assert.Same(data[1], session.trainingTarget[4].td);
    }

    [Fact]
    public void A_retry_plays_the_session_again_from_its_first_ball()
    {
        using var rig = new TrainingRig(0, 1, skill: null).PlayToEnd();
        var session = rig.Session;
        Assert.True(session.trainingFinished && rig.Rig.Match.matchEnded);
        Assert.Equal(0, session.Hud!.DotsLeft);
        var fed = rig.Rig.Launches.Count;

        // The output of the first play is cleared before the retry, because pendingResolve is
        // expected to be false as soon as the session has restarted.
        rig.Config.CleanOutput();
        rig.Rig.Match.Retry();
        rig.Rig.Host.Step();
        Assert.False(session.trainingFinished || rig.Rig.Match.matchEnded || rig.Config.pendingResolve);
        Assert.Equal(0, session.currentTarget);
        Assert.Equal(session.training!.limitValue, session.ballsLeft);
        Assert.Equal(session.ballsLeft, session.Hud.DotsLeft);

        // PlayToEnd waits for one result more than there were at the call, so the first play's
        // result does not satisfy it. An equal number of launches in both plays shows that the
        // retry feeds the full session again.
        rig.PlayToEnd();
        Assert.Equal(2, rig.Results);
        Assert.Equal(2 * fed, rig.Rig.Launches.Count);
        Assert.True(rig.Config.retry && rig.Config.pendingResolve && !rig.Config.won);
    }
}

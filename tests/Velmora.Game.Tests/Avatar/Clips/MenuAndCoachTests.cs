/*
 * Checks the menu, coach and official animations. The menu and coach tests put a controller on an
 * athlete, count the clip events that fire and step time with Run, so state changes and events
 * happen as they would frame by frame. The racket switch is instead sampled at chosen times with a
 * pose probe, for either playing hand. The officials' clips are only inspected for looping and for
 * having no events.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine.Animation;
using Velmora.Game.Avatar.Body;
using Velmora.Game.Avatar.Clips;
using Velmora.Game.Avatar.Rigging;

namespace Velmora.Game.Tests.Avatar.Clips;

public sealed class MenuAndCoachTests
{
    private const float Frame = 1 / 60f;

    [Fact]
    public void The_menu_idle_offers_a_flourish_at_the_end_of_each_loop_and_each_flourish_returns_to_it()
    {
        using var host = new HeadlessHost();
        var menu = new MenuAnimator();
        var athlete = new Athlete();
        athlete.Animator.Controller = menu.Controller;
        var offers = 0;
        athlete.Animator.ClipEventFired += e => offers += e.Kind == ClipEvents.PlayRandomAnimation ? 1 : 0;

        // Each loop ends with one offer, and two must fall within this time; the extra 0.1 s keeps
        // the count from hanging on a loop end that lands exactly on the last step.
        Run(athlete.Animator, 8.1f);
        Assert.Equal(2, offers);

        string[] names = ["idle_1", "idle_2", .. Enumerable.Range(1, 7).Select(i => $"special_{i}"), "Stretch", "Switch"];
        // Both sides are sorted ordinally, so the order in which triggers were declared doesn't
        // matter. None is a trigger name but no flourish, so it is left out of the loop below.
        Assert.Equal([.. names.Append("None").Order(StringComparer.Ordinal)], menu.TriggerNames.Order(StringComparer.Ordinal));
        foreach (var name in names)
        {
            menu.Fire(athlete.Animator, name);
            // Long enough to have entered the flourish, short enough not to have left it; the 4 s
            // that follow must bring it back to idle.
            Run(athlete.Animator, 0.4f);
            Assert.Equal(name, athlete.Animator.GetCurrentState().State?.Name);
            Run(athlete.Animator, 4);
            Assert.True(athlete.Animator.GetCurrentState().Is(menu.Idle), name);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_switch_throws_the_racket_into_the_other_hand_and_catches_it_back(bool mirrored)
    {
        var clip = MenuClips.Switch();
        var probe = new PoseProbe();
        var (playing, other) = mirrored ? (Side.Left, Side.Right) : (Side.Right, Side.Left);
        // Reads whatever pose the probe holds now, so it must be called after the Sample for the
        // time in question.
        Vector3 Fist(Side side) => probe.Position(AthleteBones.Sided(side, "Grip"));

        foreach (var time in new[] { 0, 0.5f, 2.3f, clip.Length })
        {
            probe.Sample(clip, time, mirrored);
            Assert.True(Vector3.Distance(probe.Racket().Fist, Fist(playing)) < 0.002f, $"the racket is in the playing hand at {time} s");
        }

        // Held in the other fist, pointing up out of it as it points out of the playing one.
        probe.Sample(clip, 1.4f, mirrored);
        var held = probe.RacketFrame();
        Assert.True(Vector3.Distance(held.Fist, Fist(other)) < 0.015f, $"the racket is {Vector3.Distance(held.Fist, Fist(other)):0.000} m from the catching fist");
        // For an axis of unit length, 0.5 means more than 30° above level.
        Assert.True(held.Axis.Y > 0.5f, $"the caught racket points {held.Axis}");

        // In flight it is out of both hands, above them and clear of the face.
        foreach (var time in new[] { 0.95f, 1.83f })
        {
            probe.Sample(clip, time, mirrored);
            var (fist, _, sweet) = probe.Racket();
            var middle = Vector3.Lerp(fist, sweet, 0.5f);
            Assert.True(Vector3.Distance(fist, Fist(Side.Left)) > 0.12f && Vector3.Distance(fist, Fist(Side.Right)) > 0.12f, $"the racket is in a hand at {time} s");
            // Lifts the head joint to the skull's middle by the distance between them in the bind
            // pose. The offset goes straight up, whatever the tilt of the head.
            var head = probe.Position(AthleteBones.Head) + new Vector3(0, HeadShape.Centre.Y - AthleteRig.BindPositions(AthleteRig.Shared)[AthleteRig.Shared.IndexOf(AthleteBones.Head)].Y, 0);
            Assert.True(Vector3.Distance(middle, head) > 0.16f, $"the racket passes {Vector3.Distance(middle, head):0.00} m from the head's middle at {time} s");
        }
    }

    [Fact]
    public void Each_feed_of_the_coach_strikes_once_and_a_new_feed_starts_over()
    {
        using var host = new HeadlessHost();
        var coach = new CoachAnimator();
        var figure = new Athlete();
        var animator = figure.Animator;
        animator.Controller = coach.Controller;
        var hits = 0;
        var throws = 0;

        // As the coach does: back to waiting at the ball's release.
        animator.ClipEventFired += e =>
        {
            hits += e.Kind == ClipEvents.BallHit ? 1 : 0;
            throws += e.Kind == ClipEvents.BallThrow ? 1 : 0;
            // Any event sends the state back to waiting, so asking for the same feed again is a
            // fresh change of value and can start a new strike.
            animator.Set(coach.CoachState, CoachAnimator.Waiting);
        };

        animator.Set(coach.CoachState, CoachAnimator.SlowServe);
        // Time enough for one strike but not for the whole follow-through, so the next request
        // arrives while the clip still plays.
        Run(animator, 0.9f);
        Assert.Equal(1, hits);

        // The next ball is asked for during the follow-through.
        animator.Set(coach.CoachState, CoachAnimator.SlowServe);
        Run(animator, 3);
        Assert.Equal(2, hits);
        Assert.True(animator.GetCurrentState().Is(coach.Wait));

        animator.Set(coach.Idle, 1);
        animator.Set(coach.CoachState, CoachAnimator.BallThrow);
        Run(animator, 3);
        // The throw raises only its own count; hits stay at the two from the serves.
        Assert.Equal((2, 1), (hits, throws));
    }

    [Fact]
    public void The_officials_only_loop()
    {
        AnimationClip[] loops =
        [
            OfficialClips.UmpireSeated, OfficialClips.LineJudgeCrouched, OfficialClips.LineJudgeStanding,
            OfficialClips.BallKidReady, OfficialClips.BallKidWaiting,
        ];
        Assert.All(loops, clip => Assert.True(clip.Loop && clip.Events.Count == 0, clip.Name));
    }

    /// <summary>
    /// Advances in whole frames: 0.4 s takes 24 steps. The small margin stops rounding in the
    /// summed time from adding one more, and a length that isn't a whole number of frames rounds
    /// up.
    /// </summary>
    private static void Run(Animator animator, float seconds)
    {
        for (var time = 0f; time < seconds - 1e-4f; time += Frame)
            animator.Advance(Frame);
    }
}

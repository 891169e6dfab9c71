/*
 * Checks the serve clip against the flight of the ball. The clip's own events give the moments of
 * toss and strike, and poses sampled at those times must have the hand and the strings where the
 * ball is. The remaining tests hold the serve's poses and lengths to fixed limits; none of them
 * needs a running host.
 */
using System.Numerics;
using Velmora.Game.Avatar.Clips;

namespace Velmora.Game.Tests.Avatar.Clips;

public sealed class ServeTests
{
    [Fact]
    public void The_toss_rises_to_the_strings_between_two_and_a_half_and_two_point_nine_metres()
    {
        var clip = CourtClips.ServeSwing;
        // Single throws if the event is missing or comes twice, so it also checks that there is
        // one toss.
        var toss = clip.Events.Single(e => e.Kind == ClipEvents.BallThrow);
        var strike = clip.Events.Single(e => e.Kind == ClipEvents.BallServe);
        var probe = new PoseProbe();

        // The ball leaves the hand where the hand holds it and flies straight up: y0 + e·t - 2.5 t².
        var released = probe.Sample(clip, toss.Time).BallInHand();
        var flight = strike.Time - toss.Time;
        // The toss event's Number is the upward speed, and x and z stay as they were at the
        // release.
        var ball = released with { Y = released.Y + (toss.Number * flight) - (2.5f * flight * flight) };

        Assert.InRange(ball.Y, 2.5f, 2.9f);
        Assert.Equal(1.5f, released.Y, 0.02f);
        foreach (var mirrored in new[] { false, true })
        {
            var expected = mirrored ? ball with { X = -ball.X } : ball;
            var sweet = probe.Sample(clip, strike.Time, mirrored).Racket().SweetSpot;
            Assert.True(Vector3.Distance(expected, sweet) < 0.03f, $"mirrored {mirrored}: strings at {sweet}, ball at {expected}");
        }
    }

    [Fact]
    public void The_ball_is_tossed_by_the_hand_that_holds_no_racket_and_above_the_head_at_its_peak()
    {
        var probe = new PoseProbe().Sample(CourtClips.ServeSwing, Serve.TossTime);
        var (fist, _, _) = probe.Racket();

        Assert.True(Vector3.Distance(probe.BallInHand(), fist) > 0.3f);
        // The head's height is that of the pose at the toss, while the contact height stands for
        // the peak.
        Assert.True(Serve.ContactHeight > probe.Position("Head").Y + 0.6f);
    }

    /// <summary>
    /// Counts the shortest possible wait, a single frame, so a longer one only adds to the time.
    /// </summary>
    [Fact]
    public void The_computer_can_serve_straight_from_the_placement_and_still_strike_after_the_fade()
    {
        // Settling, one frame of waiting, then the swing to contact: at least 1.3 s.
        Assert.True(CourtClips.ServeSettle.Length + (1 / 60f) + Serve.ContactTime >= 1.3f);
    }
}

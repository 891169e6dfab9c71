/*
 * Checks what a running match sends to its visual aids by playing it on a headless stage and
 * reading back a recording. Each test starts a PlayerRig, puts a RecordingAids built on the rig's
 * camera into the static PlayerAids.Current, then runs the stage and inspects the recorded lists.
 * The recorder has to be in place before the swipe or the wait under test, since the assertions
 * see nothing but what it collected.
 */
using System.Numerics;
using Velmora.Game.Match.Player;

namespace Velmora.Game.Tests.Match.Player;

public sealed class AidsTests
{
    [Fact]
    public void The_shots_light_the_racket_trail_spark_at_the_ball_and_mark_where_the_answer_lands()
    {
        using var rig = new PlayerRig().Started();
        var aids = new RecordingAids(rig.Scene.Camera);
        PlayerAids.Current = aids;
        var match = rig.Match;

        rig.SwipeToward(match.ball.Position with { Y = 0 }, new Vector3(-2, 0, 4.5f), 0.42f);
        rig.Host.RunUntil(() => rig.Launches.Count >= 2, limitSeconds: 10);
        // The extra 0.6 s after the second launch gives both racket trails time to fade, so the
        // last alpha recorded for either player is 0.
        rig.Host.Run(0.6);

        Assert.Equal((PlayerController.LineLeft, PlayerController.LineMid), aids.LineCheckers[0]);
        Assert.Contains(aids.RacketTrails, trail => !trail.Ai && trail.Alpha == 1);
        Assert.Equal(0, aids.RacketTrails.Last(trail => !trail.Ai).Alpha);
        Assert.Equal(0, aids.RacketTrails.Last(trail => trail.Ai).Alpha);
        Assert.True(aids.Impacts.Count >= 2);
        var answer = aids.Landings.Single(landing => landing.Ai);
        Assert.InRange(answer.Diameter, 1.5f, 12);
        Assert.True(answer.Point.Z < 0);
    }

    [Fact]
    public void In_the_tutorial_the_hand_shows_the_serve_to_a_player_who_waits_too_long()
    {
        using var rig = new PlayerRig().Started();
        var aids = new RecordingAids(rig.Scene.Camera);
        PlayerAids.Current = aids;
        rig.Match.tutorialActive = true;
        rig.Match.tutorialGpStep = 1;

        rig.Host.Run(1.5);
        Assert.Empty(aids.Hand);
        // The two runs bracket the hint: nothing at 1.5 s, but shown and hidden once by 3.3 s in
        // all.
        rig.Host.Run(1.8);

        Assert.NotEmpty(aids.Hand);
        Assert.Equal(1, aids.HandHidden);
        var alphas = aids.Hand.Select(h => h.Alpha).ToList();
        Assert.Equal(0, alphas[0]);
        Assert.Equal(1, alphas.Max());
        Assert.True(alphas[^1] < 0.2f);
        Assert.True(aids.Hand[^1].Point.Y > aids.Hand[1].Point.Y, "the hand moves up the screen toward the far court");
    }
}

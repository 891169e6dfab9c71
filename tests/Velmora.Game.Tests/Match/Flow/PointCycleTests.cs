/*
 * Plays single points on a started MatchRig and checks who scores, when the point ends and what
 * state the next one starts from. A test puts a ball in play with Serve, Hit or SetTarget, may
 * wait with UntilPointEnds for the moment the rally is decided, and then calls FinishPoint before
 * it reads the new score. In score, index 0 is the user and index 1 the opponent.
 */
using System.Numerics;
using Velmora.Game.Match.Flow;
using Velmora.Game.Tests.Match.Fixtures;

namespace Velmora.Game.Tests.Match.Flow;

public sealed class PointCycleTests
{
    private static readonly Vector3 InLeftBox = new(-2, 0, 4);
    /// <summary>
    /// Differs from InLeftBox in depth alone: at z 4 the serve counts as in, at z 1 it is a fault.
    /// </summary>
    private static readonly Vector3 ShortInLeftBox = new(-2, 0, 1);

    [Fact]
    public void An_untouched_serve_that_lands_in_is_an_ace_once_it_leaves_the_court()
    {
        using var rig = new MatchRig().Started();
        rig.Serve(InLeftBox);
        Assert.Single(rig.Opponent.Received);

        rig.FinishPoint();
        Assert.Equal([1, 0], rig.Match.score);
        Assert.Equal((1, 0), (rig.User.aceValue, rig.Opponent.aceValue));
        Assert.Contains("point user", rig.Told);
        Assert.Equal(1, rig.Match.servingPlayer);
    }

    [Fact]
    public void A_serve_in_the_net_is_served_again_from_the_same_side_and_a_second_is_a_double_fault()
    {
        using var rig = new MatchRig().Started();
        rig.Serve(ShortInLeftBox);
        rig.FinishPoint();
        Assert.Equal(["«Fault»"], rig.Told);
        Assert.Equal([0, 0], rig.Match.score);
        // A first fault leaves server and side as they were and raises faults to 1; the second
        // costs the point, hands the serve over and sets faults back to 0.
        Assert.Equal((0, 0, 1), (rig.Match.servingPlayer, rig.Match.servingSide, rig.Match.faults));
        Assert.Equal(1, rig.User.Recoveries);

        rig.Serve(ShortInLeftBox);
        rig.FinishPoint();
        Assert.Equal(["«Fault»", "«DoubleFault»", "ball opponent", "point opponent"], rig.Told);
        Assert.Equal([0, 1], rig.Match.score);
        Assert.Equal((1, 1, 0), (rig.Match.servingPlayer, rig.Match.servingSide, rig.Match.faults));
    }

    [Fact]
    public void A_rally_ball_beyond_the_baseline_is_out_half_a_second_after_it_lands()
    {
        using var rig = new MatchRig().Started();
        rig.Hit(new Vector3(0, 1, -10), new Vector3(1, 0, 13), byUser: true);
        var flight = rig.Ball.sinDuration;
        Assert.InRange(rig.UntilPointEnds(), flight - 0.05, flight + 0.05);
        // The end of the rally and the scoring are separate steps: the point is decided here but
        // still 0-0 until FinishPoint has run.
        Assert.Equal([0, 0], rig.Match.score);

        rig.FinishPoint();
        Assert.Equal([0, 1], rig.Match.score);
        Assert.Equal("«Out»", rig.Told[0]);
    }

    [Fact]
    public void A_slow_ball_that_bounces_twice_in_is_the_hitters_point_a_moment_after_the_second_bounce()
    {
        using var rig = new MatchRig().Started();
        rig.Hit(new Vector3(0, 1, 9), new Vector3(0, 0, -3), byUser: false, peak: 1.5f, boost: 0.3f);
        var flight = rig.Ball.sinDuration;
        // Two bounces take two flights of equal length, so the point ends at twice sinDuration.
        // The opponent hit this ball, which is why score index 1 goes up.
        Assert.InRange(rig.UntilPointEnds(), (2 * flight) - 0.05, (2 * flight) + 0.05);
        Assert.Equal(2, rig.Ball.contacts);

        rig.FinishPoint();
        Assert.Equal([0, 1], rig.Match.score);
        Assert.Equal(0, rig.Opponent.aceValue);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_swipe_of_no_time_still_flies_a_whole_ball(float inputSpeed)
    {
        using var rig = new MatchRig().Started();
        rig.Match.Add(rig.Ball).Position = new Vector3(0, 1, -10);
        rig.Ball.SetTarget(new Vector3(0, 1, -10), new Vector3(1, 0, 8), 2, Velmora.Game.Match.Flight.BallType.FOREHAND,
            rig.Match.courtRect[GameController.RECT_PLAYER], 1, inputSpeed, 1);
        // One NaN or infinity from the input speed would spread through the whole path, so the
        // derived values are checked before the ball is played out.
        Assert.True(float.IsFinite(rig.Ball.midVal) && float.IsFinite(rig.Ball.sinDuration));
        Assert.NotEmpty(rig.Ball.ballPositions);

        rig.FinishPoint();
        Assert.True(float.IsFinite(rig.Ball.Position.X));
        Assert.Equal([1, 0], rig.Match.score);
    }

    [Fact]
    public void The_fade_covers_the_court_while_the_server_gets_the_ball_back()
    {
        using var rig = new MatchRig().Started();
        rig.Serve(InLeftBox);
        rig.UntilPointEnds();
        // The user's ace passes the serve to the opponent, so the ball must end up on the
        // opponent's attach point; one more step later the screen is fully covered.
        rig.Host.RunUntil(() => rig.Ball.Parent == rig.Opponent.attachPoint, limitSeconds: 3);
        rig.Host.Step();
        Assert.Equal(1, rig.Scene.Fade.Alpha);
        Assert.Equal("Serve start", rig.Opponent.AnimatorState);
        Assert.Equal("Move Tree", rig.User.AnimatorState);

        rig.Host.RunUntil(() => !rig.Match.fadingPlayersToPosition);
        Assert.Equal(0, rig.Scene.Fade.Alpha);
        Assert.False(rig.Ball.interrupted);
    }
}

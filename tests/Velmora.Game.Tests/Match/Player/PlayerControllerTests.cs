/*
 * Drives the real player controllers of a match through running, swinging, hitting and touch
 * input, and checks their state and animator parameters. Most tests take a started PlayerRig,
 * whose intro is over and whose camera has settled, then either step the stage or call the
 * controller directly to isolate one rule. The computer's player stands in where a test needs a
 * runner or hitter, and the user's where it needs a server or a finger on the screen. Tests of
 * contact place the ball by hand relative to the racket's hitPoint, after sending it toward the
 * computer's half.
 */
using System.Numerics;
using Velmora.Engine.Input;
using Velmora.Game.Avatar.Clips;
using Velmora.Game.Match.Flow;
using Velmora.Game.Match.Player;
using Velmora.Game.Match.Shared;
using Velmora.Game.Tests.Match.Fixtures;

namespace Velmora.Game.Tests.Match.Player;

public sealed class PlayerControllerTests
{
    /// <summary>
    /// The parameter keys are shared by both players, but the values are read and written through
    /// each player's own animator.
    /// </summary>
    private static PlayerAnimator P => MatchAnimator.Shared.Parameters;

    /// <summary>
    /// A right-handed user gets 1 and a right-handed computer -1, because the two face each other.
    /// In the last row the computer is configured left-handed, yet FirstStart makes it play
    /// right-handed, hence -1 and not 1.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, 1, -1)]
    [InlineData(false, false, false, -1, 1)]
    [InlineData(true, false, true, 1, -1)]
    public void Lateral_inputs_are_mirrored_for_the_computer_and_for_left_handers(bool userRight, bool opponentRight, bool tutorial, float userX,
        float opponentX)
    {
        var hub = new StubMatchHub { FirstStart = tutorial };
        hub.State.rightHanded = userRight;
        hub.Config!.opponent!.rightHanded = opponentRight;
        using var rig = new PlayerRig(hub);
        rig.Host.Step();

        Assert.Equal(userX, rig.User.movementXDir);
        Assert.Equal(opponentX, rig.Opponent.movementXDir);
        foreach (var player in new[] { rig.User, rig.Opponent })
        {
            // The sign that means left differs by side: 1 for the computer, -1 for the user. Index
            // 1 of both attach point arrays is the left hand, so racket and ball hand must follow
            // the same flag.
            var left = player.movementXDir == (player.AI ? 1 : -1);
            Assert.Equal(left, player.leftHanded);
            Assert.Equal(left, player.animator.Get(P.LeftHanded));
            Assert.Same(player.model.RacketAttachPoints[left ? 1 : 0], player.model.Racket.Parent);
            Assert.Same(player.model.AttachPoints[left ? 1 : 0], player.attachPoint);
        }
    }

    [Theory]
    [InlineData(2.5f, 0)]
    [InlineData(0, 4)]
    [InlineData(-9, 0)]
    [InlineData(7, 8)]
    public void A_run_takes_as_long_as_the_choice_of_hit_points_counts_on_and_ends_at_its_target(float dx, float dz)
    {
        using var rig = new PlayerRig().Started();
        var runner = rig.Opponent;
        var start = runner.Body.Position;
        var target = start + new Vector3(dx, 0, dz);
        // The estimate is asked for before the run begins, while the runner still stands at the
        // start. The real run may differ from it by 15 percent: an estimate of 2 s allows 1.7 to
        // 2.3 s.
        var expected = runner.PlayerTimeToPoint(target);
        var began = rig.Host.Stage.Time.Elapsed;

        runner.SetMovementTarget(target);
        rig.Host.RunUntil(() => !runner.isTargetSet, limitSeconds: 10);

        var took = rig.Host.Stage.Time.Elapsed - began;
        Assert.InRange(took, expected * 0.85, expected * 1.15);
        Assert.True(Vector2.Distance(new(runner.Body.Position.X, runner.Body.Position.Z), new(target.X, target.Z)) < 0.5f,
            $"stopped at {runner.Body.Position}, sent to {target}");
    }

    [Fact]
    public void A_far_target_turns_and_sprints_a_near_one_strafes_and_the_input_fades_in_the_last_half_metre()
    {
        using var rig = new PlayerRig().Started();
        var player = rig.Opponent;
        var at = new Vector3(0, 0, 10);
        player.Body.Position = at;

        // An offset of 3 and 4 m is exactly 5 m, which still strafes; the 4.01 below makes it
        // 5.008 m and starts a sprint.
        player.SetMovementTarget(at + new Vector3(3, 0, 4));
        Assert.False(player.pivoting);
        Assert.False(player.animator.Get(P.StartPivoting));
        player.MoveToTarget(new Vector3(0, 180, 0));
        // The position is put back after MoveToTarget so that the second offset is measured from
        // the same spot as the first.
        player.Body.Position = at;

        player.SetMovementTarget(at + new Vector3(3, 0, 4.01f));
        Assert.True(player.pivoting);
        Assert.True(player.animator.Get(P.StartPivoting));
        Assert.Equal((0f, -1f), (player.animator.Get(P.InputX), player.animator.Get(P.InputY)));

        // Sent on while already sprinting: a change of direction, but no new start.
        player.animator.Set(P.StartPivoting, false);
        player.SetMovementTarget(at + new Vector3(-6, 0, 0));
        Assert.False(player.animator.Get(P.StartPivoting));
        Assert.True(player.animator.Get(P.ChangeDirection));

        // Inside half a metre the magnitude is distance / 0.5, so 0.45 m gives 0.9. At 0.3 m that
        // would be 0.6, but the input is already cut to 0, and from 0.5 m up it is held at 1.
        foreach (var (distance, magnitude) in new[] { (0.3f, 0f), (0.45f, 0.9f), (0.6f, 1f) })
        {
            player.MoveToTarget(new Vector3(0, 180, 0));
            player.SetMovementTarget(player.Body.Position + new Vector3(distance, 0, 0));
            // UpdateMovement is called directly, with no stage step in between, so the magnitude
            // belongs to the distance just set.
            player.UpdateMovement(0);
            Assert.Equal(magnitude, player.animator.Get(P.InputMagnitude), 4);
        }
    }

    [Fact]
    public void While_waiting_to_serve_the_server_moves_only_sideways()
    {
        using var rig = new PlayerRig().Started();
        var server = rig.User;
        Assert.Equal(PlayerController.STATE_WAIT_FOR_SERVE_INPUT, server.playerState);
        var z = server.Body.Position.Z;

        // The target lies 2 m off in both directions; z must stay as it was while x moves more
        // than half a metre from the baseline's.
        server.SetMovementTarget(server.Body.Position + new Vector3(2, 0, 2));
        rig.Host.Run(0.5);

        Assert.Equal(z, server.Body.Position.Z, 4);
        Assert.True(server.Body.Position.X > 0.5f + rig.Match.baseLine1.X);
    }

    [Fact]
    public void The_sprint_behaviours_act_on_the_player_whose_animator_runs_them()
    {
        using var rig = new PlayerRig().Started();
        var (runner, other) = (rig.Opponent, rig.User);
        // Both flags are planted on the idle player as bait: a behaviour that reached the wrong
        // controller or animator would clear or overwrite them.
        other.changeDirection = true;
        other.animator.Set(P.ChangeDirection, true);

        runner.SetMovementTarget(runner.Body.Position + new Vector3(8, 0, 0));
        rig.Host.Run(0.6);
        // The runner is still sprinting toward the first target after 0.6 s, so this second one,
        // more than 8 m off in another direction, forces a turn at speed.
        runner.SetMovementTarget(runner.Body.Position + new Vector3(-1, 0, -8));
        var turned = false;
        var stopped = false;
        // The turn and stop states pass by in the middle of the run, so they are looked for after
        // each step. The count caps the loop at 600 steps, 10 s at the rig's 60 frames a second.
        for (var i = 0; i < 600 && runner.isTargetSet; i++)
        {
            rig.Host.Step();
            turned |= runner.animator.GetCurrentState().Is(P.SprintTurnTree);
            stopped |= runner.animator.GetCurrentState().Is(P.SprintStopTree);
        }

        Assert.True(turned && stopped, $"turned {turned}, stopped {stopped}");
        Assert.False(runner.changeDirection);
        Assert.True(other.changeDirection);
        Assert.True(other.animator.Get(P.ChangeDirection));
        Assert.Equal(0, other.animator.Get(P.StopAngleFromAvatar));
    }

    [Fact]
    public void Leaving_a_swing_early_closes_its_window()
    {
        using var rig = new PlayerRig().Started();
        var player = rig.User;
        // The stroke and its state are set by hand, which skips the choice of a shot and needs no
        // ball in flight.
        player.shotAnim = player.backhands[3];
        player.SetPlayerState(StrokeTiming.BackhandShort);
        rig.Host.RunUntil(() => player.shotPossible, limitSeconds: 2);

        // Recover comes as soon as the window has opened, so the swing is cut off before its own
        // end could close it.
        player.Recover();
        rig.Host.Run(0.2);

        Assert.False(player.shotPossible);
        Assert.Null(player.shotAnim);
        Assert.True(player.animator.GetCurrentState().Is(P.Swings[StrokeTiming.BackhandRecover]));
    }

    [Fact]
    public void Input_comes_back_a_moment_after_a_resume_even_while_the_tutorial_holds_time_still()
    {
        using var rig = new PlayerRig().Started();
        rig.Match.Pause();
        Assert.False(rig.User.inputEnabled);

        rig.Match.Resume();
        // With the time scale at 0, a delay counted in game time would not run out. Input is still
        // off after 0.05 s and back by 0.15 s, so the delay has to follow unscaled time.
        rig.Host.Stage.Time.Scale = 0;
        rig.Match.SetTimeScale(0, 0.01f);
        rig.Host.Run(0.05);
        Assert.False(rig.User.inputEnabled);
        rig.Host.Run(0.1);

        Assert.True(rig.User.inputEnabled);
    }

    [Fact]
    public void A_touch_on_the_pause_corner_is_no_touch()
    {
        using var rig = new PlayerRig().Started();
        var size = rig.Host.Stage.Input.WindowSize;

        rig.Host.Stage.Input.Post(new InputEvent(InputKind.PointerPressed, new Vector2(size.X * 0.95f, size.Y * 0.9f)));
        rig.Host.Step();
        Assert.Equal(PlayerController.NoTouch, rig.User.touchPos);

        // The finger is still the one pressed in the corner: the same x at half height now counts,
        // so the corner is tested by where the pointer is, not by where it went down.
        rig.Host.Stage.Input.Post(new InputEvent(InputKind.PointerMoved, new Vector2(size.X * 0.95f, size.Y * 0.5f)));
        rig.Host.Step();
        Assert.Equal(new Vector2(size.X * 0.95f, size.Y * 0.5f), rig.User.touchPos);
    }

    [Fact]
    public void A_serve_swiped_straight_across_the_screen_is_discarded_and_does_not_serve()
    {
        using var rig = new PlayerRig().Started();
        var server = rig.User;
        var hand = rig.Screen(rig.Match.ball.Position with { Y = 0 });

        // The swipe has no vertical part, so it gives the serve no direction up the court.
        rig.Swipe(hand, hand + new Vector2(300, 0));
        rig.Host.Run(0.5);

        Assert.Empty(server.swipePoints);
        Assert.Equal(PlayerController.STATE_WAIT_FOR_SERVE_INPUT, server.playerState);
        Assert.NotEqual(PlayerController.PAS_SERVE_START, server.animator.Get(P.PlayerState));

        // A proper swipe still serves.
        rig.SwipeToward(rig.Match.ball.Position with { Y = 0 }, new Vector3(-2, 0, 4.5f), 0.42f);
        rig.Host.RunUntil(() => server.playerState == PlayerController.STATE_SERVING, limitSeconds: 2);
    }

    [Fact]
    public void A_finger_that_lifts_in_the_frame_it_last_moved_keeps_that_last_stretch_of_its_swipe()
    {
        using var rig = new PlayerRig(framesPerSecond: 30).Started();
        var input = rig.Host.Stage.Input;
        var from = rig.Screen(rig.Match.ball.Position with { Y = 0 });
        var to = from + new Vector2(-60, 150);

        input.Post(new InputEvent(InputKind.PointerPressed, from));
        rig.Host.Step();
        input.Post(new InputEvent(InputKind.PointerMoved, Vector2.Lerp(from, to, 0.5f)));
        rig.Host.Step();
        // Move and release are posted before the same step, so both are handled in one frame. The
        // full swipe is about 161.6 pixels; losing the last stretch would leave half of that.
        input.Post(new InputEvent(InputKind.PointerMoved, to));
        input.Post(new InputEvent(InputKind.PointerReleased, to));
        rig.Host.Step();

        Assert.Equal(Vector2.Distance(from, to) / input.WindowSize.Y, rig.User.SwipeLength(), 4);
        Assert.Equal(PlayerController.NoTouch, rig.User.touchPos);
        Assert.False(rig.User.isInput);
    }

    /// <summary>
    /// The two limits are tested a centimetre to either side. A ball 1 m across and 1.76 m along is
    /// just 2.02 m away, so it is the limit along the court that rejects it, not the 2.5 m one.
    /// </summary>
    [Theory]
    [InlineData(2.49f, 0, true)]
    [InlineData(2.51f, 0, false)]
    [InlineData(1, 1.74f, true)]
    [InlineData(1, 1.76f, false)]
    public void The_racket_meets_a_ball_within_two_and_a_half_metres_and_a_metre_seventy_five_along_the_court(float across, float along, bool hit)
    {
        using var rig = new PlayerRig().Started();
        var match = rig.Match;
        var hitter = rig.Opponent;
        HitTowardComputer(match);
        // Counted after the ball has been sent on its way, so that a launch from the set-up cannot
        // pass for the hitter's.
        var launches = rig.Launches.Count;

        match.ball.Position = hitter.hitPoint.Position + new Vector3(across, 0, -along);
        var met = hitter.BallHit();

        Assert.Equal(hit, met);
        Assert.Equal(hit ? launches + 1 : launches, rig.Launches.Count);
        // The testers read the computer's miss chance after each of its shots: none before the user's first rally shot.
        Assert.Equal(hit, match.txtRallyCounter.EndsWith("\n0%", StringComparison.Ordinal));
    }

    /// <summary>The ball comes straight along the court at the strings, 0.8 m a frame from 3 m out (in reach from 1.75 m);
    /// "close" ends the window on that frame.</summary>
    [Theory]
    [InlineData(false, 1, "-3 -1.7 -0.9 -0.1 0.7")]
    [InlineData(true, 3, "-3 -1.7 -0.9 -0.1 0.7")]
    [InlineData(true, 3, "-3 -1.7 -0.9 close")]
    public void A_reach_meets_the_ball_where_it_comes_nearest_the_strings_and_any_other_swing_as_soon_as_it_is_in_reach(bool reach, int metAt, string path)
    {
        using var rig = new PlayerRig().Started();
        var match = rig.Match;
        var hitter = rig.Opponent;
        HitTowardComputer(match);
        // The stroke is chosen by its fieldPos because that decides when BallHit strikes: a
        // baseline stroke at 1.7 m, step 1, a reach at 0.1 m, step 3.
        hitter.shotAnim = hitter.forehands.First(shot => shot.fieldPos == (reach ? FieldPos.REACH : FieldPos.BASELINE));
        hitter.EnableShotPossible();
        var launches = rig.Launches.Count;

        var met = -1;
        var steps = path.Split(' ');
        for (var i = 0; i < steps.Length && met < 0; i++)
        {
            if (steps[i] == "close")
            {
                // Closing the window must play a reach that was still waiting for a nearer ball. A
                // launch here counts as met at this step; -2 marks a window that closed without
                // one, and -1 a ball that was not met at all.
                hitter.DisableShotPossible();
                met = rig.Launches.Count > launches ? i : -2;
                continue;
            }

            match.ball.Position = hitter.hitPoint.Position + new Vector3(0, 0, float.Parse(steps[i], System.Globalization.CultureInfo.InvariantCulture));
            if (hitter.BallHit())
                met = i;
        }

        Assert.Equal(metAt, met);
        Assert.Equal(launches + 1, rig.Launches.Count);
        Assert.False(hitter.shotPossible);
    }

    [Fact]
    public void A_player_still_running_as_the_ball_arrives_stretches_for_it_with_the_quick_reach()
    {
        using var rig = new PlayerRig().Started();
        var match = rig.Match;
        var late = rig.Opponent;
        // From here to the landing point at (3.5, 0, 8) is 7.5 m across and 4 m along, 8.5 m in
        // all, too far to cover before the ball arrives.
        late.Body.Position = new Vector3(-4, 0, 12);
        match.Add(match.ball);
        match.ball.Position = new Vector3(0, 1, -11);
        match.ball.SetTarget(match.ball.Position, new Vector3(3.5f, 0, 8), 1.6f, Velmora.Game.Match.Flight.BallType.FOREHAND,
            match.courtRect[GameController.RECT_PLAYER], 1.4f, 1, 1);
        late.playerState = PlayerController.STATE_RECEIVING_RETURN;

        rig.Host.RunUntil(() => !late.canPlay, limitSeconds: 3);

        Assert.Contains(late.shotAnim!.animID, new[] { PlayerController.PAS_FH_REACH, PlayerController.PAS_BH_REACH });
        Assert.Equal(late.maxShortMult * 1.4f, late.animator.Get(P.ShotSpeedMultiplier), 4);
        // The time to the shot has to shrink with the faster animation, or the swing and the ball
        // would no longer meet.
        Assert.True(late.timeToShot < 0.3f * late.maxShortMult);
        Assert.Equal($"USSA: {late.shotAnim.animID}", match.txtSwipeScore);
    }

    /// <summary>A rally ball of the user's on its way to the computer's half.</summary>
    private static void HitTowardComputer(GameController match)
    {
        match.Add(match.ball);
        match.ball.Position = new Vector3(0, 1, -3);
        // The flight starts where the ball was just placed and crosses the net, from z -3 to z 9,
        // as a user's shot does.
        match.ball.SetTarget(match.ball.Position, new Vector3(0, 0, 9), 2, Velmora.Game.Match.Flight.BallType.FOREHAND,
            match.courtRect[GameController.RECT_PLAYER], 1, 0.5f, 1);
    }
}

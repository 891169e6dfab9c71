/*
 * Drives the player's animator on a headless host and checks which states it reaches and which
 * clip events it fires. Each test writes parameters or a player state, then calls Run, which
 * advances the animator in frames of a sixtieth of a second. Court makes the athlete on first use,
 * so the first touch of Animator starts the host and begins the recording of events in heard. That
 * list is not cleared during a test, so the counts add up from one swing to the next.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine.Animation;
using Velmora.Game.Avatar.Clips;
using Velmora.Game.Avatar.Rigging;

namespace Velmora.Game.Tests.Avatar.Clips;

public sealed class PlayerAnimatorTests : IDisposable
{
    private const float Frame = 1 / 60f;

    private readonly PlayerAnimator parameters = new();
    private readonly List<ClipEvent> heard = [];
    private HeadlessHost? host;
    private Athlete? athlete;

    private Animator Animator => Court().Animator;

    [Fact]
    public void A_swing_plays_once_for_each_change_of_the_player_state()
    {
        parameters.SetPlayerState(Animator, StrokeTiming.ForehandLong);
        Run(3);

        Assert.True(Animator.GetCurrentState().Is(parameters.MoveTree));
        // Nothing has written the player state since the swing began, so a count of one shows that
        // a value left standing does not start the swing again.
        Assert.Equal(1, Count(ClipEvents.EnableShotPossible));

        // The next ball: the run starts and the same swing is chosen again in the same frame.
        parameters.SetPlayerState(Animator, PlayerAnimator.Moving);
        parameters.SetPlayerState(Animator, StrokeTiming.ForehandLong);
        Run(0.1f);
        Assert.True(Animator.GetCurrentState().Is(parameters.Swings[StrokeTiming.ForehandLong]));

        // A swing under way starts again from the top for a new ball.
        Run(0.9f);
        parameters.SetPlayerState(Animator, PlayerAnimator.Moving);
        parameters.SetPlayerState(Animator, StrokeTiming.ForehandLong);
        Run(0.1f);
        // Without a restart the swing would be about 1 s in; as a whole swing ends within Run(3),
        // that would read above 0.3. Only a clip begun again can be under 0.1 here.
        Assert.InRange(Animator.GetCurrentState().NormalizedTime, 0, 0.1);
        Run(3);
        Assert.Equal(3, Count(ClipEvents.EnableShotPossible));
        // The second swing was cut off before its closing event, so three openings go with two
        // closings.
        Assert.Equal(2, Count(ClipEvents.DisableShotPossible));
    }

    [Fact]
    public void Leaving_a_swing_early_is_told_so_that_its_window_can_close()
    {
        var left = 0;
        parameters.SwingLeft += _ => left++;
        parameters.SetPlayerState(Animator, StrokeTiming.BackhandShort);
        Run(0.4f);
        Assert.Equal(1, Count(ClipEvents.EnableShotPossible));

        parameters.SetPlayerState(Animator, StrokeTiming.BackhandRecover);
        Run(0.3f);

        Assert.Equal(1, left);
        // The closing event lies in the part of the clip that was cut off, so a listener that
        // waited for it would keep the window open; SwingLeft has to tell it.
        Assert.Equal(0, Count(ClipEvents.DisableShotPossible));
        Assert.True(Animator.GetCurrentState().Is(parameters.Swings[StrokeTiming.BackhandRecover]));
    }

    [Fact]
    public void The_root_stays_put_after_a_swing_that_froze_the_run()
    {
        Animator.Set(parameters.IsTargetSet, true);
        Animator.Set(parameters.InputX, 1);
        Animator.Set(parameters.DistanceToTarget, 3);
        parameters.SetPlayerState(Animator, StrokeTiming.ForehandShort);
        Run(3);

        Assert.True(Animator.GetCurrentState().Is(parameters.MoveTree));
        Assert.Equal(0, Court().Position.X, 3);

        // The run inputs have been set all along and the root still stood at 0. Writing Moving is
        // what lets the same inputs carry it, over half a metre in 0.3 s.
        parameters.SetPlayerState(Animator, PlayerAnimator.Moving);
        Run(0.3f);
        Assert.True(Court().Position.X > 0.5f);
    }

    [Fact]
    public void The_serve_waits_side_on_then_tosses_and_strikes_once()
    {
        Animator.Play(parameters.ServeStart);
        parameters.SetPlayerState(Animator, PlayerAnimator.ServePrepare);
        Run(1);
        Assert.True(Animator.GetCurrentState().Is(parameters.ServeIdle));

        parameters.SetPlayerState(Animator, PlayerAnimator.ServeStartValue);
        Run(4);

        Assert.Equal(1, Count(ClipEvents.BallThrow));
        Assert.Equal(1, Count(ClipEvents.BallServe));
        Assert.True(Animator.GetCurrentState().Is(parameters.MoveTree));
    }

    [Fact]
    public void A_left_hander_swings_the_racket_on_the_left()
    {
        Animator.Set(parameters.LeftHanded, true);
        Animator.Set(parameters.ShotHeight, 0.8f);
        Court().HoldRacket(rightHanded: false);
        parameters.SetPlayerState(Animator, StrokeTiming.ForehandShort);
        Run(0.06f);
        // Together the two runs end at the contact time, counted from the choice of the swing.
        Run(StrokeTiming.FhShort.Contact - 0.06f);

        var strings = Court().HitPoint.Position;
        Assert.True(Vector3.Distance(new Vector3(-0.9f, 0.8f, 0), strings) < 0.03f, $"strings at {strings}");
    }

    [Fact]
    public void An_emote_plays_once_and_holds_until_it_is_cleared()
    {
        Animator.Set(parameters.Emote, 6);
        Run(3);
        Assert.True(Animator.GetCurrentState().Is(parameters.Emotes[6]));

        // The emote was still the current state after three seconds, so it is this write of -1
        // that sends the animator back to the move tree.
        Animator.Set(parameters.Emote, -1);
        Run(0.5f);
        Assert.True(Animator.GetCurrentState().Is(parameters.MoveTree));
    }

    /// <summary>The athlete on a running game, made on the test's own thread.</summary>
    private Athlete Court()
    {
        if (athlete is null)
        {
            host = new HeadlessHost();
            athlete = new Athlete();
            athlete.Animator.Controller = parameters.Controller;
            athlete.Animator.ClipEventFired += heard.Add;
        }

        return athlete;
    }

    public void Dispose() => host?.Dispose();

    private int Count(ClipEventKind kind) => heard.Count(e => e.Kind == kind);

    private void Run(float seconds)
    {
        // The last step is cut to the time that remains: 0.06 s is three full frames and one of
        // 0.01 s. The margin of 1e-4 keeps rounding in the sum from adding a sliver of a step at
        // the end.
        for (var time = 0f; time < seconds - 1e-4f; time += Frame)
            Animator.Advance(Math.Min(Frame, seconds - time));
    }
}

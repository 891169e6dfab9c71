using System.Numerics;
using Velmora.Engine.Input;
using Velmora.Game.Match.Court;
using Velmora.Game.Match.Flow;
using Velmora.Game.Match.Shared;
using Velmora.Game.Tests.Match.Fixtures;

namespace Velmora.Game.Tests.Match.Flow;

public sealed class MatchFlowTests
{
    /// <summary>
    /// Landing places for a user's serve on the opponent's half, one for each serving side; they
    /// are used in this order as the side changes from point to point.
    /// </summary>
    private static readonly Vector3 InLeftBox = new(-2, 0, 4);
    private static readonly Vector3 InRightBox = new(2, 0, 4);

    [Fact]
    public void The_intro_hands_over_to_the_game_camera_and_the_user_serves_first()
    {
        using var rig = new MatchRig();
        rig.Host.Run(1);
        Assert.True(rig.Match.intro);
        Assert.False(rig.User.InputEnabled);

        rig.Host.Run(3);
        Assert.False(rig.Match.intro);
        Assert.Equal(10, rig.Match.vc[GameController.VC_GAME].Priority);
        Assert.Equal(["header Ald Bo True", "ball user"], rig.Told);
        Assert.Equal(rig.User.attachPoint, rig.Ball.Parent);
        Assert.True(rig.User.InputEnabled);
    }

    [Fact]
    public void The_intro_waits_for_the_court_and_the_HUD_to_come_in()
    {
        using var rig = new MatchRig(awaitCourtAndHud: true);
        // Without waiting, the intro is over within four seconds, so six shows that it is being
        // held open.
        rig.Host.Run(6);
        Assert.True(rig.Match.intro);

        var court = rig.Host.Add(CourtBuilder.Build(CourtBuilder.LateRoundsCourt, rig.Match));
        Assert.Equal(court, rig.Match.activeCourtObj);
        // The court alone must not release the intro; the HUD is still missing.
        rig.Host.Run(1);
        Assert.True(rig.Match.intro);

        var hud = new StandInHud();
        rig.Match.RegisterHud(hud);
        rig.Host.Step(2);
        Assert.False(rig.Match.intro);
        Assert.All(court.Side1Obstacles, node => Assert.False(node.Active));
        Assert.All(court.Side2Obstacles, node => Assert.True(node.Active));
        // Assert.All passes on an empty list, so this makes the check on the first side's
        // obstacles mean something.
        Assert.NotEmpty(court.Side1Obstacles);

        rig.Press(Key.Escape);
        rig.Host.Step();
        Assert.Equal((1, false), (hud.Opened, rig.Match.paused));
    }

    [Fact]
    public void The_first_game_is_a_free_training_that_scores_nothing_and_shows_no_header()
    {
        using var rig = new MatchRig(new StubMatchHub { FirstStart = true });
        rig.Host.RunUntil(() => !rig.Match.intro, limitSeconds: 10);
        Assert.Equal((true, CommonScript.TRAINING_FREE, GameType.GAME_TRAINING), (rig.Scene.Common.training, rig.Scene.Common.trainingType, rig.Scene.Common.gameType));
        Assert.DoesNotContain(rig.Told, told => told.StartsWith("header", StringComparison.Ordinal));
        Assert.False(rig.User.InputEnabled);

        rig.Serve(new Vector3(-2, 0, 4));
        rig.Host.Run(4);
        // The serve is played out for four seconds, yet neither the score nor the count of serves
        // moves.
        Assert.Equal([0, 0], rig.Match.score);
        Assert.Equal(0, rig.Match.serveCounter);
    }

    [Fact]
    public void Handing_the_characters_back_leaves_a_quiet_scene_until_it_goes()
    {
        using var rig = new MatchRig().Started();
        var (user, opponent) = (rig.User.Body, rig.Opponent.Body);
        var lateStep = false;
        // Due half a second after the hand-back, so it runs only if the match's routines outlive
        // it.
        rig.Match.After(0.5f, () => lateStep = true, Engine.Timing.Clock.Scaled);
        rig.Match.UnloadMenuModels();
        Assert.True(user.IsDestroyed && opponent.IsDestroyed, "the match's own characters go with it");
        // The ball had been hanging from the user's hand, and would have been destroyed with the
        // body if it had not been moved back to the match.
        Assert.Equal(rig.Match, rig.Ball.Parent);

        rig.Host.Run(2);
        Assert.False(lateStep, "the match's own routines stop with the hand-back, whoever takes the characters");
        // Destroying the scene after the hand-back must not trip over characters that are already
        // gone.
        rig.Scene.Destroy();
        rig.Host.Step();
    }

    [Fact]
    public void A_touch_skips_the_intro_once()
    {
        using var rig = new MatchRig();
        rig.Host.Run(0.5);
        rig.Touch();
        rig.Host.Run(0.2);
        // The second touch comes while the first skip is still under way; a second hand-over would
        // put the header and the ball into the log twice.
        rig.Touch();
        rig.Host.Run(0.6);
        Assert.False(rig.Match.intro);
        rig.Host.Run(4);
        Assert.Equal(["header Ald Bo True", "ball user"], rig.Told);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("escape")]
    [InlineData("none")]
    public void The_skip_button_shows_through_the_intro_and_its_click_or_Escape_cuts_it_short(string how)
    {
        using var rig = new MatchRig();
        rig.Host.Run(0.5);
        var skip = rig.Match.btnSkip;
        Assert.True(skip.ActiveInTree && rig.Match.intro);

        if (how == "button")
        {
            // The button's place on the canvas is known only after a layout, and the click is
            // aimed at its centre.
            rig.Host.Stage.Widgets.Layout();
            var at = rig.Host.Stage.Widgets.CanvasToWindow(skip.LocalToCanvas(skip.LocalRect.Center));
            rig.Host.Stage.Input.Post(new Engine.Input.InputEvent(Engine.Input.InputKind.PointerPressed, at));
            // A step between press and release lets the button see them as two events.
            rig.Host.Step();
            rig.Host.Stage.Input.Post(new Engine.Input.InputEvent(Engine.Input.InputKind.PointerReleased, at));
        }
        else if (how == "escape")
        {
            rig.Press(Engine.Input.Key.Escape);
        }

        rig.Host.Run(0.2);
        // The button goes at once, while the intro itself may take until the next check to end.
        Assert.Equal(how == "none", skip.ActiveInTree);
        rig.Host.Run(0.6);
        Assert.Equal(how == "none", rig.Match.intro);
        // Long enough for the untouched intro to finish by itself, so all three cases end alike.
        rig.Host.Run(6);
        Assert.False(rig.Match.intro || skip.ActiveInTree);
    }

    [Fact]
    public void Pause_is_refused_in_the_intro_and_Escape_toggles_it_in_play()
    {
        using var rig = new MatchRig();
        rig.Host.Run(1);
        rig.Match.Pause();
        Assert.False(rig.Match.paused);

        rig.Started();
        rig.Press(Key.Escape);
        rig.Host.Step();
        Assert.Equal((true, 0f, 0f, false), (rig.Match.paused, rig.Host.Stage.Time.Scale, rig.User.AnimatorSpeed, rig.User.InputEnabled));

        rig.Press(Key.Escape);
        rig.Host.Step(2);
        // Play runs at a time scale of 1.2, so resuming has to bring back that value and not 1.
        Assert.Equal((false, 1.2f, 1f, true), (rig.Match.paused, rig.Host.Stage.Time.Scale, rig.User.AnimatorSpeed, rig.User.InputEnabled));

        rig.Host.Stage.Input.Post(new InputEvent(InputKind.FocusLost));
        rig.Host.Step();
        Assert.True(rig.Match.paused);

        Assert.Equal(rig.Match, rig.Hub.Attached);
        rig.Scene.Destroy();
        // The scene is destroyed while paused, with the scale at 0; it must return to 1, or
        // whatever follows on this stage would stand still.
        Assert.Equal(1, rig.Host.Stage.Time.Scale);
        Assert.Null(rig.Hub.Attached);
    }

    [Fact]
    public void The_crowd_swells_on_the_match_clock_and_holds_while_the_match_is_paused()
    {
        using var rig = new MatchRig().Started();
        var match = rig.Match;
        var before = match.CrowdLevel;
        match.crowdVolume = 1;
        rig.Host.Run(0.3f);
        var swelling = match.CrowdLevel;
        // The upper limit shows that the level is still on its way to 1 and has not jumped there.
        Assert.InRange(swelling, before + 0.01f, 0.99f);

        match.Pause();
        rig.Host.Run(1);
        // Exact equality is meant: a second of host time must not move the level at all.
        Assert.Equal(swelling, match.CrowdLevel);

        match.Resume();
        rig.Host.Run(0.3f);
        Assert.True(match.CrowdLevel > swelling);
    }

    [Fact]
    public void Leaving_with_a_point_pending_ends_the_match_and_scores_nothing_more()
    {
        using var rig = new MatchRig().Started();
        rig.Serve(new Vector3(-2, 0, 1));
        // The point is over here but not yet scored, and leaving must cancel the scoring that
        // would follow.
        rig.UntilPointEnds();
        rig.Match.LeaveMatch();
        rig.Host.Run(3);

        Assert.Equal([0, 0], rig.Match.score);
        Assert.Equal((0, true), (rig.Match.faults, rig.Match.matchEnded));
        Assert.Empty(rig.Told);
        Assert.True(rig.Ball.interrupted);
        Assert.False(rig.User.InputEnabled);
        // A match that has ended refuses to pause, as the intro does.
        rig.Match.Pause();
        Assert.False(rig.Match.paused);
    }

    [Fact]
    public void A_won_match_is_handed_back_and_a_retry_starts_again_at_love_with_the_user_serving()
    {
        // Two points win, so one serve into each box is enough.
        using var rig = new MatchRig(new StubMatchHub(matchPoints: 2)).Started();
        rig.Match.toggleServingPlayer = true;
        foreach (var box in new[] { InLeftBox, InRightBox })
        {
            rig.Serve(box);
            rig.FinishPoint();
        }

        var config = rig.Hub.Config!;
        Assert.True(rig.Match.matchEnded);
        Assert.Equal((true, 2, 0, 2, 0), (config.won, config.playerScore, config.opponentScore, config.playerAces, config.opponentAces));
        // The first point is told as a point, the winning one as the full score followed by the
        // result.
        Assert.Equal(["point user", "score 2:0", "result"], rig.Told);
        Assert.Equal((0, false), (rig.Hub.matchNum, rig.Hub.showInterstitial));
        Assert.Single(rig.Hub.Analytics);

        rig.Told.Clear();
        rig.Match.toggleServingPlayer = false;
        // Handing the serve to the opponent first makes the check after the retry real, since the
        // user would otherwise be serving already.
        rig.Match.servingPlayer = GameController.AI;
        rig.Match.Retry();
        Assert.Equal(["header Ald Bo True", "ball user", "score 0:0"], rig.Told);
        Assert.Equal([0, 0], rig.Match.score);
        Assert.Equal((0, false), (rig.Match.servingPlayer, rig.Match.matchEnded));
        Assert.Equal(0, rig.User.aceValue);
        Assert.Equal(2, rig.Match.serveCounter);
    }

    /// <summary>
    /// Counts requests to open the pause dialog and does nothing else, so a test can tell asking
    /// for the dialog from pausing the match.
    /// </summary>
    private sealed class StandInHud : IMatchHud
    {
        public int Opened { get; private set; }

        public void OpenModalPause() => Opened++;

        public void ClosePauseDialog()
        {
        }
    }
}

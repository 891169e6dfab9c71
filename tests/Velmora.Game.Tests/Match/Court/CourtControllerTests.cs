/*
 * Checks the court's controller, the speed display and the people around the court on a headless
 * host, where time moves only when Run advances it. The controller tests build courts with
 * CourtBuilder and add them to a scene, because entering the scene is what registers a court and
 * applies its surface. The officials' tests ask for a state, then run waits that fall just before
 * and just after the change they expect.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine;
using Velmora.Engine.Scenes;
using Velmora.Game.Match.Court;
using Velmora.Game.Match.Court.Officials;
using Velmora.Game.State.Catalogue;

namespace Velmora.Game.Tests.Match.Court;

public sealed class CourtControllerTests
{
    [Fact]
    public void A_court_registers_with_its_match_only_when_it_enters_the_scene()
    {
        using var host = new HeadlessHost();
        var match = new RecordingHost();
        var court = CourtBuilder.Build(0, match);
        Assert.Null(match.Court);

        host.Add(new Scene("Court0")).Add(court);
        Assert.Same(court, match.Court);
        Assert.Same(court.Controller, match.Controller);
        Assert.Equal(6, court.Controller.linesman.Count);
        Assert.Equal(6, court.Controller.ballBoy.Count);
        Assert.NotNull(court.Controller.umpire);
        Assert.Single(court.Controller.speedMeter);
    }

    [Fact]
    public void Switching_sides_turns_the_court_swaps_the_suns_flips_the_obstacles_and_outside_training_the_judges()
    {
        using var host = new HeadlessHost();
        var court = host.Add(new Scene("Court0")).Add(CourtBuilder.Build(0));
        var controller = court.Controller;
        controller.EnableObstacles(false, true);
        // ToArray reads the places now; a lazy query would read them after the switch and compare
        // the judges with themselves.
        var judges = controller.linesman.Select(judge => judge.LocalPosition).ToArray();

        controller.SwitchSides(training: false);
        // A half turn carries +Z onto -Z, so the sign of Z tells which way the court faces.
        Assert.Equal(-1, Vector3.Transform(Vector3.UnitZ, court.Rotation).Z, 0.001f);
        Assert.True(controller.light2.Active);
        Assert.Equal(1, controller.light1.ShadowStrength);
        Assert.All(controller.side1obstacles, node => Assert.True(node.Active));
        Assert.All(controller.side2obstacles, node => Assert.False(node.Active));
        Assert.Equal(judges[3], controller.linesman[0].LocalPosition);
        Assert.Equal(judges[0], controller.linesman[3].LocalPosition);

        // The second switch turns the court, suns and obstacles back, but in training the judges
        // stay where the first switch put them: judge 0 still stands at place 3.
        controller.SwitchSides(training: true);
        Assert.Equal(1, Vector3.Transform(Vector3.UnitZ, court.Rotation).Z, 0.001f);
        Assert.False(controller.light2.Active);
        Assert.Equal(0.7f, controller.light1.ShadowStrength);
        Assert.All(controller.side1obstacles, node => Assert.False(node.Active));
        Assert.Equal(judges[3], controller.linesman[0].LocalPosition);
    }

    [Theory]
    [InlineData(SurfaceEnum.CLAY)]
    [InlineData(SurfaceEnum.CONCRETE)]
    public void A_court_of_four_surfaces_shows_the_place_s_own(SurfaceEnum surface)
    {
        using var host = new HeadlessHost();
        var court = CourtBuilder.Build(CourtBuilder.LateRoundsCourt, surface: surface);
        // Asked for before the court enters the scene, grass must give way to the surface passed
        // to Build once it does.
        court.ShowSurface(SurfaceEnum.GRASS);
        host.Add(new Scene("Court6")).Add(court);
        Assert.NotNull(court.Beginner);
        Assert.Equal([(int)surface], Enumerable.Range(0, 4).Where(i => court.Surfaces[i]!.Active));
        Assert.Null(CourtBuilder.Build(2).Beginner);
    }

    [Fact]
    public void The_speed_display_starts_at_zero_and_shows_each_figure_of_a_value()
    {
        using var host = new HeadlessHost();
        var meter = host.Add(new Scene("Court0")).Add(new SpeedMeter());
        Assert.Equal(0, meter.Value);
        Assert.Equal(3, meter.digits.Sum(place => place.Count(digit => digit.Active)));

        meter.SetValue(207);
        Assert.Equal(207, meter.Value);
        // The middle figure of 207 is 0, so place 1 must light its 0 from whichever end the places
        // are counted. The total of three below shows that the figures of the earlier value went
        // dark.
        Assert.True(meter.digits[1][0].Active);
        Assert.Equal(3, meter.digits.Sum(place => place.Count(digit => digit.Active)));
    }

    private sealed class RecordingHost : ICourtHost
    {
        public CourtSet? Court { get; private set; }

        public CourtController? Controller { get; private set; }

        /// <summary>
        /// Both stay null until a court registers, which lets a test tell a court merely built from
        /// one that has entered.
        /// </summary>
        public void RegisterCourt(CourtSet activeCourtObj, CourtController courtController) => (Court, Controller) = (activeCourtObj, courtController);
    }
}

public sealed class OfficialsTests
{
    private static readonly Uniform Kit = new(Color.White, Color.White, "side", Color.Black);

    /// <summary>
    /// A judge settles into focus after a call, except the middle one after an in call, who goes
    /// back to standing.
    /// </summary>
    [Theory]
    [InlineData(Linesman.STATE_OUT, CourtController.LM_LEFT, Linesman.STATE_FOCUS)]
    [InlineData(Linesman.STATE_OUT, CourtController.LM_MID, Linesman.STATE_FOCUS)]
    [InlineData(Linesman.STATE_IN, CourtController.LM_MID, Linesman.STATE_STAND)]
    [InlineData(Linesman.STATE_IN, CourtController.LM_RIGHT, Linesman.STATE_FOCUS)]
    public void A_judge_shows_a_call_after_a_short_delay_and_then_settles(int call, int fieldPos, int settled)
    {
        using var host = new HeadlessHost();
        var judge = host.Add(new Scene("Court")).Add(new Linesman(fieldPos, Kit));
        judge.SetState(Linesman.STATE_STAND);
        host.Run(0.5);
        Assert.Equal(Linesman.STATE_STAND, judge.State);

        judge.SetState(call);
        // Counted from the call, the checks fall at 0.25 s, 1 s and 1.5 s: the call is up by the
        // first, holds through the second and is over by the third.
        host.Run(0.25);
        Assert.Equal(call, judge.State);
        host.Run(0.75);
        Assert.Equal(call, judge.State);
        host.Run(0.5);
        Assert.Equal(settled, judge.State);
    }

    [Fact]
    public void A_state_asked_for_while_a_call_shows_is_where_the_judge_ends()
    {
        using var host = new HeadlessHost();
        var judge = host.Add(new Scene("Court")).Add(new Linesman(CourtController.LM_LEFT, Kit));
        judge.SetState(Linesman.STATE_OUT);
        host.Run(0.3);
        // The request comes while the call is showing, so it must wait: the state stays OUT now
        // and becomes HALF_STAND once the call has run out.
        judge.SetState(Linesman.STATE_HALF_STAND);
        Assert.Equal(Linesman.STATE_OUT, judge.State);
        host.Run(1.3);
        Assert.Equal(Linesman.STATE_HALF_STAND, judge.State);
    }

    [Fact]
    public void The_umpire_speaks_for_the_time_asked_and_a_new_call_restarts_the_count()
    {
        using var host = new HeadlessHost();
        var umpire = host.Add(new Scene("Court")).Add(new Umpire(Kit));
        umpire.Speak(1);
        host.Run(0.6);
        // The first call alone would end at 1 s. Renewed at 0.6 s, the speech lasts until 1.6 s,
        // so the umpire still speaks at 1.2 s and is silent at 1.7 s.
        umpire.Speak(1);
        host.Run(0.6);
        Assert.True(umpire.Speaking);
        host.Run(0.5);
        Assert.False(umpire.Speaking);
    }

    [Fact]
    public void The_crowd_jumps_at_a_cheer_sinks_at_a_groan_and_settles_back()
    {
        using var host = new HeadlessHost();
        var court = host.Add(new Scene("Court0")).Add(CourtBuilder.Build(0));
        var crowd = court.Crowd;
        Assert.True(crowd.Groups > 50);

        // Takes the greatest lift over forty samples, from 0 to 1.95 in steps of 0.05, so the
        // result doesn't hang on one point of the movement. The crowd's cheering and groaning are
        // read afresh at each call.
        float Highest() => Enumerable.Range(0, 40).Max(i => Crowd.Lift(i * 0.05f, 1, 1, crowd.Cheering, crowd.Groaning));
        var resting = Highest();
        crowd.Cheer();
        host.Run(0.2);
        Assert.True(Highest() > resting + 0.1f);
        host.Run(Crowd.CheerSeconds);
        Assert.Equal(0, crowd.Cheering);

        crowd.Groan();
        // Cheering is passed as 0 to leave the groan alone at work; even the highest sample must
        // then lie below zero, with no time run since Groan.
        Assert.True(Enumerable.Range(0, 40).Max(i => Crowd.Lift(i * 0.05f, 1, 1, 0, crowd.Groaning)) < 0);
        host.Run(2);
        Assert.Equal(resting, Highest(), 0.001f);
    }
}

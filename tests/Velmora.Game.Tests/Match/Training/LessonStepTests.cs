using Velmora.Game.Match.Training;
using Velmora.Game.Tests.Match.Fixtures;
using Velmora.Game.Tests.Match.Player;

namespace Velmora.Game.Tests.Match.Training;

/// <summary>The lesson's steps as the hits move them, on a court with no coach's words to wait for.</summary>
public sealed class LessonStepTests
{
    [Theory]
    // The serves: each hit moves the lesson on; the fast serve only at 100 or more.
    [InlineData(2, 0, 3, true)]
    [InlineData(5, 99, 5, true)]
    [InlineData(5, 100, 6, true)]
    // The returns count hit or not, and the third ends the lesson as a won match with no serve after it.
    [InlineData(7, 0, 8, true)]
    [InlineData(9, 0, 10, false)]
    // Between the lessons a hit does nothing.
    [InlineData(4, 120, 4, false)]
    public void A_hit_moves_the_lesson_on_by_its_step(int step, int serveSpeed, int next, bool nextServe)
    {
        using var rig = new PlayerRig(new StubMatchHub { FirstStart = true });
        rig.Started();
        var match = rig.Match;
        Assert.IsType<TrainingController>(match.Session);
        match.tutorialGpStep = step;
        match.ball.serveSpeed = serveSpeed;

        match.HitOnboardingTarget(true);
        Assert.Equal(next, match.tutorialGpStep);
        rig.Host.Run(1.2);

        Assert.Equal(nextServe, match.fadingPlayersToPosition || match.foregroundAlpha > 0);
        Assert.Equal(step == 9, match.matchEnded);
    }
}

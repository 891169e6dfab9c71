/*
 * Plays each definition to its end twice, once with an expert and once with nobody swinging, to
 * show that it can be won and is not won by itself. Definitions supplies the tier and level pairs
 * from the library's paths, and TrainingRig.PlayToEnd returns the finished rig for inspection.
 */
using Velmora.Driver.Tennis;
using Velmora.Game.Match.Flow;
using Velmora.Game.Match.Training;

namespace Velmora.Game.Tests.Match.Training;

/// <summary>Every shipped coach training and the bullseye, played to their end on a headless court.</summary>
public sealed class TrainingSessionTests
{
    public static TheoryData<int, int> Definitions()
    {
        var data = new TheoryData<int, int>();
        foreach (var path in TrainingLibrary.All())
        {
            var parts = path.Split('/');
            // Paths count from 1 and the code from 0, so a path ending in /1/6 becomes tier 0,
            // level 5.
            var (tier, level) = (int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) - 1, int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture) - 1);
            // The lesson has no limit of balls or time, so an idle player would not bring it to an
            // end.
            if (tier != GameController.TutorialTrainingTier)
                data.Add(tier, level);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Definitions))]
    public void The_expert_wins_it_and_a_player_who_never_swipes_loses_it(int tier, int level)
    {
        using (var expert = new TrainingRig(tier, level, TennisSkill.Expert).PlayToEnd())
        {
            Assert.True(expert.Config.won, expert.Describe());
            Assert.True(expert.Session.IsGoalCompleted() && expert.Config.pendingResolve, expert.Describe());
            Assert.Equal(1, expert.Results);
        }

        using var idle = new TrainingRig(tier, level, skill: null).PlayToEnd();
        Assert.False(idle.Config.won, idle.Describe());
        Assert.True(idle.Config.pendingResolve);
        Assert.Equal((0, 0), (idle.Session.targetsHitted, idle.Session.score));
        Assert.Equal(1, idle.Results);
        // For a timed training limitValue is no count of balls, so at most 8 are asked for; one
        // limited to 5 balls must feed all 5.
        Assert.True(idle.Rig.Launches.Count(launch => !launch.ByUser) >= Math.Min(idle.Session.training!.limitValue, 8), "the balls were fed");
    }
}

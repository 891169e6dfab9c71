using Velmora.Driver.Tennis;

namespace Velmora.Game.Tests.Match.Training;

public sealed class TrainingSessionTests
{
    [Fact]
    public void Probe()
    {
        var lines = new List<string>();
        var sw = System.Diagnostics.Stopwatch.StartNew();
        for (var tier = 0; tier < 5; tier++)
        for (var level = 0; level < 6; level++)
        {
            using var rig = new TrainingRig(tier, level, TennisSkill.Expert).PlayToEnd();
            lines.Add(rig.Describe() + " won " + rig.Config.won);
        }

        lines.Add($"{sw.Elapsed}");
        Assert.Fail(string.Join("\n", lines));
    }
}

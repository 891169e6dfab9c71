using Velmora.Game.Shell.Scenes;
using Velmora.Game.Tests.Shell.Fixtures;
using Velmora.Lab.Monkey;

namespace Velmora.Game.Tests.Robustness;

/// <summary>A short run of random play from an empty data folder: no error, no stall, no balance below zero, a save that reads back.</summary>
public sealed class MonkeyTests
{
    [Fact]
    public void Two_thousand_random_actions_break_nothing_and_leave_a_save_that_reads_back()
    {
        using var folder = new TempFolder();

        var report = new Monkey(folder.Path, seed: 11).Run(actions: 2000);

        Assert.True(report.Clean, string.Join(Environment.NewLine, report.Findings));
        Assert.Equal(2000, report.Actions);
        // Random play gets past the logo and start-up questions, reaches the court and plays a game there to its result.
        Assert.Contains(nameof(SceneEnum.GAME), report.Screens.Keys);
        Assert.True(report.PlayedToTheEnd > 0, "No game on court reached its result");
        Assert.True(report.ActionsByKind.GetValueOrDefault(nameof(MonkeyAction.Click)) > 100, "Random play found almost nothing to click");
    }
}

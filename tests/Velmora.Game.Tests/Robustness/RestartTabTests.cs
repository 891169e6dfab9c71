using Velmora.Game.Shell.Scenes;
using Velmora.Game.Tests.Shell.Fixtures;
using Velmora.Game.Tests.UI;
using Velmora.Game.UI.Bars;

namespace Velmora.Game.Tests.Robustness;

/// <summary>A tab tapped while a restart goes back through the splash, before the save has been read again.</summary>
public sealed class RestartTabTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tab_tapped_while_a_restart_reads_the_save_opens_nothing_and_start_up_ends_at_home(bool waitForSplash)
    {
        using var folder = new TempFolder();
        using (var first = new ShellRig(folder))
            first.BecomeReturningPlayer();
        using var game = new HubGame(folder);
        game.ReachHome();

        // In the frame of the restart, before the splash has come up, or behind the splash.
        game.Hub.Restart();
        if (waitForSplash)
            game.Driver.RunUntil(() => game.Current == SceneEnum.SPLASH);
        Assert.False(game.Hub.Data.InitDone);
        var career = game.View.BottomBar!.Tabs[BottomBar.GetTabIndex(SceneEnum.CAREER)];
        if (waitForSplash)
            game.Driver.Click(career);
        else
            game.View.BottomBar!.SelectTab(BottomBar.GetTabIndex(SceneEnum.CAREER));

        // No screen but the splash comes up before the save has been read again, and start-up goes on to the home screen.
        for (var frame = 0; frame < 600 && !(game.Hub.Data.InitDone && game.Current == SceneEnum.PLAYER); frame++)
        {
            Assert.True(game.Hub.Data.InitDone || game.Current is SceneEnum.SPLASH or SceneEnum.PLAYER, $"{game.Current} came up before the save was read");
            game.Driver.Step();
        }

        game.Driver.Run(2);
        Assert.Equal(SceneEnum.PLAYER, game.Current);
        Assert.Empty(game.Driver.Log.Errors);
    }
}

using Velmora.Game.Shell.Scenes;
using Velmora.Game.Tests.Shell.Fixtures;
using Velmora.Game.Tests.UI;
using Velmora.Game.UI.Bars;

namespace Velmora.Game.Tests.Robustness;

/// <summary>A tab tapped behind the splash of a restart, before the save has been read again.</summary>
public sealed class RestartTabTests
{
    [Fact]
    public void A_tab_tapped_while_a_restart_reads_the_save_opens_nothing_and_start_up_ends_at_home()
    {
        using var folder = new TempFolder();
        using (var first = new ShellRig(folder))
            first.BecomeReturningPlayer();
        using var game = new HubGame(folder);
        game.ReachHome();

        game.Hub.Restart();
        game.Driver.RunUntil(() => game.Current == SceneEnum.SPLASH);
        Assert.False(game.Hub.Data.InitDone);
        var career = game.View.BottomBar!.Tabs[BottomBar.GetTabIndex(SceneEnum.CAREER)];
        game.Driver.Click(career);

        game.Driver.RunUntil(() => game.Current is SceneEnum.CAREER or SceneEnum.PLAYER);
        Assert.Equal(SceneEnum.PLAYER, game.Current);
        Assert.True(game.Hub.Data.InitDone);
    }
}

using Velmora.Game.Shell.Scenes;
using Velmora.Game.Tests.Shell.Fixtures;

namespace Velmora.Game.Tests.Robustness;

/// <summary>A save asked for while the game restarts, before it has read the save again.</summary>
public sealed class RestartSaveTests
{
    [Fact]
    public void A_save_asked_for_during_a_restart_does_not_write_the_empty_state_over_the_players()
    {
        using var folder = new TempFolder();
        using (var first = new ShellRig(folder))
            first.BecomeReturningPlayer();

        using (var rig = new ShellRig(folder))
        {
            rig.RunUntil(() => rig.Current == SceneEnum.PLAYER);
            rig.Hub.Restart();

            // As a screen still on its way out, or a countdown's end, would.
            rig.Hub.Data.SaveState(synchronize: false);
            rig.Hub.Data.SavePreference(synchronize: false);
            rig.Host.Step();
        }

        using var next = new ShellRig(folder);
        next.RunUntil(() => next.Current == SceneEnum.PLAYER);
        Assert.Equal("Ada", next.State.name);
        Assert.NotNull(next.State.lootbagSlots);
        Assert.Empty(next.Host.Log.Errors);
    }
}

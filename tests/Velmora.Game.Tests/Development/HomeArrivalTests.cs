using Velmora.Game.Shell.Scenes;

namespace Velmora.Game.Tests.Development;

public sealed class HomeArrivalTests
{
    [Fact]
    public void A_returning_player_arrives_on_the_home_screen()
    {
        using var game = new DevelopmentRig();
        Assert.Equal(SceneEnum.PLAYER, game.Hub.Scene.GetCurrentScene());
    }

    [Fact]
    public void A_restart_while_the_first_game_loads_leaves_no_match_or_court_on_the_stage()
    {
        // The boot restarts a new player's first sitting as soon as the loading screen of the first game is current.
        using var game = new DevelopmentRig();
        game.Run(3);

        Assert.Equal(SceneEnum.PLAYER, game.Current);
        Assert.DoesNotContain(game.Stage.Scenes.All, scene => scene.Name == SceneController.CORE_SCENE_NAME || scene.Name.StartsWith("Court", StringComparison.Ordinal));
    }
}

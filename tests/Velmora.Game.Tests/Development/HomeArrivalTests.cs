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
}

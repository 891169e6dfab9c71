using Velmora.Game.Development;
using Velmora.Game.Development.Player;
using Velmora.Game.Match.Flow;
using Velmora.Game.Match.Hud;
using Velmora.Game.Match.Loading;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Records;
using Velmora.Game.Tests.Shell.Fixtures;
using Velmora.Game.Tests.UI;

namespace Velmora.Game.Tests.Shell;

/// <summary>Entering a match from the menus at awkward moments: the home screen still coming in, a restart on the way.</summary>
public sealed class MatchEntryTests
{
    private static readonly DataFormula.CharacterState Rival = new() { uid = "rival", name = "Ilse", surname = "Kal", stats = new() };

    [Theory]
    [InlineData(false, 0.0, false)]
    [InlineData(true, 0.1, false)]
    [InlineData(true, 1.0, true)]
    public void A_match_booked_while_the_home_screen_settles_reaches_its_hud_and_plays(bool afterBarShown, double seconds, bool tapTab)
    {
        using var folder = new TempFolder();
        using (var first = new ShellRig(folder))
            first.BecomeReturningPlayer();
        using var game = new HubGame(folder);
        FrameScenes.Register(game.Scenes);
        DevelopmentScreens.Register(game.Scenes);
        game.Driver.RunUntil(() => game.Current == GameManager.homeScene);
        if (afterBarShown)
            game.Driver.RunUntil(() => game.View.BottomBar is { BarActive: true });
        game.Driver.Run(seconds);

        game.Hub.BuildNewGame(Rival, weekIndex: 0, HubGame.FirstTour(game.Hub), activeRound: 0);
        game.Hub.LoadGame();
        if (tapTab)
        {
            game.Driver.Step();
            game.Driver.Click(game.View.BottomBar!.Tabs[0]);
        }

        game.Driver.RunUntil(() => game.Driver.FindAll<GameScreen>().Count == 1, limitSeconds: 20);
        game.Driver.Step(2);
        game.Driver.RunUntil(() => !CommonScript.i!.gameController!.intro, limitSeconds: 20);

        // The home screen did not come back over the match, and the loading screen handed over and went.
        Assert.Equal(SceneEnum.GAME, game.Current);
        Assert.Equal(
            ["CoreGame", "Court5", "GAME", "PERSISTENT"],
            game.Driver.Stage.Scenes.All.Select(scene => scene.Name).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_restart_while_a_match_loads_stops_both_portraits_of_the_loading_screen()
    {
        using var folder = new TempFolder();
        using var game = HubGame.WithCareerMatch(folder, Rival);
        game.Hub.LoadGame();
        game.Driver.RunUntil(() => game.Driver.FindAll<LoadingScreen>() is [{ SidePanelsShown: true }]);
        var staging = HomeAthletes.Current!.Staging;
        Assert.True(staging.PlayerBooth.Camera.Active && staging.OpponentBooth.Camera.Active);

        game.Hub.Restart();
        game.Driver.RunUntil(() => game.Current == GameManager.homeScene && !game.Hub.Scene.LoadedScenes.GetValueOrDefault(SceneEnum.LOADING), limitSeconds: 20);
        game.Driver.Run(2);

        Assert.False(staging.PlayerBooth.Camera.Active || staging.OpponentBooth.Camera.Active);
        Assert.DoesNotContain(game.Driver.Stage.Scenes.All, scene => scene.Name is "CoreGame" or "Court5" or "GAME");
    }
}

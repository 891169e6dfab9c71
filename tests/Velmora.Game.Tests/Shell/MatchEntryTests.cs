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
using Velmora.Game.UI.Bars;

namespace Velmora.Game.Tests.Shell;

/// <summary>Entering a match from the menus at awkward moments: the home screen still coming in, a restart on the way.</summary>
public sealed class MatchEntryTests
{
    private static readonly DataFormula.CharacterState Rival = new() { uid = "rival", name = "Ilse", surname = "Kal", stats = new() };

    public enum Moment
    {
        /// <summary>The frame the home screen is shown; its tab's activation still waits for the bar.</summary>
        HomeShown,

        /// <summary>Just after the bar slides in, inside the wait before its tab would load a screen.</summary>
        BarShown,

        /// <summary>Settled, with a tab pressed on the frame after Play.</summary>
        TabPressedAfterPlay,

        /// <summary>Settled, with the top bar's trophies pressed on the frame after Play.</summary>
        TrophiesPressedAfterPlay,
    }

    [Theory]
    [InlineData(Moment.HomeShown)]
    [InlineData(Moment.BarShown)]
    [InlineData(Moment.TabPressedAfterPlay)]
    [InlineData(Moment.TrophiesPressedAfterPlay)]
    public void A_match_booked_while_the_home_screen_settles_reaches_its_hud_and_plays(Moment moment)
    {
        using var folder = new TempFolder();
        using (var first = new ShellRig(folder))
            first.BecomeReturningPlayer();
        using var game = new HubGame(folder);
        FrameScenes.Register(game.Scenes);
        DevelopmentScreens.Register(game.Scenes);
        game.Driver.RunUntil(() => game.Current == GameManager.homeScene);
        if (moment != Moment.HomeShown)
            game.Driver.RunUntil(() => game.View.BottomBar is { BarActive: true });
        game.Driver.Run(moment == Moment.BarShown ? 0.1 : moment == Moment.HomeShown ? 0 : 1);

        game.Hub.BuildNewGame(Rival, weekIndex: 0, HubGame.FirstTour(game.Hub), activeRound: 0);
        game.Hub.LoadGame();
        game.Driver.Step();
        if (moment == Moment.TabPressedAfterPlay)
            game.Driver.Click(game.View.BottomBar!.Tabs[BottomBar.GetTabIndex(SceneEnum.SHOP)]);
        if (moment == Moment.TrophiesPressedAfterPlay)
            game.Driver.Click(game.View.TopBar!.Trophies);

        game.Driver.RunUntil(() => game.Driver.FindAll<GameScreen>().Count == 1, limitSeconds: 20);
        game.Driver.Step(2);
        game.Driver.RunUntil(() => !CommonScript.i!.gameController!.intro, limitSeconds: 20);

        // No menu screen came back over the match, and the loading screen handed over and went.
        Assert.Equal(SceneEnum.GAME, game.Current);
        Assert.Equal(
            ["CoreGame", "Court5", "GAME", "PERSISTENT"],
            game.Driver.Stage.Scenes.All.Select(scene => scene.Name).Order(StringComparer.Ordinal));

        // Leaving the match opens the lobby it was booked from: the hold on menu screens ended with the HUD.
        game.Hub.FinishGame();
        game.Driver.RunUntil(() => game.Current == SceneEnum.MATCH, limitSeconds: 20);
    }

    /// <param name="restart">Left by a restart; otherwise the match is called off and the loading screen taken away, as
    /// no restart does.</param>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_loading_screen_left_before_its_match_comes_stops_both_portraits(bool restart)
    {
        using var folder = new TempFolder();
        using var game = HubGame.WithCareerMatch(folder, Rival);
        game.Hub.LoadGame();
        game.Driver.RunUntil(() => game.Driver.FindAll<LoadingScreen>() is [{ SidePanelsShown: true, PlayerPortrait.Camera: not null }]);
        var staging = HomeAthletes.Current!.Staging;
        Assert.True(staging.PlayerBooth.Camera.Active && staging.OpponentBooth.Camera.Active);

        if (restart)
        {
            game.Hub.Restart();
            game.Driver.RunUntil(() => game.Current == GameManager.homeScene && !game.Hub.Scene.LoadedScenes.GetValueOrDefault(SceneEnum.LOADING), limitSeconds: 20);
        }
        else
        {
            game.Hub.Scene.UnloadMatch();
            game.Hub.Scene.UnloadScene(SceneEnum.LOADING);
            game.Driver.RunUntil(() => !game.Hub.Scene.LoadedScenes.GetValueOrDefault(SceneEnum.LOADING));
        }

        game.Driver.Run(2);

        Assert.False(staging.PlayerBooth.Camera.Active || staging.OpponentBooth.Camera.Active);
        Assert.DoesNotContain(game.Driver.Stage.Scenes.All, scene => scene.Name is "CoreGame" or "Court5" or "GAME");
    }
}

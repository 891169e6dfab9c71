using Velmora.Driver.Development;
using Velmora.Engine;
using Velmora.Engine.Timing;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.UI.Root;

namespace Velmora.Lab.Career;

/// <summary>The whole game booted for a picture: a returning player past every onboarding, on a career screen.</summary>
internal static class CareerLabGame
{
    /// <summary>Boots, lets <paramref name="arrange"/> shape the save, and opens the scene once the player is past start-up.</summary>
    public static async Task<GameManager> Boot(Stage stage, SceneEnum scene, Action<GameManager>? arrange = null, double settle = 2.5)
    {
        var game = await ReturningGame.Boot(stage);
        await Delay.Seconds(1.5);
        var state = game.Data.Center.State;
        (state.gems, state.coins, state.condition) = (1_250, 18_400, 80);
        arrange?.Invoke(game);
        game.Data.SaveState(synchronize: false);
        ViewController.Current?.TopBar?.SetData();

        // The career screens are reached from the calendar, as a player reaches them.
        if (scene != SceneEnum.CAREER)
        {
            game.Scene.LoadScene(SceneEnum.CAREER);
            await Delay.Until(() => game.Scene.GetCurrentScene() == SceneEnum.CAREER);
            await Delay.Seconds(0.5);
        }

        game.Scene.LoadScene(scene);
        await Delay.Until(() => game.Scene.GetCurrentScene() == scene);
        await Delay.Seconds(settle);
        return game;
    }

    /// <summary>Joins the first open tour of the active week, as its Join button does.</summary>
    public static void Join(GameManager game, string tourUid)
    {
        var state = game.Data.Center.State;
        state.activeTour = tourUid;
        state.activeRound = 0;
        state.GetActiveSeasonTour(tourUid)!.joined = true;
    }
}

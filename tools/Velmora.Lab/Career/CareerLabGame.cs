using Velmora.Engine;
using Velmora.Engine.Timing;
using Velmora.Game.Career;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shell.Startup;
using Velmora.Game.State.Catalogue;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Sprites;
using Velmora.Services;

namespace Velmora.Lab.Career;

/// <summary>The whole game booted for a picture: every start-up question answered at once, the onboardings passed, on a screen.</summary>
internal static class CareerLabGame
{
    /// <summary>Boots, lets <paramref name="arrange"/> shape the save, and opens the scene once the player is past start-up.</summary>
    public static async Task<GameManager> Boot(Stage stage, int language, SceneEnum scene, Action<GameManager>? arrange = null, double settle = 2.5)
    {
        UiSprites.RegisterAll();
        var view = new ViewController(new HubUiShell { MatchWindow = CareerScreens.MatchWindowIsOpen });
        var dialogs = new Answers(language);
        var hub = GameBoot.Create(stage, "1.0.0", view, dialogs, CareerScreens.Register(new SceneBuilders()), services: new LocalServices(stage));
        hub.Add(view);
        stage.Scenes.Load(() => hub).Forget();

        // A new player's first sitting goes to the first game, which would borrow the characters from the portraits; the second
        // sitting of the same player, past every onboarding, starts on the home screen.
        await Delay.Until(() => GameManager.Self?.Scene.GetCurrentScene() is SceneEnum.LOADING or SceneEnum.PLAYER);
        var game = GameManager.Self!;
        if (game.Scene.GetCurrentScene() != SceneEnum.PLAYER)
            game.Restart();
        await Delay.Until(() => game.Scene.GetCurrentScene() == SceneEnum.PLAYER);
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

    private sealed class Answers(int language) : IStartUpDialogs
    {
        public void Open(StartUpQuestion question, StartUpAnswer answer) => Answer(question, answer).Forget();

        // A player answers a moment after the question shows, not while it is being asked.
        private async Task Answer(StartUpQuestion question, StartUpAnswer answer)
        {
            await Delay.Seconds(0.2);
            var game = GameManager.Self!;
            switch (question)
            {
                case StartUpQuestion.GDPR:
                    game.Cache.Device.SetConsent(game.Auth.User.playerId, game.Data.Center.Now);
                    game.Auth.LogInOnlineServices();
                    return;
                case StartUpQuestion.Language:
                    game.Localization.ChangeLanguage(language);
                    break;
                case StartUpQuestion.Profile:
                    var state = game.Data.Center.State;
                    (state.name, state.surname, state.country) = ("Ada", "Lovelace", "GB");
                    foreach (var onboarding in Enum.GetValues<OnboardingEnum>())
                        state.SetPassedOnboarding(onboarding);
                    game.Data.SaveState(synchronize: false);
                    break;
            }

            answer.Give();
        }
    }
}

using Velmora.Engine;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shell.Startup;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Records;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Sprites;
using Velmora.Services;

namespace Velmora.Driver.Development;

/// <summary>The whole game on a stage, with the interface's own root, for a player who has finished the onboardings.</summary>
/// <remarks>
/// The start-up questions are answered as a player would answer them, and the onboardings are marked passed before the
/// profile is given, so start-up ends on the home screen. A set-up step may change the new state before that answer.
/// </remarks>
public static class ReturningGame
{
    /// <summary>Boots the game and waits until the home screen is current.</summary>
    public static async Task<GameManager> Boot(Stage stage, Action<DataFormula.State>? setUp = null, Func<OnboardingEnum, bool>? passed = null)
    {
        // As the program does before its first frame, so that texts find the named sprite sheets.
        UiSprites.RegisterAll();
        var view = new ViewController(new HubUiShell());
        var answers = new StartUpAnswers(setUp, passed ?? (_ => true), stage.Strings.Language);
        var scene = GameBoot.Create(stage, "1.0.0", view, answers, services: new LocalServices(stage));
        scene.Add(view);
        stage.Scenes.Load(() => scene).Forget();

        // A new player's first sitting goes to the first game; the second sitting of the same player starts on the home screen.
        await Delay.Until(() => GameManager.Self?.Scene.GetCurrentScene() is SceneEnum.LOADING or SceneEnum.PLAYER);
        if (GameManager.Self!.Scene.GetCurrentScene() != SceneEnum.PLAYER)
            GameManager.Self.Restart();
        await Delay.Until(() => GameManager.Self?.Scene.GetCurrentScene() == SceneEnum.PLAYER);
        return GameManager.Self!;
    }

    /// <summary>Answers every start-up question a frame after it is asked.</summary>
    /// <param name="language">The language the stage was set to before the boot, which the player then chooses.</param>
    private sealed class StartUpAnswers(Action<DataFormula.State>? setUp, Func<OnboardingEnum, bool> passed, int language) : Node, IStartUpDialogs
    {
        public void Open(StartUpQuestion question, StartUpAnswer answer) => After(0.05f, () => Answer(question, answer));

        private void Answer(StartUpQuestion question, StartUpAnswer answer)
        {
            var hub = GameManager.Self!;
            switch (question)
            {
                case StartUpQuestion.GDPR:
                    hub.Cache.Device.SetConsent(hub.Auth.User.playerId, hub.Data.Center.Now);
                    hub.Auth.LogInOnlineServices();
                    return;
                case StartUpQuestion.Language:
                    hub.Localization.ChangeLanguage(language);
                    hub.Data.Center.Preference.languageIndex = language;
                    hub.Data.SavePreference(synchronize: false);
                    break;
                case StartUpQuestion.Profile:
                    var state = hub.Data.Center.State;
                    state.name = "Ada";
                    state.surname = "Lind";
                    state.country = "SE";
                    foreach (var onboarding in Enum.GetValues<OnboardingEnum>())
                    {
                        if (passed(onboarding))
                            state.SetPassedOnboarding(onboarding);
                    }

                    setUp?.Invoke(state);
                    hub.Data.SaveState(synchronize: false);
                    break;
            }

            answer.Give();
        }
    }
}

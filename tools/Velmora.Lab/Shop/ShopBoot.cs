using Velmora.Engine;
using Velmora.Engine.Timing;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shell.Startup;
using Velmora.Game.Shop;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Records;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Screens;
using Velmora.Game.UI.Sprites;
using Velmora.Services;

namespace Velmora.Lab.Shop;

/// <summary>Boots the whole game for a picture: a returning player, past every lesson unless told otherwise, on one of the shop's screens.</summary>
internal static class ShopBoot
{
    /// <param name="arrange">Sets the player's state up before the screen opens.</param>
    public static async Task<GameManager> Open<T>(Stage stage, int language, SceneEnum screen, Action<DataFormula.State>? arrange = null,
        OnboardingEnum? unpassed = null)
        where T : ScreenController
    {
        UiSprites.RegisterAll();
        var dialogs = new Answers();
        var view = new ViewController(new HubUiShell());
        var scene = GameBoot.Create(stage, "1.0.0", view, dialogs, new SceneBuilders().RegisterShopScreens(), services: new LocalServices(stage));
        var hub = scene.Hub;
        stage.Scenes.Load(() => scene).Forget();

        await Delay.Until(() => dialogs.Waiting(StartUpQuestion.GDPR) is not null);
        hub.Cache.Device.SetConsent(hub.Auth.User.playerId, hub.Data.Center.Now);
        hub.Auth.LogInOnlineServices();
        await Delay.Until(() => dialogs.Waiting(StartUpQuestion.Language) is not null);
        hub.Data.Center.Preference.languageIndex = language;
        hub.Data.SavePreference(synchronize: false);
        dialogs.Waiting(StartUpQuestion.Language)!.Give();
        await Delay.Until(() => dialogs.Waiting(StartUpQuestion.Profile) is not null);
        hub.Data.Center.State.name = "Ada";
        dialogs.Waiting(StartUpQuestion.Profile)!.Give();
        await Delay.Until(() => hub.Scene.LoadedScenes.GetValueOrDefault(SceneEnum.LOADING));
        await Delay.NextFrame();

        // The new player's first game is not played here: without this, its court would stay loaded and keep rendering
        // behind the screen, which no player ever has.
        hub.Scene.UnloadMatch();

        var state = hub.Data.Center.State;
        foreach (var onboarding in Enum.GetValues<OnboardingEnum>())
        {
            if (onboarding != unpassed)
                state.SetPassedOnboarding(onboarding);
        }

        hub.Localization.ChangeLanguage(language);
        hub.Cache.Center.SetFirstStart(false);
        hub.Data.SaveState(synchronize: false);

        // The first sitting has gone on to the first game; the same player's next sitting starts on the home screen instead.
        hub.Restart();
        await Delay.Until(() => hub.Scene.GetCurrentScene() == SceneEnum.PLAYER);
        arrange?.Invoke(hub.Data.Center.State);
        hub.Data.SaveState(synchronize: false);
        view.TopBar?.SetData();
        hub.Scene.LoadScene(screen);
        await Delay.Until(() => stage.Root.Descendants().OfType<T>().Any(found => found.IsBuilt));
        await Delay.Seconds(1.5);
        return hub;
    }

    /// <summary>The start-up questions, each kept until the boot answers it.</summary>
    private sealed class Answers : IStartUpDialogs
    {
        private readonly List<(StartUpQuestion Question, StartUpAnswer Answer)> open = [];

        public void Open(StartUpQuestion question, StartUpAnswer answer) => open.Add((question, answer));

        public StartUpAnswer? Waiting(StartUpQuestion question) => open.FindLast(entry => entry.Question == question && !entry.Answer.Given).Answer;
    }
}

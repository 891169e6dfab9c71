using Velmora.Engine;
using Velmora.Game.Shell.Audio;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Launch;
using Velmora.Game.Shell.Localization;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shell.Web;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Tasks;
using Velmora.Game.State.Hosting;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.UI.Root;

/// <summary>The frame's view of the running hub: its scenes, state, sounds and start-up, looked up when asked.</summary>
/// <remarks>The root exists before the hub, which is handed the root, so nothing is looked up until the frame needs it.</remarks>
public sealed class HubUiShell : IUiShell
{
    /// <summary>Making the hub's view of the frame joins this game's top bar to the hub's settings, news and tooltips.</summary>
    public HubUiShell() => HubFrame.Join();

    /// <summary>Shown by the support buttons; the hub's owner sets it when it makes the web pages' controller.</summary>
    public WebViewController? WebView { get; set; }

    public GameEvent<SceneEnum> SceneActivated => SceneController.SceneActivated;

    public GameEvent<SceneEnum> SceneRequested => SceneController.SceneRequested;

    public GameEvent<TopBarChange> TopBarDataUpdated => DataCenter.TopBarDataUpdated;

    public GameEvent<string> LanguageChanged => LocalizationController.LanguageChanged;

    public SceneEnum CurrentScene => GameManager.Self?.Scene.GetCurrentScene() ?? SceneEnum.PERSISTENT;

    public bool TutorialActive => GameManager.Self is IStateShell hub && hub.TutorialActive;

    /// <summary>Whether the tour lobby is the career tab's open page; the career screens say so.</summary>
    public Func<bool> MatchWindow { get; init; } = static () => false;

    // The coaches screen has yet to say this one.
    public bool MatchWindowIsOpen => MatchWindow();

    public bool TrainingRewardPending => false;

    private static GameManager Hub => GameManager.Self ?? throw new InvalidOperationException("The hub is not loaded.");

    public void LoadScene(SceneEnum scene) => Hub.Scene.LoadScene(scene);

    public void UnloadScene(SceneEnum scene) => Hub.Scene.UnloadScene(scene);

    public void UnloadPreviousScene() => Hub.Scene.UnloadPreviousScene();

    public TopBarValues ReadTopBar()
    {
        var center = Hub.Data.Center;
        var state = center.State;
        return new TopBarValues(state.condition, state.GetOverall(center.Settings), state.trophies, state.gems, state.coins,
            state.IsCoachStatsActive(), Hub.Remote.isDeveloper);
    }

    public bool IsOnboardingPassed(OnboardingEnum onboarding) => Hub.Data.Center.State.IsPassedOnboarding(onboarding);

    public void UpdateTopBarData(TopBarChange change) => Hub.Data.Center.UpdateTopBarData(change.Type, change.Addable, change.Resize);

    public void ReportCollected(TopBarType type, int amount)
    {
        var (category, objective) = type switch
        {
            TopBarType.TROPHIES => (TaskCategoryType.Win, DailyTask.ObjectiveType.Trophies),
            TopBarType.GEMS => (TaskCategoryType.Action, DailyTask.ObjectiveType.Gems),
            _ => (TaskCategoryType.Action, DailyTask.ObjectiveType.Coins),
        };
        Hub.Data.ReportTaskV2(TutorialActive, category, DailyTask.ActionType.Collect, objective, amount, RarityEnum.NONE, TourEnum.NONE);
    }

    /// <summary>Opens the shop on the part that sells what the player asked for more of.</summary>
    /// <remarks>Inside the shop the shop itself answers the button; a request written then would wait for the next visit.</remarks>
    public void OpenShop(ShopTarget part)
    {
        if (Hub.Scene.GetCurrentScene() == SceneEnum.SHOP)
            return;
        ReturnTargets.ShopTargetShopPart = (int)part;
        LoadScene(SceneEnum.SHOP);
    }

    public void NextTutorialStep() => TutorialManager.Self?.NextStep();

    public void AdjustTutorialTooltip(float x) => TutorialManager.Self?.AdjustTooltipPosition(x);

    public void PlaySound(UiSound sound) => AudioManager.Self?.PlaySound(sound switch
    {
        UiSound.Category => SoundType.Category,
        UiSound.Bubble => SoundType.Bubble,
        _ => SoundType.Button,
    });

    public void Restart() => Hub.Restart();

    public void ReInitialize() => Hub.ReInitialize();

    public void OpenSupport() => (WebView ?? GameManager.Self?.WebView)?.OpenSupport();

    /// <summary>Probes the services again and then asks the start-up checks, which read what the probe found.</summary>
    public async Task<bool> CheckForInternet()
    {
        var hub = Hub;
        await hub.Services.CheckReachability();
        return await hub.HeadsUp.CheckForInternet();
    }
}

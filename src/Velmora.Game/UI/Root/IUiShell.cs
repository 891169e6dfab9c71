using Velmora.Engine;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Rules;

namespace Velmora.Game.UI.Root;

/// <summary>What the interface's frame asks of the game around it: scenes, the player's figures, the tutorial and sounds.</summary>
/// <remarks>The hub gives one to <see cref="ViewController"/>; tests give a small stand-in.</remarks>
public interface IUiShell
{
    /// <summary>A scene became the current one.</summary>
    GameEvent<SceneEnum> SceneActivated { get; }

    /// <summary>A scene was asked for; the screen it replaces stops taking clicks.</summary>
    GameEvent<SceneEnum> SceneRequested { get; }

    /// <summary>A figure of the top bar changed in the saved state.</summary>
    GameEvent<TopBarChange> TopBarDataUpdated { get; }

    /// <summary>The player chose another language; every text is written again.</summary>
    GameEvent<string> LanguageChanged { get; }

    SceneEnum CurrentScene { get; }

    /// <summary>While an onboarding runs.</summary>
    bool TutorialActive { get; }

    /// <summary>The tour lobby is the career tab's open page.</summary>
    bool MatchWindowIsOpen { get; }

    /// <summary>A coach training's reward waits to be shown, so the top bar keeps its bonus.</summary>
    bool TrainingRewardPending { get; }

    void LoadScene(SceneEnum scene);

    void UnloadScene(SceneEnum scene);

    /// <summary>Unloads the scene that was current before the one now shown.</summary>
    void UnloadPreviousScene();

    /// <summary>The figures the top bar shows, as saved now.</summary>
    TopBarValues ReadTopBar();

    bool IsOnboardingPassed(OnboardingEnum onboarding);

    /// <summary>Tells the state that a figure changed, as the rules do; the top bar hears it back.</summary>
    void UpdateTopBarData(TopBarChange change);

    /// <summary>A figure of the top bar was collected or spent, for the daily tasks; spending is negative.</summary>
    void ReportCollected(TopBarType type, int amount);

    /// <summary>Opens the shop at one of its parts.</summary>
    void OpenShop(ShopTarget part);

    void NextTutorialStep();

    /// <summary>Puts the tutorial's tab tooltip over a point of the bottom bar, in canvas units.</summary>
    void AdjustTutorialTooltip(float x);

    void PlaySound(UiSound sound);

    /// <summary>Starts the game over from the splash.</summary>
    void Restart();

    /// <summary>Signs in again and goes on from the connection check.</summary>
    void ReInitialize();

    void OpenSupport();

    Task<bool> CheckForInternet();
}

/// <summary>The top bar's figures, read together.</summary>
/// <param name="Tester">In testers' mode the condition is endless.</param>
public readonly record struct TopBarValues(int Condition, int Overall, int Trophies, int Gems, int Coins, bool CoachStatsActive, bool Tester);

/// <summary>The parts of the shop that the top bar's plus buttons open.</summary>
public enum ShopTarget
{
    None = -1,
    Bags = 1,
    GemPacks = 3,
    CoinPacks = 4,
    ConditionPacks = 5,
}

/// <summary>The interface's own sounds.</summary>
public enum UiSound
{
    Button,
    Category,
    Bubble,
}

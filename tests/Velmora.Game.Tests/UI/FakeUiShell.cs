/*
 * Stands in for the IUiShell that the interface calls, so that tests can run it with no game
 * behind it. Commands are noted in lists and counters, and reads answer from properties a test can
 * set beforehand. LoadScene and Activate are separate steps: the first raises SceneRequested and
 * leaves CurrentScene alone, the second sets CurrentScene and raises SceneActivated, so a test
 * decides when, or whether, a requested scene arrives. Sounds, tooltip moves and support requests
 * leave no trace.
 */
using Velmora.Engine;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Tests.UI;

/// <summary>The game around the interface, reduced to what the frame asks of it, recording what it was asked to do.</summary>
internal sealed class FakeUiShell : IUiShell
{
    public GameEvent<SceneEnum> SceneActivated { get; } = new();

    public GameEvent<SceneEnum> SceneRequested { get; } = new();

    public GameEvent<TopBarChange> TopBarDataUpdated { get; } = new();

    public GameEvent<string> LanguageChanged { get; } = new();

    public SceneEnum CurrentScene { get; set; } = SceneEnum.PLAYER;

    public bool TutorialActive { get; set; }

    public bool MatchWindowIsOpen { get; set; }

    public bool TrainingRewardPending { get; set; }

    public TopBarValues Values { get; set; } = new(80, 214, 345, 1250, 18400, false, false);

    /// <summary>
    /// Holds every onboarding value at the start, so IsOnboardingPassed answers true until a test
    /// removes one.
    /// </summary>
    public HashSet<OnboardingEnum> Passed { get; } = [.. Enum.GetValues<OnboardingEnum>()];

    public List<SceneEnum> Loaded { get; } = [];

    public List<SceneEnum> Unloaded { get; } = [];

    public int PreviousUnloads { get; private set; }

    public List<TopBarChange> TopBarUpdates { get; } = [];

    public List<(TopBarType Type, int Amount)> Collected { get; } = [];

    public List<ShopTarget> ShopsOpened { get; } = [];

    public int TutorialSteps { get; private set; }

    public int Restarts { get; private set; }

    public int ReInitializations { get; private set; }

    /// <summary>What each connection probe finds, in turn; offline once they run out.</summary>
    public Queue<bool> Probes { get; } = [];

    public int ProbeCount { get; private set; }

    public void LoadScene(SceneEnum scene)
    {
        // Recorded before the event goes out, so a listener already finds the scene in Loaded.
        Loaded.Add(scene);
        SceneRequested.Raise(scene);
    }

    /// <summary>Makes a scene current as the loader would once it has loaded.</summary>
    public void Activate(SceneEnum scene)
    {
        // Set before the event goes out, so a listener that reads CurrentScene sees the new scene.
        CurrentScene = scene;
        SceneActivated.Raise(scene);
    }

    public void UnloadScene(SceneEnum scene) => Unloaded.Add(scene);

    public void UnloadPreviousScene() => PreviousUnloads++;

    public TopBarValues ReadTopBar() => Values;

    public bool IsOnboardingPassed(OnboardingEnum onboarding) => Passed.Contains(onboarding);

    public void UpdateTopBarData(TopBarChange change) => TopBarUpdates.Add(change);

    public void ReportCollected(TopBarType type, int amount) => Collected.Add((type, amount));

    public void OpenShop(ShopTarget part) => ShopsOpened.Add(part);

    public void NextTutorialStep() => TutorialSteps++;

    public void AdjustTutorialTooltip(float x)
    {
    }

    public void PlaySound(UiSound sound)
    {
    }

    public void Restart() => Restarts++;

    public void ReInitialize() => ReInitializations++;

    public void OpenSupport()
    {
    }

    public Task<bool> CheckForInternet()
    {
        ProbeCount++;
        // The task is already complete, so an awaiting caller carries on without yielding.
        return Task.FromResult(Probes.TryDequeue(out var online) && online);
    }
}

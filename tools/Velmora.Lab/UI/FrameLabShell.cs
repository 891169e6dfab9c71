/*
 * Answers the frame's questions with constants, so the pictures it appears in do not depend on a
 * running game or a save. Traffic goes one way: LoadScene and UpdateTopBarData only pass their
 * argument on through an event, and the other commands do nothing. SceneActivated is raised from
 * outside, by the Build method of a subject.
 */
using Velmora.Engine;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Root;

namespace Velmora.Lab.UI;

/// <summary>A still game around the frame for pictures: a player with the figures of the menu picture, past every onboarding.</summary>
internal sealed class FrameLabShell : IUiShell
{
    public GameEvent<SceneEnum> SceneActivated { get; } = new();

    public GameEvent<SceneEnum> SceneRequested { get; } = new();

    public GameEvent<TopBarChange> TopBarDataUpdated { get; } = new();

    public GameEvent<string> LanguageChanged { get; } = new();

    /// <summary>
    /// Changes only by assignment: LoadScene leaves it alone, so a subject whose dialog belongs to
    /// another scene sets it before opening that dialog.
    /// </summary>
    public SceneEnum CurrentScene { get; set; } = SceneEnum.CAREER;

    public bool TutorialActive => false;

    public bool MatchWindowIsOpen => false;

    public bool TrainingRewardPending => false;

    public void LoadScene(SceneEnum scene) => SceneRequested.Raise(scene);

    public void UnloadScene(SceneEnum scene)
    {
    }

    public void UnloadPreviousScene()
    {
    }

    public TopBarValues ReadTopBar() => new(80, 214, 345, 1250, 18400, false, false);

    public bool IsOnboardingPassed(OnboardingEnum onboarding) => true;

    public void UpdateTopBarData(TopBarChange change) => TopBarDataUpdated.Raise(change);

    public void ReportCollected(TopBarType type, int amount)
    {
    }

    public void OpenShop(ShopTarget part)
    {
    }

    public void NextTutorialStep()
    {
    }

    public void AdjustTutorialTooltip(float x)
    {
    }

    public void PlaySound(UiSound sound)
    {
    }

    public void Restart()
    {
    }

    public void ReInitialize()
    {
    }

    public void OpenSupport()
    {
    }

    /// <summary>
    /// Already completed, so awaiting it does not yield.
    /// </summary>
    public Task<bool> CheckForInternet() => Task.FromResult(false);
}

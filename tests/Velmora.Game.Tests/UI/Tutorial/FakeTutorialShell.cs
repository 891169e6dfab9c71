/*
 * Lets the tutorial run without the rest of the game: passed onboardings sit in a set, step assets
 * are built on request, and log entries and endings are recorded for the tests. The Interactive
 * table decides which steps of each onboarding wait for the player's own action.
 */
using System.Numerics;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Onboarding;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Tests.UI.Tutorial;

/// <summary>The game around the tutorial: passed flags in memory, step assets made here, and a record of what was asked.</summary>
internal sealed class FakeTutorialShell : ITutorialShell
{
    /// <summary>Per onboarding, the steps that wait for the player's own action.</summary>
    private static readonly Dictionary<OnboardingEnum, int[]> Interactive = new()
    {
        [OnboardingEnum.CAREER] = [3],
        [OnboardingEnum.PLAYER] = [1, 2, 3, 4],
        [OnboardingEnum.UPGRADES] = [1],
        [OnboardingEnum.COACHES] = [3, 4],
        [OnboardingEnum.SPONSORS] = [4],
        [OnboardingEnum.MATCH] = [2, 3],
        [OnboardingEnum.GAMEPLAY] = [3, 4, 5],
    };

    /// <summary>
    /// Tests may fill this beforehand; SetPassedOnboarding adds to the same set, where a repeat
    /// changes nothing.
    /// </summary>
    public HashSet<OnboardingEnum> Passed { get; } = [];

    public List<(OnboardingEnum Onboarding, string Step)> Logged { get; } = [];

    public int ResultsOpened { get; private set; }

    public int FirstGamesLeft { get; private set; }

    public bool IsOnboardingPassed(OnboardingEnum onboarding) => Passed.Contains(onboarding);

    public void SetPassedOnboarding(OnboardingEnum onboarding) => Passed.Add(onboarding);

    public OnboardingSO? GetOnboardingGroup(OnboardingEnum onboarding)
    {
        // Steps count from 0, so a last step of 3 means four steps.
        var length = TutorialSteps.LastStep(onboarding) + 1;
        // An onboarding without an entry, such as WIN, gets an empty list, and none of its steps
        // is interactive.
        var waits = Interactive.GetValueOrDefault(onboarding, []);
        var item = new OnboardingSO { uid = onboarding.ToString(), label = onboarding.ToString() };
        // Builds new steps on each call, so changing a returned asset does not affect the next
        // one. For CAREER, step 0 shows the coach and only step 3 waits for the player.
        item.onboarding.steps = [.. Enumerable.Range(0, length).Select(step => new Steps
        {
            name = onboarding.ToString() + step,
            tutorialInteractive = waits.Contains(step),
            highlightActive = true,
            isCoachEnabled = step == 0,
            panelHolderPosition = new Vector3(0, -260, 0),
            panelCoachPosition = new Vector3(-620, -300, 0),
        })];
        return item;
    }

    public void LogTutorial(OnboardingEnum onboarding, string step) => Logged.Add((onboarding, step));

    public void OpenOnboardingResult() => ResultsOpened++;

    public void LeaveFirstGame() => FirstGamesLeft++;
}

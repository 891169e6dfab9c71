using Velmora.Game.State.Catalogue;

namespace Velmora.Game.UI.Tutorial;

/// <summary>What an advance does to an onboarding at a step.</summary>
public enum StepOutcome
{
    /// <summary>The step waits for its button; the tap changes nothing.</summary>
    Ignored,
    Next,
    Finished,

    /// <summary>The first game's lesson is over; its result dialog ends it.</summary>
    LessonOver,
}

/// <summary>The onboardings' step rules: how many steps, which wait for their button, and where an advance leads.</summary>
public static class TutorialSteps
{
    /// <summary>The highest step of an onboarding; -1 for one that never runs.</summary>
    public static int LastStep(OnboardingEnum onboarding) => onboarding switch
    {
        OnboardingEnum.CAREER or OnboardingEnum.MATCH => 3,
        OnboardingEnum.PLAYER or OnboardingEnum.COACHES or OnboardingEnum.SPONSORS or OnboardingEnum.TROPHIES => 4,
        OnboardingEnum.UPGRADES => 1,
        OnboardingEnum.PLAYERPART2 => 0,
        OnboardingEnum.GAMEPLAY => 5,
        _ => -1,
    };

    /// <summary>A step that a tap on the dim does not pass: only its own control does.</summary>
    public static bool IsButtonStep(OnboardingEnum onboarding, int step) => onboarding switch
    {
        OnboardingEnum.CAREER => step == 3,
        OnboardingEnum.PLAYER => step is 1 or 3 or 4,
        OnboardingEnum.UPGRADES => step == 1,
        OnboardingEnum.COACHES => step is 3 or 4,
        OnboardingEnum.SPONSORS => step == 4,
        OnboardingEnum.MATCH => step is 2 or 3,
        _ => false,
    };

    /// <summary>Where an advance from a step leads; a button advance passes the button steps.</summary>
    public static (StepOutcome Outcome, int Step) Advance(OnboardingEnum onboarding, int step, bool button)
    {
        switch (onboarding)
        {
            case OnboardingEnum.WIN:
                return (StepOutcome.Ignored, step);
            case OnboardingEnum.TROPHIES:
                return step + 1 > LastStep(onboarding) ? (StepOutcome.Finished, LastStep(onboarding) + 1) : (StepOutcome.Next, step + 1);
            case OnboardingEnum.PLAYERPART2:
                return (step + 1 > 0 ? StepOutcome.Finished : StepOutcome.Next, step + 1);
            case OnboardingEnum.GAMEPLAY:
                return (step + 1 > LastStep(onboarding) ? StepOutcome.LessonOver : StepOutcome.Next, step + 1);
            default:
                if (IsButtonStep(onboarding, step) && !button)
                    return (StepOutcome.Ignored, step);
                return step + 1 > LastStep(onboarding) ? (StepOutcome.Finished, step) : (StepOutcome.Next, step + 1);
        }
    }
}

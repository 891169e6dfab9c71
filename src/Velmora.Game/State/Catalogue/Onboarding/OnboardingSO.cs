using System.Numerics;

namespace Velmora.Game.State.Catalogue.Onboarding;

/// <summary>How the coach stands beside a step's bubble.</summary>
public enum CoachAttitude
{
    Praise,
    CrossedArms,
    Relaxed,
}

/// <summary>One step of a guided introduction.</summary>
public sealed class Steps
{
    /// <summary>The text key of the bubble.</summary>
    public string name = "";

    /// <summary>The step waits for the player to use the highlighted object.</summary>
    public bool tutorialInteractive;

    public bool highlightActive;

    public bool isCoachEnabled;

    public Vector3 panelHolderPosition;

    public Vector3 panelCoachPosition;

    public CoachAttitude coachAttitude = CoachAttitude.Relaxed;
}

/// <summary>The steps of one guided introduction.</summary>
public sealed class Onboarding
{
    public Steps[] steps = [];
}

/// <summary>A guided introduction as content.</summary>
public sealed class OnboardingSO : ScriptableItem
{
    public Onboarding onboarding = new();

    public int GetOnboardingLength() => onboarding.steps.Length;

    /// <summary>Where the step's bubble stands.</summary>
    public Vector2 GetStepBubble(int step) => Flat(onboarding.steps[step].panelHolderPosition);

    /// <summary>Where the coach stands beside the bubble.</summary>
    public Vector2 GetStepCoach(int step) => Flat(onboarding.steps[step].panelCoachPosition);

    public string GetOnboardingName(int step) => onboarding.steps[step].name;

    public bool GetInteractableStatus(int step) => onboarding.steps[step].tutorialInteractive;

    public bool GetHighlightStatus(int step) => onboarding.steps[step].highlightActive;

    public bool IsCoachEnabled(int step) => onboarding.steps[step].isCoachEnabled;

    public CoachAttitude GetCoachAttitude(int step) => onboarding.steps[step].coachAttitude;

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Y);
}

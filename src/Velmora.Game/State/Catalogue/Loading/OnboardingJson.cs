using Velmora.Game.State.Catalogue.Onboarding;

namespace Velmora.Game.State.Catalogue.Loading;

/// <summary>onboarding.json: the guided introductions in enumeration order.</summary>
internal sealed class OnboardingsJson
{
    public required List<OnboardingJson> Onboardings { get; init; }
}

internal sealed class OnboardingJson
{
    public required string Uid { get; init; }
    public required OnboardingEnum Kind { get; init; }
    public required List<StepJson> Steps { get; init; }
}

internal sealed class StepJson
{
    public required string Name { get; init; }
    public bool TutorialInteractive { get; init; }
    public bool HighlightActive { get; init; }
    public bool IsCoachEnabled { get; init; }

    /// <summary>The bubble's position as [x, y].</summary>
    public float[] PanelHolderPosition { get; init; } = [0, 0];

    public float[] PanelCoachPosition { get; init; } = [0, 0];
    public CoachAttitude CoachAttitude { get; init; } = CoachAttitude.Relaxed;
}

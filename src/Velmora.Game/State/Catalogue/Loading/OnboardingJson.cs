/*
 * Carries the guided introductions as plain data: a list of onboardings, each holding its steps in
 * list order. Required members must be set when an object is created; the others keep the defaults
 * written beside them.
 */
using Velmora.Game.State.Catalogue.Onboarding;

namespace Velmora.Game.State.Catalogue.Loading;

/// <summary>onboarding.json: the guided introductions in enumeration order.</summary>
internal sealed class OnboardingsJson
{
    /// <summary>
    /// List position matters, because MasterSettings.GetOnboardingGroup fetches an introduction by
    /// index.
    /// </summary>
    public required List<OnboardingJson> Onboardings { get; set; }
}

internal sealed class OnboardingJson
{
    public required string Uid { get; set; }
    public required OnboardingEnum Kind { get; set; }
    public required List<StepJson> Steps { get; set; }
}

internal sealed class StepJson
{
    public required string Name { get; set; }
    public bool TutorialInteractive { get; set; }
    public bool HighlightActive { get; set; }
    public bool IsCoachEnabled { get; set; }

    /// <summary>The bubble's position as [x, y].</summary>
    public float[] PanelHolderPosition { get; set; } = [0, 0];

    /// <summary>
    /// A plain array, so the type itself does not enforce the length of two.
    /// </summary>
    public float[] PanelCoachPosition { get; set; } = [0, 0];
    public CoachAttitude CoachAttitude { get; set; } = CoachAttitude.Relaxed;
}

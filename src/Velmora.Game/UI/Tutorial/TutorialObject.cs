using Velmora.Engine.Widgets;

namespace Velmora.Game.UI.Tutorial;

/// <summary>A widget that a step shows above the tutorial's dim, optionally tappable and blinking.</summary>
public sealed class TutorialObject(Widget target, Blinker? blinker = null)
{
    public Widget Target { get; } = target;

    /// <summary>The frame that pulses when a step highlights the widget; none means the step cannot highlight it.</summary>
    public Blinker? Blinker { get; } = blinker;

    public bool IsHighlighted { get; private set; }

    /// <summary>Lifts the widget above the dim; taps reach it only when interactable.</summary>
    public void InitTutorialObject(bool interactable, bool highlighted)
    {
        Target.LiftDrawing = true;
        Target.LiftInput = interactable;
        IsHighlighted = highlighted && Blinker is not null;
        if (IsHighlighted)
            Blinker!.StartBlinking();
    }

    /// <summary>Lets a lifted widget take taps.</summary>
    public void ChangeInteractibility() => Target.LiftInput = true;

    /// <summary>Puts the widget back under the dim, where it is drawn in its usual order again.</summary>
    public void RemoveFromTutorial()
    {
        Target.LiftDrawing = false;
        Target.LiftInput = false;
        if (IsHighlighted)
            Blinker!.StopBlinking();
        IsHighlighted = false;
    }

    /// <summary>Takes away everything the tutorial added to the widget.</summary>
    public void ClearObject() => RemoveFromTutorial();
}

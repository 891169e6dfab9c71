using Velmora.Engine.Widgets;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Career.Common;

/// <summary>A white card of the career screens: it fades in when revealed and blinks while an onboarding points at it.</summary>
public abstract class CareerCard : Panel
{
    public const float FadeSeconds = 0.25f;

    protected CareerCard()
    {
        Radius = Theme.Radius.Card;
        Shadow = Theme.Shadows.Card;
        Alpha = 0;
    }

    public Blinker Blinker { get; } = new();

    /// <summary>Fades in, or hides at once.</summary>
    public void Toggle(bool activate)
    {
        if (activate)
            _ = this.FadeTo(1, FadeSeconds);
        else
            Alpha = 0;
    }

    public void HighlightHeader(bool on) => Blink(Blinker, on);

    /// <summary>Starts or stops an onboarding's blinker.</summary>
    public static void Blink(Blinker blinker, bool on)
    {
        if (on)
            blinker.StartBlinking();
        else
            blinker.StopBlinking();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Add(Blinker);
    }
}

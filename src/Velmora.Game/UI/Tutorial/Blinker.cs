using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;

namespace Velmora.Game.UI.Tutorial;

/// <summary>A glowing frame over a widget that pulses while the tutorial points at it.</summary>
/// <remarks>Add it as the last child of the widget it marks; it stretches over it and takes no taps.</remarks>
public sealed class Blinker : Panel
{
    /// <summary>Each way of the pulse, in seconds.</summary>
    public const float Timer = 0.7f;

    private const float RestAlpha = 0.25f;

    public Blinker(float radius = 24)
    {
        Fill = Theme.Colors.Main.WithAlpha(0.14f);
        BorderColor = Theme.Colors.Main;
        BorderWidth = 6;
        Radius = radius;
        RaycastTarget = false;
        BlocksRaycasts = false;
        Alpha = 0;
        Visible = false;
        Stretch(-Theme.Space(1));
    }

    public bool IsBlinking { get; private set; }

    public void StartBlinking()
    {
        IsBlinking = true;
        Visible = true;
        Alpha = RestAlpha;
        this.FadeTo(1, Timer).With(Ease.InSine).Swing();
    }

    public void StopBlinking()
    {
        IsBlinking = false;
        this.StopTweens();
        Alpha = 0;
        Visible = false;
    }
}

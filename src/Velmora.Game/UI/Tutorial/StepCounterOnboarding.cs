using System.Numerics;
using Velmora.Engine.Text;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Game.UI.Tutorial;

/// <summary>The lesson's tally of targets hit, "2/3", in a dark card at the top left of the court.</summary>
public sealed class StepCounterOnboarding : Panel
{
    public const float Width = 280;

    public const float Height = 136;

    private int stepValue;

    public StepCounterOnboarding()
    {
        Fill = Theme.Colors.Bar.WithAlpha(0.92f);
        Radius = Theme.Radius.Card;
        Shadow = Theme.Shadows.Raised;
        // In the top left corner, where a training keeps its figures: above the court's middle it would hide the far targets.
        Anchor = new Vector2(0, 1);
        Pivot = new Vector2(0, 1);
        SizeDelta = new Vector2(Width, Height);
        AnchoredPosition = new Vector2(Theme.Space(4), -Theme.Space(4));
        Alpha = 0;
        Visible = false;
        Title = Add(new Label(string.Empty, Styles.Quiet with { Align = TextAlign.Center, MinSize = 18, MaxSize = 26 }));
        Title.AnchorMin = new Vector2(0, 1);
        Title.AnchorMax = new Vector2(1, 1);
        Title.Pivot = new Vector2(0.5f, 1);
        Title.OffsetMin = new Vector2(Theme.Space(2), -Theme.Space(6));
        Title.OffsetMax = new Vector2(-Theme.Space(2), -Theme.Space(2));
        Value = Add(new Label(string.Empty, Styles.Figure with { Color = Theme.Colors.Main, Align = TextAlign.Center, VerticalAlign = TextVerticalAlign.Middle }));
        Value.AnchorMin = Vector2.Zero;
        Value.AnchorMax = new Vector2(1, 0);
        Value.Pivot = new Vector2(0.5f, 0);
        Value.OffsetMin = new Vector2(Theme.Space(2), Theme.Space(1));
        Value.OffsetMax = new Vector2(-Theme.Space(2), Theme.Space(10));
    }

    public Label Title { get; }

    public Label Value { get; }

    /// <summary>How many hits the current lesson step asks for.</summary>
    public int NumberOfSteps { get; private set; } = 3;

    public int StepValue => stepValue;

    /// <summary>Shows the tally for a lesson step (one fast serve at step 4, three at the others), or hides it and starts again at 0.</summary>
    public void SetActive(bool show, int activeStep)
    {
        if (show)
        {
            NumberOfSteps = activeStep switch
            {
                4 => 1,
                5 => 3,
                _ => NumberOfSteps,
            };
            SetCounterValue();
            LessonFades.Reappear(this, 0.5f);
            return;
        }

        this.FadeTo(0, 0.5f).With(Ease.InSine).Then(() =>
        {
            RestartCounter();
            Visible = false;
        });
    }

    public void Increase()
    {
        stepValue++;
        SetCounterValue();
    }

    public void RestartCounter()
    {
        stepValue = 0;
        SetCounterValue();
    }

    public void SetTitle(string text) => Title.Text = text;

    public void SetCounterValue() => Value.Text = $"{stepValue}/<font=\"GilroyLight SDF\">{NumberOfSteps}</font>";
}

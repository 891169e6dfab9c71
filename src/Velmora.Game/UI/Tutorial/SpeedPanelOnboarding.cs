/*
 * Shows one localised line with a serve speed in a pill that starts hidden and transparent.
 * TutorialManager.ForceStepCounter writes 0 into it and then fades it in, and later speeds replace
 * the text through SetSpeedValue.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.Tutorial;

/// <summary>The speed of the last serve, shown while the lesson asks for a fast one.</summary>
public sealed class SpeedPanelOnboarding : Panel
{
    public SpeedPanelOnboarding()
    {
        Fill = Theme.Colors.Bar.WithAlpha(0.92f);
        Radius = Theme.Radius.Pill;
        // Under the tally of targets.
        Anchor = new Vector2(0, 1);
        Pivot = new Vector2(0, 1);
        SizeDelta = new Vector2(440, 72);
        // Measured down from the top left: the tally starts at Space(4) and is Height tall, so
        // Space(6) + Height leaves a gap of Space(6) - Space(4) between the two cards.
        AnchoredPosition = new Vector2(Theme.Space(4), -(Theme.Space(6) + StepCounterOnboarding.Height));
        Alpha = 0;
        Visible = false;
        Value = Add(new Label(string.Empty, Styles.Button(Color.White) with { Align = TextAlign.Center, VerticalAlign = TextVerticalAlign.Middle, MinSize = 18, MaxSize = 28 }));
        Value.Stretch(Theme.Space(2));
    }

    public Label Value { get; }

    public void SetActive(bool show)
    {
        if (show)
        {
            LessonFades.Reappear(this, 0.5f);
        }
        else
        {
            this.FadeTo(0, 0.5f).With(Ease.InSine);
        }
    }

    /// <summary>
    /// The format "0" rounds to a whole number, so 187.6 reads 188.
    /// </summary>
    public void SetSpeedValue(float speed) =>
        Value.Text = UiText.Get("ShotSpeed").Replace("{SPEED}", speed.ToString("0", CultureInfo.InvariantCulture), StringComparison.Ordinal);
}

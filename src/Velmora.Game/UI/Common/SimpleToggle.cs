/*
 * Pairs an engine toggle with two label colours, repainting whenever the value changes, by a
 * player's switch or by SetToggleValue.
 */
using Velmora.Engine;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Game.UI.Common;

/// <summary>A switch whose label takes the 'on' colour while it is on.</summary>
public sealed class SimpleToggle : Widget
{
    private readonly Color onColor;
    private readonly Color labelDefaultColor;

    public SimpleToggle(string text, Color? onColor = null, Color? labelDefaultColor = null)
    {
        // A colour left null falls back to the theme's.
        this.onColor = onColor ?? Theme.Colors.Accent;
        this.labelDefaultColor = labelDefaultColor ?? Theme.Colors.InkSecondary;
        Toggle = Add(new Toggle(text));
        Toggle.Stretch();
        Listen(Toggle.ValueChanged, OnSwitch);
        UpdateVisual(false);
    }

    public Toggle Toggle { get; }

    public bool IsOn => Toggle.IsOn;

    /// <summary>Sets the state and shows it at once.</summary>
    public void SetToggleValue(bool on)
    {
        // The colour is written here directly, so it is right whether or not Snap raises
        // ValueChanged, the event that also plays the click sound.
        Toggle.Snap(on);
        UpdateVisual(on);
    }

    private void OnSwitch(bool on)
    {
        UpdateVisual(on);
        ClickSound.Play();
    }

    private void UpdateVisual(bool on) => Toggle.Label.Color = on ? onColor : labelDefaultColor;
}

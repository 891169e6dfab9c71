/*
 * Wraps one engine button, stretched over the widget, and passes taps, words and size through to
 * it. Whether it takes taps is kept by that button alone, and the click sound joins as one more
 * tap handler.
 */
using System.Numerics;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.Common;

/// <summary>A button that clicks audibly and looks disabled whenever it takes no taps.</summary>
public sealed class SimpleButton : Widget, IMeasurable
{
    public SimpleButton(ButtonStyle style = ButtonStyle.Primary, bool hasSound = true)
    {
        HasSound = hasSound;
        Button = Add(new Button(style));
        Button.Stretch();
    }

    public Button Button { get; }

    public bool HasSound { get; }

    public bool IsInteractable => Button.Interactable;

    public SimpleButton OnClick(Action handler)
    {
        Button.OnClick(handler);
        return this;
    }

    public void SetInteractable(bool interactable) => Button.Interactable = interactable;

    /// <summary>Nothing left to buy: disabled, and saying so.</summary>
    public void SetSoldOut()
    {
        Button.Interactable = false;
        // SetInteractable(true) alone would leave these words on the face; SetLabel has to write
        // new ones.
        Button.Text = UiText.Get("SoldOut");
    }

    public void SetLabel(string text) => Button.Label.Text = text;

    public void SetActive(bool active) => Active = active;

    public Vector2 Measure(float maxWidth) => WrapperSize.Of(this, Button, maxWidth);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Added on the first frame, so handlers registered before then are already on the button.
        if (HasSound)
            Button.OnClick(ClickSound.Play);
    }
}

using System.Numerics;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.UI.Common;

/// <summary>A button with its words and, after them, an info part, usually a price.</summary>
public sealed class SplittedButton : Widget, IMeasurable
{
    private const string Gap = "   ";

    private string label = string.Empty;
    private string info = string.Empty;
    private bool infoShown = true;

    public SplittedButton(ButtonStyle style = ButtonStyle.Primary)
    {
        Button = Add(new Button(style));
        Button.Stretch();
        Button.Label.Sprites = UiSprites.Common;
    }

    public Button Button { get; }

    /// <summary>What the face reads now, words and info together.</summary>
    public string Text => Button.Label.Text;

    /// <summary>The disabled look is shown exactly when not <paramref name="interactable"/>.</summary>
    /// <param name="forceInteract">Keeps taking taps while it looks disabled.</param>
    public void SetInteractable(bool interactable, bool forceInteract = false)
    {
        Button.PreviewState = interactable ? null : ButtonState.Disabled;
        if (!forceInteract)
            Button.Interactable = interactable;
    }

    public SplittedButton OnClick(Action handler)
    {
        Button.OnClick(handler);
        return this;
    }

    public void SetLabel(string text)
    {
        label = text;
        Write();
    }

    public void SetInfo(string text)
    {
        info = text;
        Write();
    }

    public void ToggleInfoPart(bool shown)
    {
        infoShown = shown;
        Write();
    }

    public void SetActive(bool active) => Active = active;

    public Vector2 Measure(float maxWidth) => WrapperSize.Of(this, Button, maxWidth);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Button.OnClick(ClickSound.Play);
    }

    private void Write() => Button.Label.Text = infoShown && info.Length > 0 ? label + Gap + info : label;
}

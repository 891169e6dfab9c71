using System.Numerics;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.Common;

/// <summary>A switch with a label that names its state; a player's switch rests for a quarter second before the next.</summary>
/// <remarks>A preference switch keeps a player's switch through its callback; an initial value keeps nothing.</remarks>
public sealed class LabeledToggle : Widget, IMeasurable
{
    public const float RestSeconds = 0.25f;

    private readonly string[] stateTexts;
    private readonly Action<bool>? switched;
    private readonly Label labelText;
    private bool settingInitial;

    /// <param name="onKey">The key of the label while on.</param>
    /// <param name="offKey">The key of the label while off.</param>
    /// <param name="switched">Keeps a player's switch, such as the music preference; none for a plain switch.</param>
    public LabeledToggle(string onKey, string offKey, Action<bool>? switched = null)
    {
        stateTexts = [onKey, offKey];
        this.switched = switched;
        var row = Add(new Row { Spacing = Theme.Spacing.Gap, Alignment = new Vector2(0, 0.5f) });
        row.Stretch();
        labelText = row.Add(new Label(string.Empty, Styles.Body) { Grow = 1 });
        Toggle = row.Add(new Toggle());
        Listen(Toggle.ValueChanged, OnSwitch);
    }

    public Toggle Toggle { get; }

    /// <summary>False for a quarter second after a player's switch.</summary>
    public bool CanSwitch { get; private set; } = true;

    public bool IsOn => Toggle.IsOn;

    public string Label => labelText.Text;

    /// <summary>Shows a value without the slide; with <paramref name="init"/> it is kept by nobody.</summary>
    public void SetToggleValue(bool value, bool init)
    {
        if (init)
        {
            settingInitial = true;
            Toggle.Snap(value);
            settingInitial = false;
            CanSwitch = true;
            SetLabelText();
            return;
        }

        UserSwitch(value);
    }

    public void SetActive(bool active) => Active = active;

    public void SetLabelText() => labelText.Text = UiText.Get(stateTexts[Toggle.IsOn ? 0 : 1]);

    public Vector2 Measure(float maxWidth)
    {
        var width = float.IsFinite(maxWidth) ? maxWidth : 600;
        return new(width, Math.Max(Toggle.Measure(width).Y, labelText.Measure(width).Y));
    }

    private void OnSwitch(bool value)
    {
        if (settingInitial)
            return;

        UserSwitch(value);
    }

    private void UserSwitch(bool value)
    {
        if (!CanSwitch)
            return;

        CanSwitch = false;
        Toggle.Interactable = false;
        SetLabelText();
        switched?.Invoke(value);
        ClickSound.Play();
        After(RestSeconds, () =>
        {
            CanSwitch = true;
            Toggle.Interactable = true;
        });
    }
}

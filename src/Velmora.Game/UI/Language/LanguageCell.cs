using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Localization;

namespace Velmora.Game.UI.Language;

/// <summary>One language on the language carousel: a pill with its name, which grows when the carousel rests on it.</summary>
public sealed class LanguageCell : Widget
{
    public const float ActiveScale = 1.25f;
    public const float ScaleSeconds = 0.25f;

    private readonly Panel pill;

    public LanguageCell()
    {
        // The pill grows about its middle and keeps room around it, so that at full size it stays clear of its neighbours.
        pill = Add(new Panel { Fill = Theme.Colors.Well, Radius = Theme.Radius.Pill, Pivot = new Vector2(0.5f) });
        pill.OffsetMin = new Vector2(Theme.Space(4), Theme.Space(4));
        pill.OffsetMax = new Vector2(-Theme.Space(4), -Theme.Space(4));
        pill.AnchorMin = Vector2.Zero;
        pill.AnchorMax = Vector2.One;
        LanguageValueText = pill.Add(new Label(string.Empty, Styles.Body with
        {
            Align = TextAlign.Center,
            VerticalAlign = TextVerticalAlign.Middle,
            Wrap = false,
        }));
        LanguageValueText.Stretch();
    }

    /// <summary>Raised when a cell has finished growing.</summary>
    public static GameEvent ActivationFinished { get; } = new();

    public Label LanguageValueText { get; }

    public Data? Shown { get; private set; }

    /// <summary>How large the cell shows now: 1 at rest, larger while the carousel rests on it.</summary>
    public float CellScale => pill.Scale.X;

    public void SetData(Data data)
    {
        Shown = data;
        LanguageValueText.Text = LocalizationController.AvailableLanguages[data.index].label;
        pill.StopTweens();
        pill.Scale = Vector2.One;
        Look(active: false);
    }

    public void Activate()
    {
        Look(active: true);
        pill.ScaleTo(ActiveScale, ScaleSeconds).With(Ease.Linear).Then(ActivationFinished.Raise);
    }

    public void Deactivate()
    {
        Look(active: false);
        pill.ScaleTo(1, ScaleSeconds).With(Ease.Linear);
    }

    private void Look(bool active)
    {
        pill.Fill = active ? Theme.Colors.Accent : Theme.Colors.Well;
        LanguageValueText.Color = active ? Color.White : Theme.Colors.Ink;
    }

    /// <summary>A language by its index, and its name.</summary>
    public sealed record Data(int index, string label);
}

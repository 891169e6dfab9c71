using System.Numerics;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Match.Flow;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Match.Tuning;

/// <summary>The testers' tuning panels of a match: a column of buttons at the left edge, each opening one panel over the court,
/// and the testers' switches at the right edge. Nothing of it shows outside testers' mode.</summary>
public sealed class TuningPanels : Widget
{
    public const float ButtonWidth = 200;

    public TuningPanels(GameController match, bool isDeveloper)
    {
        Stretch();
        var stage = Engine.Stage.Current;
        Design = Add(new DesignRanges(match, stage.Preferences));
        Swipes = Add(new SwipeRanges(match));
        Stats = Add(new DebugStats(match));
        Computer = Add(new DebugAISkill(match));
        Buttons = Add(new Column
        {
            Spacing = Theme.Space(1),
            StretchAcross = true,
            AnchorMin = new Vector2(0, 0.5f),
            AnchorMax = new Vector2(0, 0.5f),
            Pivot = new Vector2(0, 0.5f),
            AnchoredPosition = new Vector2(24, 0),
            SizeDelta = new Vector2(ButtonWidth, (4 * 56) + (3 * Theme.Space(1))),
            Active = false,
        });
        foreach (var (key, panel) in new (string, TuningPanel)[] { ("TuningDesign", Design), ("TuningSwipes", Swipes), ("TuningStats", Stats), ("TuningComputer", Computer) })
        {
            var button = Buttons.Add(new SimpleButton(ButtonStyle.Secondary) { SizeDelta = new Vector2(ButtonWidth, 56) });
            button.SetLabel(UiText.Get(key));
            button.OnClick(() => Toggle(panel));
        }

        Controls = Add(new TesterControls(match));
        Add(new EnableForDev(isDeveloper, Buttons, Controls));
    }

    /// <summary>The testers' switches of the match; shown only in testers' mode.</summary>
    public TesterControls Controls { get; }

    /// <summary>The buttons that open the panels; shown only in testers' mode.</summary>
    public Column Buttons { get; }

    public DesignRanges Design { get; }

    public SwipeRanges Swipes { get; }

    public DebugStats Stats { get; }

    public DebugAISkill Computer { get; }

    public IEnumerable<TuningPanel> Panels => [Design, Swipes, Stats, Computer];

    /// <summary>Opens a panel, closing any other first; a second press closes it.</summary>
    public void Toggle(TuningPanel panel)
    {
        if (panel.Shown)
        {
            panel.Hide();
            return;
        }

        foreach (var other in Panels)
            other.Hide();
        panel.Show();
    }
}

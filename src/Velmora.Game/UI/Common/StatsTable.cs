/*
 * Builds one row of two labels per stat and fills them from catalogue states. SetStats turns the
 * current and the optional next state into arrays and hands each pair to SetStat, which asks
 * StatText for the words and for whether the row counts as live. Liveness then picks between the
 * normal colours and ZeroColor.
 */
using System.Globalization;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.State.Catalogue;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.UI.Common;

/// <summary>The six playing stats in rows, each a name and a value, with the next level's value after an arrow when given.</summary>
public sealed class StatsTable : Widget
{
    /// <summary>
    /// The order is shared with the two arrays in SetStats: a row's index picks its name here and
    /// its number there, so all three must change together.
    /// </summary>
    private static readonly string[] RowKeys = ["Stamina", "Forehand", "Backhand", "Speed", "Serve", "Volley"];

    private readonly (Label Name, Label Value)[] rows = new (Label, Label)[RowKeys.Length];

    public StatsTable()
    {
        var column = Add(new Column { Spacing = Theme.Space(1) });
        column.Stretch();
        for (var i = 0; i < rows.Length; i++)
        {
            var row = column.Add(new Row { Spacing = Theme.Space(2) });
            var name = row.Add(new Label(string.Empty, Styles.Body) { Grow = 1 });
            var value = row.Add(new Label(string.Empty, Styles.Body with { Align = TextAlign.Right }) { Sprites = UiSprites.Arrows });
            rows[i] = (name, value);
        }
    }

    /// <summary>
    /// Read when a row is written; a new colour shows only after the next SetStat or SetStats.
    /// </summary>
    public Color ZeroColor { get; set; } = Theme.Colors.Disabled;

    public Color LabelColor { get; set; } = Theme.Colors.InkSecondary;

    public Color ValueColor { get; set; } = Theme.Colors.Ink;

    /// <summary>The value's text of one row, and whether the row counts as live.</summary>
    public static (string Text, bool Live) StatText(int value, int nextValue, bool nextIsMax)
    {
        // A next value of -1 means there is no next level. A row of 0 with next 0 or -1 is dead,
        // unless the next level is the maximum.
        var live = value != 0 || (nextValue != 0 && nextValue != -1) || nextIsMax;
        // For example, 5 with next 7 reads 5, arrow, 7; with the maximum flag it reads just +7. 5
        // with next -1 reads +5, and 0 with next 0 reads +0.
        if (nextValue != -1 && (value != 0 || nextValue != 0 || nextIsMax))
        {
            return (nextIsMax
                ? string.Create(CultureInfo.InvariantCulture, $"<color=#00AC5A>+{nextValue}")
                : string.Create(CultureInfo.InvariantCulture, $"{value} <sprite index=1 color=#9D98BC> <color=#00AC5A>{nextValue}"), live);
        }

        return (string.Create(CultureInfo.InvariantCulture, $"+{value}"), live);
    }

    public void SetStats(StatsState state, StatsState? next, bool nextIsMax)
    {
        int[] now = [state.stamina, state.forehand, state.backhand, state.speed, state.serve, state.volley];
        int[]? then = next is null ? null : [next.stamina, next.forehand, next.backhand, next.speed, next.serve, next.volley];
        for (var i = 0; i < rows.Length; i++)
            SetStat(i, now[i], then?[i] ?? -1, nextIsMax);
    }

    public void SetStat(int row, int value, int nextValue, bool nextIsMax)
    {
        var (name, label) = rows[row];
        var (text, live) = StatText(value, nextValue, nextIsMax);
        name.Text = UiText.Get(RowKeys[row]);
        label.Text = text;
        name.Color = live ? LabelColor : ZeroColor;
        label.Color = live ? ValueColor : ZeroColor;
    }

    public void SetValueColor(Color color) => ValueColor = color;

}

/*
 * Shows two names with the score between them in one centred panel. The constructor builds the
 * three labels empty, and SetData fills them by position, so the order in the array has to match
 * the order on screen.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Game.Match.Hud;

/// <summary>The pop-up row in the middle of the court: the user's name, the score, the opponent's name.</summary>
public sealed class ScoreRow : Panel
{
    /// <summary>
    /// Index 0 is the user's name, 1 the score and 2 the opponent's name.
    /// </summary>
    private readonly Label[] texts;

    public ScoreRow()
    {
        Fill = Theme.Colors.Bar.WithAlpha(0.92f);
        Radius = Theme.Radius.Card;
        Shadow = Theme.Shadows.Card;
        AnchorMin = AnchorMax = new Vector2(0.5f);
        SizeDelta = new Vector2(1040, 132);
        var row = Add(new Row { Padding = Insets.Symmetric(Theme.Space(4), 0), Spacing = Theme.Space(3), Alignment = new Vector2(0.5f) });
        row.Stretch();
        var name = new TextFormat(40, FontWeight.Bold, Color.White, TextAlign.Center, TextVerticalAlign.Middle, Wrap: false, MinSize: 24);
        // Both names grow by the same share around a score of fixed width, which keeps the score
        // in the middle.
        texts =
        [
            row.Add(new Label(string.Empty, name) { Grow = 1 }),
            row.Add(new Label(string.Empty, name with { Size = 64, Color = Theme.Colors.Main }) { SizeDelta = new Vector2(220, 0) }),
            row.Add(new Label(string.Empty, name) { Grow = 1 }),
        ];
    }

    public IReadOnlyList<Label> Texts => texts;

    public void SetData(string playerName, string opponentName, int playerScore, int opponentScore)
    {
        texts[0].Text = playerName;
        // Scores of 3 and 2 give "3-2", the user's first.
        texts[1].Text = string.Format(CultureInfo.InvariantCulture, "{0}-{1}", playerScore, opponentScore);
        texts[2].Text = opponentName;
    }
}

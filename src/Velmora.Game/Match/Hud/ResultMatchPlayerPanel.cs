using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.State.Records;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.Match.Hud;

/// <summary>One player on the result's score panel: the flag and name, and the winner's ribbon.</summary>
public sealed class ResultMatchPlayerPanel : Widget, IMeasurable
{
    private const float PanelHeight = 112;

    public ResultMatchPlayerPanel(bool isPlayer)
    {
        this.isPlayer = isPlayer;
        SizeDelta = new Vector2(0, PanelHeight);
        var column = Add(new Column { Spacing = Theme.Space(1), Alignment = new Vector2(isPlayer ? 0 : 1, 0.5f) });
        column.Stretch();
        textName = column.Add(new Label(string.Empty, new TextFormat(30, FontWeight.Regular, Color.White, isPlayer ? TextAlign.Left : TextAlign.Right, MinSize: 24))
        {
            Sprites = UiSprites.Flags,
        });
        winnerPanel = column.Add(new Panel { Fill = Theme.Colors.Main, Radius = 18, SizeDelta = new Vector2(180, 40) });
        var winner = winnerPanel.Add(new Label(string.Empty, new TextFormat(24, FontWeight.Bold, Theme.Colors.Ink, TextAlign.Center, TextVerticalAlign.Middle, Wrap: false)));
        winner.Stretch();
        winnerText = winner;
    }

    public bool isPlayer { get; }

    public Label textName { get; }

    public Panel winnerPanel { get; }

    private Label winnerText { get; }

    /// <summary>The flag of the player's country, the name, and the surname in bold; the ribbon only for the winner.</summary>
    public void SetData(DataFormula.CharacterBaseState? character, bool isWinner)
    {
        textName.Text = PlayerName.WithFlag(character?.country, character?.name, character?.surname, boldSurname: true);
        winnerPanel.Visible = isWinner;
        winnerText.Text = UiText.Get("ResultWinner");
    }

    // It takes what its row leaves it: it grows.
    public Vector2 Measure(float maxWidth) => new(0, PanelHeight);
}

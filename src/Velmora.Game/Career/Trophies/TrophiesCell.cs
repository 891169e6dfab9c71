/*
 * Draws one row of the season ranking: a coloured rank badge, a shortened name, the shift and the
 * trophy count. The constructor fixes the layout once, and SetData then rewrites the texts and
 * colours from one TrophiesCellData, so a cell can be refilled for another row. TrophiesSelector
 * uses it both for the rows of its list and for the two pinned copies of the player's own row.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Career.Common;
using Velmora.Game.Career.Lobby;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.Career.Trophies;

/// <summary>One row of the ranking: rank, name, the change since the last match, and trophies.</summary>
public sealed class TrophiesCell : Panel
{
    public const float Height = 64;

    /// <summary>Gold, silver and bronze for the first three, then the pinned row's colour and the ordinary row's.</summary>
    public static readonly Color[] ListColorPanel =
        [Color.Hex(0xFFC94D), Color.Hex(0xC9CFE0), Color.Hex(0xE0A27A), Color.Hex(0xE6F9A8), Theme.Colors.Well];

    private readonly Panel panelRank = new() { Radius = Theme.Radius.Well };
    private readonly Label textRank = new("", Styles.Body with { Weight = FontWeight.Bold, Align = TextAlign.Center, VerticalAlign = TextVerticalAlign.Middle, Wrap = false, MinSize = 18 });
    private readonly Label textName = new("", Styles.Body with { VerticalAlign = TextVerticalAlign.Middle, Wrap = false, MinSize = 18 });
    private readonly Label textShift = new("", Styles.Small with { VerticalAlign = TextVerticalAlign.Middle, Align = TextAlign.Right, Wrap = false }) { Sprites = StatSigns.Sheet };
    private readonly Label textTrophies = new("", Styles.Body with { Weight = FontWeight.Bold, VerticalAlign = TextVerticalAlign.Middle, Align = TextAlign.Right, Wrap = false }) { Sprites = UiSprites.Common };

    public TrophiesCell()
    {
        Radius = Theme.Radius.Well;
        SizeDelta = new Vector2(0, Height);
        Add(panelRank).Span(Vector2.Zero, new Vector2(0, 1), new Vector2(6, 6), new Vector2(86, -6));
        panelRank.Add(textRank).Stretch();
        Add(textName).Span(Vector2.Zero, Vector2.One, new Vector2(104, 0), new Vector2(-250, 0));
        Add(textShift).Span(new Vector2(1, 0), Vector2.One, new Vector2(-250, 0), new Vector2(-170, 0));
        Add(textTrophies).Span(new Vector2(1, 0), Vector2.One, new Vector2(-160, 0), new Vector2(-20, 0));
    }

    public int Rank { get; private set; }

    public string NameText => textName.Text;

    public string ShiftText => textShift.Text;

    public Color ShiftColor => textShift.Color;

    public Color RankColor => panelRank.Fill;

    public Color RowColor => Fill;

    public void SetData(TrophiesCellData data, bool sticked)
    {
        var n = ListColorPanel.Length;
        Rank = data.Index + 1;
        textRank.Text = CareerText.Number(Rank);
        // Read from the end of the array, so ListColorPanel must keep the pinned colour second to
        // last and the ordinary one last.
        var row = ListColorPanel[sticked ? n - 2 : n - 1];
        // With five colours n - 3 is 2, so indexes 0 to 2 take a medal colour and index 3 onwards
        // takes the row's. A pinned row ranked second keeps its silver badge.
        panelRank.Fill = data.Index <= n - 3 ? ListColorPanel[data.Index] : row;
        Fill = row;
        // The length check is needed because slicing an empty name with [..1] would throw.
        textName.Text = CareerText.Plain(data.Name.Length > 0 ? data.Name[..1] : "") + ". <font=\"GilroyBold SDF\">" + CareerText.Plain(data.Surname);
        var settings = CareerHub.Settings;
        // The sprite carries the direction, so a fall of 3 reads 3, not -3. Zero empties the
        // label, so the colour chosen for it below is not seen.
        textShift.Text = data.Shift switch
        {
            0 => "",
            > 0 => "<sprite=2 tint>" + CareerText.Number(data.Shift),
            _ => "<sprite=3 tint>" + CareerText.Number(-data.Shift),
        };
        textShift.Color = data.Shift > 0 ? settings.GetImprovementColor() : settings.GetDeteriorationColor();
        textTrophies.Text = "<sprite=2>" + ViewHelper.FormatNumber(data.Trophies);
    }
}

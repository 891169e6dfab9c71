/*
 * Builds a card whose list asks a Ranking source for its rows. The source computes each row from
 * its index, takes a RankingRow from the list's pool and fills it through Show, so rows hold no
 * data of their own between uses. The list goes back through an out parameter because GalleryScene
 * calls ReloadData on its first frame.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Lab.Gallery;

/// <summary>The card of a season's ranking: a scrolling list whose rows are pooled and handed out again as they scroll away.</summary>
internal static class RankingSection
{
    /// <summary>
    /// Distances from the card's top and bottom edges to the list; the top one has to clear the
    /// header band and the sentence below it.
    /// </summary>
    private const float ListTop = 200;
    private const float ListBottom = 24;

    public static GalleryCard Build(out RecyclingList list)
    {
        var card = new GalleryCard("Season ranking", Color.Hex(0xE0603A));
        var body = card.Body;
        body.Add(new Label("Trophies won this season by every player of the tour.", Styles.Secondary));

        // The list takes the rest of the card, however tall the window makes it.
        list = card.Add(new RecyclingList(horizontal: false) { Source = new Ranking(), Spacing = 8 });
        // The list is a child of the card and not of the body column, so it is placed by hand. Its
        // height is the card's less 224, and moving its centre down by (200 - 24) / 2 = 88 puts
        // the top edge 112 + 88 = 200 below the card's and the bottom edge 112 - 88 = 24 above it.
        // Across, it comes out at InnerWidth.
        list.Stretch();
        list.AnchoredPosition = new Vector2(0, -(ListTop - ListBottom) / 2);
        list.SizeDelta = new Vector2(-2 * (GalleryCard.Width - GalleryCard.InnerWidth) / 2, -ListTop - ListBottom);
        return card;
    }

    /// <summary>Forty players, the player's own row among them.</summary>
    private sealed class Ranking : IListSource
    {
        private static readonly string[] Names =
        [
            "Kal Moreno", "Ines Varga", "Teo Lindqvist", "Mara Okafor", "Jun Sato", "Lena Brandt", "Rui Costa", "Nadia Petrova",
            "Omar Haddad", "Sofia Conti",
        ];

        /// <summary>
        /// Tells the list how to make a new row when TakeCell needs one.
        /// </summary>
        private readonly CellTemplate<RankingRow> template = new(() => new RankingRow());

        public int CellCount => 40;

        public float CellSize(int dataIndex) => 72;

        public Widget CellFor(RecyclingList list, int dataIndex, int cellIndex)
        {
            // The row may have shown another player before, so Show has to follow on every path.
            var row = list.TakeCell(template);
            // Ten names serve forty rows by wrapping round: index 13 gives Names[3] again. Index 3
            // itself is the player's own row, in fourth place.
            var name = dataIndex == 3 ? "You" : Names[dataIndex % Names.Length];
            // Counts fall by 13 a row, from 600 at index 0 through 561 for the player to 93 at
            // index 39, so the order agrees with the places and none drops below zero.
            row.Show(dataIndex + 1, name, 600 - dataIndex * 13, dataIndex == 3);
            return row;
        }
    }

    private sealed class RankingRow : Panel
    {
        private readonly Label rank;
        private readonly Label name;
        private readonly Label trophies;

        public RankingRow()
        {
            Radius = Theme.Radius.Well;
            var line = Styles.Body with { Size = 26, VerticalAlign = TextVerticalAlign.Middle, Wrap = false, Overflow = TextOverflow.Ellipsis };
            rank = Place(new Label(string.Empty, line with { Weight = FontWeight.Bold, Align = TextAlign.Center }), 0, 48);
            name = Place(new Label(string.Empty, line), 56, 192);
            trophies = Place(new Label(string.Empty, line with { Weight = FontWeight.SemiBold, Align = TextAlign.Right }) { Sprites = GalleryIcons.Sheet }, 248, 108);
        }

        /// <summary>
        /// Sets every text and colour that differs between rows, in both cases of own; leaving one
        /// out would let a reused row keep the accent or white ink of the player's row.
        /// </summary>
        public void Show(int place, string player, int count, bool own)
        {
            Fill = own ? Theme.Colors.Accent : Theme.Colors.Well;
            var ink = own ? Color.White : Theme.Colors.Ink;
            rank.Text = place.ToString(System.Globalization.CultureInfo.InvariantCulture);
            rank.Color = own ? Color.White : Theme.Colors.InkSecondary;
            name.Text = player;
            name.Color = ink;
            trophies.Text = $"<sprite=2> {count}";
            trophies.Color = ink;
        }

        /// <summary>
        /// Pins a label to the row's left edge at full height. The 8 added to left is the row's
        /// inner margin, so the columns run from 8 to 56, 64 to 256 and 256 to 364.
        /// </summary>
        private Label Place(Label label, float left, float width)
        {
            label.AnchorMin = Vector2.Zero;
            label.AnchorMax = new Vector2(0, 1);
            label.Pivot = new Vector2(0, 0.5f);
            label.AnchoredPosition = new Vector2(left + 8, 0);
            label.SizeDelta = new Vector2(width, 0);
            return Add(label);
        }
    }
}

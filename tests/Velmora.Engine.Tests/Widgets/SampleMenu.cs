/*
 * Builds a fixed menu for tests that need a realistic load of widgets. Build puts a backdrop, a
 * scrolling list and a layer of bars on three canvases of the given driver, and leaves stepping
 * and drawing to the caller. The list gets its columns from Weeks, which makes them through one
 * cell template and sets on each only what depends on its index.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine.Assets;
using Velmora.Engine.Widgets;

namespace Velmora.Engine.Tests.Widgets;

/// <summary>A busy menu built from the plain widgets alone: bars with pills, a carousel of cards, and a dialog dim off.</summary>
internal static class SampleMenu
{
    /// <summary>
    /// Build pairs these by position with a list of pill widths, and Zip stops at the shorter of
    /// the two: a picture added here without a width there would not appear.
    /// </summary>
    private static readonly string[] Pictures =
    [
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 48 48"><path d="M28 2 L8 28 H22 L18 46 L40 18 H26 Z" fill="#3DDC84"/><path d="M28 2 L8 28 H14 L28 8 Z" fill="#8BF0B5"/></svg>""",
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 48 48"><path d="M24 3 L43 14 V34 L24 45 L5 34 V14 Z" fill="#8A5CF0"/><path d="M24 13 L27 21 L35 21 L29 26 L31 34 L24 29 L17 34 L19 26 L13 21 L21 21 Z" fill="#FFFFFF"/></svg>""",
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 48 48"><path d="M10 18 L18 6 H30 L38 18 L24 44 Z" fill="#3FA9F5"/><path d="M10 18 H38 L24 44 Z" fill="#1E7FD0"/><path d="M18 6 L24 18 L30 6 Z" fill="#A6DBFF"/></svg>""",
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 48 48"><circle cx="24" cy="24" r="21" fill="#F5B400"/><circle cx="24" cy="24" r="15" fill="#FFD34D"/><circle cx="19" cy="18" r="5" fill="#FFF1B8"/></svg>""",
    ];

    public static void Build(UiDriver ui)
    {
        var icons = Pictures.Select((svg, i) => Sprite.FromSvg($"icon{i}", svg)).ToArray();
        ui.Add(new Canvas()).Add(new Backdrop()).Stretch();
        var list = ui.Add(new Canvas()).Add(new RecyclingList { Spacing = 40, Loop = false });
        list.Stretch();
        // Taken from the stretched size, so this comes after Stretch. On a canvas 1080 high the
        // list is 860 high, and lowering it by 10 leaves 120 free above and 100 below: it clears
        // the top bar by 20 and meets the bottom one.
        list.SizeDelta = new Vector2(0, -220);
        list.AnchoredPosition = new Vector2(0, -10);
        list.Source = new Weeks();
        // The source must be set first, since this is what makes the list read it.
        list.ReloadData();

        var bars = ui.Add(new Canvas(DrawLayer.Bars));
        // Both top anchors and a pivot on the top edge hang the bar from the top at full width.
        // The padding of 18 above and below leaves 64 of its 100 units, just the height of a pill.
        var top = bars.Add(new Row
        {
            Fill = Theme.Colors.Bar,
            AnchorMin = new Vector2(0, 1),
            AnchorMax = Vector2.One,
            Pivot = new Vector2(0.5f, 1),
            SizeDelta = new Vector2(0, 100),
            Padding = Insets.Symmetric(40, 18),
            Spacing = 24,
            Alignment = new Vector2(0, 0.5f),
        });
        foreach (var (icon, width) in icons.Zip([240f, 240, 260, 260]))
        {
            var pill = top.Add(new Row
            {
                Fill = Theme.Colors.Pill,
                Radius = Theme.Radius.Pill,
                SizeDelta = new Vector2(width, 64),
                Padding = Insets.Symmetric(16, 8),
                Alignment = new Vector2(0, 0.5f),
                Spacing = 12,
            });
            pill.Add(new Image(icon) { SizeDelta = new Vector2(44, 44), PreserveAspect = true });
            pill.Add(new Panel { Fill = Theme.Colors.QuietText.WithAlpha(0.5f), Radius = 6, SizeDelta = new Vector2(96, 14) });
        }

        // The top bar mirrored to the bottom edge. StretchAcross gives the cells their height, so
        // they set none themselves.
        var bottom = bars.Add(new Row
        {
            Fill = Theme.Colors.Bar,
            AnchorMin = Vector2.Zero,
            AnchorMax = new Vector2(1, 0),
            Pivot = new Vector2(0.5f, 0),
            SizeDelta = new Vector2(0, 100),
            StretchAcross = true,
        });
        for (var tab = 0; tab < 7; tab++)
        {
            // Equal Grow shares the width evenly, about 274 units a tab at 1920. Only the second
            // tab has a visible fill.
            var cell = bottom.Add(new Panel { Fill = tab == 1 ? Theme.Colors.Accent : Color.Clear, Radius = 20, Rounded = Corners.Top, Grow = 1 });
            cell.Add(new Panel { Fill = Theme.Colors.QuietText, Radius = 7, SizeDelta = new Vector2(110, 14) });
            // A cell is a Panel and not a Row, so the badge is placed by its own offset, up and
            // right of the middle, and pushes nothing aside.
            if (tab is 0 or 3)
                cell.Add(new Panel { Fill = Theme.Colors.Badge, Radius = Theme.Radius.Pill, SizeDelta = new Vector2(36, 36), AnchoredPosition = new Vector2(70, 30) });
        }
    }

    /// <summary>Eight columns of three tour cards each.</summary>
    private sealed class Weeks : IListSource
    {
        /// <summary>
        /// Kept in a field so that every CellFor call hands the list the same template object.
        /// </summary>
        private readonly CellTemplate<Column> template = new(MakeWeek);

        public int CellCount => 8;

        /// <summary>
        /// As wide as a card. Eight cells with gaps of 40 come to 5080 units, far more than 1920,
        /// so the list has something to scroll.
        /// </summary>
        public float CellSize(int dataIndex) => 600;

        public Widget CellFor(RecyclingList list, int dataIndex, int cellIndex)
        {
            var week = list.TakeCell(template);
            // Set for both cases: a cell that has shown the first week would otherwise stay faded
            // when taken for another.
            week.Alpha = dataIndex == 0 ? 0.6f : 1;
            return week;
        }

        private static Column MakeWeek()
        {
            // Three cards of 210 with two gaps of 24 take 678 units, and 768 with the padding,
            // which fits the 860 of the list.
            var column = new Column { Padding = new Insets(0, 0, 0, 90), Spacing = 24, Alignment = new Vector2(0.5f, 1), StretchAcross = true };
            for (var i = 0; i < 3; i++)
                column.Add(MakeCard(Theme.Rarity[(i + 1) % 5], joinable: i < 2));
            return column;
        }

        private static Widget MakeCard(Color header, bool joinable)
        {
            var card = Panel.Card();
            card.SizeDelta = new Vector2(600, 210);
            // Cuts the square corners of the header strip to the rounding of the card. The well is
            // added to the card itself and so is not clipped by it.
            var clip = card.Add(new Mask { Radius = Theme.Radius.Card });
            clip.Stretch();
            clip.Add(new Panel { Fill = header, AnchorMin = new Vector2(0, 1), AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 1), SizeDelta = new Vector2(0, 60) });
            // Sits 16 units in from the lower right corner. Its top is at 134 and the header
            // starts at 150, which leaves 16 between them too.
            var well = card.Add(Panel.Well());
            (well.Anchor, well.Pivot, well.SizeDelta, well.AnchoredPosition) = (new Vector2(1, 0), new Vector2(1, 0), new Vector2(230, 118), new Vector2(-16, 16));
            if (joinable)
            {
                var edge = well.Add(new Panel { Fill = Theme.Colors.MainEdge, Radius = Theme.Radius.Button, SizeDelta = new Vector2(210, 60), AnchoredPosition = new Vector2(0, -24) });
                // Pinned to the top of the edge panel and 5 units shorter, so a 5-unit rim of the
                // darker panel shows beneath it as the button's edge.
                edge.Add(new Panel { Fill = Theme.Colors.Main, Radius = Theme.Radius.Button, AnchorMin = new Vector2(0, 0), AnchorMax = Vector2.One, SizeDelta = new Vector2(0, -5), Pivot = new Vector2(0.5f, 1) });
            }

            return card;
        }
    }
}

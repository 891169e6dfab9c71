/*
 * Supplies the carousel that the selector tests drive: it fills itself on its first frame, snaps
 * to cell 0, and keeps each reported snap in order.
 */
using System.Numerics;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.UI.Carousels;

namespace Velmora.Game.Tests.UI.Carousels;

/// <summary>A carousel of numbered cells 200 units long with 20 between them, which records what it reports.</summary>
internal sealed class NumberCarousel : SnappableSelector<Label>
{
    /// <summary>
    /// One cell plus one gap, 200 + 20, so cell n starts at n times 220.
    /// </summary>
    public const float Step = 220;

    private readonly int count;

    public NumberCarousel(int count, int shift, bool loop)
        : base(horizontal: true, cellLength: 200, static () => new Label())
    {
        this.count = count;
        Scroller.Loop = loop;
        Scroller.Spacing = Step - 200;
        Snapper.CenterCells = shift > 0;
        CellsShift = shift;
        SizeDelta = new Vector2(1100, 200);
        // Listening starts in the constructor, so the opening snap to 0 is recorded too and is the
        // first entry tests see.
        Listen(CellSnapped, Snapped.Add);
    }

    public List<int> Snapped { get; } = [];

    protected override Label GetCellView(int dataIndex, int cellIndex)
    {
        var cell = Scroller.TakeCell(CellTemplate);
        cell.Text = dataIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return cell;
    }

    protected override void OnFirstFrame()
    {
        // The view is fitted before the cells load, so that they are laid out for its final width.
        if (CellsShift > 0)
            FitViewToShift();
        base.OnFirstFrame();
        ReloadData(count);
        SnapToIndex(0, true);
    }
}

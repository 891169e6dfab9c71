/*
 * Lists the season's ranking in a masked scroller and overlays two pinned copies of the player's
 * own row, one at each edge. BuildSelector stores the rows and the own row's index, and ReloadData
 * passes the count to the scroller and fills both pinned cells. Scrolling, snapping and the end of
 * the fade-in lead to UpdateScrollList, which asks PinRules what to pin and animates only the side
 * that changed. Clicking a pinned row snaps the list back to the own row.
 */
using System.Numerics;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Game.Career.Common;

namespace Velmora.Game.Career.Trophies;

/// <summary>The season's ranking as a scrolling list; the player's own row stays pinned at the top or bottom while it is out of sight.</summary>
public sealed class TrophiesSelector : CareerSelector<TrophiesCell>
{
    /// <summary>
    /// Room the mask gives up at an edge while a row is pinned there: the 64 of the cell and a gap
    /// of 12.
    /// </summary>
    public const float Inset = 76;

    private readonly Mask rectMask = new();
    private readonly List<TrophiesCellData> items = [];
    /// <summary>
    /// Set by the first drag or move. Before that, changes of the scroll position do not update the
    /// pins.
    /// </summary>
    private bool actionPerformed;

    public TrophiesSelector()
        : base(horizontal: false, TrophiesCell.Height, static () => new TrophiesCell())
    {
        Stretch();
        // Stays invisible until Toggle(true) fades it in.
        Alpha = 0;
        Scroller.Spacing = 6;
        Snapper.CenterCells = false;
        Add(rectMask).Stretch();
        rectMask.Add(Scroller).Stretch();
        StickedTopButton = Add(new Velmora.Engine.Widgets.Controls.Button(Velmora.Engine.Widgets.Controls.ButtonStyle.Quiet) { Interactable = false });
        StickedTopButton.Top(TrophiesCell.Height);
        StickedTopButton.OnClick(SnapToMyRow);
        StickedTopCell = StickedTopButton.Add(new TrophiesCell());
        StickedTopCell.Stretch();
        StickedBottomButton = Add(new Velmora.Engine.Widgets.Controls.Button(Velmora.Engine.Widgets.Controls.ButtonStyle.Quiet) { Interactable = false });
        StickedBottomButton.Span(Vector2.Zero, new Vector2(1, 0), Vector2.Zero, new Vector2(0, TrophiesCell.Height));
        StickedBottomButton.OnClick(SnapToMyRow);
        StickedBottomCell = StickedBottomButton.Add(new TrophiesCell());
        StickedBottomCell.Stretch();
        StickedTopButton.Alpha = 0;
        StickedBottomButton.Alpha = 0;
    }

    public TrophiesCell StickedTopCell { get; }

    public TrophiesCell StickedBottomCell { get; }

    public Velmora.Engine.Widgets.Controls.Button StickedTopButton { get; }

    public Velmora.Engine.Widgets.Controls.Button StickedBottomButton { get; }

    public bool StickedTopVisible { get; private set; }

    public bool StickedBottomVisible { get; private set; }

    public int MyRow { get; private set; }

    public IReadOnlyList<TrophiesCellData> Items => items;

    public void BuildSelector(IReadOnlyList<TrophiesCellData> rows, int indexToSnap)
    {
        items.Clear();
        items.AddRange(rows);
        // Keeps the index usable for lookups: 120 with 100 rows becomes 99. With no rows the inner
        // Max stops the upper bound from being -1, which Clamp would reject, and the result is 0.
        MyRow = Math.Clamp(indexToSnap, 0, Math.Max(rows.Count - 1, 0));
        Show();
    }

    public override void ReloadData()
    {
        ReloadData(items.Count);
        // With no rows MyRow is 0 and items[MyRow] would throw, so the pinned cells keep what they
        // had.
        if (items.Count == 0)
            return;
        StickedTopCell.SetData(items[MyRow], true);
        StickedBottomCell.SetData(items[MyRow], true);
    }

    public override void MoveForward(int count) => MoveBy(1, count);

    public override void MoveBackward(int count) => MoveBy(-1, count);

    /// <summary>Brings the player's own row into sight.</summary>
    public void SnapToMyRow()
    {
        ReloadData(items.Count);
        SnapToIndex(MyRow, true);
        // Called directly because OnValueChanged ignores movement until the player has acted.
        UpdateScrollList();
    }

    public void Toggle(bool activate)
    {
        // The pins are worked out only after the quarter-second fade; hiding is immediate.
        if (activate)
            this.FadeTo(1, 0.25f).Then(UpdateScrollList);
        else
            Alpha = 0;
    }

    /// <summary>Pins the own row at the top once it is more than seven rows above the first in sight, at the bottom once nine below.</summary>
    public void UpdateScrollList()
    {
        var first = Scroller.FirstVisibleDataIndex;
        var (top, bottom) = PinRules.Pins(MyRow, first);
        // Comparing with the stored state keeps the fade and padding tweens from restarting on
        // each scroll event.
        if (top != StickedTopVisible)
            Pin(StickedTopButton, StickedTopVisible = top, topSide: true);
        if (bottom != StickedBottomVisible)
            Pin(StickedBottomButton, StickedBottomVisible = bottom, topSide: false);
    }

    protected override TrophiesCell GetCellView(int dataIndex, int cellIndex)
    {
        // The own row inside the list also gets the ordinary colour; only the two overlay cells
        // pass true.
        var cell = Scroller.TakeCell(CellTemplate);
        cell.SetData(items[dataIndex], false);
        return cell;
    }

    /// <summary>
    /// The own row is half as tall again as the others, 96 against 64.
    /// </summary>
    protected override float GetCellViewSize(int dataIndex) => dataIndex == MyRow ? TrophiesCell.Height * 1.5f : TrophiesCell.Height;

    protected override void OnFirstFrame()
    {
        CellsShift = 5;
        base.OnFirstFrame();
    }

    protected override void OnDraggingBegin() => actionPerformed = true;

    protected override void OnValueChanged(Vector2 position)
    {
        if (actionPerformed)
            UpdateScrollList();
    }

    protected override void OnSnappingComplete(int snappedIndex) => CanMove = true;

    /// <summary>
    /// The target is the first visible row plus CellsShift, less count, plus the direction. With
    /// first row 20, a shift of 5 and a count of 5, forward snaps to 21 and backward to 19.
    /// </summary>
    private void MoveBy(int direction, int count) => Move(() =>
    {
        actionPerformed = true;
        SnapToIndex(Scroller.FirstVisibleDataIndex + CellsShift - count + direction, false);
    });

    private void Pin(Velmora.Engine.Widgets.Controls.Button pinned, bool shown, bool topSide)
    {
        pinned.Interactable = shown;
        _ = pinned.FadeTo(shown ? 1 : 0, 0.2f);
        var from = shown ? 0f : Inset;
        var to = shown ? Inset : 0f;
        this.TweenValue(from, to, 0.5f, value =>
        {
            // Read afresh at each tween step and changed on one side only, so top and bottom
            // tweens can run together without overwriting each other.
            var padding = rectMask.Padding;
            rectMask.Padding = topSide ? padding with { Top = value } : padding with { Bottom = value };
        });
    }
}

/// <summary>When the own row of the ranking is pinned, from the first row in sight.</summary>
public static class PinRules
{
    /// <summary>
    /// For own row 30, the top pin shows from first visible row 38 and the bottom pin up to row 20;
    /// from 21 to 37 neither does. Both can't hold at once.
    /// </summary>
    public static (bool Top, bool Bottom) Pins(int myRow, int firstVisible) => (myRow + 7 < firstVisible, firstVisible < myRow - 9);
}

using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Widgets;

namespace Velmora.Game.UI.Carousels;

/// <summary>
/// The base of every carousel: it fills its recycling list, comes to rest on one cell, and reports it. The focused cell lies
/// <see cref="CellsShift"/> cells after the first one in sight, so a centred carousel with a shift of k shows 2k + 1 cells.
/// </summary>
/// <typeparam name="TCell">The carousel's kind of cell.</typeparam>
public abstract class SnappableSelector<TCell> : Widget, IListSource
    where TCell : Widget
{
    protected SnappableSelector(bool horizontal, float cellLength, Func<TCell> cellViewPrefab)
    {
        CellLength = cellLength;
        CellTemplate = new CellTemplate<TCell>(cellViewPrefab);
        Scroller = Add(new RecyclingList(horizontal));
        Scroller.Stretch();
        Snapper = new SnappableScroller(Scroller);
    }

    /// <summary>Raised with the item the carousel came to rest on.</summary>
    public GameEvent<int> CellSnapped { get; } = new();

    public RecyclingList Scroller { get; }

    public SnappableScroller Snapper { get; }

    public int DataCount { get; private set; }

    /// <summary>How many cells the focused one lies after the first in sight; 0 when the first is the focused one.</summary>
    public int CellsShift { get; protected set; }

    /// <summary>The item in focus now.</summary>
    public int FocusedIndex => SnapRules.ReportedIndex(Focus, DataCount);

    /// <summary>A cell's length along the list, its template's width or height.</summary>
    protected float CellLength { get; }

    protected CellTemplate<TCell> CellTemplate { get; }

    /// <summary>Where the moves start from: the first cell in sight and the shift, not wrapped round the count.</summary>
    private int Focus => Snapper.FirstVisibleIndex() + CellsShift;

    int IListSource.CellCount => GetNumberOfCells();

    float IListSource.CellSize(int dataIndex) => GetCellViewSize(dataIndex);

    Widget IListSource.CellFor(RecyclingList list, int dataIndex, int cellIndex) => GetCellView(dataIndex, cellIndex);

    public virtual void ReloadData(int dataCount)
    {
        DataCount = dataCount;
        Scroller.ReloadData(0);
        Snapper.SetCellsMetadata(GetCellViewSize(0), dataCount, CellsShift);
    }

    public virtual void MoveForward(int count) => Snapper.SnapToIndex(Focus + count, false);

    public virtual void MoveBackward(int count) => Snapper.SnapToIndex(Focus - count, false);

    public void MoveForwardFixed() => Snapper.SnapToIndexFixDirection(Focus + 1, true, false);

    public void MoveBackwardFixed() => Snapper.SnapToIndexFixDirection(Focus - 1, false, false);

    /// <summary>As <see cref="MoveForwardFixed"/>; the screens that call it pass an index it has no use for.</summary>
    public void MoveForwardIndex(int ignored) => MoveForwardFixed();

    public void MoveBackwardIndex() => MoveBackwardFixed();

    public void SnapToIndex(int index, bool immediate) => Snapper.SnapToIndex(index, immediate);

    public void SnapToIndexSmooth(int index, bool immediate) => Snapper.SnapToIndexSmoothly(index, immediate);

    /// <summary>Sizes the view along the list so that a centred carousel shows exactly 2k + 1 whole cells.</summary>
    public void FitViewToShift()
    {
        var cells = (2 * CellsShift) + 1;
        var length = (cells * CellLength) + ((cells - 1) * Scroller.Spacing);
        var horizontal = Scroller.Horizontal;
        Scroller.AnchorMin = horizontal ? new Vector2(0.5f, 0) : new Vector2(0, 0.5f);
        Scroller.AnchorMax = horizontal ? new Vector2(0.5f, 1) : new Vector2(1, 0.5f);
        Scroller.Pivot = new Vector2(0.5f);
        Scroller.AnchoredPosition = Vector2.Zero;
        Scroller.SizeDelta = horizontal ? new Vector2(length, 0) : new Vector2(0, length);
    }

    protected virtual int GetNumberOfCells() => DataCount;

    protected virtual float GetCellViewSize(int dataIndex) => CellLength;

    /// <summary>A pooled cell of the template, named and filled for the item.</summary>
    protected abstract TCell GetCellView(int dataIndex, int cellIndex);

    protected override void OnCreated()
    {
        base.OnCreated();
        Snapper.SetSnappingCallback(OnSnappingComplete);
        Snapper.SetDraggingCallbacks(OnDraggingBegin, OnDraggingEnd);
        Snapper.SetValueChangedCallback(OnValueChanged);
    }

    /// <summary>Becomes its list's source. Carousels set their shift and scroll settings first, then call this, then load.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Scroller.Source = this;
    }

    protected virtual void OnSnappingComplete(int snappedIndex) => CellSnapped.Raise(snappedIndex);

    protected virtual void OnDraggingBegin()
    {
    }

    protected virtual void OnDraggingEnd()
    {
    }

    protected virtual void OnValueChanged(Vector2 position)
    {
    }
}

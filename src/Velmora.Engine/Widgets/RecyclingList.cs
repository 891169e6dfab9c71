using System.Numerics;

namespace Velmora.Engine.Widgets;

/// <summary>
/// A scroll view of many cells of which only those in sight exist: its source sizes and fills them, cells that scroll away are
/// disabled and handed out again. It runs either way, looping or between ends.
/// </summary>
/// <remarks>The live cells are the children of <see cref="ScrollView.Content"/>, in the order of their places.</remarks>
public partial class RecyclingList : ScrollView
{
    private readonly Widget pool;
    private readonly List<(int Place, Widget Cell)> live = [];
    private readonly Dictionary<Widget, object> templateOf = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, Stack<Widget>> pooled = new(ReferenceEqualityComparer.Instance);
    private float[] offsets = [0];
    private (int First, int Last) shown = (0, -1);

    public RecyclingList(bool horizontal = true)
    {
        Horizontal = horizontal;
        Vertical = !horizontal;
        pool = Add(new Widget { Active = false });

        // The content spans the view across the list, so that cells stretched across it fill the view.
        Content.AnchorMin = horizontal ? Vector2.Zero : new Vector2(0, 1);
        Content.AnchorMax = horizontal ? new Vector2(0, 1) : Vector2.One;
    }

    public IListSource? Source { get; set; }

    /// <summary>Units between neighbouring cells.</summary>
    public float Spacing { get; set; }

    /// <summary>The cells follow on from the last back to the first, without end.</summary>
    public bool Loop
    {
        get;
        set
        {
            field = value;
            Movement = value ? ScrollMovement.Unrestricted : ScrollMovement.Elastic;
        }
    }

    public int CellCount => offsets.Length - 1;

    /// <summary>How far the list has moved from its start, in units along it.</summary>
    public float ScrollPosition
    {
        get => Horizontal ? -ContentPosition.X : ContentPosition.Y;
        set => ContentPosition = Horizontal ? new Vector2(-value, 0) : new Vector2(0, value);
    }

    /// <summary>The data index of the first cell in sight, counted round the item count in a looping list.</summary>
    public int FirstVisibleDataIndex => Period <= 0 ? 0 : DataIndex(PlaceAt(ScrollPosition));

    /// <summary>The length of one pass through every cell, spacing after each included.</summary>
    public float Period => offsets[^1];

    private float ViewLength => Horizontal ? Size.X : Size.Y;

    /// <summary>Forgets every cell, asks the source again, and moves to a share of the way from start to end.</summary>
    public void ReloadData(float scrollPositionFactor = 0)
    {
        while (live.Count > 0)
            Recycle(live.Count - 1);

        var count = Source?.CellCount ?? 0;
        offsets = new float[count + 1];
        for (var i = 0; i < count; i++)
            offsets[i + 1] = offsets[i] + MathF.Max(Source!.CellSize(i), 0) + Spacing;

        if (ViewLength <= 0)
            RootCanvas?.Layout();
        var length = ContentLength();
        Content.SizeDelta = Horizontal ? new Vector2(length, 0) : new Vector2(0, length);
        ScrollPosition = Loop ? scrollPositionFactor * Period : scrollPositionFactor * MathF.Max(length - ViewLength, 0);
        Velocity = Vector2.Zero;
        shown = (0, -1);
        ShowCellsInSight();
    }

    /// <summary>A cell made from the template: a pooled one if any is free, else a new one.</summary>
    public T TakeCell<T>(CellTemplate<T> template)
        where T : Widget
    {
        if (pooled.TryGetValue(template, out var free) && free.TryPop(out var cell) && !cell.IsDestroyed)
            return (T)cell;

        var made = template.Create();
        templateOf[made] = template;
        return made;
    }

    /// <summary>The live cell that shows a data item, if one is in sight.</summary>
    public Widget? CellAt(int dataIndex)
    {
        foreach (var (place, cell) in live)
        {
            if (DataIndex(place) == dataIndex)
                return cell;
        }

        return null;
    }

    public override void OnLateUpdate()
    {
        RunJump();
        base.OnLateUpdate();
        ShowCellsInSight();
    }

    protected override (Vector2 Min, Vector2 Max) Bounds()
    {
        if (Loop)
            return (new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));

        var spare = MathF.Max(ContentLength() - ViewLength, 0);
        return Horizontal ? (new Vector2(-spare, 0), Vector2.Zero) : (Vector2.Zero, new Vector2(0, spare));
    }

    /// <summary>The wheel moves the list as a short drag would, so that whatever follows a drag's end follows it too.</summary>
    protected override void OnWheel(Vector2 by)
    {
        StopJump();
        DragBegan.Raise();
        Scroll(by);
        ShowCellsInSight();
        DragEnded.Raise();
    }

    protected override void OnDragBegan() => StopJump();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        StopJump();
    }

    private float ContentLength() => CellCount == 0 ? 0 : Period - Spacing;

    private int DataIndex(int place) => CellCount == 0 ? 0 : ((place % CellCount) + CellCount) % CellCount;

    private float Start(int place) => Math.DivRem(place, CellCount) is var (turn, index) && index < 0
        ? (turn - 1) * Period + offsets[index + CellCount]
        : turn * Period + offsets[index];

    /// <summary>The place whose cell, with the spacing after it, holds a position along the list.</summary>
    private int PlaceAt(float position)
    {
        var turn = Loop ? (int)MathF.Floor(position / Period) : 0;
        var within = Loop ? position - turn * Period : Math.Clamp(position, 0, Period);
        var index = Array.BinarySearch(offsets, within);
        index = index >= 0 ? index : ~index - 1;
        return turn * CellCount + Math.Clamp(index, 0, CellCount - 1);
    }

    private void ShowCellsInSight()
    {
        // Cells of no length would never fill the view, however many of a loop were shown.
        if (Source is null || Period <= 0 || ViewLength <= 0)
            return;

        var start = ScrollPosition;
        var first = PlaceAt(start);
        var last = first;
        while ((Loop || last < CellCount - 1) && Start(last + 1) < start + ViewLength)
            last++;
        if ((first, last) == shown)
            return;

        shown = (first, last);
        for (var i = live.Count - 1; i >= 0; i--)
        {
            if (live[i].Place < first || live[i].Place > last)
                Recycle(i);
        }

        for (var place = first; place <= last; place++)
        {
            var at = live.FindIndex(entry => entry.Place >= place);
            if (at >= 0 && live[at].Place == place)
                continue;

            var cell = Source.CellFor(this, DataIndex(place), place);
            live.Insert(at < 0 ? live.Count : at, (place, cell));
            Place(cell, place);
        }

        for (var i = 0; i < live.Count; i++)
        {
            if (live[i].Cell.SiblingIndex != i)
                live[i].Cell.SiblingIndex = i;
        }
    }

    private void Place(Widget cell, int place)
    {
        Content.Add(cell);
        var size = MathF.Max(Source!.CellSize(DataIndex(place)), 0);
        cell.Pivot = new Vector2(0, 1);
        cell.Scale = Vector2.One;
        if (Horizontal)
        {
            cell.AnchorMin = Vector2.Zero;
            cell.AnchorMax = new Vector2(0, 1);
            cell.AnchoredPosition = new Vector2(Start(place), 0);
            cell.SizeDelta = new Vector2(size, 0);
        }
        else
        {
            cell.AnchorMin = new Vector2(0, 1);
            cell.AnchorMax = Vector2.One;
            cell.AnchoredPosition = new Vector2(0, -Start(place));
            cell.SizeDelta = new Vector2(0, size);
        }
    }

    private void Recycle(int liveIndex)
    {
        var cell = live[liveIndex].Cell;
        live.RemoveAt(liveIndex);
        if (cell.IsDestroyed)
            return;

        if (!templateOf.TryGetValue(cell, out var template))
        {
            cell.Destroy();
            return;
        }

        pool.Add(cell);
        if (!pooled.TryGetValue(template, out var free))
            pooled[template] = free = new Stack<Widget>();
        free.Push(cell);
    }
}

using Velmora.Engine;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;

namespace Velmora.Game.UI.Carousels;

/// <summary>Brings a recycling list to rest on one cell after a drag, and performs every snap asked for in code.</summary>
/// <remarks>
/// It lives as a child of its list. Switched off (<see cref="Enabled"/>), it leaves drags alone, but snaps asked for in code
/// still happen. A list that does not loop has no cell before its first or after its last, so a snap past an end stops there.
/// </remarks>
public sealed class SnappableScroller : Node
{
    public const float SmoothSeconds = 0.75f;
    private const float PollSeconds = 0.25f;

    private Routine? poll;
    private Action<int>? snappingComplete;
    private Action? draggingBegin;
    private Action? draggingEnd;
    private Action<System.Numerics.Vector2>? valueChanged;

    public SnappableScroller(RecyclingList list)
    {
        Scroller = list;
        list.Add(this);
    }

    /// <summary>Raised when a snap asked for in code has come to rest.</summary>
    public static GameEvent ActivationFinished { get; } = new();

    public RecyclingList Scroller { get; }

    /// <summary>Drags are snapped; off, a drag glides on freely.</summary>
    public bool Enabled { get; set; } = true;

    public bool SnappingToNearest { get; set; } = true;

    /// <summary>The speed along either axis at or below which a glide is caught.</summary>
    public float SnappingAtVelocity { get; set; } = 300;

    public Ease SnapTweenType { get; set; } = Ease.OutQuad;

    public float SnapTweenTime { get; set; } = 0.3f;

    /// <summary>Cells rest in the middle of the view rather than at its start.</summary>
    public bool CenterCells { get; set; } = true;

    public float CellViewSize { get; private set; }

    public int CellsCount { get; private set; }

    public int CellsShift { get; private set; }

    public void SetCellsMetadata(float size, int count, int shift) => (CellViewSize, CellsCount, CellsShift) = (size, count, shift);

    public void SetSnappingCallback(Action<int>? callback) => snappingComplete = callback;

    public void SetDraggingCallbacks(Action? begin, Action? end) => (draggingBegin, draggingEnd) = (begin, end);

    public void SetValueChangedCallback(Action<System.Numerics.Vector2>? callback) => valueChanged = callback;

    public void SnapToIndex(int snapIndex, bool immediate) =>
        Snap(snapIndex, immediate ? 0 : SnapTweenTime, LoopJump.Closest, announce: true).Forget();

    public void SnapToIndexSmoothly(int snapIndex, bool immediate) =>
        Snap(snapIndex, immediate ? 0 : SmoothSeconds, LoopJump.Closest, announce: true).Forget();

    /// <summary>Snaps going round a looping list one way: on when <paramref name="isRight"/>, else back.</summary>
    public void SnapToIndexFixDirection(int snapIndex, bool isRight, bool immediate) =>
        Snap(snapIndex, immediate ? 0 : SnapTweenTime, isRight ? LoopJump.Down : LoopJump.Up, announce: false).Forget();

    /// <summary>The item whose cell is first in sight; carousels have cells of one length.</summary>
    public int FirstVisibleIndex()
    {
        var step = CellViewSize + Scroller.Spacing;
        if (CellsCount == 0 || step <= 0)
            return 0;

        // Half a unit of slack, so that a list resting exactly on a cell's start is not read as the cell before.
        var place = (int)MathF.Floor((Scroller.ScrollPosition + 0.5f) / step);
        return ((place % CellsCount) + CellsCount) % CellsCount;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(Scroller.ValueChanged, position => valueChanged?.Invoke(position));
        Listen(Scroller.DragBegan, OnDragBegan);
        Listen(Scroller.DragEnded, OnDragEnded);
    }

    private void OnDragBegan()
    {
        if (Enabled && SnappingToNearest)
            StopPoll();
        if (Enabled)
            draggingBegin?.Invoke();
    }

    private void OnDragEnded()
    {
        if (!Enabled)
            return;

        if (SnappingToNearest)
        {
            StopPoll();
            if (!TrySnap())
                poll = Every(PollSeconds, PollSeconds, () => TrySnap());
        }

        draggingEnd?.Invoke();
    }

    private bool TrySnap()
    {
        var velocity = Scroller.Velocity;
        if (MathF.Abs(velocity.X) > SnappingAtVelocity || MathF.Abs(velocity.Y) > SnappingAtVelocity)
            return false;

        StopPoll();
        var position = Scroller.Horizontal ? Scroller.ContentPosition.X : Scroller.ContentPosition.Y;
        SnapToIndex(SnapRules.DragTarget(FirstVisibleIndex(), CellsShift, position, CellViewSize + Scroller.Spacing), false);
        return true;
    }

    private void StopPoll()
    {
        poll?.Stop();
        poll = null;
    }

    private async Task Snap(int snapIndex, float seconds, LoopJump direction, bool announce)
    {
        if (!Scroller.Loop)
            snapIndex = Math.Clamp(snapIndex, 0, Math.Max(CellsCount - 1, 0));

        await Until(() => Scroller.VisibleInTree);
        await Delay.Milliseconds(10);
        if (IsDestroyed)
            return;

        var offset = CenterCells ? 0.5f : 0;
        Scroller.JumpToDataIndex(snapIndex, offset, offset, !CenterCells, SnapTweenType, seconds, Completed, direction);

        void Completed()
        {
            snappingComplete?.Invoke(SnapRules.ReportedIndex(snapIndex, CellsCount));
            if (announce)
                ActivationFinished.Raise();
        }
    }
}

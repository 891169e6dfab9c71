using Velmora.Engine.Timing;

namespace Velmora.Engine.Widgets;

// Jumps to a cell. One always ends in a later frame than the one that asked for it, and waits while the list is hidden or
// has not been laid out. A newer jump, a drag or the wheel cuts an older one short; its completion still runs. A clamped list
// stops at its ends, whatever index is asked for.
public partial class RecyclingList
{
    private readonly Queue<Jump> cutShort = [];
    private Jump? pending;
    private Jump? running;

    /// <summary>Moves the list so that a point of a cell lies at a point of the view, at once or over time.</summary>
    /// <param name="viewOffset">Where in the view the cell lands: 0 its start, 0.5 its middle.</param>
    /// <param name="cellOffset">Which point of the cell lands there: 0 its start, 0.5 its middle.</param>
    /// <param name="useSpacing">Count the spacing after the cell as part of it when placing it by the cell offset.</param>
    /// <param name="completed">Runs once the list is there, or the jump was cut short.</param>
    /// <param name="direction">Which way round a looping list goes.</param>
    public void JumpToDataIndex(
        int dataIndex, float viewOffset = 0, float cellOffset = 0, bool useSpacing = true, Ease ease = Ease.OutQuad,
        float seconds = 0, Action? completed = null, LoopJump direction = LoopJump.Closest)
    {
        // Its completion waits for the next frame, as if it had run, so that what it asks for comes after this jump.
        if (pending is { } superseded)
            cutShort.Enqueue(superseded);

        pending = new Jump(dataIndex, viewOffset, cellOffset, useSpacing, ease, seconds, completed, direction, Stage.Time.Frame);
    }

    /// <summary>Whether a jump is waiting or under way.</summary>
    public bool IsJumping => pending is not null || running is not null;

    private void RunJump()
    {
        for (var earlier = cutShort.Count; earlier > 0 && cutShort.TryDequeue(out var cut); earlier--)
            Complete(cut);

        if (pending is { } next && Stage.Time.Frame > next.AskedIn && VisibleInTree && ViewLength > 0 && CellCount > 0)
        {
            pending = null;
            StopJump();
            next.From = ScrollPosition;
            next.To = Target(next);
            running = next;
        }

        if (running is not { } jump)
            return;

        jump.Elapsed += Stage.Time.RealDelta;
        var share = jump.Seconds <= 0 ? 1 : Math.Clamp(jump.Elapsed / jump.Seconds, 0, 1);
        ScrollPosition = float.Lerp(jump.From, jump.To, jump.Ease.Apply(share));
        Velocity = default;
        if (share < 1)
            return;

        running = null;
        ShowCellsInSight();
        Complete(jump);
    }

    private void StopJump()
    {
        if (running is not { } cut)
            return;

        running = null;
        Complete(cut);
    }

    private void Complete(Jump jump)
    {
        if (jump.Completed is { } completed)
            Stage.Guard(completed);
    }

    private float Target(Jump jump)
    {
        var index = Loop ? DataIndex(jump.DataIndex) : Math.Clamp(jump.DataIndex, 0, CellCount - 1);
        var size = offsets[index + 1] - offsets[index] - (jump.UseSpacing ? 0 : Spacing);
        var target = offsets[index] + jump.CellOffset * size - jump.ViewOffset * ViewLength;
        if (!Loop)
            return Math.Clamp(target, 0, MathF.Max(ContentLength() - ViewLength, 0));
        if (Period <= 0)
            return ScrollPosition;

        // Of the positions one period apart, the last at or before the present one, the first at or after it, or the nearer.
        var now = ScrollPosition;
        var before = target + MathF.Floor((now - target) / Period) * Period;
        var after = before == now ? now : before + Period;
        return jump.Direction switch
        {
            LoopJump.Up => before,
            LoopJump.Down => after,
            _ => now - before <= after - now ? before : after,
        };
    }

    private sealed record Jump(
        int DataIndex, float ViewOffset, float CellOffset, bool UseSpacing, Ease Ease, float Seconds, Action? Completed,
        LoopJump Direction, long AskedIn)
    {
        public float From { get; set; }

        public float To { get; set; }

        public float Elapsed { get; set; }
    }
}

/*
 * Lays out one row per choice and shifts them all by a single scroll offset. The wheel and
 * dragging both go through ScrollBy, which clamps the offset and asks for a new layout, and
 * ArrangeChildren then places the rows from it. The card stays where it is, while rows outside its
 * inner band are clipped.
 */
using System.Numerics;
using SkiaSharp;

namespace Velmora.Engine.Widgets.Controls;

/// <summary>The rows of an open drop-down, in a card that scrolls when there are more than it shows.</summary>
internal sealed class DropdownList : Widget, IScrollHandler, IDragHandler
{
    private const float Inset = 8;

    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly SKPaint shadow = new() { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8) };
    private readonly List<DropdownRow> rows = [];
    /// <summary>
    /// How far the rows are lifted, from 0, with the first row at the top, to MaxScroll.
    /// </summary>
    private float scroll;

    public DropdownList(Dropdown owner, IReadOnlyList<string> options, int selected)
    {
        RaycastTarget = true;
        // The rows have to be in before the scroll is set, since MaxScroll counts them. With 8
        // rows, choice 6 asks for (6 - 2) * 64 = 256 and is held to 192; -1 for no choice ends at
        // 0.
        for (var i = 0; i < options.Count; i++)
            rows.Add(Add(new DropdownRow(owner, i, options[i], i == selected)));

        // The chosen row starts in view.
        scroll = Math.Clamp((selected - Dropdown.VisibleRows / 2) * Dropdown.RowHeight, 0, MaxScroll);
    }

    public float WantedHeight => Math.Min(rows.Count, Dropdown.VisibleRows) * Dropdown.RowHeight + 2 * Inset;

    /// <summary>
    /// With 8 rows this is 512 - 320 = 192; with five or fewer it is 0 and the list stays still.
    /// </summary>
    private float MaxScroll => Math.Max(0, rows.Count * Dropdown.RowHeight - (WantedHeight - 2 * Inset));

    protected internal override bool ClipsChildren => true;

    // The shadow: six down, blurred by eight.
    internal override float InkSpill => base.InkSpill + 30;

    public override void Draw(SKCanvas canvas, in DrawContext context)
    {
        var box = context.Bounds;
        shadow.Color = context.Paint(Theme.Shadows.Card.Color);
        var drop = box;
        drop.Offset(0, 6);
        canvas.DrawRoundRect(drop, Theme.Radius.Well, Theme.Radius.Well, shadow);
        paint.Color = context.Paint(Theme.Colors.Card);
        canvas.DrawRoundRect(box, Theme.Radius.Well, Theme.Radius.Well, paint);
    }

    protected internal override void ClipChildren(SKCanvas canvas, in DrawContext context)
    {
        var inner = context.Bounds;
        inner.Inflate(0, -Inset);
        canvas.ClipRect(inner, antialias: true);
    }

    /// <summary>
    /// The same band as ClipChildren cuts to, in local coordinates; change the two together.
    /// </summary>
    protected internal override bool ClipContains(Vector2 local)
    {
        var box = LocalRect;
        return new Rect(box.X, box.Y + Inset, box.Width, box.Height - 2 * Inset).Contains(local);
    }

    public void OnScroll(PointerEvent pointer) => ScrollBy(-pointer.Scroll.Y * Dropdown.RowHeight);

    public void OnDragBegin(PointerEvent pointer)
    {
    }

    public void OnDrag(PointerEvent pointer) => ScrollBy(pointer.Delta.Y);

    public void OnDragEnd(PointerEvent pointer)
    {
    }

    protected override void ArrangeChildren()
    {
        var box = LocalRect;
        for (var i = 0; i < rows.Count; i++)
        {
            // Y grows upwards here, so later rows lie lower and a larger scroll lifts them.
            var top = box.YMax - Inset - i * Dropdown.RowHeight + scroll;
            ArrangeChild(rows[i], new Rect(box.X + Inset, top - Dropdown.RowHeight, box.Width - 2 * Inset, Dropdown.RowHeight));
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        paint.Dispose();
        // Fetched through the paint, so it has to go before the paint does.
        shadow.MaskFilter?.Dispose();
        shadow.Dispose();
    }

    private void ScrollBy(float amount)
    {
        var next = Math.Clamp(scroll + amount, 0, MaxScroll);
        if (next == scroll)
            return;

        scroll = next;
        InvalidateLayout();
    }
}

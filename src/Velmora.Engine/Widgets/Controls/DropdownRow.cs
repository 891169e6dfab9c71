/*
 * Draws one choice as a label over a background that appears only when the row is hovered or
 * selected. A click hands the row's index to the owning drop-down, which closes the list and takes
 * the value.
 */
using System.Numerics;
using SkiaSharp;
using Velmora.Engine.Text;

namespace Velmora.Engine.Widgets.Controls;

/// <summary>One choice in an open drop-down.</summary>
internal sealed class DropdownRow : Widget, IHoverHandler, IClickHandler
{
    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly Dropdown owner;
    private readonly int index;
    private readonly bool selected;
    private bool hovered;

    public DropdownRow(Dropdown owner, int index, string option, bool selected)
    {
        (this.owner, this.index, this.selected) = (owner, index, selected);
        RaycastTarget = true;
        var format = Styles.Body with
        {
            Color = selected ? Theme.Colors.Accent : Theme.Colors.Ink,
            Weight = selected ? FontWeight.SemiBold : FontWeight.Regular,
            VerticalAlign = TextVerticalAlign.Middle,
            Wrap = false,
            Overflow = TextOverflow.Ellipsis,
        };
        // The sheet is read once, here; a row already built does not follow a later change of the
        // owner's Sprites.
        var label = Add(new Label(option, format) { Sprites = owner.Sprites });
        label.Stretch();
        label.SizeDelta = new Vector2(-2 * Theme.Spacing.Gap, 0);
    }

    public override void Draw(SKCanvas canvas, in DrawContext context)
    {
        if (!selected && !hovered)
            return;

        // Hovering wins over being selected.
        paint.Color = context.Paint(hovered ? Color.Hex(0xE9E5F7) : Theme.Colors.Well);
        canvas.DrawRoundRect(context.Bounds, 12, 12, paint);
    }

    internal override void NoteLook(LookNotes notes)
    {
        base.NoteLook(notes);
        // The pointer handlers only set the field, so the change of look is reported here;
        // selected is fixed for the row's life and needs no note.
        notes.Add(hovered);
    }

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => hovered = true;

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => hovered = false;

    /// <summary>
    /// Choose closes the list before it sets the value, so listeners to ValueChanged find the
    /// drop-down closed. Picking the row already selected only closes it.
    /// </summary>
    void IClickHandler.OnClick(PointerEvent pointer) => owner.Choose(index);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        paint.Dispose();
    }
}

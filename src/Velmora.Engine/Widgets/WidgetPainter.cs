using System.Numerics;
using SkiaSharp;

namespace Velmora.Engine.Widgets;

/// <summary>Draws one band of a widget tree: each widget in its own space, then its children on top, inside its clip.</summary>
/// <remarks>
/// Widgets are counted in the order they are drawn, and only those from <paramref name="from"/> up to <paramref name="to"/>
/// draw, so that a frame can be drawn in slices; <see cref="WidgetStage.Survey"/> counts them in the same order.
/// </remarks>
/// <param name="cull">Where a mend is drawn: a widget whose surveyed ink lies outside it is passed by, though its children are not.</param>
internal struct WidgetPainter(SKCanvas target, Matrix3x2 canvasToPixels, float pixelsPerUnit, int from = 0, int to = int.MaxValue, LookNotes? surveyed = null, SKRect cull = default)
{
    private int met;

    /// <summary>Whether a widget would be drawn in this place of the walk: shown, in this band, and not faded to nothing.</summary>
    public static bool Draws(Widget widget, Widget root, float alpha) =>
        widget.ActiveInTree && widget.Visible && (widget == root || (widget.DrawLayerOverride is null && widget is not Canvas)) && alpha > 0;

    public void DrawTree(Widget root)
    {
        var parent = root.ParentWidget;
        Draw(root, root, parent?.AlphaInTree ?? 1, !(parent?.InteractableInTree ?? true));
    }

    private void Draw(Widget widget, Widget root, float parentAlpha, bool parentDisabled)
    {
        var alpha = parentAlpha * widget.Alpha;
        if (met >= to || !Draws(widget, root, alpha))
            return;

        var index = met++;
        var drawn = index >= from && (surveyed is null || surveyed.InkOf(index).IntersectsWith(cull));
        var children = widget.Children;
        var clips = widget.ClipsChildren && children.Count > 0;
        if (!drawn && !clips)
        {
            DrawChildren(widget, root, alpha, parentDisabled || !widget.Interactable);
            return;
        }

        var size = widget.Size;
        var fromDrawing = new Matrix3x2(1, 0, 0, -1, -widget.Pivot.X * size.X, (1 - widget.Pivot.Y) * size.Y);
        var matrix = fromDrawing * widget.ToCanvas * canvasToPixels;
        var skMatrix = new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1);
        target.SetMatrix(in skMatrix);

        var disabled = parentDisabled || !widget.Interactable;
        var context = new DrawContext(new SKRect(0, 0, size.X, size.Y), alpha, disabled, pixelsPerUnit);
        if (drawn)
            widget.Draw(target, in context);

        if (children.Count == 0)
            return;

        if (clips)
        {
            target.Save();
            widget.ClipChildren(target, in context);
        }

        DrawChildren(widget, root, alpha, disabled);

        if (clips)
            target.Restore();
    }

    private void DrawChildren(Widget widget, Widget root, float alpha, bool disabled)
    {
        var children = widget.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is Widget child)
                Draw(child, root, alpha, disabled);
        }
    }
}

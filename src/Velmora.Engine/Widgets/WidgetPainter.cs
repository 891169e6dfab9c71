using System.Numerics;
using SkiaSharp;

namespace Velmora.Engine.Widgets;

/// <summary>Draws one band of a widget tree: each widget in its own space, then its children on top, inside its clip.</summary>
internal readonly struct WidgetPainter(SKCanvas target, Matrix3x2 canvasToPixels, float pixelsPerUnit)
{
    public void DrawTree(Widget root)
    {
        var parent = root.ParentWidget;
        Draw(root, root, parent?.AlphaInTree ?? 1, !(parent?.InteractableInTree ?? true));
    }

    private void Draw(Widget widget, Widget root, float parentAlpha, bool parentDisabled)
    {
        if (!widget.ActiveInTree || !widget.Visible)
            return;
        if (widget != root && (widget.DrawLayerOverride is not null || widget is Canvas))
            return;

        var alpha = parentAlpha * widget.Alpha;
        if (alpha <= 0)
            return;

        var size = widget.Size;
        var fromDrawing = new Matrix3x2(1, 0, 0, -1, -widget.Pivot.X * size.X, (1 - widget.Pivot.Y) * size.Y);
        var matrix = fromDrawing * widget.ToCanvas * canvasToPixels;
        var skMatrix = new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1);
        target.SetMatrix(in skMatrix);

        var disabled = parentDisabled || !widget.Interactable;
        var context = new DrawContext(new SKRect(0, 0, size.X, size.Y), alpha, disabled, pixelsPerUnit);
        widget.Draw(target, in context);

        var children = widget.Children;
        if (children.Count == 0)
            return;

        var clips = widget.ClipsChildren;
        if (clips)
        {
            target.Save();
            widget.ClipChildren(target, in context);
        }

        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is Widget child)
                Draw(child, root, alpha, disabled);
        }

        if (clips)
            target.Restore();
    }
}

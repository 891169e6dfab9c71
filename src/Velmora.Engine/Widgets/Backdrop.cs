using SkiaSharp;

namespace Velmora.Engine.Widgets;

/// <summary>The menus' background: the theme's violet gradient, with the faint lines of a court seen from the baseline.</summary>
public sealed class Backdrop : Widget
{
    // A picture over the whole window costs a software renderer several milliseconds a frame, through a gradient shader or a
    // stretched strip alike. Two triangles whose corners carry the colours shade the same straight blend at a fraction of it.
    private readonly SKPaint mesh = new();
    private readonly SKPaint lines = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private SKVertices? gradient;
    private (SKRect Box, float Alpha) gradientFor;

    public Backdrop()
    {
        RaycastTarget = true;
    }

    public override void Draw(SKCanvas canvas, in DrawContext context)
    {
        var box = context.Bounds;
        canvas.DrawVertices(Gradient(box, context), SKBlendMode.Dst, mesh);

        // Scaled to the height so that the court keeps its shape in wide and narrow windows alike.
        var h = box.Height;
        var unit = h / 1080;
        var centre = box.MidX + 120 * unit;
        lines.StrokeWidth = 6 * unit;
        lines.Color = context.Paint(Theme.Colors.CourtLine);
        canvas.DrawLine(centre, box.Top, centre, box.Bottom, lines);
        canvas.DrawLine(box.Left, box.Top + 0.52f * h, box.Right, box.Top + 0.52f * h, lines);
        canvas.DrawLine(centre - 1150 * unit, box.Bottom, centre - 420 * unit, box.Top, lines);
        canvas.DrawLine(centre + 1150 * unit, box.Bottom, centre + 420 * unit, box.Top, lines);
        canvas.DrawLine(centre - 1700 * unit, box.Bottom, centre - 620 * unit, box.Top, lines);
        canvas.DrawLine(centre + 1700 * unit, box.Bottom, centre + 620 * unit, box.Top, lines);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        mesh.Dispose();
        lines.Dispose();
        gradient?.Dispose();
    }

    /// <summary>The gradient's triangles, made again only when the box or the fade changes.</summary>
    private SKVertices Gradient(SKRect box, in DrawContext context)
    {
        if (gradient is not null && gradientFor == (box, context.Alpha))
            return gradient;

        gradient?.Dispose();
        gradientFor = (box, context.Alpha);
        var top = context.Paint(Theme.Colors.BackdropTop);
        var bottom = context.Paint(Theme.Colors.BackdropBottom);
        gradient = SKVertices.CreateCopy(
            SKVertexMode.TriangleStrip,
            [new(box.Left, box.Top), new(box.Right, box.Top), new(box.Left, box.Bottom), new(box.Right, box.Bottom)],
            [top, top, bottom, bottom]);
        return gradient;
    }
}

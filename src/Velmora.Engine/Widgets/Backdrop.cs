using SkiaSharp;

namespace Velmora.Engine.Widgets;

/// <summary>The menus' background: the theme's violet gradient, with the faint lines of a court seen from the baseline.</summary>
public sealed class Backdrop : Widget
{
    private readonly SKPaint gradient = new();
    private readonly SKPaint lines = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private SKRect shaded;
    private float shadedAlpha = -1;

    public Backdrop()
    {
        RaycastTarget = true;
    }

    public override void Draw(SKCanvas canvas, in DrawContext context)
    {
        var box = context.Bounds;
        if (box != shaded || context.Alpha != shadedAlpha)
        {
            // The shader is made again only when the size or the fading changes, not in every frame.
            shaded = box;
            shadedAlpha = context.Alpha;
            gradient.Shader?.Dispose();
            gradient.Shader = SKShader.CreateLinearGradient(
                new SKPoint(box.Left, box.Top), new SKPoint(box.Left, box.Bottom),
                [context.Paint(Theme.Colors.BackdropTop), context.Paint(Theme.Colors.BackdropBottom)], SKShaderTileMode.Clamp);
        }

        canvas.DrawRect(box, gradient);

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
        gradient.Shader?.Dispose();
        gradient.Dispose();
        lines.Dispose();
    }
}

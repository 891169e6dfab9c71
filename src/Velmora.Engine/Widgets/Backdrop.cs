using SkiaSharp;

namespace Velmora.Engine.Widgets;

/// <summary>The menus' background: the theme's violet gradient, with the faint lines of a court seen from the baseline.</summary>
public sealed class Backdrop : Widget
{
    // Skia's gradient shader costs several milliseconds a frame over a whole window in software; a strip of the gradient,
    // stretched with linear filtering, looks the same for a tenth of that.
    private static readonly SKImage Strip = MakeStrip();
    private static readonly SKRect StripSource = new(0, 0.5f, 1, 255.5f);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);

    private readonly SKPaint fade = new();
    private readonly SKPaint lines = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };

    public Backdrop()
    {
        RaycastTarget = true;
    }

    public override void Draw(SKCanvas canvas, in DrawContext context)
    {
        var box = context.Bounds;
        fade.Color = SKColors.White.WithAlpha(Color.ToByte(context.Alpha));
        canvas.DrawImage(Strip, StripSource, box, Smooth, fade);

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
        fade.Dispose();
        lines.Dispose();
    }

    private static SKImage MakeStrip()
    {
        using var strip = new SKBitmap(new SKImageInfo(1, 256, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));
        for (var y = 0; y < 256; y++)
        {
            var color = Color.Lerp(Theme.Colors.BackdropTop, Theme.Colors.BackdropBottom, y / 255f);
            strip.SetPixel(0, y, new SKColor(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B)));
        }

        return SKImage.FromBitmap(strip);
    }
}

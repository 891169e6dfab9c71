/*
 * Turns a palette into pixels in layers: a flat base, one pattern in the accent colour, then a
 * faint wash from light to dark. Sizes are shares of the area given, so most patterns stretch with
 * it, while the dots keep a square grid stepped from the width alone. Nothing is kept between
 * calls. Later drawing covers earlier, so Edge belongs after Paint on the same area.
 */
using SkiaSharp;

namespace Velmora.Game.Avatar.Looks;

/// <summary>Paints a palette's pattern into a rectangle; garments, rackets and list pictures all use it, so they match.</summary>
public static class PatternPainter
{
    /// <summary>
    /// Red, green and blue come from the low three bytes, so 0xD8D8D8 gives 216 for each; opacity
    /// comes from alpha alone.
    /// </summary>
    public static SKColor Colour(uint rgb, byte alpha = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    /// <summary>Fills the area with the base colour and lays the pattern over it; <paramref name="repeat"/> sets how many times it repeats across.</summary>
    public static void Paint(SKCanvas canvas, SKRect area, Palette palette, float repeat = 1)
    {
        using var fill = new SKPaint { Color = Colour(palette.Base), IsAntialias = true };
        canvas.DrawRect(area, fill);
        using var accent = new SKPaint { Color = Colour(palette.Accent), IsAntialias = true };
        // The clip keeps dots and zigzag strokes from spilling into neighbouring regions. The
        // Restore at the end must pair with this Save, or the caller's later drawing stays
        // clipped.
        canvas.Save();
        canvas.ClipRect(area);
        var (w, h) = (area.Width, area.Height);
        // Plain has no case and gets just the base and the wash. Only pinstripes, dots, zigzags
        // and flames heed repeat, which must be above zero because they divide by it.
        switch (palette.Pattern)
        {
            case Pattern.Band:
                canvas.DrawRect(SKRect.Create(area.Left, area.Top + (h * 0.38f), w, h * 0.2f), accent);
                break;
            case Pattern.Hoops:
                for (var y = 0; y < 8; y++)
                    canvas.DrawRect(SKRect.Create(area.Left, area.Top + (h * (y + 0.3f) / 8), w, h * 0.055f), accent);
                break;
            case Pattern.Pinstripe:
                // Count and width both follow repeat, so the share of accent stays the same: 24
                // stripes of 0.012 w at 1, 72 of 0.004 w at 3.
                for (var x = 0; x < 24 * repeat; x++)
                    canvas.DrawRect(SKRect.Create(area.Left + (w * x / (24 * repeat)), area.Top, w * 0.012f / repeat, h), accent);
                break;
            case Pattern.Sash:
                using (var path = new SKPathBuilder())
                {
                    // Across the front only: the middle half of an unrolled garment.
                    path.MoveTo(area.Left + (w * 0.3f), area.Top);
                    path.LineTo(area.Left + (w * 0.42f), area.Top);
                    path.LineTo(area.Left + (w * 0.72f), area.Bottom);
                    path.LineTo(area.Left + (w * 0.6f), area.Bottom);
                    path.Close();
                    using var shape = path.Detach();
                    canvas.DrawPath(shape, accent);
                }

                break;
            case Pattern.Panels:
                foreach (var x in (ReadOnlySpan<float>)[0.2f, 0.74f])
                    canvas.DrawRect(SKRect.Create(area.Left + (w * x), area.Top, w * 0.07f, h), accent);
                break;
            case Pattern.Dots:
                var step = w / (28 * repeat);
                for (var y = area.Top + (step / 2); y < area.Bottom; y += step)
                {
                    for (var x = area.Left + (step / 2); x < area.Right; x += step)
                        canvas.DrawCircle(x, y, step * 0.22f, accent);
                }

                break;
            case Pattern.Zigzag:
                using (var zig = new SKPaint { Color = Colour(palette.Accent), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = h * 0.05f })
                using (var path = new SKPathBuilder())
                {
                    for (var row = 0; row < 2; row++)
                    {
                        var y = area.Top + (h * (0.38f + (row * 0.16f)));
                        path.MoveTo(area.Left, y);
                        // Even points sit 0.05 h above the row's line and odd ones as far below,
                        // so 20 segments make ten teeth at repeat 1.
                        for (var x = 0; x <= 20 * repeat; x++)
                            path.LineTo(area.Left + (w * x / (20 * repeat)), y + ((x % 2 == 0 ? -1 : 1) * h * 0.05f));
                    }

                    using var shape = path.Detach();
                    canvas.DrawPath(shape, zig);
                }

                break;
            case Pattern.Flames:
                using (var path = new SKPathBuilder())
                {
                    path.MoveTo(area.Left, area.Bottom);
                    var tongues = 10 * repeat;
                    for (var i = 0; i < tongues; i++)
                    {
                        var x0 = area.Left + (w * i / tongues);
                        var x1 = area.Left + (w * (i + 1) / tongues);
                        // The remainder cycles through 0, 2, 4, 1, 3, giving heights of 0.35,
                        // 0.475, 0.6, 0.4125 and 0.5375 h: neighbours differ, yet every painting
                        // comes out alike.
                        var tall = h * (0.35f + (0.25f * ((i * 7 % 5) / 4f)));
                        path.QuadTo(x0, area.Bottom - (tall * 0.5f), (x0 + x1) / 2, area.Bottom - tall);
                        path.QuadTo(x1, area.Bottom - (tall * 0.45f), x1, area.Bottom);
                    }

                    path.Close();
                    using var shape = path.Detach();
                    canvas.DrawPath(shape, accent);
                }

                break;
        }

        // A soft light from above, so flat colours still read as cloth.
        using var shade = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, area.Top), new SKPoint(0, area.Bottom), [new SKColor(255, 255, 255, 22), new SKColor(0, 0, 0, 26)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(area, shade);
        canvas.Restore();
    }

    /// <summary>A thin edge in the trim colour along the top or the bottom of an area.</summary>
    public static void Edge(SKCanvas canvas, SKRect area, uint trim, float share, bool top)
    {
        using var paint = new SKPaint { Color = Colour(trim), IsAntialias = true };
        // The share is a fraction of the area's height: 0.1 of 192 pixels gives 19.2. From 0 to 1
        // the strip stays inside the area.
        var h = area.Height * share;
        canvas.DrawRect(SKRect.Create(area.Left, top ? area.Top : area.Bottom - h, area.Width, h), paint);
    }
}

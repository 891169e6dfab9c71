/*
 * Draws the racket's texture region by region, each method taking its rectangle from RacketLayout
 * and its colours from the palette passed in. The methods share no state, but the order within
 * each matters, since later drawing covers earlier. Patterned surfaces go through
 * PatternPainter.Paint, which also shades them, while trims and plain fills stay flat.
 */
using SkiaSharp;

namespace Velmora.Game.Avatar.Looks;

/// <summary>The racket's drawings on its layout: frame paint, the string bed with its stencil, the dampener's face, the grip's wrap.</summary>
internal static class RacketArt
{
    /// <summary>
    /// A scale of 1 leaves layout pixels as they are, so the canvas must work in the units of
    /// RacketLayout.Size, 256 by 512.
    /// </summary>
    private static SKRect R(LayoutRect rect) => rect.On(1, 1);

    public static void Frame(SKCanvas canvas, Palette palette)
    {
        var frame = R(RacketLayout.Frame);
        PatternPainter.Paint(canvas, frame, palette, 3);

        // Along the frame: shaft, throat, then the hoop; a bumper guard in the trim over the top of the hoop.
        using var trim = new SKPaint { Color = PatternPainter.Colour(palette.Trim) };
        // Both trims follow Paint so that they cover the pattern: this one spans about 143 to 179
        // of the 256 pixels, the next the first 26.
        canvas.DrawRect(SKRect.Create(frame.Left + (frame.Width * 0.56f), frame.Top, frame.Width * 0.14f, frame.Height), trim);
        canvas.DrawRect(SKRect.Create(frame.Left, frame.Top, frame.Width * 0.1f, frame.Height), trim);
    }

    public static void Strings(SKCanvas canvas, Palette palette)
    {
        var bed = R(RacketLayout.Strings);
        using var fill = new SKPaint { Color = PatternPainter.Colour(palette.Base) };
        canvas.DrawRect(bed, fill);

        // The maker's stencil painted over the middle of the strings.
        var stencil = SKRect.Create(bed.MidX - (bed.Width * 0.22f), bed.MidY - (bed.Height * 0.2f), bed.Width * 0.44f, bed.Height * 0.4f);
        // Trim stands in for the base because the bed already has the base colour, and the
        // stencil's ground would be lost in it.
        PatternPainter.Paint(canvas, stencil, palette with { Base = palette.Trim });
    }

    public static void Dampener(SKCanvas canvas, string name, Palette palette)
    {
        var area = R(RacketLayout.Dampener);
        using var fill = new SKPaint { Color = PatternPainter.Colour(palette.Base), IsAntialias = true };
        canvas.DrawRect(area, fill);
        // A centred square as tall as the region: 48 pixels a side, from x 104 to 152. The smile's
        // fixed pixel offsets suit this size.
        var face = SKRect.Create(area.MidX - (area.Height / 2), area.Top, area.Height, area.Height);
        using var accent = new SKPaint { Color = PatternPainter.Colour(palette.Accent), IsAntialias = true };
        switch (name)
        {
            case "smile":
                canvas.DrawCircle(face.MidX - 8, face.MidY - 6, 3.5f, accent);
                canvas.DrawCircle(face.MidX + 8, face.MidY - 6, 3.5f, accent);
                // Angles run clockwise from the right, so 20 to 160 degrees passes through the
                // bottom and the mouth curves up.
                using (var mouth = new SKPaint { Color = PatternPainter.Colour(palette.Accent), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3 })
                    canvas.DrawArc(SKRect.Create(face.MidX - 11, face.MidY - 10, 22, 20), 20, 140, false, mouth);
                break;
            case "button" or "crown" or "star":
                canvas.DrawCircle(face.MidX, face.MidY, face.Width * 0.18f, accent);
                break;
            default:
                PatternPainter.Paint(canvas, face, palette);
                break;
        }
    }

    public static void Grip(SKCanvas canvas, Palette palette)
    {
        var grip = R(RacketLayout.Grip);
        using var fill = new SKPaint { Color = PatternPainter.Colour(palette.Base), IsAntialias = true };
        canvas.DrawRect(grip, fill);

        // The wrap's overlapping turns, drawn as slanted bands; a cap in the trim at the butt.
        using var wrap = new SKPaint { Color = PatternPainter.Colour(palette.Accent), IsAntialias = true, StrokeWidth = 5, Style = SKPaintStyle.Stroke };
        // Starting one height to the left fills the upper left corner: the first band runs from x
        // -80 at the bottom to 0 at the top.
        for (var x = -grip.Height; x < grip.Width; x += 22)
            canvas.DrawLine(grip.Left + x, grip.Bottom, grip.Left + x + grip.Height, grip.Top, wrap);
        // Paint lays its own base first, so this patch hides the wrap across the middle 30
        // percent; other patterns leave the wrap whole.
        if (palette.Pattern == Pattern.Dots || palette.Pattern == Pattern.Zigzag || palette.Pattern == Pattern.Hoops)
            PatternPainter.Paint(canvas, SKRect.Create(grip.Left + (grip.Width * 0.35f), grip.Top, grip.Width * 0.3f, grip.Height), palette);
        using var cap = new SKPaint { Color = PatternPainter.Colour(palette.Trim) };
        canvas.DrawRect(SKRect.Create(grip.Left, grip.Top, grip.Width * 0.07f, grip.Height), cap);
    }
}

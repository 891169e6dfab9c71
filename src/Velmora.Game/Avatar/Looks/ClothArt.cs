/*
 * Draws garments as flat pictures in the regions ClothLayout gives them, using PatternPainter for
 * fills and edges and plain Skia shapes for details. ItemArt.Equipment picks the method by
 * equipment type, and ItemArt.Layer has already cleared and scaled the canvas, so coordinates here
 * are layout units. Within a method later calls paint over earlier ones: fills come first, then
 * edges, then details. Nothing is kept between calls, and the colours come from the palette apart
 * from the white buttons and the pale laces.
 */
using SkiaSharp;

namespace Velmora.Game.Avatar.Looks;

/// <summary>The garments' drawings on the cloth layout; each family draws the same way in its own palette and pattern.</summary>
internal static class ClothArt
{
    private static SKRect R(LayoutRect rect) => rect.On(1, 1);

    /// <summary>
    /// The name only selects the details on the chest; a name without its own case gets the round
    /// badge. Body, sleeves, collar and hem are separate rectangles, so each needs its own fill.
    /// </summary>
    public static void Shirt(SKCanvas canvas, string name, Palette palette)
    {
        var body = R(ClothLayout.ShirtBody);
        PatternPainter.Paint(canvas, body, palette, 2);
        // A sash or band stays on the body: "crew" has Pattern.Band and gets plain sleeves, while
        // the dots of "aero" carry on down the arms. The copy made by "with" leaves the caller's
        // palette unchanged.
        PatternPainter.Paint(canvas, R(ClothLayout.Sleeves), palette with { Pattern = palette.Pattern is Pattern.Sash or Pattern.Band ? Pattern.Plain : palette.Pattern }, 2);
        PatternPainter.Edge(canvas, R(ClothLayout.Sleeves), palette.Trim, 0.14f, top: false);
        PatternPainter.Paint(canvas, R(ClothLayout.Collar), new Palette(palette.Trim, palette.Trim, palette.Trim, Pattern.Plain));
        PatternPainter.Paint(canvas, R(ClothLayout.Hem), new Palette(palette.Base, palette.Trim, palette.Trim, Pattern.Plain));
        PatternPainter.Edge(canvas, R(ClothLayout.Hem), palette.Trim, 0.3f, top: false);

        using var trim = new SKPaint { Color = PatternPainter.Colour(palette.Trim), IsAntialias = true };
        // The middle of the body region is the front of the chest, and larger x runs towards the
        // wearer's left, which is why the badges add to it.
        var front = body.MidX;
        switch (name)
        {
            case "polo":
                // A placket with two buttons under the collar.
                canvas.DrawRect(SKRect.Create(front - 7, body.Top, 14, body.Height * 0.22f), trim);
                using (var button = new SKPaint { Color = SKColors.White, IsAntialias = true })
                {
                    // Both buttons must stay on the placket: with a body 288 high it reaches about
                    // 63 down, and the lower button ends at 39.5.
                    canvas.DrawCircle(front, body.Top + 18, 3.5f, button);
                    canvas.DrawCircle(front, body.Top + 36, 3.5f, button);
                }

                break;
            case "tracksuit":
                // A zip from hem to collar, and the top's own badge.
                canvas.DrawRect(SKRect.Create(front - 2.5f, body.Top, 5, body.Height), trim);
                canvas.DrawRect(SKRect.Create(front + 24, body.Top + 40, 22, 16), trim);
                break;
            default:
                // A small badge on the left of the chest.
                canvas.DrawCircle(front + 44, body.Top + 58, 9, trim);
                break;
        }
    }

    /// <summary>
    /// Edges go on after the fill, or the pattern would cover them: the waistband at the top, the
    /// leg hems at the bottom.
    /// </summary>
    public static void Shorts(SKCanvas canvas, Palette palette)
    {
        var shorts = R(ClothLayout.Shorts);
        PatternPainter.Paint(canvas, shorts, palette, 2);
        PatternPainter.Edge(canvas, shorts, palette.Trim, 0.08f, top: true);
        PatternPainter.Edge(canvas, shorts, palette.Trim, 0.05f, top: false);
    }

    /// <summary>
    /// The whole sock gets the base colour first, because the patterned fill reaches only the cuff.
    /// </summary>
    public static void Socks(SKCanvas canvas, Palette palette)
    {
        var socks = R(ClothLayout.Socks);
        using var fill = new SKPaint { Color = PatternPainter.Colour(palette.Base) };
        canvas.DrawRect(socks, fill);

        // The pattern lives on the cuff, the top third.
        var cuff = SKRect.Create(socks.Left, socks.Top, socks.Width, socks.Height * 0.4f);
        // The cuff is 0.4 of the region's height, about 38 of 96 units; below it the base colour
        // stays visible.
        PatternPainter.Paint(canvas, cuff, palette, 2);
        PatternPainter.Edge(canvas, socks, palette.Trim, 0.08f, top: true);
    }

    /// <summary>
    /// Draws the shoe's first picture and leaves the sole's region clear for Sole. The side sweeps
    /// are centred at 0.3 and 0.7 of the height, so they cover 0.22 to 0.38 and 0.62 to 0.78.
    /// </summary>
    public static void Upper(SKCanvas canvas, Palette palette)
    {
        var upper = R(ClothLayout.ShoeUpper);
        using var fill = new SKPaint { Color = PatternPainter.Colour(palette.Base), IsAntialias = true };
        canvas.DrawRect(upper, fill);

        // Round the shoe the picture runs top, outside, sole, inside, top; the accent sweeps along both sides.
        foreach (var side in (ReadOnlySpan<float>)[0.3f, 0.7f])
            PatternPainter.Paint(canvas, SKRect.Create(upper.Left + (upper.Width * 0.15f), upper.Top + (upper.Height * (side - 0.08f)), upper.Width * 0.7f, upper.Height * 0.16f), palette with { Base = palette.Accent, Accent = palette.Trim });

        // Laces over the top, a heel tab behind.
        using var lace = new SKPaint { Color = PatternPainter.Colour(0xF7F7F7), IsAntialias = true };
        // Five laces start at 0.42, 0.49, 0.56, 0.63 and 0.70 of the length, each 0.025 wide.
        for (var i = 0; i < 5; i++)
            canvas.DrawRect(SKRect.Create(upper.Left + (upper.Width * (0.42f + (i * 0.07f))), upper.Top, upper.Width * 0.025f, upper.Height * 0.05f), lace);
        // The top of the shoe meets itself at the region's upper and lower edges, so this strip
        // continues the laced part on the other side of that seam.
        canvas.DrawRect(SKRect.Create(upper.Left + (upper.Width * 0.42f), upper.Bottom - (upper.Height * 0.05f), upper.Width * 0.3f, upper.Height * 0.05f), lace);
        using var heel = new SKPaint { Color = PatternPainter.Colour(palette.Accent), IsAntialias = true };
        // The tab ends at 0.08 of the length, short of the side sweeps that begin at 0.15.
        canvas.DrawRect(SKRect.Create(upper.Left, upper.Top, upper.Width * 0.08f, upper.Height), heel);
    }

    /// <summary>
    /// Swaps the palette's roles, filling with the trim and edging with the accent, so the sole
    /// stands out from an upper filled with the base.
    /// </summary>
    public static void Sole(SKCanvas canvas, Palette palette)
    {
        var sole = R(ClothLayout.ShoeSole);
        PatternPainter.Paint(canvas, sole, new Palette(palette.Trim, palette.Accent, palette.Accent, Pattern.Plain));
        PatternPainter.Edge(canvas, sole, palette.Accent, 0.2f, top: true);
    }

    /// <summary>
    /// Serves headbands and armbands alike; the caller passes the region.
    /// </summary>
    public static void Band(SKCanvas canvas, LayoutRect region, Palette palette, bool second)
    {
        var band = R(region);
        if (!second)
        {
            PatternPainter.Paint(canvas, band, palette, 2);
            return;
        }

        // The second picture: edges in the trim and a small emblem at the front.
        PatternPainter.Edge(canvas, band, palette.Trim, 0.12f, top: true);
        PatternPainter.Edge(canvas, band, palette.Trim, 0.12f, top: false);
        using var emblem = new SKPaint { Color = PatternPainter.Colour(palette.Trim), IsAntialias = true };
        // Between the edges and this emblem the second picture stays clear, so a first picture
        // stacked beneath it shows through.
        canvas.DrawCircle(band.MidX, band.MidY, band.Height * 0.22f, emblem);
    }
}

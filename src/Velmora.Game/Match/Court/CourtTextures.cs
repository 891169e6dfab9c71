/*
 * Paints court pictures with Skia and hands them out as shared textures, each drawn when first
 * asked for and then kept. A surface picture is built in layers: run-off colour, court rectangle,
 * the wear or grain of that surface, and the lines last. The painters think in metres from the
 * net's centre, x across and z along the court, and Point and Metres turn that into pixels. One
 * seeded Random is passed through the painters of a surface, so the order of their draws is part
 * of the picture.
 */
using SkiaSharp;
using Velmora.Engine.Graphics;
using Velmora.Engine.Text;
using Velmora.Game.State.Catalogue;

namespace Velmora.Game.Match.Court;

/// <summary>The painted pictures of the courts: each surface with its lines, the net's mesh and the sponsor boards.
/// Drawn once and shared; mipmapped so the lines stay clean in the distance.</summary>
internal static class CourtTextures
{
    /// <summary>The ground the surface picture covers, centred on the net: the court and its run-off.</summary>
    public const float GroundWidth = 24;
    public const float GroundLength = 40;

    /// <summary>
    /// At 50 the surface picture is 1200 by 2000 pixels. Stroke widths, blurs, speckles and the
    /// smaller ovals are given in plain pixels, so they keep their pixel size, and change their
    /// size on the ground, if this changes.
    /// </summary>
    private const int PixelsPerMetre = 50;

    // Painted ahead on a worker while the loading screen shows, so the cache is shared between threads.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<SurfaceEnum, Lazy<Texture>> Surfaces = [];
    private static Texture? net;
    private static Texture? boards;

    public static readonly string[] Sponsors = ["VELMORA OPEN", "BRISKA", "TOLLEN", "ZEPHRO", "AURIQ", "MARROW & FIG", "KELDA WATER", "ORVEN"];

    /// <summary>
    /// Threads racing for a surface may each make a Lazy, but GetOrAdd keeps one and hands it to
    /// them all, and only reading its Value draws. The picture is therefore painted once, and a
    /// second caller waits for it. A drawing that throws is remembered too: later calls get the
    /// same exception, not a new attempt.
    /// </summary>
    public static Texture Surface(SurfaceEnum surface) => Surfaces.GetOrAdd(surface, static surface => new Lazy<Texture>(() => Texture.Draw(
        (int)(GroundWidth * PixelsPerMetre),
        (int)(GroundLength * PixelsPerMetre),
        canvas => DrawSurface(canvas, surface),
        new SamplerSettings(Mipmaps: true)))).Value;

    /// <summary>One tile of the net's knotted mesh: dark cords with clear holes, repeated along the net.</summary>
    public static Texture Net => net ??= Texture.Draw(64, 64, canvas =>
    {
        canvas.Clear(SKColors.Transparent);
        using var cord = new SKPaint { Color = new SKColor(24, 26, 30, 235), IsAntialias = true, StrokeWidth = 7 };
        // Cords run at 0, 32 and 64, giving two meshes each way. Those at 0 and 64 lie half
        // outside the tile, and the repeat joins the halves into one full cord; without the last
        // pass the seam would be thin.
        for (var i = 0; i <= 64; i += 32)
        {
            canvas.DrawLine(i, 0, i, 64, cord);
            canvas.DrawLine(0, i, 64, i, cord);
        }
    }, new SamplerSettings(Mipmaps: true, Wrap: TextureWrap.Repeat));

    /// <summary>A strip of sponsor names, repeated along the boards.</summary>
    public static Texture Boards => boards ??= Texture.Draw(2048, 128, canvas =>
    {
        using var font = new SKFont(Fonts.Typeface(FontWeight.Bold), 70) { Edging = SKFontEdging.Antialias };
        (SKColor Back, SKColor Ink)[] looks =
        [
            (new SKColor(20, 40, 90), SKColors.White),
            (new SKColor(230, 190, 40), new SKColor(20, 30, 60)),
            (new SKColor(24, 110, 80), SKColors.White),
            (new SKColor(200, 40, 50), SKColors.White),
        ];
        var slot = 2048f / looks.Length;
        for (var i = 0; i < looks.Length; i++)
        {
            using var back = new SKPaint { Color = looks[i].Back };
            canvas.DrawRect(i * slot, 0, slot, 128, back);
            using var ink = new SKPaint { Color = looks[i].Ink, IsAntialias = true };
            // Four slots of 512 pixels, the first name centred at 256. Stepping by two takes
            // entries 0, 2, 4 and 6 of the eight sponsors, and the remainder keeps the index in
            // range if the list gets shorter.
            canvas.DrawText(Sponsors[i * 2 % Sponsors.Length], (i * slot) + (slot / 2), 90, SKTextAlign.Center, font, ink);
        }
    }, new SamplerSettings(Mipmaps: true, Wrap: TextureWrap.Repeat));

    private static void DrawSurface(SKCanvas canvas, SurfaceEnum surface)
    {
        // The fixed seed repeats the same picture for a surface, while adding its number gives
        // each a different scatter. An extra draw anywhere shifts all that is scattered after it.
        var random = new Random(17 + (int)surface);
        var (court, runOff) = surface switch
        {
            SurfaceEnum.GRASS => (new SKColor(76, 138, 60), new SKColor(72, 132, 57)),
            SurfaceEnum.CLAY => (new SKColor(192, 96, 52), new SKColor(188, 93, 50)),
            SurfaceEnum.HARD => (new SKColor(44, 98, 168), new SKColor(52, 120, 96)),
            _ => (new SKColor(150, 150, 146), new SKColor(138, 138, 134)),
        };
        canvas.Clear(runOff);
        using var fill = new SKPaint { Color = court };
        // The court colour reaches half a metre past the outer lines. The rectangle is centred on
        // the net only while W is twice SideLineX and H equals BaseLineZ.
        canvas.DrawRect(Metres(-CourtData.SideLineX - 0.5f, -CourtData.BaseLineZ - 0.5f, CourtData.W + 1, (CourtData.H * 2) + 1), fill);
        switch (surface)
        {
            case SurfaceEnum.GRASS:
                Stripes(canvas);
                Wear(canvas, random, new SKColor(150, 140, 80, 70));
                break;
            case SurfaceEnum.CLAY:
                Brush(canvas, random);
                break;
            case SurfaceEnum.HARD:
                Speckle(canvas, random, 0.05f);
                break;
            default:
                Slabs(canvas, random);
                break;
        }

        // Painted last, so that stripes, wear and joints don't cover the lines.
        Lines(canvas, surface == SurfaceEnum.CLAY ? new SKColor(246, 240, 230) : new SKColor(250, 250, 246));
    }

    /// <summary>Mown bands across the court, a light and a dark one a metre and a half each.</summary>
    private static void Stripes(SKCanvas canvas)
    {
        using var light = new SKPaint { Color = new SKColor(255, 255, 220, 26) };
        using var dark = new SKPaint { Color = new SKColor(0, 30, 0, 26) };
        // Forty metres take 27 bands; the last starts at z = 19 and the canvas edge cuts it off at
        // 20.
        for (var z = -GroundLength / 2; z < GroundLength / 2; z += 1.5f)
        {
            var band = (int)MathF.Floor((z + (GroundLength / 2)) / 1.5f);
            canvas.DrawRect(Metres(-GroundWidth / 2, z, GroundWidth, 1.5f), band % 2 == 0 ? light : dark);
        }
    }

    /// <summary>Worn, browner patches where the players stand behind the baselines.</summary>
    private static void Wear(SKCanvas canvas, Random random, SKColor tint)
    {
        using var paint = new SKPaint { Color = tint, IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 30) };
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            // The size holds radii, so the patch is 5.2 by 2.2 metres before the blur.
            canvas.DrawOval(Point(0, side * (CourtData.BaseLineZ + 0.6f)), new SKSize(2.6f * PixelsPerMetre, 1.1f * PixelsPerMetre), paint);
            for (var i = 0; i < 6; i++)
            {
                var x = ((float)random.NextDouble() - 0.5f) * 6;
                // These smaller patches fall inside the court, 0.5 to 1.5 metres in from the
                // baseline and up to 3 metres either side of the centre. Where they overlap, the
                // translucent tint builds up.
                canvas.DrawOval(Point(x, side * (CourtData.BaseLineZ - 0.5f - (float)random.NextDouble())), new SKSize(30, 22), paint);
            }
        }
    }

    /// <summary>The drag marks of the brush, running across the court, and a darker, damp edge along the lines.</summary>
    private static void Brush(SKCanvas canvas, Random random)
    {
        using var stroke = new SKPaint { IsAntialias = true, StrokeWidth = 2 };
        for (var i = 0; i < 5000; i++)
        {
            var x = ((float)random.NextDouble() - 0.5f) * GroundWidth;
            var z = ((float)random.NextDouble() - 0.5f) * GroundLength;
            var length = 0.5f + ((float)random.NextDouble() * 2.5f);
            var shade = random.Next(2) == 0 ? new SKColor(255, 200, 160, 22) : new SKColor(90, 30, 10, 22);
            stroke.Color = shade;
            // Each mark is 0.5 to 3 metres long and drifts at most 2.5 centimetres in z, so the
            // grain stays square to the court's length.
            canvas.DrawLine(Point(x, z), Point(x + length, z + (((float)random.NextDouble() - 0.5f) * 0.05f)), stroke);
        }

        using var scuff = new SKPaint { Color = new SKColor(120, 50, 20, 40), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 20) };
        // The darker part is one blurred oval per end, centred 0.8 metres behind the baseline.
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            canvas.DrawOval(Point(0, side * (CourtData.BaseLineZ + 0.8f)), new SKSize(3.2f * PixelsPerMetre, 1.2f * PixelsPerMetre), scuff);
    }

    private static void Speckle(SKCanvas canvas, Random random, float strength)
    {
        using var dot = new SKPaint();
        // Strength must lie between 0 and 1 to fit a byte; the fraction is dropped, so 0.05 gives
        // 12 and 0.07 gives 17.
        var alpha = (byte)(strength * 255);
        for (var i = 0; i < 40000; i++)
        {
            dot.Color = random.Next(2) == 0 ? new SKColor(255, 255, 255, alpha) : new SKColor(0, 0, 0, alpha);
            // Places dots in pixels over the whole clip area, so run-off and court are speckled
            // alike.
            canvas.DrawRect((float)random.NextDouble() * canvas.DeviceClipBounds.Width, (float)random.NextDouble() * canvas.DeviceClipBounds.Height, 2, 2, dot);
        }
    }

    /// <summary>Poured slabs of three metres with dark joints, each a little lighter or darker than the next, and stains.</summary>
    private static void Slabs(SKCanvas canvas, Random random)
    {
        const float slab = 3;
        using var tone = new SKPaint();
        for (var x = -GroundWidth / 2; x < GroundWidth / 2; x += slab)
        {
            // Eight columns by fourteen rows; the last row starts at z = 19 and shows only one
            // metre of its slab.
            for (var z = -GroundLength / 2; z < GroundLength / 2; z += slab)
            {
                var shade = (byte)random.Next(0, 36);
                tone.Color = random.Next(2) == 0 ? new SKColor(255, 255, 250, shade) : new SKColor(30, 30, 20, shade);
                canvas.DrawRect(Metres(x, z, slab, slab), tone);
            }
        }

        Speckle(canvas, random, 0.07f);
        using var stain = new SKPaint { Color = new SKColor(60, 60, 50, 34), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 14) };
        for (var i = 0; i < 24; i++)
        {
            var at = Point(((float)random.NextDouble() - 0.5f) * GroundWidth, ((float)random.NextDouble() - 0.5f) * GroundLength);
            canvas.DrawOval(at, new SKSize(random.Next(15, 60), random.Next(10, 40)), stain);
        }

        // Joints follow the speckle and stains, so they stay sharp over both.
        using var joint = new SKPaint { Color = new SKColor(70, 70, 66), StrokeWidth = 3 };
        for (var x = -GroundWidth / 2; x <= GroundWidth / 2; x += slab)
            canvas.DrawLine(Point(x, -GroundLength / 2), Point(x, GroundLength / 2), joint);
        for (var z = -GroundLength / 2; z <= GroundLength / 2; z += slab)
            canvas.DrawLine(Point(-GroundWidth / 2, z), Point(GroundWidth / 2, z), joint);
    }

    /// <summary>The white lines: their outer edges on the side lines and baselines, the service lines and centre line on
    /// their own measures, and the centre marks.</summary>
    private static void Lines(SKCanvas canvas, SKColor colour)
    {
        using var paint = new SKPaint { Color = colour, IsAntialias = true };
        const float w = CourtData.LineWidth;
        const float x = CourtData.SideLineX;
        const float z = CourtData.BaseLineZ;
        const float s = CourtData.ServiceLineZ;
        // Side lines and baselines grow inwards from their measure, so the outer edge is the
        // court's limit. The service lines below straddle theirs, half the width on each side.
        canvas.DrawRect(Metres(-x, -z, w, 2 * z), paint);
        canvas.DrawRect(Metres(x - w, -z, w, 2 * z), paint);
        canvas.DrawRect(Metres(-x, -z, 2 * x, w), paint);
        canvas.DrawRect(Metres(-x, z - w, 2 * x, w), paint);
        canvas.DrawRect(Metres(-x, -s - (w / 2), 2 * x, w), paint);
        canvas.DrawRect(Metres(-x, s - (w / 2), 2 * x, w), paint);
        // CenterLineX serves as half the line's width here, not as a position.
        canvas.DrawRect(Metres(-CourtData.CenterLineX, -s, 2 * CourtData.CenterLineX, 2 * s), paint);
        // The centre marks start at the baseline's outer edge in the same colour, so only what
        // reaches beyond LineWidth shows as a mark.
        canvas.DrawRect(Metres(-CourtData.CenterLineX, -z, 2 * CourtData.CenterLineX, 0.1f), paint);
        canvas.DrawRect(Metres(-CourtData.CenterLineX, z - 0.1f, 2 * CourtData.CenterLineX, 0.1f), paint);
    }

    /// <summary>
    /// The net's centre (0, 0) lands on pixel (600, 1000), and (-12, -20) on the top left corner.
    /// </summary>
    private static SKPoint Point(float x, float z) =>
        new((x + (GroundWidth / 2)) * PixelsPerMetre, (z + (GroundLength / 2)) * PixelsPerMetre);

    /// <summary>
    /// Takes the corner with the smallest x and z; width and length grow towards positive x and z.
    /// </summary>
    private static SKRect Metres(float x, float z, float width, float length) =>
        SKRect.Create(Point(x, z), new SKSize(width * PixelsPerMetre, length * PixelsPerMetre));
}

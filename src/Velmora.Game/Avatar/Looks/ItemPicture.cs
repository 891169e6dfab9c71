using SkiaSharp;
using Velmora.Engine.Graphics;
using Velmora.Game.State.Catalogue.Equipment;

namespace Velmora.Game.Avatar.Looks;

/// <summary>An item's list picture, drawn from the same palettes and patterns as the look it puts on the athlete.</summary>
public static class ItemPicture
{
    public const int Size = 256;

    private static readonly uint[] HairShades = [0x4C4C4C];

    /// <summary>The picture of a catalogue look: by its first picture's address, or for a hair colour by its value.</summary>
    public static Texture? For(State.Catalogue.Equipment.Customization item) =>
        item.assets.FirstOrDefault() is { type: CustomizationAssetType.Custom } colour ? Draw("", colour.customValue)
        : item.assets.FirstOrDefault() is { } first ? Draw(first.address) : null;

    /// <summary>The picture for a look's first address, such as "equipment/shorts/club"; with a colour value for hair colours.</summary>
    public static Texture? Draw(string address, string? colourHex = null)
    {
        var parts = address.Split('/');
        if (parts.Length != 3 && colourHex is null)
            return null;
        var (type, name) = parts.Length == 3 ? (parts[1], parts[2]) : ("color", "");
        if (type != "color" && type is not ("hair" or "beard" or "skin") && ItemPalettes.Family(type)?.ContainsKey(name) != true)
            return null;
        if (type == "skin" && !ItemPalettes.Skin.ContainsKey(name))
            return null;

        return Texture.Draw(Size, Size, canvas =>
        {
            canvas.Clear(SKColors.Transparent);
            switch (type)
            {
                case "hair" or "beard" or "skin" or "color":
                    Face(canvas, type, name, colourHex);
                    break;
                default:
                    Shape(canvas, type, ItemPalettes.Family(type)![name]);
                    break;
            }
        });
    }

    private static void Shape(SKCanvas canvas, string type, Palette palette)
    {
        using var outline = Outline(type);
        using (var shadow = new SKPaint { Color = new SKColor(22, 16, 58, 60), IsAntialias = true })
        {
            canvas.Save();
            canvas.Translate(0, 6);
            canvas.DrawPath(outline, shadow);
            canvas.Restore();
        }

        canvas.Save();
        canvas.ClipPath(outline, antialias: true);
        PatternPainter.Paint(canvas, SKRect.Create(0, 0, Size, Size), palette, 0.5f);
        canvas.Restore();

        // A highlight down the left and an edge in the trim colour, as every picture in the shop has.
        using var edge = new SKPaint { Color = PatternPainter.Colour(palette.Trim), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7 };
        canvas.DrawPath(outline, edge);
        using var light = new SKPaint { Color = new SKColor(255, 255, 255, 70), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5 };
        canvas.Save();
        canvas.ClipRect(SKRect.Create(0, 0, Size * 0.45f, Size));
        canvas.Translate(4, 4);
        canvas.DrawPath(outline, light);
        canvas.Restore();
    }

    private static SKPath Outline(string type)
    {
        using var path = new SKPathBuilder();
        switch (type)
        {
            case "tshirt":
                Polygon(path, (88, 36), (108, 48), (148, 48), (168, 36), (222, 64), (200, 110), (180, 100), (180, 222), (76, 222), (76, 100), (56, 110), (34, 64));
                break;
            case "shorts":
                Polygon(path, (62, 50), (194, 50), (212, 206), (140, 212), (128, 120), (116, 212), (44, 206));
                break;
            case "socks":
                Polygon(path, (100, 28), (156, 28), (156, 160), (196, 190), (190, 228), (110, 228), (100, 200));
                break;
            case "shoes":
                Polygon(path, (40, 110), (100, 100), (150, 130), (214, 150), (228, 190), (40, 196));
                break;
            case "headband" or "armband":
                path.AddOval(SKRect.Create(28, 78, 200, 100));
                path.AddOval(SKRect.Create(52, 100, 152, 56));
                path.FillType = SKPathFillType.EvenOdd;
                break;
            case "frame" or "string":
                path.AddOval(SKRect.Create(58, 18, 140, 168));
                Polygon(path, (118, 180), (138, 180), (140, 240), (116, 240));
                break;
            case "dampener":
                path.AddCircle(128, 128, 78);
                break;
            default:
                Polygon(path, (100, 30), (156, 30), (150, 236), (106, 236));
                break;
        }

        return path.Detach();
    }

    private static void Polygon(SKPathBuilder path, params (float X, float Y)[] points)
    {
        path.MoveTo(points[0].X, points[0].Y);
        foreach (var (x, y) in points.AsSpan(1))
            path.LineTo(x, y);
        path.Close();
    }

    /// <summary>A face for the face items: the skin tone, the hair or beard in the default hair colour, or a swatch of a hair colour.</summary>
    /// <remarks>Drawn as the athletes' own faces are: a jaw narrowing to the chin, ears, lidded eyes with the skin's iris, brows in
    /// the hair's colour, a nose, two lips, and each skin's marks; hair and beards take the shapes of their models.</remarks>
    private static void Face(SKCanvas canvas, string type, string name, string? colourHex)
    {
        var skinName = type == "skin" ? name : "olive";
        var (tone, warm, lipTone) = ItemPalettes.Skin[skinName];
        var hair = colourHex is not null && uint.TryParse(colourHex, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out var hex) ? hex : HairShades[0];
        using var fill = new SKPaint { IsAntialias = true };
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        SKPaint Paint(uint colour, byte alpha = 255)
        {
            fill.Color = PatternPainter.Colour(colour, alpha);
            return fill;
        }

        SKPaint Stroke(uint colour, float width)
        {
            line.Color = PatternPainter.Colour(colour);
            line.StrokeWidth = width;
            return line;
        }

        var hairStyle = type is "hair" or "color" ? (type == "color" ? "crop" : name) : "crop";

        // Long hair falls behind the neck and shoulders.
        if (hairStyle is "waves" or "braids")
        {
            canvas.DrawRoundRect(SKRect.Create(62, 96, 132, 132), 40, 40, Paint(hair));
            if (hairStyle == "braids")
            {
                for (var k = 0; k < 5; k++)
                    canvas.DrawLine(76 + (k * 26), 120, 76 + (k * 26), 226, Stroke(Shade(hair, 0.75f), 5));
            }
        }

        // Neck and shoulders, then the head: broad at the cheekbones, narrowing to the chin.
        canvas.DrawRoundRect(SKRect.Create(106, 170, 44, 60), 14, 14, Paint(Shade(tone, 0.88f)));
        canvas.DrawRoundRect(SKRect.Create(46, 214, 164, 60), 40, 40, Paint(0xEDEAF5));
        foreach (var x in (ReadOnlySpan<float>)[62, 194])
            canvas.DrawOval(new SKPoint(x, 134), new SKSize(10, 16), Paint(warm));
        using var head = HeadOutline();
        canvas.DrawPath(head, Paint(tone));
        canvas.Save();
        canvas.ClipPath(head, antialias: true);
        canvas.DrawOval(new SKPoint(128, 206), new SKSize(70, 20), Paint(0x2A1A12, 40));
        foreach (var x in (ReadOnlySpan<float>)[92, 164])
            canvas.DrawOval(new SKPoint(x, 158), new SKSize(16, 10), Paint(warm, 70));
        if (type == "skin")
            Marks(canvas, skinName);
        canvas.Restore();

        // Eyes: a white, the skin's iris, a pupil and a glint under a lid line; brows in the hair's colour.
        var iris = ItemPalettes.Iris.GetValueOrDefault(skinName, ItemPalettes.DefaultIris);
        foreach (var s in (ReadOnlySpan<float>)[-1, 1])
        {
            var x = 128 + (s * 26);
            canvas.DrawOval(new SKPoint(x, 134), new SKSize(13, 8), Paint(0xF4F1EC));
            canvas.DrawCircle(x + (s * 1), 134, 6.5f, Paint(iris));
            canvas.DrawCircle(x + (s * 1), 134, 3, Paint(0x0E0908));
            canvas.DrawCircle(x + (s * 1) + 2, 132, 1.6f, Paint(0xFFFFFF));
            canvas.DrawLine(x - 14, 128, x + 14, 128, Stroke(0x2A1A12, 3));
            using var brow = new SKPathBuilder();
            brow.MoveTo(x - (s * 14), 119);
            brow.QuadTo(x + (s * 2), 110, x + (s * 16), 117);
            using var browPath = brow.Detach();
            canvas.DrawPath(browPath, Stroke(type is "hair" or "color" ? hair : 0x3A2A20, 5));
        }

        // The nose: a shaded side and a rounded tip; lips in the skin's own colour with a dark line between.
        canvas.DrawLine(133, 136, 136, 160, Stroke(Shade(tone, 0.82f), 4));
        canvas.DrawOval(new SKPoint(128, 162), new SKSize(10, 6), Paint(Shade(tone, 0.9f)));
        canvas.DrawOval(new SKPoint(128, 183), new SKSize(17, 5), Paint(lipTone));
        canvas.DrawOval(new SKPoint(128, 189), new SKSize(14, 5), Paint(Shade(lipTone, 1.05f)));
        canvas.DrawLine(112, 185, 144, 185, Stroke(0x3A1E1A, 2));

        if (type is "hair" or "color")
            Hair(canvas, hairStyle, hair);
        else
            Hair(canvas, "crop", HairShades[0]);

        if (type == "beard" && name != "none")
            Beard(canvas, name, hair);
    }

    /// <summary>The head's outline: the skull, the cheekbones, the jaw's corners and the chin.</summary>
    private static SKPath HeadOutline()
    {
        using var path = new SKPathBuilder();
        path.MoveTo(128, 58);
        path.CubicTo(176, 58, 196, 92, 194, 132);
        path.CubicTo(193, 160, 182, 186, 160, 204);
        path.CubicTo(148, 214, 108, 214, 96, 204);
        path.CubicTo(74, 186, 63, 160, 62, 132);
        path.CubicTo(60, 92, 80, 58, 128, 58);
        path.Close();
        return path.Detach();
    }

    private static void Hair(SKCanvas canvas, string style, uint colour)
    {
        using var paint = new SKPaint { Color = PatternPainter.Colour(colour, style == "buzz" ? (byte)190 : (byte)255), IsAntialias = true };
        using var path = new SKPathBuilder();
        // The cap over the skull down to the hairline; the fringe's edge differs by style.
        var (brow, sides) = style switch { "buzz" => (96f, 120f), "crop" => (94f, 118f), "quiff" => (96f, 116f), "side" => (100f, 124f), _ => (92f, 128f) };
        path.MoveTo(60, sides);
        path.CubicTo(54, 70, 90, 40, 128, 40);
        path.CubicTo(166, 40, 202, 70, 196, sides);
        switch (style)
        {
            case "side":
                path.CubicTo(186, 96, 160, 86, 146, brow - 12);
                path.CubicTo(126, 96, 90, 104, 60, sides);
                break;
            case "curls":
                for (var k = 0; k <= 6; k++)
                    path.QuadTo(190 - (k * 21) - 10, brow + 10, 190 - ((k + 1) * 21) + 4, brow - 2);
                path.LineTo(60, sides);
                break;
            default:
                path.CubicTo(180, brow - 8, 150, brow + 2, 128, brow);
                path.CubicTo(106, brow + 2, 76, brow - 8, 60, sides);
                break;
        }

        path.Close();
        using var cap = path.Detach();
        canvas.DrawPath(cap, paint);
        switch (style)
        {
            case "quiff":
                canvas.DrawOval(new SKPoint(122, 48), new SKSize(50, 26), paint);
                break;
            case "bun":
                canvas.DrawCircle(128, 30, 24, paint);
                break;
            case "curls":
                for (var k = 0; k < 7; k++)
                    canvas.DrawCircle(76 + (k * 17), 50 + (MathF.Abs(k - 3) * 6), 15, paint);
                break;
        }

        // Strands in a darker shade, which a tint keeps.
        using var strand = new SKPaint { Color = PatternPainter.Colour(Shade(colour, 0.78f)), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, StrokeCap = SKStrokeCap.Round };
        canvas.Save();
        canvas.ClipPath(cap, antialias: true);
        for (var x = 72f; x < 190; x += 14)
            canvas.DrawLine(x, 52, x + (style == "side" ? 10 : 4), 90, strand);
        canvas.Restore();
    }

    private static void Beard(SKCanvas canvas, string style, uint colour)
    {
        using var paint = new SKPaint { Color = PatternPainter.Colour(colour, style == "stubble" ? (byte)90 : (byte)255), IsAntialias = true };
        using var path = new SKPathBuilder();
        if (style is "short" or "full" or "stubble")
        {
            // Along the jaw from ear to ear, the top dipping under the cheekbones; a full beard hangs lower at the chin.
            var chin = style == "full" ? 236f : 220;
            path.MoveTo(64, 136);
            path.CubicTo(72, 170, 90, 166, 108, 174);
            path.LineTo(148, 174);
            path.CubicTo(166, 166, 184, 170, 192, 136);
            path.CubicTo(194, 184, 168, chin, 128, chin);
            path.CubicTo(88, chin, 62, 184, 64, 136);
            path.Close();
        }
        else if (style == "goatee")
        {
            path.AddOval(SKRect.Create(110, 190, 36, 34));
        }

        using var shape = path.Detach();
        canvas.DrawPath(shape, paint);
        if (style != "stubble")
            canvas.DrawRoundRect(SKRect.Create(104, 172, 48, 10), 5, 5, paint);

        // The lips stay bare.
        using var lips = new SKPaint { Color = PatternPainter.Colour(0x9A4A40), IsAntialias = true };
        if (style is not ("stubble" or "moustache"))
            canvas.DrawOval(new SKPoint(128, 186), new SKSize(13, 5), lips);
    }

    /// <summary>Freckles, a flush or a mark, as each skin's own picture has.</summary>
    private static void Marks(SKCanvas canvas, string skin)
    {
        using var dot = new SKPaint { IsAntialias = true };
        var random = new Random(skin.Length);
        var (count, colour) = skin switch { "porcelain" => (40, 0xB5764Eu), "tan" => (16, 0x7A4A2Cu), _ => (0, 0u) };
        dot.Color = PatternPainter.Colour(colour, 150);
        for (var k = 0; k < count; k++)
            canvas.DrawCircle(128 + ((random.NextSingle() - 0.5f) * 80), 148 + (random.NextSingle() * 14), 1.6f, dot);
        if (skin == "olive")
        {
            dot.Color = PatternPainter.Colour(0x4A2E20);
            canvas.DrawCircle(146, 190, 2.5f, dot);
        }

        if (skin == "fair")
        {
            dot.Color = PatternPainter.Colour(0xE0705E, 70);
            foreach (var x in (ReadOnlySpan<float>)[94, 162])
                canvas.DrawCircle(x, 160, 12, dot);
        }
    }

    /// <summary>A colour darkened (below 1) or lightened (above 1).</summary>
    private static uint Shade(uint colour, float by)
    {
        uint Channel(int shift) => (uint)Math.Clamp((int)(((colour >> shift) & 0xFF) * by), 0, 255) << shift;
        return Channel(16) | Channel(8) | Channel(0);
    }
}

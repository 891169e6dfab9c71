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
    private static void Face(SKCanvas canvas, string type, string name, string? colourHex)
    {
        var tone = type == "skin" ? ItemPalettes.Skin[name].Tone : ItemPalettes.Skin["olive"].Tone;
        var hair = colourHex is not null && uint.TryParse(colourHex, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out var hex) ? hex : HairShades[0];
        using var skin = new SKPaint { Color = PatternPainter.Colour(tone), IsAntialias = true };
        using var hairPaint = new SKPaint { Color = PatternPainter.Colour(hair), IsAntialias = true };
        canvas.DrawOval(new SKPoint(128, 134), new SKSize(70, 86), skin);
        if (type is "hair" or "color")
        {
            var height = name switch { "buzz" => 20f, "crop" => 34, "quiff" => 64, "curls" or "waves" => 58, _ => 44 };
            canvas.DrawOval(new SKPoint(128, 92), new SKSize(78, height), hairPaint);
            if (name == "bun")
                canvas.DrawCircle(128, 36, 26, hairPaint);
            if (name is "waves" or "braids")
            {
                canvas.DrawRect(SKRect.Create(52, 92, 22, 120), hairPaint);
                canvas.DrawRect(SKRect.Create(182, 92, 22, 120), hairPaint);
            }
        }

        if (type == "beard" && name != "none")
        {
            hairPaint.Color = hairPaint.Color.WithAlpha(name == "stubble" ? (byte)110 : (byte)255);
            if (name != "moustache")
                canvas.DrawOval(new SKPoint(128, name == "goatee" ? 200 : 186), new SKSize(name == "goatee" ? 22 : 62, name == "full" ? 40 : 30), hairPaint);
            canvas.DrawOval(new SKPoint(128, 168), new SKSize(28, 8), hairPaint);
        }

        using var eyes = new SKPaint { Color = PatternPainter.Colour(0x2A2350), IsAntialias = true };
        canvas.DrawCircle(104, 136, 8, eyes);
        canvas.DrawCircle(152, 136, 8, eyes);
        using var mouth = new SKPaint { Color = PatternPainter.Colour(0x9A4A40), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round };
        canvas.DrawLine(114, 178, 142, 178, mouth);
    }
}

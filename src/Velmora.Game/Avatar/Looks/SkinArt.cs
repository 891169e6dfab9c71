using SkiaSharp;

namespace Velmora.Game.Avatar.Looks;

/// <summary>The skin, hair and beard drawings on the skin layout. Hair and beards are light grey: the hair colour tints them.</summary>
/// <remarks>On the head region, across runs back, right cheek, face (the middle), left cheek, back; down runs crown to chin in height.</remarks>
internal static class SkinArt
{
    private const uint Grey = 0xD8D8D8;
    private const uint Strand = 0xB8B8B8;

    private static SKRect R(LayoutRect rect) => rect.On(1, 1);

    public static void Skin(SKCanvas canvas, string name, (uint Tone, uint Warm, uint Lips) skin)
    {
        using var tone = new SKPaint { Color = PatternPainter.Colour(skin.Tone), IsAntialias = true };
        foreach (var region in (ReadOnlySpan<LayoutRect>)[SkinLayout.Head, SkinLayout.Neck, SkinLayout.Arms, SkinLayout.Hands, SkinLayout.Legs])
            canvas.DrawRect(R(region), tone);
        // The ears only a touch warmer than the face: flushed, not sunburnt.
        canvas.DrawRect(R(SkinLayout.Ears), tone);
        using var warm = new SKPaint { Color = PatternPainter.Colour(skin.Warm, 100), IsAntialias = true };
        canvas.DrawRect(R(SkinLayout.Ears), warm);
        Nose(canvas, skin);
        Eyes(canvas, ItemPalettes.Iris.GetValueOrDefault(name, ItemPalettes.DefaultIris));
        using var lips = new SKPaint { Color = PatternPainter.Colour(skin.Lips), IsAntialias = true };
        var mouth = R(SkinLayout.Lips);
        canvas.DrawRect(mouth, lips);
        using var line = new SKPaint { Color = PatternPainter.Colour(0x3A1E1A) };
        canvas.DrawRect(SKRect.Create(mouth.Left, mouth.Top + (mouth.Height * 0.7f), mouth.Width, mouth.Height * 0.3f), line);
        // Brows of the skin's own dark brown for a face without hair; a hair picture lays its strands over these.
        canvas.DrawRect(R(SkinLayout.Brows), tone);
        BrowStrands(canvas, 0x4A3A30);

        // Blush on the cheeks, shade under the jaw and on the neck's top, so the face reads as round.
        var head = R(SkinLayout.Head);
        using var blush = new SKPaint { Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 1, [PatternPainter.Colour(skin.Warm, 120), PatternPainter.Colour(skin.Warm, 0)], SKShaderTileMode.Clamp) };
        foreach (var across in (ReadOnlySpan<float>)[0.41f, 0.59f])
        {
            canvas.Save();
            canvas.Translate(head.Left + (head.Width * across), head.Top + (head.Height * 0.62f));
            canvas.Scale(head.Width * 0.05f, head.Height * 0.07f);
            canvas.DrawCircle(0, 0, 1, blush);
            canvas.Restore();
        }

        // The nose's shadow on the cheeks beside it and under its tip, and the eyes' sockets, so the middle of the face has depth.
        Spot(canvas, head, [0.484f, 0.516f], 0.53f, 0.008f, 0.05f, 0x2A1A12, 50);
        Spot(canvas, head, [0.474f, 0.526f], 0.605f, 0.008f, 0.014f, 0x2A1A12, 60);
        Spot(canvas, head, [0.5f], 0.635f, 0.02f, 0.009f, 0x2A1A12, 70);
        Spot(canvas, head, [0.472f, 0.528f], 0.455f, 0.012f, 0.02f, 0x2A1A12, 35);

        // Shade in the hollow under each cheekbone and light on its top, so the bone reads in a flat light.
        Spot(canvas, head, [0.375f, 0.625f], 0.69f, 0.06f, 0.06f, 0x2A1A12, 45);
        Spot(canvas, head, [0.39f, 0.61f], 0.55f, 0.05f, 0.035f, 0xFFF2E0, (byte)(name is "brown" or "deep" ? 45 : 30));
        Marks(canvas, head, name);

        using var jaw = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, head.Top + (head.Height * 0.8f)), new SKPoint(0, head.Bottom), [PatternPainter.Colour(0, 0), PatternPainter.Colour(0x2A1A12, 60)], SKShaderTileMode.Clamp) };
        canvas.DrawRect(head, jaw);
    }

    /// <summary>
    /// The nose's strip: round the bridge across (its back against the face at both edges, the ridge in the middle), from the
    /// root between the brows to the tip down. The sides fall into shade; the tip is a touch
    /// warmer than the bridge, as the ears are.
    /// </summary>
    private static void Nose(SKCanvas canvas, (uint Tone, uint Warm, uint Lips) skin)
    {
        var nose = R(SkinLayout.Nose);
        using var tone = new SKPaint { Color = PatternPainter.Colour(skin.Tone) };
        canvas.DrawRect(nose, tone);
        using var warm = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, nose.Top), new SKPoint(0, nose.Bottom),
                [PatternPainter.Colour(skin.Warm, 0), PatternPainter.Colour(skin.Warm, 20), PatternPainter.Colour(skin.Warm, 60)], [0, 0.6f, 1], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(nose, warm);
        using var shade = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(nose.Left, 0), new SKPoint(nose.Right, 0),
                [PatternPainter.Colour(0x2A1A12, 0), PatternPainter.Colour(0x2A1A12, 45), PatternPainter.Colour(0x2A1A12, 0), PatternPainter.Colour(0x2A1A12, 45), PatternPainter.Colour(0x2A1A12, 0)],
                [0.1f, 0.32f, 0.5f, 0.68f, 0.9f], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(nose, shade);
    }

    /// <summary>
    /// The brows' strip: round each brow across, from its inner end (the top) to its tail (the bottom) down. Hairs lie along the
    /// brow, dense through its body, sparser at the head and thinning out to nothing at the tail, so a brow is no solid bar.
    /// The skin draws them in its brow colour and the hair in its own grey over the very same strands.
    /// </summary>
    private static void BrowStrands(SKCanvas canvas, uint colour)
    {
        var strip = R(SkinLayout.Brows);
        using var body = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, strip.Top), new SKPoint(0, strip.Bottom),
                [PatternPainter.Colour(colour, 150), PatternPainter.Colour(colour, 225), PatternPainter.Colour(colour, 215), PatternPainter.Colour(colour, 70), PatternPainter.Colour(colour, 0)],
                [0, 0.18f, 0.55f, 0.85f, 1], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(strip, body);
        using var hair = new SKPaint { Color = PatternPainter.Colour(colour, 230), StrokeWidth = 1.4f, IsAntialias = true };
        var random = new Random(5);
        for (var k = 0; k < 90; k++)
        {
            var across = random.NextSingle();
            var start = random.NextSingle() * 0.8f;
            var length = 0.15f + (random.NextSingle() * 0.25f);
            // Fewer hairs reach far down the tail.
            if (start + length > 0.8f && random.NextSingle() < 0.6f)
                length *= 0.4f;
            var x = strip.Left + (strip.Width * across);
            canvas.DrawLine(x, strip.Top + (strip.Height * start), x + ((random.NextSingle() - 0.5f) * 3), strip.Top + (strip.Height * (start + length)), hair);
        }
    }

    /// <summary>The eyes' region: the white of the eye and the iris's colour, which the eye meshes sample.</summary>
    public static void Eyes(SKCanvas canvas, uint iris)
    {
        var eyes = R(SkinLayout.Eyes);
        using var white = new SKPaint { Color = SKColors.White };
        canvas.DrawRect(SKRect.Create(eyes.Left, eyes.Top, eyes.Width / 2, eyes.Height), white);
        using var colour = new SKPaint { Color = PatternPainter.Colour(iris) };
        canvas.DrawRect(SKRect.Create(eyes.MidX, eyes.Top, eyes.Width / 2, eyes.Height), colour);
    }

    /// <summary>A soft round spot of colour on the head region, centred at each of the given turns.</summary>
    private static void Spot(SKCanvas canvas, SKRect head, ReadOnlySpan<float> across, float down, float width, float height, uint colour, byte alpha)
    {
        using var paint = new SKPaint { Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 1, [PatternPainter.Colour(colour, alpha), PatternPainter.Colour(colour, 0)], SKShaderTileMode.Clamp) };
        foreach (var at in across)
        {
            canvas.Save();
            canvas.Translate(head.Left + (head.Width * at), head.Top + (head.Height * down));
            canvas.Scale(head.Width * width, head.Height * height);
            canvas.DrawCircle(0, 0, 1, paint);
            canvas.Restore();
        }
    }

    /// <summary>What sets each skin's face apart beyond its tone: freckles, a flush, a beauty mark, a sheen.</summary>
    private static void Marks(SKCanvas canvas, SKRect head, string name)
    {
        using var dot = new SKPaint { IsAntialias = true };
        void Freckles(int count, uint colour, byte alpha, float spread, int seed)
        {
            var random = new Random(seed);
            dot.Color = PatternPainter.Colour(colour, alpha);
            for (var k = 0; k < count; k++)
            {
                // Thick over the nose's bridge and the tops of the cheeks, thinning outwards.
                var across = 0.5f + ((random.NextSingle() - 0.5f) * spread * (0.4f + random.NextSingle()));
                var down = 0.5f + (random.NextSingle() * 0.12f) + (MathF.Abs(across - 0.5f) * 0.3f);
                canvas.DrawCircle(head.Left + (head.Width * across), head.Top + (head.Height * down), 0.7f + (random.NextSingle() * 0.8f), dot);
            }
        }

        void Mark(float across, float down, float radius, uint colour)
        {
            dot.Color = PatternPainter.Colour(colour, 220);
            canvas.DrawCircle(head.Left + (head.Width * across), head.Top + (head.Height * down), radius, dot);
        }

        switch (name)
        {
            case "porcelain":
                Freckles(150, 0xB5764E, 115, 0.24f, 3);
                break;
            case "fair":
                Spot(canvas, head, [0.405f, 0.595f], 0.6f, 0.05f, 0.05f, 0xE0705E, 40);
                break;
            case "olive":
                Mark(0.565f, 0.73f, 2.2f, 0x4A2E20);
                break;
            case "tan":
                Freckles(70, 0x7A4A2C, 85, 0.14f, 11);
                Mark(0.395f, 0.57f, 1.8f, 0x4A2A18);
                break;
            case "brown":
                Spot(canvas, head, [0.5f], 0.3f, 0.08f, 0.06f, 0xFFE0C0, 40);
                break;
            case "deep":
                Spot(canvas, head, [0.5f], 0.3f, 0.09f, 0.07f, 0xFFD8B8, 50);
                Mark(0.6f, 0.53f, 1.9f, 0x1E120C);
                break;
        }
    }

    /// <summary>How low the hair reaches at a turn round the head, in the head region's height: the nape, over the ears, the brow.</summary>
    private static float Hairline(float across, float back, float front)
    {
        var facing = MathF.Cos((across - 0.5f) * MathF.Tau);
        var frontShare = Math.Clamp((facing - 0.2f) / 0.8f, 0, 1);
        var ears = MathF.Exp(-MathF.Pow((MathF.Abs(across - 0.5f) - 0.25f) * 14, 2));
        return float.Lerp(back, front, frontShare * frontShare * (3 - (2 * frontShare))) - (ears * 0.06f);
    }

    public static void Hair(SKCanvas canvas, string style)
    {
        var head = R(SkinLayout.Head);
        var (back, front, alpha) = style switch
        {
            "buzz" => (0.6f, 0.25f, (byte)150),
            "crop" => (0.62f, 0.24f, (byte)255),
            "waves" or "braids" => (0.72f, 0.23f, (byte)255),
            "quiff" => (0.6f, 0.22f, (byte)255),
            _ => (0.64f, 0.24f, (byte)255),
        };

        using var builder = new SKPathBuilder();
        builder.MoveTo(head.Left, head.Top);
        for (var i = 0; i <= 64; i++)
        {
            var across = i / 64f;
            builder.LineTo(head.Left + (head.Width * across), head.Top + (head.Height * Hairline(across, back, front)));
        }

        builder.LineTo(head.Right, head.Top);
        builder.Close();
        using var outline = builder.Detach();
        using var fill = new SKPaint { Color = PatternPainter.Colour(Grey, alpha), IsAntialias = true };
        canvas.DrawPath(outline, fill);

        // Strands, dots or rows within the hair, in a darker grey that the tint keeps.
        canvas.Save();
        canvas.ClipPath(outline, antialias: true);
        using var strand = new SKPaint { Color = PatternPainter.Colour(Strand, (byte)(alpha * 0.8f)), IsAntialias = true, StrokeWidth = 2, Style = SKPaintStyle.Stroke };
        var random = new Random(style.Length * 31);
        switch (style)
        {
            case "buzz":
                for (var k = 0; k < 900; k++)
                    canvas.DrawPoint(head.Left + (random.NextSingle() * head.Width), head.Top + (random.NextSingle() * head.Height * 0.7f), strand);
                break;
            case "braids":
                for (var x = 0f; x < head.Width; x += 18)
                    canvas.DrawLine(head.Left + x, head.Top, head.Left + x, head.Bottom, strand);
                break;
            case "curls":
                for (var k = 0; k < 220; k++)
                    canvas.DrawCircle(head.Left + (random.NextSingle() * head.Width), head.Top + (random.NextSingle() * head.Height * 0.7f), 4, strand);
                break;
            case "side":
                for (var k = 0; k < 120; k++)
                {
                    var x = head.Left + (random.NextSingle() * head.Width);
                    var y = head.Top + (random.NextSingle() * head.Height * 0.6f);
                    canvas.DrawLine(x, y, x + 14, y + 10, strand);
                }

                using (var parting = new SKPaint { Color = PatternPainter.Colour(0x9A9A9A), StrokeWidth = 3, IsAntialias = true })
                    canvas.DrawLine(head.Left + (head.Width * 0.62f), head.Top + (head.Height * 0.05f), head.Left + (head.Width * 0.6f), head.Top + (head.Height * 0.22f), parting);
                break;
            default:
                for (var k = 0; k < 160; k++)
                {
                    var x = head.Left + (random.NextSingle() * head.Width);
                    var y = head.Top + (random.NextSingle() * head.Height * 0.7f);
                    canvas.DrawLine(x, y, x + 2, y + 12, strand);
                }

                break;
        }

        canvas.Restore();

        // The brows follow the hair's colour, strand for strand over the skin's own.
        BrowStrands(canvas, 0xA0A0A0);
    }

    public static void Beard(SKCanvas canvas, string style)
    {
        if (style == "none")
            return;

        var head = R(SkinLayout.Head);
        var alpha = style == "stubble" ? (byte)110 : (byte)235;
        using var paint = new SKPaint { Color = PatternPainter.Colour(Grey, alpha), IsAntialias = true };
        var (left, right) = style switch
        {
            "goatee" => (0.44f, 0.56f),
            "moustache" => (0.44f, 0.56f),
            _ => (0.26f, 0.74f),
        };

        // Along the jaw from ear to ear, the top edge dipping under the cheekbones to the mouth; the mouth itself stays bare.
        if (style != "moustache")
        {
            using var builder = new SKPathBuilder();
            for (var i = 0; i <= 32; i++)
            {
                var across = float.Lerp(left, right, i / 32f);
                var facing = MathF.Cos((across - 0.5f) * MathF.Tau);
                var top = style == "goatee" ? 0.77f : float.Lerp(0.5f, 0.72f, Math.Clamp((facing + 0.1f) / 1.0f, 0, 1));
                var x = head.Left + (head.Width * across);
                var y = head.Top + (head.Height * top);
                if (i == 0)
                    builder.MoveTo(x, y);
                else
                    builder.LineTo(x, y);
            }

            builder.LineTo(head.Left + (head.Width * right), head.Bottom);
            builder.LineTo(head.Left + (head.Width * left), head.Bottom);
            builder.Close();
            using var jaw = builder.Detach();
            canvas.DrawPath(jaw, paint);
        }

        canvas.DrawRect(SKRect.Create(head.Left + (head.Width * 0.45f), head.Top + (head.Height * 0.69f), head.Width * 0.1f, head.Height * 0.03f), paint);

        using var bare = new SKPaint { BlendMode = SKBlendMode.Clear, IsAntialias = true };
        canvas.DrawOval(new SKPoint(head.Left + (head.Width * 0.5f), head.Top + (head.Height * 0.745f)), new SKSize(head.Width * 0.035f, head.Height * 0.022f), bare);
        if (style == "stubble")
        {
            using var speck = new SKPaint { Color = PatternPainter.Colour(Strand, 160) };
            var random = new Random(7);
            for (var k = 0; k < 500; k++)
                canvas.DrawPoint(head.Left + (head.Width * float.Lerp(0.3f, 0.7f, random.NextSingle())), head.Top + (head.Height * float.Lerp(0.74f, 1, random.NextSingle())), speck);
        }
    }
}

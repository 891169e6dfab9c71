/*
 * Rebuilds everything `Draw` needs whenever `Arrange` has set the box, the scale and the lines.
 * `Build` walks the lines from top to bottom, and `BuildLine` walks each line's atoms from left to
 * right, filling `runs`, `sprites` and `links` with positions relative to the box's corner. Atoms
 * and lines are measured at the format's own size, so each length is multiplied by `Scale` here.
 * Colours are left out of the blobs: `Fade` sets them on the paints later, so a change of opacity
 * needs no rebuilding.
 */
using System.Numerics;
using SkiaSharp;

namespace Velmora.Engine.Text;

// Turning lines into what Skia draws: one text blob per run of a format, sprites, and the areas of links.
public sealed partial class TextLayout
{
    private void Build()
    {
        ClearDrawing();
        EnsurePaints();
        var scale = Scale;
        var width = 0f;
        foreach (var line in lines)
            width = Math.Max(width, line.Width * scale);
        var height = HeightOf(lines) * scale;
        Size = new Vector2(width, height);

        // Text taller than the box gives a negative top: 120 high in a box of 100 starts at -10
        // for Middle and -20 for Bottom.
        var top = format.VerticalAlign switch
        {
            TextVerticalAlign.Middle => (box.Y - height) / 2,
            TextVerticalAlign.Bottom => box.Y - height,
            _ => 0,
        };

        using var builder = new SKTextBlobBuilder();
        foreach (var line in lines)
        {
            var x = AlignedLeft(line.Width);
            var baseline = top + line.Ascent * scale;
            x = BuildLine(builder, line, x, baseline, top, line.Height * scale);
            if (line.Ellipsis && ellipsis.Count > 0)
                AddEllipsis(builder, line, x, baseline);
            // Spacing stretches only the step to the next line; the link areas above use the plain
            // line height.
            top += line.Height * format.LineSpacing * scale;
        }
    }

    /// <summary>
    /// Also used by the caret methods, so that carets agree with the drawn glyphs. For a cut line
    /// the width already includes the "…".
    /// </summary>
    private float AlignedLeft(float lineWidth) => format.Align switch
    {
        TextAlign.Center => (box.X - lineWidth * Scale) / 2,
        TextAlign.Right => box.X - lineWidth * Scale,
        _ => 0,
    };

    /// <summary>
    /// Returns the x after the last atom, which is where the "…" goes.
    /// </summary>
    private float BuildLine(SKTextBlobBuilder builder, Line line, float x, float baseline, float top, float height)
    {
        var scale = Scale;
        var list = atoms.Atoms;
        for (var i = line.Start; i < line.End;)
        {
            var atom = list[i];
            var span = atoms.Spans[atom.Span];
            var linkStart = x;
            if (atom.Kind == AtomKind.Sprite)
            {
                var size = new Vector2(atom.Advance, span.SpriteHeight) * scale;
                // Centres the picture on half the cap height. With size 32, scale 1 and a cap
                // height of 0.7, the centre is 11.2 above the baseline, and a picture 33.6 high
                // reaches from 28 above to 5.6 below.
                var centre = baseline - span.Face.CapHeight * span.Size * scale / 2;
                sprites.Add(new DrawnSprite(span.Sprite!, SKRect.Create(x, centre - size.Y / 2, size.X, size.Y), SpritePaint(span)));
                x += size.X;
                i++;
            }
            else
            {
                var end = i;
                // A run stops where the span changes, because one blob is drawn with one font and
                // one paint.
                while (end < line.End && list[end].Span == atom.Span && list[end].Kind is AtomKind.Glyph or AtomKind.Space)
                    end++;
                x = AddRun(builder, atom.Span, i, end, x, baseline);
                i = end;
            }

            if (span.Link is { } link)
                AddLink(new Rect(linkStart, top, x - linkStart, height), link);
        }

        return x;
    }

    /// <summary>
    /// Glyphs are placed one by one from the atoms' own advances, which keeps the fixed cells of
    /// monospaced digits. The shaping offset moves only the glyph, not the pen.
    /// </summary>
    private float AddRun(SKTextBlobBuilder builder, int span, int start, int end, float x, float baseline)
    {
        var scale = Scale;
        using var font = FontFor(atoms.Spans[span]);
        var buffer = builder.AllocatePositionedRun(font, end - start);
        var glyphs = buffer.Glyphs;
        var positions = buffer.Positions;
        for (var i = start; i < end; i++)
        {
            var atom = atoms.Atoms[i];
            glyphs[i - start] = atom.Glyph;
            positions[i - start] = new SKPoint(x + atom.OffsetX * scale, baseline + atom.OffsetY * scale);
            x += atom.Advance * scale;
        }

        runs.Add(new DrawnRun(builder.Build()!, span));
        return x;
    }

    private void AddEllipsis(SKTextBlobBuilder builder, Line line, float x, float baseline)
    {
        // The "…" takes the style of the last atom kept, or of the first span when none is left.
        var spanIndex = line.End > line.Start ? atoms.Atoms[line.End - 1].Span : 0;
        using var font = FontFor(atoms.Spans[spanIndex]);
        var buffer = builder.AllocatePositionedRun(font, 1);
        buffer.Glyphs[0] = ellipsis[0].Glyph;
        buffer.Positions[0] = new SKPoint(x, baseline);
        runs.Add(new DrawnRun(builder.Build()!, spanIndex));
    }

    /// <summary>
    /// Joins only with the area added last, if it has the same id and top and their edges touch:
    /// 10–50 and 50–80 become 10–80. A link wrapped over two lines keeps two areas.
    /// </summary>
    private void AddLink(Rect area, string id)
    {
        // Pieces of one link on one line make one area.
        if (links.Count > 0 && links[^1].Id == id && Math.Abs(links[^1].Area.XMax - area.X) < 0.01f && links[^1].Area.Y == area.Y)
        {
            var previous = links[^1].Area;
            links[^1] = (previous with { Width = area.XMax - previous.X }, id);
            return;
        }

        links.Add((area, id));
    }

    private SKFont FontFor(ResolvedSpan span) => new(span.Face.Typeface, span.Size * Scale)
    {
        Subpixel = true,
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        SkewX = span.Italic ? ItalicSkew : 0,
    };

    /// <summary>
    /// Null when untinted, so an opaque picture needs no paint; `Fade` adds one once the text turns
    /// translucent.
    /// </summary>
    private SKPaint? SpritePaint(ResolvedSpan span) => span.SpriteTint is { } tint
        ? new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(ToSkia(tint, 1), SKBlendMode.Modulate), Color = SKColors.White }
        : null;

    /// <summary>
    /// Paints match spans by index, as `Draw` looks them up by a run's span. Those left over from
    /// longer content are kept for reuse until `Dispose`.
    /// </summary>
    private void EnsurePaints()
    {
        while (paints.Count < atoms.Spans.Count)
            paints.Add(new SKPaint { IsAntialias = true });
        // `Draw` returns early for an alpha of 0 or less, so -1 never matches and the next drawing
        // has to run `Fade` over the new spans and sprites.
        opacity = -1;
    }

    /// <summary>
    /// Remembers its arguments so that `Draw` calls it again only when one of them changes.
    /// </summary>
    private void Fade(float alpha, Color? plainColor)
    {
        (opacity, recolour) = (alpha, plainColor);
        for (var i = 0; i < atoms.Spans.Count; i++)
        {
            var span = atoms.Spans[i];
            paints[i].Color = ToSkia(span.Plain && plainColor is { } plain ? plain : span.Color, alpha);
        }

        for (var i = 0; i < sprites.Count; i++)
        {
            var sprite = sprites[i];
            // A paint made here stays when alpha returns to 1 and is then set back to full
            // opacity.
            if (sprite.Paint is null && alpha < 1)
                sprites[i] = sprite = sprite with { Paint = new SKPaint() };
            sprite.Paint?.Color = SKColors.White.WithAlpha(Color.ToByte(alpha));
        }
    }

    /// <summary>
    /// Blobs and sprite paints belong to this layout and must be disposed before the lists forget
    /// them; the span paints survive for the next build.
    /// </summary>
    private void ClearDrawing()
    {
        foreach (var run in runs)
            run.Blob.Dispose();
        foreach (var sprite in sprites)
            sprite.Paint?.Dispose();
        runs.Clear();
        sprites.Clear();
        links.Clear();
    }

    /// <summary>
    /// The alpha multiplies the colour's own, so a half-transparent colour drawn at 0.5 ends at a
    /// quarter.
    /// </summary>
    private static SKColor ToSkia(Color color, float alpha) =>
        new(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A * alpha));
}

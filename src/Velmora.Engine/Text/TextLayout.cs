using System.Numerics;
using SkiaSharp;
using Velmora.Engine.Assets;

namespace Velmora.Engine.Text;

/// <summary>Rich text set into a box: broken into lines, sized to fit if asked, and kept ready to draw.</summary>
/// <remarks>
/// Shaping happens when the content changes, line breaking when the box changes, and drawing reuses both, so a label
/// that shows the same text in the same box allocates nothing. Coordinates run from the box's top left corner, y down.
/// </remarks>
public sealed class TextLayout : IDisposable
{
    private const float ItalicSkew = -0.2f;

    private readonly TextAtoms atoms = new();
    private readonly List<Line> lines = [];
    private readonly List<Line> measured = [];
    private readonly List<DrawnRun> runs = [];
    private readonly List<DrawnSprite> sprites = [];
    private readonly List<(Rect Area, string Id)> links = [];
    private readonly List<ShapedGlyph> ellipsis = [];
    private readonly List<SKPaint> paints = [];
    private RichText text = RichText.Empty;
    private TextFormat style = new();
    private SpriteSheet? sheet;
    private Vector2 box = new(-1);
    private bool arranged;
    private float opacity = -1;
    private Color? recolour;

    public TextLayout() => atoms.Build(text, style, sheet);

    /// <summary>What <see cref="Arrange"/> did to the style's size to fit the box; 1 unless the style sizes itself.</summary>
    public float Scale { get; private set; } = 1;

    public float FontSize => style.Size * Scale;

    /// <summary>The laid-out text's width and height, which may be more than the box's.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Whether some text lies outside the box and is not cut off with "…".</summary>
    public bool Overflows { get; private set; }

    public int LineCount => lines.Count;

    public RichText Text => text;

    /// <summary>Takes new content; the same text, style and sheet again changes nothing.</summary>
    public void SetContent(RichText content, TextFormat textFormat, SpriteSheet? defaultSheet)
    {
        if (ReferenceEquals(content, text) && textFormat == style && defaultSheet == sheet)
            return;

        (text, style, sheet) = (content, textFormat, defaultSheet);
        atoms.Build(text, style, sheet);
        arranged = false;
    }

    /// <summary>The size the text takes at its own font size when lines may be at most so wide.</summary>
    public Vector2 Measure(float maxWidth = float.PositiveInfinity)
    {
        LineBreaker.Break(atoms, maxWidth, style.Wrap, measured);
        var width = 0f;
        foreach (var line in measured)
            width = Math.Max(width, line.Width);
        return new Vector2(width, HeightOf(measured));
    }

    /// <summary>Sets the text into a box of this size; the same box again reuses the last result.</summary>
    public void Arrange(Vector2 size)
    {
        if (arranged && size == box)
            return;

        (box, arranged) = (size, true);
        Scale = style.AutoSize ? FindScale() : 1;
        LineBreaker.Break(atoms, box.X / Scale, style.Wrap, lines);
        var cut = style.Overflow == TextOverflow.Ellipsis && CutToFit();
        Build();
        Overflows = !cut && (Size.X > box.X + 0.5f || Size.Y > box.Y + 0.5f);
    }

    /// <summary>Draws the arranged text with its box's top left corner at <paramref name="origin"/>.</summary>
    /// <param name="plainColor">Replaces the format's colour, but not the colours that markup chose; for a disabled look.</param>
    public void Draw(SKCanvas canvas, Vector2 origin, float alpha = 1, Color? plainColor = null)
    {
        if (alpha <= 0)
            return;
        if (alpha != opacity || plainColor != recolour)
            Fade(alpha, plainColor);

        foreach (var run in runs)
            canvas.DrawText(run.Blob, origin.X, origin.Y, paints[run.Span]);

        foreach (var sprite in sprites)
        {
            var area = sprite.Area;
            area.Offset(origin.X, origin.Y);
            sprite.Sprite.Draw(canvas, area, sprite.Paint);
        }
    }

    /// <summary>The link under a point of the box, or none.</summary>
    public string? LinkAt(Vector2 point)
    {
        foreach (var (area, id) in links)
        {
            if (area.Contains(point))
                return id;
        }

        return null;
    }

    /// <summary>Where a caret before the character at <paramref name="index"/> stands on the first line, from the box's left edge.</summary>
    /// <remarks>For single lines, such as a text field's.</remarks>
    public float CaretX(int index)
    {
        if (lines.Count == 0)
            return AlignedLeft(0);

        var line = lines[0];
        var x = 0f;
        for (var i = line.Start; i < line.End; i++)
        {
            var atom = atoms.Atoms[i];
            if (atom.Cluster >= index)
                break;
            x += atom.Advance;
        }

        return AlignedLeft(line.Width) + x * Scale;
    }

    /// <summary>The character boundary on the first line nearest to a distance from the box's left edge.</summary>
    public int CaretIndexAt(float x)
    {
        if (lines.Count == 0)
            return 0;

        var line = lines[0];
        var left = AlignedLeft(line.Width);
        for (var i = line.Start; i < line.End; i++)
        {
            var atom = atoms.Atoms[i];
            var advance = atom.Advance * Scale;
            if (x < left + advance / 2)
                return Math.Max(atom.Cluster, 0);
            left += advance;
        }

        return atoms.Characters.Length;
    }

    /// <summary>The characters of one line, for tests and tools.</summary>
    internal string LineText(int index)
    {
        var line = lines[index];
        var first = -1;
        var last = -1;
        for (var i = line.Start; i < line.End; i++)
        {
            if (atoms.Atoms[i].Cluster < 0)
                continue;
            first = first < 0 ? atoms.Atoms[i].Cluster : Math.Min(first, atoms.Atoms[i].Cluster);
            last = Math.Max(last, atoms.Atoms[i].Cluster);
        }

        var characters = first < 0 ? string.Empty : atoms.Characters[first..(last + 1)];
        return line.Ellipsis ? characters + "…" : characters;
    }

    public void Dispose()
    {
        ClearDrawing();
        foreach (var paint in paints)
            paint.Dispose();
        paints.Clear();
    }

    private float HeightOf(List<Line> set)
    {
        var height = 0f;
        for (var i = 0; i < set.Count; i++)
            height += i < set.Count - 1 ? set[i].Height * style.LineSpacing : set[i].Height;
        return height;
    }

    /// <summary>The largest scale between the style's sizes at which every line fits the box.</summary>
    private float FindScale()
    {
        var low = style.MinSize!.Value / style.Size;
        var high = Math.Max(low, style.MaxSize!.Value / style.Size);
        if (Fits(high))
            return high;

        for (var step = 0; step < 12 && high - low > 0.002f; step++)
        {
            var middle = (low + high) / 2;
            if (Fits(middle))
                low = middle;
            else
                high = middle;
        }

        return low;
    }

    private bool Fits(float scale)
    {
        LineBreaker.Break(atoms, box.X / scale, style.Wrap, lines);
        foreach (var line in lines)
        {
            if (line.Width * scale > box.X + 0.01f)
                return false;
        }

        return HeightOf(lines) * scale <= box.Y + 0.01f;
    }

    /// <summary>Drops the lines below the box and ends the last one left in "…"; false when everything fitted.</summary>
    private bool CutToFit()
    {
        var limit = box.X / Scale;
        var keep = 0;
        var height = 0f;
        while (keep < lines.Count && (keep == 0 || height + lines[keep].Height <= box.Y / Scale + 0.01f))
            height += lines[keep++].Height * style.LineSpacing;

        var last = lines[keep - 1];
        if (keep == lines.Count && last.Width <= limit + 0.01f)
            return false;

        lines.RemoveRange(keep, lines.Count - keep);
        var span = last.End > last.Start ? atoms.Atoms[last.End - 1].Span : 0;
        var face = atoms.Spans[span].Face;
        ellipsis.Clear();
        face.Shape("…", 0, 1, ellipsis);
        var dots = ellipsis.Count > 0 ? ellipsis[0].Advance * atoms.Spans[span].Size : 0;

        var end = last.End;
        var width = last.Width;
        while (end > last.Start && (width + dots > limit || atoms.Atoms[end - 1].Kind == AtomKind.Space))
        {
            end--;
            width = 0;
            for (var i = last.Start; i < end; i++)
                width += atoms.Atoms[i].Advance;
        }

        lines[^1] = last with { End = end, Width = width + dots, Ellipsis = true };
        return true;
    }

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

        var top = style.VerticalAlign switch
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
            top += line.Height * style.LineSpacing * scale;
        }
    }

    private float AlignedLeft(float lineWidth) => style.Align switch
    {
        TextAlign.Center => (box.X - lineWidth * Scale) / 2,
        TextAlign.Right => box.X - lineWidth * Scale,
        _ => 0,
    };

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
                var centre = baseline - span.Face.CapHeight * span.Size * scale / 2;
                sprites.Add(new DrawnSprite(span.Sprite!, SKRect.Create(x, centre - size.Y / 2, size.X, size.Y), SpritePaint(span)));
                x += size.X;
                i++;
            }
            else
            {
                var end = i;
                while (end < line.End && list[end].Span == atom.Span && list[end].Kind is AtomKind.Glyph or AtomKind.Space)
                    end++;
                x = AddRun(builder, span, i, end, x, baseline);
                i = end;
            }

            if (span.Link is { } link)
                AddLink(new Rect(linkStart, top, x - linkStart, height), link);
        }

        return x;
    }

    private float AddRun(SKTextBlobBuilder builder, ResolvedSpan span, int start, int end, float x, float baseline)
    {
        var scale = Scale;
        using var font = FontFor(span);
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

        runs.Add(new DrawnRun(builder.Build()!, atoms.Spans.IndexOf(span)));
        return x;
    }

    private void AddEllipsis(SKTextBlobBuilder builder, Line line, float x, float baseline)
    {
        var spanIndex = line.End > line.Start ? atoms.Atoms[line.End - 1].Span : 0;
        using var font = FontFor(atoms.Spans[spanIndex]);
        var buffer = builder.AllocatePositionedRun(font, 1);
        buffer.Glyphs[0] = ellipsis[0].Glyph;
        buffer.Positions[0] = new SKPoint(x, baseline);
        runs.Add(new DrawnRun(builder.Build()!, spanIndex));
    }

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

    private SKPaint? SpritePaint(ResolvedSpan span) => span.SpriteTint is { } tint
        ? new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(ToSkia(tint, 1), SKBlendMode.Modulate), Color = SKColors.White }
        : null;

    private void EnsurePaints()
    {
        while (paints.Count < atoms.Spans.Count)
            paints.Add(new SKPaint { IsAntialias = true });
        opacity = -1;
    }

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
            if (sprite.Paint is null && alpha < 1)
                sprites[i] = sprite = sprite with { Paint = new SKPaint() };
            sprite.Paint?.Color = SKColors.White.WithAlpha(Color.ToByte(alpha));
        }
    }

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

    private static SKColor ToSkia(Color color, float alpha) =>
        new(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A * alpha));

    private readonly record struct DrawnRun(SKTextBlob Blob, int Span);

    private readonly record struct DrawnSprite(Sprite Sprite, SKRect Area, SKPaint? Paint);
}

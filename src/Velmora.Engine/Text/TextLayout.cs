using System.Numerics;
using SkiaSharp;
using Velmora.Engine.Assets;

namespace Velmora.Engine.Text;

/// <summary>Rich text set into a box: broken into lines, sized to fit if asked, and kept ready to draw.</summary>
/// <remarks>
/// Shaping happens when the content changes, line breaking when the box changes, and drawing reuses both, so a label
/// that shows the same text in the same box allocates nothing. Coordinates run from the box's top left corner, y down.
/// </remarks>
public sealed partial class TextLayout : IDisposable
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
    private TextFormat format = new();
    private SpriteSheet? sheet;
    private Vector2 box = new(-1);
    private bool arranged;
    private float opacity = -1;
    private Color? recolour;

    public TextLayout() => atoms.Build(text, format, sheet);

    /// <summary>What <see cref="Arrange"/> did to the format's size to fit the box; 1 unless the format sizes itself.</summary>
    public float Scale { get; private set; } = 1;

    public float FontSize => format.Size * Scale;

    /// <summary>The laid-out text's width and height, which may be more than the box's.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Whether some text lies outside the box and is not cut off with "…".</summary>
    public bool Overflows { get; private set; }

    public int LineCount => lines.Count;

    public RichText Text => text;

    /// <summary>Takes new content; the same text, format and sheet again changes nothing.</summary>
    public void SetContent(RichText content, TextFormat textFormat, SpriteSheet? defaultSheet)
    {
        if (ReferenceEquals(content, text) && textFormat == format && defaultSheet == sheet)
            return;

        (text, format, sheet) = (content, textFormat, defaultSheet);
        atoms.Build(text, format, sheet);
        arranged = false;
    }

    /// <summary>The size the text takes at its own font size when lines may be at most so wide.</summary>
    public Vector2 Measure(float maxWidth = float.PositiveInfinity)
    {
        LineBreaker.Break(atoms, maxWidth, format.Wrap, measured);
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
        Scale = format.AutoSize && format.Size > 0 ? FindScale() : 1;
        LineBreaker.Break(atoms, box.X / Scale, format.Wrap, lines);
        var cut = format.Overflow == TextOverflow.Ellipsis && CutToFit();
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
            height += i < set.Count - 1 ? set[i].Height * format.LineSpacing : set[i].Height;
        return height;
    }

    private readonly record struct DrawnRun(SKTextBlob Blob, int Span);

    private readonly record struct DrawnSprite(Sprite Sprite, SKRect Area, SKPaint? Paint);
}

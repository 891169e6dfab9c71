using Velmora.Engine.Assets;

namespace Velmora.Engine.Text;

/// <summary>The smallest things a line is made of, each sized for the text's own font size.</summary>
internal enum AtomKind
{
    Glyph,
    Space,
    Sprite,
    Break,
}

internal record struct Atom(AtomKind Kind, int Span, float Advance, ushort Glyph = 0, float OffsetX = 0, float OffsetY = 0, int Cluster = -1);

/// <summary>One style of the text with the markup resolved against the label's style.</summary>
/// <param name="Plain">The colour is the label's own, not one the markup chose.</param>
internal sealed record ResolvedSpan(
    FontFace Face, float Size, Color Color, bool Plain, bool Italic, string? Link, Sprite? Sprite, Color? SpriteTint)
{
    public float Ascent => Face.Ascent * Size;

    public float Descent => Face.Descent * Size;

    /// <summary>Inline pictures stand a little above the cap height, centred on it.</summary>
    public float SpriteHeight => Size * 1.05f;
}

/// <summary>Shapes rich text into atoms once, so that lines can be broken again at any width or scale without shaping anew.</summary>
internal sealed class TextAtoms
{
    private readonly List<ShapedGlyph> shaped = [];

    public List<Atom> Atoms { get; } = [];

    public List<ResolvedSpan> Spans { get; } = [];

    /// <summary>The span of the label's own style, which sizes empty lines.</summary>
    public ResolvedSpan Base { get; private set; } = null!;

    public string Characters { get; private set; } = string.Empty;

    public void Build(RichText text, TextFormat style, SpriteSheet? sheet)
    {
        Atoms.Clear();
        Spans.Clear();
        Characters = text.Characters;
        Base = Resolve(default, style, null, null);

        foreach (var piece in text.Pieces)
        {
            switch (piece.Kind)
            {
                case RichText.PieceKind.Run:
                    AddRun(piece, Add(Resolve(piece.Style, style, null, null)));
                    break;
                case RichText.PieceKind.Sprite:
                    AddSprite(piece, style, sheet);
                    break;
                case RichText.PieceKind.Break:
                    Atoms.Add(new Atom(AtomKind.Break, Add(Resolve(piece.Style, style, null, null)), 0));
                    break;
            }
        }
    }

    private void AddRun(RichText.Piece piece, int span)
    {
        var resolved = Spans[span];
        var mono = piece.Style.MonoSpace?.Resolve(resolved.Size);
        shaped.Clear();
        resolved.Face.Shape(Characters, piece.Start, piece.Length, shaped);
        foreach (var glyph in shaped)
        {
            var kind = Characters[glyph.Cluster] == ' ' ? AtomKind.Space : AtomKind.Glyph;
            var advance = glyph.Advance * resolved.Size;
            var offsetX = glyph.OffsetX * resolved.Size;
            if (mono is { } cell && char.IsAsciiDigit(Characters[glyph.Cluster]))
            {
                // Fixed-width digits: every digit takes the same cell, drawn in its middle; separators and signs keep their
                // own width, so that "1,200" does not open a gap round its comma.
                offsetX += (cell - advance) / 2;
                advance = cell;
            }

            Atoms.Add(new Atom(kind, span, advance, glyph.Glyph, offsetX, glyph.OffsetY * resolved.Size, glyph.Cluster));
        }
    }

    private void AddSprite(RichText.Piece piece, TextFormat style, SpriteSheet? sheet)
    {
        var reference = piece.Sprite;
        var source = reference.Sheet is null ? sheet : SpriteSheet.Named(reference.Sheet);
        var sprite = reference.Name is { } name ? source?.Find(name) : source?[reference.Index];
        if (sprite is null || sprite.Size.Y <= 0)
            return;

        var span = Resolve(piece.Style, style, sprite, null);
        var tint = reference.Tint ?? (reference.TintWithText ? span.Color : null);
        span = span with { SpriteTint = tint };
        Atoms.Add(new Atom(AtomKind.Sprite, Add(span), span.SpriteHeight * sprite.Size.X / sprite.Size.Y));
    }

    private int Add(ResolvedSpan span)
    {
        // Neighbouring pieces usually share a style; one entry serves them all.
        if (Spans.Count > 0 && Spans[^1] == span)
            return Spans.Count - 1;

        Spans.Add(span);
        return Spans.Count - 1;
    }

    private static ResolvedSpan Resolve(SpanStyle markup, TextFormat style, Sprite? sprite, Color? tint)
    {
        var weight = markup.Bold ? FontWeight.Bold : markup.Weight ?? style.Weight;
        var size = markup.Size?.Resolve(style.Size) ?? style.Size;
        return new ResolvedSpan(
            Fonts.Face(weight), size, markup.Color ?? style.TextColor, markup.Color is null, markup.Italic || style.Italic, markup.Link, sprite, tint);
    }
}

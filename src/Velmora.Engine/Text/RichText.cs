namespace Velmora.Engine.Text;

/// <summary>Text read from markup: characters with their styles, inline sprites and line breaks.</summary>
public sealed class RichText
{
    internal RichText(string source, string characters, IReadOnlyList<Piece> pieces)
    {
        Source = source;
        Characters = characters;
        Pieces = pieces;
    }

    public static RichText Empty { get; } = new(string.Empty, string.Empty, []);

    /// <summary>The markup it was read from.</summary>
    public string Source { get; }

    /// <summary>The characters that are drawn, without tags.</summary>
    public string Characters { get; }

    internal IReadOnlyList<Piece> Pieces { get; }

    /// <summary>Reads markup; a tag that cannot be read is drawn as the characters it is made of.</summary>
    public static RichText Parse(string markup) => markup.Length == 0 ? Empty : new MarkupReader(markup).Read();

    /// <summary>What a player typed: every character drawn as it stands, tags and all.</summary>
    public static RichText Literal(string text)
    {
        if (text.Length == 0)
            return Empty;

        var pieces = new List<Piece>();
        var start = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n')
                continue;

            if (i > start)
                pieces.Add(Piece.Run(start, i - start, default));
            if (i < text.Length)
                pieces.Add(Piece.Break(default));
            start = i + 1;
        }

        return new RichText(text, text, pieces);
    }

    public override string ToString() => Source;

    /// <summary>A stretch of characters, one sprite, or a line break.</summary>
    internal readonly record struct Piece(PieceKind Kind, int Start, int Length, SpanStyle Style, SpriteRef Sprite)
    {
        public static Piece Run(int start, int length, SpanStyle style) => new(PieceKind.Run, start, length, style, default);

        public static Piece Break(SpanStyle style) => new(PieceKind.Break, 0, 0, style, default);

        public static Piece Picture(SpriteRef sprite, SpanStyle style) => new(PieceKind.Sprite, 0, 0, style, sprite);
    }

    internal enum PieceKind
    {
        Run,
        Sprite,
        Break,
    }
}

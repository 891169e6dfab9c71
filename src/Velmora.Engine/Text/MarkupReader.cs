/*
 * Scans the markup once from left to right, gathering plain characters and a list of pieces: runs
 * of those characters, breaks and pictures. Tags only change the open-tag state (stacks and
 * counters), and each piece takes a snapshot of that state when it is added. So a style change
 * must flush the characters gathered so far before it touches the state, or they would take on the
 * new style. The state is not reset after reading, so an instance serves a single call of Read.
 */
using System.Text;

namespace Velmora.Engine.Text;

/// <summary>Turns markup into a <see cref="RichText"/>. Tags nest, may stay open to the end, and are drawn as text when they cannot be read.</summary>
internal sealed class MarkupReader(string markup)
{
    private static readonly (string Name, uint Rgb)[] ColorNames =
    [
        ("white", 0xFFFFFF), ("black", 0x000000), ("red", 0xFF0000), ("green", 0x00FF00), ("blue", 0x0000FF),
        ("yellow", 0xFFFF00), ("orange", 0xFF8000), ("purple", 0xA020F0), ("grey", 0x808080), ("gray", 0x808080),
    ];

    private readonly StringBuilder characters = new(markup.Length);
    private readonly List<RichText.Piece> pieces = [];
    /// <summary>
    /// In each of these lists the last entry is the one in force, and closing a tag uncovers the
    /// entry before it.
    /// </summary>
    private readonly List<Color> colors = [];
    private readonly List<FontWeight?> weights = [];
    private readonly List<TextSize> sizes = [];
    private readonly List<TextSize> monoSpaces = [];
    private readonly List<string> links = [];
    private int bold;
    private int italic;
    /// <summary>
    /// Characters from this index on belong to no piece yet.
    /// </summary>
    private int runStart;

    public RichText Read()
    {
        for (var i = 0; i < markup.Length; i++)
        {
            var c = markup[i];
            if (c == '<' && TryTag(i, out var end))
            {
                // The loop's own step then moves past the closing bracket.
                i = end;
                continue;
            }

            if (c == '\n')
            {
                Flush();
                pieces.Add(RichText.Piece.Break(Style()));
            }
            else if (c != '\r')
            {
                // Carriage returns are dropped, so "\r\n" gives a single break.
                characters.Append(c == '\t' ? ' ' : c);
            }
        }

        Flush();
        return new RichText(markup, characters.ToString(), pieces);
    }

    /// <summary>Reads the tag that starts at <paramref name="open"/> and applies it; <paramref name="end"/> is its closing bracket.</summary>
    private bool TryTag(int open, out int end)
    {
        // The search stops at either bracket, so in "a < b <i>c" the first "<" meets another "<",
        // is drawn as text, and the later tag is still read. The test below also refuses "<>" and
        // a bracket that is never closed, where the search gives -1.
        end = markup.IndexOfAny(['<', '>'], open + 1);
        return end > open + 1 && markup[end] == '>' && TryApply(markup.AsSpan(open + 1, end - open - 1));
    }

    private bool TryApply(ReadOnlySpan<char> tag)
    {
        // Tag names are read without regard to case; no known one is longer than six letters.
        Span<char> lower = stackalloc char[8];
        // The length is checked first because lowering into too short a span returns -1, which
        // would make the slice throw.
        if (tag[0] == '/')
            return tag.Length - 1 <= lower.Length && TryClose(lower[..tag[1..].ToLowerInvariant(lower)]);

        // For "color=#F80" the name is "color" and the rest "=#F80"; for "br /" the rest is " /".
        var nameLength = tag.IndexOfAny('=', ' ');
        var written = nameLength < 0 ? tag : tag[..nameLength];
        if (written.Length > lower.Length)
            return false;
        ReadOnlySpan<char> name = lower[..written.ToLowerInvariant(lower)];
        var rest = nameLength < 0 ? [] : tag[nameLength..];
        // Without "=" the value is an empty span, which still matches "{ }" below, so the length
        // or parse test after it decides.
        var value = rest.StartsWith('=') ? Unquote(rest[1..]) : null;

        switch (name)
        {
            case "br" or "br/" when rest.IsEmpty || rest.Trim() is "/":
                Flush();
                pieces.Add(RichText.Piece.Break(Style()));
                return true;
            case "b" when rest.IsEmpty:
                Flush();
                bold++;
                return true;
            case "i" when rest.IsEmpty:
                Flush();
                italic++;
                return true;
            case "color" when value is { } text && TryParseColor(text, out var color):
                return Push(colors, color);
            case "font" when value is { Length: > 0 } text:
                // An unknown name keeps the font in force, and still pairs with its closing tag.
                return Push(weights, Fonts.TryParseName(text, out var weight) ? weight : null);
            case "size" when value is { } text && TextSize.TryParse(text, out var size) && size.Value > 0:
                return Push(sizes, size);
            case "mspace" when value is { } text && TextSize.TryParse(text, out var width):
                return Push(monoSpaces, width);
            case "link" when value is { Length: > 0 } text:
                return Push(links, text.ToString());
            case "sprite" when SpriteTag.TryParse(rest, out var sprite):
                Flush();
                pieces.Add(RichText.Piece.Picture(sprite, Style()));
                return true;
            default:
                return false;
        }
    }

    /// <summary>Closes the latest tag of a kind. Closing what is not open is allowed and changes nothing.</summary>
    private bool TryClose(ReadOnlySpan<char> name)
    {
        switch (name)
        {
            case "b":
                Flush();
                // Stopping at zero keeps a stray closing tag from cancelling a later opening one.
                bold = Math.Max(0, bold - 1);
                return true;
            case "i":
                Flush();
                italic = Math.Max(0, italic - 1);
                return true;
            case "color":
                return Pop(colors);
            case "font":
                return Pop(weights);
            case "size":
                return Pop(sizes);
            case "mspace":
                return Pop(monoSpaces);
            case "link":
                return Pop(links);
            default:
                return false;
        }
    }

    private bool Push<T>(List<T> stack, T value)
    {
        Flush();
        stack.Add(value);
        return true;
    }

    private bool Pop<T>(List<T> stack)
    {
        Flush();
        if (stack.Count > 0)
            stack.RemoveAt(stack.Count - 1);

        return true;
    }

    private SpanStyle Style() => new(
        Weight: CurrentWeight(),
        Bold: bold > 0,
        Italic: italic > 0,
        Size: sizes.Count > 0 ? sizes[^1] : null,
        Color: colors.Count > 0 ? colors[^1] : null,
        MonoSpace: monoSpaces.Count > 0 ? monoSpaces[^1] : null,
        Link: links.Count > 0 ? links[^1] : null);

    private FontWeight? CurrentWeight()
    {
        // Unknown fonts are stored as null and skipped here: with Bold under an unknown name, Bold
        // stays in force.
        for (var i = weights.Count - 1; i >= 0; i--)
        {
            if (weights[i] is { } weight)
                return weight;
        }

        return null;
    }

    private void Flush()
    {
        // In "ab<b>c</b>" the opening tag adds run (0, 2) and the closing tag run (2, 1) in bold.
        // Tags side by side add no empty run.
        if (characters.Length > runStart)
            pieces.Add(RichText.Piece.Run(runStart, characters.Length - runStart, Style()));
        runStart = characters.Length;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        value = value.Trim();
        // Quotes come off only as a pair; a lone one stays in the value.
        return value is ['"', .. var inner, '"'] ? inner : value;
    }

    internal static bool TryParseColor(ReadOnlySpan<char> text, out Color color)
    {
        // Each digit of the short form is doubled, so "#F80" is read as "#FF8800".
        if (text is ['#', var r, var g, var b])
            return Color.TryParse(['#', r, r, g, g, b, b], out color);

        if (Color.TryParse(text, out color))
            return true;

        foreach (var (name, rgb) in ColorNames)
        {
            if (text.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                color = Color.Hex(rgb);
                return true;
            }
        }

        return false;
    }
}

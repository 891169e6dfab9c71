namespace Velmora.Engine.Text;

/// <summary>One line of laid-out text: atoms from <see cref="Start"/> up to <see cref="End"/>.</summary>
/// <param name="Width">Without the spaces it ends in, which hang past the edge.</param>
/// <param name="Ellipsis">The line was cut and ends in "…".</param>
internal record struct Line(int Start, int End, float Width, float Ascent, float Descent, bool Ellipsis = false)
{
    public readonly float Height => Ascent + Descent;
}

/// <summary>Fills lines greedily: breaks after spaces, and inside a word only when the word alone is wider than the line.</summary>
internal static class LineBreaker
{
    public static void Break(TextAtoms text, float maxWidth, bool wrap, List<Line> into)
    {
        into.Clear();
        var atoms = text.Atoms;
        if (atoms.Count == 0)
            return;

        var start = 0;
        var width = 0f;
        var afterSpaces = -1;
        for (var i = 0; i < atoms.Count; i++)
        {
            var atom = atoms[i];
            if (atom.Kind == AtomKind.Break)
            {
                into.Add(Measure(text, start, i, atom.Span));
                (start, width, afterSpaces) = (i + 1, 0, -1);
                continue;
            }

            if (atom.Kind == AtomKind.Space)
            {
                width += atom.Advance;
                afterSpaces = i + 1;
                continue;
            }

            if (wrap && i > start && width + atom.Advance > maxWidth + 0.01f)
            {
                var end = afterSpaces > start ? afterSpaces : i;
                into.Add(Measure(text, start, end, atom.Span));
                start = end;
                width = 0;
                for (var j = start; j < i; j++)
                    width += atoms[j].Advance;
            }

            width += atom.Advance;
        }

        // Text that ends in a line break has an empty last line.
        into.Add(Measure(text, start, atoms.Count, atoms[^1].Span));
    }

    private static Line Measure(TextAtoms text, int start, int end, int fallbackSpan)
    {
        var atoms = text.Atoms;
        var width = 0f;
        var trimmed = 0f;
        var ascent = 0f;
        var descent = 0f;
        for (var i = start; i < end; i++)
        {
            var atom = atoms[i];
            width += atom.Advance;
            if (atom.Kind != AtomKind.Space)
                trimmed = width;
            var span = text.Spans[atom.Span];
            ascent = Math.Max(ascent, span.Sprite is null ? span.Ascent : span.SpriteHeight * 0.9f);
            descent = Math.Max(descent, span.Descent);
        }

        if (end == start)
        {
            var span = text.Spans[fallbackSpan];
            (ascent, descent) = (span.Ascent, span.Descent);
        }

        return new Line(start, end, trimmed, ascent, descent);
    }
}

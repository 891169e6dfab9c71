namespace Velmora.Engine.Text;

// Fitting the lines to the box: shrinking to fit, and cutting off with an ellipsis what still does not.
public sealed partial class TextLayout
{
    /// <summary>The largest scale between the format's sizes at which every line fits the box.</summary>
    private float FindScale()
    {
        var low = format.MinSize!.Value / format.Size;
        var high = Math.Max(low, format.MaxSize!.Value / format.Size);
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
        LineBreaker.Break(atoms, box.X / scale, format.Wrap, lines);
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
        if (lines.Count == 0)
            return false;

        var limit = box.X / Scale;
        var keep = 0;
        var height = 0f;
        while (keep < lines.Count && (keep == 0 || height + lines[keep].Height <= box.Y / Scale + 0.01f))
            height += lines[keep++].Height * format.LineSpacing;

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
}

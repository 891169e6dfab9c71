/*
 * Gives the grid its preferred size and places its children. Measure and ArrangeChildren repeat
 * the same steps: count the children that take part, settle the columns, round the rows up, and
 * turn both into a span. A change to one must be made in the other, or the size asked for no
 * longer fits the cells placed.
 */
using System.Numerics;

namespace Velmora.Engine.Widgets;

/// <summary>Lays its children out in cells of one size, row by row from the top left.</summary>
public sealed class Grid : LayoutGroup
{
    public Grid()
    {
        Alignment = new Vector2(0, 1);
    }

    public Vector2 CellSize
    {
        get;
        set => Set(ref field, value);
    } = new(100, 100);

    /// <summary>Units between columns (x) and between rows (y).</summary>
    public Vector2 Spacing
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>How many cells a row holds; 0 fits as many as the width allows.</summary>
    public int Columns
    {
        get;
        set => Set(ref field, Math.Max(value, 0));
    }

    public override Vector2 Measure(float maxWidth)
    {
        var count = CountLaid();
        // Capping at the count turns the unbounded int.MaxValue into a real number, and the floor
        // of 1 keeps the division below valid. With no children, rows is 0 and only the padding is
        // measured.
        var columns = Math.Min(ColumnsFor(maxWidth - Padding.Horizontal), Math.Max(count, 1));
        var rows = (count + columns - 1) / columns;
        return new Vector2(
            Span(columns, CellSize.X, Spacing.X) + Padding.Horizontal, Span(rows, CellSize.Y, Spacing.Y) + Padding.Vertical);
    }

    protected override void ArrangeChildren()
    {
        var inner = Padding.Shrink(LocalRect);
        var count = CountLaid();
        var columns = Math.Min(ColumnsFor(inner.Width), Math.Max(count, 1));
        var rows = (count + columns - 1) / columns;
        var used = new Vector2(Span(columns, CellSize.X, Spacing.X), Span(rows, CellSize.Y, Spacing.Y));
        var origin = new Vector2(
            inner.X + (inner.Width - used.X) * Alignment.X, inner.YMax - (inner.Height - used.Y) * (1 - Alignment.Y));

        var index = 0;
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not Widget child || !Laid(child))
                continue;

            var (row, column) = Math.DivRem(index++, columns);
            // Here y runs up and origin is the block's top left, so min is a cell's lower corner:
            // with 100-unit cells and spacing 10, row 1 starts at -210.
            var min = origin + new Vector2(column * (CellSize.X + Spacing.X), -(row + 1) * CellSize.Y - row * Spacing.Y);
            ArrangeChild(child, new Rect(min, CellSize));
        }
    }

    private static float Span(int cells, float size, float spacing) => cells <= 0 ? 0 : cells * size + (cells - 1) * spacing;

    private int ColumnsFor(float width)
    {
        if (Columns > 0)
            return Columns;
        if (float.IsPositiveInfinity(width))
            return int.MaxValue;
        // The last column has no gap after it, so one spacing is added first: width 320 gives 330
        // / 110 = 3 columns.
        return Math.Max(1, (int)MathF.Floor((width + Spacing.X) / (CellSize.X + Spacing.X)));
    }

    private int CountLaid()
    {
        var count = 0;
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is Widget child && Laid(child))
                count++;
        }

        return count;
    }
}

using System.Numerics;

namespace Velmora.Engine.Widgets;

/// <summary>Lays its children out one after another along an axis, with spacing; the base of <see cref="Row"/> and <see cref="Column"/>.</summary>
public abstract class Stack : LayoutGroup
{
    private readonly bool horizontal;

    /// <summary>A row starts at its left, in the middle of its height; a column at its top, in the middle of its width.</summary>
    private protected Stack(bool horizontal)
    {
        this.horizontal = horizontal;
        Alignment = horizontal ? new Vector2(0, 0.5f) : new Vector2(0.5f, 1);
    }

    /// <summary>Units between neighbours.</summary>
    public float Spacing
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Children take the whole width of a column or the whole height of a row.</summary>
    public bool StretchAcross
    {
        get;
        set => Set(ref field, value);
    }

    public override Vector2 Measure(float maxWidth)
    {
        var inner = maxWidth - Padding.Horizontal;
        float along = 0, across = 0;
        var count = 0;
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not Widget child || !Laid(child))
                continue;

            var size = Preferred(child, horizontal ? float.PositiveInfinity : inner);
            along += horizontal ? size.X : size.Y;
            across = MathF.Max(across, horizontal ? size.Y : size.X);
            count++;
        }

        along += Spacing * Math.Max(count - 1, 0);
        return horizontal
            ? new Vector2(along + Padding.Horizontal, across + Padding.Vertical)
            : new Vector2(across + Padding.Horizontal, along + Padding.Vertical);
    }

    protected override void ArrangeChildren()
    {
        var inner = Padding.Shrink(LocalRect);
        var room = horizontal ? inner.Width : inner.Height;
        var crossRoom = horizontal ? inner.Height : inner.Width;
        var children = Children;

        // First the preferred sizes, then the room left over goes to the growing children, or to the alignment.
        float used = 0, grow = 0;
        var count = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not Widget child || !Laid(child))
                continue;

            var size = Preferred(child, horizontal ? float.PositiveInfinity : inner.Width);
            used += horizontal ? size.X : size.Y;
            grow += child.Grow;
            count++;
        }

        used += Spacing * Math.Max(count - 1, 0);
        var spare = room - used;
        var lead = grow > 0 || spare <= 0 ? 0 : spare * (horizontal ? Alignment.X : 1 - Alignment.Y);
        var cursor = lead;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not Widget child || !Laid(child))
                continue;

            var size = Preferred(child, horizontal ? float.PositiveInfinity : inner.Width);
            var length = (horizontal ? size.X : size.Y) + (grow > 0 && spare > 0 ? spare * child.Grow / grow : 0);
            var thickness = StretchAcross ? crossRoom : MathF.Min(horizontal ? size.Y : size.X, crossRoom);
            var offset = (crossRoom - thickness) * (horizontal ? Alignment.Y : Alignment.X);
            ArrangeChild(child, horizontal
                ? new Rect(inner.X + cursor, inner.Y + offset, length, thickness)
                : new Rect(inner.X + offset, inner.YMax - cursor - length, thickness, length));
            cursor += length + Spacing;
        }
    }
}

/// <summary>Lays its children out from left to right.</summary>
public sealed class Row() : Stack(horizontal: true);

/// <summary>Lays its children out from top to bottom.</summary>
public sealed class Column() : Stack(horizontal: false);

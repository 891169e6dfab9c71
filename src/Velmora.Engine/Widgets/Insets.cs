namespace Velmora.Engine.Widgets;

/// <summary>Distances in from each side of a rectangle, in canvas units.</summary>
public readonly record struct Insets(float Left, float Bottom, float Right, float Top)
{
    public float Horizontal => Left + Right;

    public float Vertical => Bottom + Top;

    public static Insets All(float inset) => new(inset, inset, inset, inset);

    public static Insets Symmetric(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);

    /// <summary>The rectangle less these insets, never smaller than nothing.</summary>
    public Rect Shrink(Rect rect) =>
        new(rect.X + Left, rect.Y + Bottom, MathF.Max(rect.Width - Horizontal, 0), MathF.Max(rect.Height - Vertical, 0));
}

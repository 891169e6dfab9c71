namespace Velmora.Engine.Widgets;

/// <summary>How much of an <see cref="Image"/> is shown as its fill amount runs from 0 to 1.</summary>
public enum ImageFill
{
    /// <summary>All of it.</summary>
    Whole,

    /// <summary>From the left edge (or the right one, when reversed).</summary>
    Horizontal,

    /// <summary>From the bottom edge (or the top one, when reversed).</summary>
    Vertical,

    /// <summary>A sweep clockwise from twelve o'clock (anticlockwise when reversed).</summary>
    Radial,
}

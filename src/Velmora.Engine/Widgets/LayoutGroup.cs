using System.Numerics;

namespace Velmora.Engine.Widgets;

/// <summary>A panel that places its visible children itself, and knows the size they want; with a fill it is also their background.</summary>
/// <remarks>
/// A child that can measure itself (a label, another layout) gets its preferred size; any other child keeps its size delta.
/// Set <see cref="Widget.Fit"/> to make the group follow its content. Unlike a plain panel it is not hit unless it is told to be.
/// </remarks>
public abstract class LayoutGroup : Panel, IMeasurable
{
    protected LayoutGroup()
    {
        Fill = Color.Clear;
        RaycastTarget = false;
    }

    public Insets Padding
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Where the children sit when they take less room than there is: (0, 0) bottom left, (1, 1) top right.</summary>
    public Vector2 Alignment
    {
        get;
        set => Set(ref field, value);
    } = new(0.5f, 0.5f);

    public abstract Vector2 Measure(float maxWidth);

    /// <summary>The size a child wants: measured if it can measure itself, else its size delta.</summary>
    protected static Vector2 Preferred(Widget child, float maxWidth) =>
        child is IMeasurable measurable ? measurable.Measure(maxWidth) : child.SizeDelta;

    /// <summary>Whether a child takes part in the layout.</summary>
    protected static bool Laid(Widget child) => child is { Visible: true, Active: true } and not Canvas;
}

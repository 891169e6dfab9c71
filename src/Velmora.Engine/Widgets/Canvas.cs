using System.Numerics;

namespace Velmora.Engine.Widgets;

/// <summary>The root of a tree of widgets, filling the window: at least 1920 by 1080 units, the spare room on the longer side.</summary>
/// <remarks>
/// Any number of canvases may be live; each is drawn in its <see cref="Widget.Layer"/> band (the screen's by default), and
/// within a band by <see cref="Order"/>, then in the order they came to life. Its anchors and size are ignored.
/// </remarks>
public sealed class Canvas : Widget
{
    public const float ReferenceWidth = 1920;
    public const float ReferenceHeight = 1080;

    private Vector2 laidOutFor = new(-1);
    private bool layoutDirty = true;
    private bool arranging;

    public Canvas(DrawLayer layer = DrawLayer.Screen)
    {
        Layer = layer;
        Pivot = Vector2.Zero;
    }

    /// <summary>Later canvases of the same band are drawn on top.</summary>
    public int Order
    {
        get;
        set
        {
            field = value;
            Stage.Widgets.SortCanvases();
        }
    }

    /// <summary>The band the canvas draws in.</summary>
    public DrawLayer Band => Layer ?? DrawLayer.Screen;

    /// <summary>Subtrees of this canvas that draw in another band, in tree order, as of the last layout.</summary>
    internal List<Widget> DrawRoots { get; } = [];

    /// <summary>Subtrees of this canvas that are hit in another band, in tree order, as of the last layout.</summary>
    internal List<Widget> InputRoots { get; } = [];

    internal long Arrival { get; set; }

    /// <summary>The canvas's size in units for a window of so many pixels, and the pixels per unit.</summary>
    public static (Vector2 Units, float PixelsPerUnit) Scaling(Vector2 pixels)
    {
        var scale = MathF.Max(MathF.Min(pixels.X / ReferenceWidth, pixels.Y / ReferenceHeight), 1e-4f);
        return (Vector2.Max(pixels / scale, new Vector2(ReferenceWidth, ReferenceHeight)), scale);
    }

    /// <summary>Lays the canvas out now, if anything changed since its last layout; the frame does so after the cameras.</summary>
    public void Layout()
    {
        var units = Stage.Widgets.CanvasSize;
        if (!layoutDirty && units == laidOutFor)
            return;

        layoutDirty = false;
        laidOutFor = units;
        arranging = true;
        DrawRoots.Clear();
        InputRoots.Clear();
        ArrangeIn(new Rect(Vector2.Zero, units), Matrix3x2.Identity);
        arranging = false;
    }

    internal void MarkLayoutDirty()
    {
        if (!arranging)
            layoutDirty = true;
    }

    internal void NoteLayered(Widget widget)
    {
        if (widget.DrawLayerOverride is not null)
            DrawRoots.Add(widget);
        if (widget.InputLayerOverride is not null)
            InputRoots.Add(widget);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Stage.Widgets.Register(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Stage.Widgets.Unregister(this);
    }
}

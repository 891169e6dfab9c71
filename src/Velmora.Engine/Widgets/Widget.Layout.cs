using System.Numerics;

namespace Velmora.Engine.Widgets;

// Placement: anchors in the parent's rectangle (0 at its left and bottom, 1 at its right and top), a pivot in the widget's
// own rectangle, the pivot's offset from its anchors, and the size beyond the anchors' span.
public partial class Widget
{
    private Matrix3x2 toCanvas = Matrix3x2.Identity;

    public Vector2 AnchorMin
    {
        get;
        set => Set(ref field, value);
    } = new(0.5f, 0.5f);

    public Vector2 AnchorMax
    {
        get;
        set => Set(ref field, value);
    } = new(0.5f, 0.5f);

    /// <summary>The point of the widget that its position places, and about which it scales and turns: (0, 0) bottom left.</summary>
    public Vector2 Pivot
    {
        get;
        set => Set(ref field, value);
    } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from the point that the anchors give it.</summary>
    public Vector2 AnchoredPosition
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>The size beyond the span of the anchors; with both anchors on one point, the size itself.</summary>
    public Vector2 SizeDelta
    {
        get;
        set => Set(ref field, value);
    }

    public Vector2 Scale
    {
        get;
        set => Set(ref field, value);
    } = Vector2.One;

    /// <summary>Degrees anticlockwise about the pivot.</summary>
    public float Rotation
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Which sides follow the content's preferred size, for a widget that can measure it.</summary>
    public SizeFit Fit
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>In a row or column, this widget's share of the room that is left over; 0 keeps it at its preferred size.</summary>
    public float Grow
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>The left and bottom edges' distances from the lower anchor; setting them keeps the top and right edges.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var max = OffsetMax;
            SizeDelta = max - value;
            AnchoredPosition = value + SizeDelta * Pivot;
        }
    }

    /// <summary>The right and top edges' distances from the upper anchor; setting them keeps the left and bottom edges.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var min = OffsetMin;
            SizeDelta = value - min;
            AnchoredPosition = min + SizeDelta * Pivot;
        }
    }

    /// <summary>Puts both anchors on one point of the parent.</summary>
    public Vector2 Anchor
    {
        set
        {
            AnchorMin = value;
            AnchorMax = value;
        }
    }

    /// <summary>The size found by the last layout, in canvas units before this widget's own scale.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The widget's rectangle in its own space, whose origin is the pivot.</summary>
    public Rect LocalRect => new(-Pivot * Size, Size);

    /// <summary>From the widget's own space to the canvas's, as of the last layout.</summary>
    public Matrix3x2 ToCanvas => toCanvas;

    /// <summary>The smallest upright rectangle of the canvas that holds the widget as last laid out.</summary>
    public Rect CanvasRect
    {
        get
        {
            var local = LocalRect;
            var a = LocalToCanvas(local.Min);
            var b = LocalToCanvas(local.Max);
            var c = LocalToCanvas(new Vector2(local.X, local.YMax));
            var d = LocalToCanvas(new Vector2(local.XMax, local.Y));
            return Rect.Between(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    public Vector2 LocalToCanvas(Vector2 point) => Vector2.Transform(point, toCanvas);

    /// <summary>Scaled to nothing, as a dialog is before it opens and after it closes: it covers no point at all.</summary>
    internal bool IsFlat => toCanvas.GetDeterminant() == 0;

    /// <summary>The point in this widget's own space; a widget scaled to nothing gives the pivot.</summary>
    public Vector2 CanvasToLocal(Vector2 point) =>
        Matrix3x2.Invert(toCanvas, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    /// <summary>Fills the parent, less an inset on every side.</summary>
    public void Stretch(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2 * inset);
    }

    /// <summary>Asks the canvas to lay itself out again before it is next drawn or hit.</summary>
    public void InvalidateLayout() => RootCanvas?.MarkLayoutDirty();

    /// <summary>Places the widget in its parent's rectangle by its own anchors, and then its children.</summary>
    internal void Arrange(Rect parentRect, in Matrix3x2 parentToCanvas)
    {
        var low = parentRect.Min + AnchorMin * parentRect.Size;
        var high = parentRect.Min + AnchorMax * parentRect.Size;
        var size = high - low + SizeDelta;
        if (Fit != SizeFit.None && this is IMeasurable measurable)
        {
            var wanted = measurable.Measure(Fit.HasFlag(SizeFit.Width) ? float.PositiveInfinity : size.X);
            size = new Vector2(Fit.HasFlag(SizeFit.Width) ? wanted.X : size.X, Fit.HasFlag(SizeFit.Height) ? wanted.Y : size.Y);
        }

        Place(low + (high - low) * Pivot + AnchoredPosition, size, parentToCanvas);
    }

    /// <summary>Places the widget to fill a rectangle of its parent's space that a layout chose, ignoring its own anchors.</summary>
    internal void ArrangeIn(Rect box, in Matrix3x2 parentToCanvas) => Place(box.Min + Pivot * box.Size, box.Size, parentToCanvas);

    /// <summary>Lays out the children; by default each by its own anchors in this widget's rectangle.</summary>
    protected virtual void ArrangeChildren()
    {
        var rect = LocalRect;
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is Widget { Visible: true, Active: true } child and not Canvas)
                child.Arrange(rect, toCanvas);
        }
    }

    /// <summary>Places a child in a rectangle of this widget's own space; for layouts.</summary>
    protected void ArrangeChild(Widget child, Rect box) => child.ArrangeIn(box, toCanvas);

    private void Place(Vector2 pivotInParent, Vector2 size, in Matrix3x2 parentToCanvas)
    {
        Size = Vector2.Max(size, Vector2.Zero);
        var toParent = Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180)
            * Matrix3x2.CreateTranslation(pivotInParent);
        toCanvas = toParent * parentToCanvas;
        if (this is not Canvas && (DrawLayerOverride is not null || InputLayerOverride is not null))
            RootCanvas?.NoteLayered(this);
        ArrangeChildren();
    }
}

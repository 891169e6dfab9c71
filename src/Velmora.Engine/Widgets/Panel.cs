using System.Numerics;
using SkiaSharp;

namespace Velmora.Engine.Widgets;

/// <summary>A rounded rectangle with a fill, an optional border and an optional soft shadow; a card, a well, a bar.</summary>
public class Panel : Widget
{
    private readonly SKPaint fill = new() { IsAntialias = true };
    private readonly SKPaint border = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private readonly SKPaint shadow = new() { IsAntialias = true };
    private readonly SKRoundRect shape = new();
    private readonly SKRoundRect borderShape = new();
    private readonly SKPoint[] radii = new SKPoint[4];
    private (SKRect Box, float Radius, Corners Corners) shapeKey;
    private (SKRect Box, float Radius, Corners Corners) borderKey;
    private float shadowBlur = -1;

    public Panel()
    {
        RaycastTarget = true;
    }

    public Color Fill
    {
        get;
        set => SetDrawn(ref field, value);
    } = Theme.Colors.Card;

    /// <summary>Corner radius in units; <see cref="Theme.Radius.Pill"/> rounds the short sides fully.</summary>
    public float Radius
    {
        get;
        set => SetDrawn(ref field, value);
    }

    /// <summary>The corners that <see cref="Radius"/> rounds; the others stay square.</summary>
    public Corners Rounded
    {
        get;
        set => SetDrawn(ref field, value);
    } = Corners.All;

    public Color BorderColor
    {
        get;
        set => SetDrawn(ref field, value);
    } = Color.Clear;

    public float BorderWidth
    {
        get;
        set => SetDrawn(ref field, value);
    }

    public Shadow? Shadow
    {
        get;
        set => SetDrawn(ref field, value);
    }

    /// <summary>A white card with the theme's radius and short shadow.</summary>
    public static Panel Card() => new() { Radius = Theme.Radius.Card, Shadow = Theme.Shadows.Card };

    /// <summary>A well inside a card.</summary>
    public static Panel Well() => new() { Fill = Theme.Colors.Well, Radius = Theme.Radius.Well };

    // A blur reaches about three of its deviations (half the blur each) past the shape it blurs.
    internal override float InkSpill =>
        Shadow is { } drop && drop.Color.A > 0 ? base.InkSpill + drop.Offset.Length() + 1.5f * drop.Blur : base.InkSpill;

    public override void Draw(SKCanvas canvas, in DrawContext context)
    {
        var box = context.Bounds;
        var radius = Shapes.FitRadius(box.Width, box.Height, Radius);
        if (Shadow is { } drop && drop.Color.A > 0)
        {
            if (drop.Blur != shadowBlur)
            {
                shadowBlur = drop.Blur;
                shadow.MaskFilter?.Dispose();
                shadow.MaskFilter = drop.Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, drop.Blur / 2) : null;
            }

            shadow.Color = context.Paint(drop.Color);
            canvas.Translate(drop.Offset.X, -drop.Offset.Y);
            canvas.DrawRoundRect(Shape(shape, ref shapeKey, box, radius), shadow);
            canvas.Translate(-drop.Offset.X, drop.Offset.Y);
        }

        if (Fill.A > 0)
        {
            fill.Color = context.Paint(context.Disabled ? Shapes.Disable(Fill) : Fill);
            canvas.DrawRoundRect(Shape(shape, ref shapeKey, box, radius), fill);
        }

        if (BorderWidth > 0 && BorderColor.A > 0)
        {
            border.StrokeWidth = BorderWidth;
            border.Color = context.Paint(BorderColor);
            var inner = box;
            inner.Inflate(-BorderWidth / 2, -BorderWidth / 2);
            canvas.DrawRoundRect(Shape(borderShape, ref borderKey, inner, MathF.Max(radius - BorderWidth / 2, 0)), border);
        }
    }

    protected internal override bool HitContains(Vector2 local) => Shapes.RoundedContains(LocalRect, Radius, local);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        shape.Dispose();
        borderShape.Dispose();
        fill.Dispose();
        border.Dispose();
        shadow.MaskFilter?.Dispose();
        shadow.Dispose();
    }

    // Setting the corners one by one costs an allocation, so a shape is set again only when it changes.
    private SKRoundRect Shape(SKRoundRect target, ref (SKRect, float, Corners) key, SKRect box, float radius)
    {
        if (key == (box, radius, Rounded) && box != SKRect.Empty)
            return target;

        key = (box, radius, Rounded);
        if (Rounded == Corners.All)
        {
            target.SetRect(box, radius, radius);
            return target;
        }

        // Skia lists the corners clockwise from the top left.
        radii[0] = Corner(Corners.TopLeft, radius);
        radii[1] = Corner(Corners.TopRight, radius);
        radii[2] = Corner(Corners.BottomRight, radius);
        radii[3] = Corner(Corners.BottomLeft, radius);
        target.SetRectRadii(box, radii);
        return target;
    }

    private SKPoint Corner(Corners corner, float radius) => Rounded.HasFlag(corner) ? new SKPoint(radius, radius) : SKPoint.Empty;
}

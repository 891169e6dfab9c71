using System.Numerics;
using SkiaSharp;

namespace Velmora.Engine.Widgets;

/// <summary>A rounded rectangle with a fill, an optional border and an optional soft shadow; a card, a well, a bar.</summary>
public class Panel : Widget
{
    private readonly SKPaint fill = new() { IsAntialias = true };
    private readonly SKPaint border = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private readonly SKPaint shadow = new() { IsAntialias = true };
    private float shadowBlur = -1;

    public Panel()
    {
        RaycastTarget = true;
    }

    public Color Fill { get; set; } = Theme.Colors.Card;

    /// <summary>Corner radius in units; <see cref="Theme.Radius.Pill"/> rounds the short sides fully.</summary>
    public float Radius { get; set; }

    public Color BorderColor { get; set; } = Color.Clear;

    public float BorderWidth { get; set; }

    public Shadow? Shadow { get; set; }

    /// <summary>A white card with the theme's radius and short shadow.</summary>
    public static Panel Card() => new() { Radius = Theme.Radius.Card, Shadow = Theme.Shadows.Card };

    /// <summary>A well inside a card.</summary>
    public static Panel Well() => new() { Fill = Theme.Colors.Well, Radius = Theme.Radius.Well };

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
            var offset = box;
            offset.Offset(drop.Offset.X, -drop.Offset.Y);
            canvas.DrawRoundRect(offset, radius, radius, shadow);
        }

        if (Fill.A > 0)
        {
            fill.Color = context.Paint(context.Disabled ? Shapes.Disable(Fill) : Fill);
            canvas.DrawRoundRect(box, radius, radius, fill);
        }
        if (BorderWidth > 0 && BorderColor.A > 0)
        {
            border.StrokeWidth = BorderWidth;
            border.Color = context.Paint(BorderColor);
            var inner = box;
            inner.Inflate(-BorderWidth / 2, -BorderWidth / 2);
            var innerRadius = MathF.Max(radius - BorderWidth / 2, 0);
            canvas.DrawRoundRect(inner, innerRadius, innerRadius, border);
        }
    }

    protected internal override bool HitContains(Vector2 local) => Shapes.RoundedContains(LocalRect, Radius, local);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        fill.Dispose();
        border.Dispose();
        shadow.MaskFilter?.Dispose();
        shadow.Dispose();
    }
}

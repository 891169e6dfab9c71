using System.Numerics;
using SkiaSharp;

namespace Velmora.Engine.Widgets;

/// <summary>Clips the drawing and the input of its children to its rectangle, less its padding, with rounded corners if asked.</summary>
/// <remarks>A child lifted into another band is not clipped.</remarks>
public class Mask : Widget
{
    private readonly SKRoundRect rounded = new();

    /// <summary>Positive insets narrow the clip, negative ones widen it beyond the mask's rectangle.</summary>
    public Insets Padding
    {
        get;
        set => SetDrawn(ref field, value);
    }

    public float Radius
    {
        get;
        set => SetDrawn(ref field, value);
    }

    /// <summary>The clipped rectangle in the mask's own space.</summary>
    public Rect ClipRect
    {
        get
        {
            var rect = LocalRect;
            return new Rect(
                rect.X + Padding.Left, rect.Y + Padding.Bottom,
                MathF.Max(rect.Width - Padding.Horizontal, 0), MathF.Max(rect.Height - Padding.Vertical, 0));
        }
    }

    protected internal override bool ClipsChildren => true;

    protected internal override void ClipChildren(SKCanvas canvas, in DrawContext context)
    {
        var clip = new SKRect(
            Padding.Left, Padding.Top, context.Bounds.Width - Padding.Right, context.Bounds.Height - Padding.Bottom);
        if (clip.Width <= 0 || clip.Height <= 0)
        {
            canvas.ClipRect(SKRect.Empty);
            return;
        }

        var radius = Shapes.FitRadius(clip.Width, clip.Height, Radius);
        if (radius > 0)
        {
            rounded.SetRect(clip, radius, radius);
            canvas.ClipRoundRect(rounded, antialias: true);
        }
        else
            canvas.ClipRect(clip, antialias: true);
    }

    protected internal override bool ClipContains(Vector2 local) => Shapes.RoundedContains(ClipRect, Radius, local);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        rounded.Dispose();
    }
}

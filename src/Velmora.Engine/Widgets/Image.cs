using SkiaSharp;
using Velmora.Engine.Assets;

namespace Velmora.Engine.Widgets;

/// <summary>A sprite, tinted, stretched or kept to its shape, and shown whole or in part by a fill amount.</summary>
/// <remarks>Without a sprite it fills its rectangle with the tint.</remarks>
public class Image : Widget
{
    // A disabled picture turns grey, paler and a little see-through.
    private static readonly SKColorFilter Desaturate = SKColorFilter.CreateColorMatrix(
    [
        0.30f, 0.50f, 0.10f, 0, 0.12f,
        0.30f, 0.50f, 0.10f, 0, 0.12f,
        0.30f, 0.50f, 0.10f, 0, 0.14f,
        0, 0, 0, 0.6f, 0,
    ]);

    private readonly SKPaint paint = new() { IsAntialias = true };
    private SKPath? sweep;
    private (SKRect Box, float Amount, bool Reversed) sweepKey;
    private SKColorFilter? filter;
    private SKColor filterColor;
    private bool filterDisabled;

    public Image(Sprite? sprite = null)
    {
        Sprite = sprite;
        RaycastTarget = true;
    }

    public Sprite? Sprite
    {
        get;
        set => SetDrawn(ref field, value);
    }

    /// <summary>Multiplies the sprite's colours, alpha included.</summary>
    public Color Tint
    {
        get;
        set => SetDrawn(ref field, value);
    } = Color.White;

    /// <summary>Keeps the sprite's proportions, centred in the rectangle, instead of stretching it.</summary>
    public bool PreserveAspect
    {
        get;
        set => SetDrawn(ref field, value);
    }

    public ImageFill FillMethod
    {
        get;
        set => SetDrawn(ref field, value);
    }

    /// <summary>From 0 (nothing shown) to 1 (all of it).</summary>
    public float FillAmount
    {
        get;
        set => SetDrawn(ref field, Math.Clamp(value, 0, 1));
    } = 1;

    /// <summary>Fills from the right, the top, or anticlockwise.</summary>
    public bool FillReversed
    {
        get;
        set => SetDrawn(ref field, value);
    }

    public override void Draw(SKCanvas canvas, in DrawContext context)
    {
        if (FillMethod != ImageFill.Whole && FillAmount <= 0)
            return;

        var box = Fitted(context.Bounds);
        var clipped = FillMethod != ImageFill.Whole && FillAmount < 1;
        if (clipped)
        {
            canvas.Save();
            ClipFill(canvas, box);
        }

        var tint = context.Paint(Tint);
        if (Sprite is null)
        {
            paint.ColorFilter = null;
            paint.Color = context.Disabled ? context.Paint(Shapes.Disable(Tint)) : tint;
            canvas.DrawRect(box, paint);
        }
        else
        {
            UpdateFilter(tint, context.Disabled);
            paint.Color = SKColors.White;
            Sprite.Draw(canvas, box, paint);
        }

        if (clipped)
            canvas.Restore();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        filter?.Dispose();
        paint.Dispose();
        sweep?.Dispose();
    }

    private SKRect Fitted(SKRect bounds)
    {
        if (!PreserveAspect || Sprite is not { Size: { X: > 0, Y: > 0 } size })
            return bounds;

        var scale = MathF.Min(bounds.Width / size.X, bounds.Height / size.Y);
        var (width, height) = (size.X * scale, size.Y * scale);
        return SKRect.Create(bounds.MidX - width / 2, bounds.MidY - height / 2, width, height);
    }

    private void ClipFill(SKCanvas canvas, SKRect box)
    {
        switch (FillMethod)
        {
            case ImageFill.Horizontal:
                var width = box.Width * FillAmount;
                canvas.ClipRect(FillReversed ? SKRect.Create(box.Right - width, box.Top, width, box.Height) : box with { Right = box.Left + width });
                break;
            case ImageFill.Vertical:
                var height = box.Height * FillAmount;
                canvas.ClipRect(FillReversed ? box with { Bottom = box.Top + height } : SKRect.Create(box.Left, box.Bottom - height, box.Width, height));
                break;
            case ImageFill.Radial:
                // A pie large enough to cover the box, swept from twelve o'clock; Skia's angles run clockwise on screen.
                if (sweep is null || sweepKey != (box, FillAmount, FillReversed))
                {
                    sweepKey = (box, FillAmount, FillReversed);
                    var reach = MathF.Sqrt(box.Width * box.Width + box.Height * box.Height) / 2 + 1;
                    using var builder = new SKPathBuilder();
                    builder.MoveTo(box.MidX, box.MidY);
                    builder.ArcTo(SKRect.Create(box.MidX - reach, box.MidY - reach, 2 * reach, 2 * reach), -90, (FillReversed ? -360 : 360) * FillAmount, forceMoveTo: false);
                    builder.Close();
                    sweep?.Dispose();
                    sweep = builder.Detach();
                }

                canvas.ClipPath(sweep, antialias: true);
                break;
        }
    }

    private void UpdateFilter(SKColor tint, bool disabled)
    {
        // The filter is held here: asking the paint for it would wrap it anew each time the collector has let the wrapper go.
        if (filter is not null && tint == filterColor && disabled == filterDisabled)
            return;

        filterColor = tint;
        filterDisabled = disabled;
        filter?.Dispose();
        var modulate = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        filter = disabled ? SKColorFilter.CreateCompose(Desaturate, modulate) : modulate;
        paint.ColorFilter = filter;
    }
}

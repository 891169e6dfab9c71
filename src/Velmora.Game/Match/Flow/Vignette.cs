using SkiaSharp;
using Velmora.Engine;
using Velmora.Engine.Widgets;

namespace Velmora.Game.Match.Flow;

/// <summary>A soft darkening of the screen's edges and corners over the court, clear in the middle; it takes no touches.</summary>
[ReportsRedraws]
public sealed class Vignette : Widget
{
    private readonly SKPaint paint = new() { IsAntialias = true };
    private SKRect drawnFor;

    public Vignette()
    {
        Stretch();
        BlocksRaycasts = false;
    }

    public override void Draw(SKCanvas canvas, in DrawContext context)
    {
        var box = context.Bounds;
        if (box.Width <= 0 || box.Height <= 0)
            return;
        if (drawnFor != box)
        {
            drawnFor = box;
            // An ellipse over the whole screen: a circle's gradient stretched to the screen's proportions.
            var radius = box.Width / 2 * 1.15f;
            var stretch = SKMatrix.CreateScale(1, box.Height / box.Width, box.MidX, box.MidY);
            paint.Shader?.Dispose();
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(box.MidX, box.MidY), radius,
                [SKColors.Transparent, SKColors.Transparent, new SKColor(0, 0, 0, 90), new SKColor(0, 0, 0, 170)], [0, 0.55f, 0.85f, 1],
                SKShaderTileMode.Clamp, stretch);
        }

        paint.Color = context.Paint(Color.White);
        canvas.DrawRect(box, paint);
    }
}

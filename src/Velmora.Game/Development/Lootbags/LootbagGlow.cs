/*
 * Draws sixteen thin wedges and a round halo over them, each filled with a gradient that fades to
 * nothing at its rim. The path and the shaders are kept between frames; Draw rebuilds them when
 * the bounds differ from drawnFor, which setting Colour empties. A fade alone therefore needs no
 * rebuild.
 */
using SkiaSharp;
using Velmora.Engine;
using Velmora.Engine.Widgets;

namespace Velmora.Game.Development.Lootbags;

/// <summary>The light behind the bag: a soft halo in the bag's colour and sixteen rays that turn with the widget.</summary>
public sealed class LootbagGlow : Widget
{
    private const int Rays = 16;

    private readonly SKPaint halo = new() { IsAntialias = true };
    private readonly SKPaint rays = new() { IsAntialias = true };
    private SKPath rayPath = new();
    private Color colour = Color.White;
    private SKRect drawnFor;

    public Color Colour
    {
        get => colour;
        set
        {
            colour = value;
            // No box that passes the width check in Draw equals the empty one, so the next Draw
            // rebuilds the shaders in the new colour.
            drawnFor = SKRect.Empty;
        }
    }

    public override void Draw(SKCanvas canvas, in DrawContext context)
    {
        var box = context.Bounds;
        if (box.Width <= 0)
            return;
        var centre = new SKPoint(box.MidX, box.MidY);
        var radius = Math.Min(box.Width, box.Height) / 2;
        if (drawnFor != box)
        {
            drawnFor = box;
            using var builder = new SKPathBuilder();
            for (var i = 0; i < Rays; i++)
            {
                var a = MathF.Tau * i / Rays;
                // Half a ray's angle: 45% of 11.25 degrees, about 5. Each ray so spans about 10 of
                // its 22.5 degrees and leaves a gap of about 12.
                var half = MathF.PI / Rays * 0.45f;
                builder.MoveTo(centre);
                builder.LineTo(centre.X + (MathF.Cos(a - half) * radius), centre.Y + (MathF.Sin(a - half) * radius));
                builder.LineTo(centre.X + (MathF.Cos(a + half) * radius), centre.Y + (MathF.Sin(a + half) * radius));
                builder.Close();
            }

            rayPath.Dispose();
            rayPath = builder.Detach();

            var bright = Color.Lerp(colour, Color.White, 0.55f);
            halo.Shader?.Dispose();
            halo.Shader = SKShader.CreateRadialGradient(centre, radius * 0.75f,
                [Sk(bright.WithAlpha(0.85f)), Sk(colour.WithAlpha(0.35f)), Sk(colour.WithAlpha(0))], [0, 0.45f, 1], SKShaderTileMode.Clamp);
            rays.Shader?.Dispose();
            rays.Shader = SKShader.CreateRadialGradient(centre, radius,
                [Sk(Color.White.WithAlpha(0.55f)), Sk(bright.WithAlpha(0.18f)), Sk(bright.WithAlpha(0))], [0, 0.55f, 1], SKShaderTileMode.Clamp);
        }

        // The shaders keep their colours; the widget's fade comes through the paints.
        halo.Color = rays.Color = context.Paint(Color.White);

        canvas.DrawPath(rayPath, rays);
        canvas.DrawCircle(centre, radius * 0.75f, halo);
    }

    /// <summary>
    /// Converts through a context of its own and not the one being drawn with, so the fade of the
    /// moment is not baked into the kept shaders.
    /// </summary>
    private static SKColor Sk(Color c) => new DrawContext(SKRect.Empty, 1, false, 1).Paint(c);
}

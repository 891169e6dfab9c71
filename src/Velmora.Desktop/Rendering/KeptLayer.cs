using SkiaSharp;

namespace Velmora.Desktop.Rendering;

/// <summary>
/// The interface's last picture, kept in a texture and laid over the 3D part again while the interface would draw the same.
/// </summary>
/// <remarks>
/// In software rendering every full-window layer of widgets costs milliseconds of filling pixels, and a resting menu has
/// several; one copy of the kept picture costs one. A screen that changes now and then, such as for a caret's blink, is
/// drawn into the texture on the frame it changes; one that changes frame after frame is drawn straight into the window, so
/// that it costs no more than it would without the texture.
/// </remarks>
internal sealed class KeptLayer(GRContext skia) : IDisposable
{
    private SKSurface? surface;
    private SKSizeI size;
    private ICanvasLayer? last;
    private bool kept;
    private bool restedBefore;

    public void Draw(SKCanvas target, ICanvasLayer layer, int width, int height)
    {
        // Asked every frame, so that the layer compares with the frame just before.
        var asBefore = layer.DrawsAsBefore(width, height) && layer == last;
        last = layer;
        var rested = restedBefore;
        restedBefore = asBefore;
        if (!asBefore)
            kept = false;

        if (!kept && !asBefore && !rested)
        {
            layer.Draw(target, width, height);
            return;
        }

        if (!kept)
            Keep(layer, width, height);
        target.DrawSurface(surface!, 0, 0);
    }

    /// <summary>Drops the kept picture, so that the next frame is drawn afresh.</summary>
    public void Forget()
    {
        (last, kept, restedBefore) = (null, false, false);
    }

    public void Dispose() => surface?.Dispose();

    private void Keep(ICanvasLayer layer, int width, int height)
    {
        if (surface is null || size != new SKSizeI(width, height))
        {
            surface?.Dispose();
            size = new SKSizeI(width, height);
            surface = SKSurface.Create(skia, true, new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
                ?? throw new InvalidOperationException("Skia could not make a texture for the interface.");
        }

        surface.Canvas.Clear(SKColors.Transparent);
        layer.Draw(surface.Canvas, width, height);
        kept = true;
    }
}

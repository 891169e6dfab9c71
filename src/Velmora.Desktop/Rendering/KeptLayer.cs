using SkiaSharp;
using Velmora.Engine.Widgets;

namespace Velmora.Desktop.Rendering;

/// <summary>Keeps the pictures of the interface in textures of the window's own GL context, for the widgets last drawn.</summary>
internal sealed class KeptLayer(GRContext skia) : IDisposable
{
    private KeptInterface? kept;

    /// <summary>Draws the widgets; true where kept pictures were shown.</summary>
    public bool Draw(SKCanvas target, WidgetStage widgets, int width, int height)
    {
        if (kept?.Widgets != widgets)
        {
            kept?.Dispose();
            kept = new KeptInterface(widgets, info => SKSurface.Create(skia, true, info));
        }

        return kept.Draw(target, new(width, height));
    }

    /// <summary>Drops the kept pictures, so that the next frame is drawn afresh.</summary>
    public void Forget() => kept?.Forget();

    public void Dispose() => kept?.Dispose();
}

using SkiaSharp;

namespace Velmora.Desktop.Rendering;

/// <summary>The interface part of a frame, drawn over the 3D part.</summary>
public interface ICanvasLayer
{
    /// <param name="canvas">Its origin is the window's top left corner, in pixels.</param>
    void Draw(SKCanvas canvas, int pixelWidth, int pixelHeight);

    /// <summary>
    /// Whether drawing now would give the same picture as when last asked, so that the window may show its last picture
    /// again; asked once a frame before drawing. A layer that cannot tell says no, and is drawn afresh every frame.
    /// </summary>
    bool DrawsAsBefore(int pixelWidth, int pixelHeight) => false;
}

using SkiaSharp;

namespace Velmora.Desktop.Rendering;

/// <summary>The interface part of a frame, drawn over the 3D part.</summary>
public interface ICanvasLayer
{
    /// <param name="canvas">Its origin is the window's top left corner, in pixels.</param>
    void Draw(SKCanvas canvas, int pixelWidth, int pixelHeight);
}

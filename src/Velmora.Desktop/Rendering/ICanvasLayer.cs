using SkiaSharp;
using Velmora.Engine.Widgets;

namespace Velmora.Desktop.Rendering;

/// <summary>The interface part of a frame, drawn over the 3D part.</summary>
public interface ICanvasLayer
{
    /// <summary>The game's widgets, if this layer draws them; the window then keeps pictures of what does not change.</summary>
    WidgetStage? Widgets => null;

    /// <param name="canvas">Its origin is the window's top left corner, in pixels.</param>
    void Draw(SKCanvas canvas, int pixelWidth, int pixelHeight);
}

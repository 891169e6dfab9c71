using SkiaSharp;
using Velmora.Engine.Widgets;

namespace Velmora.Desktop.Rendering;

/// <summary>The game's widgets as the interface part of a frame.</summary>
public sealed class WidgetLayer(WidgetStage widgets) : ICanvasLayer
{
    public WidgetStage Widgets => widgets;

    public void Draw(SKCanvas canvas, int pixelWidth, int pixelHeight) => widgets.Draw(canvas, new(pixelWidth, pixelHeight));
}

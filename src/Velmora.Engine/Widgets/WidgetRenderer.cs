using System.Numerics;
using SkiaSharp;

namespace Velmora.Engine.Widgets;

/// <summary>Draws the live canvases into a picture in memory, as the window would show them at that size.</summary>
public static class WidgetRenderer
{
    /// <summary>A picture of every live canvas of the stage; <paramref name="background"/> shows where nothing is drawn.</summary>
    public static SKImage RenderToImage(Stage stage, int width, int height, SKColor? background = null) =>
        Render(stage, null, width, height, background);

    /// <summary>A picture of one canvas alone, its lifted subtrees included, as the window would show it.</summary>
    public static SKImage RenderToImage(Canvas canvas, int width, int height, SKColor? background = null) =>
        Render(canvas.Stage, canvas, width, height, background);

    /// <summary>Writes the picture as a PNG file.</summary>
    public static void SavePng(SKImage image, string path)
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    private static SKImage Render(Stage stage, Canvas? only, int width, int height, SKColor? background)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"Skia could not make a {width}x{height} picture.");
        surface.Canvas.Clear(background ?? SKColors.Black);
        stage.Widgets.Draw(surface.Canvas, new Vector2(width, height), only);
        surface.Canvas.Flush();
        return surface.Snapshot();
    }
}

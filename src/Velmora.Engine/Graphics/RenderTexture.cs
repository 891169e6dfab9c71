using SkiaSharp;

namespace Velmora.Engine.Graphics;

/// <summary>What a camera renders into instead of the screen: a portrait, a lootbag, a reward card.</summary>
/// <remarks>
/// Cleared to transparent where nothing was drawn when the camera's clear colour is. The renderer hands the picture back
/// through <see cref="Store"/>, so that widgets can draw it with Skia.
/// </remarks>
public sealed class RenderTexture(int width, int height)
{
    private SKBitmap? pixels;
    private SKImage? snapshot;

    public int Width { get; private set; } = Math.Max(1, width);

    public int Height { get; private set; } = Math.Max(1, height);

    /// <summary>The last picture rendered, premultiplied and updated in place; null until the first render. Widgets draw this.</summary>
    public SKBitmap? Bitmap => pixels;

    /// <summary>A copy of the last picture that later renders leave alone, for saving or comparing; null until the first render.</summary>
    public SKImage? Image => snapshot ??= pixels is null ? null : SKImage.FromBitmap(pixels);

    /// <summary>Grows with every render, so that a widget knows when to draw again.</summary>
    public int Version { get; private set; }

    public void Resize(int newWidth, int newHeight)
    {
        (Width, Height) = (Math.Max(1, newWidth), Math.Max(1, newHeight));
        Version++;
    }

    /// <summary>Takes a rendered picture of <see cref="Width"/> by <see cref="Height"/> premultiplied RGBA pixels.</summary>
    /// <param name="bottomUp">Rows run from the bottom of the picture up, as a graphics card reads them back.</param>
    public void Store(ReadOnlySpan<byte> rgba, bool bottomUp)
    {
        var stride = Width * 4;
        if (rgba.Length < stride * Height)
            throw new ArgumentException("The picture is smaller than the render texture.", nameof(rgba));

        if (pixels is null || pixels.Width != Width || pixels.Height != Height)
        {
            pixels?.Dispose();
            pixels = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        }

        var target = pixels.GetPixelSpan();
        for (var row = 0; row < Height; row++)
        {
            var source = bottomUp ? Height - 1 - row : row;
            rgba.Slice(source * stride, stride).CopyTo(target.Slice(row * stride, stride));
        }

        // Skia caches what it uploads by the bitmap's generation, which this moves on.
        pixels.NotifyPixelsChanged();
        snapshot?.Dispose();
        snapshot = null;
        Version++;
    }

    /// <summary>The colour of one pixel of the last render, counted from the top left.</summary>
    public SKColor GetPixel(int x, int y) => pixels?.GetPixel(x, y) ?? SKColors.Transparent;
}

using SkiaSharp;

namespace Velmora.Engine.Graphics;

/// <summary>A picture that a material lays over a mesh: a Skia image, replaced whole when it changes.</summary>
public sealed class Texture
{
    private Texture(SKImage image, SamplerSettings sampler)
    {
        Image = image;
        Sampler = sampler;
    }

    /// <summary>A raster image; its first row is the top of the picture, which meets texture coordinate v = 1.</summary>
    public SKImage Image { get; private set; }

    public int Width => Image.Width;

    public int Height => Image.Height;

    public SamplerSettings Sampler
    {
        get;
        set
        {
            field = value;
            Version++;
        }
    }

    /// <summary>Grows with every change, so that a renderer knows when its copy is stale.</summary>
    public int Version { get; private set; }

    public static Texture FromImage(SKImage image, SamplerSettings? sampler = null) =>
        new(image.IsTextureBacked ? image.ToRasterImage() : image, sampler ?? SamplerSettings.Default);

    public static Texture FromBitmap(SKBitmap bitmap, SamplerSettings? sampler = null) =>
        new(SKImage.FromBitmap(bitmap), sampler ?? SamplerSettings.Default);

    /// <summary>A texture drawn in code with Skia, on a transparent canvas of that many pixels.</summary>
    public static Texture Draw(int width, int height, Action<SKCanvas> draw, SamplerSettings? sampler = null) =>
        new(Paint(width, height, draw), sampler ?? SamplerSettings.Default);

    public static Texture Solid(Color color) => Draw(4, 4, canvas => canvas.Clear(ToSkia(color)), SamplerSettings.Flat);

    public static SKColor ToSkia(Color color) =>
        new(Engine.Color.ToByte(color.R), Engine.Color.ToByte(color.G), Engine.Color.ToByte(color.B), Engine.Color.ToByte(color.A));

    /// <summary>Swaps the picture; the old one is released.</summary>
    public void Replace(SKImage image)
    {
        if (image == Image)
            return;
        var old = Image;
        Image = image.IsTextureBacked ? image.ToRasterImage() : image;
        old.Dispose();
        Version++;
    }

    internal static SKImage Paint(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new ArgumentException($"A texture of {width}x{height} pixels cannot be drawn.");
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        return surface.Snapshot();
    }
}

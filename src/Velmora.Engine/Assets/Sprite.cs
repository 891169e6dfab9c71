using System.Numerics;
using SkiaSharp;
using Svg.Skia;

namespace Velmora.Engine.Assets;

/// <summary>A picture that widgets and rich text draw at any size: a vector drawing, or a region of a bitmap.</summary>
/// <remarks>Vector sprites stay sharp however far the canvas is scaled; they are the game's usual kind.</remarks>
public sealed class Sprite
{
    private readonly SKPicture? picture;
    private readonly SKImage? image;
    private readonly SKRect source;

    private Sprite(string name, SKPicture? picture, SKImage? image, SKRect source)
    {
        Name = name;
        this.picture = picture;
        this.image = image;
        this.source = source;
    }

    public string Name { get; }

    /// <summary>The size the picture was drawn at, in canvas units.</summary>
    public Vector2 Size => new(source.Width, source.Height);

    /// <summary>Reads an SVG document; its view box becomes the sprite's size.</summary>
    public static Sprite FromSvg(string name, string svg)
    {
        using var document = new SKSvg();
        var drawing = document.FromSvg(svg) ?? throw new FormatException($"The picture \"{name}\" is not a readable SVG document.");

        // The document owns its picture; record a copy that outlives it.
        using var recorder = new SKPictureRecorder();
        var bounds = drawing.CullRect;
        recorder.BeginRecording(bounds).DrawPicture(drawing);
        return new Sprite(name, recorder.EndRecording(), null, bounds);
    }

    public static Sprite FromPicture(string name, SKPicture picture, SKRect bounds) => new(name, picture, null, bounds);

    /// <summary>A whole bitmap, or the region of it given in pixels.</summary>
    public static Sprite FromImage(string name, SKImage image, SKRectI? region = null) =>
        new(name, null, image, region ?? new SKRectI(0, 0, image.Width, image.Height));

    /// <summary>Draws the sprite stretched into a rectangle of the canvas; a paint can tint or fade it.</summary>
    public void Draw(SKCanvas canvas, SKRect destination, SKPaint? paint = null)
    {
        if (destination.Width <= 0 || destination.Height <= 0 || source.Width <= 0 || source.Height <= 0)
            return;

        if (image is not null)
        {
            canvas.DrawImage(image, source, destination, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            return;
        }

        var scale = SKMatrix.CreateScale(destination.Width / source.Width, destination.Height / source.Height);
        var matrix = SKMatrix.CreateTranslation(-source.Left, -source.Top).PostConcat(scale)
            .PostConcat(SKMatrix.CreateTranslation(destination.Left, destination.Top));
        canvas.DrawPicture(picture, in matrix, paint);
    }
}

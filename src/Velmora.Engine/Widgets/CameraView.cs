using SkiaSharp;
using Velmora.Engine.Graphics;

namespace Velmora.Engine.Widgets;

/// <summary>Shows what a 3D camera renders into its texture: a player's portrait, a lootbag, a reward card.</summary>
/// <remarks>
/// The camera draws into a <see cref="RenderTexture"/> (one is made for it if it has none); where it cleared to transparent the
/// widgets behind show through. Before the first render the view is empty.
/// </remarks>
public sealed class CameraView : Widget
{
    private readonly SKPaint paint = new() { IsAntialias = true };
    private RenderTexture? noted;

    public CameraView(Camera3D? camera = null) => Camera = camera;

    public Camera3D? Camera
    {
        get;
        set
        {
            field = value;
            Redraw();
            if (value is { Target: null })
                value.Target = new RenderTexture(512, 512);
        }
    }

    /// <summary>Keeps the picture's proportions, centred, instead of stretching it over the widget.</summary>
    public bool PreserveAspect
    {
        get;
        set => SetDrawn(ref field, value);
    } = true;

    /// <summary>Resizes the camera's texture to the pixels the widget covers, so that the picture stays sharp at any window size.</summary>
    public bool MatchPixels
    {
        get;
        set => SetDrawn(ref field, value);
    }

    public override void Draw(SKCanvas canvas, in DrawContext context)
    {
        if (Camera?.Target is not { } texture)
            return;

        if (MatchPixels)
        {
            var pixels = new System.Numerics.Vector2(context.Bounds.Width, context.Bounds.Height) * context.PixelsPerUnit;
            var (width, height) = ((int)MathF.Ceiling(pixels.X), (int)MathF.Ceiling(pixels.Y));
            if (width > 0 && height > 0 && (width, height) != (texture.Width, texture.Height))
                texture.Resize(width, height);
        }

        // The render's own picture, made once per render: drawing the bitmap itself would copy its pixels on every draw.
        if (texture.Image is not { } picture)
            return;

        paint.Color = context.Paint(Color.White);
        canvas.DrawImage(picture, Fitted(context.Bounds, picture), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
    }

    /// <remarks>Every render of the camera is a new picture.</remarks>
    internal override void NoteLook(LookNotes notes)
    {
        var texture = Camera?.Target;
        if (texture != noted)
        {
            noted = texture;
            Redraw();
        }

        base.NoteLook(notes);
        notes.Add(texture?.Version ?? -1);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        paint.Dispose();
    }

    private SKRect Fitted(SKRect bounds, SKImage image)
    {
        if (!PreserveAspect)
            return bounds;
        var scale = MathF.Min(bounds.Width / image.Width, bounds.Height / image.Height);
        var (width, height) = (image.Width * scale, image.Height * scale);
        return SKRect.Create(bounds.MidX - width / 2, bounds.MidY - height / 2, width, height);
    }
}

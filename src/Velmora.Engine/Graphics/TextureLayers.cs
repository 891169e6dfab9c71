using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Engine.Graphics;

/// <summary>One texture made of pictures stacked in order, each tinted and optionally cut by a mask: a skin, a kit, a racket.</summary>
/// <remarks>The stack is drawn again only when something in it changed since <see cref="Result"/> was last read.</remarks>
public sealed class TextureLayers(int width, int height)
{
    /// <summary>Where each picture has anything to show, found once for each version of it.</summary>
    private static readonly ConditionalWeakTable<Texture, Drawn> DrawnAreas = [];

    private readonly List<TextureLayer> layers = [];
    private Texture? result;
    private bool stale = true;

    public int Width => width;

    public int Height => height;

    public IReadOnlyList<TextureLayer> Layers => layers;

    /// <summary>The composited texture; the same object throughout, its picture replaced when the stack changes.</summary>
    public Texture Result
    {
        get
        {
            if (stale || result is null || layers.Exists(static layer => layer.IsStale))
                Compose();
            return result!;
        }
    }

    /// <summary>Puts a layer on top of the others.</summary>
    public TextureLayer Add(Texture? image = null, Color? tint = null, Texture? mask = null)
    {
        var layer = new TextureLayer { Image = image, Tint = tint ?? Color.White, Mask = mask };
        layers.Add(layer);
        stale = true;
        return layer;
    }

    private void Compose()
    {
        var image = Texture.Paint(width, height, canvas =>
        {
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
            foreach (var layer in layers)
            {
                layer.Seen();
                if (!layer.Visible || layer.Image is null || layer.Tint.A <= 0)
                    continue;

                // Most layers show one garment and are clear elsewhere: only the part that shows is drawn.
                var (source, area) = Placed(layer.Image);
                if (source.IsEmpty)
                    continue;

                using var tint = SKColorFilter.CreateBlendMode(Texture.ToSkia(layer.Tint), SKBlendMode.Modulate);
                using var paint = new SKPaint { ColorFilter = tint };
                if (layer.Mask is null)
                {
                    canvas.DrawImage(layer.Image.Image, source, area, sampling, paint);
                    continue;
                }

                // The mask's alpha cuts the tinted picture before it joins the stack.
                canvas.SaveLayer(area, null);
                canvas.DrawImage(layer.Image.Image, source, area, sampling, paint);
                using var cut = new SKPaint { BlendMode = SKBlendMode.DstIn };
                canvas.DrawImage(layer.Mask.Image, new SKRect(0, 0, width, height), sampling, cut);
                canvas.Restore();
            }
        });

        if (result is null)
            result = Texture.FromImage(image, SamplerSettings.Flat);
        else
            result.Replace(image);
        stale = false;
    }

    /// <summary>The part of a picture that is not clear, and where that part lands on the stack, stretched to the stack's size.</summary>
    private (SKRect Source, SKRect Area) Placed(Texture picture)
    {
        var bounds = Measured(picture);
        if (bounds.IsEmpty)
            return default;
        var (x, y) = (width / (float)picture.Width, height / (float)picture.Height);
        return (bounds, new SKRect(bounds.Left * x, bounds.Top * y, bounds.Right * x, bounds.Bottom * y));
    }

    /// <summary>Where the picture has anything to show, measured once for each version of it.</summary>
    internal static SKRect Measured(Texture picture)
    {
        if (!DrawnAreas.TryGetValue(picture, out var drawn) || drawn.Version != picture.Version)
            DrawnAreas.AddOrUpdate(picture, drawn = new Drawn(picture.Version, DrawnArea(picture.Image)));
        return drawn.Bounds;
    }

    /// <summary>
    /// The smallest rectangle round every pixel that is not zero, a pixel wider for the filtering; the whole picture when its
    /// pixels cannot be read. A clear pixel of a premultiplied picture is zero in every channel.
    /// </summary>
    internal static SKRect DrawnArea(SKImage image)
    {
        var whole = new SKRect(0, 0, image.Width, image.Height);
        using var pixmap = image.PeekPixels();
        if (pixmap is null || pixmap.BytesPerPixel != 4 || pixmap.RowBytes % 4 != 0)
            return whole;

        var pixels = MemoryMarshal.Cast<byte, uint>(pixmap.GetPixelSpan());
        var stride = pixmap.RowBytes / 4;
        var (left, top, right, bottom) = (int.MaxValue, -1, -1, -1);
        for (var row = 0; row < pixmap.Height; row++)
        {
            var line = pixels.Slice(row * stride, pixmap.Width);
            var first = line.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;
            (left, right) = (Math.Min(left, first), Math.Max(right, line.LastIndexOfAnyExcept(0u)));
            top = top < 0 ? row : top;
            bottom = row;
        }

        if (right < 0)
            return SKRect.Empty;
        var area = new SKRect(left - 1, top - 1, right + 2, bottom + 2);
        area.Intersect(whole);
        return area;
    }

    private sealed record Drawn(int Version, SKRect Bounds);
}

/// <summary>A picture in a <see cref="TextureLayers"/> stack.</summary>
public sealed class TextureLayer
{
    private (int Own, int Image, int Mask) seen = (-1, -1, -1);
    private int version;

    /// <summary>The picture; it is measured as it is set, so that the frame that composites the stack does not have to.</summary>
    public Texture? Image
    {
        get => field;
        set
        {
            Change(ref field, value);
            if (value is not null)
                TextureLayers.Measured(value);
        }
    }

    /// <summary>Multiplies the picture, alpha included.</summary>
    public Color Tint { get => field; set => Change(ref field, value); } = Color.White;

    /// <summary>Keeps the picture only where the mask is opaque.</summary>
    public Texture? Mask { get => field; set => Change(ref field, value); }

    public bool Visible { get => field; set => Change(ref field, value); } = true;

    internal bool IsStale => seen != Stamp;

    /// <summary>Its own changes, and those of the pictures it shows.</summary>
    private (int Own, int Image, int Mask) Stamp => (version, Image?.Version ?? -1, Mask?.Version ?? -1);

    internal void Seen() => seen = Stamp;

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        version++;
    }
}

using SkiaSharp;

namespace Velmora.Engine.Graphics;

/// <summary>One texture made of pictures stacked in order, each tinted and optionally cut by a mask: a skin, a kit, a racket.</summary>
/// <remarks>The stack is drawn again only when something in it changed since <see cref="Result"/> was last read.</remarks>
public sealed class TextureLayers(int width, int height)
{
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
            var area = new SKRect(0, 0, width, height);
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
            foreach (var layer in layers)
            {
                layer.Seen();
                if (!layer.Visible || layer.Image is null || layer.Tint.A <= 0)
                    continue;

                using var tint = SKColorFilter.CreateBlendMode(Texture.ToSkia(layer.Tint), SKBlendMode.Modulate);
                using var paint = new SKPaint { ColorFilter = tint };
                if (layer.Mask is null)
                {
                    canvas.DrawImage(layer.Image.Image, area, sampling, paint);
                    continue;
                }

                // The mask's alpha cuts the tinted picture before it joins the stack.
                canvas.SaveLayer(area, null);
                canvas.DrawImage(layer.Image.Image, area, sampling, paint);
                using var cut = new SKPaint { BlendMode = SKBlendMode.DstIn };
                canvas.DrawImage(layer.Mask.Image, area, sampling, cut);
                canvas.Restore();
            }
        });

        if (result is null)
            result = Texture.FromImage(image, SamplerSettings.Flat);
        else
            result.Replace(image);
        stale = false;
    }
}

/// <summary>A picture in a <see cref="TextureLayers"/> stack.</summary>
public sealed class TextureLayer
{
    private (int Own, int Image, int Mask) seen = (-1, -1, -1);
    private int version;

    public Texture? Image { get => field; set => Change(ref field, value); }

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

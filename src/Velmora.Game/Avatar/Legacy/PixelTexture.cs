/*
 * Holds a picture as an array of colours that callers edit in place; edits to Pixels reach the
 * texture only when Apply is called. Read goes the other way, unpacking a texture into a new
 * array. Both flip rows between Skia's top-down order and the bottom-up order kept here.
 */
using SkiaSharp;
using Velmora.Engine;
using Velmora.Engine.Graphics;

namespace Velmora.Game.Avatar.Legacy;

/// <summary>A texture painted pixel by pixel in memory, then uploaded whole.</summary>
public sealed class PixelTexture(int width, int height, bool alpha)
{
    public int Width => width;

    public int Height => height;

    /// <summary>Rows from the bottom up, as textures count them.</summary>
    public Color[] Pixels { get; } = new Color[width * height];

    public Texture? Uploaded { get; private set; }

    public static Color[] Read(Texture texture)
    {
        using var bitmap = SKBitmap.FromImage(texture.Image);
        var pixels = new Color[bitmap.Width * bitmap.Height];
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                // In a bitmap 512 high, y = 0 reads Skia's row 511, the bottom one.
                var c = bitmap.GetPixel(x, bitmap.Height - 1 - y);
                pixels[(y * bitmap.Width) + x] = new Color(c.Red / 255f, c.Green / 255f, c.Blue / 255f, c.Alpha / 255f);
            }
        }

        return pixels;
    }

    /// <summary>
    /// Copies by flat index up to the shorter length, without scaling, so rows line up only when
    /// both widths match.
    /// </summary>
    public void SetPixels(Color[] pixels) => Array.Copy(pixels, Pixels, Math.Min(pixels.Length, Pixels.Length));

    /// <summary>Makes the painted pixels the texture's picture; a texture without alpha comes out opaque.</summary>
    public Texture Apply()
    {
        using var bitmap = new SKBitmap(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var c = Pixels[(y * width) + x];
                bitmap.SetPixel(x, height - 1 - y, new SKColor(Byte(c.R), Byte(c.G), Byte(c.B), alpha ? Byte(c.A) : (byte)255));
            }
        }

        var image = SKImage.FromBitmap(bitmap);
        // Later calls swap the picture inside the same Texture object, so a material already
        // holding it keeps its reference.
        if (Uploaded is null)
            Uploaded = Texture.FromImage(image, SamplerSettings.Flat);
        else
            Uploaded.Replace(image);
        return Uploaded;
    }

    /// <summary>
    /// Ties round to even: 0.5 gives 127.5, then 128; 1.2 gives 306, clamped to 255.
    /// </summary>
    private static byte Byte(float value) => (byte)Math.Clamp(MathF.Round(value * 255), 0, 255);
}

using Velmora.Engine;

namespace Velmora.Game.Avatar.Legacy;

/// <summary>Garment regions marked in a mask's red channel: region k by the exact value (k + 1)/17, the skin by 0.</summary>
public static class RegionMask
{
    public const int MASK_POTITKO_1 = 0;
    public const int MASK_POTITKO_2 = 1;
    public const int MASK_GATE = 2;
    public const int MASK_TRICKO_2 = 3;
    public const int MASK_TOPANKY = 4;
    public const int MASK_TRICKO = 5;
    public const int MASK_PONOZKY = 6;
    public const int MASK_CAP = 7;
    public const int MASK_SKIN = 8;

    public const float MaskStep = 1f / 17;

    /// <summary>The mask value of each region; compared exactly, so a value off by a rounding error marks no region.</summary>
    public static readonly float[] ClothMask = [.. Enumerable.Range(0, 8).Select(k => (k + 1) / 17f), 0f];

    public static bool InRegion(Color maskPixel, int region) => maskPixel.R == ClothMask[region];

    /// <summary>Each pixel of the region becomes the colour times the base pixel, channel by channel.</summary>
    public static void Tint(Color[] target, Color[] mask, Color[] basePixels, int region, Color color)
    {
        for (var i = 0; i < target.Length; i++)
        {
            if (InRegion(mask[i], region))
                target[i] = Multiply(color, basePixels[i]);
        }
    }

    /// <summary>Each pixel of the region takes the picture's pixel.</summary>
    public static void Copy(Color[] target, Color[] mask, Color[] picture, int region)
    {
        for (var i = 0; i < target.Length; i++)
        {
            if (InRegion(mask[i], region))
                target[i] = picture[i];
        }
    }

    public static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}

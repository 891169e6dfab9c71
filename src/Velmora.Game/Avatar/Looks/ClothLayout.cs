using System.Numerics;

namespace Velmora.Game.Avatar.Looks;

/// <summary>Where the cloth texture keeps each garment; every apparel picture draws only its own regions.</summary>
/// <remarks>Garments unroll round the body: across runs from the back round the right side, the front (the middle) and the left side.</remarks>
public static class ClothLayout
{
    public static readonly Vector2 Size = new(512, 1024);

    /// <summary>The shirt's body from the hem (bottom) to the shoulders (top).</summary>
    public static readonly LayoutRect ShirtBody = new(0, 0, 512, 288);

    /// <summary>Both sleeves, shoulder at the top and cuff at the bottom.</summary>
    public static readonly LayoutRect Sleeves = new(0, 288, 512, 80);

    public static readonly LayoutRect Collar = new(0, 368, 256, 24);

    public static readonly LayoutRect Hem = new(256, 368, 256, 24);

    /// <summary>The shorts from the waistband (top) down the legs to their hems.</summary>
    public static readonly LayoutRect Shorts = new(0, 392, 512, 200);

    public static readonly LayoutRect Socks = new(0, 592, 512, 96);

    /// <summary>The shoe's upper, heel (left) to toe (right).</summary>
    public static readonly LayoutRect ShoeUpper = new(0, 688, 512, 112);

    /// <summary>The sole and the toe cap, drawn by the shoe's second picture.</summary>
    public static readonly LayoutRect ShoeSole = new(0, 800, 512, 48);

    public static readonly LayoutRect Headband = new(0, 848, 512, 64);

    public static readonly LayoutRect Armband = new(0, 912, 512, 64);

    /// <summary>A plain white patch that every garment picture leaves alone, for the tags and the laces.</summary>
    public static readonly LayoutRect Spare = new(0, 976, 512, 48);
}

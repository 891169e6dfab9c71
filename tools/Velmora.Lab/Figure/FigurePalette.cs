/*
 * Holds the colours, written as 0xRRGGBB, that FigureMesh puts on body and clothes and
 * FigureRacket on the racket; both read them while building, so they end up in the meshes.
 */
using Velmora.Engine;

namespace Velmora.Lab.Figure;

/// <summary>The test figure's kit: the game's purple shirt with a lime band, dark shorts, white socks and shoes.</summary>
internal static class FigurePalette
{
    public static readonly Color Skin = Color.Hex(0xD99A73);
    public static readonly Color Lip = Color.Hex(0xA85A52);
    public static readonly Color Hair = Color.Hex(0x3B2417);
    public static readonly Color Eye = Color.Hex(0x20183A);
    public static readonly Color EyeWhite = Color.Hex(0xF4F1EC);
    public static readonly Color Shirt = Color.Hex(0x6C4BE0);
    public static readonly Color Band = Color.Hex(0xCBF243);
    public static readonly Color Shorts = Color.Hex(0x1E1750);
    public static readonly Color Sock = Color.Hex(0xF3F1FA);
    public static readonly Color Shoe = Color.Hex(0xFAFAFA);
    public static readonly Color Sole = Color.Hex(0x2B2262);
    public static readonly Color Frame = Color.Hex(0x2A2350);
    public static readonly Color Accent = Color.Hex(0xFF4D6D);
    /// <summary>
    /// The same value as Sock but a separate entry, so the strings can change without the socks.
    /// </summary>
    public static readonly Color Strings = Color.Hex(0xF3F1FA);
}

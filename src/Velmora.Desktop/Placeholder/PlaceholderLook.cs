/*
 * Holds the colours, shared by the whole process, and two Inter typefaces that belong to each
 * instance. Creating an instance loads both weights through InterTypeface, which throws when a
 * weight is missing or unreadable, so construction itself can fail.
 */
using SkiaSharp;

namespace Velmora.Desktop.Placeholder;

/// <summary>The colours and type of the stand-in screen, from the game's palette.</summary>
internal sealed class PlaceholderLook : IDisposable
{
    public static readonly SKColor BackdropTop = new(0x43, 0x30, 0x8F);
    public static readonly SKColor BackdropBottom = new(0x1C, 0x15, 0x44);
    public static readonly SKColor QuietOnDark = new(0xAB, 0x94, 0xE8);
    public static readonly SKColor Ink = new(0x2A, 0x23, 0x50);
    public static readonly SKColor InkSecondary = new(0x7A, 0x73, 0x99);
    public static readonly SKColor Well = new(0xF3, 0xF1, 0xFA);
    public static readonly SKColor Selection = new(0x6C, 0x4B, 0xE0);
    public static readonly SKColor MainAction = new(0xCB, 0xF2, 0x43);
    public static readonly SKColor MainActionHover = new(0xD8, 0xF7, 0x6E);
    public static readonly SKColor MainActionEdge = new(0x93, 0xB5, 0x1C);

    public SKTypeface Bold { get; } = InterTypeface.Load("Bold");

    public SKTypeface Regular { get; } = InterTypeface.Load("Regular");

    /// <summary>
    /// Frees the two native typefaces, so nothing may draw with them afterwards; the static colours
    /// hold no such resource and stay usable.
    /// </summary>
    public void Dispose()
    {
        Bold.Dispose();
        Regular.Dispose();
    }
}

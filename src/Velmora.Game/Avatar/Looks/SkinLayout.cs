using System.Numerics;

namespace Velmora.Game.Avatar.Looks;

/// <summary>Where the skin texture keeps each part of the body; the skin, hair and beard pictures all follow it.</summary>
/// <remarks>
/// The head is unrolled round its height: across runs from the back of the head round the right cheek, the face (the middle)
/// and the left cheek back again; down runs from the crown to the neck. Hair paints the top of it and the brows, a beard the jaw.
/// </remarks>
public static class SkinLayout
{
    public static readonly Vector2 Size = new(512, 1024);

    public static readonly LayoutRect Head = new(0, 0, 512, 320);

    /// <summary>The brows: a strip the hair picture fills in its own colour.</summary>
    public static readonly LayoutRect Brows = new(0, 320, 128, 32);

    /// <summary>The lips and the inside of the mouth.</summary>
    public static readonly LayoutRect Lips = new(128, 320, 128, 32);

    /// <summary>The nose, unrolled round its bridge across and from its root to its tip down: lit on the ridge, shaded at the sides.</summary>
    public static readonly LayoutRect Nose = new(256, 320, 64, 32);

    /// <summary>The ears, a touch warmer than the face.</summary>
    public static readonly LayoutRect Ears = new(320, 320, 128, 32);

    /// <summary>The eyes' colours: white on the left half, the iris on the right.</summary>
    public static readonly LayoutRect Eyes = new(448, 320, 64, 32);

    public static readonly LayoutRect Neck = new(0, 352, 512, 96);

    public static readonly LayoutRect Arms = new(0, 448, 512, 192);

    public static readonly LayoutRect Hands = new(0, 640, 512, 96);

    public static readonly LayoutRect Legs = new(0, 736, 512, 288);

    /// <summary>How far down the head region the face's features sit, for pictures drawn on it.</summary>
    public const float BrowLine = 0.42f;

    public const float MouthLine = 0.8f;
}

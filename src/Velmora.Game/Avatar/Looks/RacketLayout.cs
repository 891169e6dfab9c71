using System.Numerics;

namespace Velmora.Game.Avatar.Looks;

/// <summary>Where the racket texture keeps the frame, the string bed, the dampener and the grip.</summary>
public static class RacketLayout
{
    public static readonly Vector2 Size = new(256, 512);

    /// <summary>The frame unrolled along its length: the butt cap at the left, round the head, the throat at the right.</summary>
    public static readonly LayoutRect Frame = new(0, 0, 256, 192);

    /// <summary>The string bed, seen face on.</summary>
    public static readonly LayoutRect Strings = new(0, 192, 256, 192);

    public static readonly LayoutRect Dampener = new(0, 384, 256, 48);

    public static readonly LayoutRect Grip = new(0, 432, 256, 80);
}

using System.Numerics;
using SkiaSharp;

namespace Velmora.Game.Avatar.Looks;

/// <summary>A region of a texture layout, in pixels of the full-size texture with y down, as pictures are drawn.</summary>
public readonly record struct LayoutRect(float X, float Y, float Width, float Height)
{
    /// <summary>The mesh coordinate of a point of the region: <paramref name="across"/> and <paramref name="down"/> run 0 to 1 from its top left.</summary>
    /// <remarks>Meshes count v from the bottom of the picture, so the picture's rows are turned over here and nowhere else.</remarks>
    public Vector2 Uv(float across, float down, Vector2 textureSize) =>
        new((X + (across * Width)) / textureSize.X, 1 - ((Y + (down * Height)) / textureSize.Y));

    /// <summary>The region scaled onto a canvas of another size.</summary>
    public SKRect On(float scaleX, float scaleY) => SKRect.Create(X * scaleX, Y * scaleY, Width * scaleX, Height * scaleY);
}

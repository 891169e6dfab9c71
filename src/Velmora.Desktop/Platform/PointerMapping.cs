using System.Numerics;

namespace Velmora.Desktop.Platform;

/// <summary>From SDL's pointer positions to the game's: pixels up from the window's bottom left corner.</summary>
/// <remarks>On a high-density screen a window has more pixels than screen units, and the game draws and hits in pixels.</remarks>
public static class PointerMapping
{
    /// <param name="point">In screen units down from the window's top left corner, as the mouse reports it.</param>
    public static Vector2 FromWindow(Vector2 point, Vector2 windowSize, Vector2 pixelSize)
    {
        var density = pixelSize / Vector2.Max(windowSize, Vector2.One);
        return new Vector2(point.X, windowSize.Y - point.Y) * density;
    }

    /// <param name="point">From 0 to 1 across and down the window, as a touch screen reports it.</param>
    public static Vector2 FromTouch(Vector2 point, Vector2 pixelSize) => new(point.X * pixelSize.X, (1 - point.Y) * pixelSize.Y);
}

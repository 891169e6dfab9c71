using System.Numerics;

namespace Velmora.Engine.Widgets.Controls;

/// <summary>How a control tells a layout its size: a size its author gave wins over the one its content wants.</summary>
internal static class Sizing
{
    public static Vector2 Preferred(Widget control, Vector2 natural, float maxWidth)
    {
        var given = control.SizeDelta;
        var size = new Vector2(given.X > 0 ? given.X : natural.X, given.Y > 0 ? given.Y : natural.Y);
        return size with { X = Math.Min(size.X, maxWidth) };
    }
}

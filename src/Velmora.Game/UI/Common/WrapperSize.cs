using System.Numerics;
using Velmora.Engine.Widgets;

namespace Velmora.Game.UI.Common;

/// <summary>The size a widget that wraps one control asks for: a size its author gave wins over the control's own.</summary>
internal static class WrapperSize
{
    public static Vector2 Of(Widget wrapper, IMeasurable inner, float maxWidth)
    {
        var given = wrapper.SizeDelta;
        var natural = given.X > 0 ? inner.Measure(given.X) : inner.Measure(maxWidth);
        var size = new Vector2(given.X > 0 ? given.X : natural.X, given.Y > 0 ? given.Y : natural.Y);
        return size with { X = MathF.Min(size.X, maxWidth) };
    }
}

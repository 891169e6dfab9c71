using System.Numerics;

namespace Velmora.Engine.Widgets;

/// <summary>Drawing rules that several widgets share.</summary>
internal static class Shapes
{
    /// <summary>A corner radius that fits the box: a pill's is half its short side.</summary>
    public static float FitRadius(float width, float height, float radius) => MathF.Max(MathF.Min(radius, MathF.Min(width, height) / 2), 0);

    /// <summary>Whether a point lies in a rectangle with rounded corners.</summary>
    public static bool RoundedContains(Rect rect, float radius, Vector2 point)
    {
        if (!rect.Contains(point))
            return false;

        radius = FitRadius(rect.Width, rect.Height, radius);
        var inner = Vector2.Clamp(point, rect.Min + new Vector2(radius), rect.Max - new Vector2(radius));
        return Vector2.DistanceSquared(point, inner) <= radius * radius;
    }

    /// <summary>A colour as a disabled widget shows it: greyed towards the theme's disabled tone, keeping a little of its hue.</summary>
    public static Color Disable(Color color) => Color.Lerp(color, Theme.Colors.Disabled, 0.7f).WithAlpha(color.A);
}

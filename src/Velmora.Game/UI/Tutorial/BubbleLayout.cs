using System.Numerics;
using Velmora.Engine;

namespace Velmora.Game.UI.Tutorial;

/// <summary>Keeps the coach's bubble off the widget it talks about.</summary>
public static class BubbleLayout
{
    /// <summary>The smallest move that takes the bubble clear of the target and keeps it inside the screen; none when it is clear already.</summary>
    /// <remarks>Above or below comes first, since the bubble is wide; beside the target only when neither fits.</remarks>
    public static Vector2 ClearOf(Rect bubble, Rect target, Rect screen, float gap)
    {
        if (!bubble.Overlaps(target))
            return Vector2.Zero;

        var vertical = Smallest(bubble, screen, new(0, target.YMax + gap - bubble.Y), new(0, target.Y - gap - bubble.YMax));
        return vertical ?? Smallest(bubble, screen, new(target.XMax + gap - bubble.X, 0), new(target.X - gap - bubble.XMax, 0)) ?? Vector2.Zero;
    }

    private static Vector2? Smallest(Rect bubble, Rect screen, Vector2 first, Vector2 second)
    {
        var firstFits = Fits(bubble, screen, first);
        var secondFits = Fits(bubble, screen, second);
        if (firstFits && secondFits)
            return first.LengthSquared() <= second.LengthSquared() ? first : second;
        return firstFits ? first : secondFits ? second : null;
    }

    private static bool Fits(Rect bubble, Rect screen, Vector2 move) =>
        bubble.X + move.X >= screen.X && bubble.XMax + move.X <= screen.XMax && bubble.Y + move.Y >= screen.Y && bubble.YMax + move.Y <= screen.YMax;
}

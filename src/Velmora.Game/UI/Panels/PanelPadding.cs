using System.Numerics;

namespace Velmora.Game.UI.Panels;

/// <summary>Which edge of a sliding panel moves, and where it sits for a padding.</summary>
public static class PanelPadding
{
    /// <summary>The panel's offsets with one edge moved <paramref name="padding"/> in from its parent's; the others kept.</summary>
    public static (Vector2 Min, Vector2 Max) Apply(Vector2 min, Vector2 max, bool horizontal, bool inverse, float padding) =>
        (horizontal, inverse) switch
        {
            (true, true) => (min with { X = padding }, max),
            (true, false) => (min, max with { X = -padding }),
            (false, true) => (min, max with { Y = -padding }),
            _ => (min with { Y = padding }, max),
        };
}

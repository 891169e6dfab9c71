using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Lab.Monkey;

/// <summary>What a player could click now: every widget that hears clicks, is shown, takes input, and is the one a press reaches
/// at its centre or, when something lies over that, near one of its corners (a dim behind a tooltip is tapped beside it).</summary>
internal static class Targets
{
    /// <summary>A way back or out counts this much less than another button, so that a random player still gets somewhere.</summary>
    public const int WayOutWeight = 1;

    public const int ButtonWeight = 4;

    public static void Collect(Stage stage, List<(Widget Widget, Vector2 At, int Weight)> into)
    {
        into.Clear();
        stage.Widgets.Layout();
        var window = stage.Widgets.CanvasSize;
        foreach (var node in stage.Root.Descendants())
        {
            if (node is not Widget widget || widget is not IClickHandler || !widget.TakesInput)
                continue;
            if (Reachable(stage, widget, window) is { } at)
                into.Add((widget, at, IsWayOut(widget) ? WayOutWeight : ButtonWeight));
        }
    }

    private static readonly Vector2[] Spots = [new(0.5f), new(0.1f), new(0.9f, 0.1f), new(0.1f, 0.9f), new(0.9f)];

    private static Vector2? Reachable(Stage stage, Widget widget, Vector2 window)
    {
        var rect = widget.LocalRect;
        foreach (var spot in Spots)
        {
            var at = widget.LocalToCanvas(rect.Min + (rect.Size * spot));
            if (at.X >= 0 && at.Y >= 0 && at.X < window.X && at.Y < window.Y && ClickTaker(stage.Widgets.HitTest(at)) == widget)
                return at;
        }

        return null;
    }

    /// <summary>The widget that a press at a point reaches: the one hit, or the nearest above it that hears clicks.</summary>
    private static Widget? ClickTaker(Widget? hit)
    {
        while (hit is not null and not IClickHandler)
            hit = hit.ParentWidget;
        return hit is { TakesInput: true } ? hit : null;
    }

    /// <summary>A dialog's cross or an arrow back, both icon buttons.</summary>
    private static bool IsWayOut(Widget widget) =>
        widget is Button { Style: ButtonStyle.Icon, Icon.Name: var name }
        && (name.Contains("close", StringComparison.OrdinalIgnoreCase) || name.Contains("back", StringComparison.OrdinalIgnoreCase));
}

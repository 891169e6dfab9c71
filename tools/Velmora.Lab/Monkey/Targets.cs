using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Lab.Monkey;

/// <summary>What a player could click now: every widget that hears clicks, is shown, takes input and is the one hit at its centre.</summary>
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
            var at = widget.LocalToCanvas(widget.LocalRect.Center);
            if (at.X < 0 || at.Y < 0 || at.X >= window.X || at.Y >= window.Y)
                continue;
            if (ClickTaker(stage.Widgets.HitTest(at)) != widget)
                continue;
            into.Add((widget, at, IsWayOut(widget) ? WayOutWeight : ButtonWeight));
        }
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

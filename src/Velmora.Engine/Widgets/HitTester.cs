/*
 * Searches every canvas once per band, from the highest band to the lowest, and returns the first
 * hit or null. Within a band later canvases come first, and a canvas's lifted input roots are
 * tried before the canvas itself. Each try walks one subtree recursively in the canvas's own
 * coordinates.
 */
using System.Numerics;

namespace Velmora.Engine.Widgets;

/// <summary>Finds the widget that the pointer meets first: bands from the top down, and in each the last drawn first.</summary>
internal static class HitTester
{
    public static Widget? Find(IReadOnlyList<Canvas> canvases, Vector2 point)
    {
        for (var band = DrawLayer.ServicePanels; band >= DrawLayer.Screen; band--)
        {
            for (var i = canvases.Count - 1; i >= 0; i--)
            {
                var canvas = canvases[i];
                for (var r = canvas.InputRoots.Count - 1; r >= 0; r--)
                {
                    var root = canvas.InputRoots[r];
                    if (root.InputLayerOverride == band && IsOpenAbove(root) && Find(root, root, point) is { } lifted)
                        return lifted;
                }

                if (canvas.Band == band && Find(canvas, canvas, point) is { } hit)
                    return hit;
            }
        }

        return null;
    }

    // A lifted subtree leaves the masks above it behind, but not their visibility, fading or blocking.
    private static bool IsOpenAbove(Widget root) =>
        root.ParentWidget is not { } parent || (parent.VisibleInTree && parent.BlocksRaycastsInTree && parent.AlphaInTree > 0);

    private static Widget? Find(Widget widget, Widget root, Vector2 point)
    {
        // Failing here rules out the whole subtree, not just this widget.
        if (!widget.ActiveInTree || !widget.Visible || !widget.BlocksRaycasts || widget.Alpha <= 0 || widget.IsFlat)
            return null;
        // Such a widget is searched from its own band, so meeting it here would give it the wrong
        // order; the root is exempt, as the search starts there.
        if (widget != root && (widget.InputLayerOverride is not null || widget is Canvas))
            return null;

        var local = widget.CanvasToLocal(point);
        var children = widget.Children;
        // Outside the clip the children are skipped, yet the widget itself is still tested below.
        if (children.Count > 0 && (!widget.ClipsChildren || widget.ClipContains(local)))
        {
            for (var i = children.Count - 1; i >= 0; i--)
            {
                if (children[i] is Widget child && Find(child, root, point) is { } hit)
                    return hit;
            }
        }

        return widget.RaycastTarget && widget.HitContains(local) ? widget : null;
    }
}

using System.Numerics;
using Velmora.Engine.Widgets;

namespace Velmora.Game.Career.Common;

/// <summary>Puts widgets into their parent's box by anchors and edges, y up.</summary>
internal static class Place
{
    /// <summary>Spans the parent between two anchor points, inset by the offsets from them.</summary>
    public static T Span<T>(this T widget, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin = default, Vector2 offsetMax = default)
        where T : Widget
    {
        widget.AnchorMin = anchorMin;
        widget.AnchorMax = anchorMax;
        widget.OffsetMin = offsetMin;
        widget.OffsetMax = offsetMax;
        return widget;
    }

    /// <summary>A fixed size at one anchor point of the parent, with its own pivot there.</summary>
    public static T At<T>(this T widget, Vector2 anchor, Vector2 size, Vector2 position = default, Vector2? pivot = null)
        where T : Widget
    {
        widget.AnchorMin = anchor;
        widget.AnchorMax = anchor;
        widget.Pivot = pivot ?? anchor;
        widget.SizeDelta = size;
        widget.AnchoredPosition = position;
        return widget;
    }

    /// <summary>A band along the top of the parent, this tall.</summary>
    public static T Top<T>(this T widget, float height, float inset = 0)
        where T : Widget =>
        widget.Span(new Vector2(0, 1), Vector2.One, new Vector2(inset, -height), new Vector2(-inset, 0));
}

using System.Numerics;
using SkiaSharp;

namespace Velmora.Engine.Widgets;

// A widget that clips its children, such as a mask, clips their drawing and their input alike, except for a subtree that
// is drawn or hit in another band.
public partial class Widget
{
    protected internal virtual bool ClipsChildren => false;

    /// <summary>Narrows the canvas's clip for the children; the canvas is in this widget's drawing space.</summary>
    protected internal virtual void ClipChildren(SKCanvas canvas, in DrawContext context)
    {
    }

    /// <summary>Whether a point of this widget's own space lies inside the clip that it gives its children.</summary>
    protected internal virtual bool ClipContains(Vector2 local) => true;

    /// <summary>Whether the pointer, at a point of this widget's own space, is on it; by default anywhere in its rectangle.</summary>
    protected internal virtual bool HitContains(Vector2 local) => LocalRect.Contains(local);
}

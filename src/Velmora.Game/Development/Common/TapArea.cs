/*
 * Stretches over its parent as a raycast target with no drawing of its own, and raises Tapped for
 * each click.
 */
using Velmora.Engine;
using Velmora.Engine.Widgets;

namespace Velmora.Game.Development.Common;

/// <summary>An invisible surface that takes taps.</summary>
public sealed class TapArea : Widget, IClickHandler
{
    public TapArea()
    {
        RaycastTarget = true;
        Stretch();
    }

    public GameEvent Tapped { get; } = new();

    void IClickHandler.OnClick(PointerEvent pointer) => Tapped.Raise();
}

/*
 * Tints and scales its own picture in answer to pointer events and raises Clicked on a tap. Hover
 * sets only the tint and press only the scale, so the two effects combine without any stored
 * state.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Assets;
using Velmora.Engine.Widgets;

namespace Velmora.Game.UI.Bars;

/// <summary>A bare picture on a bar that acts as a button: brighter under the pointer, smaller while held.</summary>
public sealed class BarIconButton : Image, IClickHandler, IHoverHandler, IPressHandler
{
    public BarIconButton(Sprite icon)
        : base(icon)
    {
        PreserveAspect = true;
        SizeDelta = new Vector2(64);
        Tint = Dimmed;
    }

    public GameEvent Clicked { get; } = new();

    /// <summary>
    /// White at 85% alpha, which leaves full white on hover as the brighter step.
    /// </summary>
    private static Color Dimmed => Color.White.WithAlpha(0.85f);

    void IClickHandler.OnClick(PointerEvent pointer) => Clicked.Raise();

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => Tint = Color.White;

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => Tint = Dimmed;

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Scale = new Vector2(0.92f);

    void IPressHandler.OnPointerUp(PointerEvent pointer) => Scale = Vector2.One;
}

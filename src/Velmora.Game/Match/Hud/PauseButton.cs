/*
 * Draws the pause button and turns pointer events into colour, scale and a Clicked event. It does
 * not pause anything itself: GameScreen listens to Clicked and opens the pause dialog.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Widgets;

namespace Velmora.Game.Match.Hud;

/// <summary>The round pause button in the top right corner, where a swipe never starts.</summary>
public sealed class PauseButton : Panel, IClickHandler, IHoverHandler, IPressHandler
{
    private static readonly Color Rest = Theme.Colors.Bar.WithAlpha(0.85f);
    private static readonly Color Hover = Theme.Colors.Pill;

    public PauseButton()
    {
        Fill = Rest;
        // Half the side makes the square a circle: 96 / 2 = 48.
        Radius = GameScreen.PauseSize / 2;
        Shadow = Theme.Shadows.Raised;
        // The button takes the pointer and its icon does not, so GameScreen finds a widget under
        // the finger and starts no swipe cursor.
        RaycastTarget = true;
        var icon = Add(new Image(MatchArt.Get("pause")) { PreserveAspect = true, RaycastTarget = false });
        icon.Stretch(20);
    }

    public GameEvent Clicked { get; } = new();

    void IClickHandler.OnClick(PointerEvent pointer) => Clicked.Raise();

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => Fill = Hover;

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => Fill = Rest;

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Scale = new Vector2(0.92f);

    void IPressHandler.OnPointerUp(PointerEvent pointer) => Scale = Vector2.One;
}

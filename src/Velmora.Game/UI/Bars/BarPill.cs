/*
 * Lays out a label and an optional plus button in a stretched row, and reports the row's width as
 * its own so that a layout can fit the pill to its figure. The pill's own taps raise Clicked,
 * while the plus is a separate button with its own events. Hover changes only the fill and press
 * only the scale.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.Bars;

/// <summary>One figure of the top bar: a pill with a label that carries its own icon, and an optional plus button to get more.</summary>
public sealed class BarPill : Panel, IMeasurable, IClickHandler, IHoverHandler, IPressHandler
{
    public const float Height = 64;

    private readonly Row row;

    public BarPill(SpriteSheet icons, bool withPlus)
    {
        Fill = Theme.Colors.Pill;
        Radius = Theme.Radius.Pill;
        // With a plus, the end padding of 6 equals the gap above and below the button: (64 - 52) /
        // 2 = 6.
        row = Add(new Row
        {
            Padding = new Insets(Theme.Space(2), 0, withPlus ? 6 : Theme.Space(3), 0),
            Spacing = Theme.Space(2),
        });
        row.Stretch();
        var figure = Styles.From(Theme.Text.Body, Color.White) with { Size = 34, Wrap = false, VerticalAlign = TextVerticalAlign.Middle };
        Value = row.Add(new Label(string.Empty, figure) { Sprites = icons });
        if (withPlus)
            Plus = row.Add(new Button(ButtonStyle.Icon) { Icon = FrameArt.Get("plus"), SizeDelta = new Vector2(52) });
    }

    public Label Value { get; }

    /// <summary>
    /// Null when the pill was built without a plus, so callers must check before listening to it.
    /// </summary>
    public Button? Plus { get; }

    /// <summary>A tap on the pill itself, away from its plus.</summary>
    public GameEvent Clicked { get; } = new();

    /// <summary>
    /// The width follows the row's content, but the height stays at 64 whatever the row measures.
    /// </summary>
    public Vector2 Measure(float maxWidth) => row.Measure(maxWidth) with { Y = Height };

    void IClickHandler.OnClick(PointerEvent pointer) => Clicked.Raise();

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => Fill = Hovered;

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => Fill = Theme.Colors.Pill;

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Scale = new Vector2(0.97f);

    void IPressHandler.OnPointerUp(PointerEvent pointer) => Scale = Vector2.One;

    private static Color Hovered => Color.Hex(0x3A2F7E);
}

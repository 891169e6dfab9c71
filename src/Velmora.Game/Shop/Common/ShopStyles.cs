using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Game.Shop.Common;

/// <summary>The text styles these screens add to the theme's.</summary>
public static class ShopStyles
{
    /// <summary>A countdown on the dark backdrop, beside a part's title.</summary>
    public static TextFormat QuietTimer => Styles.Quiet with { Align = TextAlign.Left, VerticalAlign = TextVerticalAlign.Middle, Wrap = false };

    /// <summary>White words on the dark backdrop.</summary>
    public static TextFormat OnBackdrop => Styles.From(Theme.Text.Body, Color.White);

    public static TextFormat Bold => Styles.Body with { Weight = FontWeight.Bold };
}

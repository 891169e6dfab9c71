/*
 * Lays out a bar fixed to the top edge of the screen, with one row of pills held to its left end
 * and another, closed by the gear, to its right. Pill builds each amount from a label with an
 * inline sprite and, where asked, a plus button. The amounts are fixed strings, not tied to any
 * game state.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Lab.Gallery;

/// <summary>A dark bar of resource pills across the top, as every menu screen has.</summary>
internal sealed class GalleryTopBar : Panel
{
    /// <summary>
    /// GalleryScene also reads this to start the cards below the bar, so a change here moves them
    /// too.
    /// </summary>
    public const float Height = 112;

    public GalleryTopBar()
    {
        Fill = Theme.Colors.Bar;
        AnchorMin = new Vector2(0, 1);
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 1);
        // With the anchors spanning the full width, a width of 0 here means no difference from the
        // parent's; only the height is a real size.
        SizeDelta = new Vector2(0, Height);

        var left = Add(new Row { Anchor = new Vector2(0, 0.5f), Pivot = new Vector2(0, 0.5f), Fit = SizeFit.Both, Spacing = 24 });
        left.AnchoredPosition = new Vector2(40, 0);
        left.Add(Pill("<sprite=0> 80", withPlus: true));
        left.Add(Pill("<sprite=1> 214", withPlus: false));
        left.Add(Pill("<sprite=2> 345", withPlus: false));

        var right = Add(new Row { Anchor = new Vector2(1, 0.5f), Pivot = new Vector2(1, 0.5f), Fit = SizeFit.Both, Spacing = 24 });
        right.AnchoredPosition = new Vector2(-40, 0);
        right.Add(Pill("<sprite=3> 1,250", withPlus: true));
        right.Add(Pill("<sprite=4> 18,400", withPlus: true));
        right.Add(new Image(GalleryIcons.Gear) { Tint = Theme.Colors.QuietText, SizeDelta = new Vector2(56, 56), PreserveAspect = true });
    }

    private static Row Pill(string amount, bool withPlus)
    {
        // The third inset shrinks to 8 when a plus button closes the pill and is 40 when the text
        // ends it. With the button, the pill is at least 56 + 2 * 8 = 72 high, which leaves 20
        // above and below in the bar of 112.
        var pill = new Row
        {
            Fill = Theme.Colors.Pill,
            Radius = Theme.Radius.Pill,
            Fit = SizeFit.Both,
            Spacing = 24,
            Padding = new Insets(24, 8, withPlus ? 8 : 40, 8),
        };
        pill.Add(new Label(amount, Styles.Figure with { Size = 34, Color = Color.White, Wrap = false }) { Sprites = GalleryIcons.Sheet });
        if (withPlus)
            pill.Add(new Button(ButtonStyle.Icon) { Icon = GalleryIcons.Plus, SizeDelta = new Vector2(56, 56) });
        return pill;
    }
}

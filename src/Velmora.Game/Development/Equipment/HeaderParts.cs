/*
 * Supplies the labels, ribbon and placement that the equipment headers share. Colours and brand
 * names come from the hub's settings, so the hub must be loaded when they are read.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Development.Common;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.Development.Equipment;

/// <summary>The pieces every equipment header is made of, placed on the header's right side above its buttons.</summary>
public static class HeaderParts
{
    /// <summary>
    /// The ribbon gets a function, not fixed colours, so the pair can be looked up for the rarity
    /// it is given.
    /// </summary>
    public static RarityRibbon Ribbon() => new(rarity => (DevelopmentGame.Settings.GetRarityBackgroundColor(rarity), DevelopmentGame.Settings.GetRarityAdditionColor(rarity)));

    public static Label Name() =>
        new(string.Empty, Styles.Title with { Wrap = false, MinSize = 24, MaxSize = 38, VerticalAlign = TextVerticalAlign.Middle });

    public static Label Line(Color? color = null) =>
        new(string.Empty, Styles.Body with { Wrap = false, MinSize = 18, MaxSize = 28, Color = color ?? Theme.Colors.Ink, VerticalAlign = TextVerticalAlign.Middle })
        {
            // Gives the line the arrow sprites; a header whose markup uses other sprites replaces
            // them afterwards.
            Sprites = UiSprites.Arrows,
        };

    /// <summary>Brand in a light weight, then the item's name.</summary>
    public static string LabelOf(UpgradeableCustomizationItem item) =>
        $"<font=\"GilroyLight SDF\">{DevelopmentGame.Settings.GetBrandName(item.itemBrand)}</font> {item.itemName}";

    /// <summary>
    /// Places a widget by its top left corner with y counted downwards: At(32, 96, 292, 304) puts
    /// the corner 32 right of and 96 below the parent's.
    /// </summary>
    public static T At<T>(this T widget, float x, float y, float width, float height)
        where T : Widget
    {
        widget.Anchor = new Vector2(0, 1);
        widget.Pivot = new Vector2(0, 1);
        widget.AnchoredPosition = new Vector2(x, -y);
        widget.SizeDelta = new Vector2(width, height);
        return widget;
    }
}

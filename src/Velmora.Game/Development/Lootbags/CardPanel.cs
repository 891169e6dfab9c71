/*
 * Lays out a reward card and fills it for one of three sources: currency, a booster or a piece of
 * equipment. The constructor places an empty band, picture and labels; a SetContent overload must
 * then run to give them content. The overloads each write the kind, title, stats, amount, band
 * colour and picture, so a card can be filled again without keeping anything from its previous
 * reward. They share SetTitleText and SetQuantity, which store the value beside the label that
 * shows it.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Assets;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Development.Common;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.Development.Lootbags;

/// <summary>What a reward card holds.</summary>
public enum LootbagCardType
{
    COINS = 0,
    GEMS = 1,
    BOOSTER = 2,
    EQUIPMENT = 3,
}

/// <summary>One reward card: its picture on a band of the reward's colour, its title, its amount and its strongest stats.</summary>
public sealed class CardPanel : Panel
{
    public static readonly Vector2 CardSize = new(640, 900);

    private readonly Panel band;

    public CardPanel()
    {
        Radius = Theme.Radius.Card;
        Shadow = Theme.Shadows.Card;
        SizeDelta = CardSize;
        Anchor = new Vector2(0.5f, 0.5f);

        // A card in front of the bag must let the next tap through to the screen.
        BlocksRaycasts = false;
        // The band covers the card from 42% of its height upwards. At 900 high that leaves 502
        // after the top margin of 20, enough for the largest picture, 400.
        band = Add(new Panel { Radius = Theme.Radius.Card, Rounded = Corners.All, AnchorMin = new Vector2(0, 0.42f), AnchorMax = Vector2.One });
        band.OffsetMin = new Vector2(20, 0);
        band.OffsetMax = new Vector2(-20, -20);
        ImageShop = band.Add(new Image { PreserveAspect = true, RaycastTarget = false, Anchor = new Vector2(0.5f, 0.5f), SizeDelta = new Vector2(400) });
        TextQuantity = Add(new Label(string.Empty, Styles.Figure with { Size = 104, Align = TextAlign.Center, VerticalAlign = TextVerticalAlign.Middle }) { AnchorMin = new Vector2(0, 0.33f), AnchorMax = new Vector2(1, 0.33f) });
        // Both vertical anchors sit at 0.33, so the label has no height of its own and takes 130
        // from here; its width follows the card.
        TextQuantity.SizeDelta = new Vector2(0, 130);
        TextQuantity.Pivot = new Vector2(0.5f, 0.5f);
        TextTitle = Add(new Label(string.Empty, Styles.Body with { Align = TextAlign.Center, VerticalAlign = TextVerticalAlign.Middle, Weight = FontWeight.Bold, Size = 60, MinSize = 36, MaxSize = 60 })
        {
            AnchorMin = new Vector2(0, 0.1f),
            AnchorMax = new Vector2(1, 0.26f),
        });
        TextTitle.OffsetMin = new Vector2(32, 0);
        TextTitle.OffsetMax = new Vector2(-32, 0);
        // The stats arrive as sprite tags from CardStats.Text, and their numbers refer to the
        // sheet set here.
        TextStats = Add(new Label(string.Empty, Styles.Body with { Size = 64, Align = TextAlign.Center, VerticalAlign = TextVerticalAlign.Middle }) { Sprites = UiSprites.Stats, AnchorMin = Vector2.Zero, AnchorMax = new Vector2(1, 0.12f) });
    }

    public Label TextTitle { get; }

    public Label TextQuantity { get; }

    public Label TextStats { get; }

    public Image ImageShop { get; }

    public LootbagCardType Kind { get; private set; }

    /// <summary>The title shown; a card keeps it through a language change.</summary>
    public string ItemLabel { get; private set; } = string.Empty;

    public int Quantity { get; private set; }

    /// <summary>
    /// Only currencies have a fixed title. Boosters and equipment take theirs from the item, so
    /// those kinds give an empty string.
    /// </summary>
    public static string GetTitle(LootbagCardType type) => type switch
    {
        LootbagCardType.COINS => UiText.Get("Coins"),
        LootbagCardType.GEMS => UiText.Get("Gems"),
        _ => string.Empty,
    };

    /// <summary>Coins or gems.</summary>
    public void SetContent(LootbagCardType type, Sprite icon, int quantity)
    {
        Kind = type;
        SetTitleText(GetTitle(type));
        TextStats.Text = string.Empty;
        SetQuantity(quantity);
        band.Fill = type == LootbagCardType.COINS ? Color.Hex(0xFFE7A3) : Color.Hex(0xCFE3FF);
        ImageShop.Sprite = icon;
        ImageShop.SizeDelta = new Vector2(400);
    }

    public void SetContent(BoosterItem booster, int quantity)
    {
        Kind = LootbagCardType.BOOSTER;
        SetTitleText(booster.itemName);
        // Shows icons without values. With stamina 5, forehand 8 and volley 5, forehand and volley
        // are chosen, since the later stat wins the tie.
        TextStats.Text = CardStats.Text(booster.stats);
        SetQuantity(quantity);
        band.Fill = Tinted(booster.rarity);
        ImageShop.Sprite = DevelopmentArt.Booster(booster);
        ImageShop.SizeDelta = new Vector2(330);
    }

    public void SetContent(UpgradeableCustomizationItem card, int quantity)
    {
        Kind = LootbagCardType.EQUIPMENT;
        var brand = DevelopmentGame.Settings.GetBrandName(card.itemBrand);
        // The brand stands in a lighter font on its own line above the item's name. ItemLabel
        // therefore holds this markup too, not just plain text.
        SetTitleText($"<font=\"GilroyLight SDF\">{brand}</font> <br>{card.itemName}");
        // Uses the stats of the first upgrade entry; an item without upgrades shows none.
        TextStats.Text = card.upgrades.Count > 0 ? CardStats.Text(card.upgrades[0].stats) : string.Empty;
        SetQuantity(quantity);
        band.Fill = Tinted(card.rarity);
        ImageShop.Sprite = DevelopmentArt.Item(card);
        ImageShop.SizeDelta = new Vector2(380);
    }

    /// <summary>
    /// Keeps ItemLabel and the visible title equal, so change the title through here and not on
    /// TextTitle.
    /// </summary>
    public void SetTitleText(string title)
    {
        ItemLabel = title;
        TextTitle.Text = title;
    }

    private void SetQuantity(int quantity)
    {
        Quantity = quantity;
        // The invariant culture keeps the form the same in every language, without digit grouping:
        // 1200 becomes 1200x.
        TextQuantity.Text = string.Format(CultureInfo.InvariantCulture, "{0}x", quantity);
    }

    /// <summary>
    /// The rarity's number is its index in the theme's list, and a value past the end gets the
    /// neutral well colour. The blend goes 55% of the way to white, so a channel at 0.2 becomes
    /// 0.64.
    /// </summary>
    private static Color Tinted(RarityEnum rarity) =>
        (int)rarity < Theme.Rarity.Count ? Color.Lerp(Theme.Rarity[(int)rarity], Color.White, 0.55f) : Theme.Colors.Well;
}

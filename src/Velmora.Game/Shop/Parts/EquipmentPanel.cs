/*
 * Builds and fills one shop tile that sells an equipment card for gems. The constructor lays out
 * the widgets once, and SetContent stores an offer in them and may be called again for the next
 * one. The tile keeps no sold flag of its own: IsSoldOut looks it up in the shop state by Index
 * and OfferGroup, and CheckStockStatus shows the result. Gem and language changes lead back to
 * CheckStockStatus once a card has been set.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.Shop.Common;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.Shop.Parts;

/// <summary>An equipment-card offer: the item on its card back, brand and name, its strongest stats, and a buy button for gems.</summary>
public sealed class EquipmentPanel : Tile
{
    private readonly Image imageCard;

    public EquipmentPanel()
        : base(PartWidths.TileWidth, 0)
    {
        imageCard = Well.Add(new Image { PreserveAspect = true, RaycastTarget = false, SizeDelta = new Vector2(PictureSize * 0.9f) });
        imageCard.Anchor = new Vector2(0.5f);
        imageCard.Pivot = new Vector2(0.5f);
        // Moves the item's picture to the last place in the well, after the card back just added,
        // so that it lies over the card. At 0.62 against 0.9 of PictureSize, a size of 100 gives a
        // 62 picture on a 90 card. The quantity pill is added later and so comes after both.
        Picture.SiblingIndex = Well.Children.Count - 1;
        Picture.SizeDelta = new Vector2(PictureSize * 0.62f);
        var pill = Well.Add(new Panel { Fill = Theme.Colors.Accent, Radius = Theme.Radius.Pill, SizeDelta = new Vector2(84, 48) });
        pill.Anchor = Vector2.One;
        pill.Pivot = Vector2.One;
        pill.AnchoredPosition = new Vector2(-Theme.Space(1), -Theme.Space(1));
        TextQuantity = pill.Add(new Label(string.Empty, Styles.Body with { Align = TextAlign.Center, VerticalAlign = Engine.Text.TextVerticalAlign.Middle, Weight = Engine.Text.FontWeight.Bold, Color = Engine.Color.White, Wrap = false }));
        TextQuantity.Stretch();
        TextTitle = AddLine(Styles.Body with { Wrap = true });
        TextStats = AddLine(Styles.Body, UiSprites.Stats);
        AddSpring();
        BuyButton = AddToColumn(new BuyButton());
    }

    public CardData? Wrapper { get; private set; }

    public Label TextTitle { get; }

    public Label TextQuantity { get; }

    public Label TextStats { get; }

    public BuyButton BuyButton { get; }

    /// <summary>
    /// Stock index of the offer, not the tile's place in the row; -1 until the first SetContent,
    /// which makes IsSoldOut false without a lookup.
    /// </summary>
    public int Index { get; private set; } = -1;

    public OfferGroupEnum OfferGroup { get; private set; }

    public int ItemPrice { get; private set; }

    public bool IsSoldOut => Index >= 0 && ShopHub.State.IsDailyOutOfStock(Index, (int)OfferGroup);

    /// <summary>The brand's name over the item's name in bold.</summary>
    public static string TitleOf(CardData card) =>
        ShopHub.Settings.GetBrandName(card.item.itemBrand) + " <br><font=\"GilroyBold SDF\">" + card.item.itemName + "</font>";

    public void SetContent(CardData wrapper, int index, OfferGroupEnum group, Action<CardData> onPurchase)
    {
        Wrapper = wrapper;
        Index = index;
        OfferGroup = group;
        ItemPrice = wrapper.cardItem.GetPrice(ShopHub.Settings, wrapper.quantity);
        TextTitle.Text = TitleOf(wrapper);
        TextStats.Text = Shell.Time.Helper.SetStatsAttributes(wrapper.item);
        TextQuantity.Text = string.Format(CultureInfo.InvariantCulture, "{0}x", wrapper.quantity);
        imageCard.Sprite = ShopArt.CardBack(wrapper.rarity);
        Picture.Sprite = ShopArt.Item(wrapper.item);
        // Assigned, not added, so a refilled tile drops the handler of its former card.
        BuyButton.Pressed = () => onPurchase(wrapper);
        // The gate reads stock, gems and ItemPrice whenever it is evaluated: at a price of 200 it
        // is closed with 150 gems and open with 200.
        BuyButton.SetGate(() => !IsSoldOut && ShopHub.State.gems >= ItemPrice);
        CheckStockStatus();
    }

    /// <summary>Sold out: disabled and saying so; otherwise the gems decide.</summary>
    public void CheckStockStatus()
    {
        // The price label is written first and SetSoldOut comes last, so that a sold tile ends up
        // with the sold-out look and not the price.
        BuyButton.SetLabel(ViewHelper.FormatCurrency(CurrencyEnum.GEM, ItemPrice));
        BuyButton.Refresh();
        if (IsSoldOut)
            BuyButton.SetSoldOut();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(DataCenter.TopBarDataUpdated, change =>
        {
            if (change.Type == TopBarType.GEMS && Wrapper is not null)
                CheckStockStatus();
        });
        Listen(Shell.Localization.LocalizationController.LanguageChanged, _ =>
        {
            if (Wrapper is not null)
                CheckStockStatus();
        });
    }
}

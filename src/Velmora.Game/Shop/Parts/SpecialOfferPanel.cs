using System.Globalization;
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Assets;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.Shell.Localization;
using Velmora.Game.Shop.Common;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.Shop.Parts;

/// <summary>
/// An offer's banner in one of four sizes: its name and picture, a chip for each thing it holds, and its store price. A
/// standalone banner keeps its own sold flag for the half day; the daily deal's banner uses the day's first flag.
/// </summary>
public sealed class SpecialOfferPanel : Widget
{
    /// <summary>The width each banner size takes in a row, its margins included.</summary>
    public static float WidthOf(OfferBannerSize size) => size switch
    {
        OfferBannerSize.SMALL => 390,
        OfferBannerSize.MEDIUM or OfferBannerSize.BIG => 775,
        _ => 1050,
    };

    private const float SoldAlpha = 0.4f;

    private readonly Panel card;
    private readonly Image imageShop;
    private readonly Label textTitle;
    private readonly Row countRow;
    private readonly Panel ribbon;
    private Action<SpecialOfferItem, int> onPurchase = static (_, _) => { };

    public SpecialOfferPanel(OfferBannerSize size)
    {
        BannerSize = size;
        SizeDelta = new Vector2(WidthOf(size), 0);
        card = Add(new Panel { Radius = Theme.Radius.Card, Shadow = Theme.Shadows.Card, Fill = Theme.Colors.Card });
        card.Stretch(ShopCell.Gap / 2);
        ribbon = card.Add(new Panel { Radius = Theme.Radius.Card, Rounded = Corners.Top, Fill = Theme.Colors.Accent });
        ribbon.AnchorMin = new Vector2(0, 1);
        ribbon.AnchorMax = Vector2.One;
        ribbon.Pivot = new Vector2(0.5f, 1);
        ribbon.SizeDelta = new Vector2(0, 72);
        textTitle = ribbon.Add(new Label(string.Empty, Styles.Title with { Color = Color.White, Wrap = false, MinSize = 24, MaxSize = 38, VerticalAlign = Engine.Text.TextVerticalAlign.Middle }));
        textTitle.Stretch();
        textTitle.OffsetMin = new Vector2(Theme.Space(3), 0);
        textTitle.OffsetMax = new Vector2(-Theme.Space(3), 0);

        // The daily deal's banner is the tallest and widest: its picture and chips grow into the room it has.
        var wide = size != OfferBannerSize.SMALL;
        var mega = size == OfferBannerSize.MEGA;
        imageShop = card.Add(new Image { PreserveAspect = true, RaycastTarget = false, SizeDelta = new Vector2(mega ? 420 : wide ? 300 : 220) });
        imageShop.Anchor = wide ? new Vector2(0, 0.55f) : new Vector2(0.5f, 0.62f);
        imageShop.Pivot = wide ? new Vector2(0, 0.5f) : new Vector2(0.5f);
        imageShop.AnchoredPosition = wide ? new Vector2(Theme.Space(4), 0) : Vector2.Zero;

        countRow = card.Add(new Row { Spacing = Theme.Space(2), Fill = Color.Clear, StretchAcross = false, Alignment = new Vector2(0.5f) });
        countRow.AnchorMin = wide ? new Vector2(0, 0.3f) : new Vector2(0, 0.22f);
        countRow.AnchorMax = wide ? new Vector2(1, 0.8f) : new Vector2(1, 0.34f);
        countRow.OffsetMin = new Vector2(mega ? 470 : wide ? 340 : Theme.Space(2), 0);
        countRow.OffsetMax = new Vector2(-Theme.Space(2), 0);
        BuyButton = card.Add(new BuyButton());
        BuyButton.AnchorMin = new Vector2(0, 0);
        BuyButton.AnchorMax = new Vector2(1, 0);
        BuyButton.Pivot = new Vector2(0.5f, 0);
        BuyButton.SizeDelta = new Vector2(-Theme.Space(6), 80);
        BuyButton.AnchoredPosition = new Vector2(0, Theme.Space(3));
        BuyButton.Pressed = BuyItem;
    }

    public OfferBannerSize BannerSize { get; }

    public SpecialOfferItem? Item { get; private set; }

    public BuyButton BuyButton { get; }

    public string Title => textTitle.Text;

    /// <summary>The texts of the chips, in the offer's order.</summary>
    public IEnumerable<string> Counts => countRow.Children.OfType<Widget>().Select(chip => chip.Children.OfType<Label>().First().Text);

    /// <summary>The offer's place in the row; -1 for the daily deal's banner.</summary>
    public int OfferIndex { get; private set; } = -1;

    /// <summary>Which booster of the offer's booster group the banner drew and shows.</summary>
    public int BoosterIndex { get; private set; } = -1;

    public bool Standalone { get; private set; }

    public bool IsSoldOut => Standalone
        ? OfferIndex >= 0 && ShopHub.State.IsDailyOutOfStock(OfferIndex, (int)OfferGroupEnum.Standalone)
        : ShopHub.State.IsDailyOutOfStock(0, (int)OfferGroupEnum.Daily);

    public void SetContent(SpecialOfferItem item, Action<SpecialOfferItem, int> purchase, bool isStandalone, int index)
    {
        Item = item;
        onPurchase = purchase;
        Standalone = isStandalone;
        if (index != -1)
            OfferIndex = index;

        // A refill after a refresh starts from nothing, so that no chip of the offer before stays behind.
        countRow.DestroyChildren();
        BoosterIndex = -1;
        imageShop.Sprite = ShopArt.Offer(item);
        ribbon.Fill = item.product == BillingProductEnum.OFFER_ADS_REMOVE ? Theme.Colors.Badge : Theme.Colors.Accent;
        if (item.product != BillingProductEnum.OFFER_ADS_REMOVE)
        {
            foreach (var entry in item.list)
                AddChip(entry);
        }

        SetTitleText();
        BuyButton.SetGate(() => !IsSoldOut);
        CheckStockStatus();
    }

    /// <summary>Sold: disabled and saying so; otherwise it may be bought.</summary>
    public void CheckStockStatus()
    {
        BuyButton.SetLabel(ViewHelper.FormatCurrency(CurrencyEnum.REAL, Item is null ? -1 : ShopHub.Game.Billing.GetProductPrice(Item.product)));
        BuyButton.Refresh();
        var sold = IsSoldOut;
        if (sold)
            BuyButton.SetSoldOut();

        // A sold banner fades what it held, so that it reads as gone at a glance.
        imageShop.Alpha = countRow.Alpha = sold ? SoldAlpha : 1;
    }

    public void SetTitleText()
    {
        if (Item is null)
            return;
        textTitle.Text = Item.product == BillingProductEnum.OFFER_ADS_REMOVE ? UiText.Get("RemoveAds")
            : !string.IsNullOrEmpty(Item.label) ? UiText.Get(Item.label)
            : UiText.Get(Item.localizedName);
    }

    /// <summary>Buys through the store; only its report of the purchase grants, and marks a standalone offer sold.</summary>
    public void BuyItem()
    {
        if (Item is not { } item || IsSoldOut)
            return;

        var booster = BoosterIndex;
        var grant = onPurchase;
        var standalone = Standalone;
        var place = OfferIndex;
        ShopHub.Game.Billing.PurchaseProduct(item.product, () =>
        {
            grant(item, booster);
            if (standalone && place != -1)
                ShopHub.Center.RemoveDailyFromStock(place, (int)OfferGroupEnum.Standalone);
            if (!IsDestroyed)
                CheckStockStatus();
        });
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(LocalizationController.LanguageChanged, _ =>
        {
            SetTitleText();
            if (Item is not null)
                CheckStockStatus();
        });
    }

    private void AddChip(ScriptableGroupItem entry)
    {
        var (sprite, text) = entry.item switch
        {
            CurrencyItem currency => (currency.type == CurrencyEnum.GEM ? ShopArt.Gems : ShopArt.Coins, ViewHelper.FormatNumber(entry.quantity) + "x"),
            ConditionItem => (ShopArt.Condition, Count(entry.quantity)),
            CardItem card => (ShopArt.CardBack(card.rarity), Count(entry.quantity)),
            LootbagItem bag => (ShopArt.Lootbag(bag), Count(entry.quantity)),
            PlainGroup group => (DrawBooster(group), Count(entry.quantity)),
            UpgradeableCustomizationItem equipment => (ShopArt.Item(equipment), Count(entry.quantity)),
            _ => ((Sprite?)null, Count(entry.quantity)),
        };
        var mega = BannerSize == OfferBannerSize.MEGA;
        var chip = countRow.Add(new Column { Spacing = 4, Fill = Theme.Colors.Well, Radius = Theme.Radius.Well, Padding = Insets.All(Theme.Space(1)), SizeDelta = new Vector2(mega ? 160 : 120, 0) });
        chip.Add(new Image(sprite) { SizeDelta = new Vector2(mega ? 124 : BannerSize == OfferBannerSize.SMALL ? 56 : 84), PreserveAspect = true, RaycastTarget = false });
        chip.Add(new Label(text, (mega ? Styles.Figure : Styles.Body) with { Weight = FontWeight.Bold, Align = Engine.Text.TextAlign.Center, Wrap = false }) { Sprites = UiSprites.Common });
    }

    private Sprite DrawBooster(PlainGroup group)
    {
        BoosterIndex = group.list.Count == 0 ? -1 : ShopHub.Center.Random.Next(0, group.list.Count);
        return OfferGrants.BoosterOf(group, BoosterIndex) is { } booster
            ? ShopArt.Booster(ShopHub.Settings.GetBoosterIconIndex(booster.uid))
            : ShopArt.Booster(0);
    }

    private static string Count(int quantity) => quantity.ToString(CultureInfo.InvariantCulture) + "x";
}

using Velmora.Engine.Assets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.Shell.Localization;
using Velmora.Game.Shop.Common;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Shop.Parts;

/// <summary>A bag sold for gems: its name in its rarity's colour, its picture, and a buy button while the gems cover it.</summary>
public class LootbagPanel : Tile
{
    public LootbagPanel()
        : base(PartWidths.TileWidth, 0)
    {
        TextTitle = AddTitle();
        Details = AddToColumn(new Engine.Widgets.Column { Spacing = Engine.Widgets.Theme.Space(1), Fill = Engine.Color.Clear });
        AddSpring();
        BuyButton = AddToColumn(new BuyButton());
        BuyButton.Pressed = () => BuyItem();
    }

    public LootbagItem? Item { get; private set; }

    public Label TextTitle { get; }

    public BuyButton BuyButton { get; }

    public int ItemPrice { get; private set; }

    /// <summary>Room under the title for what the free tile adds.</summary>
    protected Engine.Widgets.Column Details { get; }

    protected Action<LootbagItem, Sprite> OnPurchase { get; private set; } = static (_, _) => { };

    public void SetContent(LootbagItem item, int iconIndex, Action<LootbagItem, Sprite> onPurchase)
    {
        Item = item;
        OnPurchase = onPurchase;
        ItemPrice = item.GetPrice(ShopHub.Settings);
        Picture.Sprite = ShopArt.Lootbag(iconIndex);
        SetTitleText();
        SetButtonPart();
        SetButtonInteractable();
    }

    public void SetTitleText()
    {
        if (Item is not null)
            TextTitle.Text = UiText.Get(Item.label);
        TextTitle.Color = Item is null ? Engine.Widgets.Theme.Colors.Ink : RarityInk(Item.rarity);
    }

    public virtual void SetButtonPart() => BuyButton.SetLabel(ViewHelper.FormatCurrency(CurrencyEnum.GEM, ItemPrice));

    public virtual void SetButtonInteractable() => BuyButton.SetGate(() => ShopHub.State.gems >= ItemPrice);

    public virtual void BuyItem()
    {
        if (Item is not null && Picture.Sprite is { } sprite)
            OnPurchase(Item, sprite);
    }

    protected virtual void OnLanguageChanged() => SetTitleText();

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(LocalizationController.LanguageChanged, _ => OnLanguageChanged());
        Listen(DataCenter.TopBarDataUpdated, change =>
        {
            if (change.Type == TopBarType.GEMS && Item is not null)
                SetButtonInteractable();
        });
    }

    /// <summary>The rarity's colour, deepened where it would be faint on a white card.</summary>
    private static Engine.Color RarityInk(RarityEnum rarity) =>
        rarity is RarityEnum.BASIC ? Engine.Widgets.Theme.Colors.Ink : Engine.Widgets.Theme.Rarity[Math.Clamp((int)rarity, 0, 4)];
}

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
    /// <summary>Two lines under the title: the free tile's bags left, or its countdown.</summary>
    public const float DetailsHeight = 68;

    public LootbagPanel()
        : base(PartWidths.TileWidth, 0)
    {
        TextTitle = AddTitle();
        TextContents = AddLine(Styles.Secondary);

        // Every tile keeps the room the free tile's lines take, so that the titles and pictures of a row stand level.
        var details = AddToColumn(new Engine.Widgets.Widget { SizeDelta = new System.Numerics.Vector2(0, DetailsHeight) });
        Details = details.Add(new Engine.Widgets.Column { Spacing = Engine.Widgets.Theme.Space(1), Fill = Engine.Color.Clear, Alignment = new System.Numerics.Vector2(0.5f, 1) });
        Details.Stretch();
        AddSpring();
        BuyButton = AddToColumn(new BuyButton());
        BuyButton.Pressed = () => BuyItem();
    }

    public LootbagItem? Item { get; private set; }

    public Label TextTitle { get; }

    /// <summary>The most coins and gems the bag can give.</summary>
    public Label TextContents { get; }

    public BuyButton BuyButton { get; }

    public int ItemPrice { get; private set; }

    /// <summary>Room under the title for what the free tile adds.</summary>
    protected Engine.Widgets.Column Details { get; }

    protected Action<LootbagItem, Sprite> OnPurchase { get; private set; } = static (_, _) => { };

    public void SetContent(LootbagItem item, Action<LootbagItem, Sprite> onPurchase)
    {
        Item = item;
        OnPurchase = onPurchase;
        ItemPrice = item.GetPrice(ShopHub.Settings);
        Picture.Sprite = ShopArt.Lootbag(item);
        SetContentsText();
        SetTitleText();
        SetButtonPart();
        SetButtonInteractable();
    }

    /// <summary>What the bag can hold at most, from the table it opens with here.</summary>
    public void SetContentsText()
    {
        if (Item is null)
            return;
        var table = Item.dropTables[Math.Min(Item.cost == 0 ? 0 : 3, Item.dropTables.Count - 1)];
        int Top(int row) => row < table.rows.Count && table.rows[row].quantity.Length > 1 ? table.rows[row].quantity[1] : 0;
        TextContents.Text = "<sprite=4>" + ViewHelper.FormatNumber(Top(0)) + "   <sprite=3>" + ViewHelper.FormatNumber(Top(1));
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

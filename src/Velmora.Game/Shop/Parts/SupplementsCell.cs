/*
 * Lays out the boosters from GetBoosters(false) as a row of tiles and hands the chosen one to a
 * purchase dialog. BuildContent makes one blank tile per booster when the cell enters the tree,
 * and Fill calls SetData only after that, so tile i always has its place before booster i is
 * written to it. Pressing a tile opens PurchaseSupplementsModal with the booster and its picture;
 * no balance changes here. Between fills, each tile keeps its own button and title current by
 * listening for balance and language changes.
 */
using System.Globalization;
using Velmora.Engine.Assets;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.Shell.Localization;
using Velmora.Game.Shop.Common;
using Velmora.Game.Shop.Dialogs;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.Shop.Parts;

/// <summary>The boosters with a price, one tile each; buying opens the dialog of quantities, which pays and grants.</summary>
public sealed class SupplementsCell() : ShopCell(ShopPartsEnum.SUPPLEMENTS)
{
    private readonly List<BoosterPanel> panels = [];

    public IReadOnlyList<BoosterPanel> Panels => panels;

    public override void SetData()
    {
        var boosters = ShopHub.Settings.GetBoosters(false);
        // Stops at the shorter list, since the tiles were counted once at build time and the
        // boosters are read again on each fill. The position also picks the picture, so reordering
        // the boosters changes their art.
        for (var i = 0; i < panels.Count && i < boosters.Count; i++)
            panels[i].SetContent(boosters[i], ShopArt.Booster(i), (booster, sprite) => PurchaseItem(booster, sprite).Forget());
    }

    protected override void BuildContent()
    {
        var row = AddTileRow();
        foreach (var _ in ShopHub.Settings.GetBoosters(false))
            panels.Add(row.Add(new BoosterPanel()));
    }

    private static async Task PurchaseItem(BoosterItem booster, Sprite sprite)
    {
        var modal = await (ViewController.Current ?? throw new InvalidOperationException("The shop needs the interface's root."))
            .InstantiateScreenModal(PurchaseSupplementsModal.Template);
        // The dialog can be destroyed while its creation is awaited, and then it must not be
        // filled.
        if (!modal.IsDestroyed)
            modal.SetData(booster, sprite);
    }
}

/// <summary>A booster's tile: name, stat icons, bonus and price in its own currency, bought while that balance covers it.</summary>
public sealed class BoosterPanel : Tile
{
    public BoosterPanel()
        : base(270, 0)
    {
        TextTitle = AddTitle();
        TextStats = AddLine(Styles.Body, UiSprites.Stats);
        TextValue = AddLine(ShopStyles.Bold);
        AddSpring();
        BuyButton = AddToColumn(new BuyButton());
    }

    public BoosterItem? Item { get; private set; }

    public Label TextTitle { get; }

    public Label TextStats { get; }

    public Label TextValue { get; }

    public BuyButton BuyButton { get; }

    /// <summary>The bonus total behind the overall icon: "&lt;sprite=1&gt;+N".</summary>
    public static string BonusText(BoosterItem booster) =>
        "<sprite=1>+" + booster.GetBonusTotal().ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads the price once and shares it between the label and the gate, so both agree until the
    /// next call. With a price of 50, a balance of 50 passes the gate and 49 does not.
    /// </summary>
    public void SetContent(BoosterItem item, Sprite sprite, Action<BoosterItem, Sprite> onPurchase)
    {
        Item = item;
        var price = item.GetPrice(ShopHub.Settings);
        TextTitle.Text = UiText.Get(item.label);
        TextStats.Text = StatIcons.For(item.stats);
        TextValue.Text = BonusText(item);
        BuyButton.SetLabel(ViewHelper.FormatCurrency(item.currency, price));
        // The picture is read when the button is pressed, with the sprite given here used only if
        // the tile has none then.
        BuyButton.Pressed = () => onPurchase(item, Picture.Sprite ?? sprite);
        BuyButton.SetGate(() => ShopHub.Balance(item.currency) >= price);
        Picture.Sprite = sprite;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(DataCenter.TopBarDataUpdated, change =>
        {
            if (change.Type is TopBarType.GEMS or TopBarType.COINS)
                BuyButton.Refresh();
        });
        Listen(LocalizationController.LanguageChanged, _ =>
        {
            // Item stays null until the first SetContent, so a blank tile has no label to
            // translate.
            if (Item is not null)
                TextTitle.Text = UiText.Get(Item.label);
        });
    }
}

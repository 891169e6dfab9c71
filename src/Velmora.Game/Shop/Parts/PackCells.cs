/*
 * Sells fixed packs of coins, condition and gems through one shared flow. The base class makes a
 * tile for each pack in BuildContent, and SetData has the subclass fill them; a tap opens the
 * purchase dialog, whose confirmation returns the pack to the subclass's OnConfirm. Tiles and
 * packs are matched by position, and that position is also the tier that picks the picture. A
 * subclass supplies the pack list, the tile texts and what a confirmed purchase changes and
 * records.
 */
using Velmora.Engine.Assets;
using Velmora.Engine.Timing;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.Shop.Common;
using Velmora.Game.Shop.Dialogs;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.State.Catalogue.Tasks;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Shop.Parts;

/// <summary>The base of the three pack parts: a fixed row of pack tiles; buying opens the dialog, which grants that very pack.</summary>
public abstract class PackCell<TPack> : ShopCell
    where TPack : ScriptableItem
{
    private readonly List<PackTile> panels = [];

    protected PackCell(ShopPartsEnum part, float tileWidth)
        : base(part)
    {
        TileWidth = tileWidth;
    }

    public IReadOnlyList<PackTile> Panels => panels;

    /// <summary>
    /// PartWidths.Of works out the cell's width from its own copy of this number (270 for gem
    /// packs), so the two must be changed together.
    /// </summary>
    protected float TileWidth { get; }

    protected abstract List<TPack> Packs { get; }

    /// <summary>The part refuses to open its dialog while another dialog is open.</summary>
    protected virtual bool RefusesWhileDialogOpen => false;

    public override void SetData()
    {
        var packs = Packs;
        // Stops at the shorter list: the tiles were counted once in BuildContent, while Packs is
        // read again here.
        for (var i = 0; i < panels.Count && i < packs.Count; i++)
        {
            var pack = packs[i];
            // A copy per pass, because the buy callback runs after the loop; capturing i itself
            // would give every tile the loop's final value.
            var tier = i;
            Fill(panels[i], pack, tier, () => PurchaseItem(pack, tier).Forget());
        }
    }

    /// <summary>Grants the pack the dialog was confirmed for: its own reward and price, whatever dialog opened since.</summary>
    public abstract void OnConfirm(TPack pack);

    protected abstract void Fill(PackTile tile, TPack pack, int tier, Action buy);

    protected abstract Sprite PictureOf(int tier);

    protected override void BuildContent()
    {
        var row = AddTileRow();
        foreach (var _ in Packs)
            panels.Add(row.Add(new PackTile(TileWidth)));
    }

    private async Task PurchaseItem(TPack pack, int tier)
    {
        if (RefusesWhileDialogOpen && ModalController.ModalActive)
            return;

        var modal = await View.InstantiateScreenModal(PurchaseResourcesModal.Template);
        // The await may outlast the dialog, so one destroyed in the meantime is not filled.
        if (modal.IsDestroyed)
            return;
        // The dialog hands back a general item; the cast holds as long as it returns the pack
        // given here, and throws for another type.
        modal.SetData(pack, PictureOf(tier), item => OnConfirm((TPack)item));
    }

    private static ViewController View => ViewController.Current ?? throw new InvalidOperationException("The shop needs the interface's root.");
}

/// <summary>Coins for gems.</summary>
public sealed class CoinPacksCell() : PackCell<CoinPackItem>(ShopPartsEnum.COIN_PACKS, PartWidths.TileWidth)
{
    protected override List<CoinPackItem> Packs => ShopHub.Settings.GetCoinPacks();

    public override void OnConfirm(CoinPackItem pack)
    {
        var settings = ShopHub.Settings;
        ShopHub.LogPurchase((int)ShopPart + 1, pack.label);
        ShopHub.Change(TopBarType.COINS, pack.GetReward(settings));
        // The price goes in as a negative change: a pack of 500 coins for 20 gems adds 500 and
        // then -20.
        ShopHub.Change(TopBarType.GEMS, -pack.GetPrice(settings));
        ShopHub.Save();
    }

    protected override void Fill(PackTile tile, CoinPackItem pack, int tier, Action buy)
    {
        var settings = ShopHub.Settings;
        // The gem price is passed twice, as text for the label and as the number the tile's gate
        // compares with the player's gems.
        tile.SetContent(PictureOf(tier), pack.label, PackTile.Grouped(pack.GetReward(settings)),
            ViewHelper.FormatCurrency(CurrencyEnum.GEM, pack.GetPrice(settings)), pack.GetPrice(settings), locks: true, buy);
    }

    protected override Sprite PictureOf(int tier) => ShopArt.CoinPack(tier);
}

/// <summary>Condition for gems; the shop sets no cap on condition.</summary>
public sealed class ConditionPacksCell() : PackCell<ConditionPackItem>(ShopPartsEnum.CONDITION_PACKS, PartWidths.TileWidth)
{
    protected override List<ConditionPackItem> Packs => ShopHub.Settings.GetConditionPacks();

    /// <summary>
    /// Of the three pack parts only this one ignores a tap while a dialog is open; the others keep
    /// the base's false.
    /// </summary>
    protected override bool RefusesWhileDialogOpen => true;

    public override void OnConfirm(ConditionPackItem pack)
    {
        var settings = ShopHub.Settings;
        ShopHub.LogPurchase((int)ShopPart + 1, pack.label);
        ShopHub.Change(TopBarType.CONDITION, pack.GetReward(settings));
        ShopHub.Change(TopBarType.GEMS, -pack.GetPrice(settings));
        ShopHub.Save();
        // Runs after the condition has been added, so that the check sees the new amount.
        ShopHub.Game.HeadsUp.CheckConditionStatus();
    }

    protected override void Fill(PackTile tile, ConditionPackItem pack, int tier, Action buy)
    {
        var settings = ShopHub.Settings;
        // Written without digit grouping: 1500 shows as "+1500", where PackTile.Grouped would give
        // "+1,500".
        tile.SetContent(PictureOf(tier), pack.label, "+" + pack.GetReward(settings).ToString(System.Globalization.CultureInfo.InvariantCulture),
            ViewHelper.FormatCurrency(CurrencyEnum.GEM, pack.GetPrice(settings)), pack.GetPrice(settings), locks: false, buy);
    }

    protected override Sprite PictureOf(int tier) => ShopArt.ConditionPack(tier);
}

/// <summary>Gems for real money: granted only when the store reports the purchase.</summary>
public sealed class GemPacksCell() : PackCell<GemPackItem>(ShopPartsEnum.GEM_PACKS, 270)
{
    protected override List<GemPackItem> Packs => ShopHub.Settings.GetGemPacks();

    /// <summary>
    /// Adds gems and subtracts nothing, since the price is real money. Saving comes last, after the
    /// gems and the task report.
    /// </summary>
    public override void OnConfirm(GemPackItem pack)
    {
        var billing = ShopHub.Game.Billing;
        ShopHub.LogPurchase((int)ShopPart + 1, pack.uid);
        ShopHub.Change(TopBarType.GEMS, pack.GetReward(ShopHub.Settings));
        ShopHub.ReportTask(TaskCategoryType.Spend, DailyTask.ActionType.Purchase, DailyTask.ObjectiveType.GemPack);
        ShopHub.LogPurchase((int)ShopPart + 1, billing.GetPlatformId(pack.productDefault));
        ShopHub.Save();
    }

    /// <summary>
    /// The price of -1 tells PackTile that gems do not matter, so its gate is always open.
    /// </summary>
    protected override void Fill(PackTile tile, GemPackItem pack, int tier, Action buy) =>
        tile.SetContent(PictureOf(tier), pack.label, PackTile.Grouped(pack.GetReward(ShopHub.Settings)),
            ViewHelper.FormatCurrency(CurrencyEnum.REAL, pack.GetPrice(ShopHub.Game.Billing)), -1, locks: true, buy);

    protected override Sprite PictureOf(int tier) => ShopArt.GemPack(tier);
}

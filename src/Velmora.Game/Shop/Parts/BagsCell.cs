using Velmora.Engine.Assets;
using Velmora.Engine.Timing;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shop.Common;
using Velmora.Game.Shop.Dialogs;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.State.Catalogue.Tasks;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Shop.Parts;

/// <summary>Lootbags: the day's free bags first, then every bag sold for gems. A bag obtained here is opened at once.</summary>
public sealed class BagsCell() : ShopCell(ShopPartsEnum.BAGS)
{
    /// <summary>The free bag and the five sold ones; the bag of the first lesson is never sold.</summary>
    public const int TileCount = 6;

    private readonly List<LootbagPanel> panels = [];
    private bool granted;

    public IReadOnlyList<LootbagPanel> Panels => panels;

    public override void SetData()
    {
        var bags = ShopHub.Settings.GetLootbags();
        for (var i = 0; i < panels.Count && i < bags.Count; i++)
            panels[i].SetContent(bags[i], (bag, sprite) => PurchaseItem(bag, sprite).Forget());
    }

    /// <summary>Grants a bag: pays, records, queues it with the shop's drop table and opens it; a second grant in the visit is ignored.</summary>
    public void PurchaseConfirmed(LootbagItem bag)
    {
        if (granted)
            return;

        granted = true;
        ShopHub.LogPurchase((int)ShopPart + 1, bag.label);
        ShopHub.ReportTask(TaskCategoryType.Action, DailyTask.ActionType.Collect, DailyTask.ObjectiveType.Bag);
        ShopHub.ReportTask(TaskCategoryType.Action, DailyTask.ActionType.Collect, DailyTask.ObjectiveType.Bag, bag.rarity);
        var price = bag.GetPrice(ShopHub.Settings);
        if (price != 0)
        {
            ShopHub.Change(TopBarType.GEMS, -price);
            ShopHub.ReportTask(TaskCategoryType.Spend, DailyTask.ActionType.Purchase, DailyTask.ObjectiveType.Bag, bag.rarity);
        }
        else
        {
            ShopHub.Center.UseFreeLootbag();
            ShopBadges.Refresh(State.Cache.ReminderGroupEnum.FREE_LOOTBAG);
        }

        ShopHub.Center.AddPendingLootbag(bag.uid, ShopHub.Center.GenerateLootbagDropIndex(true, false));
        ShopHub.Save();
        ShopScreen.TargetShopPart = (int)ShopPart;
        LootbagRoute.OpenOldest(SceneEnum.SHOP);
    }

    protected override void BuildContent()
    {
        var row = AddTileRow();
        panels.Add(row.Add(new LootbagPanelFree()));
        for (var i = 1; i < TileCount; i++)
            panels.Add(row.Add(new LootbagPanel()));
    }

    private async Task PurchaseItem(LootbagItem bag, Sprite sprite)
    {
        if (granted)
            return;
        if (bag.cost <= 0)
        {
            PurchaseConfirmed(bag);
            return;
        }

        if (ViewController.Current is not { } view)
            return;
        var modal = await view.InstantiateScreenModal(PurchaseLootbagsModal.Template);
        if (!modal.IsDestroyed)
            modal.SetData(bag, sprite, PurchaseConfirmed);
    }
}

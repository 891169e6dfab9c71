/*
 * Runs an open shop through changes that happen under it: the half-day restock, a purchase that
 * leads to a lootbag, competing dialogs and a language switch. Each test builds its own ShopRig
 * and writes the static ShopScreen.TargetShopPart before the shop opens, because opening uses the
 * request up. Buttons are then pressed and game time is run forward, and the panels on screen are
 * compared with the player's state in rig.State.
 */
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Launch;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shop;
using Velmora.Game.Shop.Dialogs;
using Velmora.Game.Shop.Parts;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.UI.Dialogs;
using Velmora.Services.Store;

namespace Velmora.Game.Tests.Shop;

/// <summary>The open shop as the clock and the player's settings change under it.</summary>
public sealed class ShopRefreshTests
{
    /// <summary>
    /// The ads removal takes the first place while adsFree is false, so the flag is set here before
    /// panel 0 is bought and expected to sell out.
    /// </summary>
    [Fact]
    public void NoonWhileTheShopIsOpenRestocksTheSpecialOffersAndTheNewBannersFitTheirPart()
    {
        using var rig = new ShopRig(state => (state.adsFree, state.gems) = (true, 5000));
        var game = rig.Game;
        ShopScreen.TargetShopPart = (int)ShopPartsEnum.SPECIAL_OFFERS;
        rig.Open<ShopScreen>(SceneEnum.SHOP);
        var offers = game.Find<SpecialOffersCell>();
        game.Click(offers.Panels[0].BuyButton.Button.Button);
        game.Run(0.5);
        game.Click(game.Find<StoreSheet>().Confirm);
        game.Run(1);
        Assert.True(offers.Panels[0].IsSoldOut);
        var group = rig.State.midDaily!.spendingOfferGroup;

        // The time left plus two seconds lands just past the restock: with 3:00:00 left, the clock
        // moves 3:00:02. Wait then runs the game so that the countdowns notice.
        rig.Wait(rig.Hub.HeadsUp.GetMidDailyTimeLeft() + TimeSpan.FromSeconds(2));
        Assert.NotEqual(group, rig.State.midDaily.spendingOfferGroup);
        // The cell was found before the restock, so it has to outlive the change and list only
        // live, unsold panels.
        Assert.All(offers.Panels, panel => Assert.False(panel.IsSoldOut || panel.IsDestroyed));
        var row = offers.Panels[0].CanvasRect;
        // Half a unit of overrun is allowed: if the cell ends at 900, a banner ending at 900.4
        // passes and one at 900.6 fails.
        Assert.True(offers.Panels[^1].CanvasRect.XMax <= offers.CanvasRect.XMax + 0.5f, "The last banner runs past its part.");
        Assert.True(row.X >= offers.CanvasRect.X - 0.5f);
        game.Log.TakeErrors();
    }

    [Fact]
    public void NoonWhileTheShopIsOpenBringsNewEquipmentCardsAllInStockAndClosesAnOpenCardDialog()
    {
        using var rig = new ShopRig(state => state.gems = 5000);
        var game = rig.Game;
        ShopScreen.TargetShopPart = (int)ShopPartsEnum.EQUIPMENT;
        rig.Open<ShopScreen>(SceneEnum.SHOP);
        var cell = game.Find<EquipmentCell>();
        var sold = cell.Panels[0];
        game.Click(sold.BuyButton.Button.Button);
        game.Run(1);
        game.Click(game.Find<PurchaseOfferModal>().ButtonConfirm.Button);
        game.Run(1);
        Assert.True(sold.IsSoldOut);
        game.Click(cell.Panels[1].BuyButton.Button.Button);
        game.Run(1);
        // The first purchase's dialog may still be found after its destruction, so the filter asks
        // for a live one.
        Assert.True(game.Find<PurchaseOfferModal>(dialog => !dialog.IsDestroyed).IsOpen);
        // ToList copies the picks, so a restock that refills the same list in place cannot change
        // what is compared later.
        var before = rig.State.midDaily!.midDailyCards!.ToList();

        rig.Wait(rig.Hub.HeadsUp.GetMidDailyTimeLeft() + TimeSpan.FromSeconds(2));
        var picks = rig.State.midDaily.midDailyCards!;
        Assert.NotEqual(before, picks);
        Assert.DoesNotContain(game.FindAll<PurchaseOfferModal>(), dialog => dialog.IsOpen);
        Assert.False(ModalController.ModalActive);
        Assert.All(rig.State.midDaily.midDailyOffersStatus!, flag => Assert.Equal(0, flag));

        // Every saved pick has its tile, in stock, and no tile is left over from the half day before.
        var shown = cell.Panels.Where(panel => panel.Active).ToList();
        Assert.Equal(picks, shown.Select(panel => panel.Wrapper!.item.uid));
        Assert.All(shown, panel => Assert.False(panel.IsSoldOut || !panel.BuyButton.Button.IsInteractable));
        // The countdown has to start over after the restock; one stuck at zero would fail here.
        Assert.True(rig.Hub.HeadsUp.GetMidDailyTimeLeft() > TimeSpan.FromHours(1));
        game.Log.TakeErrors();
    }

    [Fact]
    public void TheDailyOffersBagIsQueuedAndOpenedAtOnceComingBackToTheDailyDeals()
    {
        SpecialOfferItem? withBag = null;
        using var rig = new ShopRig(state =>
        {
            // This runs inside the rig's constructor, before the rig variable is assigned, so the
            // settings come from the static GameManager.Self, which start-up has already filled.
            var settings = Velmora.Game.Shell.Hub.GameManager.Self!.MasterSettings;
            withBag = settings.groupWelcomeOffers.GetItems<SpecialOfferItem>().Concat(settings.groupDailyOffers.GetItems<SpecialOfferItem>())
                .First(offer => offer.list.Any(entry => entry.item is LootbagItem));
            state.daily!.dailyOffer = withBag.uid;
        });
        var game = rig.Game;
        ShopScreen.TargetShopPart = (int)ShopPartsEnum.DAILY_DEALS;
        rig.Open<ShopScreen>(SceneEnum.SHOP);
        var banner = game.Find<DailyDealsCell>().OfferPanel;
        Assert.Same(withBag, banner.Item);
        var bag = (LootbagItem)withBag!.list.First(entry => entry.item is LootbagItem).item!;

        banner.BuyButton.Button.Button.Click();
        game.Run(0.5);
        game.Click(game.Find<StoreSheet>().Confirm);
        // A single step keeps the check ahead of the scene change: the sold flag, the pending bag
        // and the return target are read before the lootbag screen takes the bag.
        game.Step();

        Assert.Equal(1, rig.State.daily!.dailyOffersStatus![0]);
        Assert.Contains(rig.State.pendingLootbags!, pending => pending.lootbagUid == bag.uid);
        // Opening the shop reset TargetShopPart to -1, so finding DAILY_DEALS here means the
        // purchase wrote it again for the way back.
        Assert.Equal((SceneEnum.SHOP, (int)ShopPartsEnum.DAILY_DEALS), (ReturnTargets.LootbagParentScene, ShopScreen.TargetShopPart));
        // The opening screen takes the bag at once.
        game.RunUntil(() => rig.Current == SceneEnum.LOOTBAG);
        Assert.Null(ReturnTargets.LootbagUid);
        Assert.Empty(game.Log.TakeErrors());
    }

    [Fact]
    public void AConditionPackAddsAllItGivesAndATapWhileADialogIsOpenOpensNothingWhileACoinPackTakesTheOpenDialogsPlace()
    {
        using var rig = new ShopRig(state => state.gems = 5000);
        var game = rig.Game;
        ShopScreen.TargetShopPart = (int)ShopPartsEnum.CONDITION_PACKS;
        rig.Open<ShopScreen>(SceneEnum.SHOP);
        var coins = game.Find<CoinPacksCell>().Panels;
        var condition = game.Find<ConditionPacksCell>().Panels;

        // Bought over a full condition, a pack adds all it gives: the shop sets no cap.
        var pack = rig.Settings.GetConditionPacks()[0];
        var full = rig.Settings.valueConditionRefill.GetValue();
        rig.State.condition = full;
        game.Click(condition[0].BuyButton.Button.Button);
        game.Run(1);
        // Two presses must count as one purchase. With a price of 20, the gems have to end at
        // 4980, not 4960, and the reward may be added only once.
        Press.Twice(game, game.Find<PurchaseResourcesModal>().ButtonConfirm.Button);
        game.Run(1);
        Assert.Equal((full + pack.GetReward(rig.Settings), 5000 - pack.GetPrice(rig.Settings)), (rig.State.condition, rig.State.gems));

        game.Click(condition[0].BuyButton.Button.Button);
        game.Run(1);
        var first = game.Find<PurchaseResourcesModal>(dialog => !dialog.IsDestroyed);
        // The first dialog is still open, so the button's own Click is called instead of the
        // driver's.
        condition[1].BuyButton.Button.Button.Click();
        game.Run(1);
        Assert.Equal([first], game.FindAll<PurchaseResourcesModal>().Where(dialog => !dialog.IsDestroyed));

        coins[0].BuyButton.Button.Button.Click();
        game.Run(1);
        var open = game.FindAll<PurchaseResourcesModal>().Where(dialog => !dialog.IsDestroyed).ToList();
        Assert.Single(open);
        Assert.NotSame(first, open[0]);
        var gems = rig.State.gems;
        game.Click(open[0].ButtonConfirm.Button);
        game.Run(1);
        // The charge ties the surviving dialog to the coin pack: confirming it takes that pack's
        // price from the gems read just before.
        Assert.Equal(gems - rig.Settings.GetCoinPacks()[0].GetPrice(rig.Settings), rig.State.gems);
        Assert.False(ModalController.ModalActive);
        game.Log.TakeErrors();
    }

    [Theory]
    [InlineData(ShopPartsEnum.DAILY_DEALS)]
    [InlineData(ShopPartsEnum.SPECIAL_OFFERS)]
    [InlineData(ShopPartsEnum.DAILY_TASKS)]
    [InlineData(ShopPartsEnum.EQUIPMENT)]
    public void AfterALanguageChangeTheOpenShopReadsAsAShopOpenedInThatLanguage(ShopPartsEnum part)
    {
        using var rig = new ShopRig(state => (state.gems, state.coins) = (5000, 5000));
        var game = rig.Game;
        ShopScreen.TargetShopPart = (int)part;
        var screen = rig.Open<ShopScreen>(SceneEnum.SHOP);
        rig.Hub.Localization.ChangeLanguage(2);
        game.Run(1);
        var changed = Texts(screen);

        // Open waits for exactly one built ShopScreen, so the old one has to be destroyed before
        // the shop is opened again.
        rig.Hub.Scene.LoadScene(SceneEnum.SPONSORS);
        game.RunUntil(() => screen.IsDestroyed);
        ShopScreen.TargetShopPart = (int)part;
        var fresh = Texts(rig.Open<ShopScreen>(SceneEnum.SHOP));
        // The comparison goes one way: it reports texts left on the changed screen that a fresh
        // one lacks. Changed {A, B} against fresh {A, C} leaves B and fails, while fresh {A, B, C}
        // passes. Sorting only steadies the failure message.
        Assert.Equal([], changed.Except(fresh).Order());
        game.Log.TakeErrors();
    }

    /// <summary>Every text the screen shows, its countdowns left out, as they move on between the two looks.</summary>
    private static HashSet<string> Texts(ShopScreen screen) =>
    [
        .. screen.Descendants().OfType<Label>().Where(label => label.ActiveInTree && label.Text.Length > 0 && !label.Text.Any(char.IsDigit))
            .Select(label => label.Text),
    ];
}

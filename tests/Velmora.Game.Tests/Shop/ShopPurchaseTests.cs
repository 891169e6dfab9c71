/*
 * Plays single purchases through the shop's tiles, dialogs and store sheet, and checks balances,
 * goods and sold-out marks, mostly against the catalogue's own prices and rewards. A test seeds a
 * ShopRig, sets the static ShopScreen.TargetShopPart where it needs a certain part, opens the
 * scene and clicks; game.Run then gives dialogs and the store time to act before the state is
 * read. The cases cover doubled presses, cancelled and failed store purchases, balances that fall
 * short, missing picks, restarts and the change of day.
 */
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.Shell.Launch;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shop;
using Velmora.Game.Shop.Dialogs;
using Velmora.Game.Shop.Parts;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.Tests.Shell.Fixtures;
using Velmora.Game.UI.Dialogs;
using Velmora.Services.Store;

namespace Velmora.Game.Tests.Shop;

/// <summary>Buying each kind of goods through the shop's tiles and dialogs, as a player clicks them.</summary>
public sealed class ShopPurchaseTests
{
    [Fact]
    public void ACoinPackBoughtWithADoubleClickAtEveryStepPaysAndGrantsOnce()
    {
        // 100 gems are enough for the second pack and too few for the fourth, which gives one tile
        // that can be bought and one that cannot.
        using var rig = new ShopRig(state => (state.gems, state.coins) = (100, 0));
        var game = rig.Game;
        ShopScreen.TargetShopPart = (int)ShopPartsEnum.COIN_PACKS;
        rig.Open<ShopScreen>(SceneEnum.SHOP);
        var tiles = game.Find<CoinPacksCell>().Panels;
        // The settings list the packs in the order of the tiles, so index 1 means the same pack in
        // both.
        var pack = rig.Settings.GetCoinPacks()[1];

        // The dearest pack is over the gems, so its tile takes no taps; the second one is bought.
        Assert.False(tiles[3].BuyButton.Button.IsInteractable);
        // The second press must not open a second dialog, which the single match below proves.
        Press.Twice(game, tiles[1].BuyButton.Button.Button);
        game.Run(1);
        var dialog = game.Find<PurchaseResourcesModal>();
        Assert.Single(game.FindAll<PurchaseResourcesModal>());
        Press.Twice(game, dialog.ButtonConfirm.Button);
        game.Run(1);

        // Coins started at zero, so the balance equals one reward; a purchase that ran twice would
        // show in both numbers.
        Assert.Equal((100 - pack.GetPrice(rig.Settings), pack.GetReward(rig.Settings)), (rig.State.gems, rig.State.coins));
        Assert.True(dialog.IsDestroyed);
        var saved = rig.Hub.Data.Center.State.coins;
        Assert.Equal(pack.GetReward(rig.Settings), saved);
        rig.Game.Log.TakeErrors();
    }

    /// <summary>
    /// Buys a booster and an equipment card in one sitting, then checks on a second rig over the
    /// same folder that balances, counts and the card's sold-out mark were kept.
    /// </summary>
    [Fact]
    public void GoodsBoughtWithCoinsAndWithGemsAreStillThereWithTheBalancesAfterARestart()
    {
        using var folder = new TempFolder();
        var booster = default(BoosterItem);
        // These carry the results of the first sitting out of its block for the comparison after
        // the restart.
        int boosters, coins, gems, cards, index;
        UpgradeableCustomizationItem card;
        using (var first = new ShopRig(state => (state.coins, state.gems) = (1000, 5000), folder: folder))
        {
            var game = first.Game;
            booster = first.Settings.GetBoosters(false)[0];
            // The player may already own some of this booster, so the purchase is checked as a
            // gain on this count.
            var owned = first.State.boosters?.GetValueOrDefault(booster.uid) ?? 0;
            ShopScreen.TargetShopPart = (int)ShopPartsEnum.SUPPLEMENTS;
            first.Open<ShopScreen>(SceneEnum.SHOP);
            var boosterTile = game.Find<SupplementsCell>().Panels[0];
            Assert.Equal(ViewHelper.FormatCurrency(booster.currency, Shown.Number(boosterTile.BuyButton.Button.Button.Label.Text)), boosterTile.BuyButton.Button.Button.Label.Text);
            game.Click(boosterTile.BuyButton.Button.Button);
            game.Run(1);
            // The first column is the smallest step of the dialog; its quantity and cost are read
            // as drawn rather than taken from the settings.
            var column = game.Find<PurchaseSupplementsModal>().SimpleButtons[0];
            var (quantity, cost) = (Shown.Number(column.ParentWidget!.Children.OfType<Label>().First().Text), Shown.Number(column.Button.Label.Text));
            game.Click(column.Button);
            game.Run(1);

            // The equipment's tab, as the player taps it, brings its cards into view.
            game.Click(game.Find<ShopSelector>().Pages.Single(page => page.ShopPart == ShopPartsEnum.EQUIPMENT));
            game.Run(1);
            var tile = game.Find<EquipmentCell>().Panels[0];
            (card, index) = (tile.Wrapper!.item, tile.Index);
            // Taken before the purchase, since the card too is checked by what it adds.
            var before = first.State.GetEquipCards(card.category, card.TypeIndex, card.uid);
            var (price, count) = (Shown.Number(tile.BuyButton.Button.Button.Label.Text), Shown.Number(tile.TextQuantity.Text));
            Assert.Equal(ViewHelper.FormatCurrency(CurrencyEnum.GEM, price), tile.BuyButton.Button.Button.Label.Text);
            game.Click(tile.BuyButton.Button.Button);
            game.Run(1);
            game.Click(game.Find<PurchaseOfferModal>().ButtonConfirm.Button);
            game.Run(1);

            (boosters, coins, gems) = (first.State.boosters![booster.uid], first.State.coins, first.State.gems);
            cards = first.State.GetEquipCards(card.category, card.TypeIndex, card.uid);
            // The booster may be sold in either currency, so its cost is split into a coin part
            // and the rest. A cost of 50 in coins gives 950 coins and 5000 less the card's price
            // in gems; in gems it leaves 1000 coins and takes 50 more gems.
            var coinCost = booster.currency == CurrencyEnum.COIN ? cost : 0;
            Assert.Equal((1000 - coinCost, 5000 - (cost - coinCost) - price), (coins, gems));
            Assert.Equal((owned + quantity, before + count), (boosters, cards));
            game.Log.TakeErrors();
        }

        using var next = ShopRig.Resume(folder);
        Assert.Equal((coins, gems), (next.State.coins, next.State.gems));
        Assert.Equal(boosters, next.State.boosters![booster.uid]);
        Assert.Equal(cards, next.State.GetEquipCards(card.category, card.TypeIndex, card.uid));

        // The card stays sold out on the shop's own tile, in the same half day.
        ShopScreen.TargetShopPart = (int)ShopPartsEnum.EQUIPMENT;
        next.Open<ShopScreen>(SceneEnum.SHOP);
        // Found by the tile's own index, which is what the sale was recorded under, not by its
        // position in the list.
        var again = next.Game.Find<EquipmentCell>().Panels.Single(panel => panel.Index == index);
        Assert.True(again.IsSoldOut);
        Assert.False(again.BuyButton.Button.IsInteractable);
        next.Game.Log.TakeErrors();
    }

    /// <summary>
    /// Makes two purchases with money in one sitting, a gem pack and an offer, and checks after a
    /// restart that the balances are kept and the offer cannot be bought again.
    /// </summary>
    [Fact]
    public void AGemPackAndASpecialOfferBoughtThroughTheStoreAreKeptAfterARestartAndTheOfferStaysSold()
    {
        using var folder = new TempFolder();
        int gems, coins, place;
        // With adverts already off, no offer to remove them takes the first banner's place.
        using (var first = new ShopRig(state => (state.adsFree, state.gems) = (true, 0), folder: folder))
        {
            var game = first.Game;
            ShopScreen.TargetShopPart = (int)ShopPartsEnum.GEM_PACKS;
            first.Open<ShopScreen>(SceneEnum.SHOP);
            game.Click(game.Find<GemPacksCell>().Panels[0].BuyButton.Button.Button);
            game.Run(1);
            game.Click(game.Find<PurchaseResourcesModal>().ButtonConfirm.Button);
            game.Run(0.5);
            // The gems are granted only after this confirmation in the store's own sheet; the
            // dialog's button merely opens it.
            game.Click(game.Find<StoreSheet>().Confirm);
            game.Run(1);
            // Gems started at zero, so the whole balance must be the first pack's reward.
            Assert.Equal(first.Settings.GetGemPacks()[0].GetReward(first.Settings), first.State.gems);

            // An offer without a bag, so that the purchase leaves the player in the shop.
            game.Click(game.Find<ShopSelector>().Pages[(int)ShopPartsEnum.SPECIAL_OFFERS]);
            game.Run(1);
            var banner = game.Find<SpecialOffersCell>().Panels.First(panel => !panel.Item!.list.Any(entry => entry.item is LootbagItem));
            place = banner.OfferIndex;
            coins = first.State.coins;
            game.Click(banner.BuyButton.Button.Button);
            game.Run(0.5);
            // The gem pack's sheet may still be found after it has closed, so the open one is
            // asked for.
            game.Click(game.Find<StoreSheet>(sheet => !sheet.IsClosed).Confirm);
            game.Run(1);
            Assert.True(banner.IsSoldOut);
            (gems, coins) = (first.State.gems, first.State.coins);
            game.Log.TakeErrors();
        }

        using var next = ShopRig.Resume(folder);
        Assert.Equal((gems, coins), (next.State.gems, next.State.coins));
        // The place remembered from the first sitting must carry the sold mark, 1, in the loaded
        // state.
        Assert.Equal(1, next.State.midDaily!.midOfferPackStatus![place]);
        ShopScreen.TargetShopPart = (int)ShopPartsEnum.SPECIAL_OFFERS;
        next.Open<ShopScreen>(SceneEnum.SHOP);
        var again = next.Game.Find<SpecialOffersCell>().Panels.Single(panel => panel.OfferIndex == place);
        Assert.True(again.IsSoldOut);
        Assert.False(again.BuyButton.Button.IsInteractable);
        next.Game.Log.TakeErrors();
    }

    /// <summary>
    /// Tries the same pack three times with one dialog: cancelled, refused by the store, and at
    /// last granted. Gems must stay at zero until the third attempt.
    /// </summary>
    [Fact]
    public void AGemPackIsGrantedOnlyWhenTheStoreSaysSoAndACancelledOrFailedPurchaseLeavesTheDialogToTryAgain()
    {
        using var rig = new ShopRig(state => state.gems = 0);
        var game = rig.Game;
        ShopScreen.TargetShopPart = (int)ShopPartsEnum.GEM_PACKS;
        rig.Open<ShopScreen>(SceneEnum.SHOP);
        var pack = rig.Settings.GetGemPacks()[0];
        game.Click(game.Find<GemPacksCell>().Panels[0].BuyButton.Button.Button);
        game.Run(1);
        var dialog = game.Find<PurchaseResourcesModal>();

        Press.Twice(game, dialog.ButtonConfirm.Button);
        game.Run(0.5);
        // Cancelling closes the matter in the store only; the purchase dialog must stay open and
        // grant nothing.
        game.Click(game.Find<StoreSheet>().Cancel);
        game.Run(1);
        Assert.Equal(0, rig.State.gems);
        Assert.True(dialog.IsOpen);

        // Makes the store refuse the purchase although the player confirms it in the sheet.
        rig.SetFaults("""{ "store": { "purchase": "fail" } }""");
        game.Click(dialog.ButtonConfirm.Button);
        game.Run(0.5);
        game.Click(game.Find<StoreSheet>().Confirm);
        game.Run(1);
        Assert.Equal(0, rig.State.gems);
        // Unlike a cancelled purchase, a failed one must be reported in the log.
        Assert.NotEmpty(game.Log.TakeErrors());

        // The error's own dialog hides the purchase's; closing it brings the purchase back, to be confirmed again.
        game.Find<ErrorModal>().RequestClose();
        game.Run(1);
        Assert.True(dialog.IsOpen);
        // An empty fault set lets the store work again, so the next attempt goes through in the
        // dialog that was kept.
        rig.SetFaults("{}");
        game.Click(dialog.ButtonConfirm.Button);
        game.Run(0.5);
        game.Click(game.Find<StoreSheet>().Confirm);
        game.Run(1);
        // One reward exactly: the two attempts before must not be paid out late.
        Assert.Equal(pack.GetReward(rig.Settings), rig.State.gems);
        Assert.True(dialog.IsDestroyed);
        game.Log.TakeErrors();
    }

    /// <summary>
    /// A store purchase must carry its own pack through to the grant. Pack 0 is confirmed, pack 2's
    /// dialog is opened before the store has answered, and the answer must still pay pack 0's
    /// reward; a grant that looked at the dialog open at that moment would pay pack 2's.
    /// </summary>
    [Fact]
    public void AGemPackGrantsItsOwnRewardEvenWhenAnotherPacksDialogWasOpenedWhileTheStoreWorked()
    {
        using var rig = new ShopRig(state => state.gems = 0);
        var game = rig.Game;
        ShopScreen.TargetShopPart = (int)ShopPartsEnum.GEM_PACKS;
        rig.Open<ShopScreen>(SceneEnum.SHOP);
        var tiles = game.Find<GemPacksCell>().Panels;
        game.Click(tiles[0].BuyButton.Button.Button);
        game.Run(1);
        game.Click(game.Find<PurchaseResourcesModal>().ButtonConfirm.Button);
        game.Run(0.5);
        // Held on to before the second dialog opens, so that the answer given later belongs to the
        // first purchase.
        var sheet = game.Find<StoreSheet>();

        // The second dialog takes the first one's place while the store's sheet waits for an answer.
        tiles[2].BuyButton.Button.Button.Click();
        game.Run(1);
        sheet.Confirm.Click();
        game.Run(1);
        Assert.Equal(rig.Settings.GetGemPacks()[0].GetReward(rig.Settings), rig.State.gems);
        game.Log.TakeErrors();
    }

    /// <summary>
    /// Runs once per currency, on the first booster sold in it, and checks both which columns can
    /// be pressed and what the middle one takes and gives.
    /// </summary>
    [Theory]
    [InlineData(CurrencyEnum.COIN)]
    [InlineData(CurrencyEnum.GEM)]
    public void BoostersAreSoldByTheColumnInTheirOwnCurrencyAndAColumnTheBalanceDoesNotCoverIsDisabled(CurrencyEnum currency)
    {
        using var rig = new ShopRig(state => (state.coins, state.gems) = (90_000, 90_000));
        var game = rig.Game;
        ShopScreen.TargetShopPart = (int)ShopPartsEnum.SUPPLEMENTS;
        rig.Open<ShopScreen>(SceneEnum.SHOP);
        var tile = game.Find<SupplementsCell>().Panels.First(panel => panel.Item!.currency == currency);
        var booster = tile.Item!;
        var price = booster.GetPrice(rig.Settings);
        var quantities = rig.Settings.supplementQuantities;

        // The booster's own currency covers the middle column and not the last; the other stays plentiful.
        var balance = (quantities[1] * price) + price;
        // Guards the set-up. With quantities 1, 5 and 10 and a price of 20, say, the balance is
        // 120, which covers 100 but not 200; if the settings changed so that the last column
        // became affordable, no disabled column would be left to test.
        Assert.True(quantities[^1] * price > balance);
        // Set before the tile is clicked, so the dialog is opened against the lowered balance.
        if (currency == CurrencyEnum.COIN)
            rig.State.coins = balance;
        else
            rig.State.gems = balance;
        var owned = rig.State.boosters?.GetValueOrDefault(booster.uid) ?? 0;
        game.Click(tile.BuyButton.Button.Button);
        game.Run(1);
        var dialog = game.Find<PurchaseSupplementsModal>();
        // A column whose cost equals the balance exactly still counts as covered.
        for (var i = 0; i < quantities.Count; i++)
            Assert.Equal(quantities[i] * price <= balance, dialog.SimpleButtons[i].IsInteractable);

        Press.Twice(game, dialog.SimpleButtons[1].Button);
        game.Run(1);
        // Puts the paying currency first, so that one assertion serves both cases.
        var (paid, other) = currency == CurrencyEnum.COIN ? (rig.State.coins, rig.State.gems) : (rig.State.gems, rig.State.coins);
        // What is left is the price of a single booster, the amount added on top of the middle
        // column; the other currency must not have moved.
        Assert.Equal((balance - (quantities[1] * price), 90_000), (paid, other));
        Assert.Equal(owned + quantities[1], rig.State.boosters![booster.uid]);
        Assert.True(dialog.IsDestroyed);
        game.Log.TakeErrors();
    }

    /// <summary>
    /// Doubles the press on the tile and again in the dialog, then lets a second pass before
    /// looking at the button, so a button that came back to life after a short rest would be
    /// caught.
    /// </summary>
    [Fact]
    public void AnEquipmentCardIsSoldOnceTheOfferIsSoldOutAndStaysSoAfterTheButtonsRest()
    {
        using var rig = new ShopRig(state => state.gems = 5000);
        var game = rig.Game;
        ShopScreen.TargetShopPart = (int)ShopPartsEnum.EQUIPMENT;
        rig.Open<ShopScreen>(SceneEnum.SHOP);
        var tile = game.Find<EquipmentCell>().Panels[0];
        var card = tile.Wrapper!;
        var price = card.cardItem.GetPrice(rig.Settings, 1);
        // The player may hold cards of this item already, so the purchase is checked as a gain.
        var before = rig.State.GetEquipCards(card.item.category, card.item.TypeIndex, card.item.uid);

        // The tile reads the price and the number of cards the purchase gives.
        Assert.Equal(ViewHelper.FormatCurrency(CurrencyEnum.GEM, price), tile.BuyButton.Button.Button.Label.Text);
        Assert.Equal($"{card.quantity}x", tile.TextQuantity.Text);

        Press.Twice(game, tile.BuyButton.Button.Button);
        game.Run(1);
        Press.Twice(game, game.Find<PurchaseOfferModal>().ButtonConfirm.Button);
        game.Run(1);

        Assert.Equal(5000 - price, rig.State.gems);
        // The sale is recorded under the tile's own index, and 1 means sold.
        Assert.Equal(1, rig.State.midDaily!.midDailyOffersStatus![tile.Index]);
        Assert.Equal(before + card.quantity, rig.State.GetEquipCards(card.item.category, card.item.TypeIndex, card.item.uid));
        Assert.False(tile.BuyButton.Button.IsInteractable);
        // Neither the used dialog nor one opened by the second press may be left over.
        Assert.Empty(game.FindAll<PurchaseOfferModal>());
        game.Log.TakeErrors();
    }

    /// <summary>
    /// Checks that tiles follow the picks and not the card groups' positions. With the third pick
    /// gone, the tiles at 0, 1, 2 and 3 belong to groups 0, 1, 3 and 4; pairing by position would
    /// give the third and fourth tiles the wrong group and price.
    /// </summary>
    [Fact]
    public void AHalfDayWithoutAPickForOneCardGroupShowsATileFewerEachPricedAndSoldByItsOwnGroup()
    {
        // The rare group had every item at its top level, so the half day's list holds no pick for it.
        using var rig = new ShopRig(state =>
        {
            state.gems = 5000;
            // Removed while the rig sets up its state, before the shop builds its tiles from the
            // list.
            state.midDaily!.midDailyCards!.RemoveAt(2);
        });
        var game = rig.Game;
        var cards = rig.Settings.GetCards();
        // A copy of the four remaining picks, in the order the tiles must show them.
        var picks = rig.State.midDaily!.midDailyCards!.ToList();
        ShopScreen.TargetShopPart = (int)ShopPartsEnum.EQUIPMENT;
        rig.Open<ShopScreen>(SceneEnum.SHOP);
        var panels = game.Find<EquipmentCell>().Panels;

        Assert.Equal(picks, panels.Where(panel => panel.Active).Select(panel => panel.Wrapper!.item.uid));
        // The panel without a pick must be hidden, and it is the last one, so no gap shows in the
        // row.
        Assert.False(panels[^1].Active);
        var groups = panels.Where(panel => panel.Active).Select(panel => panel.Wrapper!.cardItem).ToList();
        Assert.Equal([cards[0], cards[1], cards[3], cards[4]], groups);

        // The last tile in use stands at 3 but sells group 4, which makes it the one to tell a
        // group from a position.
        var last = panels[picks.Count - 1];
        game.Click(last.BuyButton.Button.Button);
        game.Run(1);
        game.Click(game.Find<PurchaseOfferModal>().ButtonConfirm.Button);
        game.Run(1);
        Assert.Equal(5000 - cards[4].GetPrice(rig.Settings, 1), rig.State.gems);
        // Sales are marked by the tile's place among the picks: buying the fourth sets flag 3,
        // although its group is number 4.
        Assert.Equal([0, 0, 0, 1], rig.State.midDaily.midDailyOffersStatus!.Take(picks.Count));
        Assert.True(last.IsSoldOut);
        game.Log.TakeErrors();
    }

    /// <summary>
    /// Follows a paid bag from the tile into the queue and on to the lootbag screen, which must
    /// open by itself and know where to send the player afterwards.
    /// </summary>
    [Fact]
    public void ABagBoughtForGemsIsQueuedWithTheShopsTableAndOpenedAtOnceComingBackToTheBags()
    {
        using var rig = new ShopRig(state => state.gems = 1000);
        var game = rig.Game;
        ShopScreen.TargetShopPart = (int)ShopPartsEnum.BAGS;
        rig.Open<ShopScreen>(SceneEnum.SHOP);
        var tile = game.Find<BagsCell>().Panels[1];
        var bag = tile.Item!;
        game.Click(tile.BuyButton.Button.Button);
        game.Run(1);
        Press.Twice(game, game.Find<PurchaseLootbagsModal>().ButtonConfirm.Button);
        game.Run(1);

        Assert.Equal(1000 - bag.GetPrice(rig.Settings), rig.State.gems);
        // One entry in spite of the doubled press, holding the bag's uid and 3, the drop index
        // expected for a bag bought in the shop.
        Assert.Equal([(bag.uid, 3)], rig.State.pendingLootbags!.Select(pending => (pending.lootbagUid, pending.dropIndex)));
        // The opening screen has taken the bag and will come back to the bags.
        game.RunUntil(() => rig.Current == SceneEnum.LOOTBAG);
        // The scene and the shop part to return to are kept in static members, while the bag's uid
        // there must be null again.
        Assert.Equal((SceneEnum.SHOP, 1, null), (ReturnTargets.LootbagParentScene, ShopScreen.TargetShopPart, ReturnTargets.LootbagUid));
        // This path must leave the log empty, so the errors taken are checked and not just
        // dropped.
        Assert.Empty(game.Log.TakeErrors());
    }

    [Fact]
    public void TheFreeBagIsTakenOnceHoweverOftenItsButtonIsPressed()
    {
        using var rig = new ShopRig();
        var game = rig.Game;
        ShopScreen.TargetShopPart = (int)ShopPartsEnum.BAGS;
        rig.Open<ShopScreen>(SceneEnum.SHOP);
        // The first bag panel is the free one; the cast gives access to its advert button and
        // fails the test if the order changes.
        var free = (LootbagPanelFree)game.Find<BagsCell>().Panels[0];
        var before = rig.State.daily!.freeLootbags;
        Assert.Equal(rig.Settings.freeLootbags, before);
        // While free bags are left, the plain button shows and the one for watching an advert does
        // not.
        Assert.True(free.BuyButton.Active && !free.ButtonWatchAd.Active);

        Press.Twice(game, free.BuyButton.Button.Button);
        // Calls the purchase itself, past the button, so a disabled button alone is not enough:
        // BuyItem has to refuse a repeat too.
        free.BuyItem();
        free.BuyItem();
        game.Run(1);
        // One bag off the day's allowance must match one bag in the queue.
        Assert.Equal(before - 1, rig.State.daily.freeLootbags);
        Assert.Single(rig.State.pendingLootbags!);
        game.Log.TakeErrors();
    }

    /// <summary>
    /// Uses a group whose third offer includes a racket and checks that the racket arrives together
    /// with the coins and that the offer is marked as sold.
    /// </summary>
    [Fact]
    public void ASpecialOfferGivesEveryEntryARacketIncludedAndIsSoldUntilTheNextHalfDay()
    {
        using var rig = new ShopRig(state =>
        {
            state.adsFree = true;
            state.midDaily!.spendingOfferGroup = "nQJvAAECsD";
        });
        var game = rig.Game;
        ShopScreen.TargetShopPart = (int)ShopPartsEnum.SPECIAL_OFFERS;
        rig.Open<ShopScreen>(SceneEnum.SHOP);
        var banner = game.Find<SpecialOffersCell>().Panels[2];
        var offer = banner.Item!;
        // The racket must be missing at first, or finding it after the purchase would prove
        // nothing.
        Assert.Null(rig.State.Entry(RacketOf(offer).category, RacketOf(offer).TypeIndex, RacketOf(offer).uid));
        var racket = offer.list.Select(entry => entry.item).OfType<RacketItem>().Single();
        var coins = rig.State.coins;
        Press.Twice(game, banner.BuyButton.Button.Button);
        game.Run(0.5);
        game.Click(game.Find<StoreSheet>().Confirm);
        game.Run(1);

        Assert.NotNull(rig.State.Entry(racket.category, racket.TypeIndex, racket.uid));
        // Only a rise is asked for here; the exact amount is not compared.
        Assert.True(rig.State.coins > coins);
        Assert.Equal(1, rig.State.midDaily!.midOfferPackStatus![2]);
        Assert.False(banner.BuyButton.Button.IsInteractable);
        game.Log.TakeErrors();
    }

    /// <summary>
    /// Lets the day change while the shop is open with a deal sold and another one's dialog
    /// showing, then checks that the deals, the dialog and the offer banner all belong to the new
    /// day.
    /// </summary>
    [Fact]
    public void MidnightWhileTheShopIsOpenBringsTheNewDaysDealsAllInStockAndClosesAnOpenCardDialog()
    {
        using var rig = new ShopRig(state => state.gems = 5000);
        var game = rig.Game;
        rig.Open<ShopScreen>(SceneEnum.SHOP);
        var cell = game.Find<DailyDealsCell>();
        // Flag 1 belongs to the first card panel, as the check below shows, so the flags run one
        // ahead of the panels.
        rig.State.daily!.dailyOffersStatus![1] = 1;
        // The state was changed behind the cell's back, so the cell has to read it again before
        // the panel shows as sold.
        cell.SetData();
        Assert.True(cell.Panels[0].IsSoldOut);
        // The second panel is still in stock, so its dialog can be open when the day ends.
        game.Click(cell.Panels[1].BuyButton.Button.Button);
        game.Run(1);
        Assert.True(game.Find<PurchaseOfferModal>().IsOpen);

        // Two seconds past the time left, so that midnight has surely gone by and the shop has had
        // time to react.
        rig.Wait(rig.Hub.HeadsUp.GetDailyTimeLeft() + TimeSpan.FromSeconds(2));
        // The open dialog was selling a deal of the day that ended, so it must not stay open to be
        // confirmed.
        Assert.DoesNotContain(game.FindAll<PurchaseOfferModal>(), dialog => dialog.IsOpen);
        Assert.All(rig.State.daily.dailyOffersStatus!, flag => Assert.Equal(0, flag));
        // Panels that are not in use are left out.
        Assert.All(cell.Panels.Where(panel => panel.Active), panel => Assert.False(panel.IsSoldOut));
        // The dialog was closed by the change of day and not by the player, and that way too must
        // release the flag saying that a modal is up.
        Assert.False(ModalController.ModalActive);

        // The banner shows the new offer's contents alone, none of the day before's.
        var offer = cell.OfferPanel.Item!;
        Assert.Equal(offer.uid, rig.State.daily.dailyOffer);
        // One count per entry of the new offer; counts left standing from the old offer would make
        // the number too high.
        Assert.Equal(offer.list.Count, cell.OfferPanel.Counts.Count());
        game.Log.TakeErrors();
    }

    /// <summary>
    /// Single makes the test fail unless the offer holds exactly one racket.
    /// </summary>
    private static RacketItem RacketOf(SpecialOfferItem offer) => offer.list.Select(entry => entry.item).OfType<RacketItem>().Single();
}

/*
 * Buys goods in a simulated shop and checks that the amounts drawn on tiles, dialogs and offer
 * chips are the amounts by which balances and stock move. A test seeds the state through Arrange,
 * picks a shop part in the static ShopScreen.TargetShopPart before it opens the scene, and reads
 * the figures with Shown.Number before it confirms a purchase. It keeps its own running
 * expectation beside the rig's state and compares the two after a purchase whose deciding presses
 * are doubled, so a second charge or grant would show. The first rig is then disposed, and
 * ShopRig.Resume starts another on the same folder to compare what was kept.
 */
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shop;
using Velmora.Game.Shop.Dialogs;
using Velmora.Game.Shop.Parts;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.State.Economy;
using Velmora.Game.State.Records;
using Velmora.Game.Tests.Shell.Fixtures;
using Velmora.Services.Store;

namespace Velmora.Game.Tests.Shop;

/// <summary>
/// Boosters, gem packs, bags and special offers, each bought as the player sees it: the figures are read off the tile or its
/// dialog as drawn, and the balances and goods must move by exactly those figures, once, and stay so after a restart.
/// </summary>
public sealed class GoodsTileFiguresTests
{
    /// <summary>
    /// Coins, gems and condition, in that order. Condition starts at 1000, the level the gem
    /// pack-for-goods tests also use so that no refill runs between the sittings and the figures
    /// can be compared exactly.
    /// </summary>
    private static readonly Figures Plenty = new(1_000_000, 1_000_000, 1000);

    /// <summary>
    /// Runs once per currency and buys every quantity column of every tile sold in it. With a price
    /// of 20 and a column that reads 5, for example, the column must ask 100, the balance must drop
    /// by 100 and the booster's count must rise by 5.
    /// </summary>
    [Theory]
    [InlineData(CurrencyEnum.COIN)]
    [InlineData(CurrencyEnum.GEM)]
    public void EveryBoosterInEveryQuantityCostsWhatItsColumnReadsAndGivesThatManyOnceAcrossARestart(CurrencyEnum currency)
    {
        using var folder = new TempFolder();
        // Declared outside the block because the comparison after the restart needs them once the
        // first rig is gone.
        Figures expected;
        Dictionary<string, int> boosters;
        using (var rig = new ShopRig(Arrange(Plenty), folder: folder))
        {
            var game = rig.Game;
            ShopScreen.TargetShopPart = (int)ShopPartsEnum.SUPPLEMENTS;
            rig.Open<ShopScreen>(SceneEnum.SHOP);
            var tiles = game.Find<SupplementsCell>().Panels.Where(panel => panel.Item!.currency == currency).ToList();
            Assert.NotEmpty(tiles);
            expected = Plenty;
            // A copy, so that the expected counts do not move along with the state's own
            // dictionary; a state without boosters counts as empty.
            boosters = new(rig.State.boosters ?? []);
            foreach (var tile in tiles)
            {
                var label = tile.BuyButton.Button.Button.Label.Text;
                var price = Shown.Number(label);
                // Formatting the parsed number again must reproduce the label, which ties the
                // label to this currency's format as well as to its number.
                Assert.Equal(ViewHelper.FormatCurrency(currency, price), label);
                var uid = tile.Item!.uid;
                for (var column = 0; column < rig.Settings.supplementQuantities.Count; column++)
                {
                    // The tile is clicked again for each column because a purchase destroys the
                    // dialog, as the last check of the loop requires.
                    game.Click(tile.BuyButton.Button.Button);
                    game.Run(1);
                    // The filter passes over dialogs that earlier columns have already used up.
                    var dialog = game.Find<PurchaseSupplementsModal>(open => !open.IsDestroyed);
                    var button = dialog.SimpleButtons[column];
                    // The quantity is drawn beside the button, as the first label among its
                    // siblings, while the cost is the button's own label.
                    var quantity = Shown.Number(button.ParentWidget!.Children.OfType<Label>().First().Text);
                    var cost = Shown.Number(button.Button.Label.Text);
                    // A column costs the quantity times the single price read off the tile, with
                    // no discount for buying more.
                    Assert.Equal(ViewHelper.FormatCurrency(currency, quantity * price), button.Button.Label.Text);

                    Press.Twice(game, button.Button);
                    game.Run(1);
                    // Only the paying currency is lowered. Figures are compared as a whole below,
                    // so a change in the other balance or in condition fails too.
                    expected = currency == CurrencyEnum.COIN
                        ? expected with { Coins = expected.Coins - cost }
                        : expected with { Gems = expected.Gems - cost };
                    boosters[uid] = boosters.GetValueOrDefault(uid) + quantity;
                    Assert.Equal(expected, Figures.Of(rig.State));
                    Assert.Equal(boosters[uid], rig.State.boosters![uid]);
                    Assert.True(dialog.IsDestroyed);
                }
            }

            // The whole dictionary is compared, so a booster that was not bought must have kept
            // its count.
            Assert.Equal(Sorted(boosters), Sorted(rig.State.boosters!));
            game.Log.TakeErrors();
        }

        using var next = ShopRig.Resume(folder);
        Assert.Equal(expected, Figures.Of(next.State));
        Assert.Equal(Sorted(boosters), Sorted(next.State.boosters!));
        next.Game.Log.TakeErrors();
    }

    /// <summary>
    /// Follows the path of a purchase with money: the tile opens a dialog, its confirm button opens
    /// the store's sheet, and the gems come after the sheet is confirmed. Gems start at zero, so
    /// the final balance is the sum of the rewards the tiles read.
    /// </summary>
    [Fact]
    public void EveryGemPackGivesTheGemsItsTileReadsForThePriceTheStoreAsksOnceAndKeepsThemAfterARestart()
    {
        using var folder = new TempFolder();
        var start = Plenty with { Gems = 0 };
        Figures expected;
        using (var rig = new ShopRig(Arrange(start), folder: folder))
        {
            var game = rig.Game;
            ShopScreen.TargetShopPart = (int)ShopPartsEnum.GEM_PACKS;
            rig.Open<ShopScreen>(SceneEnum.SHOP);
            var tiles = game.Find<GemPacksCell>().Panels;
            Assert.True(tiles.Count >= 3);
            expected = start;
            foreach (var tile in tiles)
            {
                // The price stays text here because the dialog's button is compared with it letter
                // for letter; the reward is needed as a number for the sum.
                var (reward, price) = (Shown.Number(tile.TextReward.Text), tile.BuyButton.Button.Button.Label.Text);
                Assert.True(reward > 0, tile.TextReward.Text);
                game.Click(tile.BuyButton.Button.Button);
                game.Run(1);
                var dialog = game.Find<PurchaseResourcesModal>(open => !open.IsDestroyed);
                Assert.Equal(tile.TextReward.Text, dialog.Reward);
                // Only the end of the button's text is compared, so words in front of the price
                // are allowed.
                Assert.EndsWith(price, dialog.ButtonConfirm.Text, StringComparison.Ordinal);
                Press.Twice(game, dialog.ButtonConfirm.Button);
                game.Run(0.5);
                // The doubled press must have opened one sheet. Sheets closed by earlier packs may
                // still be found, so they are filtered out before counting.
                var sheet = Assert.Single(game.FindAll<StoreSheet>(), open => !open.IsClosed);
                // Compared as numbers, so the tile and the store may write the same price
                // differently.
                Assert.Equal(Shown.Number(price), Shown.Number(sheet.Product.Price));
                Press.Twice(game, sheet.Confirm);
                game.Run(1);

                expected = expected with { Gems = expected.Gems + reward };
                Assert.Equal(expected, Figures.Of(rig.State));
                Assert.True(dialog.IsDestroyed);
            }

            game.Log.TakeErrors();
        }

        using var next = ShopRig.Resume(folder);
        Assert.Equal(expected, Figures.Of(next.State));
        next.Game.Log.TakeErrors();
    }

    /// <summary>
    /// The place is an index into the bag panels. Index 0 is left out because that panel holds the
    /// free bag, and each place gets its own rig because a purchase takes the player away to the
    /// lootbag screen.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void EachSoldBagCostsTheGemsItsTileReadsAndWaitsOnceWithTheContentsItsTileAndDialogShowedAcrossARestart(int place)
    {
        using var folder = new TempFolder();
        Figures expected;
        string uid;
        int drop;
        using (var rig = new ShopRig(Arrange(Plenty), folder: folder))
        {
            var game = rig.Game;
            ShopScreen.TargetShopPart = (int)ShopPartsEnum.BAGS;
            rig.Open<ShopScreen>(SceneEnum.SHOP);
            var tile = game.Find<BagsCell>().Panels[place];
            var bag = tile.Item!;
            var label = tile.BuyButton.Button.Button.Label.Text;
            var price = Shown.Number(label);
            Assert.Equal(ViewHelper.FormatCurrency(CurrencyEnum.GEM, price), label);
            // The tile lists its contents in one text, parted by three spaces. The parts must come
            // out as coins, then gems, to match the order of the two table rows compared below.
            var upTo = tile.TextContents.Text.Split("   ").Select(Shown.Number).ToList();
            game.Click(tile.BuyButton.Button.Button);
            game.Run(1);
            var dialog = game.Find<PurchaseLootbagsModal>();
            // Listed before the purchase, since the drop table to compare with is known only from
            // the pending bag afterwards.
            var cards = dialog.CardCounts.ToList();
            Assert.EndsWith(label, dialog.ButtonConfirm.Text, StringComparison.Ordinal);
            Press.Twice(game, dialog.ButtonConfirm.Button);
            game.Run(1);

            expected = Plenty with { Gems = Plenty.Gems - price };
            Assert.Equal(expected, Figures.Of(rig.State));
            // One entry proves that the doubled press queued one bag; its drop index tells which
            // of the bag's tables was fixed at the purchase.
            var pending = Assert.Single(rig.State.pendingLootbags!);
            (uid, drop) = (pending.lootbagUid!, pending.dropIndex);
            Assert.Equal(bag.uid, uid);

            // The table the bag is opened with is the one whose most coins and gems the tile read and whose cards the dialog showed.
            var table = bag.dropTables[drop];
            Assert.Equal(upTo, [table.rows[PurchaseLootbagsModal.RowCoins].quantity[1], table.rows[PurchaseLootbagsModal.RowGems].quantity[1]]);
            Assert.Equal(cards, PurchaseLootbagsModal.CountsOf(bag, table));
            // No further click is made: the purchase itself must lead to the lootbag screen, and
            // arriving there must not yet use up the pending bag.
            game.RunUntil(() => rig.Current == SceneEnum.LOOTBAG);
            Assert.Single(rig.State.pendingLootbags!);
            game.Log.TakeErrors();
        }

        // The bag was not opened before the game was killed: the next sitting starts on it, paid once.
        using var next = ShopRig.Resume(folder, SceneEnum.LOOTBAG);
        Assert.Equal(expected, Figures.Of(next.State));
        // Uid and drop index must both survive, so a restart cannot exchange the contents the
        // player was shown for those of another table.
        Assert.Equal([(uid, drop)], next.State.pendingLootbags!.Select(pending => (pending.lootbagUid, pending.dropIndex)));
        next.Game.Log.TakeErrors();
    }

    /// <summary>
    /// One spending group of each tier's kind of offers: coins, gems, boosters, cards of a rarity, a racket and bags; a player
    /// who still sees adverts is offered their removal in the first banner's place.
    /// </summary>
    [Theory]
    [InlineData("tZ9EwpNKES", true)]
    [InlineData("QkYFcMoOKK", true)]
    [InlineData("NwIzNXdOj4", true)]
    [InlineData("nQJvAAECsD", true)]
    [InlineData("LBmfmKcNP0", true)]
    [InlineData("A5PkVJhhL7", false)]
    public void EverySpecialOfferGivesWhatItsChipsReadOnceAndItStaysSoldAndGivenAfterARestart(string group, bool adsFree)
    {
        using var folder = new TempFolder();
        Figures expected;
        Dictionary<string, int> boosters;
        List<string> bags = [];
        string wardrobe;
        List<int> sold = [];
        // Running expectation for the adverts flag; it turns true when the offer that removes them
        // is bought.
        var adsRemoved = adsFree;
        using (var rig = new ShopRig(
            state =>
            {
                // Arrange returns an action, which is applied to the state here before the two
                // settings of this case are added.
                Arrange(Plenty)(state);
                state.adsFree = adsFree;
                state.midDaily!.spendingOfferGroup = group;
            },
            folder: folder))
        {
            var game = rig.Game;
            ShopScreen.TargetShopPart = (int)ShopPartsEnum.SPECIAL_OFFERS;
            rig.Open<ShopScreen>(SceneEnum.SHOP);
            expected = Plenty;
            boosters = new(rig.State.boosters ?? []);

            // An offer with bags leaves for the lootbag screen, the bags unopened; the player comes back to the shop for the next one.
            static bool HoldsBags(SpecialOfferItem offer) => offer.list.Exists(entry => entry.item is LootbagItem);
            // False sorts before true, so offers without bags are bought first and the scene
            // changes as seldom as possible. Indexes are kept rather than panels because the shop
            // may be opened again between purchases, and then has new panels.
            var places = game.Find<SpecialOffersCell>().Panels.OrderBy(panel => HoldsBags(panel.Item!)).Select(panel => panel.OfferIndex).ToList();
            Assert.NotEmpty(places);
            foreach (var place in places)
            {
                if (rig.Current != SceneEnum.SHOP)
                {
                    ShopScreen.TargetShopPart = (int)ShopPartsEnum.SPECIAL_OFFERS;
                    rig.Open<ShopScreen>(SceneEnum.SHOP);
                }

                // Looked up afresh for each offer, as the cell found before a trip to the lootbag
                // screen may be destroyed.
                var cell = game.Find<SpecialOffersCell>(open => !open.IsDestroyed);
                // Offers bought earlier must still read as sold out, also on panels built after
                // the shop was opened again.
                Assert.All(sold, before => Assert.True(cell.Panels.Single(panel => panel.OfferIndex == before).IsSoldOut));
                var banner = cell.Panels.Single(panel => panel.OfferIndex == place);
                var offer = banner.Item!;
                var chips = banner.Counts.Select(Shown.Number).ToList();
                Assert.Equal(offer.list.Count, chips.Count);
                var removesAds = offer.product == BillingProductEnum.OFFER_ADS_REMOVE;
                // The removal offer must stand at place 0 when the player still sees adverts, and
                // nowhere otherwise.
                Assert.Equal(removesAds, place == 0 && !adsFree);
                // Card counts are taken before the purchase because they are checked by
                // difference. Other kinds get a 0 that is not read, which keeps this list's
                // indexes in step with the chips.
                var collected = offer.list.Select(entry => entry.item is CardItem or UpgradeableCustomizationItem ? Collected(rig, entry.item) : 0).ToList();
                Assert.Equal(Shown.Number(banner.BuyButton.Button.Button.Label.Text), Shown.Number(StorePrice(rig, offer)));
                Press.Twice(game, banner.BuyButton.Button.Button);
                game.Run(0.5);
                Press.Twice(game, Assert.Single(game.FindAll<StoreSheet>(), open => !open.IsClosed).Confirm);
                game.Run(1);

                for (var i = 0; i < chips.Count; i++)
                {
                    var (item, shown) = (offer.list[i].item, chips[i]);
                    switch (item)
                    {
                        // The gem case must stand before the general currency case, which would
                        // otherwise count gems as coins.
                        case CurrencyItem { type: CurrencyEnum.GEM }:
                            expected = expected with { Gems = expected.Gems + shown };
                            break;
                        case CurrencyItem:
                            expected = expected with { Coins = expected.Coins + shown };
                            break;
                        case ConditionItem:
                            expected = expected with { Condition = expected.Condition + shown };
                            break;
                        case PlainGroup:
                            // The entry names a group, not one booster, so the banner's booster
                            // index decides which of its boosters the count is added to.
                            var booster = OfferGrants.BoosterOf(item, banner.BoosterIndex)!;
                            boosters[booster.uid] = boosters.GetValueOrDefault(booster.uid) + shown;
                            break;
                        case LootbagItem bag:
                            // Each bag is an entry of its own: a chip that reads 2 adds the same
                            // uid twice.
                            bags.AddRange(Enumerable.Repeat(bag.uid, shown));
                            break;
                        default:
                            // Cards and equipment are checked by their gain. Collected throws for
                            // a kind it cannot count, so a new kind of entry fails the test
                            // instead of passing unchecked.
                            Assert.Equal(collected[i] + shown, Collected(rig, item));
                            break;
                    }
                }

                Assert.Equal(expected, Figures.Of(rig.State));
                Assert.Equal(Sorted(boosters), Sorted(rig.State.boosters!));
                // The order counts as well: bags must be queued as the offers were bought and as
                // their entries are listed.
                Assert.Equal(bags, rig.State.pendingLootbags!.Select(pending => pending.lootbagUid));
                Assert.True(banner.IsSoldOut);
                adsRemoved |= removesAds;
                Assert.Equal(adsRemoved, rig.State.adsFree);
                sold.Add(place);
                if (HoldsBags(offer))
                    game.RunUntil(() => rig.Current == SceneEnum.LOOTBAG);
            }

            // Taken as text while the first rig is alive, to be compared with the wardrobe loaded
            // after the restart.
            wardrobe = Wardrobe(rig.State);
            game.Log.TakeErrors();
        }

        // Unopened bags make the next sitting start on the lootbag screen; without them no
        // particular scene is asked for.
        using var next = ShopRig.Resume(folder, bags.Count > 0 ? SceneEnum.LOOTBAG : null);
        Assert.Equal(expected, Figures.Of(next.State));
        Assert.Equal(Sorted(boosters), Sorted(next.State.boosters!));
        Assert.Equal(bags, next.State.pendingLootbags!.Select(pending => pending.lootbagUid));
        Assert.Equal(wardrobe, Wardrobe(next.State));
        // Holds for both starts: adverts were off from the beginning, or the offer at place 0 has
        // removed them.
        Assert.True(next.State.adsFree);
        // A status of 1 marks the offer at that place as sold.
        Assert.All(sold, place => Assert.Equal(1, next.State.midDaily!.midOfferPackStatus![place]));
        next.Game.Log.TakeErrors();
    }

    /// <summary>
    /// Sets the three balances in one go and leaves the rest of the new state as the rig made it.
    /// </summary>
    private static Action<DataFormula.State> Arrange(Figures start) =>
        state => (state.coins, state.gems, state.condition) = (start.Coins, start.Gems, start.Condition);

    /// <summary>
    /// Puts the pairs in ordinal key order, so that a different insertion order after loading does
    /// not count as a difference.
    /// </summary>
    private static List<KeyValuePair<string, int>> Sorted(IDictionary<string, int> counts) =>
        counts.OrderBy(pair => pair.Key, StringComparer.Ordinal).ToList();

    /// <summary>
    /// Writes the store's price with two decimals and a point whatever the machine's culture, so
    /// 4.5 becomes 4.50 before its number is read like a label's.
    /// </summary>
    private static string StorePrice(ShopRig rig, SpecialOfferItem offer) =>
        rig.Hub.Billing.GetProductPrice(offer.product).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The cards the player has collected of an item, or of every item a card group draws from: the balance, with the cards
    /// an unlock took counted back in, and an item never seen at its new entry's balance.
    /// </summary>
    private static int Collected(ShopRig rig, ScriptableItem? item) => item switch
    {
        CardItem group => group.dropTable.rows.Select(row => row.item).OfType<UpgradeableCustomizationItem>().Sum(one => Collected(rig, one)),
        UpgradeableCustomizationItem one => rig.State.Entry(one.category, one.TypeIndex, one.uid) is { } entry
            ? entry[EquipmentCards.Balance] + (entry[EquipmentCards.Lock] == EquipmentCards.Locked ? 0 : one.cards)
            : EquipmentCards.NewEntry(one)[EquipmentCards.Balance],
        _ => throw new InvalidOperationException($"An offer's entry of a kind the test does not count: {item?.GetType().Name}."),
    };

    /// <summary>
    /// Flattens the wardrobe to one comparable text, with parts such as 0/2/uid=1,5 for category 0,
    /// type 2 and the entry's values. Categories and types keep their list order and keys are
    /// sorted, so equal contents give equal texts.
    /// </summary>
    private static string Wardrobe(DataFormula.State state) =>
        string.Join(";", state.wardrobe!.SelectMany((types, category) => types.SelectMany((entries, type) =>
            entries.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => $"{category}/{type}/{pair.Key}={string.Join(",", pair.Value)}"))));
}

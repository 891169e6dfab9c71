/*
 * Checks the developer shop list and the product export against the shipped catalogue. The list
 * test starts from empty balances, buys from one section after another and reads the change in the
 * game state and the number of saves. The export test drives CSVProducts by key and by direct call
 * and reads back the file it wrote. FakeShop supplies the list with a fresh test game, and the
 * panel tests use it as well.
 */
using System.Text;
using Velmora.Driver;
using Velmora.Engine.Input;
using Velmora.Engine.Scenes;
using Velmora.Engine.Widgets;
using Velmora.Game.Shell.Testers;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Loading;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.State.Rules;
using Velmora.Game.Tests.State.Fixtures;
using Velmora.Services.Store;

namespace Velmora.Game.Tests.Shell.Testers;

public sealed class DebugShopTests
{
    /// <summary>
    /// Loaded once and shared by the tests here and by each FakeShop, so changing an entry in one
    /// test would be seen by the others.
    /// </summary>
    private static readonly MasterSettings Settings = CatalogueLoader.Load(new ShippedCatalogueFiles()).Settings;

    [Fact]
    public void The_list_has_a_line_per_catalogue_entry_and_each_buys_without_a_balance_check()
    {
        using var driver = new UiDriver();
        var shop = new FakeShop();
        // With nothing to spend, a purchase that goes through has to push a balance below zero,
        // which is how the missing balance check is proved.
        var state = shop.Center.State;
        (state.gems, state.coins, state.condition) = (0, 0, 0);
        var list = driver.Add(new Scene("GAME")).Add(new Canvas()).Add(new DebugShopList(shop, new CSVProducts(() => [])));
        driver.Step(2);

        Assert.Equal(Settings.GetLootbags().Count, list.parentLootbags.Children.Count);
        Assert.Equal(Settings.GetBoosters(withEmpty: false).Count, list.parentBoosters.Children.Count);
        var gemPack = Settings.GetGemPacks()[0];
        var coinPack = Settings.GetCoinPacks()[0];
        var conditionPack = Settings.GetConditionPacks()[0];
        var booster = Settings.GetBoosters(withEmpty: false)[0];

        driver.Click(((DebugShopItem)list.parentLootbags.Children[0]).BuyButton);
        driver.Step();
        // Pressing Buy on a lootbag neither charges nor saves, so the save count below starts from
        // zero.
        Assert.Equal((0, 0, 0, 0), (state.gems, state.coins, state.condition, shop.Saves));

        Buy(driver, list.parentGemPacks);
        Assert.Equal((gemPack.GetReward(Settings), 1), (state.gems, shop.Saves));

        // Clears the gems just received, so the next balance is exactly the negative price. A pack
        // costing 50 gems would leave -50.
        state.gems = 0;
        Buy(driver, list.parentCoinPacks);
        Assert.Equal((-coinPack.GetPrice(Settings), coinPack.GetReward(Settings)), (state.gems, state.coins));

        (state.gems, state.coins) = (0, 0);
        Buy(driver, list.parentConditionPacks);
        Assert.Equal((-conditionPack.GetPrice(Settings), conditionPack.GetReward(Settings)), (state.gems, state.condition));

        (state.gems, state.coins) = (0, 0);
        // Read before the purchase, because the starting state may already hold this booster, or
        // have no booster table at all.
        var owned = state.boosters?.GetValueOrDefault(booster.uid) ?? 0;
        Buy(driver, list.parentBoosters);
        var paid = booster.currency == CurrencyEnum.COIN ? state.coins : state.gems;
        // The price is taken from the booster's own currency. Four saves match the four purchases
        // made through Buy, one for each.
        Assert.Equal((-booster.GetPrice(Settings), owned + 1, 4), (paid, state.boosters![booster.uid], shop.Saves));
    }

    [Fact]
    public void Holding_A_exports_every_product_and_without_products_nothing_is_written()
    {
        using var driver = new UiDriver();
        // The export receives a function over this list, so clearing the list later changes what
        // the next export sees.
        List<StoreProduct> products = [new("gems_small", "com.velmora.gems.small", "", "0.99"), new("ads_free", "com.velmora.noads", "", "2.99")];
        var export = driver.Add(new CSVProducts(() => products));
        driver.Step();
        driver.Key(Key.A);

        var written = driver.Stage.Data.File(CSVProducts.fileName, static _ => true).Read().Content;
        Assert.Equal("Product ID;Platform ID\ngems_small;com.velmora.gems.small\nads_free;com.velmora.noads\n", Encoding.UTF8.GetString(written!));

        products.Clear();
        // An empty product list returns false and logs one error. The file from the first export
        // must stay as it was, which the last assertion checks by finding the old product in it.
        Assert.False(export.Export());
        Assert.Single(driver.Log.TakeErrors());
        Assert.Contains("gems_small", Encoding.UTF8.GetString(driver.Stage.Data.File(CSVProducts.fileName, static _ => true).Read().Content!), StringComparison.Ordinal);
    }

    /// <summary>A tap on the section's first line, wherever the list is scrolled.</summary>
    private static void Buy(UiDriver driver, Widget section)
    {
        ((DebugShopItem)section.Children[0]).DebugBuy();
        driver.Step();
    }

    /// <summary>
    /// Each instance wraps its own TestGame, so balances and boosters do not leak between tests,
    /// although the settings are shared.
    /// </summary>
    internal sealed class FakeShop : IDebugShopServices
    {
        private readonly TestGame game = new(DebugShopTests.Settings);

        public int Saves { get; private set; }

        public MasterSettings Settings => game.Settings;

        public DataCenter Center => game.Center;

        /// <summary>
        /// The list has to work without store prices, as it would when no store is connected.
        /// </summary>
        public IStorePrices? Store => null;

        public string Translate(string key) => key;

        public void SaveWithoutCloud() => Saves++;
    }
}

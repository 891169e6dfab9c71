/*
 * Builds brands, countries, packs, boosters, cards, bags and product prices from their parsed
 * files. Most definitions go through Named, which enters them under their uid, and then through
 * Entry into a settings group. Flags and prices go instead into dictionaries that are handed to
 * the finished content. Drop tables look their items up at once, so what a card or bag can drop
 * must have been entered before it.
 */
using Velmora.Game.State.Catalogue.Drops;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.Shop;

namespace Velmora.Game.State.Catalogue.Loading;

/// <summary>Brands, countries, currencies, packs, boosters, equipment, cards and bags.</summary>
internal sealed partial class CatalogueBuilder
{
    private void BuildBrands(BrandsJson json, string file)
    {
        for (var i = 0; i < json.Brands.Count; i++)
        {
            // The BrandSO gets just a display name here, so its place in the list is what ties it
            // to its brand. A brand numbered 2 must therefore be the third entry.
            if ((int)json.Brands[i].Brand != i)
                Problem(file, $"brand '{json.Brands[i].Brand}'", $"stands at position {i}, not at its own");
            settings.groupBrand.Add(new BrandSO { displayName = json.Brands[i].DisplayName });
        }
    }

    private void BuildCountries(CountriesJson json, string file)
    {
        foreach (var country in json.Countries)
        {
            // The first flag listed for a code is kept. Countries that are not available still get
            // their flag and are merely left out of the list below.
            if (!flags.TryAdd(country.Code, country.Flag))
                Problem(file, $"country '{country.Code}'", "is listed twice");
            if (country.Available)
                settings.availableCountries.Add(country.Code);
        }
    }

    private void BuildPacks(PacksJson json, string file)
    {
        // The results are dropped on purpose: currencies and the condition join no group here and
        // are reached by uid alone.
        foreach (var currency in json.Currencies)
            Named(new CurrencyItem { type = currency.Type, refSprite = currency.RefSprite }, currency, file);
        var condition = json.Condition;
        Named(new ConditionItem { refSprite = condition.RefSprite }, condition, file);
        settings.groupCoinPack.list =
            [.. json.CoinPacks.Select(pack => Entry(Named(new CoinPackItem { cost = pack.Cost, reward = pack.Reward }, pack, file)))];
        settings.groupConditionPack.list =
            [.. json.ConditionPacks.Select(pack => Entry(Named(new ConditionPackItem { cost = pack.Cost, reward = pack.Reward }, pack, file)))];
        settings.groupGemPack.list = [.. json.GemPacks.Select(pack => Entry(Named(
            new GemPackItem
            {
                reward = pack.Reward,
                productDefault = pack.ProductDefault,
                productSale20 = pack.ProductSale20,
                productSale50 = pack.ProductSale50,
            },
            pack,
            file)))];
    }

    private void BuildBoosters(BoostersJson json, string file)
    {
        settings.groupBooster.list = [.. json.Boosters.Select(booster => Entry(Named(
            new BoosterItem
            {
                itemName = booster.ItemName,
                currency = booster.Currency,
                rarity = booster.Rarity,
                cost = booster.Cost,
                refSprite = booster.RefSprite,
                stats = booster.Stats.ToStats(),
            },
            booster,
            file)))];
    }

    private void BuildCards(CardsJson json, string file)
    {
        foreach (var card in json.Cards)
        {
            // Entered before its table is built, because Describe needs the uid and a row may name
            // a definition entered by then, this card included.
            var item = Named(new CardItem { cost = card.Cost, rarity = card.Rarity }, card, file);
            item.dropTable = Table(card.DropTable, file, Describe(item));
            settings.groupCard.list.Add(Entry(item));
        }
    }

    private void BuildLootbags(LootbagsJson json, string file)
    {
        // Wrappers come before the bags so that a bag's rows can name them. A wrapper can name
        // itself or an earlier wrapper, but one further down is not yet entered and would be
        // reported as unknown.
        foreach (var wrapper in json.Wrappers)
        {
            var item = Named(new DropTableWrapper { isBooster = wrapper.IsBooster }, wrapper, file);
            item.dropTable = Table(wrapper.DropTable, file, Describe(item));
        }

        foreach (var bag in json.Lootbags)
        {
            var item = Named(
                new LootbagItem
                {
                    rarity = bag.Rarity,
                    cost = bag.Cost,
                    duration = bag.Duration,
                    refSprite = bag.RefSprite,
                    refPrefab = bag.RefPrefab,
                    refTexture = bag.RefTexture,
                },
                bag,
                file);
            // The tables of one bag share its description, and Table adds the table's uid, as in
            // "lootbag 'x' table 'y'".
            item.dropTables = [.. bag.DropTables.Select(table => Table(table, file, Describe(item)))];
            settings.groupLootbag.list.Add(Entry(item));
        }
    }

    private void BuildPrices(ProductsJson json, string file)
    {
        foreach (var product in json.Products)
        {
            // The price is tested first, so a product priced 0 is not stored at all. A product
            // listed at 2 and then at 3 keeps 2 and is reported.
            if (product.Price <= 0 || !prices.TryAdd(product.Product, product.Price))
                Problem(file, $"product {product.Product}", "is listed twice or without a price above 0");
        }
    }

    /// <summary>
    /// Copies the uid, so the item must have been named first; an entry made earlier would not pick
    /// up the later uid.
    /// </summary>
    private static ScriptableGroupItem Entry(ScriptableItem item) => new() { uid = item.uid, item = item, quantity = 1 };
}

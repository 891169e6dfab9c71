/*
 * Checks the lootbags, boosters, packs and offers that the shop sells, and reports what breaks a
 * rule through Fail. CheckLootbags sends each bag's tables through CheckBagTable, which hands the
 * rows to CheckCurrencyRow and CheckNested. CheckNested records in nestedTables what each nested
 * table should drop, and CheckNestedTables reads that record once the bags are done. CheckOffers
 * gathers the offers from their pools before testing them one by one in CheckOffer. Many rules go
 * by position, so reordering bags, rows or gem packs can break them even when the entries
 * themselves stay the same.
 */
using Velmora.Game.State.Catalogue.Drops;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.Loading;
using Velmora.Game.State.Catalogue.Shop;

namespace Velmora.Game.State.Catalogue.Checks;

/// <summary>Lootbags and their tables, boosters, packs and offers.</summary>
internal sealed partial class CatalogueCheck
{
    /// <summary>The free bag and one priced bag per rarity have shop tiles.</summary>
    private const int ShopBags = 6;

    /// <summary>Tables 0 to 2 by season, 3 the shop, 4 the bullseye.</summary>
    private const int DropIndexes = 5;

    /// <summary>The nested tables the bags use, with the rarity of cards each gives, or none for boosters.</summary>
    private readonly Dictionary<DropTableWrapper, RarityEnum?> nestedTables = [];

    private void CheckLootbags()
    {
        var bags = settings.GetLootbags();
        // The loop over shop places reads indexes 1 to 5 without a guard, so a shorter list has to
        // stop here.
        if (bags.Count < ShopBags)
        {
            Fail(settings.groupLootbag, "lootbags", $"has {bags.Count} bags; the shop shows the free bag and one per rarity");
            return;
        }

        if (bags[0].cost != 0)
            Fail(bags[0], "the first bag is the free one and must cost 0");
        // Place 0 is the free bag, so rarities run one behind the places: place 1 takes rarity
        // number 0 and place 5 takes number 4.
        for (var i = 1; i < ShopBags; i++)
        {
            if (bags[i].GetPrice(settings) <= 0 || (int)bags[i].rarity != i - 1)
                Fail(bags[i], $"shop place {i} takes a priced bag of rarity {(RarityEnum)(i - 1)}");
        }

        foreach (var bag in bags)
        {
            if (string.IsNullOrWhiteSpace(bag.refSprite))
                Fail(bag, "names no picture (refSprite)");
            if (bag.duration < 0)
                Fail(bag, "the opening time is negative");
            // Bags in the shop's places need a table for each drop index, and later ones only
            // their first. More tables than needed are accepted, and they are checked as well.
            var needed = bags.IndexOf(bag) < ShopBags ? DropIndexes : 1;
            if (bag.dropTables.Count < needed)
                Fail(bag, $"has {bag.dropTables.Count} drop tables, not {needed}");
            foreach (var table in bag.dropTables)
                CheckBagTable(bag, table);
        }

        // This has to follow the loop, because nestedTables is filled while the bags' tables are
        // checked.
        CheckNestedTables();
    }

    /// <summary>
    /// Bags open with no weighted draw, so every row is guaranteed; the purchase dialog reads the rows by position:
    /// coins, gems, cards BASIC to LEGENDARY, and the booster last.
    /// </summary>
    private void CheckBagTable(LootbagItem bag, DropTable table)
    {
        var entry = $"{CatalogueBuilder.Describe(bag)} table '{table.uid}'";
        var rows = table.rows;
        // The rows are read by position up to index 7 below, so any other count ends the check of
        // this table.
        if (rows.Count != 8)
        {
            Fail(bag, entry, $"has {rows.Count} rows, not 8 (coins, gems, five card rarities, booster)");
            return;
        }

        foreach (var row in rows.Where(row => row.weight != DropTableRow.Guaranteed))
            Fail(bag, entry, $"row '{row.uid}' has weight {row.weight}; a bag opens with no draw, so only -1 ever drops");
        CheckCurrencyRow(bag, entry, rows[0], CurrencyEnum.COIN);
        CheckCurrencyRow(bag, entry, rows[1], CurrencyEnum.GEM);
        // The first two rows are currencies, so rarity is the row number minus 2: row 2 is BASIC
        // and row 6 is LEGENDARY.
        for (var i = 2; i < 7; i++)
        {
            var rarity = (RarityEnum)(i - 2);
            if (rows[i].item is not DropTableWrapper { isBooster: false } wrapper)
                Fail(bag, entry, $"row {i} must be the {rarity} card table");
            else
                CheckNested(bag, entry, rows[i], wrapper, rarity);
        }

        if (rows[7].item is not DropTableWrapper { isBooster: true } boosterWrapper)
            Fail(bag, entry, "the last row must be the booster table");
        else
            CheckNested(bag, entry, rows[7], boosterWrapper, null);
    }

    /// <summary>
    /// The item is tested before the quantity, so a row gets one failure at most. The three numbers
    /// are read only for a Random quantity: [10, 50, 5] passes, [50, 10, 5] fails because the end
    /// is below the start, and [0, 0, 1] passes as a row that gives nothing.
    /// </summary>
    private void CheckCurrencyRow(LootbagItem bag, string entry, DropTableRow row, CurrencyEnum currency)
    {
        if (row.item is not CurrencyItem item || item.type != currency)
            Fail(bag, entry, $"row '{row.uid}' must drop {currency}");
        else if (row.GetDropQuantity() != DropQuantity.Random || row.quantity[2] <= 0 || row.quantity[1] < row.quantity[0] || row.quantity[0] < 0)
            Fail(bag, entry, $"row '{row.uid}' must give a range [start, end, step] with a positive step");
    }

    private void CheckNested(LootbagItem bag, string entry, DropTableRow row, DropTableWrapper wrapper, RarityEnum? rarity)
    {
        if (row.GetDropQuantity() != DropQuantity.Multiple || row.quantity[0] < 0)
            Fail(bag, entry, $"row '{row.uid}' must give one count, [0] for none");
        // Bags may share a nested table as long as each use expects the same thing. A null rarity
        // stands for boosters, so a table recorded for BASIC cards fails when it turns up again
        // for boosters or another rarity.
        if (nestedTables.TryGetValue(wrapper, out var known) && known != rarity)
            Fail(bag, entry, $"row '{row.uid}' uses {CatalogueBuilder.Describe(wrapper)} for {Drops(rarity)}, elsewhere for {Drops(known)}");
        // The latest use is stored even after a mismatch, so CheckNestedTables judges the table's
        // rows by that one alone.
        nestedTables[wrapper] = rarity;
    }

    private static string Drops(RarityEnum? rarity) => rarity is { } cards ? $"{cards} cards" : "boosters";

    /// <summary>Only the first reward of a nested pick is taken, so a guaranteed row would always win the draw.</summary>
    private void CheckNestedTables()
    {
        foreach (var (wrapper, rarity) in nestedTables)
        {
            var rows = wrapper.dropTable.rows;
            if (rows.Count == 0)
                Fail(wrapper, "has no rows");
            foreach (var inner in rows)
            {
                // Weight and item come first, so a row gets one failure at most and the type tests
                // see a real item. The price test keeps the empty booster, which must be priced 0,
                // out of the booster tables.
                if (inner.weight <= 0 || inner.item == null)
                    Fail(wrapper, $"row '{inner.uid}' needs a positive weight and an item");
                else if (rarity is { } cards && (inner.item is not UpgradeableCustomizationItem item || item.rarity != cards))
                    Fail(wrapper, $"row '{inner.uid}' is not a {cards} equipment item");
                else if (rarity == null && (inner.item is not BoosterItem booster || booster.GetPrice(settings) <= 0))
                    Fail(wrapper, $"row '{inner.uid}' is not a priced booster");
            }
        }
    }

    private void CheckBoosters()
    {
        var boosters = settings.GetBoosters(true);
        if (boosters.Count == 0 || boosters[0].uid != EmptyBoosterUid || boosters[0].GetPrice(settings) != 0)
            Fail(settings.groupBooster, "boosters", $"the first booster must be the empty choice '{EmptyBoosterUid}', priced 0");
        // The first booster is the empty choice, which has to cost 0 and so could not pass the
        // price rule below.
        foreach (var booster in boosters.Skip(1))
        {
            if (booster.currency is not (CurrencyEnum.COIN or CurrencyEnum.GEM) || booster.GetPrice(settings) <= 0)
                Fail(booster, "must be priced above 0 in coins or gems, or the shop leaves it out");
            if (booster.GetBonusTotal() <= 0)
                Fail(booster, "adds no stats");
            if (string.IsNullOrWhiteSpace(booster.refSprite) || string.IsNullOrWhiteSpace(booster.itemName))
                Fail(booster, "needs a picture and a name");
        }
    }

    private void CheckPacks()
    {
        var gemPacks = settings.GetGemPacks();
        for (var i = 0; i < gemPacks.Count; i++)
        {
            var pack = gemPacks[i];
            // The product names follow from the position: place 0 must sell GEM_PACK1,
            // GEM_PACK1_SALE20 and GEM_PACK1_SALE50. Swapping two packs therefore fails both, even
            // if their prices and rewards are right.
            var name = $"GEM_PACK{i + 1}";
            if (pack.productDefault.ToString() != name || pack.productSale20.ToString() != name + "_SALE20"
                || pack.productSale50.ToString() != name + "_SALE50")
                Fail(pack, $"place {i} sells {name} with its _SALE20 and _SALE50 products");
            if (pack.GetReward(settings) <= 0)
                Fail(pack, "gives no gems");
            foreach (var product in new[] { pack.productDefault, pack.productSale20, pack.productSale50 }.Where(p => !content.Prices.ContainsKey(p)))
                Fail(pack, $"{product} has no price in products.json");
        }

        // The count is tested after the loop, so the packs that do exist are still reported one by
        // one when some are missing.
        if (gemPacks.Count != 6)
            Fail(settings.groupGemPack, "gemPacks", $"has {gemPacks.Count} packs, not 6");
        foreach (var pack in settings.GetCoinPacks())
        {
            if (pack.GetPrice(settings) <= 0 || pack.GetReward(settings) <= 0)
                Fail(pack, "must cost and give something");
        }

        foreach (var pack in settings.GetConditionPacks())
        {
            if (pack.GetPrice(settings) <= 0 || pack.GetReward(settings) <= 0)
                Fail(pack, "must cost and give something");
        }

        if (settings.GetCoinPacks().Count < 3 || settings.GetConditionPacks().Count < 3)
            Fail(settings.groupCoinPack, "packs", "the shop has three coin and three condition tiles");
    }

    private void CheckOffers()
    {
        var ads = settings.adsRemoveOffer;
        if (ads.product != BillingProductEnum.OFFER_ADS_REMOVE)
            Fail(ads, "the ads offer must sell OFFER_ADS_REMOVE");
        var welcome = settings.groupWelcomeOffers.GetItems<SpecialOfferItem>();
        var daily = settings.groupDailyOffers.GetItems<SpecialOfferItem>();
        if (welcome.Count == 0 || welcome.Count > 3 || daily.Count == 0)
            Fail(ads, "offers", "the welcome pool takes one to three offers and the daily pool at least one");
        foreach (var offer in welcome.Concat(daily).Where(offer => offer.offerBannerSize != OfferBannerSize.MEGA))
            Fail(offer, "a welcome or daily offer is shown in the MEGA banner");

        var tiers = settings.groupsSpendingOffers;
        if (tiers.Count != 6)
            Fail(ads, "spending", $"has {tiers.Count} tiers, not 6");
        // Names are gathered across the tiers, so two groups in different tiers cannot share one
        // either.
        var names = new HashSet<string>();
        // A set keeps an offer that sits in several pools from being tested twice, and from
        // clashing with itself in the search for shared products below.
        var offers = new HashSet<SpecialOfferItem>(welcome.Concat(daily).Append(ads));
        foreach (var group in tiers.SelectMany(tier => tier.GetItems<PlainGroup>()))
        {
            var members = group.GetItems<SpecialOfferItem>();
            // GetItems returns only the offers, so a count that differs from the whole list means
            // the group holds something else as well.
            if (members.Count == 0 || members.Count > 3 || members.Count != group.list.Count)
                Fail(group, "a spending group holds one to three offers and nothing else");
            if (string.IsNullOrWhiteSpace(group.label) || !names.Add(group.label))
                Fail(group, $"needs a name of its own; '{group.label}' is blank or taken");
            offers.UnionWith(members);
        }

        foreach (var tier in tiers.Where(tier => tier.list.Count == 0))
            Fail(ads, "spending", $"{tier.uid} has no group of offers");
        // The first offer to claim a product keeps it, and a later one fails with the first one's
        // description in its message.
        var products = new Dictionary<BillingProductEnum, SpecialOfferItem>();
        foreach (var offer in offers)
        {
            CheckOffer(offer);
            if (!products.TryAdd(offer.product, offer))
                Fail(offer, $"sells {offer.product}, which {CatalogueBuilder.Describe(products[offer.product])} sells too");
        }
    }

    private void CheckOffer(SpecialOfferItem offer)
    {
        if (offer.product == BillingProductEnum.NONE)
            Fail(offer, "sells no product");
        else if (!content.Prices.ContainsKey(offer.product))
            Fail(offer, $"{offer.product} has no price in products.json");
        if (!string.IsNullOrEmpty(offer.label) || string.IsNullOrWhiteSpace(offer.localizedName))
            Fail(offer, "is named by localizedName, with label left empty");
        if (string.IsNullOrWhiteSpace(offer.refSprite))
            Fail(offer, "names no picture (refSprite)");
        // The ads offer leaves here, so it may have an empty list; the rules on what an offer
        // grants apply to the others.
        if (offer.product == BillingProductEnum.OFFER_ADS_REMOVE)
            return;
        if (offer.list.Count == 0)
            Fail(offer, "grants nothing");
        var (boosterGroups, cards, bags) = (0, 0, new HashSet<LootbagItem>());
        foreach (var entry in offer.list)
        {
            if (entry.quantity <= 0)
                Fail(offer, $"entry '{entry.uid}' grants {entry.quantity}");
            switch (entry.item)
            {
                case CurrencyItem or ConditionItem or RacketItem or ApparelItem:
                    break;
                case CardItem:
                    cards++;
                    break;
                case LootbagItem bag:
                    // The set counts kinds of bag, not entries, so the same bag may appear in two
                    // entries.
                    bags.Add(bag);
                    if (bags.Count > 1)
                        Fail(offer, $"entry '{entry.uid}' is a second kind of bag");
                    break;
                // TrueForAll is true for an empty list, so the count is tested too; an empty group
                // falls to the default case and fails.
                case PlainGroup group when group.list.Count > 0 && group.list.TrueForAll(member => member.item is BoosterItem):
                    boosterGroups++;
                    break;
                default:
                    Fail(offer, $"entry '{entry.uid}' grants {(entry.item == null ? "nothing" : CatalogueBuilder.Describe(entry.item))}, "
                        + "which an offer cannot");
                    break;
            }
        }

        if (boosterGroups > 1 || cards > 1)
            Fail(offer, "grants at most one booster group and one card entry");
    }
}

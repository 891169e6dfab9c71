/*
 * Checks the rules that live on the settings and on the items priced or looked up through them:
 * spender tiers, daily offers, boosters, prices, sponsor rewards and coach loadouts. Each test
 * fills a blank MasterSettings with just the factors and groups it needs, so no catalogue is
 * loaded. Items are put into groups through the Entry helper.
 */
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.People;
using Velmora.Game.State.Catalogue.Shop;

namespace Velmora.Game.Tests.State.Catalogue;

public sealed class MasterSettingsTests
{
    private static readonly DateTime FirstStart = new(2026, 3, 1, 10, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// A limit counts as reached when the spending equals it: 5 gives tier 1 and 4.99 gives 0.
    /// Spending of 99 stays in tier 3, as the fourth limit is 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(4.99f, 0)]
    [InlineData(5f, 1)]
    [InlineData(50f, 3)]
    [InlineData(99f, 3)]
    [InlineData(1000f, 5)]
    public void The_highest_spender_tier_reached_wins(float spending, int tier)
    {
        var settings = new MasterSettings();
        float[] limits = [5, 20, 50, 100, 250];
        foreach (var (attribute, limit) in new[]
                 {
                     settings.limitSpender1, settings.limitSpender2, settings.limitSpender3, settings.limitSpender4, settings.limitSpender5,
                 }.Zip(limits))
            attribute.value = limit;

        Assert.Equal(tier, settings.GetSpenderTier(spending));
    }

    [Fact]
    public void Welcome_offers_last_seven_days_then_the_daily_offers_start_at_their_first()
    {
        var settings = new MasterSettings();
        settings.groupWelcomeOffers.list = [Entry(Offer("w1")), Entry(Offer("w2"))];
        settings.groupDailyOffers.list = [Entry(Offer("d1")), Entry(Offer("d2")), Entry(Offer("d3"))];

        // Day 7 exactly still belongs to the welcome offers, and w2 follows w1.
        Assert.Equal("w2", settings.GetDailyOfferUid(FirstStart.AddDays(7), FirstStart, "w1"));
        // After the last welcome offer the list starts over.
        Assert.Equal("w1", settings.GetDailyOfferUid(FirstStart.AddDays(1), FirstStart, "w2"));
        // One tick later the daily offers apply. The previous uid, w2, is not among them, so the
        // first is chosen.
        Assert.Equal("d1", settings.GetDailyOfferUid(FirstStart.AddDays(7).AddTicks(1), FirstStart, "w2"));
        Assert.Equal("d3", settings.GetDailyOfferUid(FirstStart.AddDays(9), FirstStart, "d2"));
        // The daily list wraps round in the same way.
        Assert.Equal("d1", settings.GetDailyOfferUid(FirstStart.AddDays(9), FirstStart, "d3"));
    }

    [Fact]
    public void The_empty_booster_is_never_found_as_a_priced_one()
    {
        var settings = new MasterSettings();
        settings.costCoinBooster.value = 1;
        // A booster with no cost set is what makes it the empty one here.
        var empty = new BoosterItem { uid = "none", currency = CurrencyEnum.COIN };
        var water = new BoosterItem { uid = "water", currency = CurrencyEnum.COIN, cost = 150 };
        settings.groupBooster.list = [Entry(empty), Entry(water)];

        Assert.Null(settings.GetBooster("none"));
        Assert.Same(empty, settings.GetEmptyBooster());
        // The icon index leaves the empty booster out: water is second in the group but has index
        // 0, and the empty one gets -1.
        Assert.Equal((0, -1), (settings.GetBoosterIconIndex("water"), settings.GetBoosterIconIndex("none")));
    }

    [Fact]
    public void Prices_floor_the_base_times_the_factor_and_cards_are_priced_one_by_one()
    {
        var settings = new MasterSettings();
        settings.costCard.value = 3;
        settings.costLootbag.value = 2;
        var card = new CardItem { cost = 1.7f };

        // One card costs 1.7 × 3 = 5.1, floored to 5, and three cards cost 15.
        Assert.Equal(15, card.GetPrice(settings, 3));
        // 1.9 × 2 = 3.8, floored to 3.
        Assert.Equal(3, new LootbagItem { cost = 1.9f }.GetPrice(settings));
        // Without a store product there is no price to show, which is reported as -1 and no sale.
        Assert.Equal((-1f, ProductSaleEnum.NONE), (new GemPackItem().GetPrice(null), new GemPackItem().GetSale(null)));
        // Three upgrades starting at level 1 cover levels 1, 2 and 3.
        Assert.Equal(3, new ApparelItem { minLevel = 1, upgrades = [new(), new(), new()] }.GetMaxLevel());
    }

    [Fact]
    public void A_sponsor_pays_a_bag_of_the_rarity_in_place_of_an_unclaimed_maxed_item()
    {
        var settings = new MasterSettings();
        settings.costLootbag.value = 1;
        // This bag has the right rarity and comes first in the group, but has no cost, so it must
        // be passed over for the priced one.
        var freeRare = new LootbagItem { uid = "free", rarity = RarityEnum.RARE };
        var rare = new LootbagItem { uid = "rare", rarity = RarityEnum.RARE, cost = 350 };
        settings.groupLootbag.list = [Entry(freeRare), Entry(rare)];
        var maxed = new RacketItem { uid = "frame", rarity = RarityEnum.RARE, upgrades = [new(), new()] };
        var growing = new ApparelItem { uid = "shoes", rarity = RarityEnum.RARE, upgrades = [new(), new()] };
        var sponsor = new SponsorItem
        {
            list =
            [
                new() { uid = "frame", item = maxed, quantity = 20 },
                new() { uid = "shoes", item = growing, quantity = 20 },
                new() { uid = "bag", item = rare, quantity = 1 },
            ],
        };
        // Two upgrades mean levels 0 and 1, so level 1 makes the racket maxed while the shoes can
        // still grow.
        int Level(UpgradeableCustomizationItem item) => item == maxed ? 1 : 0;

        var paid = sponsor.GetValidList(settings, Level, []);
        var claimed = sponsor.GetValidList(settings, Level, ["frame"]);

        // The replaced entry keeps its uid, so a claim is still recorded against the same reward,
        // but its item becomes the bag and its quantity drops from 20 to 1.
        Assert.Equal([("frame", rare, 1), ("shoes", growing, 20), ("bag", rare, 1)],
            paid.Select(entry => (entry.uid, entry.item, entry.quantity)));
        // Once claimed, the entry keeps its own item even though that is maxed.
        Assert.Same(maxed, claimed[0].item);
    }

    [Fact]
    public void A_coach_loadout_lines_up_the_outfit_after_two_empty_racket_places()
    {
        var coach = new CoachItem { customizationSet = [new RacketItem { uid = "damp" }, new FaceItem { uid = "hair" }] };

        // The outer list holds a single loadout, with the outfit in its given order from the third
        // place on.
        Assert.Equal([["", "", "damp", "hair"]], coach.GetLoadout());
    }

    private static SpecialOfferItem Offer(string uid) => new() { uid = uid };

    /// <summary>
    /// The entry takes the item's own uid, so looking up by entry or by item gives the same answer.
    /// </summary>
    private static ScriptableGroupItem Entry(ScriptableItem item) => new() { uid = item.uid, item = item, quantity = 1 };
}

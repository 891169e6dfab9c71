/*
 * Checks the lootbag rules without starting the game: drawing rewards from a drop table, choosing
 * the table, card stats and layout, the open-now price and the bag's animation. The helpers at the
 * end build small tables whose rows are guaranteed and whose inner tables hold a single entry, so
 * the results do not hang on the random seed. The animation is stepped by hand and its callbacks
 * are collected in order.
 */
using Velmora.Game.Development.Lootbags;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Drops;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.Shop;

namespace Velmora.Game.Tests.Development;

public sealed class LootbagRulesTests
{
    private static readonly CurrencyItem Coin = new() { uid = "coin", type = CurrencyEnum.COIN };
    private static readonly CurrencyItem Gem = new() { uid = "gem", type = CurrencyEnum.GEM };

    [Fact]
    public void A_table_sums_coins_keeps_one_card_per_rarity_and_one_booster_and_skips_rows_that_yield_nothing()
    {
        // Two rare cards show that the later row replaces the earlier one together with its
        // quantity: the result is 2, not 3 or 5.
        var firstRare = new RacketItem { uid = "r1", rarity = RarityEnum.RARE };
        var laterRare = new ApparelItem { uid = "r2", rarity = RarityEnum.RARE };
        var basic = new RacketItem { uid = "b1", rarity = RarityEnum.BASIC };
        var water = new BoosterItem { uid = "water" };
        var banana = new BoosterItem { uid = "banana" };
        // Coins add up, 40 + 60 = 100, while the later booster replaces the earlier one. The last
        // two rows yield nothing: one wrapper has no table filled in, and the other is marked as a
        // booster but holds a racket.
        var table = Table(
            Row(Coin, 40), Row(Coin, 60), Row(Gem, 5),
            Row(Cards(firstRare), 3), Row(Cards(basic), 7), Row(Cards(laterRare), 2),
            Row(Boosters(water), 1), Row(Boosters(banana), 4),
            Row(new DropTableWrapper { uid = "empty" }, 9),
            Row(new DropTableWrapper { uid = "wrong", isBooster = true, dropTable = Table(Row(basic, 1)) }, 9));

        var rewards = LootbagRewards.Pick(table, new Random(4));

        Assert.Equal((100, 5), (rewards.Coins, rewards.Gems));
        Assert.Equal((banana, 4), (rewards.Booster, rewards.BoosterQuantity));
        Assert.Same(laterRare, rewards.Cards[(int)RarityEnum.RARE]);
        // The position is the rarity's number: 7 basic cards at 0 and 2 rare ones at 2.
        Assert.Equal([7, 0, 2, 0, 0, 0, 0], rewards.CardQuantities);
    }

    [Fact]
    public void The_testers_read_a_bag_as_its_coins_gems_boosters_and_cards()
    {
        var rare = new RacketItem { uid = "r", label = "Frame_Halo", rarity = RarityEnum.RARE };
        var rewards = LootbagRewards.Pick(Table(Row(Coin, 40), Row(Gem, 2), Row(Boosters(new BoosterItem { label = "Water" }), 3), Row(Cards(rare), 5)), new Random(1));
        Assert.Equal("COINS = 40, GEMS = 2, BOOSTERS = 3x Water, RARE CARDS = 5x Frame_Halo", LootbagDebugPanel.Describe(rewards));
    }

    [Theory]
    [InlineData(0, "season 1")]
    [InlineData(2, "season 3")]
    [InlineData(3, "season 3")]
    [InlineData(9, "season 3")]
    public void A_drop_index_past_the_last_table_takes_the_last(int dropIndex, string expected)
    {
        // With three tables the last index is 2, so 3 and 9 both fall back to it.
        var bag = new LootbagItem { dropTables = [new() { uid = "season 1" }, new() { uid = "season 2" }, new() { uid = "season 3" }] };
        Assert.Equal(expected, LootbagRewards.TableFor(bag, dropIndex).uid);
    }

    /// <summary>
    /// In the second case forehand and volley, 5 each, beat speed at 3 and appear in stat order,
    /// not by strength. Stats at zero get no icon, so serve alone gives one and all zeros give an
    /// empty text. A three-way tie still gives two.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 3, 0, "<sprite=3>")]
    [InlineData(0, 5, 0, 3, 0, 5, "<sprite=2>   <sprite=1>")]
    [InlineData(4, 4, 4, 0, 0, 0, "<sprite=2>   <sprite=5>")]
    [InlineData(0, 0, 0, 0, 0, 0, "")]
    public void A_card_shows_its_two_strongest_stats_in_stat_order(int stamina, int forehand, int backhand, int speed, int serve, int volley, string expected) =>
        Assert.Equal(expected, CardStats.Text(new StatsState(stamina, forehand, backhand, speed, serve, volley)));

    /// <summary>
    /// Both conditions are needed for 0.35: six cards on the narrow window, or seven on the wide
    /// one, keep 0.4.
    /// </summary>
    [Theory]
    [InlineData(6, 1.33f, 0.4f)]
    [InlineData(7, 1.33f, 0.35f)]
    [InlineData(7, 1.78f, 0.4f)]
    public void Many_cards_on_a_narrow_window_take_the_smaller_scale(int cards, float aspect, float scale) =>
        Assert.Equal(scale, CardRow.Scale(cards, aspect));

    [Fact]
    public void The_row_is_centred_and_never_runs_off_the_canvas()
    {
        // Two cards 640 wide with a gap of 20 have centres 660 apart, so they lie 330 to either
        // side of the middle.
        Assert.Equal([-330f, 330f], [CardRow.X(0, 2, 640), CardRow.X(1, 2, 640)]);
        var scale = CardRow.Fitting(8, 1.78f, 640, 1920);
        // Eight cards and seven gaps take 5260 units, and 1824 are allowed. A scale of 0.4 would
        // need 2104, so Fitting has to go lower.
        Assert.True(((640 * 8) + (20 * 7)) * scale <= 1920 - 96);
    }

    /// <summary>
    /// Seconds are rounded up to whole minutes before pricing: 61 seconds count as 2 minutes and
    /// cost 4, and 3601 count as 61 and cost 122.
    /// </summary>
    [Theory]
    [InlineData(60, 2, 2)]
    [InlineData(61, 2, 4)]
    [InlineData(3601, 2, 122)]
    public void Opening_a_bag_at_once_costs_per_started_minute(int seconds, int perMinute, int gems)
    {
        var settings = new MasterSettings();
        settings.costSpeedUpLootbagFull = new RemoteAttributeInt(perMinute);
        Assert.Equal(gems, FullSlotsModal.GetOpenNowPrice(new LootbagItem { duration = seconds }, settings));
    }

    [Fact]
    public void The_bag_calls_back_in_the_order_of_its_moves_and_skip_shows_no_card()
    {
        var heard = new List<string>();
        var animation = new LootbagAnimation(e => heard.Add(e.ToString()));
        void Run(float seconds)
        {
            // Small steps, like frames, let each move end and raise its callbacks in turn.
            for (var t = 0f; t < seconds; t += 0.02f)
                animation.Advance(0.02f);
        }

        animation.SetTrigger("drop");
        Run(1);
        animation.SetTrigger("tap");
        Run(1);
        animation.SetTrigger("idle");
        animation.SetTrigger("tap");
        Run(1);
        animation.SetTrigger("empty");
        animation.SetTrigger("forceTap");
        Run(0.05f);
        // Only 0.05 seconds after the forced tap, skip cuts it off before its card is due. The
        // list therefore ends with the second ordinary tap's ShowCard.
        animation.SetTrigger("skip");
        Run(1);

        Assert.Equal(["PlayDropSound", "ResetTap", "PlayUnzipSound", "ResetTap", "ShowCard", "ResetTap", "ShowCard"], heard);
        Assert.Equal(LootbagAnimation.Move.Empty, animation.Current);
    }

    private static DropTable Table(params DropTableRow[] rows) => new() { rows = [.. rows] };

    private static DropTableRow Row(ScriptableItem item, int quantity) => new() { weight = DropTableRow.Guaranteed, item = item, quantity = [quantity] };

    /// <summary>
    /// The inner quantity is 1, so the amount a test expects is the one given to the outer row.
    /// </summary>
    private static DropTableWrapper Cards(UpgradeableCustomizationItem card) => new() { uid = "cards-" + card.uid, dropTable = Table(new DropTableRow { weight = 10, item = card, quantity = [1] }) };

    private static DropTableWrapper Boosters(BoosterItem booster) => new() { uid = "boosters", isBooster = true, dropTable = Table(new DropTableRow { weight = 10, item = booster, quantity = [1] }) };
}

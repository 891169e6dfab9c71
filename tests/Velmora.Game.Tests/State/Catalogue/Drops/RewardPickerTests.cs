/*
 * Checks how rewards are picked from a drop table and how the amount of a row is worked out. The
 * sign of a row's weight decides its role: negative is given without a draw, zero is never drawn,
 * and positive competes in proportion. Random generators have fixed seeds, so each run repeats the
 * same draws.
 */
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Drops;
using Velmora.Game.State.Catalogue.Shop;

namespace Velmora.Game.Tests.State.Catalogue.Drops;

public sealed class RewardPickerTests
{
    private static readonly CurrencyItem Coins = new() { uid = "coins", type = CurrencyEnum.COIN };
    private static readonly CurrencyItem Gems = new() { uid = "gems", type = CurrencyEnum.GEM };
    private static readonly ConditionItem Condition = new() { uid = "condition" };

    [Fact]
    public void Guaranteed_rows_come_first_and_the_draws_follow_the_weights()
    {
        // The guaranteed row is third here, which shows that coming first in the result does not
        // depend on its place in the table.
        var table = Table(new DropTableRow("a", 3, [5]) { item = Coins }, new DropTableRow("never", 0, []) { item = Condition },
            new DropTableRow("always", -1, []) { item = Condition }, new DropTableRow("b", 1, [7]) { item = Gems });
        var random = new Random(7);
        var coins = 0;

        for (var pick = 0; pick < 4000; pick++)
        {
            var rewards = RewardPicker.PickRewards(table, 2, random).rewards;

            // Two draws plus one guaranteed row: the count given to PickRewards covers the draws
            // only.
            Assert.Equal(3, rewards.Count);
            Assert.Same(Condition, rewards[0].item);
            Assert.Equal(["always"], rewards[0].paths.Single());
            Assert.All(rewards.Skip(1), reward => Assert.NotSame(Condition, reward.item));
            coins += rewards.Skip(1).Count(reward => reward.item == Coins);
        }

        // Chances 3 : 1 over 8000 draws: three quarters coins, within a few standard deviations.
        Assert.InRange(coins / 8000.0, 0.73, 0.77);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_table_of_guaranteed_rows_gives_just_them_whatever_the_count(int count)
    {
        // The third row is guaranteed but has no item, so it adds nothing to the result.
        var table = Table(new DropTableRow("c", -1, [120]) { item = Coins }, new DropTableRow("g", -1, [4]) { item = Gems },
            new DropTableRow("empty", -1, [9]));

        var rewards = RewardPicker.PickRewards(table, count, new Random(1)).rewards;

        Assert.Equal([(Coins, 120), (Gems, 4)], rewards.Select(reward => ((CurrencyItem)reward.item, reward.quantity)));
    }

    [Fact]
    public void A_drawn_row_without_an_item_still_uses_up_its_draw()
    {
        // At 1000 to 1 the row without an item is all but certain to be drawn, and no second draw
        // replaces it.
        var table = Table(new DropTableRow("nothing", 1000, []), new DropTableRow("coins", 1, []));

        var rewards = RewardPicker.PickRewards(table, 1, new Random(3)).rewards;

        Assert.Empty(rewards);
    }

    /// <summary>
    /// One number is the amount itself, and three are minimum, maximum and step: 10, 45, 20 gives
    /// 10 or 30, as 50 would pass 45. A step of 0 gives the minimum. An empty list or two numbers
    /// give 1, and four give 0.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { 1 })]
    [InlineData(new[] { 8, 9 }, new[] { 1 })]
    [InlineData(new[] { 6 }, new[] { 6 })]
    [InlineData(new[] { 1, 2, 3, 4 }, new[] { 0 })]
    [InlineData(new[] { 10, 50, 20 }, new[] { 10, 30, 50 })]
    [InlineData(new[] { 10, 45, 20 }, new[] { 10, 30 })]
    [InlineData(new[] { 10, 45, 0 }, new[] { 10 })]
    public void Amounts_follow_the_length_of_the_quantity(int[] quantity, int[] possible)
    {
        var row = new DropTableRow("row", -1, quantity) { item = Coins };
        var random = new Random(11);

        // 300 draws are ample for each possible amount to turn up, and sorting them allows a
        // direct comparison.
        var seen = Enumerable.Range(0, 300).Select(_ => RewardPicker.CalculateQuantity(row, random)).Distinct().Order();

        Assert.Equal(possible, seen);
    }

    private static DropTable Table(params DropTableRow[] rows) => new() { uid = "table", rows = [.. rows] };
}

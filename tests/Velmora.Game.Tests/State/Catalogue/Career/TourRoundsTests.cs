/*
 * Checks how a tour is split into rounds: their labels, and their shares of trophies, coins, gems
 * and bags. The tests build a small tour through one helper, overwrite the lists they are about,
 * and compare the result of GetRounds. Percentages are applied to the pools in the tour's rewards,
 * and the last round absorbs the rounding.
 */
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Catalogue.Shop;

namespace Velmora.Game.Tests.State.Catalogue.Career;

public sealed class TourRoundsTests
{
    private static readonly CurrencyItem Coins = new() { uid = "coins", type = CurrencyEnum.COIN };
    private static readonly CurrencyItem Gems = new() { uid = "gems", type = CurrencyEnum.GEM };

    /// <summary>
    /// The columns are matches, qualifiers, combined, has a parent, and the labels. With 5 matches
    /// and 1 qualifier, four rounds remain and are named backwards: final, semi-final,
    /// quarter-final, then round of 16. A combined tour without a parent has qualifiers only, and
    /// the last of those carries the value 0.
    /// </summary>
    public static TheoryData<int, int, bool, bool, string[]> Labels => new()
    {
        { 5, 1, false, false, ["Qualifier 0", "RoundValue 16", "QuarterFinal 0", "SemiFinal 0", "Final 0"] },
        { 3, 0, true, false, ["QualifierValue 1", "QualifierValue 2", "Qualifier 0"] },
        { 7, 0, true, true, ["RoundValue 128", "RoundValue 64", "RoundValue 32", "RoundValue 16", "QuarterFinal 0", "SemiFinal 0", "Final 0"] },
        { 6, 2, false, false, ["QualifierValue 1", "Qualifier 0", "RoundValue 16", "QuarterFinal 0", "SemiFinal 0", "Final 0"] },
        { 1, 0, false, false, ["Final 0"] },
    };

    [Theory]
    [MemberData(nameof(Labels))]
    public void Rounds_are_named_from_the_last_back(int matches, int qualifiers, bool combined, bool withParent, string[] expected)
    {
        var tour = Tour(matches, 100, 0);
        tour.qualifierMatches = qualifiers;
        tour.combined = combined;
        tour.requirementParent = withParent ? new TourItem() : null;

        Assert.Equal(expected, tour.GetRounds().Select(round => $"{round.labelPhrase} {round.labelValue}"));
    }

    [Fact]
    public void Each_round_is_rounded_up_and_the_last_takes_the_difference()
    {
        var tour = Tour(3, 100, 10);
        tour.distributionCoins = [33.3f, 33.3f, 33.3f];
        tour.distributionGems = [50, 50];

        var rounds = tour.GetRounds();

        // 33.3 percent of 100 rounds up to 34 twice, and the last round takes 100 - 68 = 32, not
        // its own share. For gems, 5 and 5 use up the 10.
        Assert.Equal([34, 34, 32], rounds.Select(round => round.coins));
        Assert.Equal([5, 5, 0], rounds.Select(round => round.gems));
    }

    [Fact]
    public void A_round_past_the_lists_gets_nothing_but_the_remainder()
    {
        var bag = new LootbagItem { uid = "bag" };
        var tour = Tour(3, 90, 0);
        tour.distributionTrophies = [5, 10];
        tour.distributionCoins = [50, 50];
        tour.distributionLootbags = [new TourRewardLootbag { lootbag = bag, instant = true }];

        var rounds = tour.GetRounds();

        // The lists cover fewer rounds than the tour has. Two halves of 90 leave a remainder of 0,
        // and a round without a bag gets an empty uid, not null.
        Assert.Equal([(5, 45, "bag", true), (10, 45, "", false), (0, 0, "", false)],
            rounds.Select(round => (round.trophies, round.coins, round.lootbagUid, round.lootbagInstant)));
        Assert.Equal(new Dictionary<string, int> { ["bag"] = 1 }, tour.GetInstantLootbags());
        // Rounds count from 0, so index 3 is just past the end of three.
        Assert.Null(tour.GetRound(3));
        Assert.Equal(15, tour.GetTrophies());
    }

    [Fact]
    public void The_remainder_lands_on_the_last_round_even_when_it_had_no_share()
    {
        var tour = Tour(3, 101, 0);
        tour.distributionCoins = [50, 50];

        // Half of 101 is 50.5, rounded up to 51 twice; 101 - 102 leaves -1, and the result is not
        // clamped at 0.
        Assert.Equal([51, 51, -1], tour.GetRounds().Select(round => round.coins));
    }

    private static TourItem Tour(int matches, int coins, int gems)
    {
        // The amounts to share out live in this pool; the tour itself holds only percentages,
        // equal for all rounds unless a test replaces them.
        var pools = new TourRewardsItem
        {
            list = [new() { uid = "c", item = Coins, quantity = coins }, new() { uid = "g", item = Gems, quantity = gems }],
        };
        return new TourItem
        {
            uid = "tour",
            matches = matches,
            distributionTrophies = [.. Enumerable.Repeat(1, matches)],
            distributionCoins = [.. Enumerable.Repeat(100f / matches, matches)],
            distributionGems = [.. Enumerable.Repeat(100f / matches, matches)],
            rewards = [pools],
        };
    }
}

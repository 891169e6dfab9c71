/*
 * Turns the authored data of one tournament into the rounds that are shown and paid. GetRounds
 * drives it: RoundLabel names each round, PayRound fills it from the distribution lists and the
 * active prize pools, and PayRemainder settles the rounding on the last round. The rounds are
 * rebuilt on each call, so a change of rewardIndex shows in the next one. WeekBuilder reads the
 * same item for the size of the draw and the strength of its opponents.
 */
using Velmora.Game.State.Catalogue.Shop;

namespace Velmora.Game.State.Catalogue.Career;

/// <summary>A tournament of the season: its draw, entry costs, opponents and prizes.</summary>
public sealed class TourItem : ScriptableItem
{
    public const string FinalLabel = "Final";
    public const string SemiFinalLabel = "SemiFinal";
    public const string QuarterFinalLabel = "QuarterFinal";
    public const string QualifierLabel = "Qualifier";
    public const string QualifierValueLabel = "QualifierValue";
    public const string RoundValueLabel = "RoundValue";

    public TourEnum type;

    /// <summary>Condition spent to play a match.</summary>
    public int costEntry;

    public int costRetry;

    public bool combined;

    /// <summary>The rounds; the draw holds 2 to this power players.</summary>
    public int matches;

    public int qualifierMatches;

    public int matchPoints;

    public bool requirementWin;

    public bool displayInTrophies;

    public TourItem? requirementParent;

    public int requirementOverall;

    /// <summary>
    /// The band is inclusive at both ends in WeekBuilder, which also scales customCurve across it:
    /// 20 to 60 with a curve value of 0.5 gives a target of 40.
    /// </summary>
    public int minBotOverall;

    public int maxBotOverall;

    public List<int> distributionTrophies = [];

    /// <summary>Percent of the coin pool paid in each round.</summary>
    public List<float> distributionCoins = [];

    /// <summary>
    /// Percent of the gem pool, where entry i belongs to round i; a round without an entry gets 0
    /// before the remainder is settled.
    /// </summary>
    public List<float> distributionGems = [];

    public List<TourRewardLootbag> distributionLootbags = [];

    public List<TourPlace> places = [];

    public List<TourRewardsItem> rewards = [];

    /// <summary>The opponents' target overall along the draw, from 0 (the minimum) to 1 (the maximum).</summary>
    public Curve customCurve = new();

    /// <summary>
    /// Must be a valid index into rewards before GetRounds runs on a tour with rounds, since the
    /// pools are read through it.
    /// </summary>
    public int rewardIndex;

    public int placeIndex;

    public void SetRewardIndex(int index) => rewardIndex = index;

    public void SetPlaceIndex(int index) => placeIndex = index;

    public TourRewardsItem GetActiveRewards() => rewards[rewardIndex];

    public TourPlace GetActivePlace() => places[placeIndex];

    public int GetTrophies() => distributionTrophies.Sum();

    public int GetPlayersCount() => 1 << matches;

    public LootbagItem? GetLootbagItem() => distributionLootbags[0].lootbag;

    public TourRound? GetRound(int index)
    {
        var rounds = GetRounds();
        return index >= 0 && index < rounds.Count ? rounds[index] : null;
    }

    /// <summary>How many of each bag the tour opens at once, by bag uid.</summary>
    public Dictionary<string, int> GetInstantLootbags()
    {
        var counts = new Dictionary<string, int>();
        foreach (var entry in distributionLootbags)
        {
            if (entry.instant && entry.lootbag is { } bag)
                counts[bag.uid] = counts.GetValueOrDefault(bag.uid) + 1;
        }

        return counts;
    }

    public List<TourRound> GetRounds()
    {
        var rounds = new List<TourRound>(matches);
        for (var i = 0; i < matches; i++)
        {
            var (phrase, value) = RoundLabel(i);
            rounds.Add(new TourRound(i, phrase, value));
        }

        // A tour without rounds leaves here, because PayRemainder needs a last round to write to.
        if (rounds.Count == 0)
            return rounds;

        var pools = GetActiveRewards().list;
        foreach (var round in rounds)
            PayRound(round, pools);
        PayRemainder(rounds, pools);
        return rounds;
    }

    /// <summary>
    /// The order of the tests decides: the last three rounds take their names before
    /// qualifierMatches is looked at. With 5 matches and 2 qualifiers the labels run QualifierValue
    /// 1, Qualifier, QuarterFinal, SemiFinal, Final. With 6 matches and no qualifiers, round 0 gets
    /// RoundValue 64, the players still in.
    /// </summary>
    private (string Phrase, int Value) RoundLabel(int i)
    {
        var n = matches;
        if (combined && requirementParent == null)
            return i == n - 1 ? (QualifierLabel, 0) : (QualifierValueLabel, i + 1);
        if (i == n - 1)
            return (FinalLabel, 0);
        if (i == n - 2)
            return (SemiFinalLabel, 0);
        if (i == n - 3)
            return (QuarterFinalLabel, 0);
        if (qualifierMatches >= 1 && i == qualifierMatches - 1)
            return (QualifierLabel, 0);
        if (i < qualifierMatches)
            return (QualifierValueLabel, i + 1);
        return (RoundValueLabel, 1 << (n - i));
    }

    private void PayRound(TourRound round, List<ScriptableGroupItem> pools)
    {
        var i = round.index;
        if (i < distributionTrophies.Count)
            round.trophies = distributionTrophies[i];
        foreach (var entry in pools)
        {
            if (entry.item is not CurrencyItem currency)
                continue;
            if (currency.type == CurrencyEnum.COIN && i < distributionCoins.Count)
                round.coins = Share(distributionCoins[i], entry.quantity);
            else if (currency.type == CurrencyEnum.GEM && i < distributionGems.Count)
                round.gems = Share(distributionGems[i], entry.quantity);
        }

        if (i < distributionLootbags.Count && distributionLootbags[i].lootbag is { } bag)
        {
            round.lootbagUid = bag.uid;
            round.lootbagInstant = distributionLootbags[i].instant;
        }
    }

    /// <summary>
    /// Rounds up, so 12.5 percent of 50 is 6.25 and pays 7.
    /// </summary>
    private static int Share(float percent, int pool)
    {
        var product = percent * pool;
        return (int)MathF.Ceiling(product / 100f);
    }

    /// <summary>Rounding every round up may pay more or less than the pool; the last round takes the difference.</summary>
    private static void PayRemainder(List<TourRound> rounds, List<ScriptableGroupItem> pools)
    {
        // Both sums are taken before the last round changes. A pool of 50 split 12.5, 12.5, 25 and
        // 50 percent pays 7, 7, 13 and 25, which is 52, so the last round drops to 23. With no
        // percentages at all, the last round gets the whole pool.
        var coins = rounds.Sum(round => round.coins);
        var gems = rounds.Sum(round => round.gems);
        var last = rounds[^1];
        foreach (var entry in pools)
        {
            if (entry.item is not CurrencyItem currency)
                continue;
            if (currency.type == CurrencyEnum.COIN && entry.quantity != coins)
                last.coins += entry.quantity - coins;
            else if (currency.type == CurrencyEnum.GEM && entry.quantity != gems)
                last.gems += entry.quantity - gems;
        }
    }
}

using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.Shop;

namespace Velmora.Game.State.Daily;

/// <summary>Which equipment cards the shop offers today and until the next half day.</summary>
public static class CardPick
{
    /// <summary>Today's cards, item uid to quantity: owned unlocked items first, then any that are not maxed, then any.</summary>
    public static OrderedDictionary<string, int> Daily(MasterSettings settings, Wardrobe wardrobe, Random random)
    {
        var groups = settings.GetCards();
        var cards = DailyPass(settings, wardrobe, groups, onlyNotMaxedOut: true, onlyUnlocked: true, random);
        if (cards.Count < settings.dailyCardsCount)
            cards = DailyPass(settings, wardrobe, groups, onlyNotMaxedOut: true, onlyUnlocked: false, random);
        if (cards.Count < settings.dailyCardsCount)
            cards = DailyPass(settings, wardrobe, groups, onlyNotMaxedOut: false, onlyUnlocked: false, random);
        return cards;
    }

    /// <summary>One pass, rarest group first; quantities follow the order in which cards are added.</summary>
    public static OrderedDictionary<string, int> DailyPass(MasterSettings settings, Wardrobe wardrobe, List<CardItem> groups,
        bool onlyNotMaxedOut, bool onlyUnlocked, Random random)
    {
        var cards = new OrderedDictionary<string, int>();
        for (var g = groups.Count - 1; g >= 0 && cards.Count < settings.dailyCardsCount; g--)
        {
            var pick = Shuffled(groups[g], random).FirstOrDefault(item => Qualifies(wardrobe, item, onlyNotMaxedOut, onlyUnlocked));
            if (pick is not null)
                cards.TryAdd(pick.uid, settings.dailyCardsQuantities[cards.Count]);
        }

        return cards;
    }

    /// <summary>One item per card group that the player lacks or can still upgrade; no count limit and no lock test.</summary>
    public static List<string> MidDaily(MasterSettings settings, Wardrobe wardrobe, Random random)
    {
        var cards = new List<string>();
        foreach (var group in settings.GetCards())
        {
            if (Shuffled(group, random).FirstOrDefault(item => Qualifies(wardrobe, item, true, false)) is { } pick)
                cards.Add(pick.uid);
        }

        return cards;
    }

    private static bool Qualifies(Wardrobe wardrobe, UpgradeableCustomizationItem item, bool onlyNotMaxedOut, bool onlyUnlocked)
    {
        if (!onlyNotMaxedOut)
            return true;
        var entry = wardrobe.Entry(item);
        if (onlyUnlocked && (entry is null || entry[1] < 0))
            return false;
        return entry is null || entry[0] < item.GetMaxLevel();
    }

    /// <summary>The group's racket and apparel items in a random order; other rows never qualify.</summary>
    private static IEnumerable<UpgradeableCustomizationItem> Shuffled(CardItem group, Random random)
    {
        var rows = group.dropTable.rows.ToArray();
        random.Shuffle(rows);
        foreach (var row in rows)
        {
            if (row.item is RacketItem or ApparelItem)
                yield return (UpgradeableCustomizationItem)row.item;
        }
    }
}

/// <summary>The wardrobe as the card picks read it.</summary>
public readonly struct Wardrobe(List<List<OrderedDictionary<string, int[]>>>? entries)
{
    public int[]? Entry(UpgradeableCustomizationItem item)
    {
        if (entries is null || (int)item.category >= entries.Count)
            return null;
        var types = entries[(int)item.category];
        return item.TypeIndex < types.Count && types[item.TypeIndex].TryGetValue(item.uid, out var entry) ? entry : null;
    }
}

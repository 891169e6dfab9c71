using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Records;

namespace Velmora.Lab.Career;

/// <summary>What a player who never pays can do with what the save holds: the bags it can open, the items it can wear or
/// upgrade, and what its coins and trophies buy or sign. Read from the state and the catalogue; the screens do the doing.</summary>
internal static class CareerEconomy
{
    private static readonly (CustomizationEnum Category, int Types)[] Upgradeable = [(CustomizationEnum.RACKET, 4), (CustomizationEnum.APPAREL, 6)];

    /// <summary>Bags waiting in a slot or opened and ready to claim.</summary>
    public static int Openable(DataFormula.State state) =>
        state.lootbagSlots?.Count(slot => !slot.IsAvailable && (slot.claimable || !slot.IsClaiming)) ?? 0;

    public static int ClaimableUpgrades(DataFormula.State state) => state.upgradeSlots?.Count(slot => !slot.IsAvailable && slot.claimable) ?? 0;

    /// <summary>Every unlocked item, whether wearing it raises the overall, and whether its next step can be started now; the
    /// items worn first, then by the overall they would give.</summary>
    public static List<(UpgradeableCustomizationItem Item, bool Wear, bool Upgrade)> Plan(DataFormula.State state, MasterSettings settings)
    {
        var plan = new List<(UpgradeableCustomizationItem, bool, bool, int)>();
        var overall = state.GetOverall(settings);
        foreach (var (category, types) in Upgradeable)
        {
            for (var type = 0; type < types; type++)
            {
                var best = (Item: (UpgradeableCustomizationItem?)null, Overall: overall);
                foreach (var item in Items(settings, category, type).Where(i => state.HasEquipUnlocked(category, type, i.uid)))
                {
                    var worn = state.HasEquipped(category, type, item.uid);
                    var wearing = worn ? overall : OverallWearing(state, settings, item);
                    if (!worn && wearing > best.Overall)
                        best = (item, wearing);
                    plan.Add((item, false, CanUpgrade(state, settings, item), worn ? int.MaxValue : wearing));
                }

                if (best.Item is { } better)
                {
                    var index = plan.FindIndex(p => p.Item1 == better);
                    plan[index] = (better, true, plan[index].Item3, int.MaxValue - 1);
                }
            }
        }

        return [.. plan.OrderByDescending(p => p.Item4).Select(p => (p.Item1, p.Item2, p.Item3))];
    }

    /// <summary>Whether the item's next step can start: cards and coins for it, a free slot, and the item not in a slot already.</summary>
    public static bool CanUpgrade(DataFormula.State state, MasterSettings settings, UpgradeableCustomizationItem item) =>
        NextStep(state, item) is { } next && state.GetEquipCards(item.category, item.TypeIndex, item.uid) >= next.cards
        && state.coins >= next.cost && state.GetFirstAvailableUpgradeSlotIndex(settings) >= 0 && state.GetUpgradeSlotIndex(item.uid) < 0;

    public static UpgradeConfiguration? NextStep(DataFormula.State state, UpgradeableCustomizationItem item)
    {
        var step = state.GetEquipLevel(item.category, item.TypeIndex, item.uid) - item.minLevel + 1;
        return step >= 0 && step < item.upgrades.Count ? item.upgrades[step] : null;
    }

    /// <summary>Items that could be upgraded now, if a slot were free: the cards and the coins are there.</summary>
    public static int Upgradeables(DataFormula.State state, MasterSettings settings) =>
        Upgradeable.Sum(group => Enumerable.Range(0, group.Types).Sum(type => Items(settings, group.Category, type).Count(item =>
            state.HasEquipUnlocked(item.category, type, item.uid) && NextStep(state, item) is { } next
            && state.GetEquipCards(item.category, type, item.uid) >= next.cards && state.coins >= next.cost)));

    /// <summary>What the coins buy and the trophies sign now: boosters and coaches sold for coins, an unsigned sponsor.</summary>
    public static List<string> Affordable(DataFormula.State state, MasterSettings settings)
    {
        var found = new List<string>();
        if (settings.GetBoosters(false).Any(b => b.currency == CurrencyEnum.COIN && b.GetPrice(settings) <= state.coins))
            found.Add("booster");
        if (state.coachContract?.IsSigned() != true && settings.GetCoaches().Any(c => c.currency == CurrencyEnum.COIN && c.cost <= state.coins))
            found.Add("coach");
        if (state.sponsorContract?.IsSigned() != true && settings.GetSponsors().Any(s => s.requirement <= state.trophies))
            found.Add("sponsor");
        return found;
    }

    private static IEnumerable<UpgradeableCustomizationItem> Items(MasterSettings settings, CustomizationEnum category, int type) =>
        settings.GetCustomizations(category, type)?.OfType<UpgradeableCustomizationItem>() ?? [];

    private static int OverallWearing(DataFormula.State state, MasterSettings settings, UpgradeableCustomizationItem item)
    {
        var loadout = state.activeLoadout![(int)item.category];
        var worn = loadout[item.TypeIndex];
        loadout[item.TypeIndex] = item.uid;
        try
        {
            return state.GetOverall(settings);
        }
        finally
        {
            loadout[item.TypeIndex] = worn;
        }
    }
}

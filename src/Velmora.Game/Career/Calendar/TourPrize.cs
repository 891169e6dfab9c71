/*
 * Builds the text listing a tour's rewards as offered in full, still to be won, or already
 * claimed. Text picks one reward pool, gathers its coin and gem amounts beside the claimed ones,
 * counts lootbags per icon, and hands the figures to ViewHelper. Claimed looks up how much of one
 * reward uid the tour state records as taken.
 */
using Velmora.Game.Shell.Formatting;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.State.Records;

namespace Velmora.Game.Career.Calendar;

/// <summary>A tour's prize line: on offer in full, what is left of it, or what was claimed.</summary>
public static class TourPrize
{
    public enum Variant
    {
        Full,
        Remaining,
        Claimed,
    }

    public static string Text(MasterSettings settings, TourItem tour, DataFormula.TourState? state, Variant variant)
    {
        // The index is clamped to the list, so with 3 pools an index of 5 picks the last one; a
        // null state picks the first, and an empty list leaves coins and gems at 0.
        var pool = tour.rewards.Count == 0 ? null : tour.rewards[Math.Clamp(state?.rewardIndex ?? 0, 0, tour.rewards.Count - 1)];
        int coins = 0, gems = 0, coinsClaimed = 0, gemsClaimed = 0;
        foreach (var entry in pool?.list ?? [])
        {
            if (entry.item is not CurrencyItem currency)
                continue;
            var claimed = Claimed(state, entry.uid);
            if (currency.type == CurrencyEnum.COIN)
                (coins, coinsClaimed) = (entry.quantity, claimed);
            else if (currency.type == CurrencyEnum.GEM)
                (gems, gemsClaimed) = (entry.quantity, claimed);
        }

        var bags = new Dictionary<int, int>();
        foreach (var (uid, count) in tour.GetInstantLootbags())
        {
            // Without a state, Remaining gives 0 rather than the full count; with one, 3 bags of
            // which 1 is claimed leave 2.
            bags[settings.GetLootbagIconIndex(uid)] = variant switch
            {
                Variant.Full => count,
                Variant.Claimed => Claimed(state, uid),
                _ => state is null ? 0 : count - Claimed(state, uid),
            };
        }

        var trophies = tour.GetTrophies();
        return variant switch
        {
            Variant.Full => ViewHelper.BuildRewardListText(trophies, coins, gems, -1, null, null, bags),
            Variant.Claimed => ViewHelper.BuildRewardListText(state?.trophies ?? 0, coinsClaimed, gemsClaimed, -1, null, null, bags),
            _ => state is null
                ? ViewHelper.BuildRewardListText(0, 0, 0, -1, null, null, bags)
                : ViewHelper.BuildRewardListText(trophies - state.trophies, coins - coinsClaimed, gems - gemsClaimed, -1, null, null, bags),
        };
    }

    /// <summary>
    /// A null state and a uid with no entry both count as 0.
    /// </summary>
    public static int Claimed(DataFormula.TourState? state, string uid) => state?.claimedRewards.GetValueOrDefault(uid) ?? 0;
}

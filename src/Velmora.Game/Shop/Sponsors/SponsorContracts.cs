using Velmora.Game.Shop.Common;
using Velmora.Game.State.Catalogue.People;
using Velmora.Game.State.Records;

namespace Velmora.Game.Shop.Sponsors;

/// <summary>The saved sponsor contract as the sponsors screen reads it.</summary>
public static class SponsorContracts
{
    public static DataFormula.SponsorContract Contract => ShopHub.State.sponsorContract ??= new DataFormula.SponsorContract();

    /// <summary>Any contract runs, for a blank uid; otherwise this sponsor's.</summary>
    public static bool IsSigned(string? uid = null) => Contract.IsSigned(uid);

    /// <summary>Wins needed for reward <paramref name="index"/>: its own requirement, the last one past the list, 0 for none.</summary>
    public static int RequiredWins(IReadOnlyList<int> requirements, int index) =>
        requirements.Count == 0 ? 0 : requirements[Math.Min(index, requirements.Count - 1)];

    /// <summary>The reward the track opens on: the last one the contract's wins reach, 0 without a contract.</summary>
    public static int LastRewardIndex(bool signed, int rewardCount, IReadOnlyList<int> requirements, int wins)
    {
        if (!signed)
            return 0;
        for (var i = 0; i < rewardCount; i++)
        {
            if (wins < RequiredWins(requirements, i))
                return Math.Max(i - 1, 0);
        }

        return Math.Max(rewardCount - 1, 0);
    }

    /// <summary>The track as shown and paid, with a maxed item's entry turned into a bag of its rarity.</summary>
    public static List<State.Catalogue.ScriptableGroupItem> ValidList(SponsorItem sponsor) =>
        sponsor.GetValidList(
            ShopHub.Settings,
            item => ShopHub.State.GetEquipLevel(item.category, item.TypeIndex, item.uid),
            IsSigned(sponsor.uid) ? Contract.claimedRewards : []);
}

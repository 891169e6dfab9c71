using Velmora.Game.State.Catalogue.Equipment;

namespace Velmora.Game.State.Catalogue.People;

/// <summary>A sponsor to sign for a while; the entries are its reward track, paid for wins.</summary>
public sealed class SponsorItem : ScriptableGroup
{
    public string refSprite = "";

    /// <summary>Trophies needed to sign.</summary>
    public int requirement;

    /// <summary>Minutes the contract lasts.</summary>
    public int duration;

    /// <summary>Wins needed for each reward of the track.</summary>
    public List<int> rewardRequirements = [];

    /// <summary>The track as shown and paid: an unclaimed item the player has at its top level becomes a bag of its rarity.</summary>
    /// <param name="equipLevel">The player's level of an item.</param>
    /// <param name="claimedRewards">The item uids already claimed in the signed contract.</param>
    public List<ScriptableGroupItem> GetValidList(
        MasterSettings settings, Func<UpgradeableCustomizationItem, int> equipLevel, ICollection<string> claimedRewards)
    {
        var valid = new List<ScriptableGroupItem>(list.Count);
        foreach (var entry in list)
        {
            if (entry.item is not UpgradeableCustomizationItem item
                || claimedRewards.Contains(item.uid)
                || equipLevel(item) < item.GetMaxLevel())
            {
                valid.Add(entry);
                continue;
            }

            valid.Add(new ScriptableGroupItem { uid = entry.uid, quantity = 1, item = settings.GetLootbagItem(item.rarity) });
        }

        return valid;
    }
}

using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Drops;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.Shop;

namespace Velmora.Game.Development.Lootbags;

/// <summary>What one bag gives: a coins amount, a gems amount, one booster and at most one equipment card per rarity.</summary>
public sealed class LootbagRewards
{
    public const int Rarities = 7;

    public int Coins { get; private set; }

    public int Gems { get; private set; }

    public BoosterItem? Booster { get; private set; }

    public int BoosterQuantity { get; private set; }

    /// <summary>By rarity; an empty entry gives nothing.</summary>
    public UpgradeableCustomizationItem?[] Cards { get; } = new UpgradeableCustomizationItem?[Rarities];

    public int[] CardQuantities { get; } = new int[Rarities];

    /// <summary>The table a drop index chooses: an index past the end takes the last table.</summary>
    public static DropTable TableFor(LootbagItem bag, int dropIndex) => bag.dropTables[Math.Clamp(dropIndex, 0, bag.dropTables.Count - 1)];

    /// <summary>The guaranteed rows of the table; a nested table is drawn once more and its first reward taken.</summary>
    /// <remarks>A later card of a rarity, or a later booster, takes the place of an earlier one. A row that yields nothing is skipped.</remarks>
    public static LootbagRewards Pick(DropTable table, Random random)
    {
        var rewards = new LootbagRewards();
        foreach (var reward in RewardPicker.PickRewards(table, 0, random).rewards)
        {
            switch (reward.item)
            {
                case CurrencyItem { type: CurrencyEnum.COIN }:
                    rewards.Coins += reward.quantity;
                    break;
                case CurrencyItem:
                    rewards.Gems += reward.quantity;
                    break;
                case DropTableWrapper wrapper:
                    rewards.AddNested(wrapper, reward.quantity, random);
                    break;
            }
        }

        return rewards;
    }

    private void AddNested(DropTableWrapper wrapper, int quantity, Random random)
    {
        var nested = RewardPicker.PickRewards(wrapper.dropTable, 1, random).rewards;
        if (nested.Count == 0)
            return;
        switch (nested[0].item)
        {
            case BoosterItem booster when wrapper.isBooster:
                Booster = booster;
                BoosterQuantity = quantity;
                break;
            case UpgradeableCustomizationItem card when !wrapper.isBooster && (int)card.rarity < Rarities:
                Cards[(int)card.rarity] = card;
                CardQuantities[(int)card.rarity] = quantity;
                break;
        }
    }
}

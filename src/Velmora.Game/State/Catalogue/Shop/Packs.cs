/*
 * Both packs multiply an authored base cost and reward by separate whole-number factors read from
 * the settings on each call, so amounts follow the factors then in force.
 */
namespace Velmora.Game.State.Catalogue.Shop;

/// <summary>Coins sold for gems.</summary>
public sealed class CoinPackItem : ScriptableItem
{
    public float cost;

    public float reward;

    /// <summary>
    /// Rounding comes after the multiplication: a cost of 2.5 with a factor of 3 gives 7, not 6.
    /// </summary>
    public int GetPrice(MasterSettings settings) => Prices.Floor(cost, settings.costCoinPack.GetValue());

    public int GetReward(MasterSettings settings) => Prices.Floor(reward, settings.rewardCoinPack.GetValue());
}

/// <summary>Condition sold for gems.</summary>
public sealed class ConditionPackItem : ScriptableItem
{
    public float cost;

    public float reward;

    public int GetPrice(MasterSettings settings) => Prices.Floor(cost, settings.costConditionPack.GetValue());

    /// <summary>
    /// A product between 0 and 1 becomes 0: 0.4 with a factor of 2.
    /// </summary>
    public int GetReward(MasterSettings settings) => Prices.Floor(reward, settings.rewardConditionPack.GetValue());
}

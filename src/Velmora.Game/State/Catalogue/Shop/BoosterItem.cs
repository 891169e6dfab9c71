namespace Velmora.Game.State.Catalogue.Shop;

/// <summary>A one-match bonus to the player's stats, bought for coins or gems.</summary>
public sealed class BoosterItem : ScriptableItem
{
    public string itemName = "";

    public CurrencyEnum currency;

    public RarityEnum rarity;

    public float cost;

    public string refSprite = "";

    public StatsState stats = new();

    public int GetPrice(MasterSettings settings) => currency == CurrencyEnum.COIN
        ? Prices.Floor(cost, settings.costCoinBooster.GetValue())
        : Prices.Floor(cost, settings.costGemBooster.GetValue());

    public int GetBonusTotal() => stats.GetTotal();
}

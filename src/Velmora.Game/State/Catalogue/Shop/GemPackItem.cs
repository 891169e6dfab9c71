namespace Velmora.Game.State.Catalogue.Shop;

/// <summary>Gems sold for real money, as one of three products by the sale in force.</summary>
public sealed class GemPackItem : ScriptableItem
{
    public float reward;

    public BillingProductEnum productDefault;

    public BillingProductEnum productSale20;

    public BillingProductEnum productSale50;

    public int GetReward(MasterSettings settings) => Prices.Floor(reward, settings.rewardGemPack.GetValue());

    /// <summary>The sale level of the pack; none without a store.</summary>
    public ProductSaleEnum GetSale(IStorePrices? store) => store?.GetProductSale(uid) ?? ProductSaleEnum.NONE;

    public BillingProductEnum GetBillingProduct(IStorePrices? store) => GetSale(store) switch
    {
        ProductSaleEnum.SALE20 => productSale20,
        ProductSaleEnum.SALE50 => productSale50,
        _ => productDefault,
    };

    /// <summary>The store's price of the product on sale now, or -1 without a store.</summary>
    public float GetPrice(IStorePrices? store) => store?.GetProductPrice(GetBillingProduct(store)) ?? -1;
}

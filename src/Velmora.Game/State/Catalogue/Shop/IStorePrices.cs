namespace Velmora.Game.State.Catalogue.Shop;

/// <summary>What a gem pack asks of the store: the current sale and the price of a product.</summary>
public interface IStorePrices
{
    ProductSaleEnum GetProductSale(string productUid);

    /// <summary>The price, or -1 when the store does not know the product.</summary>
    float GetProductPrice(BillingProductEnum product);
}

namespace Velmora.Game.State.Remote;

/// <summary>Which sale product a gem pack is sold through.</summary>
public enum ProductSaleEnum
{
    NONE = 0,
    SALE20 = 1,
    SALE50 = 2,
}

/// <summary>The gem packs on sale, by uid; a pack on both lists is sold at the larger discount.</summary>
public sealed class ProductsSale(List<string> productsSale20, List<string> productsSale50)
{
    public static ProductsSale None { get; } = new([], []);

    public IReadOnlyList<string> ProductsSale20 { get; } = productsSale20;

    public IReadOnlyList<string> ProductsSale50 { get; } = productsSale50;

    public ProductSaleEnum GetProductSale(string productUid) =>
        ProductsSale50.Contains(productUid) ? ProductSaleEnum.SALE50
        : ProductsSale20.Contains(productUid) ? ProductSaleEnum.SALE20
        : ProductSaleEnum.NONE;
}

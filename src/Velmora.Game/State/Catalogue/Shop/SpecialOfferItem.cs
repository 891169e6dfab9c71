namespace Velmora.Game.State.Catalogue.Shop;

/// <summary>A bundle sold for real money; its entries are what it grants.</summary>
public sealed class SpecialOfferItem : ScriptableGroup
{
    /// <summary>The text key of the offer's name.</summary>
    public string localizedName = "";

    public string refSprite = "";

    public BillingProductEnum product;

    public OfferBannerSize offerBannerSize;
}

namespace Velmora.Game.Shop;

/// <summary>The shop's parts in the order of its carousel and tabs; a purchase's analytics part is the value plus one.</summary>
public enum ShopPartsEnum
{
    DAILY_DEALS = 0,
    BAGS = 1,
    SPECIAL_OFFERS = 2,
    GEM_PACKS = 3,
    COIN_PACKS = 4,
    CONDITION_PACKS = 5,
    DAILY_TASKS = 6,
    EQUIPMENT = 7,
    SUPPLEMENTS = 8,
}

/// <summary>Which sold flags of the saved state an offer uses: the day's, the half day's cards, or the half day's offers.</summary>
public enum OfferGroupEnum
{
    Daily = 0,
    MidDaily = 1,
    Standalone = 2,
}

namespace Velmora.Game.State.Catalogue.Loading;

/// <summary>lootbags.json: the bags, and the nested tables their rows stand for.</summary>
internal sealed class LootbagsJson
{
    public required List<WrapperJson> Wrappers { get; init; }
    public required List<LootbagJson> Lootbags { get; init; }
}

internal sealed class WrapperJson
{
    public required string Uid { get; init; }
    public string Label { get; init; } = "";
    public bool IsBooster { get; init; }
    public required TableJson DropTable { get; init; }
}

internal sealed class LootbagJson
{
    public required string Uid { get; init; }
    public required string Label { get; init; }
    public string Description { get; init; } = "";
    public required RarityEnum Rarity { get; init; }
    public required float Cost { get; init; }
    public required int Duration { get; init; }
    public required string RefSprite { get; init; }
    public string RefPrefab { get; init; } = "";
    public string RefTexture { get; init; } = "";
    public required List<TableJson> DropTables { get; init; }
}

/// <summary>boosters.json; the first is the empty choice.</summary>
internal sealed class BoostersJson
{
    public required List<BoosterJson> Boosters { get; init; }
}

internal sealed class BoosterJson
{
    public required string Uid { get; init; }
    public required string Label { get; init; }
    public string Description { get; init; } = "";
    public string ItemName { get; init; } = "";
    public required CurrencyEnum Currency { get; init; }
    public required RarityEnum Rarity { get; init; }
    public required float Cost { get; init; }
    public string RefSprite { get; init; } = "";
    public required StatsJson Stats { get; init; }
}

/// <summary>cards.json: the five card groups, BASIC to LEGENDARY.</summary>
internal sealed class CardsJson
{
    public required List<CardJson> Cards { get; init; }
}

internal sealed class CardJson
{
    public required string Uid { get; init; }
    public required string Label { get; init; }
    public required float Cost { get; init; }
    public required RarityEnum Rarity { get; init; }
    public required TableJson DropTable { get; init; }
}

/// <summary>packs.json: the currencies, condition and the shop's packs.</summary>
internal sealed class PacksJson
{
    public required List<CurrencyJson> Currencies { get; init; }
    public required ConditionJson Condition { get; init; }
    public required List<PackJson> CoinPacks { get; init; }
    public required List<GemPackJson> GemPacks { get; init; }
    public required List<PackJson> ConditionPacks { get; init; }
}

internal sealed class CurrencyJson
{
    public required string Uid { get; init; }
    public required string Label { get; init; }
    public required CurrencyEnum Type { get; init; }
    public required string RefSprite { get; init; }
}

internal sealed class ConditionJson
{
    public required string Uid { get; init; }
    public required string Label { get; init; }
    public required string RefSprite { get; init; }
}

internal sealed class PackJson
{
    public required string Uid { get; init; }
    public required string Label { get; init; }
    public required float Cost { get; init; }
    public required float Reward { get; init; }
}

internal sealed class GemPackJson
{
    public required string Uid { get; init; }
    public required string Label { get; init; }
    public required float Reward { get; init; }
    public required BillingProductEnum ProductDefault { get; init; }
    public required BillingProductEnum ProductSale20 { get; init; }
    public required BillingProductEnum ProductSale50 { get; init; }
}

/// <summary>offers.json: every offer, then the pools that show them.</summary>
internal sealed class OffersJson
{
    /// <summary>Plain groups an offer may grant, such as a set of boosters.</summary>
    public required List<GroupJson> Bundles { get; init; }

    public required List<OfferJson> Offers { get; init; }
    public required string AdsRemoveOffer { get; init; }
    public required List<string> Welcome { get; init; }
    public required List<string> Daily { get; init; }

    /// <summary>By spender tier: the groups of offers shown together.</summary>
    public required List<List<GroupJson>> Spending { get; init; }
}

internal sealed class GroupJson
{
    public required string Uid { get; init; }
    public string Label { get; init; } = "";
    public required List<EntryJson> List { get; init; }
}

internal sealed class OfferJson
{
    public required string Uid { get; init; }
    public string Label { get; init; } = "";
    public required string LocalizedName { get; init; }
    public required string RefSprite { get; init; }
    public required BillingProductEnum Product { get; init; }
    public required OfferBannerSize OfferBannerSize { get; init; }
    public required List<EntryJson> List { get; init; }
}

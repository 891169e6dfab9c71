/*
 * Describes what the shop sells and gives away: bags, boosters, cards, currency packs and offers,
 * all as plain data. Bags and wrappers share the same table type, while bundles, offers and
 * sponsors share the same entry type. The order of some lists matters later, because
 * MasterSettings reads them by position or steps through them in turn.
 */
namespace Velmora.Game.State.Catalogue.Loading;

/// <summary>lootbags.json: the bags, and the nested tables their rows stand for.</summary>
internal sealed class LootbagsJson
{
    public required List<WrapperJson> Wrappers { get; set; }
    /// <summary>
    /// The order sets each bag's icon index, so inserting a bag shifts the icons of those after it.
    /// </summary>
    public required List<LootbagJson> Lootbags { get; set; }
}

internal sealed class WrapperJson : NamedJson
{
    public bool IsBooster { get; set; }
    /// <summary>
    /// A wrapper has exactly one table, whereas a bag has a list of them.
    /// </summary>
    public required TableJson DropTable { get; set; }
}

internal sealed class LootbagJson : NamedJson
{
    public required RarityEnum Rarity { get; set; }
    /// <summary>
    /// MasterSettings looks up a bag by rarity only among those whose price is above zero, so a
    /// free bag is never the answer there.
    /// </summary>
    public required float Cost { get; set; }
    public required int Duration { get; set; }
    public required string RefSprite { get; set; }
    public string RefPrefab { get; set; } = "";
    public string RefTexture { get; set; } = "";
    public required List<TableJson> DropTables { get; set; }
}

/// <summary>boosters.json; the first is the empty choice.</summary>
internal sealed class BoostersJson
{
    /// <summary>
    /// The empty choice must stay first, because MasterSettings.GetEmptyBooster returns entry 0
    /// without looking at its uid or price.
    /// </summary>
    public required List<BoosterJson> Boosters { get; set; }
}

internal sealed class BoosterJson : NamedJson
{
    public string ItemName { get; set; } = "";
    public required CurrencyEnum Currency { get; set; }
    public required RarityEnum Rarity { get; set; }
    public required float Cost { get; set; }
    public string RefSprite { get; set; } = "";
    public required StatsJson Stats { get; set; }
}

/// <summary>cards.json: the five card groups, BASIC to LEGENDARY.</summary>
internal sealed class CardsJson
{
    public required List<CardJson> Cards { get; set; }
}

internal sealed class CardJson : NamedJson
{
    public required float Cost { get; set; }
    public required RarityEnum Rarity { get; set; }
    public required TableJson DropTable { get; set; }
}

/// <summary>packs.json: the currencies, condition and the shop's packs.</summary>
internal sealed class PacksJson
{
    public required List<CurrencyJson> Currencies { get; set; }
    public required ConditionJson Condition { get; set; }
    public required List<PackJson> CoinPacks { get; set; }
    /// <summary>
    /// Gem packs have their own type because they name billing products where the other packs state
    /// a cost.
    /// </summary>
    public required List<GemPackJson> GemPacks { get; set; }
    public required List<PackJson> ConditionPacks { get; set; }
}

internal sealed class CurrencyJson : NamedJson
{
    public required CurrencyEnum Type { get; set; }
    public required string RefSprite { get; set; }
}

internal sealed class ConditionJson : NamedJson
{
    public required string RefSprite { get; set; }
}

internal sealed class PackJson : NamedJson
{
    public required float Cost { get; set; }
    public required float Reward { get; set; }
}

internal sealed class GemPackJson : NamedJson
{
    public required float Reward { get; set; }
    /// <summary>
    /// Together with the two below, names three separate products for one pack; the reward is the
    /// same number whichever is used.
    /// </summary>
    public required BillingProductEnum ProductDefault { get; set; }
    public required BillingProductEnum ProductSale20 { get; set; }
    public required BillingProductEnum ProductSale50 { get; set; }
}

/// <summary>offers.json: every offer, then the pools that show them.</summary>
internal sealed class OffersJson
{
    /// <summary>Plain groups an offer may grant, such as a set of boosters.</summary>
    public required List<GroupJson> Bundles { get; set; }

    public required List<OfferJson> Offers { get; set; }
    public required string AdsRemoveOffer { get; set; }
    /// <summary>
    /// Names rather than whole offers. Order decides the rotation: each request gives the entry
    /// after the last one shown and wraps at the end.
    /// </summary>
    public required List<string> Welcome { get; set; }
    /// <summary>
    /// Rotates like the welcome list, and takes over once the player's first seven days have
    /// passed.
    /// </summary>
    public required List<string> Daily { get; set; }

    /// <summary>By spender tier: the groups of offers shown together.</summary>
    public required List<List<GroupJson>> Spending { get; set; }
}

internal sealed class GroupJson : NamedJson
{
    public required List<EntryJson> List { get; set; }
}

internal sealed class OfferJson : NamedJson
{
    public required string LocalizedName { get; set; }
    public required string RefSprite { get; set; }
    public required BillingProductEnum Product { get; set; }
    public required OfferBannerSize OfferBannerSize { get; set; }
    public required List<EntryJson> List { get; set; }
}

/*
 * Holds the plain data for the player's starting state, the economy, the ads, the colours, the
 * countries and the product prices. Several lists have no keys and are read by position or
 * enumeration value once they are in MasterSettings, so their order and length are part of the
 * data's meaning. Nothing here checks either of them.
 */
namespace Velmora.Game.State.Catalogue.Loading;

/// <summary>settings.json: the new player, the economy, the ads and the colours.</summary>
internal sealed class SettingsJson
{
    public required InitJson InitSettings { get; set; }
    /// <summary>
    /// Keys are free text, so neither a misspelt nor a missing setting is caught by this type.
    /// MasterSettings.IntegerSettings names the whole-number settings after their fields, so
    /// renaming a field there changes its name too.
    /// </summary>
    public required Dictionary<string, int> Economy { get; set; }
    /// <summary>
    /// MasterSettings compares spending with five limits, one for each tier from 1 to 5; this array
    /// does not enforce that count.
    /// </summary>
    public required float[] SpenderLimits { get; set; }
    public int BotWinOverallGap { get; set; }
    public int BullseyePointsGap { get; set; }
    public List<string> BullseyeRewards { get; set; } = [];
    public required int EntriesBullseye { get; set; }
    public required int FreeLootbags { get; set; }
    public required int DailyCardsCount { get; set; }
    public required List<int> DailyCardsQuantities { get; set; }
    public required List<int> SupplementQuantities { get; set; }
    public required int[] InterstitialMatchNum { get; set; }
    public required RateJson RateAttributes { get; set; }
    public required ColorsJson Colors { get; set; }
}

internal sealed class InitJson
{
    public required List<int> LootbagSlotsRequirements { get; set; }
    /// <summary>
    /// MasterSettings.GetUpgradeSlotRequirement reads the requirement by slot index, so entry 0
    /// belongs to the first slot and every slot asked for needs an entry.
    /// </summary>
    public required List<int> UpgradeSlotsRequirements { get; set; }
    public required int InitCondition { get; set; }
    public required int InitCoins { get; set; }
    public required int InitGems { get; set; }
    public required List<string> InitLoadoutRacket { get; set; }
    public required List<string> InitLoadoutApparel { get; set; }
    public required List<string> InitLoadoutFace { get; set; }
    public required List<string> InitBoosters { get; set; }
    /// <summary>
    /// Kept in a separate list from the boosters; the type does not make the two lengths agree.
    /// </summary>
    public required List<int> InitBoosterCounts { get; set; }
    public required StatsJson InitStats { get; set; }
    public string InitCoach { get; set; } = "";
    public string InitSponsor { get; set; } = "";
}

internal sealed class RateJson
{
    public bool InAppReview { get; set; }
    public required int FirstShowAfterWins { get; set; }
    public required int RepeatedShowAfterWins { get; set; }
    public required int MaxRateUsShows { get; set; }
}

/// <summary>Colours as "#RRGGBB" or "#RRGGBBAA".</summary>
internal sealed class ColorsJson
{
    public required string DefaultColor { get; set; }
    public required string ImprovementColor { get; set; }
    public required string DeteriorationColor { get; set; }
    public required string OverallColor { get; set; }
    public required string ConditionColor { get; set; }
    public required string TrophiesColor { get; set; }
    public required string CoachGainColor { get; set; }
    public required string PanelCompletedColor { get; set; }
    /// <summary>
    /// Like the four lists below, it becomes a list that MasterSettings indexes with the
    /// enumeration's numeric value. Adding or reordering values of that enumeration means changing
    /// the list as well, or lookups return the wrong colour or throw.
    /// </summary>
    public required List<string> TourTextColors { get; set; }
    public required List<string> TourBackgroundColors { get; set; }
    public required List<string> SurfaceTextColors { get; set; }
    public required List<string> RarityBackgroundColors { get; set; }
    public required List<string> RarityAdditionColors { get; set; }
}

/// <summary>countries.json: the countries a profile may choose, with their flags.</summary>
internal sealed class CountriesJson
{
    public required List<CountryJson> Countries { get; set; }
}

internal sealed class CountryJson
{
    /// <summary>
    /// MasterSettings keeps the codes offered for the profile in upper case.
    /// </summary>
    public required string Code { get; set; }
    public required string Flag { get; set; }

    /// <summary>Offered when the profile is made; other countries only appear on bots and places.</summary>
    public bool Available { get; set; } = true;
}

/// <summary>products.json: the stand-in price of every product sold for real money, until a store answers.</summary>
internal sealed class ProductsJson
{
    public required List<ProductJson> Products { get; set; }
}

internal sealed class ProductJson
{
    public required BillingProductEnum Product { get; set; }
    /// <summary>
    /// A bare number: the record carries no currency beside it.
    /// </summary>
    public required float Price { get; set; }
}

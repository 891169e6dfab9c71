namespace Velmora.Game.State.Catalogue.Loading;

/// <summary>settings.json: the new player, the economy, the ads and the colours.</summary>
internal sealed class SettingsJson
{
    public required InitJson InitSettings { get; init; }
    public required Dictionary<string, int> Economy { get; init; }
    public required float[] SpenderLimits { get; init; }
    public int BotWinOverallGap { get; init; }
    public int BullseyePointsGap { get; init; }
    public List<string> BullseyeRewards { get; init; } = [];
    public required int EntriesBullseye { get; init; }
    public required int FreeLootbags { get; init; }
    public required int DailyCardsCount { get; init; }
    public required List<int> DailyCardsQuantities { get; init; }
    public required List<int> SupplementQuantities { get; init; }
    public required int[] InterstitialMatchNum { get; init; }
    public required RateJson RateAttributes { get; init; }
    public required ColorsJson Colors { get; init; }
}

internal sealed class InitJson
{
    public required List<int> LootbagSlotsRequirements { get; init; }
    public required List<int> UpgradeSlotsRequirements { get; init; }
    public required int InitCondition { get; init; }
    public required int InitCoins { get; init; }
    public required int InitGems { get; init; }
    public required List<string> InitLoadoutRacket { get; init; }
    public required List<string> InitLoadoutApparel { get; init; }
    public required List<string> InitLoadoutFace { get; init; }
    public required List<string> InitBoosters { get; init; }
    public required List<int> InitBoosterCounts { get; init; }
    public required StatsJson InitStats { get; init; }
    public string InitCoach { get; init; } = "";
    public string InitSponsor { get; init; } = "";
}

internal sealed class RateJson
{
    public bool InAppReview { get; init; }
    public required int FirstShowAfterWins { get; init; }
    public required int RepeatedShowAfterWins { get; init; }
    public required int MaxRateUsShows { get; init; }
}

/// <summary>Colours as "#RRGGBB" or "#RRGGBBAA".</summary>
internal sealed class ColorsJson
{
    public required string DefaultColor { get; init; }
    public required string ImprovementColor { get; init; }
    public required string DeteriorationColor { get; init; }
    public required string OverallColor { get; init; }
    public required string ConditionColor { get; init; }
    public required string TrophiesColor { get; init; }
    public required string CoachGainColor { get; init; }
    public required string PanelCompletedColor { get; init; }
    public required List<string> TourTextColors { get; init; }
    public required List<string> TourBackgroundColors { get; init; }
    public required List<string> SurfaceTextColors { get; init; }
    public required List<string> RarityBackgroundColors { get; init; }
    public required List<string> RarityAdditionColors { get; init; }
}

/// <summary>countries.json: the countries a profile may choose, with their flags.</summary>
internal sealed class CountriesJson
{
    public required List<CountryJson> Countries { get; init; }
}

internal sealed class CountryJson
{
    public required string Code { get; init; }
    public required string Flag { get; init; }

    /// <summary>Offered when the profile is made; other countries only appear on bots and places.</summary>
    public bool Available { get; init; } = true;
}

namespace Velmora.Game.State.Catalogue.Loading;

/// <summary>season.json: the weeks and their tours.</summary>
internal sealed class SeasonJson
{
    public required string Uid { get; init; }
    public required List<WeekJson> Weeks { get; init; }
}

internal sealed class WeekJson
{
    public required string Uid { get; init; }
    public string Label { get; init; } = "";
    public required List<TourJson> Tours { get; init; }
}

internal sealed class TourJson
{
    public required string Uid { get; init; }
    public required string Label { get; init; }
    public string Description { get; init; } = "";
    public required TourEnum Type { get; init; }
    public int CostEntry { get; init; }
    public int CostRetry { get; init; }
    public bool Combined { get; init; }
    public required int Matches { get; init; }
    public int QualifierMatches { get; init; }
    public required int MatchPoints { get; init; }
    public bool RequirementWin { get; init; }
    public bool DisplayInTrophies { get; init; }
    public string? RequirementParent { get; init; }
    public int RequirementOverall { get; init; }
    public required int MinBotOverall { get; init; }
    public required int MaxBotOverall { get; init; }
    public required List<int> DistributionTrophies { get; init; }
    public required List<float> DistributionCoins { get; init; }
    public required List<float> DistributionGems { get; init; }
    public required List<RoundBagJson> DistributionLootbags { get; init; }
    public required List<PlaceJson> Places { get; init; }
    public required List<RewardChoiceJson> Rewards { get; init; }

    /// <summary>Points of the opponents' curve as [time, value].</summary>
    public required List<float[]> CustomCurve { get; init; }
}

internal sealed class RoundBagJson
{
    public string? Lootbag { get; init; }
    public bool Instant { get; init; }
}

internal sealed class PlaceJson
{
    public required string Country { get; init; }
    public required string City { get; init; }
    public required SurfaceEnum Surface { get; init; }
    public string Stadium { get; init; } = "";
}

internal sealed class RewardChoiceJson
{
    public required string Uid { get; init; }
    public required List<EntryJson> List { get; init; }
}

/*
 * Describes the season as a tree of plain data: weeks hold tours, and tours hold their places,
 * reward choices, per-round bags and opponents' curve. Nothing is checked here beyond the required
 * members.
 */
namespace Velmora.Game.State.Catalogue.Loading;

/// <summary>season.json: the weeks and their tours.</summary>
internal sealed class SeasonJson
{
    public required string Uid { get; set; }
    /// <summary>
    /// Order is meaningful: MasterSettings.GetTour picks a week by its position in the season, not
    /// by its uid.
    /// </summary>
    public required List<WeekJson> Weeks { get; set; }
}

internal sealed class WeekJson
{
    public required string Uid { get; set; }
    /// <summary>
    /// Searched by uid within one week, so the same tour uid may appear again in another week, but
    /// a duplicate inside a week would hide the later tour.
    /// </summary>
    public required List<TourJson> Tours { get; set; }
}

internal sealed class TourJson : NamedJson
{
    public required TourEnum Type { get; set; }
    public int CostEntry { get; set; }
    public int CostRetry { get; set; }
    public bool Combined { get; set; }
    public required int Matches { get; set; }
    public int QualifierMatches { get; set; }
    public required int MatchPoints { get; set; }
    public bool RequirementWin { get; set; }
    public bool DisplayInTrophies { get; set; }
    /// <summary>
    /// Null when the tour names no parent, which is why it is neither required nor given a default
    /// text.
    /// </summary>
    public string? RequirementParent { get; set; }
    public int RequirementOverall { get; set; }
    public required int MinBotOverall { get; set; }
    public required int MaxBotOverall { get; set; }
    public required List<int> DistributionTrophies { get; set; }
    public required List<float> DistributionCoins { get; set; }
    public required List<float> DistributionGems { get; set; }
    public required List<RoundBagJson> DistributionLootbags { get; set; }
    public required List<PlaceJson> Places { get; set; }
    public required List<RewardChoiceJson> Rewards { get; set; }

    /// <summary>Points of the opponents' curve as [time, value].</summary>
    public required List<float[]> CustomCurve { get; set; }
}

internal sealed class RoundBagJson
{
    /// <summary>
    /// May be null, so an entry can hold its position in the list without naming a bag.
    /// </summary>
    public string? Lootbag { get; set; }
    public bool Instant { get; set; }
}

internal sealed class PlaceJson
{
    public required string Country { get; set; }
    public required string City { get; set; }
    public required SurfaceEnum Surface { get; set; }
    public string Stadium { get; set; } = "";
}

internal sealed class RewardChoiceJson
{
    public required string Uid { get; set; }
    public required List<EntryJson> List { get; set; }
}

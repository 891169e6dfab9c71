namespace Velmora.Game.State.Catalogue.Loading;

/// <summary>sponsors.json.</summary>
internal sealed class SponsorsJson
{
    public required List<SponsorJson> Sponsors { get; init; }
}

internal sealed class SponsorJson
{
    public required string Uid { get; init; }
    public required string Label { get; init; }
    public string Description { get; init; } = "";
    public required string RefSprite { get; init; }
    public required int Requirement { get; init; }
    public required int Duration { get; init; }
    public required List<int> RewardRequirements { get; init; }
    public required List<EntryJson> List { get; init; }
}

/// <summary>coaches.json, each coach with the trainings it gives.</summary>
internal sealed class CoachesJson
{
    public required List<CoachJson> Coaches { get; init; }
}

internal sealed class CoachJson
{
    public required string Uid { get; init; }
    public required string Label { get; init; }
    public string Description { get; init; } = "";
    public required string Name { get; init; }
    public required string Surname { get; init; }
    public required RarityEnum Rarity { get; init; }
    public required string RefSprite { get; init; }
    public required List<string> CustomizationSet { get; init; }
    public required string Country { get; init; }
    public required CurrencyEnum Currency { get; init; }
    public required int Cost { get; init; }
    public required int Duration { get; init; }
    public required List<TrainingJson> Trainings { get; init; }
}

internal sealed class TrainingJson
{
    public required string Uid { get; init; }
    public required string Label { get; init; }
    public string Description { get; init; } = "";
    public required RarityEnum Rarity { get; init; }
    public required int InternalId { get; init; }
    public required string RefSprite { get; init; }
    public bool RetryAd { get; init; }
    public bool RetryCost { get; init; }
    public required int CostEntry { get; init; }
    public required StatsJson Stats { get; init; }
}

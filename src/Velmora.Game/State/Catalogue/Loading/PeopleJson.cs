/*
 * Describes sponsors and coaches as plain data, with no logic of its own. Each sponsor carries its
 * terms and a list of entries, and each coach carries its price and its own list of trainings, so
 * a training is reached only through its coach.
 */
namespace Velmora.Game.State.Catalogue.Loading;

/// <summary>sponsors.json.</summary>
internal sealed class SponsorsJson
{
    public required List<SponsorJson> Sponsors { get; set; }
}

internal sealed class SponsorJson : NamedJson
{
    public required string RefSprite { get; set; }
    public required int Requirement { get; set; }
    public required int Duration { get; set; }
    public required List<int> RewardRequirements { get; set; }
    public required List<EntryJson> List { get; set; }
}

/// <summary>coaches.json, each coach with the trainings it gives.</summary>
internal sealed class CoachesJson
{
    public required List<CoachJson> Coaches { get; set; }
}

internal sealed class CoachJson : NamedJson
{
    public required string Name { get; set; }
    public required string Surname { get; set; }
    public required RarityEnum Rarity { get; set; }
    public required string RefSprite { get; set; }
    public required List<string> CustomizationSet { get; set; }
    public required string Country { get; set; }
    public required CurrencyEnum Currency { get; set; }
    public required int Cost { get; set; }
    public required int Duration { get; set; }
    /// <summary>
    /// Nested because lookups resolve the coach first and then search that coach's trainings alone;
    /// a training uid therefore needs to be unique only within its coach.
    /// </summary>
    public required List<TrainingJson> Trainings { get; set; }
}

internal sealed class TrainingJson : NamedJson
{
    public required RarityEnum Rarity { get; set; }
    public required int InternalId { get; set; }
    public required string RefSprite { get; set; }
    /// <summary>
    /// Not required, so a training that leaves this out has it off.
    /// </summary>
    public bool RetryAd { get; set; }
    public bool RetryCost { get; set; }
    public required int CostEntry { get; set; }
    public required StatsJson Stats { get; set; }
}

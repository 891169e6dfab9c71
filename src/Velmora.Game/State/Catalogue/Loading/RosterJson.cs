namespace Velmora.Game.State.Catalogue.Loading;

/// <summary>bots.json: the computer players.</summary>
internal sealed class RosterJson
{
    public required List<BotJson> Bots { get; init; }
}

internal sealed class BotJson
{
    public required string Uid { get; init; }
    public required string Name { get; init; }
    public required string Surname { get; init; }
    public required string Country { get; init; }
    public bool RightHanded { get; init; } = true;
    public required StatsJson Stats { get; init; }
    public required List<string> LoadoutRacket { get; init; }
    public required List<string> LoadoutApparel { get; init; }
    public required List<string> LoadoutFace { get; init; }
    public int InitTrophies { get; init; }
}

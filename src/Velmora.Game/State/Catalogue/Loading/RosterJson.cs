/*
 * Describes the computer players as a flat list of plain records, each with its stats and three
 * loadout lists.
 */
namespace Velmora.Game.State.Catalogue.Loading;

/// <summary>bots.json: the computer players.</summary>
internal sealed class RosterJson
{
    /// <summary>
    /// Uids must differ, because MasterSettings.GetBotsDict throws on a duplicate key.
    /// </summary>
    public required List<BotJson> Bots { get; set; }
}

internal sealed class BotJson
{
    public required string Uid { get; set; }
    public required string Name { get; set; }
    public required string Surname { get; set; }
    public required string Country { get; set; }
    /// <summary>
    /// Defaults to true, so only a left-handed bot has to state it.
    /// </summary>
    public bool RightHanded { get; set; } = true;
    public required StatsJson Stats { get; set; }
    public required List<string> LoadoutRacket { get; set; }
    public required List<string> LoadoutApparel { get; set; }
    public required List<string> LoadoutFace { get; set; }
    public int InitTrophies { get; set; }
}

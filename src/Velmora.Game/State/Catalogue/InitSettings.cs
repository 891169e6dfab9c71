namespace Velmora.Game.State.Catalogue;

/// <summary>What a new player starts with, and what the slots ask for.</summary>
public sealed class InitSettings
{
    /// <summary>One empty lootbag slot per entry; the values are not read.</summary>
    public List<int> lootbagSlotsRequirements = [];

    /// <summary>The overall needed to use each upgrade slot; the last slot is the rented one.</summary>
    public List<int> upgradeSlotsRequirements = [];

    public int initCondition;
    public int initCoins;
    public int initGems;

    public List<string> initLoadoutRacket = [];
    public List<string> initLoadoutApparel = [];
    public List<string> initLoadoutFace = [];

    /// <summary>Booster uids, parallel to <see cref="initBoosterCounts"/>; the empty choice comes first with count -1.</summary>
    public List<string> initBoosters = [];

    public List<int> initBoosterCounts = [];

    public StatsState initStats = new();

    public string initCoach = "";
    public string initSponsor = "";

    /// <summary>Racket, apparel and face uids; the inner lists are the settings' own, for callers to copy.</summary>
    public List<List<string>> GetInitLoadout() => [initLoadoutRacket, initLoadoutApparel, initLoadoutFace];

    public Dictionary<string, int> GetInitBoosters()
    {
        var boosters = new Dictionary<string, int>(initBoosters.Count);
        for (var i = 0; i < initBoosters.Count; i++)
            boosters.Add(initBoosters[i], initBoosterCounts[i]);
        return boosters;
    }
}

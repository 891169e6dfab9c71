namespace Velmora.Game.State.Catalogue;

/// <summary>One computer player of the roster.</summary>
public sealed class BotSettings
{
    public string uid = "";
    public string name = "";
    public string surname = "";

    /// <summary>The upper-case country code.</summary>
    public string country = "";

    public bool rightHanded;

    public StatsState stats = new();

    public List<string> loadoutRacket = [];
    public List<string> loadoutApparel = [];
    public List<string> loadoutFace = [];

    /// <summary>Trophies at the start of the first season.</summary>
    public int initTrophies;

    public bool shouldWin;

    public List<List<string>> GetLoadout() => [loadoutRacket, loadoutApparel, loadoutFace];

    public int GetOverall() => stats.GetTotal();
}

/// <summary>When the store-review prompt is shown.</summary>
public struct RateAttributes
{
    public bool inAppReview;
    public int firstShowAfterWins;
    public int repeatedShowAfterWins;
    public int maxRateUsShows;
}

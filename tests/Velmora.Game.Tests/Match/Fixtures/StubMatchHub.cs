/*
 * Supplies what a match asks of the surrounding game, with fixed characters and settings, and
 * records what the match hands back. Tests vary it through the match length and the settable
 * flags, then read Config, Analytics and Attached afterwards.
 */
using Velmora.Game.Avatar.Rigging;
using Velmora.Game.Match.Flow;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Records;

namespace Velmora.Game.Tests.Match.Fixtures;

/// <summary>The game around a match, reduced to what it reads: a career match of a given length against a given opponent.</summary>
internal sealed class StubMatchHub : IMatchHub
{
    public StubMatchHub(int matchPoints = 7)
    {
        Config = new GameConfig();
        // The surnames differ in length on purpose of the header check: "Alder" is expected there
        // as "Ald", while "Bo" stays whole.
        Config.SetInput(
            new DataFormula.CharacterBaseState { surname = "Alder", stats = new StatsState(60, 60, 60, 60, 60, 60) },
            new DataFormula.CharacterBaseState { surname = "Bo", stats = new StatsState(40, 40, 40, 40, 40, 40) },
            new Velmora.Game.State.Catalogue.Career.TourPlace(), 0, "tour", 3, 0, matchPoints);
    }

    public GameConfig? Config { get; set; }

    public bool FirstStart { get; set; }

    public bool TestersMode { get; set; }

    public bool SoundAllowed => true;

    public MasterSettings Settings { get; init; } = new();

    public DataFormula.State State { get; } = new() { surname = "Alder" };

    /// <summary>
    /// Starts at -1, so a test can see it become 0 once a match has been won.
    /// </summary>
    public int matchNum { get; set; } = -1;

    public bool showInterstitial { get; set; }

    public bool showRateUs { get; set; }

    public List<string> Analytics { get; } = [];

    /// <summary>
    /// The marks around the key show that a text went through translation.
    /// </summary>
    public string Translate(string key) => "«" + key + "»";

    public void SetMatchAnalyticsData(string matchId, int matchesCount, int overallOpponent, bool retry, int result) =>
        Analytics.Add($"{matchId} {matchesCount} {overallOpponent} {retry} {result}");

    /// <summary>
    /// With nothing to borrow, the match makes its own characters and destroys them itself.
    /// </summary>
    public (Athlete Player, Athlete Opponent)? BorrowModels() => null;

    public void ReturnModels(Athlete player, Athlete opponent)
    {
    }

    public void Attach(GameController match) => Attached = match;

    /// <summary>
    /// Clears the slot whichever match is passed in.
    /// </summary>
    public void Detach(GameController match) => Attached = null;

    /// <summary>The match that has come in and not gone.</summary>
    public GameController? Attached { get; private set; }
}

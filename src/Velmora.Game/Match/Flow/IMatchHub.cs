using Velmora.Game.Avatar.Rigging;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Records;

namespace Velmora.Game.Match.Flow;

/// <summary>What a match asks of the game around it: the hand-over record, the save and settings it reads, the run's counters,
/// texts, sound and analytics. The hub gives the real ones; a test or the lab gives its own.</summary>
public interface IMatchHub
{
    GameConfig? Config { get; }

    /// <summary>The first game of a new player: the gameplay tutorial.</summary>
    bool FirstStart { get; }

    bool TestersMode { get; }

    /// <summary>The developer start: a free training of the tier and level in the device preferences.</summary>
    bool DeveloperTraining => false;

    bool SoundAllowed { get; }

    MasterSettings Settings { get; }

    DataFormula.State State { get; }

    /// <summary>The run's match count and the two after-match flags.</summary>
    int matchNum { get; set; }

    bool showInterstitial { get; set; }

    bool showRateUs { get; set; }

    string Translate(string key);

    void SetMatchAnalyticsData(string matchId, int matchesCount, int overallOpponent, bool retry, int result);

    /// <summary>The menu's two characters, lent to the match; null when there are none to borrow and the match makes its own.</summary>
    (Athlete Player, Athlete Opponent)? BorrowModels();

    /// <summary>Gives the characters back to the menu.</summary>
    void ReturnModels(Athlete player, Athlete opponent);

    /// <summary>The match has come in, so that a retry or the way out can reach it; and it has gone.</summary>
    void Attach(GameController match);

    void Detach(GameController match);
}

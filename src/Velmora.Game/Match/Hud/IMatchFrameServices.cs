using Velmora.Game.Shell.Ads;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Records;
using Velmora.Game.State.Rules;

namespace Velmora.Game.Match.Hud;

/// <summary>What the match's HUD and dialogs ask of the game around the match: the hand-over record, the save, ads, analytics
/// and the way back out.</summary>
public interface IMatchFrameServices
{
    GameConfig? Config { get; }

    DataFormula.State State { get; }

    MasterSettings Settings { get; }

    DateTime Now { get; }

    string Translate(string key, IReadOnlyDictionary<string, string>? parameters = null);

    /// <summary>Changes gems or condition by a signed amount and tells the top bar.</summary>
    void UpdateTopBarData(TopBarType type, int addable);

    void SaveState();

    /// <summary>A paid retry counts for the daily task that asks for one.</summary>
    void ReportRetryUsed();

    void PrepareInterstitial(AdInterstitialEnum placement);

    void PrepareRewardedVideo(AdRewardedVideoEnum placement);

    bool IsRewardedVideoAvailable(AdRewardedVideoEnum placement);

    void ShowRewardedVideo(AdRewardedVideoEnum placement);

    void LogMatchFinished(string matchId, int rounds, int overallOpponent, bool retry, int result);

    bool MusicAllowed { get; }

    bool SoundAllowed { get; }

    void SetMusic(bool allowed);

    void SetSounds(bool allowed);

    /// <summary>Clears the result and plays the same game again.</summary>
    void ResetGame();

    /// <summary>Hands the result back and leaves through the loading screen.</summary>
    void FinishGame();
}

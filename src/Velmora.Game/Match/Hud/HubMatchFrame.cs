/*
 * Passes what the match's HUD and dialogs ask for on to the hub. The one shared instance holds no
 * state: it looks the hub up on each call, so a replaced hub is picked up without rebuilding
 * anything. The music and sound switches take another path, through HubFrame.Settings. Changing an
 * amount does not save it here, so a caller that must keep the change calls SaveState afterwards.
 */
using Velmora.Game.Shell.Ads;
using Velmora.Game.Shell.Hub;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Tasks;
using Velmora.Game.State.Records;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Match.Hud;

/// <summary>The match frame's services over the running hub, looked up when asked.</summary>
public sealed class HubMatchFrame : IMatchFrameServices
{
    public static IMatchFrameServices Instance { get; } = new HubMatchFrame();

    /// <summary>
    /// Can be null even while the hub is loaded, so callers check it.
    /// </summary>
    public GameConfig? Config => Hub.Cache.Center.GameConfig;

    public DataFormula.State State => Hub.Data.Center.State;

    public MasterSettings Settings => Hub.Data.Center.Settings;

    public DateTime Now => Hub.Data.Center.Now;

    public bool MusicAllowed => HubFrame.Settings.MusicAllowed;

    public bool SoundAllowed => HubFrame.Settings.SoundAllowed;

    /// <summary>
    /// Throws instead of returning null, so the members that go through it fail at once when no hub
    /// is loaded.
    /// </summary>
    private static GameManager Hub => GameManager.Self ?? throw new InvalidOperationException("The hub is not loaded.");

    public string Translate(string key, IReadOnlyDictionary<string, string>? parameters = null) =>
        Hub.Localization.GetTranslation(key, parameters);

    public void UpdateTopBarData(TopBarType type, int addable) => Hub.Data.Center.UpdateTopBarData(type, addable, true);

    public void SaveState() => Hub.Data.SaveState(synchronize: false);

    /// <summary>
    /// Each call counts as one use, so it must be called once per paid retry.
    /// </summary>
    public void ReportRetryUsed() => Hub.Data.ReportSingleTask(TaskCategoryType.Action, DailyTask.SingleKey.UseRetry, 1);

    public void PrepareInterstitial(AdInterstitialEnum placement) => Hub.Monetize.PrepareInterstitial(placement);

    public void PrepareRewardedVideo(AdRewardedVideoEnum placement) => Hub.Monetize.PrepareRewardedVideo(placement);

    public bool IsRewardedVideoAvailable(AdRewardedVideoEnum placement) => Hub.Monetize.IsRewardedVideoAvailable(placement);

    public void ShowRewardedVideo(AdRewardedVideoEnum placement) => Hub.Monetize.ShowRewardedVideo(placement);

    public void LogMatchFinished(string matchId, int rounds, int overallOpponent, bool retry, int result) =>
        Hub.Analytics.LogMatchFinished(matchId, rounds, overallOpponent, retry, result);

    // The music's switch leaves the match's own sound alone: the menu music comes back when the match is left.
    public void SetMusic(bool allowed) => HubFrame.Settings.SetMusic(allowed);

    public void SetSounds(bool allowed) => HubFrame.Settings.SetSounds(allowed);

    public void ResetGame() => Hub.ResetGame();

    public void FinishGame() => Hub.FinishGame();
}

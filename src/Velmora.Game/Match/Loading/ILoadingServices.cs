using Velmora.Game.Shell.Ads;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Cache;

namespace Velmora.Game.Match.Loading;

/// <summary>What the loading screen asks of the game: the game being entered or left, the music, the due advertisement and
/// the scenes it loads.</summary>
public interface ILoadingServices
{
    GameConfig? Config { get; }

    /// <summary>The user's overall as the menus show it.</summary>
    int PlayerOverall { get; }

    /// <summary>The user's flag and name, for a game whose record names no player.</summary>
    (string Country, string Name, string Surname) Profile { get; }

    /// <summary>A new player's first game, played on the tutorial's court.</summary>
    bool FirstStart { get; }

    void FadeMusic(float value, float seconds);

    /// <summary>Shows the after-win advertisement when it is due and there is one; false when none is shown.</summary>
    bool ShowAfterWinAdIfDue();

    Task<bool> LoadCore();

    Task<bool> LoadCourt(bool firstStart, int activeRound, State.Catalogue.SurfaceEnum surface);

    Task<bool> UnloadCore();

    Task<bool> UnloadCourt();

    void LoadScene(SceneEnum scene);

    /// <summary>Goes up when a restart takes the match away.</summary>
    int MatchUnloads { get; }

    /// <summary>The game is over: an empty hand-over record takes its place.</summary>
    void ClearConfig();
}

/// <summary>The loading screen's services over the running hub.</summary>
public sealed class HubLoading : ILoadingServices
{
    public static ILoadingServices Instance { get; } = new HubLoading();

    public GameConfig? Config => Hub.Cache.Center.GameConfig;

    public int PlayerOverall => Hub.Data.Center.State.GetOverall(Hub.Data.Center.Settings);

    public (string Country, string Name, string Surname) Profile =>
        (Hub.Data.Center.State.country ?? "", Hub.Data.Center.State.name ?? "", Hub.Data.Center.State.surname ?? "");

    public bool FirstStart => Hub.Cache.Center.FirstStart;

    private static GameManager Hub => GameManager.Self ?? throw new InvalidOperationException("The hub is not loaded.");

    public void FadeMusic(float value, float seconds) => Hub.Audio.FadeMusicTrack(value, seconds);

    public bool ShowAfterWinAdIfDue()
    {
        var hub = Hub;
        if (!hub.Monetize.IsInterstitialAvailable(AdInterstitialEnum.AFTER_WIN) || !hub.showInterstitial)
            return false;

        hub.showInterstitial = false;
        hub.Monetize.ShowInterstitial(AdInterstitialEnum.AFTER_WIN);
        return true;
    }

    public Task<bool> LoadCore() => Hub.Scene.LoadCore();

    public Task<bool> LoadCourt(bool firstStart, int activeRound, State.Catalogue.SurfaceEnum surface) => Hub.Scene.LoadCourt(firstStart, activeRound, surface);

    public Task<bool> UnloadCore() => Hub.Scene.UnloadCore();

    public Task<bool> UnloadCourt() => Hub.Scene.UnloadCourt();

    public void LoadScene(SceneEnum scene) => Hub.Scene.LoadScene(scene);

    public int MatchUnloads => Hub.Scene.MatchUnloads;

    public void ClearConfig() => Hub.Cache.Center.SetGameConfig(new GameConfig());
}

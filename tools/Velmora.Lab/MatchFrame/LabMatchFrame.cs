/*
 * Stands in for both the services and the running match that the HUD asks for, so GameScreen can
 * be shown without a game behind it. The constructor loads the shipped catalogue, creates a fresh
 * player state and fills a GameConfig from the first week's first tour. Queries then answer with
 * fixed values, and the commands have empty bodies, so pressing a button changes nothing here.
 * LabLoading borrows the same Config for its loading screen.
 */
using Velmora.Game.Match.Hud;
using Velmora.Game.Shell.Ads;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Catalogue.Loading;
using Velmora.Game.State.Records;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Root;

namespace Velmora.Lab.MatchFrame;

/// <summary>A still match for pictures: a new player in a first-week tour against a named rival, and services that keep nothing.</summary>
internal sealed class LabMatchFrame : IMatchFrameServices, IMatchPlay
{
    public LabMatchFrame()
    {
        Settings = CatalogueLoader.Load(new ShippedCatalogueFiles()).Settings;
        // The random source has a fixed seed, so what is drawn from it repeats from run to run.
        var center = new DataCenter(Settings, TimeProvider.System, new Random(7), new Bench.StateBench.QuietHost(), "lab");
        // The new state is handed to the center first and then read back through it, so State is
        // the one the center holds.
        center.SetState(center.CreateNewState());
        State = center.State;
        State.name = "Mara";
        State.surname = "Morales";
        State.country = "ES";
        State.gems = 214;
        // Needs a catalogue whose first week holds at least one tour; an empty one throws here.
        var tour = Settings.GetSeasonWeeks()[0].GetItems<TourItem>()[0];
        var rival = new DataFormula.CharacterBaseState("rival", "Ilse", "Kalinowska", "AT", true, new StatsState { serve = 30, forehand = 25, speed = 20 });
        // Copies the name and country out of State, so it has to come after they are set above.
        var player = new DataFormula.CharacterBaseState(null, State.name, State.surname, State.country, true, State.stats);
        Config = new GameConfig();
        Config.SetInput(player, rival, tour.GetActivePlace(), 0, tour.uid, tour.matches, 1, tour.matchPoints);
    }

    /// <summary>
    /// Nullable because the interface allows it; here the constructor always fills it.
    /// </summary>
    public GameConfig? Config { get; }

    public DataFormula.State State { get; }

    public MasterSettings Settings { get; }

    /// <summary>
    /// A constant time, so whatever is worked out from Now is the same in every picture.
    /// </summary>
    public DateTime Now => DateTime.UnixEpoch;

    public bool MusicAllowed => true;

    public bool SoundAllowed => false;

    public bool TutorialActive => false;

    public int MatchLength => 7;

    public int PlayerScore => 4;

    public int PlayerAces => 1;

    public int OpponentAces => 0;

    /// <summary>
    /// Puts each parameter in place of its name in braces: "{count} wins" with count = "3" becomes
    /// "3 wins". Without parameters the text comes back as it was found, and a placeholder with no
    /// matching parameter stays visible.
    /// </summary>
    public string Translate(string key, IReadOnlyDictionary<string, string>? parameters = null)
    {
        var text = UiText.Get(key);
        foreach (var (name, value) in parameters ?? new Dictionary<string, string>())
            text = text.Replace("{" + name + "}", value, StringComparison.Ordinal);
        return text;
    }

    public void UpdateTopBarData(TopBarType type, int addable)
    {
    }

    public void SaveState()
    {
    }

    public void ReportRetryUsed()
    {
    }

    public void PrepareInterstitial(AdInterstitialEnum placement)
    {
    }

    public void PrepareRewardedVideo(AdRewardedVideoEnum placement)
    {
    }

    /// <summary>
    /// Reports a video as ready for every placement, so the dialogs appear as they do when one can
    /// be watched, though ShowRewardedVideo plays nothing.
    /// </summary>
    public bool IsRewardedVideoAvailable(AdRewardedVideoEnum placement) => true;

    public void ShowRewardedVideo(AdRewardedVideoEnum placement)
    {
    }

    public void LogMatchFinished(string matchId, int rounds, int overallOpponent, bool retry, int result)
    {
    }

    public void SetMusic(bool allowed)
    {
    }

    public void SetSounds(bool allowed)
    {
    }

    public void ResetGame()
    {
    }

    public void FinishGame()
    {
    }

    public void Pause()
    {
    }

    public void Resume()
    {
    }

    public void Leave()
    {
    }
}

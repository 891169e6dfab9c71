/*
 * Forwards a match's requests to the hub and keeps no copies: properties read or write the hub's
 * values at each access, so two reads can differ. The menu characters go through HomeAthletes
 * instead; BorrowModels passes along the configured opponent's loadout, or null if there is none.
 * Attach publishes the match on the hub until Detach clears it.
 */
using Velmora.Game.Avatar.Rigging;
using Velmora.Game.Development.Player;
using Velmora.Game.Shell.Hub;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Records;

namespace Velmora.Game.Match.Flow;

/// <summary>The match's view of the running game, through the hub.</summary>
public sealed class HubMatch(GameManager hub) : IMatchHub
{
    public GameConfig? Config => hub.Cache.Center.GameConfig;

    public bool FirstStart => hub.Cache.Center.FirstStart;

    public bool TestersMode => hub.Remote.isDeveloper;

    /// <summary>
    /// The non-null pattern matters: with neither a developer game nor a config, a bare comparison
    /// of two nulls would be true.
    /// </summary>
    public bool DeveloperTraining => hub.DeveloperGame is { } game && game == hub.Cache.Center.GameConfig;

    public bool SoundAllowed => hub.Audio.IsSoundAllowed();

    public MasterSettings Settings => hub.MasterSettings;

    public DataFormula.State State => hub.Data.Center.State;

    public int matchNum
    {
        get => hub.matchNum;
        set => hub.matchNum = value;
    }

    public bool showInterstitial
    {
        get => hub.showInterstitial;
        set => hub.showInterstitial = value;
    }

    public bool showRateUs
    {
        get => hub.showRateUs;
        set => hub.showRateUs = value;
    }

    public string Translate(string key) => hub.Localization.GetTranslation(key);

    public void SetMatchAnalyticsData(string matchId, int matchesCount, int overallOpponent, bool retry, int result) =>
        hub.Analytics.SetMatchAnalyticsData(matchId, matchesCount, overallOpponent, retry, result);

    /// <summary>The menus' two dressed characters, made on the hub the first time anybody asks.</summary>
    public (Athlete Player, Athlete Opponent)? BorrowModels() =>
        HomeAthletes.Ensure().Lend(Config?.opponent is DataFormula.CharacterState { loadout: { } look } ? [.. look] : null);

    /// <summary>Takes the characters back.</summary>
    public void ReturnModels(Athlete player, Athlete opponent) => HomeAthletes.Current?.TakeBack(player, opponent);

    public void Attach(GameController match) => hub.Match = match;

    public void Detach(GameController match)
    {
        // Clears the slot only if it still holds this match, so if another has attached meanwhile,
        // a late Detach leaves that one in place.
        if (hub.Match == match)
            hub.Match = null;
    }
}

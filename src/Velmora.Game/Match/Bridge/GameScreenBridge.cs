using System.Globalization;
using Velmora.Engine;
using Velmora.Game.Match.Flow;
using Velmora.Game.State.Cache;

namespace Velmora.Game.Match.Bridge;

/// <summary>The only way play reaches the match HUD: eleven requests, each raised by the method of the same name without
/// "Requested". The HUD is the one listener; the testers' panel can drive it without a match.</summary>
public static class GameScreenBridge
{
    /// <summary>The two short names and whether the user serves.</summary>
    public static GameEvent<string, string, bool> ShowHeaderRequested { get; } = new();

    public static GameEvent HideHeaderRequested { get; } = new();

    public static GameEvent ShowMatchResultRequested { get; } = new();

    public static GameEvent ShowTrainingResultRequested { get; } = new();

    /// <summary>Whether the user serves.</summary>
    public static GameEvent<bool> UpdateBallRequested { get; } = new();

    /// <summary>The user's and the opponent's score.</summary>
    public static GameEvent<int, int> SetScoreRequested { get; } = new();

    /// <summary>Whether the user has the advantage.</summary>
    public static GameEvent<bool> SetScoreAdRequested { get; } = new();

    /// <summary>Whether the user won the point.</summary>
    public static GameEvent<bool> UpdateScoreRequested { get; } = new();

    public static GameEvent<string, Action?> PopUpTextRequested { get; } = new();

    public static GameEvent<int, Action?> PopUpNumberRequested { get; } = new();

    /// <summary>The two names, the two scores and what to do when the row has gone.</summary>
    public static GameEvent<(string PlayerName, string OpponentName, int PlayerScore, int OpponentScore), Action?> PopUpScoreRequested
    {
        get;
    } = new();

    public static void ShowHeader(string playerShort, string opponentShort, bool isPlayer) =>
        ShowHeaderRequested.Raise(playerShort, opponentShort, isPlayer);

    public static void HideHeader() => HideHeaderRequested.Raise();

    /// <summary>Opens the result, then counts the match for the after-match ad and the rate prompt and stores the figures the
    /// "match_finished" event is later sent with.</summary>
    public static void ShowMatchResult()
    {
        ShowMatchResultRequested.Raise();
        if (CommonScript.i?.gameController is not { Hub: var hub } controller || hub.Config is not { } config)
            return;

        var won = config.IsMatchWon();
        controller.UpdateInterstitial(won);
        controller.UpdateRateUs(won);

        hub.SetMatchAnalyticsData(MatchId(hub, config), config.rounds, config.opponent?.stats?.GetTotal() ?? 0, config.retry, won ? 1 : 0);
    }

    public static void ShowTrainingResult() => ShowTrainingResultRequested.Raise();

    public static void UpdateBall(bool isPlayer) => UpdateBallRequested.Raise(isPlayer);

    public static void SetScore(int playerScore, int opponentScore) => SetScoreRequested.Raise(playerScore, opponentScore);

    public static void SetScoreAd(bool isPlayer) => SetScoreAdRequested.Raise(isPlayer);

    public static void UpdateScore(bool isPlayer) => UpdateScoreRequested.Raise(isPlayer);

    public static void PopUpText(string text, Action? onDone = null) => PopUpTextRequested.Raise(text, onDone);

    public static void PopUpNumber(int number, Action? onDone) => PopUpNumberRequested.Raise(number, onDone);

    public static void PopUpScore(string playerName, string opponentName, int playerScore, int opponentScore, Action? onDone) =>
        PopUpScoreRequested.Raise((playerName, opponentName, playerScore, opponentScore), onDone);

    /// <summary>Season, week, tour label and round, each counted from 1.</summary>
    internal static string MatchId(IMatchHub hub, GameConfig config)
    {
        var label = MatchTours.Find(hub.Settings, config.weekIndex, config.tourUid)?.label ?? config.tourUid ?? "";
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}:{3}", hub.State.activeSeason + 1, config.weekIndex + 1, label,
            config.activeRound + 1);
    }
}

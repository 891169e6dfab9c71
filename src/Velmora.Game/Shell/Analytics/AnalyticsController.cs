/*
 * Turns happenings in the game into analytics events. Each Log method builds its parameters and
 * goes through Send, which puts the version first, to LogEvent, which converts the values, hands
 * them to the service and echoes them to the log. Events that need a loaded save pass through
 * WithState before that. Initialize decides by consent and a check of the service whether
 * collection is on; LogEvent itself looks only at testers' mode. The match fields hold what
 * SetMatchAnalyticsData was given until LogMatchFinishedCustom sends it.
 */
using System.Globalization;
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Velmora.Engine.Scenes;
using Velmora.Game.Shell.Ads;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Rules;
using Velmora.Services.Analytics;

namespace Velmora.Game.Shell.Analytics;

/// <summary>Sends the game's events, each with the version and, where balance is concerned, the player's economy.</summary>
/// <remarks>Nothing is sent in testers' mode, nor before the player has agreed to it.</remarks>
public sealed partial class AnalyticsController(
    IAnalytics service, AnalyticsBackendController backend, string version, Func<bool> hasConsent, Func<bool> isDeveloper,
    Func<DataCenter?> loadedState) : Node
{
    public const int AnalyticsAppCode = 1;
    /// <summary>
    /// An active booster with this uid is reported as an empty name, just like no booster.
    /// </summary>
    private const string EmptyBoosterUid = "2tLPM68KQg";
    /// <summary>
    /// CustomEvent and CustomParameter keep their data in public fields, which the serializer skips
    /// by default; without this the echo would be an empty object.
    /// </summary>
    private static readonly JsonSerializerOptions EchoOptions = new() { IncludeFields = true };

    private string matchId = "";
    private int matchesCount;
    private int overallOpponent;
    private bool retry;
    private int result;

    /// <summary>False without the player's consent or when the service cannot be used; start-up then stops.</summary>
    public async Task<bool> Initialize()
    {
        // Stays false unless consent is given and the check succeeds, so a refusal needs no branch
        // of its own.
        var usable = false;
        try
        {
            if (hasConsent())
            {
                usable = await service.CheckDependencies();
                if (usable)
                    backend.App = service;
                else
                    Stage.Log.LogError("Could not resolve all analytics dependencies");
            }
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // A failing check is logged and counts as unusable instead of breaking start-up with
            // an exception.
            LogException(error);
            usable = false;
        }

        // Set on every outcome, so that missing consent or a failed check switches collection off
        // explicitly.
        service.CollectionEnabled = usable;
        return usable;
    }

    /// <summary>"{code:1, name:1.0.3}": braces and all, though it is not JSON.</summary>
    public string AppVersion() => "{code:" + AnalyticsAppCode.ToString(CultureInfo.InvariantCulture) + ", name:" + version + "}";

    /// <summary>
    /// The message is passed as an argument, so braces in it are not read as placeholders of the
    /// log template.
    /// </summary>
    public void LogException(Exception exception) => Stage.Log.LogError(exception, "{Message}", exception.Message);

    /// <summary>Every value goes as a whole number when its text reads as one, otherwise as its text.</summary>
    public void LogEvent(string eventName, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        if (isDeveloper())
            return;

        var sent = new List<KeyValuePair<string, object>>(parameters.Count);
        var echo = new CustomEvent(eventName);
        foreach (var (key, value) in parameters)
        {
            var text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
            // The number 7 and the text "007" both go as 7, while true goes as "True" and 2.5 as
            // "2.5". A whole number beyond the range of int, such as 3000000000, stays text.
            sent.Add(new(key, int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : text));
            echo.parameters.Add(new CustomParameter(echo.parameters.Count + 1, key, text));
        }

        service.LogEvent(eventName, sent);
        // The echo holds the text of each value, also where the service got a number.
        Stage.Log.LogInformation("Test_Analytics_Events {Event}", JsonSerializer.Serialize(echo, EchoOptions));
    }

    /// <summary>
    /// Only stores the values; nothing is sent until LogMatchFinishedCustom.
    /// </summary>
    public void SetMatchAnalyticsData(string matchId, int matchesCount, int overallOpponent, bool retry, int result) =>
        (this.matchId, this.matchesCount, this.overallOpponent, this.retry, this.result) = (matchId, matchesCount, overallOpponent, retry, result);

    public void LogStartGame() => WithState(EventStartGame, Economy);

    public void LogStorePurchase(int partId, string itemId) => WithState(EventStorePurchase, center =>
    [
        new(ParameterPartId, partId), new(ParameterItemId, itemId),
        new(ParameterCoins, center.State.coins), new(ParameterGems, center.State.gems),
        new(ParameterOverallPlayer, center.State.GetOverall(center.Settings)), new(ParameterCondition, center.State.condition),
    ]);

    public void LogMatchFinished(string matchId, int matchesCount, int overallOpponent, bool retry, int result) =>
        WithState(EventMatchFinished, center =>
        [
            new(ParameterMatchId, matchId), new(ParameterMatchesCount, matchesCount), .. Economy(center),
            new(ParameterOverallOpponent, overallOpponent), new(ParameterBoosterUsed, BoosterName(center)),
            new(ParameterRetry, retry), new(ParameterResult, result),
        ]);

    /// <summary>
    /// Sends the stored match and keeps it, so a second call sends the same again; with nothing
    /// stored the id is empty and the numbers are 0.
    /// </summary>
    public void LogMatchFinishedCustom() => LogMatchFinished(matchId, matchesCount, overallOpponent, retry, result);

    /// <summary>
    /// The step's enum name travels as part_id, a parameter that LogStorePurchase fills with a
    /// number.
    /// </summary>
    public void LogTutorial(OnboardingEnum state, string stepID) =>
        Send(EventTutorial, [new(ParameterPartId, state.ToString()), new(ParameterStepId, stepID)]);

    /// <summary>
    /// Sends the enum's number, so renumbering AdRewardedVideoEnum would change what the reports
    /// mean.
    /// </summary>
    public void LogAdComplete(AdRewardedVideoEnum rewardedAd) => Send(EventAdComplete, [new(ParameterOriginId, (int)rewardedAd)]);

    public void LogItemUpgrade(string itemId, int newLevel) =>
        Send(EventItemUpgrade, [new(ParameterItemId, itemId), new(ParamterNewLevel, newLevel)]);

    public void LogLootbagOpen(RarityEnum rarity, bool gemsUsed) =>
        Send(EventLootbagOpen, [new(ParameterBagId, (int)rarity), new(ParameterGemsUse, gemsUsed)]);

    /// <summary>
    /// Carries only the version, yet still goes through WithState and so is dropped while no save
    /// is loaded.
    /// </summary>
    public void LogNotificationStartGame() => WithState(EventNotificationStartGame, _ => []);

    public void LogBrokenSave() => WithState(EventBrokenSave, _ => []);

    private static List<KeyValuePair<string, object>> Economy(DataCenter center) =>
    [
        new(ParameterCondition, center.State.condition), new(ParameterCoins, center.State.coins), new(ParameterGems, center.State.gems),
        new(ParameterTrophies, center.State.trophies), new(ParameterOverallPlayer, center.State.GetOverall(center.Settings)),
    ];

    /// <summary>
    /// Empty when no booster is active, when its uid is the empty one, or when the settings know no
    /// booster by it.
    /// </summary>
    private static string BoosterName(DataCenter center) =>
        center.State.activeBooster is { } uid && uid != EmptyBoosterUid && center.Settings.GetBooster(uid) is { } booster
            ? booster.itemName
            : "";

    /// <summary>The events about the player's economy are dropped while no save is loaded.</summary>
    private void WithState(string eventName, Func<DataCenter, List<KeyValuePair<string, object>>> parameters)
    {
        // The state is fetched at the moment of sending, so the figures are those of now.
        if (loadedState() is { } center)
            Send(eventName, parameters(center));
    }

    private void Send(string eventName, List<KeyValuePair<string, object>> parameters) =>
        LogEvent(eventName, [new(ParameterAppVersion, AppVersion()), .. parameters]);
}

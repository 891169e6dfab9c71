/*
 * Checks when AnalyticsController may send, what shape its values take, and what it holds back
 * without consent, without a save or in testers' mode. Start only wires the controller to its
 * backend; Ready also loads the save if asked and initialises, and the ad tests use it too. The
 * consent and developer answers are passed as functions, so tests change captured variables
 * midway. Events reads what the local service recorded, and Line flattens one event to text so
 * that parameter order is compared as well.
 */
using System.Text.Json.Nodes;
using Velmora.Game.Shell.Analytics;
using Velmora.Game.State.Catalogue;
using Velmora.Game.Tests.Shell.Fixtures;
using Velmora.Services.Analytics;

namespace Velmora.Game.Tests.Shell.Analytics;

public sealed class AnalyticsControllerTests
{
    [Fact]
    public void Without_consent_or_with_a_failed_check_analytics_is_refused_and_collects_nothing()
    {
        using var rig = new ServiceControllerRig();
        var consent = false;
        var (analytics, backend) = Start(rig, () => consent);

        Assert.False(rig.Host.Await(analytics.Initialize()));
        // Consent is now given, so the next refusal can come only from the failing service check.
        consent = true;
        rig.SetFaults("""{ "analytics": { "initialize": "fail" } }""");
        Assert.False(rig.Host.Await(analytics.Initialize()));
        analytics.LogTutorial(OnboardingEnum.CAREER, "1");
        Assert.Empty(Events(rig));
        // The backend gets its service only from a successful initialise; after two refusals it is
        // still null.
        Assert.Null(backend.App);
        rig.Host.Log.TakeErrors();

        rig.SetFaults("{}");
        Assert.True(rig.Host.Await(analytics.Initialize()));
        Assert.Same(rig.Services.Analytics, backend.App);
        // A repeated call after success also answers true.
        Assert.True(rig.Host.Await(analytics.Initialize()));
    }

    [Fact]
    public void Values_that_read_as_whole_numbers_go_as_numbers_and_the_rest_as_text()
    {
        using var rig = new ServiceControllerRig();
        var analytics = Ready(rig);
        // "007" parses as a whole number and goes out as 7, while 1.5, true and the enum value go
        // as text, the last by its name.
        analytics.LogEvent("probe", [new("zeros", "007"), new("half", 1.5), new("flag", true), new("kind", RarityEnum.RARE), new("n", 12)]);

        var sent = Assert.Single(Events(rig))["parameters"]!.AsObject();
        Assert.Equal("""{"zeros":7,"half":"1.5","flag":"True","kind":"RARE","n":12}""", sent.ToJsonString());
        // The echo in the log keeps the value as it was given, "007", although the number 7 was
        // sent. Ids in the echo start at 1.
        Assert.Contains(rig.Host.Log.Lines, line => line.StartsWith("Test_Analytics_Events {\"eventName\":\"probe\"", StringComparison.Ordinal)
            && line.Contains("{\"id\":1,\"key\":\"zeros\",\"value\":\"007\"}", StringComparison.Ordinal));
    }

    [Fact]
    public void Events_carry_the_version_and_those_about_the_economy_wait_for_a_loaded_save()
    {
        using var rig = new ServiceControllerRig();
        // Until LoadSave runs, the function that supplies the data center returns null, which is
        // the state the first three log calls meet.
        var analytics = Ready(rig, loadSave: false);
        analytics.LogStartGame();
        analytics.LogLootbagOpen(RarityEnum.RARE, gemsUsed: true);
        analytics.LogTutorial(OnboardingEnum.CAREER, "step-3");
        rig.LoadSave();
        rig.Center.State.activeBooster = "2tLPM68KQg";
        analytics.LogMatchFinished("1:2:Beginner:1", 3, 40, retry: false, result: 2);

        Assert.Equal(
        [
            """lootbag_open {"app_ver":"{code:1, name:1.0.3}","bag_id":2,"gems_use":"True"}""",
            """tutorial {"app_ver":"{code:1, name:1.0.3}","part_id":"CAREER","step_id":"step-3"}""",
        ], Events(rig).Take(2).Select(Line));
        // Index 2 is the third event: the start-of-game call made before the save was loaded has
        // put nothing ahead of the match.
        var match = Events(rig)[2]["parameters"]!.AsObject();
        // Compares names in sequence, so a parameter that is added, dropped or moved fails here.
        Assert.Equal(
            ["app_ver", "match_id", "matches_count", "condition", "coins", "gems", "trophies", "overall", "overall_opponent", "booster", "retry", "result"],
            match.Select(parameter => parameter.Key));
        // The retry flag goes as the text "False", while the result stays the number 2.
        Assert.Equal(("", "False", 2), ((string)match["booster"]!, (string)match["retry"]!, (int)match["result"]!));
    }

    [Fact]
    public void In_testers_mode_nothing_is_sent_or_echoed()
    {
        using var rig = new ServiceControllerRig();
        var developer = true;
        var analytics = Ready(rig, isDeveloper: () => developer);
        analytics.LogStartGame();
        analytics.LogAdComplete(Game.Shell.Ads.AdRewardedVideoEnum.FREE_LOOTBAG);
        Assert.Empty(Events(rig));
        Assert.DoesNotContain(rig.Host.Log.Lines, line => line.StartsWith("Test_Analytics_Events", StringComparison.Ordinal));

        developer = false;
        analytics.LogAdComplete(Game.Shell.Ads.AdRewardedVideoEnum.FREE_LOOTBAG);
        // Exactly one event: those logged in testers' mode were dropped, not queued until the mode
        // ended. FREE_LOOTBAG goes out as number 9.
        Assert.Equal("""ad_complete {"app_ver":"{code:1, name:1.0.3}","origin_id":9}""", Line(Assert.Single(Events(rig))));
    }

    /// <summary>
    /// Asserts that initialising succeeds, so a rig with an analytics fault set cannot use it. Pass
    /// loadSave false to test calls made before the save is there.
    /// </summary>
    internal static AnalyticsController Ready(ServiceControllerRig rig, bool loadSave = true, Func<bool>? isDeveloper = null)
    {
        if (loadSave)
            rig.LoadSave();
        var (analytics, _) = Start(rig, () => true, isDeveloper);
        Assert.True(rig.Host.Await(analytics.Initialize()));
        return analytics;
    }

    /// <summary>
    /// Leaves Initialize to the caller, so that refusals can be tested. The center is looked up at
    /// each call of the function and is null until the data has been initialised.
    /// </summary>
    private static (AnalyticsController, AnalyticsBackendController) Start(ServiceControllerRig rig, Func<bool> consent, Func<bool>? isDeveloper = null)
    {
        var backend = rig.Add(new AnalyticsBackendController());
        var analytics = rig.Add(new AnalyticsController(rig.Services.Analytics, backend, ServiceControllerRig.Version, consent,
            isDeveloper ?? (() => false), () => rig.Data.InitDone ? rig.Center : null));
        return (analytics, backend);
    }

    private static IReadOnlyList<JsonObject> Events(ServiceControllerRig rig) => ((LocalAnalytics)rig.Services.Analytics).Events;

    private static string Line(JsonObject sent) => $"{sent["event"]} {sent["parameters"]!.ToJsonString()}";
}

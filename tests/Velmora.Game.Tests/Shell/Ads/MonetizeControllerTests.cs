/*
 * Plays rewarded videos and interstitials through MonetizeController against the local ads
 * service, on a host whose time the tests move by hand. Start initialises analytics and ads, then
 * turns four signals of the rig's hub into text lines in one list, so a test can check what was
 * announced and in which order. An ad ends when a test runs the host for some seconds and clicks a
 * button on the card that Card returns. Faults are read at a service's next request, so the place
 * of SetFaults among the prepare and show calls decides which step fails.
 */
using Velmora.Game.Shell.Ads;
using Velmora.Game.Tests.Shell.Analytics;
using Velmora.Game.Tests.Shell.Fixtures;
using Velmora.Services.Ads;
using Velmora.Services.Analytics;

namespace Velmora.Game.Tests.Shell.Ads;

public sealed class MonetizeControllerTests
{
    [Fact]
    public void A_video_rewards_only_when_watched_to_its_end_and_sends_one_event()
    {
        using var rig = new ServiceControllerRig();
        var (ads, heard) = Start(rig);
        ads.PrepareRewardedVideo([AdRewardedVideoEnum.SPEED_UP_LOOTBAG, AdRewardedVideoEnum.FREE_LOOTBAG]);
        Assert.Equal(["SPEED_UP_LOOTBAG available", "FREE_LOOTBAG available"], heard);
        heard.Clear();

        ads.ShowRewardedVideo(AdRewardedVideoEnum.SPEED_UP_LOOTBAG);
        // One second short of the rewarded length, so the close button ends the video early and no
        // reward may follow.
        rig.Host.Run(AdCard.RewardedSeconds - 1);
        rig.Host.Click(Card(rig).CloseButton);
        rig.Host.Run(1);
        Assert.DoesNotContain("SPEED_UP_LOOTBAG rewarded", heard);

        ads.ShowRewardedVideo(AdRewardedVideoEnum.SPEED_UP_LOOTBAG);
        rig.Host.Run(AdCard.RewardedSeconds + 0.5);
        rig.Host.Click(Card(rig).DoneButton);
        rig.Host.Run(1);
        Assert.Equal(1, heard.Count(line => line == "SPEED_UP_LOOTBAG rewarded"));
        // The filter spans both showings, so a single ad_complete proves that the video closed
        // early sent none.
        var sent = ((LocalAnalytics)rig.Services.Analytics).Events.Where(e => (string)e["event"]! == "ad_complete").ToList();
        Assert.Equal(3, (int)Assert.Single(sent)["parameters"]!["origin_id"]!);
    }

    [Fact]
    public void An_interstitial_loaded_before_the_ads_removal_was_bought_is_not_shown()
    {
        using var rig = new ServiceControllerRig();
        // The lambda captures this variable, so setting it to true later changes what the
        // controller is told without building it again.
        var adsFree = false;
        var (ads, heard) = Start(rig, () => adsFree);
        ads.PrepareInterstitial(AdInterstitialEnum.AFTER_WIN);
        rig.Host.Run(0.5);
        Assert.True(ads.IsInterstitialAvailable(AdInterstitialEnum.AFTER_WIN));

        adsFree = true;
        Assert.False(ads.IsInterstitialAvailable(AdInterstitialEnum.AFTER_WIN));
        ads.ShowInterstitial(AdInterstitialEnum.AFTER_WIN);
        rig.Host.Run(0.5);
        Assert.Null(((LocalAds)rig.Services.Ads).Showing);
        // The availability query and the refused show together announce the loss once, and no
        // completed line follows.
        Assert.Equal(["AFTER_WIN ready", "AFTER_WIN unavailable"], heard);
    }

    [Fact]
    public void A_load_that_fails_while_an_interstitial_shows_still_lets_its_close_be_heard_once()
    {
        using var rig = new ServiceControllerRig();
        var (ads, heard) = Start(rig);
        ads.PrepareInterstitial(AdInterstitialEnum.AFTER_WIN);
        rig.Host.Run(0.5);
        ads.ShowInterstitial(AdInterstitialEnum.AFTER_WIN);
        // Set after the ad is already up, so the fault hits the second load and not the ad on
        // screen.
        rig.SetFaults("""{ "ads": { "interstitial": "loadFail" } }""");
        ads.PrepareInterstitial(AdInterstitialEnum.AFTER_WIN);
        rig.Host.Run(AdCard.InterstitialSeconds + 0.5);
        // Index 0 still marks the interstitial on screen. Had the failed load reset it to -1, the
        // later close could not be matched to its placement.
        Assert.Equal(0, ads.activeInterstitialIndex);

        rig.Host.Click(Card(rig).DoneButton);
        rig.Host.Run(0.5);
        Assert.Equal(1, heard.Count(line => line == "AFTER_WIN completed"));
        Assert.Equal(-1, ads.activeInterstitialIndex);
        Assert.Contains(rig.Reports, report => report.Silent && report.Message.StartsWith("Request to load Interstitial", StringComparison.Ordinal));
    }

    [Fact]
    public void An_interstitial_that_cannot_be_shown_still_completes_so_that_the_loading_screen_goes_on()
    {
        using var rig = new ServiceControllerRig();
        var (ads, heard) = Start(rig);
        ads.PrepareInterstitial(AdInterstitialEnum.AFTER_WIN);
        rig.Host.Run(0.5);
        // The load has already succeeded by now, so this fault makes the show fail instead.
        rig.SetFaults("""{ "ads": { "interstitial": "fail" } }""");
        ads.ShowInterstitial(AdInterstitialEnum.AFTER_WIN);
        rig.Host.Run(0.5);
        Assert.Equal(1, heard.Count(line => line == "AFTER_WIN completed"));
        // Assert.All also passes on an empty list: the demand is that whatever was reported is
        // silent, not that something was.
        Assert.All(rig.Reports, report => Assert.True(report.Silent));
    }

    [Fact]
    public void Silent_ads_are_given_up_after_ten_seconds_and_a_later_start_only_renews_the_user()
    {
        using var rig = new ServiceControllerRig();
        rig.SetFaults("""{ "ads": { "initialize": "silent" } }""");
        // Built by hand because Start asserts that initialising succeeds, and here it must come
        // back false.
        var ads = rig.Add(new MonetizeController(rig.Services.Ads, new AdKeys(), () => "VP1", () => false, rig, AnalyticsControllerTests.Ready(rig)));
        var starting = ads.Initialize();
        // Half a second before the limit the task must still be pending; the Await below then runs
        // the host past the limit and gets false.
        rig.Host.Run(MonetizeController.GiveUpSeconds - 0.5);
        Assert.False(starting.IsCompleted);
        Assert.False(rig.Host.Await(starting));

        rig.SetFaults("{}");
        Assert.True(rig.Host.Await(ads.Initialize()));
        // Completed on return, with no host time run, since the service was already initialised by
        // the call before.
        Assert.True(ads.Initialize().IsCompletedSuccessfully);
    }

    /// <summary>
    /// Loads the save through Ready, so a test must not need an unloaded one. The listeners are
    /// added after Initialize, so signals raised during it are not in the list.
    /// </summary>
    private static (MonetizeController Ads, List<string> Heard) Start(ServiceControllerRig rig, Func<bool>? adsFree = null)
    {
        var analytics = AnalyticsControllerTests.Ready(rig);
        var ads = rig.Add(new MonetizeController(rig.Services.Ads, new AdKeys(), () => "VP1", adsFree ?? (() => false), rig, analytics));
        Assert.True(rig.Host.Await(ads.Initialize()));
        var heard = new List<string>();
        rig.Hub.Listen(MonetizeController.RewardedVideoAvailabilityChanged, (p, on) => heard.Add($"{p} {(on ? "available" : "unavailable")}"));
        rig.Hub.Listen(MonetizeController.RewardedVideoCompleted, p => heard.Add($"{p} rewarded"));
        rig.Hub.Listen(MonetizeController.InterstitialAvailabilityChanged, (p, on) => heard.Add($"{p} {(on ? "ready" : "unavailable")}"));
        rig.Hub.Listen(MonetizeController.InterstitialCompleted, p => heard.Add($"{p} completed"));
        return (ads, heard);
    }

    /// <summary>
    /// Throws when no ad is up, so a test that clicks too early fails with a clear message rather
    /// than on a null reference.
    /// </summary>
    private static AdCard Card(ServiceControllerRig rig) => ((LocalAds)rig.Services.Ads).Showing ?? throw new InvalidOperationException("No ad is shown");
}

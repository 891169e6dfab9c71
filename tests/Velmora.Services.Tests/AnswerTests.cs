/*
 * Holds a table of asynchronous requests to the one rule that a request is answered exactly once,
 * on a later frame than the one that asked. A table entry takes a host and returns an Answers,
 * which pairs the action that asks with a count of the answers so far. Answers that come as events
 * are counted by name in the host's Heard node, and those that come as tasks by their successful
 * completion. The test looks an entry up by its key and repeats it on two hosts in turn over one
 * data folder, so the second run meets what the first one saved.
 */
using Velmora.Services.Notifications;
using Velmora.Services.Remote;
using Velmora.Services.Tests.Fixtures;
using Velmora.Services.Web;

namespace Velmora.Services.Tests;

public sealed class AnswerTests
{
    private static readonly FetchAttributes NoAttributes = new(new Dictionary<string, string>(), new Dictionary<string, string>(), new Dictionary<string, string>());

    /// <summary>
    /// In an event entry the Heard.To argument is evaluated before Event is entered, so the
    /// listener is in place before anything is asked. It runs once for a host and not at each Ask,
    /// or the second request would be counted twice. The name is given twice, to record and to
    /// count, and the two must match, or the count stays at zero.
    /// </summary>
    private static readonly Dictionary<string, Func<ServicesHost, Answers>> Requests = new()
    {
        ["reachability: check"] = host => Answers.ToTask(host.Services.Reachability.CheckOnline),
        ["core: initialize"] = host => Answers.ToTask(() => host.Services.Core.Initialize("production")),
        ["sign-in: authenticate"] = host => Event(host, host.Heard.To(host.Services.SignIn.StatusChanged, "status"), "status", host.Services.SignIn.Authenticate),
        ["sign-in: sign out"] = host => Event(host, host.Heard.To(host.Services.SignIn.StatusChanged, "status"), "status", host.Services.SignIn.SignOut),
        ["cloud: synchronize"] = host => Event(host, host.Heard.To(host.Services.Cloud.SynchronizeCompleted, "sync"), "sync", host.Services.Cloud.Synchronize),
        ["cloud: change user"] = host => Event(host, host.Heard.To(host.Services.Cloud.UserChanged, "user"), "user", () => host.Services.Cloud.ChangeUser("p")),
        ["remote: fetch"] = host => Event(host, host.Heard.To(host.Services.Remote.FetchCompleted, "fetched"), "fetched",
            () => host.Services.Remote.Fetch(NoAttributes)),
        ["analytics: check"] = host => Answers.ToTask(host.Services.Analytics.CheckDependencies),
        ["store: initialize"] = host => Event(host, host.Heard.To(host.Services.Store.InitializeCompleted, "init"), "init",
            () => host.Services.Store.Initialize(["GEM_PACK1"])),
        ["store: restore"] = host => Event(host, host.Heard.To(host.Services.Store.RestoreCompleted, "restore"), "restore", host.Services.Store.Restore),
        ["ads: initialize"] = host => Event(host, host.Heard.To(host.Services.Ads.Initialized, "ads"), "ads", () => host.Services.Ads.Initialize("")),
        ["ads: load a video"] = host => Event(host, host.Heard.To(host.Services.Ads.RewardedVideoAvailabilityChanged, "video"), "video",
            host.Services.Ads.LoadRewardedVideo),
        ["ads: load an interstitial"] = host => Event(host, host.Heard.To(host.Services.Ads.InterstitialReady, "ready"), "ready",
            host.Services.Ads.LoadInterstitial),
        ["notifications: permission"] = host => Answers.ToTask(host.Services.Notifications.GetPermission),
        ["notifications: ask for permission"] = host => Answers.ToTask(() => host.Services.Notifications.RequestPermission(NotificationOptions.Alert)),
        ["notifications: schedule"] = host => Answers.ToTask(() => host.Services.Notifications.Schedule("a", "A", "B", 60)),
        ["notifications: launch"] = host => Answers.ToTask(host.Services.Notifications.GetLaunchNotification),
        ["web: show"] = host => Event(host, host.Heard.To(host.Services.Web.Shown, "shown"), "shown", () => host.Services.Web.Show(WebPages.TermsOfService)),
    };

    public static TheoryData<string> Names => [.. Requests.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryRequestIsAnsweredOnceOnALaterFrameInEveryRun(string request)
    {
        using var folder = new TempFolder();
        for (var run = 1; run <= 2; run++)
        {
            // Disposed at the end of each pass, so the first run is closed before the second opens
            // the same folder.
            using var host = new ServicesHost(folder.Data);
            var answers = Requests[request](host);
            for (var asked = 1; asked <= 2; asked++)
            {
                answers.Ask();
                // Over the two requests the three counts go 0, 1, 1 and then 1, 2, 2. An answer
                // given inside the call itself would fail here.
                Assert.Equal(asked - 1, answers.Count);
                host.Step();
                Assert.Equal(asked, answers.Count);
                // Running on past the answer would bring out a late duplicate.
                host.Run(1);
                Assert.Equal(asked, answers.Count);
            }
        }
    }

    /// <summary>
    /// The unused parameter gives the subscription a place inside a single expression; only its
    /// side effect matters.
    /// </summary>
    private static Answers Event(ServicesHost host, Heard _, string name, Action ask) => Answers.ToEvent(host, name, ask);
}

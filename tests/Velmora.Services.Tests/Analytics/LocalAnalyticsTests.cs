/*
 * Checks what the local analytics keep in their JSON file: events logged after consent, the newest
 * ones within a size limit, and no crash when the file cannot be written. Events are written as
 * the host runs, so the tests step it or flush its files before they look.
 */
using System.Text.Json.Nodes;
using Velmora.Services.Analytics;
using Velmora.Services.Tests.Fixtures;

namespace Velmora.Services.Tests.Analytics;

public sealed class LocalAnalyticsTests
{
    /// <summary>
    /// One value is text that resembles JSON and one is a number; the first must come back as a
    /// plain string, the second as a number.
    /// </summary>
    private static readonly KeyValuePair<string, object>[] Parameters = [new("app_ver", "{code:1, name:1.0.0}"), new("coins", 7)];

    [Fact]
    public void EventsAreKeptOnlyAfterConsentAndOutliveTheRun()
    {
        using var folder = new TempFolder();
        using (var host = new ServicesHost(folder.Data))
        {
            var analytics = host.Services.Analytics;
            // Logged before consent, so it must be missing from the file even after collection is
            // turned on.
            analytics.LogEvent("before", Parameters);
            analytics.CollectionEnabled = true;
            analytics.LogEvent("start_game", Parameters);
            host.Step();
        }

        // The first host is disposed by now, so the event can only come from the folder.
        using var again = new ServicesHost(folder.Data);
        var events = JsonNode.Parse(again.ReadFile(LocalAnalytics.FileName)!)!.AsArray();
        var kept = Assert.Single(events)!;
        Assert.Equal(("start_game", 7, "{code:1, name:1.0.0}"),
            ((string)kept["event"]!, (int)kept["parameters"]!["coins"]!, (string)kept["parameters"]!["app_ver"]!));
    }

    [Fact]
    public void TheFileKeepsTheNewestEventsWithinItsSize()
    {
        using var folder = new TempFolder();
        using var host = new ServicesHost(folder.Data);
        var analytics = (LocalAnalytics)host.Services.Analytics;
        analytics.CollectionEnabled = true;
        for (var i = 0; i < 4000; i++)
            analytics.LogEvent("match_finished", [new("match", i), new("padding", new string('x', 40))]);
        host.Step();

        var text = host.ReadFile(LocalAnalytics.FileName)!;
        // The upper bound is the limit itself; the lower one shows that trimming does not throw
        // away more than about half.
        Assert.InRange(System.Text.Encoding.UTF8.GetByteCount(text), LocalAnalytics.MaxBytes / 2, LocalAnalytics.MaxBytes);
        Assert.Equal(3999, (int)JsonNode.Parse(text)!.AsArray()[^1]!["parameters"]!["match"]!);
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsLoggedAndTheGameGoesOn()
    {
        using var folder = new TempFolder();
        // A directory that already has the name of the ".new" file makes writing to that file
        // fail.
        Directory.CreateDirectory(Path.Combine(folder.Location, LocalAnalytics.FileName + ".new"));
        using var host = new ServicesHost(folder.Data);
        var analytics = host.Services.Analytics;
        analytics.CollectionEnabled = true;
        analytics.LogEvent("start_game", Parameters);
        host.Step();
        host.Stage.Files.Flush();
        // Logged after a failed write, to show that the service still accepts events and keeps
        // both in memory.
        analytics.LogEvent("tutorial", Parameters);
        host.Run(1);
        host.Stage.Files.Flush();

        var errors = host.Log.TakeErrors();
        Assert.NotEmpty(errors);
        Assert.All(errors, error => Assert.Contains(LocalAnalytics.FileName, error, StringComparison.Ordinal));
        Assert.Equal(["start_game", "tutorial"], ((LocalAnalytics)analytics).Events.Select(entry => (string)entry["event"]!));
    }

    [Fact]
    public void ASwitchedOffServiceFailsItsCheck()
    {
        using var folder = new TempFolder();
        using var host = new ServicesHost(folder.Data);
        Assert.True(host.Await(host.Services.Analytics.CheckDependencies()));
        // Written while the host is already running, after a check that succeeded, so the next
        // check must take up the new setting.
        host.WriteFile("services.json", """{ "analytics": { "initialize": "fail" } }""");
        Assert.False(host.Await(host.Services.Analytics.CheckDependencies()));
    }
}

/*
 * Checks where remote configuration values come from: shipped values arrive with a fetch, and
 * remote-config.json in the data folder overrides them key by key. Tests await Fetch and then read
 * through the typed getters, which return the caller's default for a key that is absent. The
 * override file and the fault switches are written between fetches, so one host can show how a
 * later fetch changes or keeps the earlier values.
 */
using Velmora.Services.Remote;
using Velmora.Services.Tests.Fixtures;

namespace Velmora.Services.Tests.Remote;

public sealed class LocalRemoteConfigTests
{
    private static readonly FetchAttributes Attributes = new(
        new Dictionary<string, string> { ["deviceId"] = "d" }, new Dictionary<string, string>(), new Dictionary<string, string>());

    [Fact]
    public void TheShippedValuesComeWithTheFetchAndReadByKind()
    {
        using var folder = new TempFolder();
        using var host = new ServicesHost(folder.Data);
        var remote = host.Services.Remote;
        host.Heard.To(remote.FetchCompleted, "fetched");
        // Nothing is there before the first fetch, not even the shipped keys.
        Assert.False(remote.HasKey("Developer"));

        host.Await(remote.Fetch(Attributes));

        Assert.False(host.Heard.Values<RemoteFetch>("fetched").Single().Overridden);
        // "Developer" is read with a default of true and still gives false, which proves that the
        // shipped value was used; the absent keys give back their defaults of 7 and 2.5.
        Assert.Equal((false, "1.0.0", 7, 2.5f), (remote.GetBool("Developer", true), remote.GetString("version_android"),
            remote.GetInt("absent", 7), remote.GetFloat("absent", 2.5f)));
        // An object is returned as its JSON text, spacing included.
        Assert.Equal("{\"matchNum\": [3, 5, 5, 6]}", remote.GetString("InterstitialSettings"));
        Assert.Equal("[]", remote.GetJson("products_sale20"));
        Assert.Null(remote.GetJson("absent"));
    }

    [Fact]
    public void TheDataFoldersFileOverridesKeysAndAMalformedOneIsLoggedAndIgnored()
    {
        using var folder = new TempFolder();
        using var host = new ServicesHost(folder.Data);
        var remote = host.Services.Remote;
        host.WriteFile("remote-config.json", """{ "Developer": true, "master_settings": { "costSkipWeek": "50" }, "matchCap": "12" }""");
        host.Await(remote.Fetch(Attributes));
        // Kinds are converted on reading: the object comes back as text, and the quoted "12" as
        // the number 12.
        Assert.Equal((true, """{ "costSkipWeek": "50" }""", 12L), (remote.GetBool("Developer"), remote.GetString("master_settings"), remote.GetLong("matchCap")));
        Assert.Equal("1.0.0", remote.GetString("version_android"));

        host.WriteFile("remote-config.json", """{ "Developer": tru""");
        host.Await(remote.Fetch(Attributes));
        // The cut-off file is dropped whole and the shipped false is back; the true from the
        // previous fetch does not linger.
        Assert.False(remote.GetBool("Developer"));
        Assert.Single(host.Log.Lines, line => line.Contains("remote-config.json is not readable", StringComparison.Ordinal));
    }

    [Fact]
    public void AFailedFetchKeepsTheValuesItHad()
    {
        using var folder = new TempFolder();
        using var host = new ServicesHost(folder.Data);
        var remote = host.Services.Remote;
        host.Heard.To(remote.FetchCompleted, "fetched");
        host.Await(remote.Fetch(Attributes));
        host.WriteFile("services.json", """{ "remote": { "fetch": "fail" } }""");

        Assert.Throws<ServiceException>(() => host.Await(remote.Fetch(Attributes)));
        // One event for two fetches: the failed one throws and does not raise FetchCompleted.
        Assert.Single(host.Heard.All);
        Assert.Equal("1.0.0", remote.GetString("version_android"));
    }
}

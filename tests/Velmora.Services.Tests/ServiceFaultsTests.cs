/*
 * Covers services.json, the file of switches that makes chosen service operations fail. It is
 * consulted again at later requests, so a test can rewrite it while the host runs and see the next
 * request behave differently. Some tests ask Faults.Mode directly, and others watch the effect
 * through a service's own answers.
 */
using Velmora.Services.SignIn;
using Velmora.Services.Tests.Fixtures;

namespace Velmora.Services.Tests;

public sealed class ServiceFaultsTests
{
    [Fact]
    public void TheFileIsReadAtEveryRequestSoThatARetryCanSucceed()
    {
        using var folder = new TempFolder();
        using var host = new ServicesHost(folder.Data);
        var reachability = host.Services.Reachability;
        host.WriteFile("services.json", """{ "reachability": { "check": "offline" }, "core": { "initialize": "fail" } }""");
        // "offline" is an ordinary answer of false, unlike "fail" below, which throws.
        Assert.False(host.Await(reachability.CheckOnline()));
        Assert.Throws<ServiceException>(() => host.Await(host.Services.Core.Initialize("production")));

        host.WriteFile("services.json", "{}");
        Assert.True(host.Await(reachability.CheckOnline()));
        host.Await(host.Services.Core.Initialize("production"));
    }

    [Fact]
    public void UnknownOrMalformedSwitchesAreLoggedAndChangeNothing()
    {
        using var folder = new TempFolder();
        using var host = new ServicesHost(folder.Data);
        var faults = host.Services.Faults;
        // Three entries are refused and logged once each: the mode "sometimes", the operation
        // "refund" and the service "weather". The valid "signOut" switch beside them still works.
        host.WriteFile("services.json", """{ "store": { "purchase": "sometimes", "refund": "fail" }, "weather": {}, "signIn": { "signOut": "fail" } }""");

        Assert.Null(faults.Mode("store", "purchase"));
        // "fail" is a known mode, but it does not help an operation that is not known.
        Assert.Null(faults.Mode("store", "refund"));
        Assert.Equal("fail", faults.Mode("signIn", "signOut"));
        Assert.Equal(3, host.Log.Lines.Count(line => line.Contains("services.json", StringComparison.Ordinal)));

        // The same file is not read into the log again at the next request.
        Assert.Null(faults.Mode("cloud", "synchronize"));
        Assert.Equal(3, host.Log.Lines.Count(line => line.Contains("services.json", StringComparison.Ordinal)));

        host.WriteFile("services.json", "{ \"store\": ");
        // A file that cannot be parsed switches nothing, so the "fail" read from the earlier
        // version is gone too.
        Assert.Null(faults.Mode("signIn", "signOut"));
        Assert.Single(host.Log.Lines, line => line.Contains("services.json is not readable", StringComparison.Ordinal));
    }

    [Fact]
    public void ASignOutThatFailsKeepsThePlayerSignedIn()
    {
        using var folder = new TempFolder();
        using var host = new ServicesHost(folder.Data);
        var signIn = host.Services.SignIn;
        host.Heard.To(signIn.StatusChanged, "status");
        signIn.Authenticate();
        host.Step();
        host.WriteFile("services.json", """{ "signIn": { "signOut": "fail" } }""");
        signIn.SignOut();
        host.Step();

        // The first result is the successful sign-in, so the last one belongs to the sign-out.
        Assert.NotNull(host.Heard.Values<SignInResult>("status").Last().Error);
        // A failed sign-out reports its error and leaves the player in place, so the game's state
        // and the service's still agree.
        Assert.NotNull(signIn.Player);
    }
}

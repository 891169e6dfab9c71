/*
 * Checks signing in and out on the local service, whose answers come through StatusChanged after a
 * step. The player's id belongs to the data folder: it is the same for repeated sign-ins and for a
 * second host on that folder. Failure switches are written to services.json before the request and
 * give a result with an error and no player.
 */
using Velmora.Services.SignIn;
using Velmora.Services.Tests.Fixtures;

namespace Velmora.Services.Tests.SignIn;

public sealed class LocalSignInTests
{
    [Fact]
    public void EveryAuthenticateSaysAuthenticatedWithTheOneIdOfThisFolderAndSignOutSaysSoOnce()
    {
        using var folder = new TempFolder();
        string id;
        using (var host = new ServicesHost(folder.Data))
        {
            var signIn = host.Services.SignIn;
            host.Heard.To(signIn.StatusChanged, "status");
            host.Run(2);
            // The service does not sign in or report a status of its own accord; it waits for
            // Authenticate.
            Assert.Empty(host.Heard.All);

            signIn.Authenticate();
            host.Step();
            signIn.Authenticate();
            host.Step();
            signIn.SignOut();
            // Running on, rather than stepping once, would let a second sign-out event show up in
            // the list below.
            host.Run(2);

            var heard = host.Heard.Values<SignInResult>("status").ToList();
            // Signing in while already signed in is answered again instead of being ignored.
            Assert.Equal([SignInStatus.Authenticated, SignInStatus.Authenticated, SignInStatus.NotAuthenticated], heard.Select(result => result.Status));
            id = heard[0].Player!.Id;
            Assert.Equal(id, heard[1].Player!.Id);
            Assert.Null(signIn.Player);
            Assert.All(heard, result => Assert.Null(result.Error));
        }

        using var again = new ServicesHost(folder.Data);
        again.Heard.To(again.Services.SignIn.StatusChanged, "status");
        again.Services.SignIn.Authenticate();
        again.Step();
        Assert.Equal(id, again.Heard.Values<SignInResult>("status").Single().Player!.Id);
    }

    [Theory]
    [InlineData("fail", true)]
    [InlineData("unavailable", false)]
    public void ASwitchedOffSignInAnswersWithAnError(string mode, bool available)
    {
        using var folder = new TempFolder();
        using var host = new ServicesHost(folder.Data);
        host.WriteFile("services.json", $$"""{ "signIn": { "authenticate": "{{mode}}" } }""");
        var signIn = host.Services.SignIn;
        host.Heard.To(signIn.StatusChanged, "status");

        signIn.Authenticate();
        host.Step();

        var result = host.Heard.Values<SignInResult>("status").Single();
        Assert.Equal((available, SignInStatus.NotAuthenticated, true), (signIn.IsAvailable, result.Status, result.Error is not null));
        Assert.Null(signIn.Player);
    }
}

/*
 * Tests the sign-in controller against the local sign-in service and a recording shell that stands
 * for the rest of the game. Initialize returns a task that the host's frames bring to an end, and
 * the shell's list of calls shows what the controller asked for and in which order. Faults set on
 * the rig make the service fail, and lifting them lets the same controller succeed.
 */
using Velmora.Game.Shell.SignIn;
using Velmora.Game.Tests.Shell.Fixtures;

namespace Velmora.Game.Tests.Shell.SignIn;

public sealed class AuthControllerTests
{
    [Fact]
    public void Sign_in_answers_once_and_again_after_a_clean_up_with_the_same_player()
    {
        using var rig = new ServiceControllerRig();
        var shell = new SignInShell();
        var auth = rig.Add(new AuthController(rig.Services.SignIn, shell));

        Assert.True(rig.Host.Await(auth.Initialize()));
        var id = auth.User.playerId;
        Assert.StartsWith("VP", id, StringComparison.Ordinal);
        // Once signed in, a further call completes at once without a frame and does not start
        // another sign-in.
        Assert.True(auth.Initialize().IsCompletedSuccessfully);

        auth.CleanUp();
        Assert.Null(auth.User.LocalPlayer);
        Assert.True(rig.Host.Await(auth.Initialize()));
        Assert.Equal((id, 0), (auth.User.playerId, shell.Count("restart")));
        // Three calls to Initialize give two closings, since the one made while signed in did no
        // work. The clean-up itself asks for no restart.
        Assert.Equal(2, shell.Count("close auth error"));
    }

    [Fact]
    public void Without_stored_consent_start_up_waits_until_the_consent_dialog_completes_the_sign_in()
    {
        using var rig = new ServiceControllerRig();
        var shell = new SignInShell { Consent = false };
        var auth = rig.Add(new AuthController(rig.Services.SignIn, shell));

        var signingIn = auth.Initialize();
        rig.Host.Run(2);
        // A refused consent check is not a failure: the task stays open instead of returning
        // false, which holds start-up back.
        Assert.False(signingIn.IsCompleted);
        Assert.Equal(1, shell.Count("gdpr"));

        shell.Consent = true;
        // This call finishes the sign-in that was already waiting, so the task from the first
        // Initialize is the one that completes.
        auth.LogInOnlineServices();
        Assert.True(rig.Host.Await(signingIn));
        Assert.Equal(0, shell.Count("auth error"));
    }

    [Theory]
    [InlineData("fail", "Failed log in/out with error")]
    [InlineData("unavailable", "GameServices are not available")]
    public void A_failed_sign_in_shows_its_dialog_and_stops_start_up(string mode, string logged)
    {
        using var rig = new ServiceControllerRig();
        var shell = new SignInShell();
        var auth = rig.Add(new AuthController(rig.Services.SignIn, shell));
        rig.SetFaults($$"""{ "signIn": { "authenticate": "{{mode}}" } }""");

        Assert.False(rig.Host.Await(auth.Initialize()));
        Assert.Equal(1, shell.Count("auth error"));
        // Taking the errors also accounts for them, as the failure is expected to be logged.
        Assert.Contains(rig.Host.Log.TakeErrors(), line => line.Contains(logged, StringComparison.Ordinal));

        // The services read their faults once a frame.
        rig.SetFaults("{}");
        rig.Host.Step();
        // A failed attempt leaves no lasting mark. The controller can try again without a
        // clean-up.
        Assert.True(rig.Host.Await(auth.Initialize()));
    }

    [Fact]
    public void Signing_out_sends_the_save_up_first_and_restarts_the_game_once()
    {
        using var rig = new ServiceControllerRig();
        var shell = new SignInShell();
        var auth = rig.Add(new AuthController(rig.Services.SignIn, shell));
        Assert.True(rig.Host.Await(auth.Initialize()));

        auth.LogOut();
        rig.Host.Run(1);
        // The first two calls come from signing in. The save has to go up before the restart,
        // because the restart takes the player's data away.
        Assert.Equal(["close auth error", "gdpr", "before sign-out", "restart"], shell.Calls);
    }

    /// <summary>
    /// Records the calls by name in the order they come. Consent can be changed during a test, and
    /// each check reads its value at that moment.
    /// </summary>
    private sealed class SignInShell : ISignInShell
    {
        public bool Consent { get; set; } = true;

        public List<string> Calls { get; } = [];

        public int Count(string call) => Calls.Count(made => made == call);

        public bool CheckForGDPR(string playerId)
        {
            Calls.Add("gdpr");
            return Consent;
        }

        public void ShowAuthError() => Calls.Add("auth error");

        public void CloseAuthError() => Calls.Add("close auth error");

        public void BeforeSignOut() => Calls.Add("before sign-out");

        public void Restart() => Calls.Add("restart");
    }
}

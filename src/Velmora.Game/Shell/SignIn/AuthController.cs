using Microsoft.Extensions.Logging;
using Velmora.Engine.Scenes;
using Velmora.Services.SignIn;

namespace Velmora.Game.Shell.SignIn;

/// <summary>Signs the player in at start-up, and starts the game again when the sign-in changes later.</summary>
/// <remarks>Signing in is complete only once the player's privacy consent is stored.</remarks>
public sealed class AuthController(ISignIn signIn, ISignInShell shell) : Node
{
    public AuthUser User { get; } = new();

    public bool initProcessing { get; private set; }

    public bool initDone { get; private set; }

    /// <summary>True at once when signed in already; otherwise waits, without limit, for the sign-in and the consent.</summary>
    public Task<bool> Initialize()
    {
        if (initDone)
            return Task.FromResult(true);
        initProcessing = true;
        initDone = false;
        return LogIn();
    }

    public async Task<bool> LogIn()
    {
        if (signIn.IsAvailable)
        {
            signIn.Authenticate();
        }
        else
        {
            InvokeInitFailed();
            Stage.Log.LogError("GameServices are not available");
        }

        await Until(() => !initProcessing);
        return initDone;
    }

    /// <summary>Completes the sign-in once the consent is stored; the consent dialog calls it again after the player agrees.</summary>
    public void LogInOnlineServices()
    {
        if (!shell.CheckForGDPR(User.playerId))
            return;
        initProcessing = false;
        initDone = true;
    }

    public void InvokeInitFailed()
    {
        initProcessing = false;
        initDone = false;
        shell.ShowAuthError();
    }

    /// <summary>The answer restarts the game.</summary>
    public void LogOut()
    {
        shell.BeforeSignOut();
        signIn.SignOut();
    }

    public void CleanUp()
    {
        initProcessing = false;
        initDone = false;
        User.DetachLocalPlayer();
    }

    public void SetInitParameters(bool isDone, bool isProcessing) => (initDone, initProcessing) = (isDone, isProcessing);

    protected override void OnCreated() => Listen(signIn.StatusChanged, OnAuthStatusChange);

    private void OnAuthStatusChange(SignInResult result)
    {
        if (result.Error is { } error)
        {
            InvokeInitFailed();
            Stage.Log.LogError("Failed log in/out with error: {Error}", error);
        }
        else if (!initProcessing)
        {
            shell.Restart();
        }
        else if (result is { Status: SignInStatus.Authenticated, Player: { } player })
        {
            shell.CloseAuthError();
            User.AttachLocalPlayer(player);
            LogInOnlineServices();
        }
        else
        {
            InvokeInitFailed();
            Stage.Log.LogError("Failed log in with auth status: {Status}", result.Status);
        }
    }
}

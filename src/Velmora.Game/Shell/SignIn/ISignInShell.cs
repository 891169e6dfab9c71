namespace Velmora.Game.Shell.SignIn;

/// <summary>What signing in asks of the hub and the dialogs.</summary>
public interface ISignInShell
{
    /// <summary>Whether this player's privacy consent is stored; if not, the consent dialog is asked for.</summary>
    bool CheckForGDPR(string playerId);

    /// <summary>Shows the authentication-error dialog, whose retry starts again from the connection check.</summary>
    void ShowAuthError();

    /// <summary>Closes the authentication-error dialog, if one is open.</summary>
    void CloseAuthError();

    /// <summary>Sends everything saved here up before the player leaves, so that signing out loses nothing.</summary>
    void BeforeSignOut();

    /// <summary>The sign-in changed outside start-up: the whole game starts again.</summary>
    void Restart();
}

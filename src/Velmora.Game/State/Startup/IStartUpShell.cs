namespace Velmora.Game.State.Startup;

/// <summary>What the start-up questions need from the splash screen, the dialogs, the services and the game launch.</summary>
public interface IStartUpShell
{
    /// <summary>Whether the splash screen lets a check send the player to another screen.</summary>
    bool CanRedirect { get; }

    /// <summary>
    /// Whether this run has already shown a screen past the splash. Signing in again then goes the returning player's way:
    /// no first game and no tutorial screen a second time.
    /// </summary>
    bool RunUnderway { get; }

    bool NotificationsAllowed { get; }

    bool InternetReachable { get; }

    void CloseDialogs();

    /// <summary>The home screen is not loaded after the checks: a check has opened another screen.</summary>
    void SkipHome();

    /// <summary>Builds and loads a new player's first game.</summary>
    void LaunchFirstGame();

    /// <summary>Opens the lootbag screen on this bag, returning to the home screen.</summary>
    void OpenLootbag(string lootbagUid, int dropIndex);
}

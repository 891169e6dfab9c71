using Velmora.Game.State.Persistence;
namespace Velmora.Game.Shell.Hub;

/// <summary>What the hub asks of the interface's root: the persistent bars and the four error dialogs.</summary>
public interface IHubView
{
    /// <summary>The top and bottom bars; does nothing once they exist.</summary>
    Task InstantiatePersistentUI();

    void ToggleErrorModal(bool activate);

    void ToggleErrorFatalModal(bool activate);

    /// <param name="fromData">The save could not be reached, rather than the sign-in.</param>
    void ToggleErrorAuthModal(bool activate, bool fromData);

    void ToggleErrorConnectionModal(bool activate);

    /// <summary>Closes every dialog and forgets which error dialogs were asked for, so that the next request shows again.</summary>
    void CloseAllDialogs();

    /// <summary>Tells the player which save could not be read and what took its place; completes once they have closed it.</summary>
    Task ShowLoadError(SaveLoadProblem problem);
}

/// <summary>The questions the splash screen asks during start-up.</summary>
public enum StartUpQuestion
{
    AppUpdate,
    GDPR,
    PushNotifications,
    Profile,
    Language,
}

/// <summary>Opens the start-up dialogs; each dialog gives its one answer through the handle it was opened with.</summary>
public interface IStartUpDialogs
{
    void Open(StartUpQuestion question, StartUpAnswer answer);
}

/// <summary>The way on from one start-up dialog: the first answer runs the checks again, any later one is ignored.</summary>
public sealed class StartUpAnswer(Action next)
{
    public bool Given { get; private set; }

    /// <returns>Whether this was the first answer.</returns>
    public bool Give()
    {
        if (Given)
            return false;
        Given = true;
        next();
        return true;
    }
}

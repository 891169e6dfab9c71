using System.Numerics;
using Microsoft.Extensions.Logging;
using Velmora.Engine.Assets;
using Velmora.Engine.Timing;
using Velmora.Game.State.Persistence;
using Velmora.Game.UI.Dialogs;

namespace Velmora.Game.UI.Root;

// The four error dialogs. The newest request wins; a flag holds only while its dialog lives, so the next failure of that
// kind is always shown; and a screen dialog that an error hid comes back once no error is left.
public sealed partial class ViewController
{
    private readonly bool[] errorActive = new bool[4];
    private readonly ErrorDialog?[] errorDialogs = new ErrorDialog?[4];
    private bool authFromData;
    private int errorRequests;

    /// <summary>Whether an error dialog of the kind was asked for and has not gone since.</summary>
    public bool IsErrorActive(ErrorKind kind) => errorActive[(int)kind];

    /// <summary>The live error dialog of a kind; sign-in closes the authentication one when it succeeds.</summary>
    public ErrorDialog? ErrorDialogOf(ErrorKind kind) => errorDialogs[(int)kind] is { IsDestroyed: false } dialog ? dialog : null;

    public void ToggleErrorModal(bool activate) => ToggleError(ErrorKind.Plain, activate).Forget();

    public void ToggleErrorFatalModal(bool activate) => ToggleError(ErrorKind.Fatal, activate).Forget();

    public void ToggleErrorConnectionModal(bool activate) => ToggleError(ErrorKind.Connection, activate).Forget();

    public void ToggleErrorAuthModal(bool activate, bool fromData) => ToggleAuth(activate, fromData).Forget();

    /// <summary>Closes every dialog; the error dialogs are forgotten at once, so that a request right after shows again.</summary>
    public void CloseAllDialogs()
    {
        Array.Clear(errorActive);
        Array.Clear(errorDialogs);
        RequestModalsClose();
    }

    /// <summary>Tells the player, in the plain error dialog, which save could not be read and what took its place.</summary>
    /// <remarks>Completes when the dialog has gone.</remarks>
    public async Task ShowLoadError(SaveLoadProblem problem)
    {
        await ToggleError(ErrorKind.Plain, true);
        if (ErrorDialogOf(ErrorKind.Plain) is ErrorModal dialog)
        {
            dialog.ShowMessage(LoadErrorKey(problem));
            await Until(() => dialog.IsDestroyed);
        }
    }

    /// <summary>The words for a save that could not be read: progress or settings, and whether an older copy took its place.</summary>
    public static string LoadErrorKey(SaveLoadProblem problem) =>
        (problem.Key == DataController.PREFERENCE_KEY ? "SaveSettings" : "SaveProgress") + (problem.Recovery == SaveRecovery.LastGoodCopy ? "LastGood" : "Afresh");

    /// <summary>An error dialog closed for good, whichever way: its flag goes, and a hidden screen dialog may come back.</summary>
    internal void OnErrorDialogGone(ErrorDialog dialog)
    {
        var kind = (int)dialog.Kind;
        if (errorDialogs[kind] != dialog)
            return;

        errorDialogs[kind] = null;
        errorActive[kind] = false;
        ReopenHiddenScreenModal().Forget();
    }

    private async Task ToggleError(ErrorKind kind, bool activate)
    {
        var index = (int)kind;
        if (errorActive[index] == activate)
        {
            // Asking again for a dialog that is shown gives back a button that an earlier attempt took away.
            if (activate)
                ErrorDialogOf(kind)?.Reset();
            return;
        }

        errorActive[index] = activate;
        if (activate)
            await Show(kind);
        else
            Hide(kind);
    }

    private async Task ToggleAuth(bool activate, bool fromData)
    {
        Stage.Log.LogInformation("ToggleErrorAuthModal");
        var kind = (int)ErrorKind.Auth;
        var dialog = ErrorDialogOf(ErrorKind.Auth) as ErrorAuthModal;
        if (activate == errorActive[kind] && fromData == authFromData)
        {
            Stage.Log.LogInformation("ToggleErrorAuthModal 2");
            if (dialog is not null)
            {
                Stage.Log.LogInformation("ToggleErrorAuthModal 3");
                dialog.Reset();
            }

            return;
        }

        errorActive[kind] = activate;
        authFromData = fromData;
        if (dialog is not null && activate)
        {
            dialog.CloseModal(true, true);
            await Delay.Milliseconds(DialogGapMs);
            dialog.SetReason(fromData);
            dialog.OpenModal();
        }
        else if (activate)
        {
            if (await Show(ErrorKind.Auth) is ErrorAuthModal shown)
                shown.SetReason(fromData);
        }
        else
        {
            Hide(ErrorKind.Auth);
        }
    }

    private async Task<ErrorDialog?> Show(ErrorKind kind)
    {
        var request = ++errorRequests;
        var shown = Array.FindIndex(errorDialogs, dialog => dialog is { IsDestroyed: false });
        if (shown >= 0)
        {
            errorDialogs[shown]!.CloseModal(true, false);
            await Delay.Milliseconds(DialogGapMs);
        }
        else if (CurrentScreenModal is not null)
        {
            ModalCloseRequested.Raise(true, true, false);
            await Delay.Milliseconds(DialogGapMs);
        }

        var dialog = await InstantiateUIElement(ErrorTemplates[(int)kind], errors, Vector2.Zero, AssetGroup.Modals, registry, true, false);

        // Switched off, or outdone by a newer error, while it loaded.
        if (!errorActive[(int)kind] || request != errorRequests)
        {
            if (request != errorRequests)
                errorActive[(int)kind] = false;
            dialog.Destroy();
            return null;
        }

        errorDialogs[(int)kind] = dialog;
        return dialog;
    }

    private void Hide(ErrorKind kind)
    {
        var dialog = ErrorDialogOf(kind);
        errorDialogs[(int)kind] = null;
        if (dialog is null)
            return;

        // Only the error dialog goes: a screen dialog it hid is kept, and reopened when the error has gone.
        dialog.CloseModal(CurrentScreenModal is not null, false);
        ReopenHiddenScreenModal().Forget();
    }

    private async Task ReopenHiddenScreenModal()
    {
        if (CurrentScreenModal is null)
            return;

        await Delay.Milliseconds(DialogGapMs);
        if (!errorActive.Contains(true) && CurrentScreenModal is { IsOpen: false, IsClosing: false } hidden && !ModalController.ModalActive)
            hidden.OpenModal();
    }

    private static UiTemplate<ErrorDialog>[] ErrorTemplates { get; } =
    [
        new(nameof(ErrorModal), static () => new ErrorModal()),
        new(nameof(ErrorFatalModal), static () => new ErrorFatalModal()),
        new(nameof(ErrorAuthModal), static () => new ErrorAuthModal()),
        new(nameof(ErrorConnectionModal), static () => new ErrorConnectionModal()),
    ];
}

/// <summary>The four error dialogs, in the order in which one replaces another.</summary>
public enum ErrorKind
{
    Plain,
    Fatal,
    Auth,
    Connection,
}

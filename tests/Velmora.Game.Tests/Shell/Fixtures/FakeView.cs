using Velmora.Game.Shell.Hub;

namespace Velmora.Game.Tests.Shell.Fixtures;

/// <summary>The interface's root as the hub sees it: which error dialog is up, and every request in order.</summary>
internal sealed class FakeView : IHubView
{
    public List<string> Requests { get; } = [];

    /// <summary>The error dialog on screen, if any; the newest request wins.</summary>
    public string? Error { get; private set; }

    public bool ErrorFromData { get; private set; }

    public int PersistentUiCalls { get; private set; }

    /// <summary>Presses the button of the error dialog on screen, which closes it: reconnect and retry sign in again, the fatal one restarts.</summary>
    public void Press(GameManager hub)
    {
        var kind = Error ?? throw new InvalidOperationException("No error dialog is open.");
        Error = null;
        if (kind == "fatal")
            hub.Restart();
        else
            hub.ReInitialize();
    }

    public Task InstantiatePersistentUI()
    {
        PersistentUiCalls++;
        return Task.CompletedTask;
    }

    public void ToggleErrorModal(bool activate) => Toggle("error", activate);

    public void ToggleErrorFatalModal(bool activate) => Toggle("fatal", activate);

    public void ToggleErrorAuthModal(bool activate, bool fromData)
    {
        Toggle("auth", activate);
        if (activate)
            ErrorFromData = fromData;
    }

    public void ToggleErrorConnectionModal(bool activate) => Toggle("connection", activate);

    public void CloseAllDialogs()
    {
        Requests.Add("close all");
        Error = null;
    }

    public Task ShowLoadError(Velmora.Game.State.Persistence.SaveLoadProblem problem)
    {
        Requests.Add("load error");
        return Task.CompletedTask;
    }

    private void Toggle(string kind, bool activate)
    {
        if (!activate)
        {
            if (Error == kind)
                Error = null;
            return;
        }

        Requests.Add(kind);
        Error = kind;
    }
}

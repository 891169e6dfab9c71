using Velmora.Engine.Storage;
using Velmora.Game.Shell.Hub;
using Velmora.Game.State.Persistence;

namespace Velmora.Game.Shell.Startup;

/// <summary>The device's numbers for the save, and the save's two dialogs through the interface's root.</summary>
public sealed class DeviceSaves(Preferences preferences, IHubView view) : ISaveDevice
{
    public int GetInt(string key, int fallback) => preferences.GetInt(key, fallback);

    public void SetInt(string key, int value) => preferences.SetInt(key, value);

    public Task ShowLoadError(SaveLoadProblem problem) => view.ShowLoadError(problem);

    public void ShowInitFailed(string message) => view.ToggleErrorAuthModal(true, fromData: true);
}

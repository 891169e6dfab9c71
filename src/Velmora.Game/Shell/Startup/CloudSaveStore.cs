/*
 * Passes the save's reads and writes straight to the cloud store and raises the cloud's game
 * events again as plain C# events. The forwarding is set up in OnCreated, so subscribers hear
 * nothing before that has run.
 */
using Velmora.Engine.Scenes;
using Velmora.Game.State.Persistence;
using Velmora.Services.Cloud;

namespace Velmora.Game.Shell.Startup;

/// <summary>The save's key-value store over the cloud store service.</summary>
public sealed class CloudSaveStore(ICloudStore cloud) : Node, ISaveStore
{
    public event Action<bool>? SynchronizeCompleted;

    public event Action<IReadOnlyList<string>>? SavedDataChanged;

    public event Action<string?>? UserChanged;

    public bool IsAvailable => cloud.IsAvailable;

    public string? GetString(string key) => cloud.GetString(key);

    public void SetString(string key, string value) => cloud.SetString(key, value);

    public IReadOnlyList<string> GetLastGood(string key) => cloud.GetLastGood(key);

    public void SetAside(string key, string text) => cloud.SetAside(key, text);

    public void Synchronize() => cloud.Synchronize();

    protected override void OnCreated()
    {
        base.OnCreated();
        // An event raised while nobody is subscribed is dropped, not kept for a later subscriber.
        Listen(cloud.SynchronizeCompleted, done => SynchronizeCompleted?.Invoke(done));
        Listen(cloud.SavedDataChanged, keys => SavedDataChanged?.Invoke(keys));
        Listen(cloud.UserChanged, error => UserChanged?.Invoke(error));
    }
}

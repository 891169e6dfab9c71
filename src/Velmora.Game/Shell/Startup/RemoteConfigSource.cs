/*
 * Adapts the remote configuration service to the interface the state reads: a fetch sends the
 * device id and the version in separate attribute sets, and GetJson passes straight through.
 */
using Velmora.Engine.Scenes;
using Velmora.Game.State.Remote;
using Velmora.Services.Remote;

namespace Velmora.Game.Shell.Startup;

/// <summary>The remote values as the state reads them, over the remote configuration service.</summary>
public sealed class RemoteConfigSource(IRemoteConfig remote, string version) : Node, IRemoteConfigService
{
    public event Action? FetchCompleted;

    public Task FetchAsync(RemoteAttributes attributes) => remote.Fetch(new FetchAttributes(
        new Dictionary<string, string> { ["deviceId"] = attributes.DeviceId },
        new Dictionary<string, string> { ["version"] = version },
        new Dictionary<string, string>()));

    public string? GetJson(string key) => remote.GetJson(key);

    protected override void OnCreated()
    {
        base.OnCreated();
        // The service's payload is dropped; before the node is created, no completion reaches
        // FetchCompleted.
        Listen(remote.FetchCompleted, _ => FetchCompleted?.Invoke());
    }
}

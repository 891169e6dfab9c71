namespace Velmora.Game.State.Remote;

/// <summary>What every fetch tells the remote configuration about this device.</summary>
public sealed record RemoteAttributes(string DeviceId);

/// <summary>The remote configuration service: a fetch, and the values it brought, each as JSON.</summary>
public interface IRemoteConfigService
{
    /// <summary>After every fetch that completed.</summary>
    event Action FetchCompleted;

    /// <summary>Completes once the values are fetched; fails when the service could not answer.</summary>
    Task FetchAsync(RemoteAttributes attributes);

    /// <summary>The key's value as JSON text; none when the configuration has no such key.</summary>
    string? GetJson(string key);
}

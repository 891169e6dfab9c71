using Velmora.Engine.Assets;
using Velmora.Engine.Scenes;
using Velmora.Game.State.Hosting;

namespace Velmora.Game.State.Assets;

/// <summary>What one screen or part has loaded, in named groups, let go of with the group or with its owner.</summary>
/// <remarks>
/// A load that finds no asset has failed. A screen cannot be built without its parts, so a failed load into "UI" is reported
/// as fatal; the owner's failure action still runs.
/// </remarks>
public sealed class AddressableCenter : Node
{
    private readonly AssetRegistry registry;
    private readonly IFaultReport faults;

    public AddressableCenter(IFaultReport faults)
    {
        this.faults = faults;
        registry = Add(new AssetRegistry());
    }

    /// <summary>Gives the asset on a later frame, or none when it could not be loaded.</summary>
    public async Task<T?> LoadAsset<T>(AssetKey<T> key, string group, Action<T>? onSuccess = null, Action? onFailure = null)
        where T : class
    {
        var asset = await registry.LoadAsync(key, group);
        if (asset is null)
        {
            onFailure?.Invoke();
            if (group == AssetGroup.Ui)
            {
                var missing = new AssetLoadException($"The screen part {key} could not be loaded.", null);
                faults.ReportException(missing, silent: false, fatal: true);
            }

            return null;
        }

        onSuccess?.Invoke(asset);
        return asset;
    }

    /// <inheritdoc cref="LoadAsset{T}(AssetKey{T}, string, Action{T}?, Action?)"/>
    public Task<T?> LoadAsset<T>(string address, string group, Action<T>? onSuccess = null, Action? onFailure = null)
        where T : class => LoadAsset(new AssetKey<T>(address), group, onSuccess, onFailure);

    /// <summary>The distinct assets the group holds; screens wait on the count of "UI" while they build.</summary>
    public int GetLoadedAssetsCount(string group) => registry.Count(group);

    /// <summary>Lets go of one group; a blank name means the default group.</summary>
    public void ReleaseAssets(string group) => registry.Release(group);

    public void ReleaseAll() => registry.ReleaseAll();
}

using Microsoft.Extensions.Logging;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Assets;

/// <summary>What one owner has loaded, in named groups that are released together, and all at once when the owner goes.</summary>
/// <remarks>Add it under the screen or part that owns the assets. A group holds each asset once, however often it was loaded into it.</remarks>
public sealed class AssetRegistry : Node
{
    private readonly Dictionary<string, HashSet<(Type, string)>> groups = new(StringComparer.Ordinal);

    /// <summary>Loads into a group and gives the asset on a later frame; a load that fails is logged and gives none.</summary>
    /// <remarks>If the registry is gone before the load completes, the asset is let go and the awaiting method never resumes.</remarks>
    public async Task<T?> LoadAsync<T>(AssetKey<T> key, string group)
        where T : class
    {
        var catalogue = Stage.Assets;
        T asset;
        try
        {
            asset = await catalogue.Acquire(key);
        }
        catch (AssetLoadException exception)
        {
            Stage.Log.LogError(exception, "Loading into the group {Group} failed", group);
            return null;
        }

        var id = (typeof(T), key.Address);
        if (IsDestroyed)
        {
            catalogue.Release(id);
            return await new TaskCompletionSource<T?>().Task;
        }

        if (!groups.TryGetValue(Name(group), out var held))
            groups[Name(group)] = held = [];
        if (!held.Add(id))
            catalogue.Release(id);
        return asset;
    }

    /// <summary>The distinct assets the group holds; 0 for a group never loaded into.</summary>
    public int Count(string group) => groups.TryGetValue(Name(group), out var held) ? held.Count : 0;

    /// <summary>Lets go of a group; a blank name means <see cref="AssetGroup.Default"/>.</summary>
    public void Release(string group)
    {
        if (groups.Remove(Name(group), out var held))
            ReleaseEach(held);
    }

    public void ReleaseAll()
    {
        foreach (var held in groups.Values)
            ReleaseEach(held);
        groups.Clear();
    }

    protected override void OnDestroyed() => ReleaseAll();

    private static string Name(string group) => string.IsNullOrWhiteSpace(group) ? AssetGroup.Default : group;

    private void ReleaseEach(HashSet<(Type, string)> held)
    {
        foreach (var id in held)
            Stage.Assets.Release(id);
    }
}

using Microsoft.Extensions.Logging;
using Velmora.Engine.Timing;
using Velmora.Game.State.Catalogue.Equipment;
using CatalogueCustomization = Velmora.Game.State.Catalogue.Equipment.Customization;

namespace Velmora.Game.Avatar.Customization;

/// <summary>Knows, for every look of the catalogue, the routine that puts it on a character, and loads its assets before calling it.</summary>
/// <remarks>Applies interleave only at their waits. While a preset applies, single looks skip releasing their group.</remarks>
public sealed class CustomizationManager(ILookAssets assets, ILogger logger)
{
    private readonly Dictionary<string, (CatalogueCustomization Item, LookRoutine Routine)> customizations = [];
    private readonly Dictionary<string, List<string>> groupedCustomizations = [];

    private bool dontReleaseAssets;

    /// <summary>The uids of the running preset that have not finished applying.</summary>
    public List<string> LoadingUids { get; private set; } = [];

    public void RegisterCustomizations(IEnumerable<CatalogueCustomization> items, LookRoutine routine, string groupIdentifier)
    {
        if (!groupedCustomizations.TryGetValue(groupIdentifier, out var group))
            groupedCustomizations[groupIdentifier] = group = [];
        foreach (var item in items)
        {
            customizations[item.uid] = (item, routine);
            group.Add(item.uid);
        }
    }

    public void UnregisterCustomizations(string groupIdentifier)
    {
        if (!groupedCustomizations.Remove(groupIdentifier, out var group))
            return;
        foreach (var uid in group)
            customizations.Remove(uid);
    }

    public void UnregisterAllCustomizations()
    {
        customizations.Clear();
        groupedCustomizations.Clear();
    }

    public bool CheckCustomization(string uid)
    {
        if (customizations.ContainsKey(uid))
            return true;
        logger.LogWarning("The Customization with UID ({Uid}) was not found. Did you registered this Customization?", uid);
        return false;
    }

    /// <summary>The registered look of that uid as the kind asked for; a look of another kind is an error, not null.</summary>
    public T? GetCustomization<T>(string uid)
        where T : CatalogueCustomization =>
        CheckCustomization(uid) ? (T)customizations[uid].Item : null;

    public List<T> GetCustomizations<T>(string groupIdentifier)
        where T : CatalogueCustomization
    {
        if (!groupedCustomizations.TryGetValue(groupIdentifier, out var group))
        {
            logger.LogWarning("The Customizations with Group Identifier ({Group}) was not found. Did you registered Customizations with this Group Identifier?", groupIdentifier);
            return [];
        }

        var found = new List<T>();
        foreach (var uid in group)
        {
            if (customizations.TryGetValue(uid, out var entry) && entry.Item is T item)
                found.Add(item);
        }

        return found;
    }

    public Task ApplyCustomization(object target, CatalogueCustomization? customization, string groupIdentifier) =>
        customization is null ? Task.CompletedTask : ApplyCustomization(target, customization.uid, groupIdentifier);

    /// <summary>Loads the look's assets and puts it on; however it ends, the uid leaves <see cref="LoadingUids"/>.</summary>
    public async Task ApplyCustomization(object target, string uid, string groupIdentifier)
    {
        try
        {
            if (!CheckCustomization(uid))
                return;
            var (item, routine) = customizations[uid];
            if (!dontReleaseAssets)
                assets.Release(groupIdentifier);
            await ApplyCustomization(target, item, routine, groupIdentifier);
        }
        finally
        {
            RemoveLoadingUid(uid);
        }
    }

    public async Task ApplyCustomization(object target, CatalogueCustomization item, LookRoutine routine, string groupIdentifier)
    {
        var loaded = new List<object?>(item.assets.Count);
        foreach (var asset in item.assets)
        {
            loaded.Add(asset.type switch
            {
                CustomizationAssetType.Address or CustomizationAssetType.Reference => await assets.Load(asset.address, groupIdentifier),
                CustomizationAssetType.Custom => new CustomStringAsset(asset.customValue),
                _ => null,
            });
        }

        routine(target, loaded);
    }

    /// <summary>Starts every look of the preset at once and waits until each has ended, whatever became of it.</summary>
    public async Task ApplyCustomizations(object target, CustomizationPreset? preset, string groupIdentifier)
    {
        if (preset is null)
            return;

        assets.Release(groupIdentifier);
        dontReleaseAssets = true;
        LoadingUids = [];
        try
        {
            foreach (var uid in preset.Customizations)
            {
                LoadingUids.Add(uid);
                ObserveQuietly(ApplyCustomization(target, uid, groupIdentifier));
            }

            while (LoadingUids.Count > 0)
                await Delay.NextFrame();
        }
        finally
        {
            dontReleaseAssets = false;
        }
    }

    public void RemoveLoadingUid(string uid) => LoadingUids.Remove(uid);

    public void CleanUp(bool all, string groupIdentifier)
    {
        if (all)
            assets.ReleaseAll();
        else
            assets.Release(groupIdentifier);
    }

    /// <summary>A look that fails is logged; the preset goes on with the rest.</summary>
    private async void ObserveQuietly(Task apply)
    {
        try
        {
            await apply;
        }
        catch (Exception exception)
        {
            logger.LogWarning(exception, "A look could not be put on.");
        }
    }
}

using Microsoft.Extensions.Logging;
using Velmora.Engine.Timing;
using Velmora.Game.State.Catalogue.Equipment;
using CatalogueCustomization = Velmora.Game.State.Catalogue.Equipment.Customization;

namespace Velmora.Game.Avatar.Customization;

/// <summary>Knows, for every look of the catalogue, the routine that puts it on a character, and loads its assets before calling it.</summary>
/// <remarks>Applies interleave only at their waits. While a preset applies, single looks skip releasing their group.</remarks>
public sealed class CustomizationManager(ILookAssets assets, ILogger logger)
{
    private readonly GroupedTable<(CatalogueCustomization Item, LookRoutine Routine)> customizations = new();
    private readonly GroupedTable<CustomizationSet> customizationSets = new();

    /// <summary>While set, a single look does not release its group first: a set or a preset is putting on several.</summary>
    private bool dontReleaseAssets;

    /// <summary>While set, a set neither releases its group nor touches <see cref="dontReleaseAssets"/>: a preset owns both.</summary>
    private bool dontReleaseSetAssets;

    /// <summary>The uids of the running preset that have not finished applying.</summary>
    public List<string> LoadingUids { get; private set; } = [];

    public void RegisterCustomizations(IEnumerable<CatalogueCustomization> items, LookRoutine routine, string groupIdentifier)
    {
        foreach (var item in items)
            customizations.Register(groupIdentifier, item.uid, (item, routine));
    }

    public void UnregisterCustomizations(string groupIdentifier) => customizations.Unregister(groupIdentifier);

    public void UnregisterAllCustomizations() => customizations.Clear();

    public void RegisterCustomizationSets(IEnumerable<CustomizationSet> sets, string groupIdentifier)
    {
        foreach (var set in sets)
            customizationSets.Register(groupIdentifier, set.uid, set);
    }

    public void UnregisterCustomizationSets(string groupIdentifier) => customizationSets.Unregister(groupIdentifier);

    public void UnregisterAllCustomizationSets() => customizationSets.Clear();

    /// <summary>The registered set of that uid as the kind asked for; a set of another kind is an error, not null.</summary>
    public T? GetCustomizationSet<T>(string uid)
        where T : CustomizationSet
    {
        if (customizationSets.TryGet(uid, out var set))
            return (T)set;
        logger.LogWarning("The Customization Set with UID ({Uid}) was not found. Did you registered this Customization Set?", uid);
        return null;
    }

    public List<T> GetCustomizationSets<T>(string groupIdentifier)
        where T : CustomizationSet
    {
        if (customizationSets.InGroup(groupIdentifier) is { } sets)
            return [.. sets.OfType<T>()];
        logger.LogWarning("The Customization Sets with Group Identifier ({Group}) was not found. Did you registered Customization Sets with this Group Identifier?", groupIdentifier);
        return [];
    }

    public bool CheckCustomization(string uid)
    {
        if (customizations.TryGet(uid, out _))
            return true;
        logger.LogWarning("The Customization with UID ({Uid}) was not found. Did you registered this Customization?", uid);
        return false;
    }

    /// <summary>The registered look of that uid as the kind asked for; a look of another kind is an error, not null.</summary>
    public T? GetCustomization<T>(string uid)
        where T : CatalogueCustomization =>
        CheckCustomization(uid) && customizations.TryGet(uid, out var entry) ? (T)entry.Item : null;

    public List<T> GetCustomizations<T>(string groupIdentifier)
        where T : CatalogueCustomization
    {
        if (customizations.InGroup(groupIdentifier) is { } entries)
            return [.. entries.Select(entry => entry.Item).OfType<T>()];
        logger.LogWarning("The Customizations with Group Identifier ({Group}) was not found. Did you registered Customizations with this Group Identifier?", groupIdentifier);
        return [];
    }

    public Task ApplyCustomization(object target, CatalogueCustomization? customization, string groupIdentifier) =>
        customization is null ? Task.CompletedTask : ApplyCustomization(target, customization.uid, groupIdentifier);

    /// <summary>Loads the look's assets and puts it on; however it ends, the uid leaves <see cref="LoadingUids"/>.</summary>
    public async Task ApplyCustomization(object target, string uid, string groupIdentifier)
    {
        try
        {
            if (!CheckCustomization(uid) || !customizations.TryGet(uid, out var entry))
                return;
            var (item, routine) = entry;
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

    /// <summary>Puts on a set's looks one after another, each waiting for the one before; the group is released once, before the first.</summary>
    public async Task ApplyCustomizations(object target, CustomizationSet? set, string groupIdentifier)
    {
        if (set is null)
            return;

        var owner = !dontReleaseSetAssets;
        if (owner)
        {
            assets.Release(groupIdentifier);
            dontReleaseAssets = true;
        }

        try
        {
            foreach (var entry in set.list)
                await ApplyCustomization(target, entry.customization, groupIdentifier);
        }
        finally
        {
            if (!dontReleaseSetAssets)
                dontReleaseAssets = false;
        }
    }

    /// <summary>Starts every look of the preset at once and waits until each has ended, whatever became of it.</summary>
    public async Task ApplyCustomizations(object target, CustomizationPreset? preset, string groupIdentifier)
    {
        if (preset is null)
            return;

        assets.Release(groupIdentifier);
        dontReleaseAssets = true;
        dontReleaseSetAssets = true;
        LoadingUids = [];
        try
        {
            foreach (var uid in preset.Customizations)
            {
                LoadingUids.Add(uid);
                ObserveQuietly(ApplyCustomization(target, uid, groupIdentifier));
            }

            // Sets start too, but the preset waits only for its own looks.
            foreach (var uid in preset.CustomizationSets)
                ObserveQuietly(ApplyCustomizations(target, GetCustomizationSet<CustomizationSet>(uid), groupIdentifier));

            while (LoadingUids.Count > 0)
                await Delay.NextFrame();
        }
        finally
        {
            dontReleaseAssets = false;
            dontReleaseSetAssets = false;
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

using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Records;

namespace Velmora.Game.State.Persistence;

/// <summary>Passes over what a loaded save names that this game's catalogue lacks, as a save from another version may.</summary>
/// <remarks>What cannot be opened or used is dropped, so that no screen is asked to show a thing that does not exist.</remarks>
public static class UnknownUids
{
    /// <returns>Whether anything was dropped.</returns>
    public static bool Drop(DataFormula.State state, MasterSettings settings)
    {
        // A slot's unknown bag is the slot's own to empty, as it does when it shows.
        var dropped = state.pendingLootbags?.RemoveAll(bag => settings.GetLootbagItem(bag.lootbagUid ?? "") is null) > 0;

        dropped |= DropUnknownItems(state, settings);
        if (state.boosters is { } boosters)
        {
            foreach (var uid in boosters.Keys.Where(uid => !KnownBooster(settings, uid)).ToList())
                dropped |= boosters.Remove(uid);
        }

        dropped |= state.newBoosters?.RemoveAll(uid => !KnownBooster(settings, uid)) > 0;
        if (state.activeBooster is { Length: > 0 } active && !KnownBooster(settings, active))
            (state.activeBooster, dropped) = ("", true);
        return dropped;
    }

    /// <summary>The empty choice is a booster too, and the one a new player holds.</summary>
    private static bool KnownBooster(MasterSettings settings, string uid) => settings.GetBoosters(true).Exists(booster => booster.uid == uid);

    /// <summary>Owned items that no longer exist are dropped; an equipped one gives way to the starting item of its type.</summary>
    private static bool DropUnknownItems(DataFormula.State state, MasterSettings settings)
    {
        var dropped = false;
        var starting = settings.initSettings.GetInitLoadout();
        for (var category = 0; category < starting.Count; category++)
        {
            var kind = (CustomizationEnum)category;
            for (var type = 0; type < starting[category].Count; type++)
            {
                bool Known(string uid) => settings.GetCustomizationItem(kind, type, uid) is not null;
                if (state.wardrobe is { } wardrobe && category < wardrobe.Count && type < wardrobe[category].Count)
                {
                    var owned = wardrobe[category][type];
                    foreach (var uid in owned.Keys.Where(uid => !Known(uid)).ToList())
                        dropped |= owned.Remove(uid);
                    if (owned.Count == 0)
                        owned[starting[category][type]] = [0, 0, 0, 0];
                }

                if (state.activeLoadout is { } loadout && category < loadout.Count && type < loadout[category].Count && !Known(loadout[category][type]))
                {
                    (loadout[category][type], dropped) = (starting[category][type], true);
                    if (kind != CustomizationEnum.FACE && state.wardrobe is { } owner && category < owner.Count && type < owner[category].Count)
                        owner[category][type].TryAdd(starting[category][type], [0, 0, 0, 0]);
                }
            }
        }

        return dropped;
    }
}

using Velmora.Game.State.Records;
using Velmora.Game.State.Rules;

namespace Velmora.Game.State.Economy;

/// <summary>Mends a save that lacks categories, types or starting items that a newer game has.</summary>
public static class LoadoutRepair
{
    /// <summary>The wardrobe first; the loadout only when the wardrobe lacked nothing; then the starting items.</summary>
    public static bool Repair(DataFormula.State state, List<List<string>> initLoadout)
    {
        var defaultWardrobe = NewPlayer.StartingWardrobe(initLoadout);
        var defaultLoadout = initLoadout.Select(static types => new List<string>(types)).ToList();
        state.wardrobe ??= [];
        state.activeLoadout ??= [];
        var added = AddMissing(state.wardrobe, defaultWardrobe);
        if (!added)
            added = AddMissing(state.activeLoadout, defaultLoadout);

        for (var category = 0; category < Math.Min(defaultWardrobe.Count, state.wardrobe.Count); category++)
        {
            for (var type = 0; type < Math.Min(defaultWardrobe[category].Count, state.wardrobe[category].Count); type++)
            {
                foreach (var (uid, entry) in defaultWardrobe[category][type])
                    added |= state.wardrobe[category][type].TryAdd(uid, entry);
            }
        }

        return added;
    }

    /// <summary>Appends the default categories, then the default types, that the list lacks.</summary>
    public static bool AddMissing<T>(List<List<T>> active, List<List<T>> defaults)
    {
        var added = false;
        for (var category = active.Count; category < defaults.Count; category++)
        {
            active.Add(defaults[category]);
            added = true;
        }

        for (var category = 0; category < defaults.Count; category++)
        {
            for (var type = active[category].Count; type < defaults[category].Count; type++)
            {
                active[category].Add(defaults[category][type]);
                added = true;
            }
        }

        return added;
    }
}

using Velmora.Game.State.Catalogue.Equipment;

namespace Velmora.Game.Development.Upgrades;

/// <summary>An item's steps at a saved level: the one it has, the next one (none at the top level) and the last.</summary>
public readonly record struct UpgradeSteps(UpgradeConfiguration Current, UpgradeConfiguration? Next, UpgradeConfiguration Max)
{
    /// <summary>An item without steps has three empty ones.</summary>
    public static UpgradeSteps Of(UpgradeableCustomizationItem item, int level)
    {
        if (item.upgrades.Count == 0)
            return new UpgradeSteps(new UpgradeConfiguration(), new UpgradeConfiguration(), new UpgradeConfiguration());
        var step = Math.Clamp(level - item.minLevel, 0, item.upgrades.Count - 1);
        var next = level < item.GetMaxLevel() && step + 1 < item.upgrades.Count ? item.upgrades[step + 1] : null;
        return new UpgradeSteps(item.upgrades[step], next, item.upgrades[^1]);
    }
}

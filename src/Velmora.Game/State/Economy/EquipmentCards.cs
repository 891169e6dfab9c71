using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.Tasks;
using Velmora.Game.State.Rules;

namespace Velmora.Game.State.Economy;

/// <summary>Collecting an item's cards: the wardrobe entry, its unlock and its upgrade flag.</summary>
public static class EquipmentCards
{
    /// <summary>Positions in a wardrobe entry.</summary>
    public const int Level = 0, Balance = 1, Lock = 2, Upgrade = 3;

    /// <summary>Values of the lock-and-new flag.</summary>
    public const int Locked = -1, Seen = 0, New = 1;

    /// <summary>Values of the upgrade flag.</summary>
    public const int NotReady = 0, Ready = 1, UpgradeSeen = 2;

    /// <summary>Adds cards, unlocking the item when they reach its price. Negative amounts are spent cards.</summary>
    /// <remarks>Every change is reported to the daily tasks as it stands, so spent cards count against collecting ones.</remarks>
    public static void Add(DataCenter center, CustomizationEnum category, int type, string uid, int addable)
    {
        var item = (UpgradeableCustomizationItem)center.Settings.GetCustomizationItem(category, type, uid)!;
        var entries = center.State.wardrobe![(int)category][type];
        if (!entries.TryGetValue(uid, out var entry))
        {
            entry = NewEntry(item);
            entries[uid] = entry;
        }

        entry[Balance] += addable;
        center.Host.ReportTask(TaskCategoryType.Action, DailyTask.ActionType.Collect, DailyTask.ObjectiveType.Cards, addable,
            item.rarity, TourEnum.NONE);

        if (entry[Lock] < 0 && entry[Balance] - item.cards >= 0)
        {
            entry[Lock] = New;
            Add(center, category, type, uid, -item.cards);
            return;
        }

        entry[Upgrade] = UpgradeFlag(item, entry);
        center.Host.RefreshBadge(EquipReminders.Equip((int)category, type));
        foreach (var group in UpgradeGroups)
            center.Host.RefreshBadge(group, silent: true);
        center.Host.AnnounceBadge(ReminderGroupEnum.UPGRADES);
    }

    /// <summary>A new entry: the item's first level, minus the cards of its first step, locked.</summary>
    public static int[] NewEntry(UpgradeableCustomizationItem item) =>
        [item.minLevel, -(item.upgrades.Count > 0 ? item.upgrades[0].cards : 0), Locked, NotReady];

    /// <summary>Ready when the balance covers the next step; never while locked or at the highest level.</summary>
    public static int UpgradeFlag(UpgradeableCustomizationItem item, int[] entry)
    {
        if (entry[Lock] < 0)
            return NotReady;
        var next = entry[Level] - item.minLevel + 1;
        return next < item.upgrades.Count && entry[Balance] >= item.upgrades[next].cards ? Ready : NotReady;
    }

    private static readonly ReminderGroupEnum[] UpgradeGroups =
    [
        ReminderGroupEnum.RACKET_FRAME_UPGRADE, ReminderGroupEnum.RACKET_STRING_UPGRADE, ReminderGroupEnum.RACKET_DAMPENER_UPGRADE,
        ReminderGroupEnum.RACKET_GRIP_UPGRADE, ReminderGroupEnum.APPAREL_HEADBAND_UPGRADE, ReminderGroupEnum.APPAREL_TSHIRT_UPGRADE,
        ReminderGroupEnum.APPAREL_ARMBAND_UPGRADE, ReminderGroupEnum.APPAREL_SHORTS_UPGRADE, ReminderGroupEnum.APPAREL_SOCKS_UPGRADE,
        ReminderGroupEnum.APPAREL_SHOES_UPGRADE,
    ];
}

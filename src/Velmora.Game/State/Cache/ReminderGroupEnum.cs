namespace Velmora.Game.State.Cache;

/// <summary>The badge groups; each <c>_UPGRADE</c> member follows its plain member.</summary>
public enum ReminderGroupEnum
{
    SHOP = 0,
    CAREER = 1,
    PLAYER = 2,
    UPGRADES = 3,
    COACHES = 4,
    SPONSORS = 5,
    TROPHIES = 6,
    CLAIMABLE_LOOTBAGS = 7,
    WARDROBE_RACKET = 8,
    WARDROBE_RACKET_UPGRADE = 9,
    WARDROBE_APPAREL = 10,
    WARDROBE_APPAREL_UPGRADE = 11,
    RACKET_FRAME = 12,
    RACKET_FRAME_UPGRADE = 13,
    RACKET_STRING = 14,
    RACKET_STRING_UPGRADE = 15,
    RACKET_DAMPENER = 16,
    RACKET_DAMPENER_UPGRADE = 17,
    RACKET_GRIP = 18,
    RACKET_GRIP_UPGRADE = 19,
    APPAREL_HEADBAND = 20,
    APPAREL_HEADBAND_UPGRADE = 21,
    APPAREL_TSHIRT = 22,
    APPAREL_TSHIRT_UPGRADE = 23,
    APPAREL_ARMBAND = 24,
    APPAREL_ARMBAND_UPGRADE = 25,
    APPAREL_SHORTS = 26,
    APPAREL_SHORTS_UPGRADE = 27,
    APPAREL_SOCKS = 28,
    APPAREL_SOCKS_UPGRADE = 29,
    APPAREL_SHOES = 30,
    APPAREL_SHOES_UPGRADE = 31,
    PLAYER_OFFERS = 32,
    CLAIMABLE_UPGRADES = 33,
    RENEWABLE_COACH = 34,
    AVAILABLE_SPONSORS = 35,
    CLAIMABLE_SPONSOR_REWARDS = 36,
    FREE_LOOTBAG = 37,
    BULLSEYE = 38,
    CLAIMABLE_DAILY_TASKS = 39,
    DAILY_TASKS_ACTION = 40,
    DAILY_TASKS_SPEND = 41,
    DAILY_TASKS_WIN = 42,
    OPENABLE_LOOTBAGS = 43,
}

/// <summary>The wardrobe badge group of each equipment slot.</summary>
public static class EquipReminders
{
    private static readonly ReminderGroupEnum[][] Plain =
    [
        [ReminderGroupEnum.RACKET_FRAME, ReminderGroupEnum.RACKET_STRING, ReminderGroupEnum.RACKET_DAMPENER, ReminderGroupEnum.RACKET_GRIP],
        [
            ReminderGroupEnum.APPAREL_HEADBAND, ReminderGroupEnum.APPAREL_TSHIRT, ReminderGroupEnum.APPAREL_ARMBAND,
            ReminderGroupEnum.APPAREL_SHORTS, ReminderGroupEnum.APPAREL_SOCKS, ReminderGroupEnum.APPAREL_SHOES,
        ],
    ];

    /// <summary>The group of new items in that category and type.</summary>
    public static ReminderGroupEnum Equip(int category, int type) => Plain[category][type];

    /// <summary>The group of items in that category and type that can be upgraded.</summary>
    public static ReminderGroupEnum Upgrade(int category, int type) => Plain[category][type] + 1;
}

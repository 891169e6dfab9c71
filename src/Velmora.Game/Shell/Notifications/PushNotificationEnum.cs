namespace Velmora.Game.Shell.Notifications;

/// <summary>The reminders; the lower-cased name is the reminder's id and the name itself keys its texts.</summary>
public enum PushNotificationEnum
{
    SpecialOfferReset = 0,
    LastStart48Hours = 1,
    LootbagOpeningFinished = 2,
    UpgradeFinished = 3,
    ConditionFull = 4,
    ClaimDailyTask = 5,
    OpeningSlotEmpty = 6,
    FreeBagAvailable = 7,
}

using Velmora.Engine;
using Velmora.Engine.Scenes;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Persistence;
using Velmora.Game.State.Remote;

namespace Velmora.Game.State.Cache;

/// <summary>Owns what a run keeps and never saves, and counts the badges again whenever the state they follow changes.</summary>
public sealed class CacheController : Node
{
    public const string SaleIdKey = "sale_id";

    private readonly DataController data;
    private readonly RemoteController remote;
    private BadgeTree? badges;

    public CacheController(DataController data, RemoteController remote)
    {
        this.data = data;
        this.remote = remote;
        Device = new DeviceReminders(Stage.Preferences);
        CleanUp();
    }

    /// <summary>A badge group was counted again; every bubble of that group or above it asks for its count.</summary>
    public static GameEvent<ReminderGroupEnum> ReminderGroupRefreshed { get; } = new();

    /// <summary>The last new item of the run was seen; the uid is the item the player screen's carousel should land on.</summary>
    public static GameEvent<string> OnScrollerRefresh { get; } = new();

    public CacheCenter Center { get; private set; } = new();

    public DeviceReminders Device { get; }

    /// <summary>The new items of the slot the wardrobe shows, in this run, that still carry their new flag.</summary>
    public readonly List<CustomizationItem> equipActiveNotifications = [];

    /// <summary>A restart: an empty cache, no badge counted until the next start-up.</summary>
    public void CleanUp()
    {
        Center = new CacheCenter();
        badges = null;
        equipActiveNotifications.Clear();
    }

    /// <summary>At start-up, once the save is loaded: the first-start flag, the sale seen, and every badge counted.</summary>
    public void Initialize()
    {
        Center.SetFirstStart(!data.Center.State.IsPassedOnboarding(OnboardingEnum.GAMEPLAY));
        SetProductsSale();
        badges = new BadgeTree(Center, data.Center, ReminderGroupRefreshed.Raise);
        badges.SetReminderGroups();
    }

    /// <summary>A new sale id forgets the products of the last sale.</summary>
    public void SetProductsSale()
    {
        var saleId = remote.Center.GetString(SaleIdKey);
        if (saleId != Device.ReminderSaleId)
            Device.SetReminderSaleId(saleId);
    }

    /// <summary>Counts a badge group again from the state; before start-up has counted them all, there is nothing to count.</summary>
    public void RefreshIdentifierBasedReminder(ReminderGroupEnum group, bool silent) =>
        badges?.RefreshIdentifierBasedReminder(group, silent);

    /// <summary>Tells the bubbles of a group to ask again, without counting it.</summary>
    public static void RefreshUpgradeBasedReminder(ReminderGroupEnum group) => ReminderGroupRefreshed.Raise(group);

    public List<string> GetReminderIdentifiers(ReminderGroupEnum group) => badges?.GetReminderIdentifiers(group) ?? [];

    /// <summary>An item's new flag was cleared: its notice goes, and once none is left the player screen refreshes its carousel.</summary>
    public void ClearEquipNotice(string equipUid)
    {
        var index = equipActiveNotifications.FindIndex(item => item.uid == equipUid);
        if (index >= 0)
            equipActiveNotifications.RemoveAt(index);
        if (equipActiveNotifications.Count == 0)
            OnScrollerRefresh.Raise(equipUid);
    }
}

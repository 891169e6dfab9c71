using Velmora.Engine;
using Velmora.Game.State.Catalogue;

namespace Velmora.Game.Development.Equipment;

/// <summary>The slot and item a screen opens at, written before its scene loads and used once.</summary>
public sealed class EquipTargets
{
    private readonly GameLocal<(CustomizationEnum Category, int Type, string? Uid)> target = new((CustomizationEnum.APPAREL, 0, (string?)null));

    /// <summary>The home screen's target; the carousels write its slot on both screens, so it opens where the upgrades screen was.</summary>
    public static EquipTargets Player { get; } = new();

    public static EquipTargets Upgrades { get; } = new();

    private static readonly GameLocal<bool> NotificationList = new(false);

    /// <summary>The home screen's carousel shows the notification list.</summary>
    public static bool PlayerNotificationListActive
    {
        get => NotificationList.Value;
        set => NotificationList.Value = value;
    }

    public CustomizationEnum TargetCustomizationCategory
    {
        get => target.Value.Category;
        set => target.Value = target.Value with { Category = value };
    }

    public int TargetCustomizationType
    {
        get => target.Value.Type;
        set => target.Value = target.Value with { Type = value };
    }

    /// <summary>The item to focus; blank means the slot's equipped item.</summary>
    public string? TargetCustomizationUid
    {
        get => target.Value.Uid;
        set => target.Value = target.Value with { Uid = value };
    }

    public void SetTarget(CustomizationEnum category, int type, string? uid) => target.Value = (category, type, uid);

    public void CleanUp() => target.Value = (CustomizationEnum.APPAREL, 0, null);
}

using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Cache;
using Velmora.Game.UI.Badges;

namespace Velmora.Game.Shop.Common;

/// <summary>Where the badges of these screens read their counts: the hub's badge groups.</summary>
internal sealed class ShopBadges : IBadgeSource
{
    public static ShopBadges Shared { get; } = new();

    public SceneEnum CurrentScene => ShopHub.Game.Scene.GetCurrentScene();

    public int GetReminderGroupValue(ReminderGroupEnum group, string identifier)
    {
        var identifiers = ShopHub.Game.Cache.GetReminderIdentifiers(group);
        return string.IsNullOrEmpty(identifier) ? identifiers.Count : identifiers.Contains(identifier) ? 1 : 0;
    }

    public bool HasReminderGroupRelation(ReminderGroupEnum group, ReminderGroupEnum other) => group == other;

    /// <summary>Counts a group again and lets its bubbles know.</summary>
    public static void Refresh(ReminderGroupEnum group) => ShopHub.Game.Cache.RefreshIdentifierBasedReminder(group, false);
}

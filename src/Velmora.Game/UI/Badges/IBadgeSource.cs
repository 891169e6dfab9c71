using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Cache;

namespace Velmora.Game.UI.Badges;

/// <summary>Where a badge bubble reads its count: the run's badge groups and the scene shown.</summary>
public interface IBadgeSource
{
    SceneEnum CurrentScene { get; }

    /// <summary>The whole group's count for a blank identifier, else 1 or 0 for that identifier.</summary>
    int GetReminderGroupValue(ReminderGroupEnum group, string identifier);

    /// <summary>Whether a group is the other or reaches it through the badge tree.</summary>
    bool HasReminderGroupRelation(ReminderGroupEnum group, ReminderGroupEnum other);
}

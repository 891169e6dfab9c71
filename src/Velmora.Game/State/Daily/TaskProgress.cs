using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Tasks;
using Velmora.Game.State.Records;
using Velmora.Game.State.Rules;

namespace Velmora.Game.State.Daily;

/// <summary>Progress of the three daily tasks. Each report answers whether the state changed, so the caller saves.</summary>
public static class TaskProgress
{
    /// <summary>Progress of a counted task; nothing while a tutorial runs.</summary>
    /// <remarks>NONE reported matches any rarity or tour; a task asking for ANY accepts every report.</remarks>
    public static bool Report(DataCenter center, bool tutorialActive, TaskCategoryType category, DailyTask.ActionType action,
        DailyTask.ObjectiveType objective, int value, RarityEnum rarity, TourEnum tour)
    {
        if (tutorialActive || Slot(center, category) is not { } slot)
            return false;
        var task = center.Settings.GetActiveTask((int)category, slot.id);
        if (task.actionType != action || task.objectiveType != objective)
            return false;
        if (rarity != task.collectRarity && rarity != RarityEnum.NONE && task.collectRarity != RarityEnum.ANY)
            return false;
        if (tour != task.tourEnum && tour != TourEnum.NONE && task.tourEnum != TourEnum.ANY)
            return false;
        if (task.isIncremental)
            value += slot.progress;
        else if (task.isSingle && value + slot.progress < task.progressToUnlock)
            return false;
        Apply(center, category, slot, task, value);
        return true;
    }

    /// <summary>Progress of a one-off event; counts during the tutorial too.</summary>
    public static bool ReportSingle(DataCenter center, TaskCategoryType category, DailyTask.SingleKey key, int value)
    {
        if (Slot(center, category) is not { } slot)
            return false;
        var task = center.Settings.GetActiveTask((int)category, slot.id);
        if (!task.isSingle || task.singleKey != key)
            return false;
        if (task.isIncremental)
            value += slot.progress;
        Apply(center, category, slot, task, value);
        return true;
    }

    /// <summary>The badge group of a task category.</summary>
    public static ReminderGroupEnum GetRemidnerType(TaskCategoryType category) => category switch
    {
        TaskCategoryType.Spend => ReminderGroupEnum.DAILY_TASKS_SPEND,
        TaskCategoryType.Action => ReminderGroupEnum.DAILY_TASKS_ACTION,
        _ => ReminderGroupEnum.DAILY_TASKS_WIN,
    };

    private static DataFormula.ActiveTasks? Slot(DataCenter center, TaskCategoryType category) =>
        center.State.activeDailyTasks?[(int)category] is { isActive: true } slot ? slot : null;

    private static void Apply(DataCenter center, TaskCategoryType category, DataFormula.ActiveTasks slot, DailyTask task, int value)
    {
        slot.progress = value;
        if (value < task.progressToUnlock)
            return;

        // Once unlocked a task stays unlocked, even when later reports take progress away.
        slot.isUnlocked = true;
        center.Host.RefreshBadge(GetRemidnerType(category));
    }
}

/*
 * Describes the tasks as plain data, grouped into categories. Filters that a task leaves out keep
 * a neutral default, so an entry states only the conditions it needs.
 */
using Velmora.Game.State.Catalogue.Tasks;

namespace Velmora.Game.State.Catalogue.Loading;

/// <summary>tasks.json: the three task categories in slot order.</summary>
internal sealed class TasksJson
{
    public required List<TaskCategoryJson> Categories { get; set; }
}

internal sealed class TaskCategoryJson
{
    public required string Id { get; set; }
    public required TaskCategoryType Category { get; set; }
    /// <summary>
    /// MasterSettings.GetActiveTask reads a task by its index in the category, so reordering
    /// changes which task an index means.
    /// </summary>
    public required List<TaskJson> Tasks { get; set; }
}

internal sealed class TaskJson
{
    public required string Id { get; set; }
    public required string Title { get; set; }
    public required int GoldReward { get; set; }
    public required int ProgressToUnlock { get; set; }
    /// <summary>
    /// Repeats the category of the enclosing group; the two are not compared here.
    /// </summary>
    public required TaskCategoryType TaskCategoryType { get; set; }
    public RarityEnum CollectRarity { get; set; } = RarityEnum.ANY;
    public required DailyTask.ActionType ActionType { get; set; }
    public required DailyTask.ObjectiveType ObjectiveType { get; set; }
    public TourEnum TourEnum { get; set; } = TourEnum.NONE;
    public DailyTask.SingleKey SingleKey { get; set; }
    public bool IsIncremental { get; set; }
    public bool IsSingle { get; set; }

    /// <summary>Set on tasks about bags.</summary>
    public BagTask.ObtainType? Obtain { get; set; }
}

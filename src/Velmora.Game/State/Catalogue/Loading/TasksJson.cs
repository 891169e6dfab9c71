using Velmora.Game.State.Catalogue.Tasks;

namespace Velmora.Game.State.Catalogue.Loading;

/// <summary>tasks.json: the three task categories in slot order.</summary>
internal sealed class TasksJson
{
    public required List<TaskCategoryJson> Categories { get; init; }
}

internal sealed class TaskCategoryJson
{
    public required string Id { get; init; }
    public required TaskCategoryType Category { get; init; }
    public required List<TaskJson> Tasks { get; init; }
}

internal sealed class TaskJson
{
    public required string Id { get; init; }
    public required string Title { get; init; }
    public required int GoldReward { get; init; }
    public required int ProgressToUnlock { get; init; }
    public required TaskCategoryType TaskCategoryType { get; init; }
    public RarityEnum CollectRarity { get; init; } = RarityEnum.ANY;
    public required DailyTask.ActionType ActionType { get; init; }
    public required DailyTask.ObjectiveType ObjectiveType { get; init; }
    public TourEnum TourEnum { get; init; } = TourEnum.NONE;
    public DailyTask.SingleKey SingleKey { get; init; }
    public bool IsIncremental { get; init; }
    public bool IsSingle { get; init; }

    /// <summary>Set on tasks about bags.</summary>
    public BagTask.ObtainType? Obtain { get; init; }
}

namespace Velmora.Game.State.Catalogue.Tasks;

/// <summary>A daily task: what the player must do, how often, and the coins it pays.</summary>
public class DailyTask
{
    /// <summary>What the player does.</summary>
    public enum ActionType
    {
        Purchase,
        SpeedUp,
        Spend,
        Upgrade,
        Use,
        Enter,
        Collect,
        Open,
        Equip,
        Win,
        Complete,
    }

    /// <summary>What the action is done to.</summary>
    public enum ObjectiveType
    {
        Booster,
        CoinPack,
        ConditionPack,
        DailyDeal,
        GemPack,
        Bag,
        Cards,
        Upgrade,
        Trophies,
        Coins,
        Gems,
        Tour,
        Overall,
        Match,
        None,
    }

    /// <summary>A one-off event that a task may wait for.</summary>
    public enum SingleKey
    {
        None,
        UseRetry,
        DominateMatch,
        MakeTrophiesRecord,
    }

    public string id = "";

    /// <summary>The text key of the task's title.</summary>
    public string title = "";

    /// <summary>Coins paid when claimed.</summary>
    public int goldReward;

    public int progressToUnlock;

    public TaskCategoryType taskCategoryType;

    public RarityEnum collectRarity;

    public ActionType actionType;

    public ObjectiveType objectiveType;

    public TourEnum tourEnum = TourEnum.NONE;

    public SingleKey singleKey;

    public bool isIncremental;

    public bool isSingle;
}

/// <summary>A task about bags, bought or opened.</summary>
public sealed class BagTask : DailyTask
{
    /// <summary>How the bag is come by.</summary>
    public enum ObtainType
    {
        Purchase,
        Open,
    }

    public ObtainType type;
}

/// <summary>The tasks that one daily slot draws from.</summary>
public sealed class TaskCategory
{
    public string id = "";

    public TaskCategoryType categoryCategoryType;

    public DailyTask[] tasksInCategory = [];
}

/*
 * Checks the daily-task groups in the settings and adds a problem for each rule they break.
 * CheckTasks tests the list of categories and each category as a whole, then hands its tasks to
 * CheckTask one at a time. CheckTask tests the fields against each other and asks Reported whether
 * the task's combination of type, action, objective and single key could make progress. Problems
 * go through Fail into the shared list, so one bad task does not hide the next.
 */
using Velmora.Game.State.Catalogue.Tasks;
using static Velmora.Game.State.Catalogue.Tasks.DailyTask;

namespace Velmora.Game.State.Catalogue.Checks;

/// <summary>Daily tasks: only what the game reports can ever be done.</summary>
internal sealed partial class CatalogueCheck
{
    private void CheckTasks()
    {
        var categories = settings.groupDailyTask;
        // A wrong count does not end the check: the loop below still looks at whatever categories
        // exist.
        if (categories.Count != 3)
            Fail(settings, "tasks", $"has {categories.Count} categories, not Win, Spend and Action");
        for (var i = 0; i < categories.Count; i++)
        {
            var category = categories[i];
            var entry = $"category '{category.id}'";
            // The position must equal the enum value: Win at 0, Spend at 1, Action at 2. Two
            // swapped categories therefore give two problems.
            if ((int)category.categoryCategoryType != i)
                Fail(category, entry, $"{category.categoryCategoryType} stands at position {i}; the order is Win, Spend, Action");

            // A re-roll avoids the task just shown, which needs a second one.
            if (category.tasksInCategory.Length < 2)
                Fail(category, entry, "needs two tasks or more");
            // Ids are compared within one category, so the same id in two categories passes here.
            if (category.tasksInCategory.Select(task => task.id).Distinct().Count() != category.tasksInCategory.Length)
                Fail(category, entry, "two tasks share an id");
            foreach (var task in category.tasksInCategory)
                CheckTask(category, task);
        }
    }

    private void CheckTask(TaskCategory category, DailyTask task)
    {
        var entry = $"task '{task.id}'";
        // Reported judges the task by its own type, not its category's, so a mismatch has to be
        // caught separately.
        if (task.taskCategoryType != category.categoryCategoryType)
            Fail(category, entry, $"is a {task.taskCategoryType} task in the {category.categoryCategoryType} category");
        if (task.goldReward <= 0 || task.progressToUnlock < 1 || string.IsNullOrWhiteSpace(task.title))
            Fail(category, entry, "needs a title, a goal of 1 or more and a coin reward");
        if (Reported(task) is { } problem)
            Fail(category, entry, problem);

        // A single key other than None marks a task that one event completes, and the next two
        // tests keep isSingle in step with it in both directions.
        var single = task.singleKey != SingleKey.None;
        if (single && (!task.isSingle || task.progressToUnlock != 1 || task.objectiveType != ObjectiveType.None))
            Fail(category, entry, "a one-off task is isSingle, has the objective None and a goal of 1");
        if (!single && task.isSingle)
            Fail(category, entry, "isSingle is set on a task that waits for no one-off event");

        // Win Overall reports the gap itself, so it never adds up.
        var counts = task.progressToUnlock > 1 && !(task.actionType == ActionType.Win && task.objectiveType == ObjectiveType.Overall);
        // A Match task with a goal of 5 needs five reports and must add them up; an Overall task
        // with a goal of 5 needs a gap of 5 in one match and is exempt.
        if (counts && !task.isIncremental)
            Fail(category, entry, $"counts to {task.progressToUnlock}, so it must be isIncremental");
        if (task.actionType == ActionType.Win && task.objectiveType == ObjectiveType.Overall && task.isIncremental)
            Fail(category, entry, "Win Overall reports the overall gap of one match and must not add up");
        // One tour with a costRetry of 1 or more is enough; with 0 on all of them the task could
        // not be completed.
        if (task.singleKey == SingleKey.UseRetry && !AllTours().Any(tour => tour.costRetry >= 1))
            Fail(category, entry, "UseRetry waits for a retry, but no tour asks condition for one");
    }

    /// <summary>Why the game would never report progress for the task, or nothing when it would.</summary>
    private static string? Reported(DailyTask task)
    {
        var (action, objective) = (task.actionType, task.objectiveType);
        // BASIC to LEGENDARY are 0 to 4 and ANY is 6, so NONE, at 5, is the named rarity that
        // fails. Inserting a rarity into the enum can shift this range.
        var anyRarity = task.collectRarity is RarityEnum.ANY or <= RarityEnum.LEGENDARY;
        var anyTour = task.tourEnum is not TourEnum.NONE;
        // Arms are tried from the top, so Win with Complete gets its own message even when the key
        // is DominateMatch. A purchase of a Bag with rarity EPIC gives null, and with NONE gives a
        // problem. Whatever no arm lists ends in the last one, so a newly reported combination
        // needs an arm here before content can use it.
        return (task.taskCategoryType, action, objective, task.singleKey) switch
        {
            (TaskCategoryType.Win, ActionType.Win, ObjectiveType.Match or ObjectiveType.Overall, SingleKey.None) => null,
            (TaskCategoryType.Win, ActionType.Win, ObjectiveType.Tour, SingleKey.None) => anyTour ? null : "names the tour NONE, which no win reports",
            (TaskCategoryType.Win, ActionType.Complete, _, _) => "Complete Tour is reported on a loss only",
            (TaskCategoryType.Win, _, ObjectiveType.None, SingleKey.DominateMatch) => null,
            (TaskCategoryType.Spend, ActionType.Purchase, ObjectiveType.Booster or ObjectiveType.GemPack, SingleKey.None) => null,
            (TaskCategoryType.Spend, ActionType.Purchase, ObjectiveType.Bag, SingleKey.None) => anyRarity ? null : "names no rarity",
            (TaskCategoryType.Action, ActionType.Enter, ObjectiveType.Tour, SingleKey.None) => anyTour ? null : "names the tour NONE, which no entry reports",
            (TaskCategoryType.Action, ActionType.Collect, ObjectiveType.Cards, SingleKey.None) => anyRarity ? null : "names no rarity",

            // A bag is reported twice, once without its rarity: NONE counts it once, ANY twice.
            (TaskCategoryType.Action, ActionType.Collect, ObjectiveType.Bag, SingleKey.None) =>
                task.collectRarity is RarityEnum.NONE or RarityEnum.ANY ? null : "counts bags of NONE (once each) or ANY (twice each)",
            (TaskCategoryType.Action, ActionType.Open, ObjectiveType.Bag, SingleKey.None) => null,
            (TaskCategoryType.Action, _, ObjectiveType.None, SingleKey.UseRetry) => null,
            _ => $"{task.taskCategoryType} {action} {objective} {task.singleKey} is never reported",
        };
    }
}

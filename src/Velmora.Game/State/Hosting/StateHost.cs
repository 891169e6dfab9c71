/*
 * Passes the rules' requests on to the controllers, the shell, a static event or the log, holding
 * no state of its own. StateControllers makes it before the controllers, so each call looks them
 * up afresh; Data, Cache and HeadsUp are still null while the first DataCenter is built.
 */
using Microsoft.Extensions.Logging;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Tasks;
using Velmora.Game.State.Rules;

namespace Velmora.Game.State.Hosting;

/// <summary>Where the rules' requests land in the running game: saves, badges, the top bar, countdowns, tasks and faults.</summary>
internal sealed class StateHost(StateControllers controllers, IStateShell shell, ILogger log) : IStateHost
{
    public bool TestersMode => controllers.Remote.isDeveloper;

    /// <summary>
    /// Passed over until the state is loaded, and put off while a hold is open.
    /// </summary>
    public void SaveState(bool synchronize) => controllers.Data.SaveState(synchronize);

    public void RefreshBadge(ReminderGroupEnum group, bool silent = false) =>
        controllers.Cache.RefreshIdentifierBasedReminder(group, silent);

    public void AnnounceBadge(ReminderGroupEnum group) => CacheController.RefreshUpgradeBasedReminder(group);

    public void TopBarUpdated(TopBarChange change) => DataCenter.TopBarDataUpdated.Raise(change);

    public void EquipNoticeCleared(CustomizationEnum category, int type, string equipUid) => controllers.Cache.ClearEquipNotice(equipUid);

    public void RegisterConditionTimer() => controllers.HeadsUp.RegisterConditionTimer(init: false);

    public void RegisterBullseyeTimer() => controllers.HeadsUp.RegisterBullseyeTimer();

    /// <summary>
    /// The tutorial flag is read at each report; progress that changed is saved locally.
    /// </summary>
    public void ReportTask(TaskCategoryType category, DailyTask.ActionType action, DailyTask.ObjectiveType objective, int value,
        RarityEnum rarity, TourEnum tour) =>
        controllers.Data.ReportTaskV2(shell.TutorialActive, category, action, objective, value, rarity, tour);

    public void MatchFinished() => shell.MatchFinished();

    public void BrokenSaveMended() => shell.BrokenSaveMended();

    /// <summary>
    /// The exception is never thrown, so it carries the message but no stack trace.
    /// </summary>
    public void ReportFault(string message, bool fatal) =>
        shell.ReportException(new InvalidOperationException(message), silent: false, fatal);

    /// <summary>
    /// The fixed template keeps braces in the message from being read as placeholders.
    /// </summary>
    public void LogError(string message) => log.LogError("{Message}", message);
}

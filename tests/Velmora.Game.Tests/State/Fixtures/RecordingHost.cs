/*
 * Takes the calls that the rules and the timed events make on their surroundings and keeps them in
 * lists, counters and maps for tests to assert on. Calls to restart a countdown are passed on to
 * the real TimedEvents, so the condition and bullseye timers behave as in play. That link is set
 * only after construction, because TimedEvents itself needs this host first. Callbacks with empty
 * bodies are accepted and leave no trace.
 */
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Tasks;
using Velmora.Game.State.Rules;
using Velmora.Game.State.Timers;

namespace Velmora.Game.Tests.State.Fixtures;

/// <summary>Stands in for the game around the rules and writes down what they asked of it.</summary>
internal sealed class RecordingHost : IStateHost, ITimedEventSink
{
    public bool TestersMode { get; set; }

    public int Saves { get; private set; }

    public List<ReminderGroupEnum> Badges { get; } = [];

    public List<TopBarChange> TopBar { get; } = [];

    public List<(int Value, RarityEnum Rarity)> CardReports { get; } = [];

    public List<string> Faults { get; } = [];

    public List<string> Errors { get; } = [];

    public List<(TimerKind Kind, int Slot)> Completions { get; } = [];

    /// <summary>
    /// Holds one moment per kind, whatever the slot: a later notice of the same kind replaces the
    /// earlier one.
    /// </summary>
    public Dictionary<TimerKind, DateTime> Notices { get; } = [];

    /// <summary>
    /// A test adds a kind here to act as if its screen were open, which changes the answer of
    /// ScreenHandles.
    /// </summary>
    public HashSet<TimerKind> OpenScreens { get; } = [];

    public int BrokenSaves { get; private set; }

    /// <summary>The timed events that a change of condition restarts, once they exist.</summary>
    public TimedEvents? Timed { get; set; }

    public void SaveState(bool synchronize) => Saves++;

    public void RefreshBadge(ReminderGroupEnum group, bool silent = false)
    {
        // A silent refresh is left out, so Badges lists only what would be shown to the player.
        if (!silent)
            Badges.Add(group);
    }

    public void AnnounceBadge(ReminderGroupEnum group) => Badges.Add(group);

    public void TopBarUpdated(TopBarChange change) => TopBar.Add(change);

    public void EquipNoticeCleared(CustomizationEnum category, int type, string equipUid)
    {
    }

    /// <summary>
    /// Does nothing while Timed is null, as when the first state is set before the timed events
    /// exist.
    /// </summary>
    public void RegisterConditionTimer() => Timed?.RegisterConditionTimer(init: false);

    public void RegisterBullseyeTimer() => Timed?.RegisterBullseyeTimer();

    public void ReportTask(TaskCategoryType category, DailyTask.ActionType action, DailyTask.ObjectiveType objective, int value,
        RarityEnum rarity, TourEnum tour)
    {
        // Only card objectives are kept; reports for other objectives are dropped, so a test
        // cannot find them here.
        if (objective == DailyTask.ObjectiveType.Cards)
            CardReports.Add((value, rarity));
    }

    public void MatchFinished()
    {
    }

    public void BrokenSaveMended() => BrokenSaves++;

    public void ReportFault(string message, bool fatal) => Faults.Add(message);

    public void LogError(string message) => Errors.Add(message);

    public void Updated(TimerKind kind, TimeSpan timeLeft, int slot)
    {
    }

    public void Completed(TimerKind kind, int slot) => Completions.Add((kind, slot));

    public bool ScreenHandles(TimerKind kind) => OpenScreens.Contains(kind);

    public void ScheduleNotice(TimerKind kind, DateTime moment, int slot) => Notices[kind] = moment;

    /// <summary>
    /// Removes the kind's notice even if it was scheduled for another slot; an absent kind is
    /// ignored.
    /// </summary>
    public void CancelNotice(TimerKind kind, int slot) => Notices.Remove(kind);
}

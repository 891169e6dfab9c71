using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Tasks;

namespace Velmora.Game.State.Rules;

/// <summary>What the rules ask of the rest of the game: saving, badges, timers, tasks and notices.</summary>
/// <remarks>The rules never reach past this, so they run and test without an engine.</remarks>
public interface IStateHost
{
    /// <summary>Testers' mode keeps condition full.</summary>
    bool TestersMode { get; }

    /// <summary>Writes the state; <paramref name="synchronize"/> also sends it to the cloud.</summary>
    void SaveState(bool synchronize);

    /// <summary>Recomputes a badge group from the state; a silent refresh tells no bubble.</summary>
    void RefreshBadge(ReminderGroupEnum group, bool silent = false);

    /// <summary>Tells the bubbles of a group without recomputing it.</summary>
    void AnnounceBadge(ReminderGroupEnum group);

    /// <summary>The top bar's numbers changed.</summary>
    void TopBarUpdated(TopBarChange change);

    /// <summary>An item's new flag was cleared; the wardrobe forgets its notice.</summary>
    void EquipNoticeCleared(CustomizationEnum category, int type, string equipUid);

    void RegisterConditionTimer();

    void RegisterBullseyeTimer();

    void ReportTask(TaskCategoryType category, DailyTask.ActionType action, DailyTask.ObjectiveType objective, int value,
        RarityEnum rarity, TourEnum tour);

    void MatchFinished();

    /// <summary>A saved round had lost its opponent and was mended; sent once a run.</summary>
    void BrokenSaveMended();

    /// <summary>A rule failed; a fatal failure asks for a restart.</summary>
    void ReportFault(string message, bool fatal);

    void LogError(string message);
}

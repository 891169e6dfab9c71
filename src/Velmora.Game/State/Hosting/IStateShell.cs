using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Timers;

namespace Velmora.Game.State.Hosting;

/// <summary>What the state's controllers ask of the shell around them: scenes, the tutorial, notifications and analytics.</summary>
public interface IStateShell : IFaultReport
{
    SceneEnum CurrentScene { get; }

    /// <summary>True while an onboarding runs; task progress is then not counted.</summary>
    bool TutorialActive { get; }

    /// <summary>Loads a screen, activation allowed.</summary>
    void LoadScene(SceneEnum scene);

    /// <summary>The notification that announces a countdown's end, at that moment moved into the daytime hours.</summary>
    void ScheduleNotice(TimerKind kind, DateTime moment, int slot);

    void CancelNotice(TimerKind kind, int slot);

    /// <summary>A career match was booked: the analytics event of a finished match.</summary>
    void MatchFinished();

    /// <summary>A saved round had lost its opponent and was mended: the analytics event of a broken save.</summary>
    void BrokenSaveMended();
}

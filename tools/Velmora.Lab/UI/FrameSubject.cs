/*
 * Builds one picture from a fresh FrameLabShell and a ViewController on the context's stage, then
 * lets the subject's open action put a dialog or tooltip on top. The order in Build matters: the
 * scenes are added, a scene is announced, the bars are instantiated and resolved, and only then
 * does open run. Timed waits separate these steps from the returned frame.
 */
using Velmora.Desktop.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.UI.Root;
using Velmora.Lab.Shots;

namespace Velmora.Lab.UI;

/// <summary>The frame over the menus' backdrop: both bars, and whatever a subject opens on top of them.</summary>
internal sealed class FrameSubject(string name, Action<ViewController>? open = null) : IShotSubject
{
    /// <summary>The bars alone, and each error dialog over them.</summary>
    public static IReadOnlyList<IShotSubject> All { get; } =
    [
        new FrameSubject("Bars"),
        new FrameSubject("ErrorModal", view => view.ToggleErrorModal(true)),
        new FrameSubject("ErrorFatalModal", view => view.ToggleErrorFatalModal(true)),
        new FrameSubject("ErrorAuthModal", view => view.ToggleErrorAuthModal(true, false)),
        new FrameSubject("ErrorConnectionModal", view => view.ToggleErrorConnectionModal(true)),
        new FrameSubject("OverallTooltip", view => view.ShowTooltipUnder(view.TopBar!.Overall, new LabTooltips(), tooltip => tooltip.ActivateOverall(), Velmora.Game.UI.Root.HubFrame.OverallSize)),
        new FrameSubject("ConditionTooltip", view => view.ShowTooltipUnder(view.TopBar!.Condition, new LabTooltips(), tooltip => tooltip.ActivateCondition(), Velmora.Game.UI.Root.HubFrame.ConditionSize)),
    ];

    /// <summary>A player part-way through a refill, with an equipped item in every slot.</summary>
    private sealed class LabTooltips : Velmora.Game.UI.Panels.ITooltipSource
    {
        public int Condition => 80;

        public int MaxConditionRefill => 100;

        public int ConditionRefillValue => 5;

        public TimeSpan TimeToNextRefill => new(0, 4, 10);

        public string OverallColor => "#6C4BE0";

        public IReadOnlyList<int> RacketTotals => [14, 9, 6, 11];

        public IReadOnlyList<int> ApparelTotals => [4, 12, 5, 8, 6, 10];
    }

    public string Name => name;

    public SubjectKind Kind => SubjectKind.Menu;

    /// <summary>
    /// Needs a stage of its own for each call, since it adds its scenes to the root and removes
    /// nothing afterwards.
    /// </summary>
    public async Task<ShotFrame> Build(ShotContext context)
    {
        var shell = new FrameLabShell();
        var stage = context.Stage;
        var hub = stage.Root.Add(new Scene("PERSISTENT"));
        var view = hub.Add(new ViewController(shell));
        var screen = stage.Root.Add(new Scene("SCREEN")).Add(new Canvas());
        screen.Add(new Backdrop()).Stretch();
        shell.SceneActivated.Raise(SceneEnum.BRAND);
        await view.InstantiatePersistentUI();
        // Comes after the awaited instantiation because it acts on the bars, as do the tooltip
        // subjects, which use view.TopBar without a null check.
        view.ResolvePersistentBars(true, true);
        await Delay.Seconds(0.6);
        // The "Bars" subject passes no action, so nothing opens and the two waits simply add up to
        // 1.4 seconds.
        open?.Invoke(view);
        // An open action returns nothing to await, so this delay is all the time an asynchronous
        // dialog gets to load and settle before the frame is handed over.
        await Delay.Seconds(0.8);
        return new ShotFrame(new WidgetLayer(stage.Widgets), context.World);
    }
}

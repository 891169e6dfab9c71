using System.Numerics;
using Velmora.Engine.Widgets;
using Velmora.Game.Shop.Common;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.HeadsUp;
using Velmora.Game.UI.Common;

namespace Velmora.Game.Shop.Parts;

/// <summary>The day's three tasks, one per kind, with the countdown to the next day, and beside them the bullseye game.</summary>
public sealed class DailyTasksCell() : ShopCell(ShopPartsEnum.DAILY_TASKS)
{
    public const float TasksWidth = 1080;

    public static readonly float Width = TasksWidth + BullseyePanel.Width + (Gap * 3.5f);

    private readonly List<TaskPanel> panels = [];
    private readonly TimerLabel taskTimer = new("NewTasksIn", format: ShopStyles.QuietTimer);

    public IReadOnlyList<TaskPanel> Panels => panels;

    public BullseyePanel Bullseye { get; private set; } = null!;

    public TimerLabel TaskTimer => taskTimer;

    public override void SetData()
    {
        taskTimer.SetDuration(ShopHub.Game.HeadsUp.GetDailyTimeLeft());
        foreach (var panel in panels)
            panel.SetContent();
        Bullseye.SetContent();
    }

    protected override void BuildContent()
    {
        var row = AddTileRow();
        var holder = row.Add(new Widget { SizeDelta = new Vector2(TasksWidth, 0) });
        var tasks = holder.Add(new Column { Spacing = Gap, Fill = Engine.Color.Clear, StretchAcross = true });
        tasks.Stretch();
        foreach (var category in Enum.GetValues<TaskCategoryType>())
            panels.Add(tasks.Add(new TaskPanel(category)));
        Bullseye = row.Add(new BullseyePanel());
        PartTimer.Place(this, taskTimer);
        Listen(HeadsUpController.DailyTimerUpdated, left => taskTimer.SetDuration(left));

        // A new day replaces the three tasks; the panels show them at once, so no old claim button is left to pay.
        Listen(HeadsUpController.DailyTimerCompleted, SetData);
    }

    /// <summary>Scrolled back into sight, the countdown reads the time again rather than wait for the next tick.</summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (GameLive)
            taskTimer.SetDuration(ShopHub.Game.HeadsUp.GetDailyTimeLeft());
    }

    private static bool GameLive => Shell.Hub.GameManager.Self is not null;
}

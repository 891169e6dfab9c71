/*
 * Adds up the player's stats for one equipment slot and hands them to six rows that compare the
 * worn item with the focused one. SetData gathers the sums from the saved state and SetStats turns
 * them into arrays and fills the rows. The slot's own item is kept out of the base sum, so that
 * either item can be added to it. The last SetData arguments are remembered, and a language change
 * or the end of the coach's time replays them through Refresh.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Development.Common;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.HeadsUp;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Development.Player;

/// <summary>The home screen's six stats with everything counted, and with a focused item that is not worn, the stats it would give.</summary>
public sealed class OverallStatsPanel : Panel
{
    /// <summary>
    /// The order has to match Values, because SetStats pairs rows with numbers by index. The icon
    /// numbers are sprite indices and follow an order of their own.
    /// </summary>
    private static readonly (string Key, int Icon)[] Rows =
        [("Stamina", 0), ("Forehand", 2), ("Backhand", 5), ("Speed", 4), ("Serve", 3), ("Volley", 1)];

    private readonly List<OverallStatRow> statRows = [];
    /// <summary>
    /// The arguments of the last SetData call; null until the first one, and Refresh then does
    /// nothing.
    /// </summary>
    private (int Category, int Type, StatsState Stats, bool HasEquipped)? cached;

    public OverallStatsPanel()
    {
        Radius = Theme.Radius.Card;
        Shadow = Theme.Shadows.Card;
        Alpha = 0;
        CoachHeader = Add(new Panel { Fill = Color.Hex(0xE7F8EF), Radius = Theme.Radius.Well });
        CoachHeader.AnchorMin = new Vector2(0, 1);
        CoachHeader.AnchorMax = Vector2.One;
        CoachHeader.Pivot = new Vector2(0.5f, 1);
        CoachHeader.OffsetMin = new Vector2(24, -64);
        CoachHeader.OffsetMax = new Vector2(-24, -16);
        var coachRow = CoachHeader.Add(new Row { Spacing = Theme.Spacing.Gap, Alignment = new Vector2(0.5f, 0.5f), StretchAcross = false });
        coachRow.Stretch();
        CoachTitle = coachRow.Add(new Label(string.Empty, Styles.Small with { Color = Theme.Colors.Gain, Weight = FontWeight.Bold, Wrap = false }));
        TimerCoach = coachRow.Add(new TimerLabel(format: Styles.Small with { Color = Theme.Colors.Ink, Wrap = false }));
        RectTable = Add(new Column { Spacing = Theme.Space(1) / 2, Fill = Color.Clear, StretchAcross = true });
        RectTable.Stretch();
        RectTable.Padding = new Insets(24, 20, 24, 20);
        foreach (var (key, icon) in Rows)
            statRows.Add(RectTable.Add(new OverallStatRow(key, icon)));
    }

    public Panel CoachHeader { get; }

    public Label CoachTitle { get; }

    public TimerLabel TimerCoach { get; }

    public Column RectTable { get; }

    public IReadOnlyList<OverallStatRow> StatRows => statRows;

    /// <summary>The table for a slot: the stats without its item, its equipped item's share, and the focused item's when not worn.</summary>
    public void SetData(int ignoreCategoryIndex, int ignoreTypeIndex, StatsState equipStats, bool hasEquipped)
    {
        cached = (ignoreCategoryIndex, ignoreTypeIndex, equipStats, hasEquipped);
        var state = DevelopmentGame.State;
        var settings = DevelopmentGame.Settings;
        var coachActive = state.IsCoachStatsActive();
        CoachHeader.Active = coachActive;
        // The coach header ends 64 units below the panel's top edge, so a padding of 76 leaves 12
        // between it and the first row.
        RectTable.Padding = new Insets(24, 20, 24, coachActive ? 76 : 20);
        // Add writes into its first argument, so the sums go into a new object; adding to
        // state.stats itself would raise the saved numbers with every call.
        var active = new StatsState(state.stats ?? new StatsState());
        Add(active, state.GetActiveLoadoutStats(settings, ignoreCategoryIndex, ignoreTypeIndex));
        var coach = state.GetActiveCoachStats(settings);
        Add(active, coach);
        // A worn item is passed as null, meaning there is nothing to compare. With a base of 40, a
        // worn share of 5 and a focused share of 8, the row shows 45 and then 48.
        SetStats(active, coach, state.GetActiveEquipStats(settings, ignoreCategoryIndex, ignoreTypeIndex), hasEquipped ? null : equipStats);
    }

    public void SetStats(StatsState activeStats, StatsState coachStats, StatsState activeEquipStats, StatsState? currentEquipStats)
    {
        // One maximum serves all the rows, so that bar lengths can be compared between stats.
        var max = GetCurrentMax(activeStats, activeEquipStats, currentEquipStats);
        var settings = DevelopmentGame.Settings;
        // The catalogue's overall colour is made for the dark bars; on this white card the values are written in ink.
        var colours = new OverallColours("#" + Theme.Colors.Ink.ToHex(), settings.GetCoachGainHexColor(), settings.GetImprovementHexColor(), settings.GetDeteriorationHexColor());
        var a = Values(activeStats);
        var c = Values(coachStats);
        var e = Values(activeEquipStats);
        var n = currentEquipStats is null ? null : Values(currentEquipStats);
        // The coach's gain is already inside a[i]; c[i] only decides the value's colour. A focused
        // item that gives 0 is still a candidate, which is why a missing one is sent as -1.
        for (var i = 0; i < statRows.Count; i++)
            statRows[i].SetData(max, a[i], c[i] > 0, e[i], n?[i] ?? -1, colours);
    }

    /// <summary>The bars' full length: the strongest stat with the better of the worn and the focused item.</summary>
    public static int GetCurrentMax(StatsState activeStats, StatsState activeEquipStats, StatsState? currentEquipStats)
    {
        var a = Values(activeStats);
        var e = Values(activeEquipStats);
        var n = currentEquipStats is null ? null : Values(currentEquipStats);
        var max = 0;
        // Bases 40 and 30 with worn shares 5 and 2 and focused shares 3 and 20 give 45 and 50, so
        // the maximum is 50.
        for (var i = 0; i < a.Length; i++)
            max = Math.Max(max, a[i] + (n is null ? e[i] : Math.Max(e[i], n[i])));
        return max;
    }

    public void Toggle(bool activate) => this.FadeInOrHide(activate);

    protected override void OnCreated()
    {
        base.OnCreated();
        CoachTitle.Text = UiText.Get("CoachBonus");
        TimerCoach.SetDuration(DevelopmentGame.HeadsUp.GetCoachTimeLeft());
        Listen(HeadsUpController.CoachTimerUpdated, TimerCoach.SetDuration);

        // The contract is cleared after the completion is announced, so the table follows a frame later.
        Listen(HeadsUpController.CoachTimerCompleted, () => After(0, Refresh));
        // Needs a current ViewController when the panel is created. The rows look up their names
        // again inside SetData, but the coach title is not touched there and is set here.
        Listen(ViewController.Current!.Shell.LanguageChanged, _ =>
        {
            CoachTitle.Text = UiText.Get("CoachBonus");
            Refresh();
        });
    }

    private void Refresh()
    {
        // Only the slot and the item are replayed; base, coach and worn stats are read afresh from
        // the state.
        if (cached is { } last)
            SetData(last.Category, last.Type, last.Stats, last.HasEquipped);
    }

    private static int[] Values(StatsState s) => [s.stamina, s.forehand, s.backhand, s.speed, s.serve, s.volley];

    private static void Add(StatsState total, StatsState more)
    {
        total.stamina += more.stamina;
        total.forehand += more.forehand;
        total.backhand += more.backhand;
        total.speed += more.speed;
        total.serve += more.serve;
        total.volley += more.volley;
    }
}

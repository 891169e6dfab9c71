/*
 * Lays the season out as a horizontal, snapping row of WeekCell columns, with the WeekSeparator
 * moving along as the row scrolls. BuildSelector turns the weeks into column data and shows them,
 * and ReloadData then snaps to the index it was given. ToggleSelector reveals the columns in turn
 * and finally sets the shared Initialized flag, which tells columns made later to fade in on their
 * own. OnLateUpdate keeps the separator's track in step with the scroll position.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Game.Career.Common;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Career.Calendar;

/// <summary>The season as a row of week columns and a season-end column, with the week separator standing before the active week.</summary>
public sealed class WeekSelector : CareerSelector<WeekCell>, ILateUpdatable
{
    public const float ColumnWidth = 655;
    public const float ColumnGap = 50;
    public const float LeftPadding = 50;

    private static readonly GameLocal<bool> initialized = new(false);

    private readonly List<WeekCellData> items = [];
    private readonly Widget track = new();
    /// <summary>
    /// Kept from BuildSelector so that each ReloadData can snap to the same column.
    /// </summary>
    private int indexToSnap;

    public WeekSelector()
        : base(horizontal: true, ColumnWidth, static () => new WeekCell())
    {
        Stretch();
        Scroller.Spacing = ColumnGap;
        Scroller.Span(Vector2.Zero, Vector2.One, new Vector2(LeftPadding, 0));
        Snapper.CenterCells = false;
        // Starts invisible; Toggle(true) fades the selector in.
        Alpha = 0;

        // The separator is placed in the columns' own coordinates, so it rides along with them.
        Add(track).Span(Vector2.Zero, new Vector2(0, 1));
        track.Pivot = new Vector2(0, 0.5f);
        Separator = track.Add(new WeekSeparator());
        CareerOnboarding = Add(new CareerOnboarding());
    }

    /// <summary>True once the first reveal of this visit has run; columns made later fade their rows in by themselves.</summary>
    public static bool Initialized
    {
        get => initialized.Value;
        private set => initialized.Value = value;
    }

    public WeekSeparator Separator { get; }

    public CareerOnboarding CareerOnboarding { get; }

    public IReadOnlyList<WeekCellData> Items => items;

    public void BuildSelector(IReadOnlyList<WeekItem> weeks, int snapIndex)
    {
        indexToSnap = snapIndex;
        items.Clear();
        // Ten weeks give eleven items, the last being the season's end. The first week has no
        // previous one.
        for (var i = 0; i < weeks.Count; i++)
            items.Add(new WeekCellData(i, weeks[i], i > 0 ? weeks[i - 1] : null));
        items.Add(new WeekCellData(WeekCellData.SeasonEndIndex, null, null));
        Show();
    }

    public override void ReloadData()
    {
        ReloadData(items.Count);
        SnapToIndex(indexToSnap, true);
    }

    public override void MoveForward(int count) => Move(() => base.MoveForward(count));

    public override void MoveBackward(int count) => Move(() => base.MoveBackward(count));

    public void Toggle(bool activate)
    {
        // Showing fades over 0.7 seconds, while hiding takes effect at once.
        if (activate)
            this.FadeTo(1, 0.7f);
        else
            Alpha = 0;
    }

    /// <summary>Reveals the columns one after another, 125 ms apart, or hides them.</summary>
    public async Task ToggleSelector(bool activate)
    {
        var cells = GetActiveCells();
        if (!activate)
        {
            foreach (var cell in cells)
                cell.ToggleColumn(false).Forget();
            return;
        }

        foreach (var cell in cells)
        {
            // Not awaited, so columns overlap: the next one starts after 125 ms, while this one's
            // row delays add up to 150 ms.
            cell.ToggleColumn(true).Forget();
            await Delay.Milliseconds(125);
            // Leaving here keeps Initialized false, because the reveal did not finish.
            if (IsDestroyed)
                return;
        }

        Initialized = true;
    }

    /// <summary>
    /// Returns a new list, so a reveal in progress keeps walking the columns it began with even if
    /// the row changes meanwhile.
    /// </summary>
    public IReadOnlyList<WeekCell> GetActiveCells() => [.. Scroller.Content.Children.OfType<WeekCell>().Where(static cell => cell.Active)];

    public void OnboardingReady() =>
        CareerOnboarding.InitOnboarding(GetActiveCells(), scrolling => Scroller.ScrollEnabled = scrolling);

    public void OnLateUpdate()
    {
        // One column and gap, 705, is taken off: at scroll 0 the separator for week 0 sits at 730
        // - 705 = 25, the middle of the 50 wide left padding.
        track.AnchoredPosition = new Vector2(-(ColumnWidth + ColumnGap) - Scroller.ScrollPosition, 0);
    }

    protected override WeekCell GetCellView(int dataIndex, int cellIndex)
    {
        var cell = Scroller.TakeCell(CellTemplate);
        // Must run for each cell taken, since it sets the index, week and previous week that the
        // cell draws from.
        cell.SetData(items[dataIndex]);
        return cell;
    }

    protected override void OnFirstFrame()
    {
        // The flag is static and may still be true from an earlier selector; reset here, it makes
        // the columns wait for this one's reveal.
        Initialized = false;
        base.OnFirstFrame();
    }

    /// <summary>
    /// The index is ignored: coming to rest on any column sets CanMove.
    /// </summary>
    protected override void OnSnappingComplete(int snappedIndex) => CanMove = true;
}

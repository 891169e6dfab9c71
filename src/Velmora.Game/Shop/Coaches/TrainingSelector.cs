using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shop.Common;
using Velmora.Game.State.Catalogue.People;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Shop.Coaches;

/// <summary>The shown coach's trainings, three at a time, with a marker for each page of three below.</summary>
public sealed class TrainingSelector : ShopCarousel<TrainingCell, TrainingItem>
{
    public const int PerPage = 3;
    public const float MarkerSize = 28;

    private static readonly GameLocal<bool> Revealed = new(false);

    private readonly Row pagination;
    private readonly List<PageMarker> pages = [];
    private string coachUid = "";

    public TrainingSelector()
        : base(TrainingCell.Width, static () => new TrainingCell())
    {
        Snapper.CenterCells = false;
        Scroller.OffsetMin = new Vector2(0, 80);
        pagination = Add(new Row { Spacing = Theme.Space(2), Fill = Color.Clear, StretchAcross = false, Alignment = new Vector2(0.5f) });
        pagination.AnchorMin = Vector2.Zero;
        pagination.AnchorMax = new Vector2(1, 0);
        pagination.Pivot = new Vector2(0.5f, 0);
        pagination.SizeDelta = new Vector2(0, 64);
        (ArrowLeft, ArrowRight) = AddArrows(72, PerPage);
        foreach (var (arrow, x) in new[] { (ArrowLeft, 0f), (ArrowRight, 1f) })
        {
            arrow.Anchor = new Vector2(x, 0);
            arrow.Pivot = new Vector2(x, 0);
            arrow.AnchoredPosition = new Vector2(0, 0);
        }
    }

    /// <summary>False while the carousel is being revealed: cells made then start collapsed, later ones open.</summary>
    public static bool Initialized
    {
        get => Revealed.Value;
        set => Revealed.Value = value;
    }

    public Button ArrowLeft { get; }

    public Button ArrowRight { get; }

    public int ActivePageIndex { get; private set; } = -1;

    public bool Switching { get; private set; }

    /// <summary>A training game is on its way; every play button of the visit stops acting.</summary>
    public bool Launched { get; private set; }

    public IReadOnlyList<PageMarker> Pages => pages;

    public void MarkLaunched() => Launched = true;

    public void BuildSelector(IReadOnlyList<TrainingItem> trainings, int snapTo, string coach)
    {
        coachUid = coach;
        BuildPages(trainings.Count);
        Build(trainings, snapTo);
    }

    public override void ReloadData()
    {
        base.ReloadData();
        TrySwitchPage(IndexToSnap / PerPage, true);
    }

    /// <summary>A marker tap: the page of three it stands for.</summary>
    public void ActivatePage(int index)
    {
        SnapToIndex(PerPage * index, false);
        TrySwitchPage(index, true);
    }

    public void TrySwitchPage(int newPage, bool masterSwitch)
    {
        if (masterSwitch)
            Switching = true;

        // Nothing to switch to: the flag goes at once, or the markers would stop following the scroll.
        if (newPage >= pages.Count || newPage == ActivePageIndex)
        {
            Switching = false;
            return;
        }

        if (ActivePageIndex >= 0 && ActivePageIndex < pages.Count)
        {
            pages[ActivePageIndex].ScaleTo(0.75f, 0.25f).With(Ease.Linear);
            pages[ActivePageIndex].Fill = Theme.Colors.Pill;
        }

        pages[newPage].Fill = Theme.Colors.Main;
        pages[newPage].ScaleTo(1, 0.25f).With(Ease.Linear).Then(() => Switching = false);
        ActivePageIndex = newPage;
    }

    public override void MoveForward(int count)
    {
        if (!TutorialManager.TutorialActive)
            base.MoveForward(count);
    }

    public override void MoveBackward(int count)
    {
        if (!TutorialManager.TutorialActive)
            base.MoveBackward(count);
    }

    /// <summary>Hides every cell at once, or opens them one after another and then shows their contents.</summary>
    public async Task ToggleSelector(bool activate)
    {
        var cells = GetActiveCells();
        if (!activate)
        {
            Scroller.SetAlpha(0);
            foreach (var cell in cells)
            {
                cell.ToggleContent(false);
                cell.TogglePanel(false);
            }

            return;
        }

        Scroller.SetAlpha(1);
        foreach (var cell in cells)
        {
            cell.TogglePanel(true);
            await Delay.Milliseconds(50);
            if (IsDestroyed)
                return;
        }

        Initialized = true;
        await Delay.Milliseconds(100);
        if (IsDestroyed)
            return;
        foreach (var cell in cells)
            cell.ToggleContent(true);
    }

    /// <summary>The onboarding's highlights on the first three cells: the gain (0) or the play button (1).</summary>
    public void ButtonAnimation(int index)
    {
        foreach (var cell in GetActiveCells().Take(PerPage))
            cell.FadeButton(index);
    }

    protected override TrainingCell GetCellView(int dataIndex, int cellIndex)
    {
        var cell = Scroller.TakeCell(CellTemplate);
        cell.SetData(Items[dataIndex], coachUid);
        return cell;
    }

    /// <summary>Scrolling moves the markers along, by the page that the first cell in sight is on.</summary>
    protected override void OnValueChanged(Vector2 position)
    {
        if (!Switching)
            TrySwitchPage(Scroller.FirstVisibleDataIndex / PerPage, false);
    }

    private void BuildPages(int trainings)
    {
        pagination.DestroyChildren();
        pages.Clear();
        ActivePageIndex = -1;
        var count = (trainings + PerPage - 1) / PerPage;
        for (var i = 0; i < count; i++)
        {
            var index = i;
            pages.Add(pagination.Add(new PageMarker(() => ActivatePage(index))));
        }
    }
}

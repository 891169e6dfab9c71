using System.Numerics;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.State.Catalogue.People;
using Velmora.Game.UI.Carousels;
using Velmora.Game.UI.Sprites;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Shop.Sponsors;

/// <summary>Every sponsor in a looping carousel of five, the middle one grown; coming to rest on one shows its track below.</summary>
public sealed class SponsorSelector : SnappableSelector<SponsorCell>
{
    private readonly List<SponsorItem> items = [];
    private SponsorCell? lastCell;
    private bool reloadOnStart;
    private bool loaded;
    private int indexToSnap;

    public SponsorSelector()
        : base(horizontal: true, SponsorCell.Width, static () => new SponsorCell())
    {
        Scroller.Loop = true;
        Snapper.CenterCells = true;
        Alpha = 0;
        ArrowLeft = Add(new Button(ButtonStyle.Icon) { Icon = UiSprites.Arrows[0], SizeDelta = new Vector2(88) });
        ArrowRight = Add(new Button(ButtonStyle.Icon) { Icon = UiSprites.Arrows[1], SizeDelta = new Vector2(88) });
    }

    public Button ArrowLeft { get; }

    public Button ArrowRight { get; }

    /// <summary>The arrows may move the carousel: not again until the cell moved to has grown.</summary>
    public bool CanMove { get; private set; } = true;

    public IReadOnlyList<SponsorItem> Items => items;

    public void BuildSelector(IReadOnlyList<SponsorItem> sponsors, int snapTo)
    {
        items.Clear();
        items.AddRange(sponsors);
        indexToSnap = snapTo;
        if (loaded)
            ReloadData();
        else
            reloadOnStart = true;
    }

    public void ReloadData()
    {
        ReloadData(items.Count);
        SnapToIndex(indexToSnap, true);
    }

    public override void MoveForward(int count)
    {
        if (!CanMove || TutorialManager.TutorialActive)
            return;
        CanMove = false;
        base.MoveForward(count);
    }

    public override void MoveBackward(int count)
    {
        if (!CanMove || TutorialManager.TutorialActive)
            return;
        CanMove = false;
        base.MoveBackward(count);
    }

    /// <summary>The live cells, in the order they stand.</summary>
    public IReadOnlyList<SponsorCell> GetActiveCells() => [.. Scroller.Content.Children.OfType<SponsorCell>().Where(cell => cell.ActiveInTree)];

    /// <summary>Starts or stops the onboarding's highlight on the cell in focus.</summary>
    public void HighLightCell(bool active)
    {
        if (Scroller.CellAt(FocusedIndex) is not SponsorCell cell)
            return;
        if (active)
            cell.Blinker.StartBlinking();
        else
            cell.Blinker.StopBlinking();
    }

    public void Toggle(bool activate) => this.FadeInOrHide(activate);

    protected override SponsorCell GetCellView(int dataIndex, int cellIndex)
    {
        var cell = Scroller.TakeCell(CellTemplate);
        cell.SetData(dataIndex, items[dataIndex]);
        return cell;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ArrowLeft.OnClick(() => MoveBackward(1));
        ArrowRight.OnClick(() => MoveForward(1));
        Listen(SponsorCell.ActivationFinished, () => CanMove = true);
    }

    protected override void OnFirstFrame()
    {
        Stretch();
        CellsShift = 2;
        FitViewToShift();
        PlaceArrows();
        base.OnFirstFrame();
        loaded = true;
        if (reloadOnStart)
            ReloadData();
    }

    protected override void OnSnappingComplete(int snappedIndex)
    {
        if (Scroller.CellAt(snappedIndex) is not SponsorCell cell)
            return;
        base.OnSnappingComplete(snappedIndex);
        if (cell != lastCell)
        {
            cell.Activate();
            lastCell?.Deactivate();
        }

        lastCell = cell;
    }

    protected override void OnDraggingBegin()
    {
        lastCell?.Deactivate();
        lastCell = null;
    }

    private void PlaceArrows()
    {
        var half = Scroller.SizeDelta.X / 2;
        foreach (var (arrow, side) in new[] { (ArrowLeft, -1f), (ArrowRight, 1f) })
        {
            arrow.Anchor = new Vector2(0.5f);
            arrow.Pivot = new Vector2(0.5f);
            arrow.AnchoredPosition = new Vector2(side * (half + 70), 0);
        }
    }
}

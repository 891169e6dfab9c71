using System.Numerics;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shop.Common;
using Velmora.Game.State.Catalogue.People;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Shop.Sponsors;

/// <summary>Every sponsor in a looping carousel of five, the middle one grown; coming to rest on one shows its track below.</summary>
public sealed class SponsorSelector : ShopCarousel<SponsorCell, SponsorItem>
{
    private SponsorCell? lastCell;

    public SponsorSelector()
        : base(SponsorCell.Width, static () => new SponsorCell())
    {
        Scroller.Loop = true;
        Snapper.CenterCells = true;
        (ArrowLeft, ArrowRight) = AddArrows(88, 1);
    }

    public Button ArrowLeft { get; }

    public Button ArrowRight { get; }

    /// <summary>The arrows may move the carousel: not again until the cell moved to has grown.</summary>
    public bool CanMove { get; private set; } = true;

    /// <summary>Five sponsors in sight: two on each side of the one in focus.</summary>
    protected override int Shift => 2;

    public void BuildSelector(IReadOnlyList<SponsorItem> sponsors, int snapTo) => Build(sponsors, snapTo);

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

    protected override SponsorCell GetCellView(int dataIndex, int cellIndex)
    {
        var cell = Scroller.TakeCell(CellTemplate);
        cell.SetData(dataIndex, Items[dataIndex]);
        return cell;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(SponsorCell.ActivationFinished, () => CanMove = true);
    }

    protected override void BeforeFirstFill()
    {
        FitViewToShift();
        PlaceArrows();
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

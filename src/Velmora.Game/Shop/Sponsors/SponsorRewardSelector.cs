using System.Numerics;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Game.Shop.Common;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.People;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Shop.Sponsors;

/// <summary>
/// The shown sponsor's reward track on a white board: the rewards in a row, the wins bar under them moving along, and the
/// contract's footer at the foot. The onboarding points at the rewards' area and at the footer.
/// </summary>
public sealed class SponsorRewardSelector : ShopCarousel<SponsorRewardCell, (ScriptableGroupItem Entry, int RequiredWins)>
{
    public const float TrackHeight = 300;

    private readonly Widget cellArea;
    private string sponsorUid = "";

    public SponsorRewardSelector()
        : base(SponsorRewardCell.Width, static () => new SponsorRewardCell())
    {
        Snapper.CenterCells = true;
        var board = Insert(0, Engine.Widgets.Panel.Card());
        board.Stretch();
        cellArea = Insert(1, new Widget());
        cellArea.AnchorMin = new Vector2(0, 1);
        cellArea.AnchorMax = Vector2.One;
        cellArea.Pivot = new Vector2(0.5f, 1);
        cellArea.SizeDelta = new Vector2(0, TrackHeight + SponsorWinsBar.Height + Theme.Space(2));
        Footer = Add(new SponsorRewardFooter());
        Scroller.AnchorMin = new Vector2(0, 1);
        Scroller.AnchorMax = Vector2.One;
        Scroller.Pivot = new Vector2(0.5f, 1);
        Scroller.OffsetMin = new Vector2(Theme.Space(2), 0);
        Scroller.SizeDelta = new Vector2(-Theme.Space(4), TrackHeight);
        Scroller.AnchoredPosition = new Vector2(0, -Theme.Space(1));
        WinsBar = Add(new SponsorWinsBar());
        WinsBar.AnchorMin = new Vector2(0, 1);
        WinsBar.AnchorMax = Vector2.One;
        WinsBar.Pivot = new Vector2(0.5f, 1);
        WinsBar.SizeDelta = new Vector2(-Theme.Space(4), SponsorWinsBar.Height);
        WinsBar.AnchoredPosition = new Vector2(0, -TrackHeight - Theme.Space(1));
        Footer.WinsBar = WinsBar;
        Blinkers = [cellArea.Add(new Blinker()), WinsBar.Add(new Blinker()), Footer.SummaryArea.Add(new Blinker()), Footer.SignArea.Add(new Blinker())];
    }

    public SponsorRewardFooter Footer { get; }

    public SponsorWinsBar WinsBar { get; }

    /// <summary>The onboarding's highlights: the rewards, the wins bar, the summary and the sign button.</summary>
    public IReadOnlyList<Blinker> Blinkers { get; }

    /// <summary>The rewards' area, child 0, which the onboarding points at.</summary>
    public Widget CellArea => cellArea;

    public void BuildSelector(IReadOnlyList<ScriptableGroupItem> rewards, int snapTo, SponsorItem sponsor)
    {
        sponsorUid = sponsor.uid;
        Build(rewards.Select((reward, i) => (reward, SponsorContracts.RequiredWins(sponsor.rewardRequirements, i))), snapTo);
    }

    public override void ReloadData()
    {
        WinsBar.SetLength(Items.Count * SponsorRewardCell.Width);
        base.ReloadData();
        WinsBar.Follow(Scroller.ScrollPosition);
    }

    public void SetFooterData(SponsorItem sponsor) => Footer.SetData(sponsor);

    public void UpdateFooterTimer(TimeSpan left) => Footer.UpdateTimer(left);

    /// <summary>Every reward's highlight, on or off.</summary>
    public void BlinkTest(bool active)
    {
        foreach (var cell in GetActiveCells())
        {
            if (active)
                cell.Blinker.StartBlinking();
            else
                cell.Blinker.StopBlinking();
        }
    }

    /// <summary>The rewards fade in, or vanish at once.</summary>
    public void ToggleSelector(bool activate)
    {
        if (activate)
            Scroller.FadeTo(1, 0.25f).With(Ease.Linear);
        else
            Scroller.SetAlpha(0);
    }

    protected override SponsorRewardCell GetCellView(int dataIndex, int cellIndex)
    {
        var cell = Scroller.TakeCell(CellTemplate);
        var (entry, wins) = Items[dataIndex];
        cell.SetData(entry, sponsorUid, wins);
        return cell;
    }

    /// <summary>The wins bar moves with the rewards, so that each marker stays under its reward.</summary>
    protected override void OnValueChanged(Vector2 position) => WinsBar.Follow(Scroller.ScrollPosition);
}

using System.Numerics;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.People;
using Velmora.Game.UI.Carousels;
using Velmora.Game.UI.Tutorial;

namespace Velmora.Game.Shop.Sponsors;

/// <summary>
/// The shown sponsor's reward track on a white board: the rewards in a row, the wins bar under them moving along, and the
/// contract's footer at the foot. The onboarding points at the rewards' area and at the footer.
/// </summary>
public sealed class SponsorRewardSelector : SnappableSelector<SponsorRewardCell>
{
    public const float TrackHeight = 300;

    private readonly List<(ScriptableGroupItem Entry, int RequiredWins)> items = [];
    private readonly Widget cellArea;
    private string sponsorUid = "";
    private int indexToSnap;
    private bool loaded;
    private bool reloadOnStart;

    public SponsorRewardSelector()
        : base(horizontal: true, SponsorRewardCell.Width, static () => new SponsorRewardCell())
    {
        Alpha = 0;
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

    public IReadOnlyList<(ScriptableGroupItem Entry, int RequiredWins)> Items => items;

    public void BuildSelector(IReadOnlyList<ScriptableGroupItem> rewards, int snapTo, SponsorItem sponsor)
    {
        items.Clear();
        for (var i = 0; i < rewards.Count; i++)
            items.Add((rewards[i], SponsorContracts.RequiredWins(sponsor.rewardRequirements, i)));
        sponsorUid = sponsor.uid;
        indexToSnap = snapTo;
        if (loaded)
            ReloadData();
        else
            reloadOnStart = true;
    }

    public void ReloadData()
    {
        ReloadData(items.Count);
        WinsBar.SetLength(items.Count * SponsorRewardCell.Width);
        SnapToIndex(indexToSnap, true);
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

    public IReadOnlyList<SponsorRewardCell> GetActiveCells() => [.. Scroller.Content.Children.OfType<SponsorRewardCell>().Where(cell => cell.ActiveInTree)];

    public void Toggle(bool activate) => this.FadeInOrHide(activate);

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
        var (entry, wins) = items[dataIndex];
        cell.SetData(entry, sponsorUid, wins);
        return cell;
    }

    protected override void OnFirstFrame()
    {
        Stretch();
        CellsShift = 0;
        base.OnFirstFrame();
        loaded = true;
        if (reloadOnStart)
            ReloadData();
    }

    /// <summary>The wins bar moves with the rewards, so that each marker stays under its reward.</summary>
    protected override void OnValueChanged(Vector2 position) => WinsBar.Follow(Scroller.ScrollPosition);
}

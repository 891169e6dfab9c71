using System.Numerics;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Game.Shop.Common;
using Velmora.Game.Shop.Parts;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.UI.Carousels;

namespace Velmora.Game.Shop;

/// <summary>
/// The shop's carousel of its nine parts with a row of tabs above: a tab tap glides to its part, and scrolling moves the
/// active tab along. A tab grows into its name once it is chosen and shrinks back to its number when another is.
/// </summary>
public sealed class ShopSelector : SnappableSelector<ShopCell>
{
    public const float NormalizedOffset = 0.5f;
    public const float TabSeconds = 0.25f;
    public const float JumpSeconds = 0.45f;
    public const float RestScale = 0.75f;
    public const float TabsHeight = 72;

    private static readonly Func<ShopCell>[] Parts =
    [
        () => new DailyDealsCell(), () => new BagsCell(), () => new SpecialOffersCell(), () => new GemPacksCell(),
        () => new CoinPacksCell(), () => new ConditionPacksCell(), () => new DailyTasksCell(), () => new EquipmentCell(),
        () => new SupplementsCell(),
    ];

    private readonly CellTemplate<ShopCell>[] templates = [.. Parts.Select(part => new CellTemplate<ShopCell>(part))];
    private readonly Page[] pages = new Page[Parts.Length];
    private readonly float[] widths = new float[Parts.Length];
    private readonly Row pagination;
    private List<SpecialOfferItem> list = [];
    private int indexToSnap;
    private bool reloadOnStart;
    private bool loaded;
    private bool revealed;

    /// <remarks>Each part has its own template and width, so the base's single template and length go unused.</remarks>
    public ShopSelector()
        : base(horizontal: true, 0, static () => new CoinPacksCell())
    {
        Stretch();
        Alpha = 0;
        pagination = Add(new Row { Spacing = Theme.Space(1), StretchAcross = false, Alignment = new Vector2(0.5f), Fill = Engine.Color.Clear });
        pagination.AnchorMin = new Vector2(0, 1);
        pagination.AnchorMax = Vector2.One;
        pagination.Pivot = new Vector2(0.5f, 1);
        pagination.SizeDelta = new Vector2(0, TabsHeight);
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i] = pagination.Add(new Page());
            pages[i].Scale = new Vector2(RestScale);
        }

        Scroller.OffsetMax = new Vector2(0, -TabsHeight - Theme.Space(1));
        Scroller.Spacing = 0;
        Snapper.Enabled = false;
    }

    public IReadOnlyList<Page> Pages => pages;

    public int ActivePageIndex { get; private set; } = -1;

    /// <summary>A tab-driven switch is under way; scrolling does not move the tabs meanwhile.</summary>
    public bool Switching { get; private set; }

    /// <summary>The special offers the third part shows, as built for its width.</summary>
    public IReadOnlyList<SpecialOfferItem> Offers => list;

    public void BuildSelector(int snapTo)
    {
        indexToSnap = Math.Clamp(snapTo, 0, Parts.Length - 1);
        for (var i = 0; i < pages.Length; i++)
            pages[i].SetData((ShopPartsEnum)i, i + 1);
        if (loaded)
            ReloadData();
        else
            reloadOnStart = true;
    }

    public void ReloadData()
    {
        ReloadData(Parts.Length);
        Jump(indexToSnap, 0);
        TrySwitchPage(indexToSnap, true);
    }

    /// <summary>A tab tap: the tab grows, and the list glides to its part.</summary>
    public void ActivatePage(int index)
    {
        TrySwitchPage(index, true);
        Jump(index, JumpSeconds);
    }

    /// <summary>Where a part comes to rest: centred, or from its start when it is wider than the view, as the last one always is.</summary>
    public float OffsetFor(int index) => index == Parts.Length - 1 || widths[index] >= Scroller.Size.X ? 0 : 0.5f;

    public void TrySwitchPage(int newPageIndex, bool masterSwitch)
    {
        if (masterSwitch)
            Switching = true;
        if (newPageIndex >= pages.Length || newPageIndex == ActivePageIndex)
        {
            Switching = false;
            return;
        }

        if (ActivePageIndex != -1)
            Shrink(pages[ActivePageIndex]);

        var page = pages[newPageIndex];
        page.SizeTo(Page.ActiveSize, TabSeconds).With(Ease.Linear);
        page.ScaleTo(1, TabSeconds).With(Ease.Linear).Then(() =>
        {
            Switching = false;
            if (newPageIndex == ActivePageIndex)
                page.Activate();
        });
        ActivePageIndex = newPageIndex;
    }

    /// <summary>The shop opened past the first part: the first tab, which starts grown, shrinks.</summary>
    public void ResolveRedirect() => Shrink(pages[0]);

    /// <summary>The whole carousel fades in, or goes at once.</summary>
    public void Toggle(bool activate) => this.FadeInOrHide(activate, TabSeconds);

    /// <summary>The cells' area and every live cell show, or hide at once.</summary>
    public void ToggleSelector(bool activate)
    {
        revealed = activate;
        Scroller.Alpha = activate ? 1 : 0;
        foreach (var cell in GetActiveCells())
            cell.ToggleContent(activate);
    }

    public IReadOnlyList<ShopCell> GetActiveCells() => [.. Scroller.Content.Children.OfType<ShopCell>()];

    /// <summary>The part whose cell lies at a point of the list, in units from its start.</summary>
    public int PartAt(float position)
    {
        var end = 0f;
        for (var i = 0; i < widths.Length; i++)
        {
            end += widths[i];
            if (position < end)
                return i;
        }

        return widths.Length - 1;
    }

    protected override float GetCellViewSize(int dataIndex)
    {
        if (dataIndex == (int)ShopPartsEnum.SPECIAL_OFFERS)
        {
            list = ShopHub.Settings is { } settings ? Shell.Time.Helper.BuildSpecialOffers(settings, ShopHub.State) : [];
            widths[dataIndex] = SpecialOffersCell.WidthOf(list);
        }
        else
        {
            widths[dataIndex] = PartWidths.Of((ShopPartsEnum)dataIndex);
        }

        return widths[dataIndex];
    }

    protected override ShopCell GetCellView(int dataIndex, int cellIndex)
    {
        var cell = Scroller.TakeCell(templates[dataIndex]);
        if (cell is SpecialOffersCell offers)
            offers.Offer(list);
        cell.Fill();

        // A cell that scrolls into sight after the reveal fades in on its own.
        cell.ToggleContent(revealed);
        return cell;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        for (var i = 0; i < pages.Length; i++)
        {
            var index = i;
            Listen(pages[i].Clicked, () => ActivatePage(index));
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        loaded = true;
        if (reloadOnStart)
            ReloadData();
    }

    protected override void OnValueChanged(Vector2 position)
    {
        if (!Switching)
            TrySwitchPage(PartAt(Scroller.ScrollPosition + (Scroller.Size.X * NormalizedOffset)), false);
    }

    private void Jump(int index, float seconds)
    {
        var offset = OffsetFor(index);
        Scroller.JumpToDataIndex(index, offset, offset, useSpacing: false, ease: Ease.OutQuad, seconds: seconds);
    }

    private static void Shrink(Page page)
    {
        page.ScaleTo(RestScale, TabSeconds).With(Ease.Linear);
        page.SizeTo(Page.RestSize, TabSeconds).With(Ease.Linear);
        page.Deactivate();
    }
}

using Velmora.Game.Shop.Common;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.State.HeadsUp;
using Velmora.Game.UI.Common;

namespace Velmora.Game.Shop.Parts;

/// <summary>The half day's real-money offers of the player's spending group, in banners of their own sizes.</summary>
public sealed class SpecialOffersCell() : ShopCell(ShopPartsEnum.SPECIAL_OFFERS)
{
    /// <summary>What the cell adds to its banners' widths.</summary>
    public const float Margin = 30;

    private readonly List<SpecialOfferPanel> panels = [];
    private readonly TimerLabel timerRefresh = new("RefreshIn", format: ShopStyles.QuietTimer);
    private IReadOnlyList<SpecialOfferItem> offers = [];
    private bool initialized;

    public IReadOnlyList<SpecialOfferPanel> Panels => panels;

    public static float WidthOf(IReadOnlyList<SpecialOfferItem> offers) => offers.Sum(offer => SpecialOfferPanel.WidthOf(offer.offerBannerSize)) + Margin;

    /// <summary>The offers the next fill shows, as the carousel built them for the cell's width.</summary>
    public void Offer(IReadOnlyList<SpecialOfferItem> list) => offers = list;

    /// <summary>Builds the banners once per cell; later fills only set the countdown.</summary>
    public override void SetData()
    {
        if (!initialized)
            BuildBanners();
        timerRefresh.SetDuration(ShopHub.Game.HeadsUp.GetMidDailyTimeLeft());
        initialized = true;
    }

    protected override void BuildContent()
    {
        Content.OffsetMin = new(Margin / 2, 0);
        Content.OffsetMax = new(-Margin / 2, Content.OffsetMax.Y);
        PartTimer.Place(this, timerRefresh);
        Listen(HeadsUpController.MidDailyTimerUpdated, left => timerRefresh.SetDuration(left));
        Listen(HeadsUpController.MidDailyTimerCompleted, OnMidDailyRefreshCompleted);
    }

    protected override void OnDestroyed()
    {
        initialized = false;
        base.OnDestroyed();
    }

    private void BuildBanners()
    {
        foreach (var panel in panels)
            panel.Destroy();
        panels.Clear();
        var row = Content.Children.OfType<Engine.Widgets.Row>().FirstOrDefault() ?? AddTileRow();
        row.Spacing = 0;
        for (var i = 0; i < offers.Count; i++)
        {
            var panel = row.Add(new SpecialOfferPanel(offers[i].offerBannerSize));
            panel.SetContent(offers[i], OfferGrants.Special, isStandalone: true, i);
            panels.Add(panel);
        }
    }

    /// <summary>A new half day: the banners show the new spending group's offers, all in stock.</summary>
    private void OnMidDailyRefreshCompleted()
    {
        if (!initialized)
            return;
        offers = Shell.Time.Helper.BuildSpecialOffers(ShopHub.Settings, ShopHub.State);
        BuildBanners();
    }
}

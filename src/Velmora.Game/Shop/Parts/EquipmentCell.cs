/*
 * Offers the half day's equipment cards and carries a purchase from tile to grant. BuildContent
 * picks the offers and makes a fixed set of tiles, SetData puts the offers on them, and a tap goes
 * through PurchaseItem to a dialog whose confirmation runs PurchaseConfirmed. When the half-day
 * timer completes, the offers are picked again and the same tiles refilled. An offer is known by
 * its stock index, which is passed along with the card and need not equal its tile's position.
 */
using Velmora.Engine.Timing;
using Velmora.Game.Shop.Common;
using Velmora.Game.Shop.Dialogs;
using Velmora.Game.State.HeadsUp;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Dialogs;

namespace Velmora.Game.Shop.Parts;

/// <summary>The half day's equipment cards, one card of one item per card group, each sold once until the next half-day refresh.</summary>
public sealed class EquipmentCell() : ShopCell(ShopPartsEnum.EQUIPMENT)
{
    /// <summary>
    /// PartWidths.Of reads this too, so a change here also changes the width of the cell.
    /// </summary>
    public const int TileCount = 5;

    private readonly List<EquipmentPanel> panels = [];
    private readonly TimerLabel timerRefresh = new("RefreshIn", format: ShopStyles.QuietTimer);
    private List<(CardData Offer, int StockIndex)> offers = [];
    /// <summary>
    /// Set by the first SetData; until then a completed refresh is ignored.
    /// </summary>
    private bool filled;

    public IReadOnlyList<EquipmentPanel> Panels => panels;

    public TimerLabel TimerRefresh => timerRefresh;

    public override void SetData()
    {
        filled = true;
        for (var i = 0; i < panels.Count; i++)
        {
            // A tile without an offer is hidden, as after a refresh that found nothing left to offer in a group.
            panels[i].Active = i < offers.Count;
            if (i < offers.Count)
            {
                var (offer, stock) = offers[i];
                panels[i].SetContent(offer, stock, OfferGroupEnum.MidDaily, card => PurchaseItem(card, stock).Forget());
            }
        }

        timerRefresh.SetDuration(ShopHub.Game.HeadsUp.GetMidDailyTimeLeft());
    }

    /// <summary>Grants the card that was confirmed and marks its offer sold.</summary>
    public void PurchaseConfirmed(CardData card, int stockIndex)
    {
        ShopHub.LogPurchase((int)ShopPart + 1, card.item.label);
        CardGrants.Give(card, notify: true);
        ShopHub.Change(State.Rules.TopBarType.GEMS, -card.cardItem.GetPrice(ShopHub.Settings, 1));
        // The stock mark must come before the loop below, because CheckStockStatus reads it back
        // through IsSoldOut.
        ShopHub.Center.RemoveDailyFromStock(stockIndex, (int)OfferGroupEnum.MidDaily);
        foreach (var panel in panels)
        {
            if (panel.Index == stockIndex && panel.Wrapper is not null)
                panel.CheckStockStatus();
        }

        ShopHub.Save();
    }

    protected override void BuildContent()
    {
        offers = CardOffers.MidDaily(ShopHub.Settings.GetCards(), ShopHub.State.midDaily?.midDailyCards);
        var row = AddTileRow();
        for (var i = 0; i < TileCount; i++)
            panels.Add(row.Add(new EquipmentPanel()));
        PartTimer.Place(this, timerRefresh);
        Listen(HeadsUpController.MidDailyTimerCompleted, OnMidDailyRefreshCompleted);
        Listen(HeadsUpController.MidDailyTimerUpdated, left => timerRefresh.SetDuration(left));
    }

    private void OnMidDailyRefreshCompleted()
    {
        if (!filled)
            return;
        // An open dialog still holds the old card and stock index, so it is closed before the
        // offers change; confirming it later would mark that index in the new stock.
        CardDialogs.CloseOpenOffer();
        offers = CardOffers.MidDaily(ShopHub.Settings.GetCards(), ShopHub.State.midDaily?.midDailyCards);
        SetData();
    }

    private async Task PurchaseItem(CardData card, int stockIndex)
    {
        if (ModalController.ModalActive)
            return;
        await CardDialogs.Open(card, () => PurchaseConfirmed(card, stockIndex));
    }
}

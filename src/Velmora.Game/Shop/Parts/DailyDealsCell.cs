/*
 * Fills the daily deals section with a banner offer and card tiles, sells the cards and replaces
 * the contents when the day turns. BuildContent reads the day's cards and makes the tiles, and
 * SetData binds the two. A tap goes through PurchaseItem to a card dialog, whose confirmation
 * calls PurchaseConfirmed; the banner is handed OfferGrants.Daily instead. A card's stock number
 * is its tile index plus one.
 */
using Velmora.Engine.Timing;
using Velmora.Game.Shop.Common;
using Velmora.Game.Shop.Dialogs;
using Velmora.Game.State.HeadsUp;
using Velmora.Game.State.Rules;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Dialogs;

namespace Velmora.Game.Shop.Parts;

/// <summary>Today's deals: one real-money offer in the largest banner and the day's equipment cards for gems, each sold once a day.</summary>
public sealed class DailyDealsCell() : ShopCell(ShopPartsEnum.DAILY_DEALS)
{
    public const int CardTiles = 3;

    public static readonly float Width = SpecialOfferPanel.WidthOf(State.Catalogue.OfferBannerSize.MEGA) + PartWidths.Tiles(CardTiles);

    private readonly List<EquipmentPanel> equipmentPanels = [];
    private readonly TimerLabel timerRefresh = new("RefreshIn", format: ShopStyles.QuietTimer);
    private SpecialOfferPanel specialOfferPanel = null!;
    private List<CardData> dailyCards = [];
    /// <summary>
    /// Set by the first SetData; until then the day's completion event is ignored.
    /// </summary>
    private bool filled;

    public SpecialOfferPanel OfferPanel => specialOfferPanel;

    public IReadOnlyList<EquipmentPanel> Panels => equipmentPanels;

    public override void SetData()
    {
        filled = true;
        if (ShopHub.Settings.GetDailyOffer(ShopHub.State.daily?.dailyOffer ?? "") is { } offer)
        {
            specialOfferPanel.Active = true;
            specialOfferPanel.SetContent(offer, OfferGrants.Daily, isStandalone: false, -1);
        }
        else
        {
            specialOfferPanel.Active = false;
        }

        // Cards come sorted by quantity, largest first, so with four of 5, 3, 2 and 1 the three
        // tiles leave out the last.
        for (var i = 0; i < equipmentPanels.Count; i++)
        {
            // A day with fewer cards than tiles hides the spare tiles.
            equipmentPanels[i].Active = i < dailyCards.Count;
            if (i < dailyCards.Count)
            {
                var stock = i + 1;
                equipmentPanels[i].SetContent(dailyCards[i], stock, OfferGroupEnum.Daily, card => PurchaseItem(card, stock).Forget());
            }
        }

        timerRefresh.SetDuration(ShopHub.Game.HeadsUp.GetDailyTimeLeft());
    }

    public void PurchaseConfirmed(CardData card, int stockIndex)
    {
        ShopHub.LogPurchase((int)ShopPart + 1, card.item.label);
        CardGrants.Give(card, notify: true);
        // GetPrice is asked with 1 and the result multiplied by the quantity: at 10 gems each,
        // three cards change the balance by -30.
        ShopHub.Change(TopBarType.GEMS, -card.cardItem.GetPrice(ShopHub.Settings, 1) * card.quantity);
        ShopHub.Center.RemoveDailyFromStock(stockIndex, (int)OfferGroupEnum.Daily);
        // The stock is removed before the tile checks its status; a destroyed tile is skipped, and
        // the purchase is still saved.
        if (stockIndex - 1 < equipmentPanels.Count && !equipmentPanels[stockIndex - 1].IsDestroyed)
            equipmentPanels[stockIndex - 1].CheckStockStatus();
        ShopHub.Save();
    }

    protected override void BuildContent()
    {
        dailyCards = BuildDailyCards();
        var row = AddTileRow();
        specialOfferPanel = row.Add(new SpecialOfferPanel(State.Catalogue.OfferBannerSize.MEGA));
        for (var i = 0; i < CardTiles; i++)
            equipmentPanels.Add(row.Add(new EquipmentPanel()));
        PartTimer.Place(this, timerRefresh);
        Listen(HeadsUpController.DailyTimerCompleted, OnDailyRefreshCompleted);
        Listen(HeadsUpController.DailyTimerUpdated, left => timerRefresh.SetDuration(left));
    }

    private static List<CardData> BuildDailyCards() => CardOffers.Daily(ShopHub.Settings.GetCards(), ShopHub.State.daily?.dailyCards);

    /// <summary>A new day while the shop is open: the new offer and cards, all in stock; an open card dialog goes.</summary>
    private void OnDailyRefreshCompleted()
    {
        if (!filled)
            return;
        // Closed first because the dialog's callback holds the old day's card and stock number,
        // which would otherwise be applied to the new day's stock. The cards are rebuilt before
        // SetData, which only reads the list.
        CardDialogs.CloseOpenOffer();
        dailyCards = BuildDailyCards();
        SetData();
    }

    private async Task PurchaseItem(CardData card, int stockIndex)
    {
        // A tap while another modal is up is dropped, so card dialogs do not stack.
        if (ModalController.ModalActive)
            return;
        await CardDialogs.Open(card, () => PurchaseConfirmed(card, stockIndex));
    }
}

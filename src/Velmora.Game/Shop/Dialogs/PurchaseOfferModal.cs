/*
 * Presents one equipment-card offer with its total gem price and runs the caller's callback when
 * it is confirmed. BuildContent places the widgets, SetData fills them and stores the offer,
 * callback and price, and ConfirmPurchase uses those stored values. No gems are taken here, so the
 * callback has to do the paying.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Formatting;
using Velmora.Game.Shop.Common;
using Velmora.Game.Shop.Parts;
using Velmora.Game.State.Catalogue;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Sprites;

namespace Velmora.Game.Shop.Dialogs;

/// <summary>Asks before an equipment-card offer is bought for gems; the confirm pays once, and only while the gems cover it.</summary>
public sealed class PurchaseOfferModal : ShopDialog
{
    public static readonly UiTemplate<PurchaseOfferModal> Template = new(nameof(PurchaseOfferModal), static () => new());

    private readonly Panel cardWell = new() { Fill = Theme.Colors.Well, Radius = Theme.Radius.Well, SizeDelta = new Vector2(0, 260) };
    private readonly Image cardBackgroundImage = Picture(230);
    private readonly Image itemImage = Picture(150);
    private readonly Label itemNameText = Line(Styles.Body);
    private readonly Label cardDescText = Line(Styles.Body, UiSprites.Stats);
    private readonly Label quantityText = Line(Styles.Figure);
    private Action onConfirm = static () => { };
    /// <summary>
    /// The total set by SetData; the label, the button state and the check on confirm all use this
    /// one figure.
    /// </summary>
    private int price;

    public PurchaseOfferModal()
        : base("PurchaseOfferTitle")
    {
    }

    public CardData? Offer { get; private set; }

    public SplittedButton ButtonConfirm { get; } = new() { SizeDelta = new(520, 80) };

    public void SetData(CardData card, Action confirm)
    {
        Offer = card;
        onConfirm = confirm;
        // The price is for the whole stack: 3 cards at 40 gems each give 120.
        price = card.quantity * card.cardItem.GetPrice(ShopHub.Settings, 1);
        cardBackgroundImage.Sprite = ShopArt.CardBack(card.rarity);
        itemImage.Sprite = ShopArt.Item(card.item);
        itemNameText.Text = EquipmentPanel.TitleOf(card);
        cardDescText.Text = Shell.Time.Helper.SetStatsAttributes(card.item);
        quantityText.Text = string.Format(CultureInfo.InvariantCulture, "{0}x", card.quantity);
        ButtonConfirm.SetLabel(UiText.Get("Buy"));
        ButtonConfirm.SetInfo(ViewHelper.FormatCurrency(CurrencyEnum.GEM, price));
        ButtonConfirm.SetInteractable(ShopHub.State.gems >= price);
    }

    public void ConfirmPurchase()
    {
        // The current gems are compared with the stored price, since the balance may have changed
        // while the dialog was open. TakeConfirm is reached only when an offer is set and the gems
        // cover it.
        if (Offer is null || ShopHub.State.gems < price || !TakeConfirm())
            return;
        onConfirm();
        CloseModal(false, false);
    }

    protected override void BuildContent()
    {
        Card.Add(cardWell);
        cardWell.Add(cardBackgroundImage);
        cardWell.Add(itemImage);
        // Both pictures share the centre of the well, so the 150 item picture sits in the middle
        // of the 230 card back.
        foreach (var image in new[] { cardBackgroundImage, itemImage })
        {
            image.Anchor = new Vector2(0.5f);
            image.Pivot = new Vector2(0.5f);
        }

        Card.Add(quantityText);
        Card.Add(itemNameText);
        Card.Add(cardDescText);
        Card.Add(ButtonConfirm.OnClick(ConfirmPurchase));
    }
}

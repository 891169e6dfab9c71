/*
 * Tells the player that coins fall short and leads on to the shop. Show is the way in: it
 * instantiates the modal from Template on the current view. Build lays out the card, OnCreated
 * fills in the localized texts, and OpenShop closes the dialog before the shell goes to the coin
 * packs.
 */
using System.Numerics;
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Development.Upgrades;

/// <summary>Says the coins do not cover the upgrade and offers the shop's coin packs.</summary>
public sealed class NotEnoughCoinsModal : ModalController
{
    private static readonly UiTemplate<NotEnoughCoinsModal> Template = new(nameof(NotEnoughCoinsModal), () => new NotEnoughCoinsModal());

    public Label Text { get; } = DialogCard.Paragraph();

    public SimpleButton ButtonShop { get; } = new() { SizeDelta = new Vector2(560, 0) };

    public static void Show()
    {
        // Nothing is shown while another modal is active or when there is no current view to host
        // it.
        if (!ModalActive && ViewController.Current is { } view)
            view.InstantiateScreenModal(Template).Forget();
    }

    protected override Widget Build()
    {
        var card = new DialogCard("NotEnoughCoinsTitle") { DialogCard.Picture("coins"), Text, ButtonShop.OnClick(OpenShop) };
        CloseButton.On(card, CloseModal);
        return card;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Text.Text = UiText.Get("NotEnoughCoinsDescription");
        ButtonShop.SetLabel(UiText.Get("GetCoins"));
    }

    private void OpenShop()
    {
        // A click that lands once the dialog is no longer open is dropped.
        if (!IsOpen)
            return;
        CloseModal(false, false);
        View.Shell.OpenShop(ShopTarget.CoinPacks);
    }
}

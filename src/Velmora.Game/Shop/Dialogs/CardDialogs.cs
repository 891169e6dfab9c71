using Velmora.Game.UI.Root;

namespace Velmora.Game.Shop.Dialogs;

/// <summary>Opens the card offer dialog for a tile, and closes it when a refresh replaces the offers under it.</summary>
public static class CardDialogs
{
    public static async Task Open(CardData card, Action confirmed)
    {
        if (ViewController.Current is not { } view)
            return;
        var modal = await view.InstantiateScreenModal(PurchaseOfferModal.Template);
        if (!modal.IsDestroyed)
            modal.SetData(card, confirmed);
    }

    public static void CloseOpenOffer()
    {
        if (ViewController.Current?.CurrentScreenModal is PurchaseOfferModal { IsOpen: true } open)
            open.CloseModal(false, false);
    }
}

using Velmora.Game.Shop.Common;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.UI.Root;

namespace Velmora.Game.Shop.Parts;

/// <summary>Gives equipment cards to the player's wardrobe, and shows a card rising over the player tab.</summary>
public static class CardGrants
{
    public static void Give(CardData card, bool notify) => Give(card.item, card.quantity, notify);

    public static void Give(UpgradeableCustomizationItem item, int quantity, bool notify)
    {
        if (item is not (RacketItem or ApparelItem))
            return;

        ShopHub.Center.UpdateEquipCards((int)item.category, item.TypeIndex, item.uid, quantity);
        if (notify)
            ViewController.Current?.BottomBar?.UpdateVisualNotification(1, item.rarity);
    }

    /// <summary>One row of a card group's table, uniformly among every row but the last; a table of one row gives that row.</summary>
    public static UpgradeableCustomizationItem? Draw(CardItem card, Random random)
    {
        var rows = card.dropTable.rows;
        if (rows.Count == 0)
            return null;
        var index = rows.Count == 1 ? 0 : random.Next(0, rows.Count - 1);
        return rows[index].item as UpgradeableCustomizationItem;
    }
}

using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.Shop;

namespace Velmora.Game.Shop.Parts;

/// <summary>Turns the saved card picks into offers: each item uid with the card group whose table holds it.</summary>
public static class CardOffers
{
    /// <summary>The card group whose table holds the item, searching from the rarest group, and the item itself.</summary>
    public static (CardItem Card, UpgradeableCustomizationItem Item)? Find(IReadOnlyList<CardItem> cards, string itemUid)
    {
        for (var g = cards.Count - 1; g >= 0; g--)
        {
            foreach (var row in cards[g].dropTable.rows)
            {
                if (row.item is UpgradeableCustomizationItem item && item.uid == itemUid)
                    return (cards[g], item);
            }
        }

        return null;
    }

    /// <summary>The half day's offers, one card each, with the place of each in the saved list as its stock index.</summary>
    /// <remarks>A group whose items are all at their top level has no pick, so the list can be shorter than the groups.</remarks>
    public static List<(CardData Offer, int StockIndex)> MidDaily(IReadOnlyList<CardItem> cards, IReadOnlyList<string>? saved)
    {
        var offers = new List<(CardData, int)>();
        for (var i = 0; saved is not null && i < saved.Count; i++)
        {
            if (Find(cards, saved[i]) is { } found)
                offers.Add((new CardData(found.Item, found.Card, 1, found.Card.rarity), i));
        }

        return offers;
    }

    /// <summary>Today's card offers, most cards first; an item that no group holds is left out.</summary>
    public static List<CardData> Daily(IReadOnlyList<CardItem> cards, OrderedDictionary<string, int>? saved)
    {
        var offers = new List<CardData>();
        foreach (var (uid, quantity) in saved ?? [])
        {
            if (Find(cards, uid) is { } found)
                offers.Add(new CardData(found.Item, found.Card, quantity, found.Card.rarity));
        }

        // A stable sort keeps offers of equal quantity in their saved order.
        return [.. offers.OrderByDescending(offer => offer.quantity)];
    }
}

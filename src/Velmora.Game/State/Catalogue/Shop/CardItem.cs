using Velmora.Game.State.Catalogue.Drops;

namespace Velmora.Game.State.Catalogue.Shop;

/// <summary>A group of equipment cards of one rarity, with the table that picks which item a card is for.</summary>
public sealed class CardItem : ScriptableItem
{
    /// <summary>Base price of one card.</summary>
    public float cost;

    public RarityEnum rarity;

    public DropTable dropTable = new();

    public int GetPrice(MasterSettings settings, int quantity) => quantity * Prices.Floor(cost, settings.costCard.GetValue());
}

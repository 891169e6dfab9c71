using Velmora.Game.State.Catalogue.Drops;

namespace Velmora.Game.State.Catalogue.Shop;

/// <summary>A bag of rewards that opens after a while, or at once for gems.</summary>
public sealed class LootbagItem : ScriptableItem
{
    public RarityEnum rarity;

    public float cost;

    public string refSprite = "";

    public string refPrefab = "";

    public string refTexture = "";

    /// <summary>By drop index: 0 to 2 by season, 3 the shop, 4 the bullseye; an index past the end uses the last.</summary>
    public List<DropTable> dropTables = [];

    /// <summary>Seconds the bag takes to open.</summary>
    public int duration;

    public int GetPrice(MasterSettings settings) => Prices.Floor(cost, settings.costLootbag.GetValue());
}

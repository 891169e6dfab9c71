namespace Velmora.Game.State.Catalogue.Equipment;

/// <summary>A wearable item of one of the three categories.</summary>
public abstract class CustomizationItem(CustomizationEnum category) : Customization
{
    public BrandEnum itemBrand;

    /// <summary>Shown as it stands, untranslated.</summary>
    public string itemName = "";

    public int scrollerID;

    public CustomizationEnum category = category;

    public string refSprite = "";

    /// <summary>The index of the item's type within its category.</summary>
    public abstract int TypeIndex { get; }
}

/// <summary>An item that is unlocked with cards and upgraded level by level.</summary>
public abstract class UpgradeableCustomizationItem(CustomizationEnum category) : CustomizationItem(category)
{
    public RarityEnum rarity;

    /// <summary>Cards needed to unlock the item.</summary>
    public int cards;

    public int minLevel;

    /// <summary>Entry 0 holds the level-0 stats; entry k the total stats of level k and the price of reaching it.</summary>
    public List<UpgradeConfiguration> upgrades = [];

    public int GetMaxLevel() => upgrades.Count == 0 ? minLevel : minLevel + upgrades.Count - 1;
}

/// <summary>One level of an upgradeable item.</summary>
public sealed class UpgradeConfiguration
{
    public StatsState stats = new();

    /// <summary>Coins.</summary>
    public int cost;

    public int cards;

    /// <summary>Seconds the upgrade takes.</summary>
    public int duration;
}

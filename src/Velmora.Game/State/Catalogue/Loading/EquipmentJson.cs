namespace Velmora.Game.State.Catalogue.Loading;

/// <summary>One file of equipment/ or customization/: the items of one slot.</summary>
internal sealed class SlotJson
{
    public required CustomizationEnum Category { get; set; }

    /// <summary>The member name of the category's type enumeration, such as FRAME or HAIR.</summary>
    public required string Type { get; set; }

    public required List<ItemJson> Items { get; set; }
}

internal sealed class ItemJson : NamedJson
{
    public BrandEnum ItemBrand { get; set; }
    public string ItemName { get; set; } = "";
    public required string RefSprite { get; set; }
    public required List<AssetJson> Assets { get; set; }

    // Racket and apparel items only.
    public RarityEnum? Rarity { get; set; }
    public int Cards { get; set; }
    public int MinLevel { get; set; }
    public List<UpgradeJson>? Upgrades { get; set; }
}

/// <summary>An asset loaded by its address, or a plain value handed over as it stands.</summary>
internal sealed class AssetJson
{
    public string? Address { get; set; }
    public string? Value { get; set; }
}

internal sealed class UpgradeJson
{
    public required StatsJson Stats { get; set; }
    public int Cost { get; set; }
    public int Cards { get; set; }
    public int Duration { get; set; }
}

/// <summary>brands.json: the makers, in enumeration order.</summary>
internal sealed class BrandsJson
{
    public required List<BrandJson> Brands { get; set; }
}

internal sealed class BrandJson
{
    public required BrandEnum Brand { get; set; }
    public required string DisplayName { get; set; }
}

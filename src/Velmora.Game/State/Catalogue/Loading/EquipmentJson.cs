namespace Velmora.Game.State.Catalogue.Loading;

/// <summary>One file of equipment/ or customization/: the items of one slot.</summary>
internal sealed class SlotJson
{
    public required CustomizationEnum Category { get; init; }

    /// <summary>The member name of the category's type enumeration, such as FRAME or HAIR.</summary>
    public required string Type { get; init; }

    public required List<ItemJson> Items { get; init; }
}

internal sealed class ItemJson
{
    public required string Uid { get; init; }
    public string Label { get; init; } = "";
    public string Description { get; init; } = "";
    public BrandEnum ItemBrand { get; init; }
    public string ItemName { get; init; } = "";
    public required string RefSprite { get; init; }
    public required List<AssetJson> Assets { get; init; }

    // Racket and apparel items only.
    public RarityEnum? Rarity { get; init; }
    public int Cards { get; init; }
    public int MinLevel { get; init; }
    public List<UpgradeJson>? Upgrades { get; init; }
}

/// <summary>An asset loaded by its address, or a plain value handed over as it stands.</summary>
internal sealed class AssetJson
{
    public string? Address { get; init; }
    public string? Value { get; init; }
}

internal sealed class UpgradeJson
{
    public required StatsJson Stats { get; init; }
    public int Cost { get; init; }
    public int Cards { get; init; }
    public int Duration { get; init; }
}

/// <summary>brands.json: the makers, in enumeration order.</summary>
internal sealed class BrandsJson
{
    public required List<BrandJson> Brands { get; init; }
}

internal sealed class BrandJson
{
    public required BrandEnum Brand { get; init; }
    public required string DisplayName { get; init; }
}

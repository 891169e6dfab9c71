/*
 * Fills the racket, apparel and face slots from one file each. BuildSlots first creates an empty
 * group for each slot, then reads the files, finds each one's slot with SlotIndex and adds the
 * items that Item builds. A dictionary of filled slots exposes two files for one slot during the
 * reading and slots without a file after it. Bad files and items are recorded as problems and do
 * not stop the rest.
 */
using Velmora.Game.State.Catalogue.Equipment;

namespace Velmora.Game.State.Catalogue.Loading;

/// <summary>The equipment and customization slots, one file each.</summary>
internal sealed partial class CatalogueBuilder
{
    private void BuildSlots()
    {
        // The groups must exist before any file is read, because a slot's enum value is used as
        // its index in the list. GRIP is 3 and so is the fourth racket group; a gap in the enum
        // values would break this.
        settings.customizationRackets = NewGroups<RacketEnum>();
        settings.customizationApparels = NewGroups<ApparelEnum>();
        settings.customizationFaces = NewGroups<FaceEnum>();
        var filled = new Dictionary<(CustomizationEnum, int), string>();
        foreach (var file in files.List("equipment").Concat(files.List("customization")))
        {
            // A file that gives nothing leaves its slot unfilled, so the closing loop names that
            // slot too.
            if (Read(file, CatalogueJsonContext.Default.SlotJson) is not { } json)
                continue;
            // The type is looked up within the file's category, so GRIP under APPAREL has no index
            // and the file is skipped.
            if (SlotIndex(json) is not { } type)
            {
                Problem(file, $"slot '{json.Type}'", $"is not a type of {json.Category}");
                continue;
            }

            // The first file listed keeps the slot; a later one is left out whole, and the problem
            // names the file that came first.
            if (!filled.TryAdd((json.Category, type), file))
            {
                Problem(file, $"slot {json.Category} {json.Type}", $"is also filled by {filled[(json.Category, type)]}");
                continue;
            }

            var group = SlotGroups(json.Category)[type];
            foreach (var itemJson in json.Items)
                group.list.Add(Entry(Named(Item(json.Category, type, itemJson, file), itemJson, file)));
        }

        // Has to follow the reading of all files. A slot whose file holds no items still counts as
        // filled; without a file for beards the problem ends in "FACE BEARD".
        foreach (var category in Enum.GetValues<CustomizationEnum>())
        {
            for (var type = 0; type < SlotGroups(category).Count; type++)
            {
                if (!filled.ContainsKey((category, type)))
                    Problems.Add($"equipment: no file holds the items of {category} {SlotName(category, type)}");
            }
        }
    }

    /// <summary>
    /// Returns the settings' own list, so items added through it land in the settings.
    /// </summary>
    private List<PlainGroup> SlotGroups(CustomizationEnum category) => category switch
    {
        CustomizationEnum.RACKET => settings.customizationRackets,
        CustomizationEnum.APPAREL => settings.customizationApparels,
        _ => settings.customizationFaces,
    };

    private CustomizationItem Item(CustomizationEnum category, int type, ItemJson json, string file)
    {
        CustomizationItem item = category switch
        {
            CustomizationEnum.RACKET => new RacketItem { type = (RacketEnum)type },
            CustomizationEnum.APPAREL => new ApparelItem { type = (ApparelEnum)type },
            _ => new FaceItem { type = (FaceEnum)type },
        };
        item.itemBrand = json.ItemBrand;
        item.itemName = json.ItemName;
        item.refSprite = json.RefSprite;
        item.assets = [.. json.Assets.Select(Asset)];
        if (item is UpgradeableCustomizationItem upgradeable)
        {
            // The problem does not stop the item from being built: a missing rarity becomes BASIC
            // and missing upgrades an empty list. An upgrades list that is present but empty
            // passes here.
            if (json.Rarity is not { } rarity || json.Upgrades is null)
                Problem(file, $"item '{json.Uid}'", "an upgradeable item needs a rarity and its upgrades");
            upgradeable.rarity = json.Rarity ?? RarityEnum.BASIC;
            upgradeable.cards = json.Cards;
            upgradeable.minLevel = json.MinLevel;
            // The order of the steps sets the levels, since GetMaxLevel counts them: five steps
            // with a minLevel of 0 give a top level of 4.
            upgradeable.upgrades = [.. (json.Upgrades ?? []).Select(step => new UpgradeConfiguration
            {
                stats = step.Stats.ToStats(),
                cost = step.Cost,
                cards = step.Cards,
                duration = step.Duration,
            })];
        }
        else if (json.Rarity != null || json.Upgrades != null || json.Cards != 0 || json.MinLevel != 0)
        {
            // Numbers left out cannot be told from 0, so a face item that spells out 0 cards is
            // accepted.
            Problem(file, $"item '{json.Uid}'", "a face item has no rarity, cards, levels or upgrades");
        }

        return item;
    }

    /// <summary>
    /// A value takes precedence: when both are given the asset is Custom and its address is
    /// dropped.
    /// </summary>
    private static CustomizationAsset Asset(AssetJson json) => json.Value is { } value
        ? new CustomizationAsset { type = CustomizationAssetType.Custom, customValue = value }
        : new CustomizationAsset { type = CustomizationAssetType.Address, address = json.Address ?? "" };

    /// <summary>
    /// Parsing is case-sensitive, so "grip" gives null where "GRIP" gives 3.
    /// </summary>
    private static int? SlotIndex(SlotJson json) => json.Category switch
    {
        CustomizationEnum.RACKET => Enum.TryParse<RacketEnum>(json.Type, out var racket) ? (int)racket : null,
        CustomizationEnum.APPAREL => Enum.TryParse<ApparelEnum>(json.Type, out var apparel) ? (int)apparel : null,
        CustomizationEnum.FACE => Enum.TryParse<FaceEnum>(json.Type, out var face) ? (int)face : null,
        _ => null,
    };

    /// <summary>
    /// The reverse of SlotIndex, turning an index back into the enum name for messages.
    /// </summary>
    internal static string SlotName(CustomizationEnum category, int type) => category switch
    {
        CustomizationEnum.RACKET => ((RacketEnum)type).ToString(),
        CustomizationEnum.APPAREL => ((ApparelEnum)type).ToString(),
        _ => ((FaceEnum)type).ToString(),
    };

    /// <summary>
    /// One group per enum value in ascending order, with the enum name as its uid.
    /// </summary>
    private static List<PlainGroup> NewGroups<T>()
        where T : struct, Enum => [.. Enum.GetValues<T>().Select(type => new PlainGroup { uid = type.ToString() })];
}

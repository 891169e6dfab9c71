/*
 * Checks the authored equipment, the new player's starting settings and the card groups, and
 * reports what breaks the rules the game relies on. A finding does not end the run: a method
 * returns or skips ahead only where later tests would index data that has just proved missing.
 * Position carries meaning throughout, as a group's index in its category is the numeric value of
 * its type. Groups and StarterUids give the matching lists for a category, so one index serves
 * both. CheckItem and CheckInitSettings depend on each other's view of a starting item: it is in
 * the starting loadout and stands first in its group.
 */
using System.Globalization;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.Loading;

namespace Velmora.Game.State.Catalogue.Checks;

/// <summary>Equipment and looks, the new player, and the card groups.</summary>
internal sealed partial class CatalogueCheck
{
    /// <summary>
    /// Matched exactly, including case, so the same colour written in lower case does not count.
    /// </summary>
    private const string DefaultColour = "4C4C4C";

    private void CheckEquipment()
    {
        if (settings.groupBrand.Count != Enum.GetValues<BrandEnum>().Length)
            Fail(settings, "brands", $"has {settings.groupBrand.Count} brands, not one per maker ({Enum.GetValues<BrandEnum>().Length})");

        foreach (var category in Enum.GetValues<CustomizationEnum>())
        {
            // The index of a group is cast from its type's enum value, so reordering the groups
            // would apply the wrong asset rules to their items.
            var groups = Groups(category);
            for (var type = 0; type < groups.Count; type++)
            {
                var items = groups[type].GetItems<CustomizationItem>();
                if (items.Count == 0)
                    problems.Add($"equipment: {category} {CatalogueBuilder.SlotName(category, type)} has no items");
                foreach (var item in items)
                    CheckItem(item, category, type, items[0] == item);
            }
        }

        var colours = settings.customizationFaces[(int)FaceEnum.COLOR].GetItems<FaceItem>();
        // The count is tested before assets[0] is read, because an item with no assets has only
        // been reported by CheckAssets, not removed.
        if (!colours.Any(colour => colour.assets.Count > 0 && colour.assets[0].customValue == DefaultColour))
            problems.Add($"customization: no COLOR item holds the default colour {DefaultColour}");

        // Whoever wears this item shows no headband and no armbands, so it must be a garment that can cover them.
        var hidesBands = settings.customizationApparels
            .SelectMany(group => group.GetItems<ApparelItem>())
            .FirstOrDefault(item => item.uid == HiddenBandsOutfitUid);
        // The null test comes first, so a missing uid is reported without reading TypeIndex.
        if (hidesBands is null || hidesBands.TypeIndex is (int)ApparelEnum.HEADBAND or (int)ApparelEnum.ARMBAND)
            problems.Add($"equipment: '{HiddenBandsOutfitUid}' must be an apparel item other than a headband or an armband");
    }

    /// <summary>
    /// Covers one item of a group; first tells whether it leads that group, which matters only for
    /// the exemption from the card price at the end.
    /// </summary>
    private void CheckItem(CustomizationItem item, CustomizationEnum category, int type, bool first)
    {
        if (string.IsNullOrWhiteSpace(item.refSprite))
            Fail(item, "names no picture (refSprite)");
        CheckAssets(item, category, type);
        // Items that cannot be upgraded are done after the picture and asset checks; the rest
        // concerns rarity, levels and cards.
        if (item is not UpgradeableCustomizationItem upgradeable)
            return;
        // Compares numeric values, so whatever is numbered above LEGENDARY is refused as a rarity
        // for an item.
        if (upgradeable.rarity > RarityEnum.LEGENDARY)
            Fail(item, $"rarity {upgradeable.rarity} is not one of BASIC to LEGENDARY");
        if (upgradeable.minLevel != 0)
            Fail(item, $"minLevel is {upgradeable.minLevel}, not 0");
        // Leaves early because the checks below read upgrades[0].
        if (upgradeable.upgrades.Count == 0)
        {
            Fail(item, "has no upgrades; entry 0 must hold the level-0 stats");
            return;
        }

        // The unlock charges the first step's cards on top of the item's own, and the header counts from it.
        if (upgradeable.upgrades[0].cards != 0)
            Fail(item, $"upgrades[0] asks {upgradeable.upgrades[0].cards} cards, not 0");
        // Starts at 1 because entry 0 is the base that the first step is measured against. Stat
        // totals of 10, 12 and 12 fail at level 2, since an equal total is no gain. An item with
        // only entry 0 skips the loop and passes.
        for (var level = 1; level < upgradeable.upgrades.Count; level++)
        {
            var step = upgradeable.upgrades[level];
            var previous = upgradeable.upgrades[level - 1];
            if (step.cost <= 0 || step.cards <= 0 || step.duration <= 0)
                Fail(item, $"upgrades[{level}] must cost coins, cards and time");
            if (step.stats.GetTotal() <= previous.stats.GetTotal())
                Fail(item, $"upgrades[{level}] adds no stats over the level before");
        }

        // Both conditions are needed: a starting uid that is not first in its group loses the
        // exemption and must have a card count above 0, and CheckInitSettings reports its position
        // separately.
        var starter = first && StarterUids(category).Contains(item.uid);
        if (!starter && upgradeable.cards <= 0)
            Fail(item, $"cards is {upgradeable.cards}: only a starting item may be unlocked without cards");
    }

    /// <summary>Each slot's drawing reads the assets by position.</summary>
    private void CheckAssets(CustomizationItem item, CustomizationEnum category, int type)
    {
        var assets = item.assets;
        // The least and most number of assets, both inclusive, with equal numbers meaning an exact
        // count. The specific slots stand before the catch-all of their category, so a new slot
        // with its own count needs an arm above that one.
        var (least, most) = (category, type) switch
        {
            (CustomizationEnum.RACKET, (int)RacketEnum.DAMPENER) => (2, 2),
            (CustomizationEnum.RACKET, _) => (1, 1),
            (CustomizationEnum.APPAREL, (int)ApparelEnum.HEADBAND or (int)ApparelEnum.ARMBAND or (int)ApparelEnum.SHOES) => (2, 2),
            (CustomizationEnum.APPAREL, _) => (1, 1),
            (CustomizationEnum.FACE, (int)FaceEnum.HAIR) => (3, 4),
            (CustomizationEnum.FACE, (int)FaceEnum.SKIN) => (3, 3),
            (CustomizationEnum.FACE, (int)FaceEnum.BEARD) => (2, 3),
            _ => (1, 1),
        };
        // Returns on a wrong count because the code below reads fixed positions: a skin with two
        // assets would otherwise fail at assets[2].
        if (assets.Count < least || assets.Count > most)
        {
            Fail(item, least == most ? $"has {assets.Count} assets, not {least}" : $"has {assets.Count} assets, not {least} to {most}");
            return;
        }

        // The positions that must hold a plain value; the others must hold an address. For a skin
        // these are 1 and 2, for hair 2 and for a colour 0.
        var custom = (category, type) switch
        {
            (CustomizationEnum.FACE, (int)FaceEnum.HAIR) => [2],
            (CustomizationEnum.FACE, (int)FaceEnum.SKIN) => [1, 2],
            (CustomizationEnum.FACE, (int)FaceEnum.COLOR) => [0],
            _ => Array.Empty<int>(),
        };
        for (var i = 0; i < assets.Count; i++)
        {
            // Position 1 of hair and of a beard is exempt from both the kind test and the blank
            // address test.
            var unused = category == CustomizationEnum.FACE && type is (int)FaceEnum.HAIR or (int)FaceEnum.BEARD && i == 1;
            if (unused)
                continue;
            // The two sides differ in either direction of error: a value where an address belongs,
            // or an address where a value belongs. An address in its right place goes on to the
            // blank test.
            if (custom.Contains(i) != (assets[i].type == CustomizationAssetType.Custom))
                Fail(item, custom.Contains(i) ? $"asset {i} must be a value" : $"asset {i} must be an address");
            else if (assets[i].type == CustomizationAssetType.Address && string.IsNullOrWhiteSpace(assets[i].address))
                Fail(item, $"asset {i} has a blank address");
        }

        if (category == CustomizationEnum.FACE && type == (int)FaceEnum.SKIN
            && (!int.TryParse(assets[1].customValue, CultureInfo.InvariantCulture, out _)
                || !int.TryParse(assets[2].customValue, CultureInfo.InvariantCulture, out _)))
            Fail(item, "assets 1 and 2 of a skin must be whole numbers");
        // Length and parse are both needed: '#4C4C4' has six characters but does not parse, while
        // '4C4C' parses but is too short.
        if (category == CustomizationEnum.FACE && type == (int)FaceEnum.COLOR
            && (assets[0].customValue.Length != 6 || !uint.TryParse(assets[0].customValue, NumberStyles.AllowHexSpecifier, null, out _)))
            Fail(item, $"colour '{assets[0].customValue}' is not six hexadecimal digits without '#'");
    }

    /// <summary>
    /// Tests the new player's settings against the catalogue, so that the starting items, boosters,
    /// slots and coins agree with what the game offers at the first start.
    /// </summary>
    private void CheckInitSettings()
    {
        var init = settings.initSettings;
        CheckLoadout(settings.initSettings, "the starting loadout", init.initLoadoutRacket, init.initLoadoutApparel, init.initLoadoutFace);

        foreach (var category in new[] { CustomizationEnum.RACKET, CustomizationEnum.APPAREL })
        {
            // Stops at the shorter list because a difference in length has already been reported
            // by CheckLoadout. Empty groups are passed over here, as CheckEquipment reports them.
            var (groups, uids) = (Groups(category), StarterUids(category));
            for (var type = 0; type < Math.Min(groups.Count, uids.Count); type++)
            {
                if (groups[type].list.Count > 0 && groups[type].list[0].uid != uids[type])
                    Fail(init, $"the starting {CatalogueBuilder.SlotName(category, type)} '{uids[type]}' is not first in its group");
            }
        }

        var boosters = settings.GetBoosters(true);
        // The lengths are compared first, which lets the next branch read entry 0 of both lists
        // once it knows that the uids are not empty.
        if (init.initBoosters.Count != init.initBoosterCounts.Count)
            Fail(init, "initBoosters", $"has {init.initBoosters.Count} uids but {init.initBoosterCounts.Count} counts");
        else if (init.initBoosters.Count == 0 || boosters.Count == 0 || init.initBoosters[0] != boosters[0].uid || init.initBoosterCounts[0] != -1)
            Fail(init, "initBoosters", "must start with the empty choice and the count -1 that marks it");
        if (init.initBoosters.Distinct().Count() != init.initBoosters.Count)
            Fail(init, "initBoosters", "names a booster twice");
        foreach (var uid in init.initBoosters.Where(uid => boosters.TrueForAll(booster => booster.uid != uid)))
            Fail(init, "initBoosters", $"names '{uid}', which is not a booster");

        // A lower start is filled up at the first start anyway.
        if (init.initCondition != settings.maxConditionRefill.value)
            Fail(init, "initCondition", $"is {init.initCondition}, not maxConditionRefill ({settings.maxConditionRefill.value})");
        // Slot 0 must be open to a new player, so its requirement may equal the starting overall
        // but not exceed it. The length test guards the read of entry 0.
        if (init.upgradeSlotsRequirements.Count < 2)
            Fail(init, "upgradeSlotsRequirements", "needs a slot of its own and the rented slot after it");
        else if (init.upgradeSlotsRequirements[0] > StartingOverall())
            Fail(init, "upgradeSlotsRequirements", $"slot 0 asks an overall of {init.upgradeSlotsRequirements[0]}, above the start ({StartingOverall()})");
        if (init.lootbagSlotsRequirements.Count < 1)
            Fail(init, "lootbagSlotsRequirements", "gives no lootbag slot");
        // The cheapest first step among the starting items: costs of 50, 80 and 120 need at least
        // 50 coins. DefaultIfEmpty keeps Min from throwing when no starting item has a step beyond
        // entry 0.
        var firstUpgrade = StarterItems().Where(item => item.upgrades.Count > 1).Select(item => item.upgrades[1].cost).DefaultIfEmpty(0).Min();
        if (init.initCoins < firstUpgrade)
            Fail(init, "initCoins", $"is {init.initCoins}, short of a starting item's first upgrade ({firstUpgrade})");
        if (init.initStats.stamina < 1)
            Fail(init, "initStats", "stamina must be 1 or more");
    }

    /// <summary>A full loadout: 4 racket, 6 apparel and 4 face uids, each in its type's group.</summary>
    private void CheckLoadout(object owner, string what, List<string> racket, List<string> apparel, List<string> face)
    {
        foreach (var (category, uids) in new[]
                 {
                     (CustomizationEnum.RACKET, racket), (CustomizationEnum.APPAREL, apparel), (CustomizationEnum.FACE, face),
                 })
        {
            var groups = Groups(category);
            // With a wrong count the positions no longer tell the types, so this category is left
            // and the next one is still checked.
            if (uids.Count != groups.Count)
            {
                Fail(owner, $"{what} has {uids.Count} {category} uids, not {groups.Count}");
                continue;
            }

            for (var type = 0; type < uids.Count; type++)
            {
                if (settings.GetCustomizationItem(category, type, uids[type]) == null)
                    Fail(owner, $"{what}: '{uids[type]}' is not an item of {category} {CatalogueBuilder.SlotName(category, type)}");
            }
        }
    }

    private void CheckCards()
    {
        var cards = settings.GetCards();
        if (cards.Count != 5)
            Fail(settings.groupCard, "cards", $"has {cards.Count} card groups, not one per rarity BASIC to LEGENDARY");
        // Remembers the first card group that holds each item, both to name it when the item turns
        // up again and to find the items no group holds.
        var covered = new Dictionary<UpgradeableCustomizationItem, Shop.CardItem>();
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            // A group's place in the list must equal the numeric value of its rarity, starting
            // with BASIC at 0.
            if ((int)card.rarity != i)
                Fail(card, $"rarity {card.rarity} stands at position {i}; the groups go BASIC to LEGENDARY");
            if (card.dropTable.rows.Count < 2)
                Fail(card, "needs two rows or more: an offer's draw never takes the last");
            if (card.cost <= 0)
                Fail(card, "a card must cost something");
            foreach (var row in card.dropTable.rows)
            {
                // Skips the row before the cast below, which would throw for another kind of item.
                if (row.item is not (RacketItem or ApparelItem))
                {
                    Fail(card, $"row '{row.uid}' is not a racket or apparel item");
                    continue;
                }

                var item = (UpgradeableCustomizationItem)row.item;
                if (item.rarity != card.rarity)
                    Fail(card, $"row '{row.uid}' holds {CatalogueBuilder.Describe(item)} of rarity {item.rarity}");
                // Runs even when the rarity was wrong, so an item in the wrong group is not
                // reported again as missing from the groups. A repeat inside one group is caught
                // as well.
                if (!covered.TryAdd(item, card))
                    Fail(card, $"row '{row.uid}' holds {CatalogueBuilder.Describe(item)}, which {CatalogueBuilder.Describe(covered[item])} holds too");
            }
        }

        // Has to follow the loop over the groups, when covered is complete.
        foreach (var item in settings.customizationRackets.Concat(settings.customizationApparels)
                     .SelectMany(group => group.GetItems<UpgradeableCustomizationItem>())
                     .Where(item => !covered.ContainsKey(item)))
            Fail(item, "is in no card group, so its cards can never be bought");

        if (settings.dailyCardsCount != 3)
            Fail(settings, "dailyCardsCount", $"is {settings.dailyCardsCount}; the daily deals have three card places");
        var quantities = settings.dailyCardsQuantities;
        // The count is tested before entry 0 is read. Equal neighbours are allowed, so 1, 1, 5
        // passes and 1, 5, 3 does not.
        if (quantities.Count != 3 || quantities[0] < 1 || !Ascending(quantities, strictly: false))
            Fail(settings, "dailyCardsQuantities", "must be three rising quantities from 1; the first goes to the rarest group");
    }

    /// <summary>
    /// A category other than RACKET and APPAREL is taken as FACE, here and in StarterUids, so a new
    /// one needs an arm in both.
    /// </summary>
    private List<PlainGroup> Groups(CustomizationEnum category) => category switch
    {
        CustomizationEnum.RACKET => settings.customizationRackets,
        CustomizationEnum.APPAREL => settings.customizationApparels,
        _ => settings.customizationFaces,
    };

    private List<string> StarterUids(CustomizationEnum category) => category switch
    {
        CustomizationEnum.RACKET => settings.initSettings.initLoadoutRacket,
        CustomizationEnum.APPAREL => settings.initSettings.initLoadoutApparel,
        _ => settings.initSettings.initLoadoutFace,
    };
}

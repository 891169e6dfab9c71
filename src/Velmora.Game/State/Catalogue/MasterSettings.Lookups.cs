/*
 * Answers questions about the loaded configuration without changing it. Most lookups fetch a typed
 * list from a group and then search it by uid through ByUid, or index it directly by position or
 * enumeration value. Searches report a miss with null or -1, but direct indexing throws when the
 * index is out of range. Offer rotation goes through NextUid, with the pool chosen by the player's
 * age or by the spending tier. The groups must be filled before any of this is used.
 */
using Velmora.Engine;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.Onboarding;
using Velmora.Game.State.Catalogue.People;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.State.Catalogue.Tasks;

namespace Velmora.Game.State.Catalogue;

/// <summary>Lookups by uid take the first match and give null when none matches; index lookups give -1.</summary>
public sealed partial class MasterSettings
{
    public List<WeekItem> GetSeasonWeeks() => masterSeason.GetItems<WeekItem>();

    /// <summary>
    /// An unknown tour gives null, but a week index outside the season throws.
    /// </summary>
    public TourItem? GetTour(int weekIndex, string tourUid) =>
        ByUid(GetSeasonWeeks()[weekIndex].GetItems<TourItem>(), tourUid);

    public List<CoachItem> GetCoaches() => groupCoach.GetItems<CoachItem>();

    public List<SponsorItem> GetSponsors() => groupSponsor.GetItems<SponsorItem>();

    public List<CoinPackItem> GetCoinPacks() => groupCoinPack.GetItems<CoinPackItem>();

    public List<GemPackItem> GetGemPacks() => groupGemPack.GetItems<GemPackItem>();

    public List<ConditionPackItem> GetConditionPacks() => groupConditionPack.GetItems<ConditionPackItem>();

    public List<LootbagItem> GetLootbags() => groupLootbag.GetItems<LootbagItem>();

    public List<CardItem> GetCards() => groupCard.GetItems<CardItem>();

    /// <summary>
    /// An unknown coach gives an empty list rather than null, so callers can loop over it directly.
    /// GetCoachTraining relies on this and returns null for an unknown coach and an unknown
    /// training alike.
    /// </summary>
    public List<TrainingItem> GetCoachTrainings(string coachUid) =>
        ByUid(GetCoaches(), coachUid)?.GetItems<TrainingItem>() ?? [];

    public TrainingItem? GetCoachTraining(string coachUid, string trainingUid) => ByUid(GetCoachTrainings(coachUid), trainingUid);

    public SponsorItem? GetSponsor(string sponsorUid) => ByUid(GetSponsors(), sponsorUid);

    public LootbagItem? GetLootbagItem(string lootbagUid) => ByUid(GetLootbags(), lootbagUid);

    /// <summary>The first priced bag of a rarity.</summary>
    public LootbagItem? GetLootbagItem(RarityEnum rarity) =>
        GetLootbags().FirstOrDefault(bag => bag.rarity == rarity && bag.GetPrice(this) > 0);

    public BotSettings? GetBot(string botUid) => botSettings.FirstOrDefault(bot => bot.uid == botUid);

    /// <summary>
    /// Builds a new dictionary on each call, so keep the result when looking up many bots. Unlike
    /// GetBot, which takes the first match, it throws if two bots share a uid.
    /// </summary>
    public Dictionary<string, BotSettings> GetBotsDict() => botSettings.ToDictionary(bot => bot.uid);

    /// <summary>All boosters, or only the priced ones, which leaves out the empty choice.</summary>
    public List<BoosterItem> GetBoosters(bool withEmpty)
    {
        var boosters = groupBooster.GetItems<BoosterItem>();
        return withEmpty ? boosters : boosters.FindAll(booster => booster.GetPrice(this) > 0);
    }

    /// <summary>The priced booster with the uid; the empty choice is never found.</summary>
    public BoosterItem? GetBooster(string boosterUid) => ByUid(GetBoosters(false), boosterUid);

    /// <summary>
    /// Counts among the priced boosters only. With the empty choice at 0 and priced boosters at 1,
    /// 2 and 3 of the group, the booster at 2 has icon index 1.
    /// </summary>
    public int GetBoosterIconIndex(string boosterUid) => GetBoosters(false).FindIndex(booster => booster.uid == boosterUid);

    public BoosterItem GetEmptyBooster() => GetBoosters(true)[0];

    /// <summary>
    /// Counts every bag, the free one included, so this index equals the position in the group,
    /// unlike the booster index.
    /// </summary>
    public int GetLootbagIconIndex(string lootbagUid) => GetLootbags().FindIndex(bag => bag.uid == lootbagUid);

    public string GetBrandName(BrandEnum brand) => groupBrand[(int)brand].displayName;

    /// <summary>
    /// The cast with "as" gives null when the entry is of another type.
    /// </summary>
    public OnboardingSO? GetOnboardingGroup(int index) => onboardingGroup.GetItem(index) as OnboardingSO;

    public DailyTask GetActiveTask(int categoryIndex, int taskIndex) => groupDailyTask[categoryIndex].tasksInCategory[taskIndex];

    public int GetCategorySize(int categoryIndex) => groupDailyTask[categoryIndex].tasksInCategory.Length;

    public TaskCategory GetTaskGroup(int categoryIndex) => groupDailyTask[categoryIndex];

    /// <summary>
    /// Null means the category has no type groups. For a category that has them, a type index out
    /// of range throws instead.
    /// </summary>
    public List<CustomizationItem>? GetCustomizations(CustomizationEnum category, int typeIndex) =>
        TypeGroups(category)?[typeIndex].GetItems<CustomizationItem>();

    /// <summary>
    /// Only rackets and apparel have upgradeable items; every other category gives null, while a
    /// rarity without items gives an empty list. The null-forgiving mark holds because TypeGroups
    /// returns a list for both admitted categories.
    /// </summary>
    public List<UpgradeableCustomizationItem>? GetUpgradeableCustomizationItems(
        CustomizationEnum category, int typeIndex, RarityEnum rarity) =>
        category is CustomizationEnum.RACKET or CustomizationEnum.APPAREL
            ? TypeGroups(category)![typeIndex].GetItems<UpgradeableCustomizationItem>().FindAll(item => item.rarity == rarity)
            : null;

    public CustomizationItem? GetCustomizationItem(CustomizationEnum category, int typeIndex, string itemUid) =>
        GetCustomizations(category, typeIndex) is { } items ? ByUid(items, itemUid) : null;

    public int GetUpgradeSlotRequirement(int slotIndex) => initSettings.upgradeSlotsRequirements[slotIndex];

    /// <summary>The offer after the last one shown: welcome offers in the first seven days, daily offers after.</summary>
    public string GetDailyOfferUid(DateTime now, DateTime firstStartTime, string lastOffer)
    {
        // The comparison is strict, so exactly seven days after the first start still uses the
        // welcome pool. On the first request after the switch, a last offer known only to the
        // welcome pool is not found in the daily one, so the rotation starts at its first offer.
        var pool = now > firstStartTime.AddDays(7) ? groupDailyOffers : groupWelcomeOffers;
        return NextUid(pool.GetItems<SpecialOfferItem>(), lastOffer);
    }

    /// <summary>The offer group after the last one shown, in the tier that last month's spending reached.</summary>
    public string GetSpendingOfferGroupUid(float valueLastMonth, string lastOffer) =>
        NextUid(groupsSpendingOffers[GetSpenderTier(valueLastMonth)].GetItems<PlainGroup>(), lastOffer);

    /// <summary>
    /// Turns spending into a tier from 0 to 5, which GetSpendingOfferGroupUid uses as an index into
    /// groupsSpendingOffers; that list therefore needs six entries.
    /// </summary>
    public int GetSpenderTier(float valueLastMonth)
    {
        // Highest first, because the loop stops at the first limit reached. The limits must rise
        // from tier 1 to tier 5, or a high limit hidden behind a lower one would give the wrong
        // tier.
        RemoteAttributeFloat[] limits = [limitSpender5, limitSpender4, limitSpender3, limitSpender2, limitSpender1];
        for (var i = 0; i < limits.Length; i++)
        {
            // Reaching a limit exactly is enough. With limits 1, 5, 10, 20 and 50 for tiers 1 to
            // 5, spending 12 misses 50 and 20 and meets 10 at i = 2, which gives tier 5 - 2 = 3.
            if (valueLastMonth >= limits[i].GetValue())
                return limits.Length - i;
        }

        return 0;
    }

    /// <summary>
    /// Searches both pools, so an offer shown during the first week can still be found by its uid
    /// after the daily pool has taken over. The welcome pool wins if both contain the uid.
    /// </summary>
    public SpecialOfferItem? GetDailyOffer(string specialOfferUid) =>
        ByUid(groupWelcomeOffers.GetItems<SpecialOfferItem>(), specialOfferUid)
        ?? ByUid(groupDailyOffers.GetItems<SpecialOfferItem>(), specialOfferUid);

    /// <summary>
    /// Searches every tier from 0 upwards, because the uid alone does not say which tier it came
    /// from; a uid used in several tiers resolves to the lowest.
    /// </summary>
    public PlainGroup? GetSpendingOfferGroup(string specialOfferGroupUid)
    {
        foreach (var tier in groupsSpendingOffers)
        {
            if (ByUid(tier.GetItems<PlainGroup>(), specialOfferGroupUid) is { } group)
                return group;
        }

        return null;
    }

    public SpecialOfferItem GetAdsRemoveOffer() => adsRemoveOffer;

    /// <summary>
    /// The enumeration value is the list index here and in the four lookups below, so a value
    /// without an entry, or a negative one, throws.
    /// </summary>
    public Color GetTourTextColor(TourEnum tour) => tourTextColors[(int)tour];

    public Color GetTourBackgroundColor(TourEnum tour) => tourBackgroundColors[(int)tour];

    public Color GetSurfaceTextColor(SurfaceEnum surface) => surfaceTextColors[(int)surface];

    public Color GetRarityBackgroundColor(RarityEnum rarity) => rarityBackgroundColors[(int)rarity];

    public Color GetRarityAdditionColor(RarityEnum rarity) => rarityAdditionColors[(int)rarity];

    public Color GetDefaultColor() => defaultColor;

    public Color GetImprovementColor() => improvementColor;

    public Color GetDeteriorationColor() => deteriorationColor;

    public Color GetOverallColor() => overallColor;

    public Color GetCoachGainColor() => coachGainColor;

    public Color GetCompletedColor() => panelCompletedColor;

    public string GetImprovementHexColor() => HexColor(improvementColor);

    public string GetDeteriorationHexColor() => HexColor(deteriorationColor);

    public string GetOverallHexColor() => HexColor(overallColor);

    public string GetConditionHexColor() => HexColor(conditionColor);

    public string GetTrophiesHexColor() => HexColor(trophiesColor);

    public string GetCoachGainHexColor() => HexColor(coachGainColor);

    /// <summary>"#" and six upper-case hex digits, for colour tags in rich text.</summary>
    private static string HexColor(Color color) => "#" + color.ToHex();

    /// <summary>
    /// The one place that maps a category to its groups. A new category with type groups needs a
    /// case here, or its lookups return null.
    /// </summary>
    private List<PlainGroup>? TypeGroups(CustomizationEnum category) => category switch
    {
        CustomizationEnum.RACKET => customizationRackets,
        CustomizationEnum.APPAREL => customizationApparels,
        CustomizationEnum.FACE => customizationFaces,
        _ => null,
    };

    /// <summary>
    /// Ordinal comparison makes uids case-sensitive and independent of the device's language.
    /// </summary>
    private static T? ByUid<T>(List<T> items, string uid)
        where T : ScriptableItem => items.Find(item => string.Equals(item.uid, uid, StringComparison.Ordinal));

    /// <summary>The uid after the named one, wrapping to the first, also when the name is not found.</summary>
    private static string NextUid<T>(List<T> items, string last)
        where T : ScriptableItem
    {
        // A uid that is not found gives -1, which covers both a first request and an offer since
        // removed from the pool.
        var index = items.FindIndex(item => string.Equals(item.uid, last, StringComparison.Ordinal));
        // In a list of three, a last index of 1 gives 2, while 2 and -1 both give 0. A single item
        // follows itself, and an empty list throws, so each pool needs at least one entry.
        return items[index < 0 || index == items.Count - 1 ? 0 : index + 1].uid;
    }
}

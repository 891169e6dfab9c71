/*
 * Holds the save's two documents, the player's State and the Preference settings, as public
 * fields. Each class has one Exchange method that hands its fields by reference to a SaveExchange,
 * which either reads or writes, so a single list of calls serves loading and saving. Keys come
 * from nameof, which ties field names to the stored format: renaming a field renames its key, and
 * documents stored earlier still carry the old one.
 */
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Saving;

namespace Velmora.Game.State.Records;

public static partial class DataFormula
{
    /// <summary>Everything the player owns and has done: the one document of the save.</summary>
    /// <remarks>
    /// A new instance is the empty form a stored document is read into; a new player's values come from
    /// the rules (<c>DataCenter.CreateNewState</c>). The field order is the key order of the document.
    /// </remarks>
    public sealed partial class State : ISaved
    {
        public const string TestText = "testing";

        public string? version;
        public string? name;
        public string? surname;
        public string? country;
        public bool rightHanded;
        public bool headbandVisible;
        public int rank;
        public int condition;
        public long conditionRefillTime;
        public int trophies;
        public int gems;
        public int coins;
        /// <summary>
        /// The player's base stats; null counts as zero in the overall.
        /// </summary>
        public StatsState? stats;

        /// <summary>By category, by type: item uid to level, card balance, lock-and-new flag and upgrade flag.</summary>
        public List<List<OrderedDictionary<string, int[]>>>? wardrobe;

        /// <summary>By category, by type: the equipped item's uid.</summary>
        public List<List<string>>? activeLoadout;

        /// <summary>
        /// Order matters: the position selects the catalogue's requirement, and the last entry is
        /// the rented slot. Appending an entry would turn the previous last one into a slot opened
        /// by the overall.
        /// </summary>
        public List<UpgradeSlotState>? upgradeSlots;
        public UpgradeSlotRent? upgradeSlotRent;
        public List<LootbagSlotState>? lootbagSlots;
        /// <summary>
        /// Raises stats once signed and with at least one completed training; null gives no coach
        /// stats.
        /// </summary>
        public CoachContract? coachContract;
        /// <summary>
        /// Separate from the sponsor field: both have the same type, but they are stored under
        /// different keys, and setting one leaves the other unchanged.
        /// </summary>
        public SponsorContract? sponsorContract;
        public OrderedDictionary<string, int>? boosters;
        public List<string>? newBoosters;
        public OrderedDictionary<string, int>? newSponsors;
        /// <summary>
        /// GetActiveStats doesn't read this; its caller passes the booster's stats in.
        /// </summary>
        public string? activeBooster;
        public int activeSeason;
        /// <summary>
        /// A week's uid; blank means the season is past its last week, which GetActiveWeekIndex
        /// answers with the number of weeks.
        /// </summary>
        public string? activeWeek;
        public string? activeTour;
        public int activeRound;
        public List<SeasonState>? seasons;
        public List<int>? onboarding;
        public List<PendingLootbagState>? pendingLootbags;
        public BullseyeState? bullseye;
        public SpendingState? spending;
        public DailyState? daily;
        public MidDailyState? midDaily;
        public long firstStartTime;
        public bool adsFree;
        /// <summary>
        /// Starts as TestText rather than null and is written under two keys, testString and
        /// TestString.
        /// </summary>
        public string? testString = TestText;
        public SponsorContract? sponsor;
        /// <summary>
        /// The four ad records from here to upgradeSpeedAd are countdowns stored by their start
        /// moment. A non-null record may still be idle, so test IsRunning as well as null.
        /// </summary>
        public LootbagSpeedAd? lootbagSpeedAd;
        public UpgradeCooldownAd? upgradeCooldownAd;
        public LootbagSpeedAdCooldown? lootbagSpeedAdCooldown;
        public UpgradeSpeedAd? upgradeSpeedAd;
        public List<ActiveTasks>? activeDailyTasks;
        public long lastSaveTime;
        public List<string>? botsInBracket;
        public bool isBracketConverted;
        public bool forceFirstWeek;

        public string? TestString => testString;

        /// <summary>
        /// Another name for the sponsor field, with no value of its own. A property can't be passed
        /// by ref, so Exchange hands over the field under this name.
        /// </summary>
        public SponsorContract? Sponsor
        {
            get => sponsor;
            set => sponsor = value;
        }

        /// <summary>
        /// Serves both directions, so a field added to the class needs a call here or it is neither
        /// saved nor restored. Calls follow the declaration order, which is the document's key
        /// order; insert new ones at the matching place.
        /// </summary>
        public void Exchange(SaveExchange exchange)
        {
            exchange.Text(nameof(version), ref version);
            exchange.Text(nameof(name), ref name);
            exchange.Text(nameof(surname), ref surname);
            exchange.Text(nameof(country), ref country);
            exchange.Bool(nameof(rightHanded), ref rightHanded);
            exchange.Bool(nameof(headbandVisible), ref headbandVisible);
            exchange.Int(nameof(rank), ref rank);
            exchange.Int(nameof(condition), ref condition);
            exchange.Long(nameof(conditionRefillTime), ref conditionRefillTime);
            exchange.Int(nameof(trophies), ref trophies);
            exchange.Int(nameof(gems), ref gems);
            exchange.Int(nameof(coins), ref coins);
            exchange.Stats(nameof(stats), ref stats);
            exchange.Wardrobe(nameof(wardrobe), ref wardrobe);
            exchange.TextLists(nameof(activeLoadout), ref activeLoadout);
            exchange.Records(nameof(upgradeSlots), ref upgradeSlots);
            exchange.Record(nameof(upgradeSlotRent), ref upgradeSlotRent);
            exchange.Records(nameof(lootbagSlots), ref lootbagSlots);
            exchange.Record(nameof(coachContract), ref coachContract);
            exchange.Record(nameof(sponsorContract), ref sponsorContract);
            exchange.IntMap(nameof(boosters), ref boosters);
            exchange.Texts(nameof(newBoosters), ref newBoosters);
            exchange.IntMap(nameof(newSponsors), ref newSponsors);
            exchange.Text(nameof(activeBooster), ref activeBooster);
            exchange.Int(nameof(activeSeason), ref activeSeason);
            exchange.Text(nameof(activeWeek), ref activeWeek);
            exchange.Text(nameof(activeTour), ref activeTour);
            exchange.Int(nameof(activeRound), ref activeRound);
            exchange.Records(nameof(seasons), ref seasons);
            exchange.Ints(nameof(onboarding), ref onboarding);
            exchange.Records(nameof(pendingLootbags), ref pendingLootbags);
            exchange.Record(nameof(bullseye), ref bullseye);
            exchange.Record(nameof(spending), ref spending);
            exchange.Record(nameof(daily), ref daily);
            exchange.Record(nameof(midDaily), ref midDaily);
            exchange.Long(nameof(firstStartTime), ref firstStartTime);
            exchange.Bool(nameof(adsFree), ref adsFree);
            exchange.Text(nameof(testString), ref testString);
            exchange.Record(nameof(sponsor), ref sponsor);
            exchange.Record(nameof(lootbagSpeedAd), ref lootbagSpeedAd);
            exchange.Record(nameof(upgradeCooldownAd), ref upgradeCooldownAd);
            exchange.Record(nameof(lootbagSpeedAdCooldown), ref lootbagSpeedAdCooldown);
            exchange.Record(nameof(upgradeSpeedAd), ref upgradeSpeedAd);
            exchange.Records(nameof(activeDailyTasks), ref activeDailyTasks);
            exchange.Long(nameof(lastSaveTime), ref lastSaveTime);
            exchange.Texts(nameof(botsInBracket), ref botsInBracket);
            exchange.Bool(nameof(isBracketConverted), ref isBracketConverted);
            exchange.Bool(nameof(forceFirstWeek), ref forceFirstWeek);

            // Older readers expect both property forms; only the second is read back, and it wins.
            exchange.WriteOnly(nameof(TestString), testString);
            // Must stay after the call for the sponsor key, since both fill the same field: a
            // document holding A under sponsor and B under Sponsor ends with B.
            exchange.Record(nameof(Sponsor), ref sponsor);
        }
    }

    /// <summary>The player's settings: the second document of the save.</summary>
    public sealed class Preference : ISaved
    {
        public string? version;
        public bool music;
        public bool sounds;

        /// <summary>Index of the chosen language; -1 until one is chosen.</summary>
        public int languageIndex;

        /// <summary>
        /// A plain new instance has music and sounds off and languageIndex 0, which would read as a
        /// language already chosen; first-time settings therefore need this method.
        /// </summary>
        public static Preference CreateNew(string version) => new() { version = version, music = true, sounds = true, languageIndex = -1 };

        /// <summary>
        /// Reads or writes all four fields; a new setting needs its own call here to survive a
        /// restart.
        /// </summary>
        public void Exchange(SaveExchange exchange)
        {
            exchange.Text(nameof(version), ref version);
            exchange.Bool(nameof(music), ref music);
            exchange.Bool(nameof(sounds), ref sounds);
            exchange.Int(nameof(languageIndex), ref languageIndex);
        }
    }
}

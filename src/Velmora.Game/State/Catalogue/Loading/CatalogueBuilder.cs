/*
 * Runs the whole build: it names the settings' groups, reads the catalogue files in a fixed order
 * and lets each Build method turn its file into definitions. Register enters definitions in the
 * shared index and Resolve finds them there, which is why the order of the files matters. Faults
 * in the data are collected in Problems, and Sources remembers where definitions came from;
 * CatalogueLoader uses both to decide whether the content may be returned. An instance serves one
 * build, since a second would find the uids already taken.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Catalogue.Drops;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.Onboarding;
using Velmora.Game.State.Catalogue.People;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.State.Catalogue.Timers;
using Timer = Velmora.Game.State.Catalogue.Timers.Timer;

namespace Velmora.Game.State.Catalogue.Loading;

/// <summary>Turns the catalogue files into definitions, resolving every uid into the item it names.</summary>
internal sealed partial class CatalogueBuilder(ICatalogueFiles files)
{
    /// <summary>
    /// Definitions by uid, compared by ordinal, so 'Gold' and 'gold' are two uids. Those with a
    /// blank uid are not in it.
    /// </summary>
    private readonly Dictionary<string, ScriptableItem> items = new(StringComparer.Ordinal);
    private readonly MasterSettings settings = new();
    private readonly TimerSettings timers = new();
    private readonly Dictionary<string, string> flags = new(StringComparer.Ordinal);
    private readonly Dictionary<BillingProductEnum, float> prices = [];

    /// <summary>The file each definition came from, for naming it in a problem.</summary>
    public Dictionary<object, string> Sources { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// CatalogueLoader takes an empty list as success, and adds the findings of its later checks to
    /// this same list.
    /// </summary>
    public List<string> Problems { get; } = [];

    /// <summary>
    /// A file must come after those whose uids it names, or valid uids would be reported as
    /// unknown; coaches.json, for one, needs the equipment items entered first. The content is
    /// returned even when problems were recorded, so the caller must look at Problems before using
    /// it.
    /// </summary>
    public GameContent Build()
    {
        NameGroups();
        Load("brands.json", CatalogueJsonContext.Default.BrandsJson, BuildBrands);
        Load("countries.json", CatalogueJsonContext.Default.CountriesJson, BuildCountries);
        Load("packs.json", CatalogueJsonContext.Default.PacksJson, BuildPacks);
        Load("boosters.json", CatalogueJsonContext.Default.BoostersJson, BuildBoosters);
        BuildSlots();
        Load("cards.json", CatalogueJsonContext.Default.CardsJson, BuildCards);
        Load("lootbags.json", CatalogueJsonContext.Default.LootbagsJson, BuildLootbags);
        Load("season.json", CatalogueJsonContext.Default.SeasonJson, BuildSeason);
        Load("bots.json", CatalogueJsonContext.Default.RosterJson, BuildRoster);
        Load("coaches.json", CatalogueJsonContext.Default.CoachesJson, BuildCoaches);
        Load("sponsors.json", CatalogueJsonContext.Default.SponsorsJson, BuildSponsors);
        Load("offers.json", CatalogueJsonContext.Default.OffersJson, BuildOffers);
        Load("tasks.json", CatalogueJsonContext.Default.TasksJson, BuildTasks);
        Load("onboarding.json", CatalogueJsonContext.Default.OnboardingsJson, BuildOnboarding);
        Load("timers.json", CatalogueJsonContext.Default.TimersJson, BuildTimers);
        Load("settings.json", CatalogueJsonContext.Default.SettingsJson, BuildSettings);
        Load("products.json", CatalogueJsonContext.Default.ProductsJson, BuildPrices);
        return new GameContent(settings, timers, flags, prices);
    }

    /// <summary>The settings' groups, so that a problem with a whole list names the file that holds it.</summary>
    private void NameGroups()
    {
        // Set before the files are read, so a group has its source even if its file fails to load.
        // The group objects are the keys, so the Build methods must fill them and not replace
        // them; assigning a new list to a group is fine.
        Sources[settings.groupCoach] = "coaches.json";
        Sources[settings.groupSponsor] = "sponsors.json";
        Sources[settings.groupBooster] = "boosters.json";
        Sources[settings.groupLootbag] = "lootbags.json";
        Sources[settings.groupCard] = "cards.json";
        Sources[settings.groupCoinPack] = "packs.json";
        Sources[settings.groupGemPack] = "packs.json";
        Sources[settings.groupConditionPack] = "packs.json";
        Sources[settings.onboardingGroup] = "onboarding.json";
    }

    /// <summary>Builds from a file that reads; one that does not is already a problem, and its part stays empty.</summary>
    private void Load<T>(string file, JsonTypeInfo<T> type, Action<T, string> build)
        where T : class
    {
        // Read has already recorded why a file gave nothing. An exception thrown inside build is
        // not caught here and ends the whole run.
        if (Read(file, type) is { } json)
            build(json, file);
    }

    private T? Read<T>(string path, JsonTypeInfo<T> type)
        where T : class
    {
        // A missing file counts as an IOException and malformed text as a JsonException, so both
        // become problems and the next files are still read. Exceptions of other kinds pass
        // through to the caller.
        try
        {
            // A file holding the bare word null parses without an error, so it is turned into a
            // JsonException and reported like a malformed one.
            return JsonSerializer.Deserialize(files.Read(path), type) ?? throw new JsonException("the file holds null");
        }
        catch (Exception error) when (error is JsonException or IOException or NotSupportedException)
        {
            Problems.Add($"{path}: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// Gives lines such as "coaches.json: coach 'x': customizationSet names 'y', which is not in
    /// the catalogue".
    /// </summary>
    private void Problem(string file, string entry, string problem) => Problems.Add($"{file}: {entry}: {problem}");

    /// <summary>Enters a definition under its uid, which must be new across the whole catalogue.</summary>
    private T Register<T>(T item, string file)
        where T : ScriptableItem
    {
        // Recorded before the uid is checked, so that a rejected definition has a source too. On a
        // clash the first definition keeps the uid and is the one Resolve finds, while the second
        // is still returned and may join its group.
        Sources[item] = file;
        if (string.IsNullOrWhiteSpace(item.uid))
            Problem(file, Describe(item), "the uid is blank");
        else if (!items.TryAdd(item.uid, item))
            Problem(file, Describe(item), $"the uid is also used by {Describe(items[item.uid])} in {Sources[items[item.uid]]}");
        return item;
    }

    /// <summary>Names a new definition from its file entry and enters it.</summary>
    private T Named<T>(T item, NamedJson json, string file)
        where T : ScriptableItem
    {
        // The uid must be set before Register, which files the definition under it.
        item.uid = json.Uid;
        item.label = json.Label;
        item.description = json.Description;
        return Register(item, file);
    }

    /// <summary>The item a uid names, which must be of the kind the field takes.</summary>
    private T? Resolve<T>(string? uid, string file, string entry, string field)
        where T : ScriptableItem
    {
        // No uid means that the field names nothing, which is not a problem at this point; a
        // caller that needs an item has to deal with the null.
        if (string.IsNullOrEmpty(uid))
            return null;
        if (!items.TryGetValue(uid, out var item))
        {
            Problem(file, entry, $"{field} names '{uid}', which is not in the catalogue");
            return null;
        }

        // A subclass of T is accepted, and with ScriptableItem as T every definition passes.
        // Otherwise the problem states both the kind found and the kind wanted.
        if (item is not T found)
        {
            Problem(file, entry, $"{field} names {Describe(item)}, which is not a {Kind(typeof(T))}");
            return null;
        }

        return found;
    }

    /// <summary>
    /// Keeps one entry per line of the file even when its item does not resolve; the item is then
    /// null and a problem is recorded. The entry's own uid comes from the file and is not
    /// registered, so it need not differ from the uids of definitions.
    /// </summary>
    private List<ScriptableGroupItem> Entries(List<EntryJson> entries, string file, string entry) =>
    [
        .. entries.Select(json => new ScriptableGroupItem
        {
            uid = json.Uid,
            item = Resolve<ScriptableItem>(json.Item, file, entry, $"entry '{json.Uid}'"),
            quantity = json.Quantity,
        }),
    ];

    /// <summary>A group entry for each named item, the entry taking the item's uid.</summary>
    private List<ScriptableGroupItem> Members<T>(IEnumerable<string> uids, string file, string entry, string field)
        where T : ScriptableItem =>
    [
        .. uids.Select(uid => new ScriptableGroupItem { uid = uid, item = Resolve<T>(uid, file, entry, field), quantity = 1 }),
    ];

    /// <summary>
    /// A table is not a registered definition: its uid cannot be resolved and is not checked for
    /// repeats here. Its source is therefore recorded by hand.
    /// </summary>
    private DropTable Table(TableJson json, string file, string entry)
    {
        var table = new DropTable { uid = json.Uid };
        Sources[table] = file;
        foreach (var row in json.Rows)
        {
            // A row without an item is allowed and gets null without a problem. Weight and
            // quantity are taken over as written, with no check at this point.
            table.rows.Add(new DropTableRow(row.Uid, row.Weight, row.Quantity)
            {
                item = Resolve<ScriptableItem>(row.Item, file, $"{entry} table '{json.Uid}'", $"row '{row.Uid}'"),
            });
        }

        return table;
    }

    /// <summary>
    /// Goes by the run-time type, so a coach held as a ScriptableItem is still described as "coach
    /// 'x'".
    /// </summary>
    internal static string Describe(ScriptableItem item) => $"{Kind(item.GetType())} '{item.uid}'";

    /// <summary>A kind as the files speak of it.</summary>
    internal static string Kind(Type type) => Kinds.GetValueOrDefault(type, "item");

    /// <summary>
    /// Looked up by exact type, not by base type, so a kind without a line here is called "item" in
    /// problems even if its base class is listed.
    /// </summary>
    private static readonly Dictionary<Type, string> Kinds = new()
    {
        [typeof(SeasonItem)] = "season",
        [typeof(WeekItem)] = "week",
        [typeof(TourItem)] = "tour",
        [typeof(LootbagItem)] = "lootbag",
        [typeof(DropTableWrapper)] = "nested table",
        [typeof(BoosterItem)] = "booster",
        [typeof(CardItem)] = "card group",
        [typeof(CurrencyItem)] = "currency",
        [typeof(ConditionItem)] = "condition",
        [typeof(CoinPackItem)] = "coin pack",
        [typeof(GemPackItem)] = "gem pack",
        [typeof(ConditionPackItem)] = "condition pack",
        [typeof(SpecialOfferItem)] = "offer",
        [typeof(PlainGroup)] = "group",
        [typeof(CoachItem)] = "coach",
        [typeof(TrainingItem)] = "training",
        [typeof(SponsorItem)] = "sponsor",
        [typeof(RacketItem)] = "racket",
        [typeof(ApparelItem)] = "apparel",
        [typeof(FaceItem)] = "face",
        [typeof(CustomizationItem)] = "equipment item",
        [typeof(UpgradeableCustomizationItem)] = "equipment item",
        [typeof(OnboardingSO)] = "introduction",
        [typeof(Timer)] = "timer",
    };
}

/*
 * Runs the content rules over a loaded catalogue and returns the broken ones as lines of text. Run
 * calls the checks in turn; they read the settings and report through Fail, which appends to one
 * shared list instead of throwing. The helpers below work out figures that rules compare with,
 * such as the lowest and highest overall of a player, or walk nested content such as the tours of
 * all weeks.
 */
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.Loading;

namespace Velmora.Game.State.Catalogue.Checks;

/// <summary>
/// The rules that content must keep for the game to work: a catalogue that breaks one locks the introduction or fails much
/// later, so each is checked at load and named by file and entry.
/// </summary>
internal sealed partial class CatalogueCheck(GameContent content, IReadOnlyDictionary<object, string> sources)
{
    public const string FirstWeekUid = "DJ079WeyoE";
    public const string TutorialTourUid = "E4RzhIIKyr";
    public const string EmptyBoosterUid = "2tLPM68KQg";
    public const string FirstSponsorUid = "IIlLaMGOed";
    public const string HiddenBandsOutfitUid = "pOqvmo9sJi";

    private readonly MasterSettings settings = content.Settings;
    /// <summary>
    /// Shared by the checks and returned by Run itself, not as a copy. A second Run on the same
    /// instance would append the same problems again.
    /// </summary>
    private readonly List<string> problems = [];

    public List<string> Run()
    {
        CheckNumbers();
        CheckColours();
        CheckEquipment();
        CheckInitSettings();
        CheckCards();
        CheckLootbags();
        CheckBoosters();
        CheckPacks();
        CheckOffers();
        CheckSeason();
        CheckTours();
        CheckRoster();
        CheckSponsors();
        CheckCoaches();
        CheckTasks();
        CheckOnboarding();
        CheckTimers();
        CheckCountries();
        return problems;
    }

    private void Fail(object owner, string problem) => Fail(owner, Entry(owner), problem);

    /// <summary>
    /// The file comes from looking the owner up in sources; an owner without an entry there is
    /// reported under "catalogue".
    /// </summary>
    private void Fail(object owner, string entry, string problem) =>
        problems.Add($"{sources.GetValueOrDefault(owner, "catalogue")}: {entry}: {problem}");

    /// <summary>
    /// A new kind of owner that is not a ScriptableItem needs its own arm, or its problems are
    /// labelled "settings".
    /// </summary>
    private static string Entry(object owner) => owner switch
    {
        ScriptableItem item => CatalogueBuilder.Describe(item),
        BotSettings bot => $"bot '{bot.uid}'",
        _ => "settings",
    };

    /// <summary>The player's overall on the first day: base stats and the starting equipment at level 0.</summary>
    private int StartingOverall()
    {
        // Entry 0 of the upgrades holds the level-0 stats; an item without upgrades adds 0.
        var total = settings.initSettings.initStats.GetTotal();
        foreach (var item in StarterItems())
            total += item.upgrades.Count > 0 ? item.upgrades[0].stats.GetTotal() : 0;
        return total;
    }

    /// <summary>The highest overall a player can reach: base stats, every slot's best item at its top level, and the best coach.</summary>
    private int ReachableOverall()
    {
        var total = settings.initSettings.initStats.GetTotal();
        foreach (var group in settings.customizationRackets.Concat(settings.customizationApparels))
        {
            // The last upgrade already holds the total stats of its level, so the levels are not
            // summed. Items topping out at 12 and 20 add 20 for their slot. DefaultIfEmpty keeps
            // Max from throwing on a slot without items.
            total += group.GetItems<UpgradeableCustomizationItem>()
                .Select(item => item.upgrades.Count > 0 ? item.upgrades[^1].stats.GetTotal() : 0)
                .DefaultIfEmpty(0)
                .Max();
        }

        // One coach counts, with the stats of all his training items summed, so the best sum is
        // added and not the sum over coaches.
        return total + settings.GetCoaches()
            .Select(coach => coach.GetItems<People.TrainingItem>().Sum(training => training.stats.GetTotal()))
            .DefaultIfEmpty(0)
            .Max();
    }

    private IEnumerable<UpgradeableCustomizationItem> StarterItems()
    {
        var init = settings.initSettings;
        foreach (var (groups, uids) in new[]
                 {
                     (settings.customizationRackets, init.initLoadoutRacket),
                     (settings.customizationApparels, init.initLoadoutApparel),
                 })
        {
            // Uid i belongs to slot i. Stopping at the shorter list avoids an index error when the
            // lengths differ, and a uid not found in its slot is skipped silently.
            for (var i = 0; i < Math.Min(groups.Count, uids.Count); i++)
            {
                if (groups[i].GetItems<UpgradeableCustomizationItem>().Find(item => item.uid == uids[i]) is { } item)
                    yield return item;
            }
        }
    }

    private IEnumerable<TourItem> AllTours() => settings.GetSeasonWeeks().SelectMany(week => week.GetItems<TourItem>());

    /// <summary>
    /// Compares neighbours: 1, 2, 2 passes unless strictly is set. Lists of no or one value pass.
    /// </summary>
    private static bool Ascending(IReadOnlyList<int> values, bool strictly)
    {
        for (var i = 1; i < values.Count; i++)
        {
            if (strictly ? values[i] <= values[i - 1] : values[i] < values[i - 1])
                return false;
        }

        return true;
    }
}

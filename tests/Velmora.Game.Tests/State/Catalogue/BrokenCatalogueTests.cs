/*
 * Checks that the catalogue loader refuses content that breaks a single rule and says where the
 * fault lies. A dictionary maps a readable name to a delegate, which edits a fresh in-memory copy
 * of the shipped catalogue and returns the text fragments to expect. The theory takes the
 * dictionary's keys as its data, runs the chosen delegate, loads the edited files and looks for
 * one problem line that holds all the fragments. Entries are mostly addressed by position in the
 * shipped files, so reordering that content can change what a case breaks.
 */
using System.Text.Json.Nodes;
using Velmora.Game.State.Catalogue.Loading;

namespace Velmora.Game.Tests.State.Catalogue;

/// <summary>Each rule that content must keep: one entry broken, and the load refuses it naming the file and the entry.</summary>
public sealed class BrokenCatalogueTests
{
    /// <summary>A way to break the catalogue, giving the texts that the refusal must hold on one line.</summary>
    private delegate string[] Breakage(CatalogueFiles files);

    /// <summary>
    /// The keys are also the test's arguments. The index initialiser lets a repeated key replace
    /// the earlier case without an error, so a new case needs a name of its own.
    /// </summary>
    private static readonly Dictionary<string, Breakage> Cases = new()
    {
        ["an unknown field"] = files =>
        {
            // Adding a key to the parsed document is enough, because Read serialises the edited
            // document for the loader.
            Tour(files, 1, 0)["colour"] = "red";
            return ["season.json", "colour"];
        },
        ["a dangling uid"] = files =>
        {
            var tour = Tour(files, 1, 0);
            tour["distributionLootbags"]![0]!["lootbag"] = "NoSuchBag0";
            return [$"season.json: tour '{tour["uid"]}'", "'NoSuchBag0', which is not in the catalogue"];
        },
        ["a field given twice"] = files =>
        {
            // A parsed JSON object cannot hold one key twice, so this edit is made on the text.
            // The text given to Write wins over any edit of the parsed document in Read.
            files.Write("countries.json", files.Read("countries.json").Replace("\"countries\":", "\"countries\": [], \"countries\":"));
            return ["countries.json", "Duplicate"];
        },
        ["a uid of the wrong kind"] = files =>
        {
            var tour = Tour(files, 1, 0);
            // The uid exists but belongs to a booster, so the reference resolves and only its kind
            // is wrong. GetValue takes a plain string, since a node that already has a parent
            // cannot be attached a second time.
            tour["requirementParent"] = files["boosters.json"]["boosters"]![1]!["uid"]!.GetValue<string>();
            return [$"tour '{tour["uid"]}'", "which is not a tour"];
        },
        ["a uid used twice"] = files =>
        {
            var boosters = files["boosters.json"]["boosters"]!;
            boosters[2]!["uid"] = boosters[1]!["uid"]!.GetValue<string>();
            return ["boosters.json: booster", "the uid is also used by booster"];
        },
        ["a missing required field"] = files =>
        {
            // The key is removed, not set to null, so that the field is truly absent.
            Tour(files, 2, 1).AsObject().Remove("matchPoints");
            return ["season.json", "matchPoints"];
        },
        ["trophies for fewer rounds than matches"] = files =>
        {
            var tour = Tour(files, 2, 1);
            // The tour has 4 matches and 4 trophy entries; dropping one gives the 3 against 4 that
            // the message must report.
            tour["distributionTrophies"]!.AsArray().RemoveAt(0);
            return [$"season.json: tour '{tour["uid"]}': distributionTrophies has 3 entries, matches is 4"];
        },
        ["a coin split short of 100 percent"] = files =>
        {
            var tour = Tour(files, 2, 1);
            // Only a value changes, so the list still has a share for each round and just the sum
            // is off.
            tour["distributionCoins"]![0] = 1;
            return [$"tour '{tour["uid"]}'", "distributionCoins adds up to"];
        },
        ["a pool too small for its rounds"] = files =>
        {
            var tour = Tour(files, 2, 1);
            // Rounds are rounded up and the last takes what is left. With equal quarters, for
            // example, a pool of 2 gives 1, 1 and 1, and leaves -1 for the last round.
            tour["rewards"]![0]!["list"]![0]!["quantity"] = 2;
            return [$"tour '{tour["uid"]}' rewards 'standard'", "last one negative"];
        },
        ["a round without a bag"] = files =>
        {
            var tour = Tour(files, 2, 1);
            // The entry stays in the list with no bag in it, so the count of entries is still
            // right and only the second round lacks its bag.
            tour["distributionLootbags"]![1]!["lootbag"] = null;
            return [$"tour '{tour["uid"]}'", "needs a bag for each of the 4 rounds"];
        },
        ["a falling curve"] = files =>
        {
            var tour = Tour(files, 2, 1);
            // Two points whose second number falls from 0.8 to 0.2 while the first goes from 0 to
            // 1.
            tour["customCurve"] = new JsonArray(new JsonArray(0, 0.8), new JsonArray(1, 0.2));
            return [$"tour '{tour["uid"]}'", "customCurve must rise"];
        },
        ["a parent outside the week before"] = files =>
        {
            var main = Tour(files, 6, 1);
            // The parent is a real tour, but from week index 2, while a tour of week index 6 needs
            // one from index 5.
            main["requirementParent"] = Tour(files, 2, 1)["uid"]!.GetValue<string>();
            return [$"tour '{main["uid"]}'", "is not in the week just before"];
        },
        ["a first week with another uid"] = files =>
        {
            // The first week's uid is fixed in the rules, so the refusal must name both the uid
            // found and the one wanted.
            files["season.json"]["weeks"]![0]!["uid"] = "Aa00000000";
            return ["season.json: week 'Aa00000000'", "DJ079WeyoE"];
        },
        ["a tutorial of one match"] = files =>
        {
            var tour = Tour(files, 0, 0);
            // The lists per round are cut to one entry along with the matches, and coins and gems
            // still add up to 100. Without that, the length and sum rules would be broken too, and
            // the case would no longer be about the number of matches.
            tour["matches"] = 1;
            tour["distributionTrophies"] = new JsonArray(15);
            tour["distributionCoins"] = new JsonArray(100);
            tour["distributionGems"] = new JsonArray(100);
            tour["distributionLootbags"]!.AsArray().RemoveAt(1);
            return ["season.json: tour 'E4RzhIIKyr'", "2 matches or more"];
        },
        ["a tutorial bag that opens at once"] = files =>
        {
            Tour(files, 0, 0)["distributionLootbags"]![0]!["instant"] = true;
            return ["tour 'E4RzhIIKyr'", "not instant"];
        },
        ["a tutorial bag without the headband's cards"] = files =>
        {
            // The bag is found as the last one in the file, so a bag appended after it would make
            // this case edit the wrong one.
            var bag = files["lootbags.json"]["lootbags"]!.AsArray()[^1]!;
            // A quantity of one number is a fixed amount, here a single card.
            bag["dropTables"]![0]!["rows"]![2]!["quantity"] = new JsonArray(1);
            return [$"lootbags.json: lootbag '{bag["uid"]}'", "starting headband"];
        },
        ["no beginner tour worth 60 trophies"] = files =>
        {
            foreach (var week in files["season.json"]["weeks"]!.AsArray())
            {
                // One tour left as it was could still satisfy the season's rule, so the loop
                // lowers the last round of each BEGINNER tour with four rounds. The filter reads
                // the type and the count, which the edit leaves alone, so changing values while
                // enumerating is fine.
                foreach (var tour in week!["tours"]!.AsArray().Where(tour => tour!["distributionTrophies"]!.AsArray().Count == 4
                             && tour["type"]!.GetValue<string>() == "BEGINNER"))
                    tour!["distributionTrophies"]![3] = 29;
            }

            return ["season.json: season", "worth 60 trophies"];
        },
        ["a band too thin for its draw"] = files =>
        {
            var main = Tour(files, 6, 1);
            // Raising the lower bound this far leaves fewer bots in the band than the draw needs.
            // The draw doubles with each round: 7 rounds make 128 places.
            main["minBotOverall"] = 900;
            return [$"tour '{main["uid"]}'", "for a draw of 128"];
        },
        ["a bot without stamina"] = files =>
        {
            var bot = files["bots.json"]["bots"]![0]!;
            bot["stats"]!["stamina"] = 0;
            return [$"bots.json: bot '{bot["uid"]}'", "stamina 0"];
        },
        ["a bot wearing a shirt as a frame"] = files =>
        {
            var bot = files["bots.json"]["bots"]![3]!;
            // The uid is a real item taken from the same bot's apparel, so the reference is not
            // dangling and only the kind of item is wrong for the place.
            bot["loadoutRacket"]![0] = bot["loadoutApparel"]![1]!.GetValue<string>();
            return [$"bots.json: bot '{bot["uid"]}'", "is not an item of RACKET FRAME"];
        },
        ["a new player without the empty booster first"] = files =>
        {
            // The first count belongs to the empty booster and must be -1; any other number is
            // refused, even a plausible one such as 1.
            files["settings.json"]["initSettings"]!["initBoosterCounts"]![0] = 1;
            return ["settings.json: initBoosters", "count -1"];
        },
        ["a new player short of full condition"] = files =>
        {
            files["settings.json"]["initSettings"]!["initCondition"] = 5;
            return ["settings.json", "initCondition", "not maxConditionRefill"];
        },
        ["an upgrade that charges cards at level 0"] = files =>
        {
            var item = files["equipment/frame.json"]["items"]![2]!;
            // The first upgrade entry stands for level 0, which must not ask for cards.
            item["upgrades"]![0]!["cards"] = 3;
            return [$"equipment/frame.json: racket '{item["uid"]}'", "upgrades[0] asks 3 cards"];
        },
        ["a free item that is not the starting one"] = files =>
        {
            var item = files["equipment/socks.json"]["items"]![3]!;
            item["cards"] = 0;
            return [$"equipment/socks.json: apparel '{item["uid"]}'", "cards is 0"];
        },
        ["a skin short of its face values"] = files =>
        {
            var skin = files["customization/skin.json"]["items"]![1]!;
            skin["assets"]!.AsArray().RemoveAt(2);
            return [$"customization/skin.json: face '{skin["uid"]}'", "has 2 assets, not 3"];
        },
        ["no default hair colour"] = files =>
        {
            files["customization/color.json"]["items"]![0]!["assets"]![0]!["value"] = "123456";
            return ["4C4C4C"];
        },
        ["an item in two card groups"] = files =>
        {
            var rows = files["cards.json"]["cards"]![0]!["dropTable"]!["rows"]!.AsArray();
            // A node can have only one parent, so the row is cloned before it is added. The clone
            // goes into the same group as its source, which is enough for the item to be held
            // twice.
            rows.Add(rows[0]!.DeepClone());
            return ["cards.json: card group", "holds too"];
        },
        ["a bag row that is drawn instead of given"] = files =>
        {
            var bag = files["lootbags.json"]["lootbags"]![2]!;
            // A negative weight means a row is given without a draw, and a positive one makes it
            // compete with other rows. The weight of 5 turns the coins into a matter of chance.
            bag["dropTables"]![1]!["rows"]![0]!["weight"] = 5;
            return [$"lootbags.json: lootbag '{bag["uid"]}' table", "row 'coins' has weight 5"];
        },
        ["a nested table with a guaranteed row"] = files =>
        {
            var wrapper = files["lootbags.json"]["wrappers"]![1]!;
            // The reverse of the bag rule: rows of a nested table must be drawn, so the -1 of a
            // guaranteed row is refused.
            wrapper["dropTable"]!["rows"]![0]!["weight"] = -1;
            return [$"lootbags.json: nested table '{wrapper["uid"]}'", "needs a positive weight"];
        },
        ["a priced empty booster"] = files =>
        {
            files["boosters.json"]["boosters"]![0]!["cost"] = 5;
            return ["boosters.json", "2tLPM68KQg"];
        },
        ["a gem pack on another pack's product"] = files =>
        {
            var pack = files["packs.json"]["gemPacks"]![1]!;
            // The second pack must use GEM_PACK2. The message is checked for the product that was
            // expected, not for the one written here.
            pack["productDefault"] = "GEM_PACK3";
            return [$"packs.json: gem pack '{pack["uid"]}'", "GEM_PACK2"];
        },
        ["an offer granting a bare booster"] = files =>
        {
            var offer = files["offers.json"]["offers"]![1]!;
            // The booster exists in the catalogue, so the refusal comes from what an offer may
            // grant and not from an unknown uid.
            offer["list"]![0]!["item"] = files["boosters.json"]["boosters"]![2]!["uid"]!.GetValue<string>();
            return [$"offers.json: offer '{offer["uid"]}'", "which an offer cannot"];
        },
        ["a spending group of four offers"] = files =>
        {
            var group = files["offers.json"]["spending"]![2]![0]!;
            // The added offer repeats the first one's item under a new uid, which takes the group
            // past its limit of three without adding an unknown item.
            group["list"]!.AsArray().Add(new JsonObject { ["uid"] = "o3", ["item"] = group["list"]![0]!["item"]!.GetValue<string>() });
            return [$"offers.json: group '{group["uid"]}'", "one to three offers"];
        },
        ["the introduction's sponsor not first"] = files =>
        {
            var sponsors = files["sponsors.json"]["sponsors"]!.AsArray();
            var first = sponsors[0]!;
            // The sponsor must leave the list before it is added again, because a node that still
            // has a parent cannot be attached.
            sponsors.RemoveAt(0);
            sponsors.Add(first);
            return ["sponsors.json", "IIlLaMGOed"];
        },
        ["a track longer than its requirements"] = files =>
        {
            var sponsor = files["sponsors.json"]["sponsors"]![2]!;
            sponsor["rewardRequirements"]!.AsArray().RemoveAt(0);
            return [$"sponsors.json: sponsor '{sponsor["uid"]}'", "one entry per reward"];
        },
        ["a coach outfit out of order"] = files =>
        {
            var coach = files["coaches.json"]["coaches"]![1]!;
            var outfit = coach["customizationSet"]!.AsArray();
            (outfit[0], outfit[1]) = (outfit[1]!.DeepClone(), outfit[0]!.DeepClone());
            return [$"coaches.json: coach '{coach["uid"]}'", "12 items"];
        },
        ["a training that raises two stats"] = files =>
        {
            var training = files["coaches.json"]["coaches"]![0]!["trainings"]![1]!;
            // Both stats are set, so the training raises two whichever one it raised before.
            training["stats"]!["volley"] = 4;
            training["stats"]!["serve"] = 4;
            return [$"coaches.json: training '{training["uid"]}'", "exactly one stat"];
        },
        ["a task the game never reports"] = files =>
        {
            var task = files["tasks.json"]["categories"]![0]!["tasks"]![2]!;
            task["actionType"] = "Complete";
            return ["tasks.json: task 'wintour'", "reported on a loss only"];
        },
        ["a counting task that does not add up"] = files =>
        {
            files["tasks.json"]["categories"]![2]!["tasks"]![1]!["isIncremental"] = false;
            return ["tasks.json: task 'cards'", "isIncremental"];
        },
        ["an introduction with a step too many"] = files =>
        {
            var steps = files["onboarding.json"]["onboardings"]![2]!["steps"]!.AsArray();
            // Repeating a valid step makes the count wrong, 3 in place of 2, while the content of
            // each step stays acceptable.
            steps.Add(steps[0]!.DeepClone());
            return ["onboarding.json: introduction", "UPGRADES has 3 steps, not 2"];
        },
        ["an upgrade slot without its countdown"] = files =>
        {
            files["timers.json"]["upgradeTimers"]!.AsArray().RemoveAt(0);
            return ["timers.json", "not one per upgrade slot"];
        },
        ["a price factor of 0"] = files =>
        {
            files["settings.json"]["economy"]!["costLootbag"] = 0;
            return ["settings.json: economy 'costLootbag'", "below 1"];
        },
        ["a missing setting"] = files =>
        {
            files["settings.json"]["economy"]!.AsObject().Remove("timeRentSlot");
            return ["settings.json: economy 'timeRentSlot'", "is missing"];
        },
        ["a place in a country without a flag"] = files =>
        {
            var tour = Tour(files, 3, 0);
            tour["places"]![0]!["country"] = "XX";
            return [$"season.json: tour '{tour["uid"]}'", "'XX', which has no flag"];
        },
        ["no garment that hides the bands"] = files =>
        {
            // The uid is renamed in all four files at once so that references to it still resolve.
            // Renaming it in the equipment alone would leave dangling uids, and the missing
            // garment would not be the only fault.
            foreach (var path in new[] { "equipment/tshirt.json", "coaches.json", "cards.json", "lootbags.json" })
                files.Write(path, files.Read(path).Replace("pOqvmo9sJi", "Tracksuit0", StringComparison.Ordinal));
            return ["equipment: 'pOqvmo9sJi' must be an apparel item"];
        },
        ["a colour list one short"] = files =>
        {
            files["settings.json"]["colors"]!["surfaceTextColors"]!.AsArray().RemoveAt(0);
            return ["settings.json: colours surfaceTextColors", "has 3 entries, not 4"];
        },
    };

    /// <summary>
    /// Strings are used as theory data because the test runner can list and serialise them, which
    /// it cannot do with the delegates.
    /// </summary>
    public static TheoryData<string> Breakages => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_entry_is_refused_by_file_and_entry(string breakage)
    {
        // Each run has its own edits; only the shipped texts beneath them are shared.
        var files = new CatalogueFiles();
        // The breakage must run before the load, as it both edits the files and works out the
        // expected fragments from the entry it touched.
        var expected = Cases[breakage](files);

        var error = Assert.Throws<CatalogueException>(() => CatalogueLoader.Load(files));

        // Other problem lines are allowed, since one edit may break several rules. The fragments
        // must share one line, or a file name from one problem could be matched with an entry from
        // another.
        Assert.Contains(error.Problems, line => expected.All(part => line.Contains(part, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Both indexes start at 0. The node belongs to the document that CatalogueFiles keeps, so a
    /// change made through it is seen by the loader.
    /// </summary>
    private static JsonNode Tour(CatalogueFiles files, int week, int tour) => files["season.json"]["weeks"]![week]!["tours"]![tour]!;
}

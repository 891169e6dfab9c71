/*
 * Pins down the text form of the save: the keys written, their order, and what the reader makes of
 * missing, null, doubled or malformed parts. SmallCareer builds a filled state in memory and
 * state.json holds its expected text; one test writes the state against that file, another reads
 * the file and writes it again. The remaining tests mostly feed short documents to SaveDocument
 * and look at the records that come out. Reading a state also takes a SaveDefaults, which supplies
 * the entries of a bullseye record that has none.
 */
using System.Runtime.CompilerServices;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Records;
using Velmora.Game.State.Saving;

namespace Velmora.Game.Tests.State.Saving;

public sealed class SaveDocumentTests
{
    private static readonly SaveDefaults Defaults = new(EntriesBullseye: 3);

    /// <summary>
    /// The compiler fills here with the path of this source file, so documents are found beside the
    /// source and not beside the built assembly. Callers must leave the second argument out, and
    /// the source tree has to exist at that path when the tests run.
    /// </summary>
    private static string Golden(string name, [CallerFilePath] string here = "") =>
        File.ReadAllText(Path.Combine(Path.GetDirectoryName(here)!, "Documents", name));

    [Fact]
    public void ASmallCareerIsWrittenKeyForKeyAsTheGoldenDocument()
    {
        // The comparison is exact, so indentation, line endings and key order count. A change to
        // SmallCareer needs the matching change in state.json.
        Assert.Equal(Golden("state.json"), SaveDocument.Write(SmallCareer(), indented: true));
    }

    [Fact]
    public void TheGoldenDocumentReadsBackAndWritesOutByteForByte()
    {
        var text = Golden("state.json");
        var state = SaveDocument.ReadState(text, Defaults);

        // Comparing text instead of objects catches a key the reader drops, because its value
        // would fall back to the initial one when written again.
        Assert.Equal(text, SaveDocument.Write(state, indented: true));
        // SmallCareer adds zeta before alpha, so a map that sorts its keys on reading would fail
        // here.
        Assert.Equal(["zeta", "alpha"], state.boosters!.Keys);
        Assert.Equal(DateTimeKind.Local, SavedTime.Decode(state.firstStartTime)!.Value.Kind);
    }

    [Fact]
    public void TheStateKeysFollowTheFieldsAndEndWithTheTwoPropertyForms()
    {
        // Keys are written for null and zero fields too, so a new state is enough to list them.
        // The names are copied to a list because the document's elements can't be read after it is
        // disposed.
        using var document = System.Text.Json.JsonDocument.Parse(SaveDocument.Write(new DataFormula.State()));
        var keys = document.RootElement.EnumerateObject().Select(static property => property.Name).ToList();

        // Order and number both count. testString and sponsor appear a second time, capitalised,
        // at the very end, so the key of a new field belongs before those two.
        string[] expected =
        [
            "version", "name", "surname", "country", "rightHanded", "headbandVisible", "rank", "condition", "conditionRefillTime",
            "trophies", "gems", "coins", "stats", "wardrobe", "activeLoadout", "upgradeSlots", "upgradeSlotRent", "lootbagSlots",
            "coachContract", "sponsorContract", "boosters", "newBoosters", "newSponsors", "activeBooster", "activeSeason",
            "activeWeek", "activeTour", "activeRound", "seasons", "onboarding", "pendingLootbags", "bullseye", "spending", "daily",
            "midDaily", "firstStartTime", "adsFree", "testString", "sponsor", "lootbagSpeedAd", "upgradeCooldownAd",
            "lootbagSpeedAdCooldown", "upgradeSpeedAd", "activeDailyTasks", "lastSaveTime", "botsInBracket", "isBracketConverted",
            "forceFirstWeek", "TestString", "Sponsor",
        ];
        Assert.Equal(expected, keys);
    }

    [Fact]
    public void MissingKeysReadAsTheEmptyFormOfTheirRecord()
    {
        var empty = SaveDocument.ReadState("{}", Defaults);
        // Without a key a field keeps its initial value, which for testString is a word and not
        // null.
        Assert.Equal(("testing", 0, false), (empty.testString, empty.rank, empty.rightHanded));
        Assert.Null(empty.seasons);
        Assert.Null(empty.sponsor);
        Assert.Null(empty.bullseye);

        var nested = SaveDocument.ReadState(
            """
            {"bullseye": {}, "lootbagSlots": [{"lootbagUid": "bag"}], "activeDailyTasks": [{"id": 2}], "coachContract": {},
             "seasons": [{"tours": {"t": {"rounds": [{"playerScore": 3}]}}}]}
            """, Defaults);

        // A missing startTime becomes -1, which GetStartTime reports as null, while the 3 comes
        // from Defaults and not from the record.
        Assert.Equal((-1L, 3), (nested.bullseye!.startTime, nested.bullseye.entries));
        Assert.Null(nested.bullseye.GetStartTime());
        Assert.Equal((-1L, "bag"), (nested.lootbagSlots![0].startTime, nested.lootbagSlots[0].lootbagUid));
        var task = nested.activeDailyTasks![0];
        // The plain zero values would be wrong here: a missing previousId must be -1 and a missing
        // isActive must be true.
        Assert.Equal((2, -1, true), (task.id, task.previousId, task.isActive));
        Assert.Empty(nested.coachContract!.completedTrainings);
        var round = nested.seasons![0].tours["t"].rounds[0];
        // A round without coachBonuses gets a row of six false flags, not null or an empty list.
        Assert.Equal([false, false, false, false, false, false], round.coachBonuses);
        Assert.Empty(nested.seasons[0].tours["t"].botsBracketList);
    }

    [Fact]
    public void AnExplicitNullReadsAsAnEmptyCollectionWhereTheRecordKeepsOne()
    {
        // A written null differs from a missing key, since a plain deserializer would assign it
        // over the collection the record was created with. Lists and maps must both come out
        // empty, so callers can count and loop without null checks.
        var state = SaveDocument.ReadState(
            """
            {"coachContract": {"completedTrainings": null}, "sponsorContract": {"claimedRewards": null},
             "seasons": [{"tours": {"t": {"claimedRewards": null, "rounds": null, "botsBracketList": null}},
                          "wins": null, "losses": null, "bots": null, "leaderboard": null},
                         {"tours": null}]}
            """, Defaults);

        Assert.Empty(state.coachContract!.completedTrainings);
        Assert.Empty(state.sponsorContract!.claimedRewards);
        var (season, tour) = (state.seasons![0], state.seasons[0].tours["t"]);
        Assert.Equal((0, 0, 0, 0), (season.wins.Count, season.losses.Count, season.bots.Count, season.leaderboard.Count));
        Assert.Equal((0, 0, 0), (tour.claimedRewards.Count, tour.rounds.Count, tour.botsBracketList.Count));
        Assert.Empty(state.seasons[1].tours);
    }

    [Fact]
    public void TheCapitalSponsorKeyIsReadLastAndTheCapitalTestStringNever()
    {
        // Both spellings stand in one document. The later Sponsor replaces the first one, giving
        // "second", while TestString is ignored and "mine" stays.
        var state = SaveDocument.ReadState(
            """{"testString": "mine", "sponsor": {"sponsorUid": "first"}, "TestString": "other", "Sponsor": {"sponsorUid": "second"}}""",
            Defaults);

        Assert.Equal(("mine", "second"), (state.testString, state.sponsor!.sponsorUid));
    }

    [Fact]
    public void MomentsKeepTheirKindAndEveryBitThroughTheDocument()
    {
        // The extra 1234567 ticks are 0.1234567 seconds, so the value uses the full precision of
        // DateTime and a loss anywhere on the way changes the number.
        var local = DateTime.SpecifyKind(new DateTime(2026, 3, 10, 9, 15, 0).AddTicks(1234567), DateTimeKind.Local);
        var wallClock = new DateTime(2026, 3, 11, 0, 0, 0, DateTimeKind.Unspecified);
        var state = new DataFormula.State
        {
            firstStartTime = SavedTime.Encode(local),
            daily = new DataFormula.DailyState { refreshTime = SavedTime.EncodeWallClock(wallClock) },
            upgradeSlotRent = new DataFormula.UpgradeSlotRent(),
        };

        var read = SaveDocument.ReadState(SaveDocument.Write(state), Defaults);

        // DateTime's binary form sets the top bit for local moments, which makes the number
        // negative, and leaves the kind bits clear for unspecified ones.
        Assert.True(read.firstStartTime < 0 && read.daily!.refreshTime > 0);
        Assert.Equal(state.firstStartTime, read.firstStartTime);
        // Proves that the chosen value can't survive a double, which holds 53 bits of whole
        // number. Without this, the equality above could also pass for a reader that sends numbers
        // through double.
        Assert.NotEqual(state.firstStartTime, (long)(double)state.firstStartTime);
        var started = SavedTime.Decode(read.firstStartTime)!.Value;
        var refresh = DateTime.FromBinary(read.daily.refreshTime);
        // DateTime equality compares ticks and ignores the kind, so the kind is checked beside it.
        Assert.Equal((local, DateTimeKind.Local), (started, started.Kind));
        Assert.Equal((wallClock, DateTimeKind.Unspecified), (refresh, refresh.Kind));
        Assert.Equal(-1, read.upgradeSlotRent!.startTime);
    }

    /// <summary>
    /// The cases go from a wrong root and text that breaks off, through a word for a number and an
    /// object for a list, to faults deep inside: an item with two numbers or null where SmallCareer
    /// has four, and a bot pair with one name.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("{\"rank\": ")]
    [InlineData("{\"rank\": \"first\"}")]
    [InlineData("{\"seasons\": {\"a\": 1}}")]
    [InlineData("{\"wardrobe\": [[{\"item\": [1, 0]}]]}")]
    [InlineData("{\"wardrobe\": [[{\"item\": null}]]}")]
    [InlineData("{\"seasons\": [{\"tours\": {\"t\": {\"rounds\": [{\"botPairs\": [[\"a\"]]}]}}}]}")]
    public void ADocumentOfTheWrongShapeIsRefusedAsSuch(string text)
    {
        // Assert.Throws accepts exactly this type, so an exception of the JSON parser that came
        // through unwrapped would fail the test.
        Assert.Throws<SaveFormatException>(() => SaveDocument.ReadState(text, Defaults));
    }

    [Fact]
    public void NamesInAnyScriptAreWrittenAsTheyAre()
    {
        var text = SaveDocument.Write(new DataFormula.State { name = "Zoë \"Ace\"", surname = "Юлия" });

        Assert.Contains("\"name\":\"Zoë \\\"Ace\\\"\",\"surname\":\"Юлия\"", text, StringComparison.Ordinal);
        Assert.Equal("Zoë \"Ace\"", SaveDocument.ReadState(text, Defaults).name);
    }

    [Fact]
    public void ThePreferenceDocumentHasItsFourKeys()
    {
        var preference = DataFormula.Preference.CreateNew("1.2.0");
        Assert.Equal("""{"version":"1.2.0","music":true,"sounds":true,"languageIndex":-1}""", SaveDocument.Write(preference));
        // CreateNew sets languageIndex to -1 but an empty document gives 0, so missing keys are
        // not filled from a new preference.
        Assert.Equal(0, SaveDocument.ReadPreference("{}").languageIndex);
    }

    /// <summary>One of each record, with map keys out of alphabetical order.</summary>
    private static DataFormula.State SmallCareer()
    {
        // A local moment as the document holds it, so that the expected text does not hang on this machine's time zone.
        var started = DateTime.FromBinary(-8584284727854775808);
        // The same row goes into the round and into the season's bots, so both places in the
        // document must show the same values.
        var row = new DataFormula.BotState("bot-7", 12, 0) { wins = 2, shouldWin = true };
        var round = new DataFormula.RoundState([["bot-7", "bot-9"]], row) { playerScore = 5, opponentScore = 3, boosterUid = "zeta" };
        round.playerState = new DataFormula.CharacterState
        {
            name = "Ada",
            stats = new StatsState(1, 2, 3, 4, 5, 6),
            loadout = [["r"], ["a"], []],
        };
        var tour = new DataFormula.TourState(1, 0) { joined = true, trophies = 5, round = 0 };
        tour.claimedRewards["pool-coins"] = 100;
        tour.rounds.Add(round);
        tour.botsBracketList.Add(new BotSettings { uid = "bot-9", name = "Bo", surname = "Lind", country = "VL", loadoutRacket = ["r"] });
        var season = new DataFormula.SeasonState(60, 0, 2);
        season.tours["tour-b"] = tour;
        season.tours["tour-a"] = new DataFormula.TourState(0, 1);
        season.wins["bot-7"] = 1;
        season.bots.Add(row);
        season.bots.Add(new DataFormula.BotState("", 5, 1));
        season.leaderboard.Add(new DataFormula.RankState("bot-3", 90));

        // activeSeason, adsFree, testString, sponsor, lastSaveTime and forceFirstWeek are left
        // unset, so the golden document also covers how their initial values are written. The
        // refresh times are dates without a kind, so no time zone enters into them.
        return new DataFormula.State
        {
            version = "1.0.0",
            name = "Ada",
            surname = "Marsh",
            country = "VL",
            rightHanded = true,
            headbandVisible = true,
            rank = 1,
            condition = 7,
            conditionRefillTime = SavedTime.Encode(started),
            trophies = 5,
            gems = 40,
            coins = 650,
            stats = new StatsState(10, 10, 10, 10, 10, 10),
            wardrobe = [[new() { ["r"] = [1, 4, 0, 1] }], [new() { ["a"] = [0, -5, -1, 0] }], []],
            activeLoadout = [["r"], ["a"], ["h", "s", "b", "c"]],
            upgradeSlots = [new DataFormula.UpgradeSlotState("r", 0, 0, started)],
            upgradeSlotRent = new DataFormula.UpgradeSlotRent(),
            lootbagSlots = [new DataFormula.LootbagSlotState("bag-1", 2) { claimable = true }],
            coachContract = new DataFormula.CoachContract("coach-1", started) { completedTrainings = ["training-0"] },
            sponsorContract = new DataFormula.SponsorContract(),
            boosters = new() { ["zeta"] = 2, ["alpha"] = -1 },
            newBoosters = ["zeta"],
            newSponsors = new() { ["s-2"] = 1, ["s-1"] = 0 },
            activeBooster = "zeta",
            activeWeek = "week-1",
            activeTour = "tour-b",
            activeRound = 1,
            seasons = [season],
            onboarding = [1, 1, 0, 0, 0, 0, 0, 1, 1, 1],
            pendingLootbags = [new DataFormula.PendingLootbagState("bag-2", 0)],
            bullseye = new DataFormula.BullseyeState(3),
            spending = new DataFormula.SpendingState
            {
                value = 4.99f,
                valueLastMonth = 0.5f,
                refreshTime = SavedTime.EncodeWallClock(new DateTime(2026, 4, 1)),
            },
            daily = new DataFormula.DailyState
            {
                freeLootbags = 1,
                dailyCards = new() { ["r"] = 10 },
                dailyOffer = "daily-0",
                lastDailyOffer = "daily-0",
                refreshTime = SavedTime.EncodeWallClock(new DateTime(2026, 3, 11)),
                dailyOffersStatus = [0, 1, 0, 0],
            },
            midDaily = new DataFormula.MidDailyState
            {
                spendingOfferGroup = "spend-0-1",
                lastSpendingOfferGroup = "spend-0-1",
                midDailyCards = ["a"],
                refreshTime = SavedTime.EncodeWallClock(new DateTime(2026, 3, 10, 12, 0, 0)),
                midDailyOffersStatus = [0, 0, 0, 0, 0],
                midOfferPackStatus = [0, 0, 1],
            },
            firstStartTime = SavedTime.Encode(started),
            lootbagSpeedAd = new DataFormula.LootbagSpeedAd(),
            upgradeCooldownAd = new DataFormula.UpgradeCooldownAd(),
            lootbagSpeedAdCooldown = new DataFormula.LootbagSpeedAdCooldown(),
            upgradeSpeedAd = new DataFormula.UpgradeSpeedAd(),
            activeDailyTasks = [new DataFormula.ActiveTasks(1) { previousId = 1, progress = 2 }],
            botsInBracket = ["bot-9"],
            isBracketConverted = true,
        };
    }
}

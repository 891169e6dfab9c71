/*
 * Loads the real catalogue through CatalogueLoader and holds it to counts, balance limits and
 * translations. The loaded content sits in one static Lazy that the tests share, so they must only
 * read it. Two tests also parse content files directly: the text table and the default remote
 * values. The limits are written into the tests, so a deliberate change to the catalogue's size or
 * balance may need a matching change here.
 */
using System.Text.Json;
using Velmora.Engine.Assets;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.Loading;
using Velmora.Game.State.Catalogue.People;
using Velmora.Game.State.Catalogue.Shop;

namespace Velmora.Game.Tests.State.Catalogue;

/// <summary>The catalogue that ships: it loads, keeps every rule, holds a full game's worth, and every text it names exists.</summary>
public sealed class ShippedCatalogueTests
{
    /// <summary>
    /// These are the property names looked up under each text key, so a language added here is at
    /// once demanded for all the collected keys.
    /// </summary>
    private static readonly string[] Languages = ["en", "fr", "de", "it", "pt", "ru", "es"];

    /// <summary>
    /// A Lazy built from a factory also caches the factory's exception. If loading fails, each test
    /// that reads Settings fails with that same error, so look at the loading test first.
    /// </summary>
    private static readonly Lazy<GameContent> Shipped = new(() => CatalogueLoader.Load(new ShippedCatalogueFiles()));

    private static MasterSettings Settings => Shipped.Value.Settings;

    [Fact]
    public void The_shipped_catalogue_loads_and_keeps_every_rule()
    {
        // Recording the exception lets the assertion below show the loader's own message as the
        // reason for the failure.
        var error = Record.Exception(() => Shipped.Value);

        Assert.True(error is null, error?.Message);
    }

    [Fact]
    public void It_holds_a_full_season_of_every_kind_of_tour_on_every_surface()
    {
        var tours = Settings.GetSeasonWeeks().SelectMany(week => week.GetItems<TourItem>()).ToList();

        // InRange includes both ends, so 24 and 60 weeks both pass.
        Assert.InRange(Settings.GetSeasonWeeks().Count, 24, 60);
        Assert.InRange(tours.Count, 55, 80);
        // The kinds are listed by hand, so a new TourEnum value is not demanded until it is added
        // here. The surfaces come from the enum itself, so a new one is demanded for all six kinds
        // at once. A tour counts for the surface of any of its places, so one tour can cover
        // several.
        foreach (var kind in new[] { TourEnum.BEGINNER, TourEnum.SEMI_PRO, TourEnum.PRO, TourEnum.MASTER, TourEnum.GRAND_SLAM, TourEnum.SPECIAL })
        {
            foreach (var surface in Enum.GetValues<SurfaceEnum>())
                Assert.True(tours.Exists(tour => tour.type == kind && tour.places.Exists(place => place.surface == surface)), $"no {kind} tour on {surface}");
        }
    }

    [Fact]
    public void It_holds_the_people_equipment_and_goods_of_a_real_game()
    {
        Assert.InRange(Settings.botSettings.Count, 180, 240);
        Assert.True(Settings.botSettings.Select(bot => bot.country).Distinct().Count() >= 24);
        foreach (var group in Settings.customizationRackets.Concat(Settings.customizationApparels))
        {
            var items = group.GetItems<UpgradeableCustomizationItem>();
            Assert.True(items.Count >= 6, $"{group.uid} has {items.Count} items");
            // Exactly five rarities must occur in each group. With at least six items, at least
            // one rarity is therefore held by more than one item.
            Assert.Equal(5, items.Select(item => item.rarity).Distinct().Count());
        }

        int[] looks = [.. Settings.customizationFaces.Select(group => group.list.Count)];
        // The sizes are compared in order, so swapping two face groups of different size fails
        // even though the total is unchanged.
        Assert.Equal([8, 6, 6, 8], looks);
        Assert.Equal(6, Settings.GetBoosters(false).Count);
        Assert.Equal(6, Settings.GetGemPacks().Count);
        Assert.True(Settings.GetCoinPacks().Count >= 3);
        Assert.Equal(3, Settings.GetConditionPacks().Count);
        Assert.NotEmpty(Settings.groupWelcomeOffers.list);
        Assert.NotEmpty(Settings.groupDailyOffers.list);
        Assert.Equal(6, Settings.groupsSpendingOffers.Count);
        Assert.Equal(6, Settings.GetSponsors().Count);
        Assert.All(Settings.GetSponsors(), sponsor => Assert.True(sponsor.list.Count >= 8));
        Assert.Equal(5, Settings.GetCoaches().Count);
        Assert.All(Settings.GetCoaches(), coach => Assert.Equal(6, coach.GetItems<TrainingItem>().Count));
        Assert.All(Settings.groupDailyTask, category => Assert.True(category.tasksInCategory.Length >= 4));
    }

    [Fact]
    public void A_new_player_starts_weakest_and_can_outgrow_the_strongest_bot()
    {
        // Sorted ascending: the first entry is the weakest bot and the last the strongest.
        var overalls = Settings.botSettings.Select(bot => bot.GetOverall()).Order().ToList();
        // The start is the base stats plus the first upgrade step of each item in the initial
        // loadout.
        var start = Settings.initSettings.initStats.GetTotal() + StarterItems().Sum(item => item.upgrades[0].stats.GetTotal());
        // The ceiling adds to the base stats the best final upgrade step from each racket and
        // apparel group, since one item per group counts. Only one coach counts as well, the one
        // whose trainings sum highest, so the coaches are not added together.
        var best = Settings.initSettings.initStats.GetTotal()
            + Settings.customizationRackets.Concat(Settings.customizationApparels)
                .Sum(group => group.GetItems<UpgradeableCustomizationItem>().Max(item => item.upgrades[^1].stats.GetTotal()))
            + Settings.GetCoaches().Max(coach => coach.GetItems<TrainingItem>().Sum(training => training.stats.GetTotal()));

        // A new player may be no weaker than the weakest bot and no stronger than the 21st
        // weakest, which is index 20.
        Assert.InRange(start, overalls[0], overalls[20]);
        Assert.True(best > overalls[^1], $"the best player reaches {best}, the strongest bot has {overalls[^1]}");
    }

    [Fact]
    public void Every_text_the_catalogue_names_is_translated_into_every_language()
    {
        using var document = JsonDocument.Parse(Content.ReadText("text/UserInterface/catalogue.json"));
        var table = document.RootElement;
        // Keys are gathered with duplicates, since many tours can share a label; Distinct removes
        // them before the check.
        var keys = new List<string>();
        foreach (var tour in Settings.GetSeasonWeeks().SelectMany(week => week.GetItems<TourItem>()))
        {
            keys.Add(tour.label);
            keys.AddRange(tour.rewards.SelectMany(pools => pools.list).Select(pool => pool.item!.label));
            keys.AddRange(tour.GetRounds().Select(round => round.labelPhrase));
        }

        keys.AddRange(["Final", "SemiFinal", "QuarterFinal", "Qualifier", "QualifierValue", "RoundValue"]);
        // ToList finishes the query before AddRange starts. The query reads the same list that is
        // being extended, and a List throws when it changes during enumeration. "Final" yields
        // "Final_SHORT", for example.
        keys.AddRange(keys.Where(key => key is "Final" or "SemiFinal" or "QuarterFinal" or "Qualifier" or "QualifierValue" or "RoundValue")
            .Select(key => key + "_SHORT").ToList());
        keys.AddRange(Settings.GetLootbags().Select(bag => bag.label));
        keys.AddRange(Settings.GetCards().Select(card => card.label));
        keys.AddRange(Settings.GetBoosters(true).Select(booster => booster.label));
        keys.AddRange(Settings.GetCoinPacks().Select(pack => pack.label).Concat(Settings.GetGemPacks().Select(pack => pack.label)));
        keys.AddRange(Settings.GetConditionPacks().Select(pack => pack.label));
        keys.AddRange(Settings.GetCoaches().SelectMany(coach => coach.GetItems<TrainingItem>().Select(training => training.label).Append(coach.label)));
        keys.AddRange(Settings.GetSponsors().Select(sponsor => sponsor.label));
        keys.AddRange(Settings.groupDailyTask.SelectMany(category => category.tasksInCategory.Select(task => task.title)));
        keys.AddRange(AllOffers().Select(offer => offer.localizedName));
        // Of the entries inside offers, only condition items have their label checked here.
        keys.AddRange(AllOffers().SelectMany(offer => offer.list).Where(entry => entry.item is ConditionItem).Select(entry => entry.item!.label));
        keys.AddRange(Shipped.Value.Flags.Keys.Select(code => "Country_" + code));

        foreach (var key in keys.Distinct())
        {
            Assert.True(table.TryGetProperty(key, out var texts), $"no text for {key}");
            // A missing key fails with the message above, but a missing language makes GetProperty
            // throw KeyNotFoundException instead.
            foreach (var language in Languages)
                Assert.False(string.IsNullOrWhiteSpace(texts.GetProperty(language).GetString()), $"{key} has no {language} text");
        }

        // A translation that lost its placeholder would still pass the blank check above, so the
        // four texts that carry a number are checked for it separately.
        foreach (var key in new[] { "QualifierValue", "RoundValue", "QualifierValue_SHORT", "RoundValue_SHORT" })
            Assert.All(Languages, language => Assert.Contains("{VALUE}", table.GetProperty(key).GetProperty(language).GetString()));
    }

    [Fact]
    public void The_default_remote_values_keep_ads_and_prompts_working_and_force_no_update()
    {
        using var document = JsonDocument.Parse(Content.ReadText("remote/defaults.json"));
        var root = document.RootElement;

        Assert.True(root.GetProperty("InterstitialSettings").GetProperty("matchNum").GetArrayLength() > 0);
        var rate = root.GetProperty("RateUsSettings");
        // GetProperty throws when the name is missing, so this proves presence only; any value
        // passes.
        Assert.All(["inAppReview", "firstShowAfterWins", "repeatedShowAfterWins", "maxRateUsShows"], name => rate.GetProperty(name));
        // GetBoolean throws on anything but a JSON true or false, so the text "false" would fail
        // too.
        Assert.False(root.GetProperty("Developer").GetBoolean());
        Assert.False(root.GetProperty("force_update_android").GetBoolean());
        Assert.Equal(JsonValueKind.Object, root.GetProperty("master_settings").ValueKind);
    }

    /// <summary>
    /// The position in each loadout array is the item type, so the index from Select goes into the
    /// lookup together with the uid. The cast throws if a starter item cannot be upgraded.
    /// </summary>
    private static IEnumerable<UpgradeableCustomizationItem> StarterItems() =>
        Settings.initSettings.initLoadoutRacket.Select((uid, type) => Settings.GetCustomizationItem(CustomizationEnum.RACKET, type, uid))
            .Concat(Settings.initSettings.initLoadoutApparel.Select((uid, type) => Settings.GetCustomizationItem(CustomizationEnum.APPAREL, type, uid)))
            .Cast<UpgradeableCustomizationItem>();

    /// <summary>
    /// Spending offers lie one level deeper than the others: each tier holds plain groups, and
    /// those hold the offers. The offer that removes ads stands alone and is appended.
    /// </summary>
    private static IEnumerable<SpecialOfferItem> AllOffers() =>
        Settings.groupWelcomeOffers.GetItems<SpecialOfferItem>()
            .Concat(Settings.groupDailyOffers.GetItems<SpecialOfferItem>())
            .Concat(Settings.groupsSpendingOffers.SelectMany(tier => tier.GetItems<PlainGroup>()).SelectMany(group => group.GetItems<SpecialOfferItem>()))
            .Append(Settings.adsRemoveOffer);
}

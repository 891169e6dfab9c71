/*
 * Turns the parsed season and roster into the settings' own objects. BuildSeason nests tours in
 * weeks and weeks in the season, keeping the order of the JSON, and uses Tour and Curve for the
 * details of each tour. BuildRoster appends computer players to the settings. Both tie what they
 * create to the file it came from, and malformed curve points are reported as problems while
 * building goes on.
 */
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Catalogue.Shop;

namespace Velmora.Game.State.Catalogue.Loading;

/// <summary>The season's weeks and tours, and the roster of computer players.</summary>
internal sealed partial class CatalogueBuilder
{
    private void BuildSeason(SeasonJson json, string file)
    {
        // Assigning here replaces any season built before, so a second call would not merge its
        // weeks into the first.
        settings.masterSeason = Register(new SeasonItem { uid = json.Uid }, file);
        foreach (var weekJson in json.Weeks)
        {
            var week = Register(new WeekItem { uid = weekJson.Uid }, file);
            // Tour runs first and returns a tour without its uid; Named then receives that tour
            // together with its JSON.
            foreach (var tourJson in weekJson.Tours)
                week.list.Add(Entry(Named(Tour(tourJson, file), tourJson, file)));
            settings.masterSeason.list.Add(Entry(week));
        }
    }

    private TourItem Tour(TourJson json, string file)
    {
        // Names the tour in problems found while its references, curve and rewards are read, since
        // the tour object carries no uid yet.
        var entry = $"tour '{json.Uid}'";
        var tour = new TourItem
        {
            type = json.Type,
            costEntry = json.CostEntry,
            costRetry = json.CostRetry,
            combined = json.Combined,
            matches = json.Matches,
            qualifierMatches = json.QualifierMatches,
            matchPoints = json.MatchPoints,
            requirementWin = json.RequirementWin,
            displayInTrophies = json.DisplayInTrophies,
            requirementParent = Resolve<TourItem>(json.RequirementParent, file, entry, "requirementParent"),
            requirementOverall = json.RequirementOverall,
            minBotOverall = json.MinBotOverall,
            maxBotOverall = json.MaxBotOverall,
            distributionTrophies = json.DistributionTrophies,
            distributionCoins = json.DistributionCoins,
            distributionGems = json.DistributionGems,
            distributionLootbags =
            [
                .. json.DistributionLootbags.Select(round => new TourRewardLootbag
                {
                    lootbag = Resolve<LootbagItem>(round.Lootbag, file, entry, "distributionLootbags"),
                    instant = round.Instant,
                }),
            ],
            places =
            [
                .. json.Places.Select(place => new TourPlace
                {
                    country = place.Country,
                    city = place.City,
                    surface = place.Surface,
                    stadium = place.Stadium,
                }),
            ],
            customCurve = Curve(json.CustomCurve, file, entry),
        };
        foreach (var choice in json.Rewards)
        {
            // A reward choice goes through neither Register nor Named, so the next line records
            // its file directly. Its own entries are read under the tour's name, so a problem in
            // them points to the tour and not to the choice.
            var rewards = new TourRewardsItem { uid = choice.Uid, list = Entries(choice.List, file, entry) };
            Sources[rewards] = file;
            tour.rewards.Add(rewards);
        }

        return tour;
    }

    /// <summary>
    /// Keeps the points in the order given, without sorting by time. An empty list gives a curve
    /// without keys.
    /// </summary>
    private Curve Curve(List<float[]> points, string file, string entry)
    {
        var curve = new Curve();
        foreach (var point in points)
        {
            // A malformed point is dropped and the others stay: [0, 1], [0.5], [1, 2] gives two
            // keys and one problem.
            if (point.Length != 2)
                Problem(file, entry, "a point of customCurve is not [time, value]");
            else
                curve.keys.Add((point[0], point[1]));
        }

        return curve;
    }

    /// <summary>
    /// Adds to the existing list, so players already in the settings stay and the order of the JSON
    /// is kept.
    /// </summary>
    private void BuildRoster(RosterJson json, string file)
    {
        foreach (var bot in json.Bots)
        {
            var settingsEntry = new BotSettings
            {
                uid = bot.Uid,
                name = bot.Name,
                surname = bot.Surname,
                country = bot.Country,
                rightHanded = bot.RightHanded,
                stats = bot.Stats.ToStats(),
                loadoutRacket = bot.LoadoutRacket,
                loadoutApparel = bot.LoadoutApparel,
                loadoutFace = bot.LoadoutFace,
                initTrophies = bot.InitTrophies,
            };
            // The object itself is the key, so a later lookup must use this same instance to find
            // the file.
            Sources[settingsEntry] = file;
            settings.botSettings.Add(settingsEntry);
        }
    }
}

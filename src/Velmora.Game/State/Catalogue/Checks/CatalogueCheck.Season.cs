/*
 * Checks the season's weeks and tours against what the introduction, the trophies table and the
 * rounds of a tour rely on, and reports each breach through Fail. CheckSeason judges the order of
 * the weeks, sends the opening tour on to CheckTutorialTour and CheckTutorialBag, and compares
 * parents with the week before in CheckParent. CheckTours passes each tour to CheckTour, which
 * calls CheckCurve and CheckRewards, and then looks for gaps across the whole season. Checking
 * goes on after a failure, except where later steps depend on what has just failed.
 */
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Catalogue.Loading;
using Velmora.Game.State.Catalogue.Shop;

namespace Velmora.Game.State.Catalogue.Checks;

/// <summary>The weeks of the season and their tours.</summary>
internal sealed partial class CatalogueCheck
{
    private const int MostToursInAWeek = 3;

    /// <summary>The tutorial's first bag must still be opening when the introduction reaches its speed-up step.</summary>
    private const int TutorialBagSeconds = 600;

    private void CheckSeason()
    {
        var weeks = settings.GetSeasonWeeks();
        // Fewer than three weeks ends the method, because weeks[0] is read unguarded below and
        // would throw on an empty season.
        if (weeks.Count < 3)
        {
            Fail(settings.masterSeason, "season", $"has {weeks.Count} weeks; the introduction needs three");
            return;
        }

        if (weeks[0].uid != FirstWeekUid)
            Fail(weeks[0], $"the first week must have the uid '{FirstWeekUid}'");
        var first = weeks[0].GetItems<TourItem>();
        if (first.Count != 1 || first[0].uid != TutorialTourUid)
            Fail(weeks[0], $"the first week holds only the tutorial tour '{TutorialTourUid}'");
        else
            CheckTutorialTour(first[0]);

        for (var i = 0; i < weeks.Count; i++)
        {
            var tours = weeks[i].GetItems<TourItem>();
            if (tours.Count == 0 || tours.Count > MostToursInAWeek)
                Fail(weeks[i], $"has {tours.Count} tours, not 1 to {MostToursInAWeek}");

            // A week whose every tour is denied is skipped unplayed, and the one after the tutorial must let a loser in.
            if (!tours.Exists(tour => !tour.requirementWin && tour.requirementParent == null && tour.requirementOverall <= StartingOverall()))
                Fail(weeks[i], "has no tour open to every player (no win, parent or overall asked)");
            // The first week has an empty list here, so a parent named in it fails in CheckParent.
            var previous = i > 0 ? weeks[i - 1].GetItems<TourItem>() : [];
            foreach (var tour in tours)
            {
                if (tour.requirementWin && i == 0)
                    Fail(tour, "requirementWin is set in the first week, which has no week before it");
                if (tour.requirementParent is { } parent)
                    CheckParent(tour, parent, previous);
            }
        }

        // Grand slams count only if they have a parent, which leaves out their qualifiers; masters
        // count by displayInTrophies instead. Both numbers are minimums: 5 slams and 8 masters
        // pass, 4 and 7 fail.
        var slams = AllTours().Count(tour => tour.type == TourEnum.GRAND_SLAM && tour.requirementParent != null);
        var masters = AllTours().Count(tour => tour.type == TourEnum.MASTER && tour.displayInTrophies);
        if (slams < 4 || masters < 8)
            Fail(settings.masterSeason, "season", $"the trophies table shows 4 grand slams and 8 masters; there are {slams} and {masters}");
    }

    /// <summary>A main draw follows its qualifier, a combined tour without a parent, in the week just before.</summary>
    private void CheckParent(TourItem tour, TourItem parent, List<TourItem> previous)
    {
        if (!previous.Contains(parent))
            Fail(tour, $"requirementParent '{parent.uid}' is not in the week just before");
        // Chains are refused: if tour C names B and B names A, C fails because its parent has a
        // parent.
        if (!tour.combined || !parent.combined || parent.requirementParent != null)
            Fail(tour, "a main draw and its qualifier are both combined, and the qualifier has no parent");
    }

    private void CheckTutorialTour(TourItem tour)
    {
        if (tour.type != TourEnum.BEGINNER || tour.requirementWin || tour.requirementParent != null || tour.requirementOverall > 0)
            Fail(tour, "the tutorial tour is a BEGINNER tour without requirements");
        if (tour.GetTrophies() != 15)
            Fail(tour, $"the tutorial tour is worth {tour.GetTrophies()} trophies, not 15");
        if (tour.costEntry > settings.initSettings.initCondition)
            Fail(tour, "the tutorial tour costs more condition than a new player has");

        // The first match always takes the path of a tour with more rounds to come.
        if (tour.matches < 2)
            Fail(tour, "the tutorial tour needs 2 matches or more");
        // A tour with no bag rounds gives null, which the next test treats like a round without a
        // bag. An instant bag fails whatever its duration.
        var first = tour.distributionLootbags.Count > 0 ? tour.distributionLootbags[0] : null;
        if (first?.lootbag is not { } bag || first.instant || bag.duration < TutorialBagSeconds)
            Fail(tour, $"the tutorial's first round gives a bag to a slot (not instant) that opens in {TutorialBagSeconds} s or more");
        else
            CheckTutorialBag(tour, bag);
    }

    /// <summary>The introduction upgrades the starting headband with the cards of the tutorial's first bag.</summary>
    private void CheckTutorialBag(TourItem tour, LootbagItem bag)
    {
        // The bag must come after the shop's places, so with ShopBags at 6 its index is at least 6
        // and the list holds seven bags or more. IndexOf finds the first match, so a bag listed
        // both in a shop place and at the end fails too.
        var bags = settings.GetLootbags();
        if (bags.Count == 0 || bags[^1] != bag || bags.IndexOf(bag) < ShopBags)
        {
            Fail(tour, $"the tutorial's bag {CatalogueBuilder.Describe(bag)} must be its own, last in the bag list");
            return;
        }

        var headbandUid = settings.initSettings.initLoadoutApparel.ElementAtOrDefault((int)ApparelEnum.HEADBAND);
        var headband = settings.GetCustomizationItem(CustomizationEnum.APPAREL, (int)ApparelEnum.HEADBAND, headbandUid ?? "")
            as Equipment.UpgradeableCustomizationItem;
        // Row 2 is the BASIC card row in the order that CheckBagTable demands. A missing table,
        // row or wrapper becomes null or an empty list here, so it ends in the one failure below
        // instead of an exception.
        var row = bag.dropTables.Count > 0 && bag.dropTables[0].rows.Count > 2 ? bag.dropTables[0].rows[2] : null;
        var nested = (row?.item as Drops.DropTableWrapper)?.dropTable.rows ?? [];
        // The count comes from upgrades[1], or is 0 if there is no such entry. If it is 4, a
        // quantity of [4] passes while [3] fails, and so does any quantity that is not a single
        // number.
        var needed = headband?.upgrades.ElementAtOrDefault(1)?.cards ?? 0;
        // A nested list with entries proves that row is not null, so the operands after that test
        // may read row.quantity.
        if (headband == null || nested.Count == 0 || nested.Exists(inner => inner.item != headband)
            || row!.quantity.Length != 1 || row.quantity[0] < needed)
            Fail(bag, $"its BASIC cards must be {needed} or more of the starting headband alone");
    }

    private void CheckTours()
    {
        // Counts places per surface, not people: a tour of 5 matches or more with two places on
        // one surface adds 2. The surface's enum number is the index, so the enum must run from 0
        // without gaps.
        var players = new int[Enum.GetValues<SurfaceEnum>().Length];
        var beginnerTotals = new HashSet<int>();
        foreach (var tour in AllTours())
        {
            CheckTour(tour);
            if (tour.matches >= 5)
            {
                foreach (var place in tour.places)
                    players[(int)place.surface]++;
            }

            if (tour.type == TourEnum.BEGINNER)
                beginnerTotals.Add(tour.GetTrophies());
        }

        for (var surface = 0; surface < players.Length; surface++)
        {
            if (players[surface] == 0)
                Fail(settings.masterSeason, "season", $"no tour of 5 matches or more is played on {(SurfaceEnum)surface}, whose courts show from round 4");
        }

        if (!AllTours().Any(tour => tour.minBotOverall <= StartingOverall()))
            Fail(settings.masterSeason, "season", $"no tour draws opponents as weak as a new player (overall {StartingOverall()})");
        foreach (var total in new[] { 15, 30, 60 }.Where(total => !beginnerTotals.Contains(total)))
            Fail(settings.masterSeason, "season", $"no BEGINNER tour is worth {total} trophies, so its eased opponents never play");
    }

    private void CheckTour(TourItem tour)
    {
        // Returning here keeps the next test in bounds: with matches at 1 or more, a trophy list
        // of the same length has a last entry to read.
        if (tour.matches < 1)
        {
            Fail(tour, $"matches is {tour.matches}, below 1");
            return;
        }

        if (tour.distributionTrophies.Count != tour.matches || tour.distributionTrophies[^1] <= 0)
            Fail(tour, $"distributionTrophies has {tour.distributionTrophies.Count} entries, matches is {tour.matches}, and the last must be above 0");
        if (tour.distributionLootbags.Count != tour.matches || tour.distributionLootbags.Exists(round => round.lootbag == null))
            Fail(tour, $"distributionLootbags needs a bag for each of the {tour.matches} rounds");
        if (tour.places.Count == 0 || tour.rewards.Count == 0)
            Fail(tour, "needs places and reward choices");
        if (tour.matchPoints < 2)
            Fail(tour, $"matchPoints is {tour.matchPoints}, below 2");
        // Zero passes for a tour of any length. Above zero the limit is matches minus 3, so 7
        // matches allow up to 4 and 3 matches allow none.
        if (tour.qualifierMatches < 0 || (tour.qualifierMatches > 0 && tour.qualifierMatches > tour.matches - 3))
            Fail(tour, $"qualifierMatches {tour.qualifierMatches} must lie before the last three rounds");
        if (tour.minBotOverall > tour.maxBotOverall)
            Fail(tour, $"minBotOverall {tour.minBotOverall} is above maxBotOverall {tour.maxBotOverall}");
        if (tour.costEntry < 0 || tour.costEntry > settings.maxConditionRefill.value || tour.costRetry < 0)
            Fail(tour, "the condition costs must lie from 0 to the most condition a player holds");
        CheckCurve(tour);
        foreach (var rewards in tour.rewards)
            CheckRewards(tour, rewards);
    }

    private void CheckCurve(TourItem tour)
    {
        var keys = tour.customCurve.keys;
        if (keys.Count == 0)
        {
            Fail(tour, "customCurve has no points");
            return;
        }

        for (var i = 0; i < keys.Count; i++)
        {
            var (time, value) = keys[i];
            // Time must grow strictly but value may stay level: (0, 0), (0.5, 0.4), (1, 0.4)
            // passes, while two points at time 0.5 fail. A single point inside the range passes,
            // and the ends need not touch 0 or 1.
            if (time is < 0 or > 1 || value is < 0 or > 1 || (i > 0 && (time <= keys[i - 1].Time || value < keys[i - 1].Value)))
            {
                Fail(tour, "customCurve must rise through points inside 0..1");
                return;
            }
        }
    }

    private void CheckRewards(TourItem tour, TourRewardsItem rewards)
    {
        var entry = $"{CatalogueBuilder.Describe(tour)} rewards '{rewards.uid}'";
        var kinds = new List<CurrencyEnum>();
        foreach (var pool in rewards.list)
        {
            // Only pools that pass are added to kinds, so a pool that is refused here does not set
            // off the percentage tests below.
            if (pool.item is not CurrencyItem { type: CurrencyEnum.COIN or CurrencyEnum.GEM } currency || pool.quantity <= 0)
                Fail(tour, entry, $"entry '{pool.uid}' must be a coin or gem pool above 0");
            else
                kinds.Add(currency.type);
        }

        if (kinds.Distinct().Count() != kinds.Count || rewards.list.Select(pool => pool.uid).Distinct().Count() != rewards.list.Count)
            Fail(tour, entry, "holds at most one coin and one gem pool, with distinct entry uids");
        // The shares matter only when this choice has a coin pool. The tolerance absorbs float
        // rounding: a sum of 99.995 passes, 99.9 does not.
        if (kinds.Contains(CurrencyEnum.COIN) && MathF.Abs(tour.distributionCoins.Sum() - 100) > 0.01f)
            Fail(tour, $"distributionCoins adds up to {tour.distributionCoins.Sum()} percent, not 100");
        if (kinds.Contains(CurrencyEnum.GEM) && MathF.Abs(tour.distributionGems.Sum() - 100) > 0.01f)
            Fail(tour, $"distributionGems adds up to {tour.distributionGems.Sum()} percent, not 100");

        // GetRounds takes no argument and works from the tour's selected reward, so the choice
        // under test is selected first. The index is then set to 0, not to its earlier value.
        tour.SetRewardIndex(tour.rewards.IndexOf(rewards));
        var rounds = tour.GetRounds();
        tour.SetRewardIndex(0);
        if (rounds.Exists(round => round.coins < 0 || round.gems < 0))
            Fail(tour, entry, "the pools are too small: rounding every round up leaves the last one negative");
    }
}

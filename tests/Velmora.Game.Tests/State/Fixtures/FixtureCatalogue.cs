/*
 * Builds in memory the MasterSettings that the rule tests run on, so that each expected number can
 * be worked out from the loops and literals below. Create sets the scalar settings, lets one
 * helper after another fill the equipment, bags, people, tasks, season and roster lists, and then
 * sets what a new player starts with. The parts refer to each other by uid and by list position,
 * so the uid helpers and the order of the entries are as much a part of the fixture as the values.
 * Nothing is random or shared between calls: each call returns a fresh settings object that a test
 * may change.
 */
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Catalogue.Drops;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.People;
using Velmora.Game.State.Catalogue.Shop;
using Velmora.Game.State.Catalogue.Tasks;

namespace Velmora.Game.Tests.State.Fixtures;

/// <summary>A small catalogue with every kind the rules read: a short season, a roster, equipment, bags, sponsors and tasks.</summary>
internal static class FixtureCatalogue
{
    public const string FirstWeek = "DJ079WeyoE";
    public const string TutorialTour = "E4RzhIIKyr";
    public const string EmptyBooster = "2tLPM68KQg";
    /// <summary>
    /// AddRoster divides by this count to spread the stats, so another value changes the step
    /// between neighbouring bots but hardly the range they cover.
    /// </summary>
    public const int Bots = 160;
    /// <summary>
    /// Has to stay at five or more, because the card packs look up the item at positions 0 to 4 of
    /// each slot's list.
    /// </summary>
    public const int ItemsPerSlot = 5;

    /// <summary>
    /// The weeks argument counts the tutorial week, so the default of 6 gives one tutorial week and
    /// five full ones.
    /// </summary>
    public static MasterSettings Create(int weeks = 6)
    {
        var settings = new MasterSettings
        {
            entriesBullseye = 3,
            freeLootbags = 1,
            dailyCardsCount = 3,
            dailyCardsQuantities = [10, 5, 2],
        };
        settings.maxConditionRefill.value = 10;
        settings.valueConditionRefill.value = 1;
        settings.timeConditionRefill.value = 60;
        settings.timeRentSlot.value = 3;
        settings.timeRefreshBullseye.value = 24;
        settings.timeSpeedUpLootbag.value = 30;
        settings.timeSpeedUpUpgrade.value = 30;
        settings.cooldownSpeedUpLootbag.value = 60;
        settings.cooldownSpeedUpUpgrade.value = 60;
        settings.costCard.value = 1;
        settings.costLootbag.value = 1;
        // Rising order matters here, as the limits serve as steps: five limits part the spenders
        // into six bands, which is why AddTasksAndOffers adds six groups of spending offers.
        float[] limits = [5, 10, 20, 50, 100];
        settings.limitSpender1.value = limits[0];
        settings.limitSpender2.value = limits[1];
        settings.limitSpender3.value = limits[2];
        settings.limitSpender4.value = limits[3];
        settings.limitSpender5.value = limits[4];

        AddEquipment(settings);
        // Bags have to be in place before AddSeason runs, since each tour takes its reward bag
        // from this list by position.
        AddBags(settings);
        AddBoostersAndPeople(settings);
        AddTasksAndOffers(settings);
        AddSeason(settings, weeks);
        AddRoster(settings);

        var init = settings.initSettings;
        init.lootbagSlotsRequirements = [0, 0, 0, 0];
        init.upgradeSlotsRequirements = [0, 200, 0];
        init.initCondition = 10;
        init.initCoins = 500;
        init.initGems = 50;
        // The ranges 4, 6 and 4 repeat the slot counts used in AddEquipment, and index 0 picks the
        // first item of each slot. A slot added there needs the range here widened too, or the new
        // player starts without an item for it.
        init.initLoadoutRacket = [.. Enumerable.Range(0, 4).Select(type => ItemUid(0, type, 0))];
        init.initLoadoutApparel = [.. Enumerable.Range(0, 6).Select(type => ItemUid(1, type, 0))];
        init.initLoadoutFace = [.. Enumerable.Range(0, 4).Select(type => ItemUid(2, type, 0))];
        init.initBoosters = [EmptyBooster, "boostCoin1"];
        // Counts pair with the boosters above by position, so boostCoin1 starts with 2.
        init.initBoosterCounts = [-1, 2];
        init.initStats = new StatsState(10, 10, 10, 10, 10, 10);
        return settings;
    }

    /// <summary>
    /// Category is 0 for rackets, 1 for apparel and 2 for faces, so ItemUid(1, 5, 0) gives
    /// "item-1-5-0", the first item of the last apparel slot. Tests build uids through this method,
    /// so the scheme can change in one place.
    /// </summary>
    public static string ItemUid(int category, int type, int index) => $"item-{category}-{type}-{index}";

    /// <summary>
    /// Index 0 maps to the fixed uid and later weeks to a readable one, such as "week-3" for index
    /// 3.
    /// </summary>
    public static string WeekUid(int index) => index == 0 ? FirstWeek : $"week-{index}";

    /// <summary>
    /// For week 0 the tour number is ignored, which causes no duplicate uids because AddSeason
    /// gives that week a single tour.
    /// </summary>
    public static string TourUid(int week, int tour) => week == 0 ? TutorialTour : $"tour-{week}-{tour}";

    /// <summary>Item i of a slot has rarity i; each step adds 2 to one stat and asks for more cards and coins.</summary>
    private static void AddEquipment(MasterSettings settings)
    {
        for (var category = 0; category < 2; category++)
        {
            // The same loop fills both lists: four racket slots, then six apparel slots, each a
            // group of its own.
            var groups = category == 0 ? settings.customizationRackets : settings.customizationApparels;
            for (var type = 0; type < (category == 0 ? 4 : 6); type++)
            {
                var group = new PlainGroup();
                for (var index = 0; index < ItemsPerSlot; index++)
                {
                    UpgradeableCustomizationItem item = category == 0
                        ? new RacketItem { type = (RacketEnum)type }
                        : new ApparelItem { type = (ApparelEnum)type };
                    item.uid = ItemUid(category, type, index);
                    item.rarity = (RarityEnum)index;
                    // The first item needs no cards because the new player's loadout already holds
                    // it; the others ask for 10, 20, 30 and 40.
                    item.cards = index == 0 ? 0 : 10 * index;
                    // Position in this list is the upgrade level. Level 0 has no cost, cards or
                    // duration, as it is the state an item starts in; going from level 0 to 1 uses
                    // the second entry, whose 600 seconds are the ten minutes the countdown tests
                    // rely on.
                    item.upgrades =
                    [
                        new UpgradeConfiguration { stats = new StatsState(2, 0, 0, 0, 0, 0) },
                        new UpgradeConfiguration { stats = new StatsState(4, 0, 0, 0, 0, 0), cost = 100, cards = 5, duration = 600 },
                        new UpgradeConfiguration { stats = new StatsState(6, 0, 0, 0, 0, 0), cost = 200, cards = 10, duration = 1200 },
                    ];
                    group.list.Add(new ScriptableGroupItem { uid = item.uid, item = item, quantity = 1 });
                }

                groups.Add(group);
            }
        }

        for (var type = 0; type < 4; type++)
        {
            var group = new PlainGroup();
            for (var index = 0; index < 2; index++)
            {
                var face = new FaceItem { uid = ItemUid(2, type, index), type = (FaceEnum)type };
                // Only the colour slot carries a custom value, and its two items differ in it, so
                // a test can tell from the value which one is worn.
                if (type == (int)FaceEnum.COLOR)
                    face.assets.Add(new CustomizationAsset { customValue = index == 0 ? "A0522D" : "222222" });
                group.list.Add(new ScriptableGroupItem { uid = face.uid, item = face, quantity = 1 });
            }

            settings.customizationFaces.Add(group);
        }

        // One card pack per rarity, filled from the groups built above, so this loop has to come
        // after them. Since an item's position equals its rarity, list[rarity] picks the matching
        // item of each slot, which gives every pack ten rows: four rackets and six apparel pieces.
        for (var rarity = 0; rarity < 5; rarity++)
        {
            var cards = new CardItem { uid = $"cards-{rarity}", rarity = (RarityEnum)rarity, cost = 2 };
            foreach (var group in settings.customizationRackets.Concat(settings.customizationApparels))
            {
                var item = group.list[rarity].item!;
                cards.dropTable.rows.Add(new DropTableRow(item.uid, 1, [1]) { item = item });
            }

            settings.groupCard.list.Add(new ScriptableGroupItem { uid = cards.uid, item = cards });
        }
    }

    private static void AddBags(MasterSettings settings)
    {
        // Starting at -1 puts the free bag at position 0 and moves bag-0 to position 1. The free
        // bag shares rarity 0 with bag-0, costs nothing and takes 600 seconds; bag-0 costs 100 and
        // takes 1200, and bag-4 costs 500 and takes 3600.
        for (var rarity = -1; rarity < 5; rarity++)
        {
            var bag = new LootbagItem
            {
                uid = rarity < 0 ? "bag-free" : $"bag-{rarity}",
                rarity = (RarityEnum)Math.Max(0, rarity),
                cost = rarity < 0 ? 0 : 100 * (rarity + 1),
                duration = 600 * (rarity + 2),
            };
            settings.groupLootbag.list.Add(new ScriptableGroupItem { uid = bag.uid, item = bag });
        }
    }

    private static void AddBoostersAndPeople(MasterSettings settings)
    {
        settings.groupBooster.list.Add(Entry(new BoosterItem { uid = EmptyBooster }));
        settings.groupBooster.list.Add(Entry(new BoosterItem { uid = "boostCoin1", cost = 50, stats = new StatsState(5, 0, 0, 0, 0, 0) }));
        settings.costCoinBooster.value = 1;

        // Each requirement is the number of wins for the reward at the same position, so 4 wins
        // reach the first two rewards but not the third. The duration is in minutes, unlike that
        // of bags and upgrades.
        var sponsorTrack = new SponsorItem { uid = "IIlLaMGOed", requirement = 10, duration = 120, rewardRequirements = [1, 3, 5] };
        foreach (var i in Enumerable.Range(0, 3))
            sponsorTrack.list.Add(new ScriptableGroupItem { uid = $"reward-{i}", item = new CurrencyItem { uid = "coin" }, quantity = 50 });
        settings.groupSponsor.list.Add(Entry(sponsorTrack));
        var second = new SponsorItem { uid = "sponsor-2", requirement = 200, duration = 240, rewardRequirements = [2] };
        settings.groupSponsor.list.Add(Entry(second));

        // The three trainings raise the second stat by 3, 6 and 9, so a test can tell from the
        // stats which one was applied.
        var coach = new CoachItem { uid = "coach-1", duration = 90, cost = 10 };
        foreach (var i in Enumerable.Range(0, 3))
            coach.list.Add(Entry(new TrainingItem { uid = $"training-{i}", stats = new StatsState(0, 3 * (i + 1), 0, 0, 0, 0) }));
        settings.groupCoach.list.Add(Entry(coach));
    }

    private static void AddTasksAndOffers(MasterSettings settings)
    {
        const DailyTask.ObjectiveType Tour = DailyTask.ObjectiveType.Tour;
        // The three categories mix counted goals with single ones, and tasks with an ANY filter
        // with one bound to a given tour type, so the matching rules meet each of these cases.
        settings.groupDailyTask =
        [
            Category(TaskCategoryType.Win,
                Counted(DailyTask.ActionType.Win, DailyTask.ObjectiveType.Match, 3),
                Counted(DailyTask.ActionType.Win, Tour, 1, tour: TourEnum.ANY),
                Single(DailyTask.SingleKey.DominateMatch)),
            Category(TaskCategoryType.Spend,
                Counted(DailyTask.ActionType.Purchase, DailyTask.ObjectiveType.Booster, 2),
                Counted(DailyTask.ActionType.Purchase, DailyTask.ObjectiveType.Bag, 1, RarityEnum.ANY)),
            Category(TaskCategoryType.Action,
                Counted(DailyTask.ActionType.Collect, DailyTask.ObjectiveType.Cards, 20, RarityEnum.ANY),
                Counted(DailyTask.ActionType.Enter, Tour, 1, tour: TourEnum.PRO),
                Single(DailyTask.SingleKey.UseRetry)),
        ];

        foreach (var i in Enumerable.Range(0, 2))
        {
            settings.groupWelcomeOffers.list.Add(Entry(new SpecialOfferItem { uid = $"welcome-{i}" }));
            settings.groupDailyOffers.list.Add(Entry(new SpecialOfferItem { uid = $"daily-{i}" }));
        }

        // Tier 0 stands below the first spender limit and tier 5 above the last. Each entry wraps
        // an empty group, which is enough where only the uid of the chosen offer matters.
        foreach (var tier in Enumerable.Range(0, 6))
        {
            var groups = new PlainGroup();
            foreach (var i in Enumerable.Range(0, 2))
                groups.list.Add(Entry(new PlainGroup { uid = $"spend-{tier}-{i}" }));
            settings.groupsSpendingOffers.Add(groups);
        }
    }

    /// <summary>Week 0 holds the tutorial tour alone; every later week a beginner, a middle and a top tour.</summary>
    private static void AddSeason(MasterSettings settings, int weeks)
    {
        var coins = new CurrencyItem { uid = "coin", type = CurrencyEnum.COIN };
        for (var w = 0; w < weeks; w++)
        {
            var week = new WeekItem { uid = WeekUid(w) };
            var tours = w == 0 ? 1 : 3;
            for (var t = 0; t < tours; t++)
            {
                // The tutorial tour has 2 matches, later tours 3, 4 and 5. The trophy and coin
                // lists below take their length from this number, so they always hold one entry
                // per round.
                var matches = w == 0 ? 2 : 3 + t;
                // The middle tour (t = 1) has 4 matches, trophies of 10, 20, 30 and 40 and 25
                // percent of the coins per round. Its bots range from 210 to 410, which overlaps
                // the beginner band of 60 to 260 by 50. Its bag sits at position 2, which is
                // bag-1, because position 0 is the free bag. A win is required only for the top
                // tour, and only from week index 2 on.
                var tour = new TourItem
                {
                    uid = TourUid(w, t),
                    label = $"Tour {w}.{t}",
                    type = (TourEnum)t,
                    matches = matches,
                    matchPoints = 5,
                    costEntry = 1 + t,
                    minBotOverall = 60 + 150 * t,
                    maxBotOverall = 260 + 150 * t,
                    distributionTrophies = [.. Enumerable.Range(1, matches).Select(round => round * (t + 1) * 5)],
                    distributionCoins = [.. Enumerable.Repeat(100f / matches, matches)],
                    distributionLootbags = [new TourRewardLootbag { lootbag = (LootbagItem)settings.groupLootbag.list[1 + t].item! }],
                    places = [new TourPlace { city = "Avonmere", surface = (SurfaceEnum)(w % 4) }, new TourPlace { city = "Castelvar" }],
                    rewards = [Pool(coins, 300 * (t + 1)), Pool(coins, 400 * (t + 1))],
                    customCurve = new Curve { keys = [(0, 0), (1, 1)] },
                    requirementWin = w > 1 && t == 2,
                };
                week.list.Add(Entry(tour));
            }

            settings.masterSeason.list.Add(Entry(week));
        }
    }

    /// <summary>Overalls spread evenly from 60 to about 660, so every band is full.</summary>
    private static void AddRoster(MasterSettings settings)
    {
        for (var i = 0; i < Bots; i++)
        {
            // The multiplication comes before the integer division, so the steps stay even: bot 0
            // gets 10 in each of six stats, 60 in all, and bot 159 gets 10 + 99 = 109, or 654.
            var each = 10 + i * 100 / Bots;
            // Trophies fall as the stats rise, from 480 for bot 0 to 3 for the last, so ordering
            // by trophies gives the reverse of ordering by strength.
            settings.botSettings.Add(new BotSettings
            {
                uid = $"bot-{i:000}",
                name = $"Name{i}",
                surname = $"Surname{i}",
                country = "VL",
                rightHanded = i % 5 != 0,
                stats = new StatsState(each, each, each, each, each, each),
                loadoutRacket = [.. settings.initSettings.initLoadoutRacket],
                initTrophies = (Bots - i) * 3,
            });
        }
    }

    private static TourRewardsItem Pool(CurrencyItem coins, int quantity)
    {
        var pool = new TourRewardsItem();
        pool.list.Add(new ScriptableGroupItem { uid = "pool-coins", item = coins, quantity = quantity });
        return pool;
    }

    /// <summary>
    /// The defaults leave rarity and tour at values that only matter to tasks which filter on them,
    /// so a caller names just the filter its task needs.
    /// </summary>
    private static DailyTask Counted(DailyTask.ActionType action, DailyTask.ObjectiveType objective, int goal,
        RarityEnum rarity = RarityEnum.BASIC, TourEnum tour = TourEnum.NONE) => new()
        {
            actionType = action,
            objectiveType = objective,
            progressToUnlock = goal,
            collectRarity = rarity,
            tourEnum = tour,
            isIncremental = true,
        };

    /// <summary>
    /// A single task is done by one event, hence the goal of 1, and is told apart by its key
    /// instead of by action and objective.
    /// </summary>
    private static DailyTask Single(DailyTask.SingleKey key) =>
        new() { isSingle = true, singleKey = key, objectiveType = DailyTask.ObjectiveType.None, progressToUnlock = 1 };

    /// <summary>
    /// Writes the category into each task as well, so that a task and the category holding it
    /// cannot disagree.
    /// </summary>
    private static TaskCategory Category(TaskCategoryType type, params DailyTask[] tasks)
    {
        foreach (var task in tasks)
            task.taskCategoryType = type;
        return new TaskCategory { categoryCategoryType = type, tasksInCategory = tasks };
    }

    /// <summary>
    /// The entry takes over the item's uid, so looking up by entry or by item finds the same thing.
    /// Rewards with their own uid or quantity are built by hand instead.
    /// </summary>
    private static ScriptableGroupItem Entry(ScriptableItem item) => new() { uid = item.uid, item = item, quantity = 1 };
}

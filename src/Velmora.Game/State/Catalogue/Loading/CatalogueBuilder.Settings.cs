/*
 * Fills in the daily tasks, introductions, timers and general settings from their parsed files.
 * The Build methods write into the settings and timers objects shared by the whole builder, while
 * small converters turn file values into tasks, vectors, timers and colours. A misplaced
 * introduction, an unknown economy name or an unreadable colour is added to the problems and
 * building goes on, so one run can report several. The bullseye rewards are looked up by uid, so
 * BuildSettings must run after the files that define them.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Game.State.Catalogue.Onboarding;
using Velmora.Game.State.Catalogue.Tasks;
using Timer = Velmora.Game.State.Catalogue.Timers.Timer;

namespace Velmora.Game.State.Catalogue.Loading;

/// <summary>Tasks, introductions, countdowns and the settings proper.</summary>
internal sealed partial class CatalogueBuilder
{
    private void BuildTasks(TasksJson json, string file)
    {
        foreach (var categoryJson in json.Categories)
        {
            var category = new TaskCategory
            {
                id = categoryJson.Id,
                categoryCategoryType = categoryJson.Category,
                tasksInCategory = [.. categoryJson.Tasks.Select(Task)],
            };
            // Categories are not entered under a uid, so their source is recorded here directly
            // instead of through Register.
            Sources[category] = file;
            settings.groupDailyTask.Add(category);
        }
    }

    private static DailyTask Task(TaskJson json)
    {
        // The presence of obtain picks the kind: with a value the task is a BagTask holding it as
        // its type, without one a plain DailyTask. Both are handled as DailyTask, so the shared
        // fields are copied once below.
        var task = json.Obtain is { } obtain ? new BagTask { type = obtain } : new DailyTask();
        task.id = json.Id;
        task.title = json.Title;
        task.goldReward = json.GoldReward;
        task.progressToUnlock = json.ProgressToUnlock;
        task.taskCategoryType = json.TaskCategoryType;
        task.collectRarity = json.CollectRarity;
        task.actionType = json.ActionType;
        task.objectiveType = json.ObjectiveType;
        task.tourEnum = json.TourEnum;
        task.singleKey = json.SingleKey;
        task.isIncremental = json.IsIncremental;
        task.isSingle = json.IsSingle;
        return task;
    }

    private void BuildOnboarding(OnboardingsJson json, string file)
    {
        for (var i = 0; i < json.Onboardings.Count; i++)
        {
            var onboardingJson = json.Onboardings[i];
            // The number of the kind must equal the position in the file: a kind numbered 2 has to
            // be the third entry. One that is out of place is reported but still added, so the
            // list keeps the file's order and length.
            if ((int)onboardingJson.Kind != i)
                Problem(file, $"introduction '{onboardingJson.Uid}'", $"is for {onboardingJson.Kind} but stands at position {i}");
            // Registered directly and not through Named, because the label comes from the kind's
            // name and not from the file.
            var item = Register(new OnboardingSO { uid = onboardingJson.Uid, label = onboardingJson.Kind.ToString() }, file);
            item.onboarding.steps = [.. onboardingJson.Steps.Select(step => new Steps
            {
                name = step.Name,
                tutorialInteractive = step.TutorialInteractive,
                highlightActive = step.HighlightActive,
                isCoachEnabled = step.IsCoachEnabled,
                panelHolderPosition = Position(step.PanelHolderPosition),
                panelCoachPosition = Position(step.PanelCoachPosition),
                coachAttitude = step.CoachAttitude,
            })];
            settings.onboardingGroup.list.Add(Entry(item));
        }
    }

    /// <summary>
    /// Missing coordinates count as 0 and further ones are ignored: [] gives (0, 0, 0), [5] gives
    /// (5, 0, 0) and [5, 7, 9] gives (5, 7, 0).
    /// </summary>
    private static Vector3 Position(float[] xy) => new(xy.ElementAtOrDefault(0), xy.ElementAtOrDefault(1), 0);

    private void BuildTimers(TimersJson json, string file)
    {
        timers.dailyTimer = Countdown(json.DailyTimer, file);
        timers.midDailyTimer = Countdown(json.MidDailyTimer, file);
        timers.sponsorTimer = Countdown(json.SponsorTimer, file);
        timers.coachTimer = Countdown(json.CoachTimer, file);
        timers.conditionTimer = Countdown(json.ConditionTimer, file);
        timers.lootbagTimer = Countdown(json.LootbagTimer, file);
        // These are registered like the single timers, so each needs a uid of its own; the list
        // keeps the file's order.
        timers.upgradeTimers = [.. json.UpgradeTimers.Select(timer => Countdown(timer, file))];
        timers.slotRentTimer = Countdown(json.SlotRentTimer, file);
        timers.bullseyeTimer = Countdown(json.BullseyeTimer, file);
        timers.speedUpAdTimer = Countdown(json.SpeedUpAdTimer, file);
        timers.speedUpAdCooldownTimer = Countdown(json.SpeedUpAdCooldownTimer, file);
        timers.upgradesAdCooldownTimer = Countdown(json.UpgradesAdCooldownTimer, file);
        timers.speedAdUpgradeTimer = Countdown(json.SpeedAdUpgradeTimer, file);
    }

    /// <summary>
    /// Timers share one uid space with the other definitions, so a uid reused here is reported by
    /// Register. The nested initialiser creates no configuration or pattern; it sets the unit and
    /// value on those the new Timer already holds.
    /// </summary>
    private Timer Countdown(TimerJson json, string file) => Register(
        new Timer { uid = json.Uid, configuration = { pattern = { type = json.Unit, value = json.Value } } }, file);

    private void BuildSettings(SettingsJson json, string file)
    {
        // The settings object is itself a key in Sources, found by reference, so that a problem
        // with a general setting can name this file. The initial settings are a separate object
        // and get their own entry below.
        Sources[settings] = file;
        var init = json.InitSettings;
        settings.initSettings = new InitSettings
        {
            lootbagSlotsRequirements = init.LootbagSlotsRequirements,
            upgradeSlotsRequirements = init.UpgradeSlotsRequirements,
            initCondition = init.InitCondition,
            initCoins = init.InitCoins,
            initGems = init.InitGems,
            initLoadoutRacket = init.InitLoadoutRacket,
            initLoadoutApparel = init.InitLoadoutApparel,
            initLoadoutFace = init.InitLoadoutFace,
            initBoosters = init.InitBoosters,
            initBoosterCounts = init.InitBoosterCounts,
            initStats = init.InitStats.ToStats(),
            initCoach = init.InitCoach,
            initSponsor = init.InitSponsor,
        };
        Sources[settings.initSettings] = file;
        BuildEconomy(json.Economy, file);
        // Gathered in tier order, so index 0 is tier 1. The loop below writes through this array,
        // which reaches the settings as long as the limits are reference types.
        var limits = new[] { settings.limitSpender1, settings.limitSpender2, settings.limitSpender3, settings.limitSpender4, settings.limitSpender5 };
        if (json.SpenderLimits.Length != limits.Length)
            Problem(file, "spenderLimits", $"has {json.SpenderLimits.Length} entries, not one per tier from 1 to 5");
        // Stops at the shorter of the two lengths, so a wrong count is reported without running
        // out of range. With 3 entries tiers 4 and 5 keep the value they had; with 7 the last two
        // are ignored.
        for (var i = 0; i < Math.Min(limits.Length, json.SpenderLimits.Length); i++)
            limits[i].value = json.SpenderLimits[i];
        settings.botWinOverallGap = json.BotWinOverallGap;
        settings.bullseyePointsGap = json.BullseyePointsGap;
        // Asks for the base type, so a reward may be a registered definition of whatever kind; its
        // quantity is 1.
        settings.bullseyeRewards.list = Members<ScriptableItem>(json.BullseyeRewards, file, "bullseyeRewards", "bullseyeRewards");
        settings.entriesBullseye = json.EntriesBullseye;
        settings.freeLootbags = json.FreeLootbags;
        settings.dailyCardsCount = json.DailyCardsCount;
        settings.dailyCardsQuantities = json.DailyCardsQuantities;
        settings.supplementQuantities = json.SupplementQuantities;
        settings.interstitialMatchNum = json.InterstitialMatchNum;
        settings.rateAttributes = new RateAttributes
        {
            inAppReview = json.RateAttributes.InAppReview,
            firstShowAfterWins = json.RateAttributes.FirstShowAfterWins,
            repeatedShowAfterWins = json.RateAttributes.RepeatedShowAfterWins,
            maxRateUsShows = json.RateAttributes.MaxRateUsShows,
        };
        BuildColors(json.Colors, file);
    }

    /// <summary>
    /// Matches the file against the names given by IntegerSettings in both directions. If the game
    /// has settings a and b and the file holds a and c, then a is set, c is reported as no setting
    /// and b as missing. Two settings under one name would make ToDictionary throw, so the names
    /// must be distinct.
    /// </summary>
    private void BuildEconomy(Dictionary<string, int> economy, string file)
    {
        var attributes = settings.IntegerSettings().ToDictionary(pair => pair.Name, pair => pair.Attribute);
        foreach (var (name, value) in economy)
        {
            if (attributes.TryGetValue(name, out var attribute))
                attribute.value = value;
            else
                Problem(file, $"economy '{name}'", "is not a setting of the game");
        }

        // A setting the file leaves out keeps the value it had and is reported, so adding one to
        // IntegerSettings also calls for an entry in the economy.
        foreach (var name in attributes.Keys.Except(economy.Keys))
            Problem(file, $"economy '{name}'", "is missing");
    }

    private void BuildColors(ColorsJson json, string file)
    {
        settings.defaultColor = Color(json.DefaultColor, file, "defaultColor");
        settings.improvementColor = Color(json.ImprovementColor, file, "improvementColor");
        settings.deteriorationColor = Color(json.DeteriorationColor, file, "deteriorationColor");
        settings.overallColor = Color(json.OverallColor, file, "overallColor");
        settings.conditionColor = Color(json.ConditionColor, file, "conditionColor");
        settings.trophiesColor = Color(json.TrophiesColor, file, "trophiesColor");
        settings.coachGainColor = Color(json.CoachGainColor, file, "coachGainColor");
        settings.panelCompletedColor = Color(json.PanelCompletedColor, file, "panelCompletedColor");
        settings.tourTextColors = Colors(json.TourTextColors, file, "tourTextColors");
        settings.tourBackgroundColors = Colors(json.TourBackgroundColors, file, "tourBackgroundColors");
        settings.surfaceTextColors = Colors(json.SurfaceTextColors, file, "surfaceTextColors");
        settings.rarityBackgroundColors = Colors(json.RarityBackgroundColors, file, "rarityBackgroundColors");
        settings.rarityAdditionColors = Colors(json.RarityAdditionColors, file, "rarityAdditionColors");
    }

    /// <summary>
    /// A text that does not parse still yields a colour, so the list keeps the file's length and
    /// order. Its problems share one field name, and the quoted text tells them apart.
    /// </summary>
    private List<Color> Colors(List<string> texts, string file, string field) => [.. texts.Select(text => Color(text, file, field))];

    private Color Color(string text, string file, string field)
    {
        // Engine.Color is qualified because the bare name would find this method first. On failure
        // the method returns whatever TryParse left in the variable, and the problem marks the
        // value as unusable.
        if (!Engine.Color.TryParse(text, out var color))
            Problem(file, $"colour {field}", $"'{text}' is not #RRGGBB or #RRGGBBAA");
        return color;
    }
}

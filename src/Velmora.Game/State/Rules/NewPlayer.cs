/*
 * Builds a complete starting state from the catalogue's settings and the clock and returns it;
 * putting it in place is left to the caller. Create fills the plain fields first, then hands the
 * half-built state to the season start and to both daily refreshes. StartingWardrobe turns the
 * initial loadout into owned items, and Create needs its result before the refreshes run.
 */
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Daily;
using Velmora.Game.State.Records;

namespace Velmora.Game.State.Rules;

/// <summary>The state of a player who has just arrived.</summary>
/// <remarks>The order matters: the season reads overall, trophies and rank, and the shop reads the wardrobe.</remarks>
internal static class NewPlayer
{
    private const int TaskCategories = 3;

    public static DataFormula.State Create(DataCenter center)
    {
        var settings = center.Settings;
        var init = settings.initSettings;
        var now = center.Now;
        var state = new DataFormula.State
        {
            version = center.Version,
            firstStartTime = SavedTime.Encode(now),
            lastSaveTime = 0,
            botsInBracket = [],
        };

        // One random number per category, in category order. Next leaves out its upper bound, so a
        // category of 5 gives 0 to 4.
        state.activeDailyTasks = [];
        for (var category = 0; category < TaskCategories; category++)
            state.activeDailyTasks.Add(new DataFormula.ActiveTasks(center.Random.Next(settings.GetCategorySize(category))));

        state.rightHanded = true;
        state.headbandVisible = true;
        state.trophies = 0;
        // The starting rank is the size of the roster: with 200 bots it is 200.
        state.rank = settings.botSettings.Count;
        state.condition = init.initCondition;
        state.gems = init.initGems;
        state.coins = init.initCoins;
        state.stats = new StatsState(init.initStats);
        state.onboarding = [.. new int[Enum.GetValues<OnboardingEnum>().Length]];

        var loadout = init.GetInitLoadout();
        state.wardrobe = StartingWardrobe(loadout);
        // Each inner list is copied, so changing the player's loadout later leaves the lists of
        // the initial loadout alone.
        state.activeLoadout = [.. loadout.Select(static types => new List<string>(types))];

        // Only the number of requirements counts here: four requirements give four empty slots.
        state.upgradeSlots = [.. init.upgradeSlotsRequirements.Select(static _ => new DataFormula.UpgradeSlotState())];
        state.upgradeSlotRent = new DataFormula.UpgradeSlotRent();
        state.lootbagSlots = [.. init.lootbagSlotsRequirements.Select(static _ => new DataFormula.LootbagSlotState())];
        state.coachContract = new DataFormula.CoachContract();
        state.sponsorContract = new DataFormula.SponsorContract();
        state.lootbagSpeedAd = new DataFormula.LootbagSpeedAd();
        state.upgradeCooldownAd = new DataFormula.UpgradeCooldownAd();
        state.lootbagSpeedAdCooldown = new DataFormula.LootbagSpeedAdCooldown();
        state.upgradeSpeedAd = new DataFormula.UpgradeSpeedAd();

        state.newBoosters = [];
        state.boosters = [];
        // The two lists are matched by position, so the counts must be at least as long as the
        // uids. Writing directly, not through UpdateBoosters, keeps these boosters out of
        // newBoosters.
        for (var i = 0; i < init.initBoosters.Count; i++)
            state.boosters[init.initBoosters[i]] = init.initBoosterCounts[i];
        state.activeBooster = init.initBoosters.FirstOrDefault();

        state.newSponsors = [];
        state.seasons = [];
        // The state is passed explicitly because without it the season would begin in the state
        // the center still holds.
        center.BeginNewSeason(state);

        state.adsFree = false;
        state.bullseye = new DataFormula.BullseyeState(settings.entriesBullseye);
        state.spending = new DataFormula.SpendingState();
        state.daily = new DataFormula.DailyState();
        DailyRefresh.Refresh(center, state.daily, now, new Wardrobe(state.wardrobe));
        state.midDaily = new DataFormula.MidDailyState();
        // This refresh also takes the spending record, so that must exist by now.
        DailyRefresh.Refresh(center, state.midDaily, state.spending, new Wardrobe(state.wardrobe));

        state.pendingLootbags = [];
        state.isBracketConverted = true;
        state.forceFirstWeek = false;
        state.RestartOnboarding(OnboardingEnum.CAREER);
        return state;
    }

    /// <summary>Racket and apparel items of the loadout, each at level 0 with no cards; faces have no entries.</summary>
    public static List<List<OrderedDictionary<string, int[]>>> StartingWardrobe(List<List<string>> loadout)
    {
        var wardrobe = new List<List<OrderedDictionary<string, int[]>>>();
        for (var category = 0; category < loadout.Count; category++)
        {
            var types = new List<OrderedDictionary<string, int[]>>();
            // A face category still adds its empty list below, so the wardrobe's positions stay
            // equal to the category numbers.
            if (category != (int)CustomizationEnum.FACE)
            {
                // A uid's position in the loadout becomes its type index: two uids give two maps
                // of one item each. SaveReader accepts only entries of four numbers.
                foreach (var uid in loadout[category])
                    types.Add(new OrderedDictionary<string, int[]> { [uid] = [0, 0, 0, 0] });
            }

            wardrobe.Add(types);
        }

        return wardrobe;
    }
}

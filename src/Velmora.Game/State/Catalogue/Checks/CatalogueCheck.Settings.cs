/*
 * Checks the settings that belong to no single tour or shop item: economy numbers, colour lists,
 * introductions, countdowns and country codes. The methods do not call one another and share only
 * the settings and content they read, so they need no fixed order. Most of the rules tie a list to
 * something outside it, such as the length of an enum, the number of upgrade slots or the flags
 * available, so a change on one side needs the same change on the other.
 */
namespace Velmora.Game.State.Catalogue.Checks;

/// <summary>Economy numbers, colours, introductions, countdowns and countries.</summary>
internal sealed partial class CatalogueCheck
{
    /// <summary>
    /// The expected number of steps of each introduction, by its OnboardingEnum number. Adding,
    /// moving or resizing an introduction means changing this list too, and the last one is
    /// expected to have no steps.
    /// </summary>
    private static readonly int[] OnboardingSteps = [4, 5, 2, 5, 5, 5, 1, 4, 6, 0];

    private void CheckNumbers()
    {
        // A factor of 0 makes goods free and drops boosters and bags from the priced lookups.
        RemoteAttributeInt[] atLeastOne =
        [
            settings.costSpeedUpSponsor, settings.costSpeedUpUpgrade, settings.costSpeedUpLootbag, settings.costSpeedUpLootbagFull,
            settings.costProfileChange, settings.costSkipWeek, settings.costRentSlot, settings.costCoinBooster, settings.costGemBooster,
            settings.costShopCard, settings.costCoinPack, settings.costConditionPack, settings.costLootbag, settings.costCard,
            settings.maxConditionRefill, settings.valueConditionRefill, settings.rewardCoinPack, settings.rewardGemPack,
            settings.rewardConditionPack, settings.timeSpeedUpSponsor, settings.timeSpeedUpUpgrade, settings.cooldownSpeedUpUpgrade,
            settings.timeSpeedUpLootbag, settings.cooldownSpeedUpLootbag, settings.timeRefreshBullseye, settings.timeConditionRefill,
            settings.timeRentSlot,
        ];
        // IntegerSettings supplies the name for the message, so a setting is tested only if it is
        // both yielded there and listed above. One that is yielded but not listed may hold any
        // value.
        foreach (var (name, attribute) in settings.IntegerSettings())
        {
            if (atLeastOne.Contains(attribute) && attribute.value < 1)
                Fail(settings, $"economy '{name}'", $"is {attribute.value}, below 1");
        }

        // The refill notice and the full-condition moment both count one refill step an hour.
        if (settings.timeConditionRefill.value != 60)
            Fail(settings, "economy 'timeConditionRefill'", $"is {settings.timeConditionRefill.value} minutes, not 60");

        float[] limits =
        [
            settings.limitSpender1.value, settings.limitSpender2.value, settings.limitSpender3.value, settings.limitSpender4.value,
            settings.limitSpender5.value,
        ];
        // Each tier must start strictly above the one before, so limits of 5, 10, 10 fail at tier
        // 3. The message counts tiers from 1.
        for (var i = 0; i < limits.Length; i++)
        {
            if (limits[i] <= 0 || (i > 0 && limits[i] <= limits[i - 1]))
                Fail(settings, "spenderLimits", $"tier {i + 1} starts at {limits[i]}; the limits must rise from above 0");
        }

        if (settings.freeLootbags < 1)
            Fail(settings, "freeLootbags", "is below 1");
        if (settings.entriesBullseye < 1)
            Fail(settings, "entriesBullseye", "is below 1");
        // The length is tested first so that reading entry 0 cannot fail on an empty list. The
        // order is asked for without strictness, unlike that of supplementQuantities below.
        if (settings.interstitialMatchNum.Length == 0 || settings.interstitialMatchNum[0] < 1
            || !Ascending(settings.interstitialMatchNum, strictly: false))
            Fail(settings, "interstitialMatchNum", "must be a non-empty rising list of match counts from 1");
        var rate = settings.rateAttributes;
        if (rate.firstShowAfterWins < 1 || rate.repeatedShowAfterWins < 1 || rate.maxRateUsShows < 1)
            Fail(settings, "rateAttributes", "every count must be 1 or more");
        if (settings.supplementQuantities.Count != 3 || settings.supplementQuantities[0] < 1
            || !Ascending(settings.supplementQuantities, strictly: true))
            Fail(settings, "supplementQuantities", "must be three rising quantities from 1, one per column of the booster dialog");
    }

    private void CheckColours()
    {
        // The expected counts come from the enums themselves, so a new tour type, surface or
        // rarity fails here until its lists get a colour as well.
        var lists = new (string Name, int Count, int Expected)[]
        {
            ("tourTextColors", settings.tourTextColors.Count, Enum.GetValues<TourEnum>().Length),
            ("tourBackgroundColors", settings.tourBackgroundColors.Count, Enum.GetValues<TourEnum>().Length),
            ("surfaceTextColors", settings.surfaceTextColors.Count, Enum.GetValues<SurfaceEnum>().Length),
            ("rarityBackgroundColors", settings.rarityBackgroundColors.Count, Enum.GetValues<RarityEnum>().Length),
            ("rarityAdditionColors", settings.rarityAdditionColors.Count, Enum.GetValues<RarityEnum>().Length),
        };
        foreach (var (name, count, expected) in lists)
        {
            if (count != expected)
                Fail(settings, $"colours {name}", $"has {count} entries, not {expected}");
        }
    }

    private void CheckOnboarding()
    {
        var group = settings.onboardingGroup.list;
        // The loop below uses one index for both lists, so a different length has to stop the
        // method first.
        if (group.Count != OnboardingSteps.Length)
        {
            Fail(settings.onboardingGroup, "onboarding", $"has {group.Count} introductions, not {OnboardingSteps.Length}");
            return;
        }

        for (var i = 0; i < group.Count; i++)
        {
            if (group[i].item is Onboarding.OnboardingSO item && item.GetOnboardingLength() != OnboardingSteps[i])
                Fail(item, $"{(OnboardingEnum)i} has {item.GetOnboardingLength()} steps, not {OnboardingSteps[i]}");
        }
    }

    private void CheckTimers()
    {
        var timers = content.Timers;
        // A wrong count does not end the method, since the length test below works on however many
        // upgrade countdowns there are.
        if (timers.upgradeTimers.Count != settings.initSettings.upgradeSlotsRequirements.Count)
        {
            Fail(timers.dailyTimer, "upgradeTimers",
                $"has {timers.upgradeTimers.Count} countdowns, not one per upgrade slot ({settings.initSettings.upgradeSlotsRequirements.Count})");
        }

        Timers.Timer[] all =
        [
            timers.dailyTimer, timers.midDailyTimer, timers.sponsorTimer, timers.coachTimer, timers.conditionTimer,
            timers.lootbagTimer, timers.slotRentTimer, timers.bullseyeTimer, timers.speedUpAdTimer, timers.speedUpAdCooldownTimer,
            timers.upgradesAdCooldownTimer, timers.speedAdUpgradeTimer, .. timers.upgradeTimers,
        ];
        foreach (var timer in all)
        {
            if (timer.configuration.pattern.value <= 0)
                Fail(timer, "the default length must be above 0");
        }
    }

    private void CheckCountries()
    {
        foreach (var code in settings.availableCountries)
        {
            // The range 'A' to 'Z' also refuses lower case, digits and accented letters: 'FR'
            // passes, 'fr' and 'FRA' fail.
            if (code.Length != 2 || code.Any(c => c is < 'A' or > 'Z'))
                Fail(settings, $"country '{code}'", "is not a two-letter upper-case code");
        }

        foreach (var bot in settings.botSettings)
        {
            if (!content.Flags.ContainsKey(bot.country))
                Fail(bot, $"country '{bot.country}' has no flag");
        }

        foreach (var tour in AllTours())
        {
            foreach (var place in tour.places)
            {
                if (!content.Flags.ContainsKey(place.country))
                    Fail(tour, $"the place in {place.city} names country '{place.country}', which has no flag");
            }
        }
    }
}

using Velmora.Game.State.Catalogue;

namespace Velmora.Game.State.Records;

public static partial class DataFormula
{
    /// <summary>What the state answers from its own fields.</summary>
    public sealed partial class State
    {
        private const int LockFlag = 2;
        private const int UpgradeFlag = 3;

        public bool IsPassedOnboarding(OnboardingEnum type) => onboarding is not null && onboarding[(int)type] == 1;

        public void SetPassedOnboarding(OnboardingEnum type) => onboarding![(int)type] = 1;

        public void RestartOnboarding(OnboardingEnum type) => onboarding![(int)type] = 0;

        /// <summary>Group 0 is today's offers, group 1 the half-daily offers, any other the offer packs.</summary>
        public bool IsDailyOutOfStock(int index, int groupIndex) => OfferStock(groupIndex)[index] == 1;

        /// <summary>Marks the offer sold; the caller saves with a cloud synchronisation.</summary>
        public void RemoveDailyFromStock(int index, int groupIndex) => OfferStock(groupIndex)[index] = 1;

        /// <summary>Only a first entry is removed: a bot further down the list stays reserved.</summary>
        public void RemoveBotFromBracket(BotSettings bot)
        {
            if (botsInBracket is { Count: > 0 } && botsInBracket[0] == bot.uid)
                botsInBracket.RemoveAt(0);
        }

        /// <summary>Re-rolls one task slot, avoiding the id it drew last time.</summary>
        /// <remarks>The step away from a repeat favours the id below it, so the draw is not uniform.</remarks>
        public void GenerateNewTask(int slotId, int categorySize, Random random)
        {
            var id = random.Next(categorySize);
            var previous = activeDailyTasks![slotId].previousId;
            if (previous != -1 && id == previous)
                id = id == 0 ? 1 : id - 1;
            activeDailyTasks[slotId] = new ActiveTasks(id) { previousId = id };
        }

        /// <summary>An older save's face list has no colour entry, which answers blank.</summary>
        public string GetActiveEquipUid(CustomizationEnum category, int typeIndex)
        {
            if (activeLoadout is null)
                return "";
            var types = activeLoadout[(int)category];
            if (category == CustomizationEnum.FACE && typeIndex == (int)FaceEnum.COLOR && types.Count <= 3)
                return "";
            return types[typeIndex];
        }

        public bool HasEquipped(CustomizationEnum category, int typeIndex, string uid) => GetActiveEquipUid(category, typeIndex) == uid;

        /// <summary>Faces have no wardrobe entries and are always unlocked.</summary>
        public bool HasEquipUnlocked(CustomizationEnum category, int typeIndex, string uid) =>
            category == CustomizationEnum.FACE || (Entry(category, typeIndex, uid) is { } entry && entry[LockFlag] >= 0);

        public int GetEquipLevel(CustomizationEnum category, int typeIndex, string uid) => Entry(category, typeIndex, uid)?[0] ?? 0;

        public int GetEquipCards(CustomizationEnum category, int typeIndex, string uid) => Entry(category, typeIndex, uid)?[1] ?? 0;

        /// <summary>The cards counted towards the unlock while locked, the balance once unlocked.</summary>
        public int GetEquipOwnedCards(CustomizationEnum category, int typeIndex, string uid, int cardsToUnlock) =>
            Entry(category, typeIndex, uid) switch
            {
                null => 0,
                var entry when entry[1] >= 0 => entry[1],
                var entry => cardsToUnlock + entry[1],
            };

        public bool IsEquipNew(CustomizationEnum category, int typeIndex, string uid) =>
            HasEquipUnlocked(category, typeIndex, uid) && Entry(category, typeIndex, uid)?[LockFlag] == 1;

        public bool IsEquipUpgradeable(CustomizationEnum category, int typeIndex, string uid) =>
            HasEquipUnlocked(category, typeIndex, uid) && Entry(category, typeIndex, uid)?[UpgradeFlag] == 1;

        /// <summary>The four numbers of an owned item, or null; faces never have any.</summary>
        public int[]? Entry(CustomizationEnum category, int typeIndex, string uid)
        {
            if (wardrobe is null || (int)category >= wardrobe.Count)
                return null;
            var types = wardrobe[(int)category];
            return typeIndex < types.Count && types[typeIndex].TryGetValue(uid, out var entry) ? entry : null;
        }

        public SeasonState GetActiveSeason() => seasons![activeSeason];

        public SeasonState GetPreviousSeason() => seasons![activeSeason - 1];

        public bool IsFirstSeason() => activeSeason == 0;

        /// <summary>Places climbed since the season began.</summary>
        public int GetActiveShift() => GetActiveSeason().startRank - rank;

        public TourState? GetActiveSeasonTour(string? tourUid) =>
            string.IsNullOrWhiteSpace(tourUid) ? null : GetActiveSeason().tours.GetValueOrDefault(tourUid);

        public TourState? GetActiveTour() => GetActiveSeasonTour(activeTour);

        public bool IsProfileIncomplete() => string.IsNullOrWhiteSpace(name);

        public int GetUpgradeSlotIndex(string equipUid) => upgradeSlots!.FindIndex(slot => slot.equipUid == equipUid);

        /// <summary>A negative index asks whether any slot is free.</summary>
        public bool IsLootbagSlotAvailable(int index) =>
            index >= 0 ? lootbagSlots![index].IsAvailable : lootbagSlots!.Exists(static slot => slot.IsAvailable);

        public LootbagSlotState? GetClaimingLootbagSlot() => lootbagSlots?.Find(static slot => slot.IsClaiming);

        public int GetFirstAvailableLootbagSlotIndex() => lootbagSlots!.FindIndex(static slot => slot.IsAvailable);

        private List<int> OfferStock(int groupIndex) => groupIndex switch
        {
            0 => daily!.dailyOffersStatus!,
            1 => midDaily!.midDailyOffersStatus!,
            _ => midDaily!.midOfferPackStatus!,
        };
    }
}

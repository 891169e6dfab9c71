/*
 * Works out from the saved state which items each badge should announce, and hands the lists to
 * the cache. SetReminderGroups first registers the parent and child links, then counts the leaves
 * silently. Later, RefreshIdentifierBasedReminder recounts a single leaf and, unless silent,
 * passes the group to the refreshed callback. Both paths get their entries from
 * GetReminderIdentifiers, which only reads the state, so a change must be in the state before its
 * leaf is refreshed.
 */
using Velmora.Game.State.Economy;
using Velmora.Game.State.Records;
using Velmora.Game.State.Rules;

namespace Velmora.Game.State.Cache;

/// <summary>The badge groups: the tree of screens and tabs, and what each leaf counts in the saved state.</summary>
public sealed class BadgeTree(CacheCenter cache, DataCenter center, Action<ReminderGroupEnum> refreshed)
{
    /// <summary>
    /// These words fill the list of a leaf that is simply on or off and has no item uid to show;
    /// see Word.
    /// </summary>
    public const string FreeLootbag = "freeLootbag";
    public const string Bullseye = "bullseye";
    public const string DailyTaskWin = "dailyTaskWin";
    public const string DailyTaskSpend = "dailyTaskSpend";
    public const string DailyTaskAction = "dailyTaskAction";

    /// <summary>
    /// A group can be a child in one row and a parent in another: WARDROBE_RACKET sits under PLAYER
    /// and has four slot groups of its own, which makes the tree three levels deep there.
    /// </summary>
    private static readonly (ReminderGroupEnum Parent, ReminderGroupEnum[] Children)[] Tree =
    [
        (ReminderGroupEnum.SHOP,
        [
            ReminderGroupEnum.FREE_LOOTBAG, ReminderGroupEnum.CLAIMABLE_DAILY_TASKS, ReminderGroupEnum.DAILY_TASKS_WIN,
            ReminderGroupEnum.DAILY_TASKS_ACTION, ReminderGroupEnum.DAILY_TASKS_SPEND,
        ]),
        (ReminderGroupEnum.PLAYER,
        [
            ReminderGroupEnum.CLAIMABLE_LOOTBAGS, ReminderGroupEnum.OPENABLE_LOOTBAGS, ReminderGroupEnum.PLAYER_OFFERS,
            ReminderGroupEnum.WARDROBE_RACKET, ReminderGroupEnum.WARDROBE_APPAREL,
        ]),
        (ReminderGroupEnum.UPGRADES, [ReminderGroupEnum.CLAIMABLE_UPGRADES, ReminderGroupEnum.WARDROBE_RACKET_UPGRADE,
            ReminderGroupEnum.WARDROBE_APPAREL_UPGRADE]),
        (ReminderGroupEnum.COACHES, [ReminderGroupEnum.RENEWABLE_COACH]),
        (ReminderGroupEnum.SPONSORS, [ReminderGroupEnum.AVAILABLE_SPONSORS, ReminderGroupEnum.CLAIMABLE_SPONSOR_REWARDS]),
        (ReminderGroupEnum.WARDROBE_RACKET, Slots(0, 4, 0)),
        (ReminderGroupEnum.WARDROBE_APPAREL, Slots(1, 6, 0)),
        (ReminderGroupEnum.WARDROBE_RACKET_UPGRADE, Slots(0, 4, 1)),
        (ReminderGroupEnum.WARDROBE_APPAREL_UPGRADE, Slots(1, 6, 1)),
    ];

    /// <summary>The leaves in the order a new run first counts them.</summary>
    private static readonly int[] FirstCount =
    [
        7, 43, 32, 12, 14, 16, 18, 20, 22, 24, 26, 28, 30, 13, 15, 17, 19, 21, 23, 25, 27, 29, 31, 33, 34, 35, 36, 37, 42, 41, 40, 38, 39,
    ];

    /// <summary>Builds the tree and counts every leaf, telling no bubble.</summary>
    public void SetReminderGroups()
    {
        foreach (var (parent, children) in Tree)
            cache.SetReminderGroup(parent, [.. children]);
        // FirstCount holds plain enum numbers, so renumbering ReminderGroupEnum would change which
        // leaves are counted here.
        foreach (var group in FirstCount)
            RefreshIdentifierBasedReminder((ReminderGroupEnum)group, silent: true);
    }

    /// <summary>Counts a leaf again from the state; unless silent, the bubbles hear of it.</summary>
    public void RefreshIdentifierBasedReminder(ReminderGroupEnum group, bool silent)
    {
        // The list is built afresh on each call, so the same call serves for an item that appears
        // and for one that is gone.
        cache.SetReminderGroup(group, GetReminderIdentifiers(group));
        if (!silent)
            refreshed(group);
    }

    /// <summary>
    /// One entry per item to announce; a group with no rule here, such as a parent, gives an empty
    /// list.
    /// </summary>
    public List<string> GetReminderIdentifiers(ReminderGroupEnum group)
    {
        var state = center.State;
        var value = (int)group;
        if (group is >= ReminderGroupEnum.RACKET_FRAME and <= ReminderGroupEnum.APPAREL_SHOES_UPGRADE)
        {
            // The slot groups come in pairs, new items and then upgrades, so halving the offset
            // gives the slot: offsets 6 and 7 both give slot 3.
            var slot = (value - (int)ReminderGroupEnum.RACKET_FRAME) / 2;
            // The first four slots are category 0 and the rest category 1, matching the Slots
            // calls in Tree. Offset 9 gives slot 4, which is category 1, type 0.
            var (category, type) = slot < 4 ? (0, slot) : (1, slot - 4);
            // Parity is taken from the enum's own number, not from the offset, so RACKET_FRAME has
            // to stay even for the pairs to read correctly.
            return Wardrobe(category, type, value % 2 == 0 ? EquipmentCards.Lock : EquipmentCards.Upgrade);
        }

        // No bag is listed as openable while another slot is claiming. The daily tasks are read by
        // position, 0 for win, 1 for spend and 2 for action, so their order in the state matters.
        // A missing newSponsors table counts as empty.
        return group switch
        {
            ReminderGroupEnum.CLAIMABLE_LOOTBAGS => Bags(state, static slot => slot.claimable),
            ReminderGroupEnum.OPENABLE_LOOTBAGS => state.GetClaimingLootbagSlot() is not null
                ? []
                : Bags(state, static slot => !slot.IsAvailable && !slot.IsClaiming && !slot.claimable),
            ReminderGroupEnum.CLAIMABLE_UPGRADES =>
                [.. state.upgradeSlots!.Where(static slot => slot.claimable).Select(static slot => slot.equipUid ?? "")],
            ReminderGroupEnum.AVAILABLE_SPONSORS =>
                [.. (state.newSponsors ?? []).Where(static pair => pair.Value == 1).Select(static pair => pair.Key)],
            ReminderGroupEnum.CLAIMABLE_SPONSOR_REWARDS => ClaimableSponsorRewards(),
            ReminderGroupEnum.FREE_LOOTBAG => Word(state.daily!.freeLootbags == center.Settings.freeLootbags, FreeLootbag),
            ReminderGroupEnum.BULLSEYE => Word(state.bullseye!.entries == center.Settings.entriesBullseye, Bullseye),
            ReminderGroupEnum.DAILY_TASKS_WIN => Word(state.activeDailyTasks![0].IsClaimable, DailyTaskWin),
            ReminderGroupEnum.DAILY_TASKS_SPEND => Word(state.activeDailyTasks![1].IsClaimable, DailyTaskSpend),
            ReminderGroupEnum.DAILY_TASKS_ACTION => Word(state.activeDailyTasks![2].IsClaimable, DailyTaskAction),
            _ => [],
        };
    }

    /// <summary>
    /// Lists the rewards of the signed sponsor that are earned but not yet claimed; without a
    /// contract, or with a sponsor the settings do not know, there are none.
    /// </summary>
    private List<string> ClaimableSponsorRewards()
    {
        var state = center.State;
        var contract = state.sponsorContract!;
        if (!contract.IsSigned() || center.Settings.GetSponsor(contract.sponsorUid!) is not { } sponsor)
            return [];
        var track = sponsor.GetValidList(center.Settings, item => state.GetEquipLevel(item.category, item.TypeIndex, item.uid),
            contract.claimedRewards);
        var claimable = new List<string>();
        // Reward i is paired with requirement i, so a claimed reward is skipped without shifting
        // those after it. With requirements 3, 5 and 8, five wins and the first reward claimed,
        // only the second is listed, since reaching the number exactly is enough.
        for (var i = 0; i < track.Count; i++)
        {
            if (!contract.claimedRewards.Contains(track[i].uid) && contract.wins >= sponsor.rewardRequirements[i])
                claimable.Add(track[i].uid);
        }

        return claimable;
    }

    /// <summary>The uids of one wardrobe slot that are new, or ready to upgrade and not yet seen so, in the wardrobe's order.</summary>
    private List<string> Wardrobe(int category, int type, int flagIndex)
    {
        var wardrobe = center.State.wardrobe;
        // A wardrobe that is missing, or has no such category or type, gives an empty list instead
        // of an index error.
        if (wardrobe is null || category >= wardrobe.Count || type >= wardrobe[category].Count)
            return [];
        // flagIndex chooses which of an item's flags is tested, and only the value 1 counts.
        return [.. wardrobe[category][type].Where(pair => pair.Value[flagIndex] == 1).Select(static pair => pair.Key)];
    }

    /// <summary>
    /// A slot without a uid still adds an entry, as an empty string, so the list has one entry for
    /// each matching slot.
    /// </summary>
    private static List<string> Bags(DataFormula.State state, Func<DataFormula.LootbagSlotState, bool> counts) =>
        [.. state.lootbagSlots!.Where(counts).Select(static slot => slot.lootbagUid ?? "")];

    private static ReminderGroupEnum SlotGroup(int category, int type, int upgrade) =>
        upgrade == 0 ? EquipReminders.Equip(category, type) : EquipReminders.Upgrade(category, type);

    private static List<string> Word(bool shown, string word) => shown ? [word] : [];

    /// <summary>
    /// Slots(0, 4, 0) gives the equip groups of category 0, types 0 to 3; any upgrade value other
    /// than 0 gives the upgrade groups.
    /// </summary>
    private static ReminderGroupEnum[] Slots(int category, int types, int upgrade) =>
        [.. Enumerable.Range(0, types).Select(type => SlotGroup(category, type, upgrade))];
}

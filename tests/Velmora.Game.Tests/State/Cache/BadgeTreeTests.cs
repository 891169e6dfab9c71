/*
 * Checks the counts behind the reminder badges. BadgeTree reads the game's state and writes a
 * count per group into the cache, where a parent group answers with the sum of what lies below it.
 * The tests change the state, have the tree set or refresh its groups, then read the cache. xUnit
 * creates the class anew for each test, so the game, cache and list of told groups start fresh.
 */
using Velmora.Game.State.Cache;
using Velmora.Game.State.Records;
using Velmora.Game.Tests.State.Fixtures;

namespace Velmora.Game.Tests.State.Cache;

public sealed class BadgeTreeTests
{
    private readonly TestGame game = new();
    private readonly CacheCenter cache = new();
    /// <summary>
    /// Collects the groups the tree announces, in order. It is not cleared between steps, so it
    /// also shows which steps were silent.
    /// </summary>
    private readonly List<ReminderGroupEnum> told = [];
    private readonly BadgeTree badges;

    /// <summary>
    /// Built in the constructor because a field initializer cannot use the other instance fields.
    /// </summary>
    public BadgeTreeTests() => badges = new BadgeTree(cache, game.Center, told.Add);

    [Fact]
    public void BagsWaitingToOpenCountOnlyWhileNoneIsOpening()
    {
        var slots = game.State.lootbagSlots!;
        slots[0] = new DataFormula.LootbagSlotState("bag-A", 0);
        slots[1] = new DataFormula.LootbagSlotState("bag-B", 0) { claimable = true };
        badges.SetReminderGroups();

        Assert.Equal((1, 1), (Count(ReminderGroupEnum.CLAIMABLE_LOOTBAGS), Count(ReminderGroupEnum.OPENABLE_LOOTBAGS)));
        Assert.Equal(2, cache.GetReminderGroupValue(ReminderGroupEnum.PLAYER));
        // With an identifier the count narrows to that one entry: 1 if the group holds it, 0 if
        // not.
        Assert.Equal((1, 0), (Count(ReminderGroupEnum.CLAIMABLE_LOOTBAGS, "bag-B"), Count(ReminderGroupEnum.CLAIMABLE_LOOTBAGS, "NONE")));

        // Once one bag is opening, no waiting bag can be opened, so the openable count falls from
        // 1 to 0.
        slots[0].StartClaiming(game.Now);
        badges.RefreshIdentifierBasedReminder(ReminderGroupEnum.OPENABLE_LOOTBAGS, silent: false);

        Assert.Equal(0, cache.GetReminderGroupValue(ReminderGroupEnum.OPENABLE_LOOTBAGS));
        // One entry in all: setting the groups earlier told nothing, and the refresh that was not
        // silent told its own group.
        Assert.Equal([ReminderGroupEnum.OPENABLE_LOOTBAGS], told);
    }

    [Fact]
    public void TheShopCountsTheFreeBagAndEachClaimableTask()
    {
        game.State.activeDailyTasks![0].isUnlocked = true;
        game.State.activeDailyTasks[2].isUnlocked = true;
        // Unlocked but already claimed, so this task must not count: the shop's 3 is the free bag
        // plus tasks 0 and 2.
        game.State.activeDailyTasks[1] = new DataFormula.ActiveTasks(0) { isUnlocked = true, isClaimed = true };

        badges.SetReminderGroups();

        Assert.Equal(3, cache.GetReminderGroupValue(ReminderGroupEnum.SHOP));
        Assert.Equal(1, cache.GetReminderGroupValue(ReminderGroupEnum.FREE_LOOTBAG, BadgeTree.FreeLootbag));
        Assert.Empty(told);
    }

    [Fact]
    public void NewAndUpgradeableItemsCountInTheirSlotAndTheirScreen()
    {
        game.Center.UpdateEquipCards(1, 1, FixtureCatalogue.ItemUid(1, 1, 1), 10);
        game.Center.UpdateEquipCards(0, 3, FixtureCatalogue.ItemUid(0, 3, 0), 5);

        badges.SetReminderGroups();

        Assert.Equal(1, cache.GetReminderGroupValue(ReminderGroupEnum.APPAREL_TSHIRT));
        Assert.Equal(1, cache.GetReminderGroupValue(ReminderGroupEnum.RACKET_GRIP_UPGRADE));
        // Two items were added, yet each screen counts 1: the new shirt and the grip's upgrade are
        // not summed together.
        Assert.Equal((1, 1), (Count(ReminderGroupEnum.PLAYER), Count(ReminderGroupEnum.UPGRADES)));
    }

    [Theory]
    [InlineData(ReminderGroupEnum.PLAYER, ReminderGroupEnum.RACKET_GRIP, true)]
    [InlineData(ReminderGroupEnum.SHOP, ReminderGroupEnum.PLAYER, false)]
    [InlineData(ReminderGroupEnum.CAREER, ReminderGroupEnum.CAREER, true)]
    [InlineData(ReminderGroupEnum.UPGRADES, ReminderGroupEnum.APPAREL_SHOES_UPGRADE, true)]
    public void AGroupContainsItselfAndEverythingBelowIt(ReminderGroupEnum group, ReminderGroupEnum other, bool related)
    {
        badges.SetReminderGroups();

        Assert.Equal(related, cache.HasReminderGroupRelation(group, other));
    }

    [Fact]
    public void SponsorRewardsAreClaimableOnceTheirWinsAreReachedAndUntilTaken()
    {
        game.State.sponsorContract = new DataFormula.SponsorContract("IIlLaMGOed", game.Now) { wins = 4, claimedRewards = ["reward-0"] };

        // The identifiers are worked out from the state at the call, with no groups set first.
        // Four wins reach the second reward, and the first is left out as already claimed.
        Assert.Equal(["reward-1"], badges.GetReminderIdentifiers(ReminderGroupEnum.CLAIMABLE_SPONSOR_REWARDS));
        // A contract without a sponsor must give an empty list, not an error.
        game.State.sponsorContract = new DataFormula.SponsorContract();
        Assert.Empty(badges.GetReminderIdentifiers(ReminderGroupEnum.CLAIMABLE_SPONSOR_REWARDS));
    }

    /// <summary>
    /// Without an identifier the whole group is counted.
    /// </summary>
    private int Count(ReminderGroupEnum group, string? identifier = null) => cache.GetReminderGroupValue(group, identifier);

    [Fact]
    public void AGroupKeepsItsKind()
    {
        cache.SetReminderGroup(ReminderGroupEnum.PLAYER_OFFERS, 4);
        // The group was first set as a number, so this list of two identifiers must not replace it
        // and the value stays 4.
        cache.SetReminderGroup(ReminderGroupEnum.PLAYER_OFFERS, ["a", "b"]);

        Assert.Equal(4, cache.GetReminderGroupValue(ReminderGroupEnum.PLAYER_OFFERS));
        // A group that was never set reads as 0.
        Assert.Equal(0, cache.GetReminderGroupValue(ReminderGroupEnum.TROPHIES));
    }
}

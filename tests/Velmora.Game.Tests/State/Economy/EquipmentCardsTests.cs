/*
 * Checks how UpdateEquipCards moves an item between locked, new, ready and seen. An item's state
 * is an array of four numbers, with the cards in the second place and the lock state in the third;
 * the tests change it through Center and read it back from State.
 */
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Economy;
using Velmora.Game.Tests.State.Fixtures;

namespace Velmora.Game.Tests.State.Economy;

public sealed class EquipmentCardsTests
{
    private const int Apparel = (int)CustomizationEnum.APPAREL;
    private static readonly string Shirt = FixtureCatalogue.ItemUid(Apparel, 1, 1);

    [Fact]
    public void CollectingTheUnlockPriceUnlocksTheItemAndSpendsTheCards()
    {
        var game = new TestGame();

        game.Center.UpdateEquipCards(Apparel, 1, Shirt, 10);

        Assert.Equal([0, 0, EquipmentCards.New, 0], game.State.Entry(CustomizationEnum.APPAREL, 1, Shirt)!);
        // Reaching the price of 10 unlocks the item within the same call, so the host hears of the
        // gain first and then of the cards spent, and none are left over.
        Assert.Equal([(10, RarityEnum.ADVANCED), (-10, RarityEnum.ADVANCED)], game.Host.CardReports);
        Assert.True(game.State.IsEquipNew(CustomizationEnum.APPAREL, 1, Shirt));
    }

    [Fact]
    public void ALockedItemCountsItsCardsTowardsTheUnlock()
    {
        var game = new TestGame();
        var rare = FixtureCatalogue.ItemUid(Apparel, 1, 2);

        game.Center.UpdateEquipCards(Apparel, 1, rare, 4);

        Assert.Equal([0, 4, EquipmentCards.Locked, 0], game.State.Entry(CustomizationEnum.APPAREL, 1, rare)!);
        Assert.False(game.State.HasEquipUnlocked(CustomizationEnum.APPAREL, 1, rare));
        Assert.Equal(4, game.State.GetEquipOwnedCards(CustomizationEnum.APPAREL, 1, rare, 20));
    }

    /// <summary>
    /// At level 0 the next step needs 5 cards: 4 are too few and 5 enough. At level 2 even 50 cards
    /// do not make the item ready.
    /// </summary>
    [Theory]
    [InlineData(0, 4, EquipmentCards.NotReady)]
    [InlineData(0, 5, EquipmentCards.Ready)]
    [InlineData(1, 10, EquipmentCards.Ready)]
    [InlineData(2, 50, EquipmentCards.NotReady)]
    public void TheUpgradeFlagFollowsTheNextStepsCards(int level, int cards, int flag)
    {
        var game = new TestGame();
        var starter = FixtureCatalogue.ItemUid(Apparel, 0, 0);
        // The entry is the live array: the level written into it must be set before the cards
        // change, because that call works out the flag.
        var entry = game.State.Entry(CustomizationEnum.APPAREL, 0, starter)!;
        entry[EquipmentCards.Level] = level;

        game.Center.UpdateEquipCards(Apparel, 0, starter, cards);

        Assert.Equal(flag, entry[EquipmentCards.Upgrade]);
    }

    [Fact]
    public void AnyCardChangeTurnsASeenUpgradeBackToReady()
    {
        var game = new TestGame();
        var starter = FixtureCatalogue.ItemUid(Apparel, 0, 0);
        game.Center.UpdateEquipCards(Apparel, 0, starter, 6);
        game.Center.UpdateUpgradeableFlag(Apparel, 0, starter);
        Assert.Equal(EquipmentCards.UpgradeSeen, game.State.Entry(CustomizationEnum.APPAREL, 0, starter)![EquipmentCards.Upgrade]);

        // Taking one of the six cards away leaves 5, still enough for the step, so the flag
        // returns to Ready rather than NotReady and the seen mark is lost.
        game.Center.UpdateEquipCards(Apparel, 0, starter, -1);

        Assert.Equal(EquipmentCards.Ready, game.State.Entry(CustomizationEnum.APPAREL, 0, starter)![EquipmentCards.Upgrade]);
    }
}

/*
 * Checks how saved shop picks are matched to card groups, and how a card is drawn from a group.
 * Groups holds one item per rarity, so the item alone tells which group an offer must come from.
 * Group and Row build the smallest tables the shop code accepts here.
 */
using Velmora.Game.Shop.Parts;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Drops;
using Velmora.Game.State.Catalogue.Equipment;
using Velmora.Game.State.Catalogue.Shop;

namespace Velmora.Game.Tests.Shop;

public sealed class CardOffersTests
{
    private static readonly ApparelItem Cap = new() { uid = "cap" };
    private static readonly ApparelItem Shoe = new() { uid = "shoe" };
    private static readonly RacketItem Frame = new() { uid = "frame" };

    private static readonly List<CardItem> Groups =
    [
        Group(RarityEnum.BASIC, Cap),
        Group(RarityEnum.RARE, Shoe),
        Group(RarityEnum.EPIC, Frame),
    ];

    [Fact]
    public void AHalfDaysPickFindsItsOwnGroupWhenAGroupBeforeItHadNothingLeftToOffer()
    {
        // The rare group had every item at its top level, so the saved list holds only two picks.
        var offers = CardOffers.MidDaily(Groups, ["cap", "frame"]);

        // StockIndex is the position in the saved list, not in the groups: "frame" belongs to the
        // third group but has index 1. Matching by position would have tied it to the rare group.
        Assert.Equal([("cap", RarityEnum.BASIC, 0), ("frame", RarityEnum.EPIC, 1)], offers.Select(o => (o.Offer.item.uid, o.Offer.cardItem.rarity, o.StockIndex)));
    }

    [Fact]
    public void TodaysCardsAreShownMostFirstAndAnItemNoGroupHoldsIsLeftOut()
    {
        // "gone" has the highest count, so it would come first if it were not dropped. The rest
        // sort as 20, 10, 5, unlike their saved order.
        var saved = new OrderedDictionary<string, int> { ["cap"] = 5, ["gone"] = 50, ["shoe"] = 20, ["frame"] = 10 };

        Assert.Equal(["shoe", "frame", "cap"], CardOffers.Daily(Groups, saved).Select(offer => offer.item.uid));
    }

    [Fact]
    public void ACardDrawnFromAnOfferNeverComesFromTheTablesLastRow()
    {
        var group = new CardItem { dropTable = new DropTable { rows = [Row(Cap), Row(Shoe), Row(Frame)] } };
        var random = new Random(7);
        // Two hundred draws from a fixed seed are enough to see both permitted items, and the set
        // shows that the last row never turned up among them.
        var drawn = Enumerable.Range(0, 200).Select(_ => CardGrants.Draw(group, random)!.uid).ToHashSet();

        Assert.Equal(["cap", "shoe"], drawn.Order());
        // A table with one row is the exception: its last row is also its first, and it is drawn.
        Assert.Equal("cap", CardGrants.Draw(new CardItem { dropTable = new DropTable { rows = [Row(Cap)] } }, random)!.uid);
    }

    private static CardItem Group(RarityEnum rarity, UpgradeableCustomizationItem item) =>
        new() { rarity = rarity, dropTable = new DropTable { rows = [Row(item)] } };

    private static DropTableRow Row(ScriptableItem item) => new() { item = item, quantity = [1] };
}

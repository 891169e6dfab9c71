/*
 * Checks how the shop chooses its visible part and keeps its tabs in step with the scroll. A part
 * can be requested through the static ShopScreen.TargetShopPart before opening, by tapping a tab,
 * by scrolling, or with a plus button in the top bar. The tests read the outcome from the screen's
 * Selector, whose active page index has to agree with the part reached.
 */
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shop;
using Velmora.Game.Shop.Parts;
using Velmora.Game.Shop.Sponsors;
using Velmora.Game.State.Catalogue;

namespace Velmora.Game.Tests.Shop;

public sealed class ShopScreenTests
{
    [Fact]
    public void TheShopOpensAtThePartAskedForAndForgetsTheRequest()
    {
        using var rig = new ShopRig();
        ShopScreen.TargetShopPart = 5;
        var shop = rig.Open<ShopScreen>(SceneEnum.SHOP);
        var selector = shop.Selector!;
        Assert.Equal(5, selector.ActivePageIndex);
        Assert.True(selector.Pages[5].IsActive);
        Assert.False(selector.Pages[0].IsActive);
        // The request is static and would outlive this screen, so opening sets it back to -1,
        // which stands for no request.
        Assert.Equal(-1, ShopScreen.TargetShopPart);
        rig.Game.Log.TakeErrors();
    }

    [Fact]
    public void ATabTapGlidesToItsPartWhichFadesInAndScrollingMovesTheTabsAlong()
    {
        using var rig = new ShopRig(state => state.adsFree = false);
        var game = rig.Game;
        var selector = rig.Open<ShopScreen>(SceneEnum.SHOP).Selector!;
        Assert.Equal(0, selector.ActivePageIndex);

        game.Click(selector.Pages[8]);
        // The glide and the fade need time to finish, since the checks below expect the final page
        // and an alpha of exactly 1.
        game.Run(1.5);
        Assert.Equal(8, selector.ActivePageIndex);
        Assert.True(selector.Pages[8].IsActive && !selector.Pages[0].IsActive);
        Assert.Equal(1, game.Find<SupplementsCell>().Alpha);

        // The active tab again: nothing moves, and the tabs go on following the scroll.
        game.Click(selector.Pages[8]);
        // This is read before any time runs, so a glide started by the second tap would still be
        // under way and be caught.
        Assert.False(selector.Switching);
        game.Run(1);
        // The scroller is moved directly, without a tab, so page 0 can become active only by
        // following the scroll.
        selector.Scroller.ScrollPosition = 0;
        game.Run(1);
        Assert.Equal(0, selector.ActivePageIndex);

        // The ads removal holds the first place of the special offers, whose cell is its banners' width and 30 more.
        var offers = selector.Offers;
        Assert.Equal(BillingProductEnum.OFFER_ADS_REMOVE, offers[0].product);
        Assert.Equal(offers.Sum(offer => SpecialOfferPanel.WidthOf(offer.offerBannerSize)) + 30, SpecialOffersCell.WidthOf(offers));
        game.Log.TakeErrors();
    }

    [Fact]
    public void ATopBarPlusPressedInTheShopGlidesToItsPacksAndTheNextVisitStillOpensAtTheFirstPart()
    {
        using var rig = new ShopRig();
        var game = rig.Game;
        var selector = rig.Open<ShopScreen>(SceneEnum.SHOP).Selector!;
        var bar = rig.View.TopBar!;

        game.Click(bar.Gems.Plus!);
        game.Run(1.5);
        Assert.Equal((int)ShopPartsEnum.GEM_PACKS, selector.ActivePageIndex);
        game.Click(bar.Condition.Plus!);
        game.Run(1.5);
        Assert.Equal((int)ShopPartsEnum.CONDITION_PACKS, selector.ActivePageIndex);
        // A plus pressed inside the shop must leave no request behind, or the next visit would
        // open at those packs instead of part 0.
        Assert.Equal(-1, ShopScreen.TargetShopPart);

        rig.Open<SponsorsScreen>(SceneEnum.SPONSORS);
        Assert.Equal(0, rig.Open<ShopScreen>(SceneEnum.SHOP).Selector!.ActivePageIndex);

        // From another screen the same button still opens the shop at its packs.
        rig.Open<SponsorsScreen>(SceneEnum.SPONSORS);
        game.Click(rig.View.TopBar!.Coins.Plus!);
        // The click itself loads the scene, so the test repeats the waiting that Open does without
        // calling it.
        game.RunUntil(() => game.FindAll<ShopScreen>() is [{ IsBuilt: true }]);
        game.Run(1.5);
        Assert.Equal((int)ShopPartsEnum.COIN_PACKS, game.Find<ShopScreen>().Selector!.ActivePageIndex);
        game.Log.TakeErrors();
    }
}

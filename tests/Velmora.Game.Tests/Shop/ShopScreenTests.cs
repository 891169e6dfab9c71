using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shop;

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
        Assert.Equal(-1, ShopScreen.TargetShopPart);
        rig.Game.Log.TakeErrors();
    }
}

/*
 * Ties the shop, sponsors and coaches scenes to factories that create a new screen each time they
 * run, and returns the builders so that further registrations can be chained.
 */
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shop.Coaches;
using Velmora.Game.Shop.Sponsors;
using Velmora.Game.UI.Screens;

namespace Velmora.Game.Shop;

/// <summary>The scenes of the shop, the sponsors and the coaches.</summary>
public static class ShopScenes
{
    public static SceneBuilders RegisterShopScreens(this SceneBuilders builders) => builders
        .Register(SceneEnum.SHOP, () => ScreenScene.Of(SceneEnum.SHOP, new ShopScreen()))
        .Register(SceneEnum.SPONSORS, () => ScreenScene.Of(SceneEnum.SPONSORS, new SponsorsScreen()))
        .Register(SceneEnum.COACHES, () => ScreenScene.Of(SceneEnum.COACHES, new CoachesScreen()));
}

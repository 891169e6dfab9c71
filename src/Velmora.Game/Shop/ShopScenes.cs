using Velmora.Engine.Scenes;
using Velmora.Engine.Widgets;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shop.Coaches;
using Velmora.Game.Shop.Sponsors;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Screens;

namespace Velmora.Game.Shop;

/// <summary>The scenes of the shop, the sponsors and the coaches: each a canvas over the backdrop, its screen and its dialogs' place.</summary>
public static class ShopScenes
{
    public static SceneBuilders RegisterShopScreens(this SceneBuilders builders) => builders
        .Register(SceneEnum.SHOP, () => Screen(SceneEnum.SHOP, new ShopScreen()))
        .Register(SceneEnum.SPONSORS, () => Screen(SceneEnum.SPONSORS, new SponsorsScreen()))
        .Register(SceneEnum.COACHES, () => Screen(SceneEnum.COACHES, new CoachesScreen()));

    public static Scene Screen(SceneEnum scene, ScreenController screen)
    {
        var made = new Scene(SceneBuilders.NameOf(scene));
        var canvas = made.Add(new Canvas());
        canvas.Add(new Backdrop()).Stretch();
        canvas.Add(screen);
        canvas.Add(new ModalsParentSetter());
        return made;
    }
}

using Velmora.Engine.Scenes;
using Velmora.Engine.Widgets;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Screens;

namespace Velmora.Game.Development.Common;

/// <summary>A screen's scene: the menus' backdrop, the screen over it, and the place its dialogs open.</summary>
public static class ScreenScene
{
    public static Scene Create(SceneEnum name, Func<Scene, ScreenController> screen)
    {
        var scene = new Scene(SceneBuilders.NameOf(name));
        var canvas = scene.Add(new Canvas());
        canvas.Add(new Backdrop()).Stretch();
        canvas.Add(screen(scene));
        canvas.Add(new ModalsParentSetter());
        return scene;
    }
}

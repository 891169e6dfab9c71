using Velmora.Engine.Scenes;
using Velmora.Engine.Widgets;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.UI.Dialogs;

namespace Velmora.Game.UI.Screens;

/// <summary>The scene a menu screen is shown in: the backdrop, the screen, and the place its dialogs open in.</summary>
public static class ScreenScene
{
    public static Scene Of(SceneEnum scene, ScreenController screen) => Of(scene, _ => screen);

    /// <param name="screen">Makes the screen once the scene exists, for a screen that puts its own 3D things into it.</param>
    public static Scene Of(SceneEnum scene, Func<Scene, ScreenController> screen)
    {
        var made = new Scene(SceneBuilders.NameOf(scene));
        var canvas = made.Add(new Canvas());
        canvas.Add(new Backdrop()).Stretch();
        canvas.Add(screen(made));
        canvas.Add(new ModalsParentSetter());
        return made;
    }
}

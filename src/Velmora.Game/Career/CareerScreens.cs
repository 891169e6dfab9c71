using Velmora.Engine.Scenes;
using Velmora.Engine.Widgets;
using Velmora.Game.Career.Calendar;
using Velmora.Game.Career.Lobby;
using Velmora.Game.Career.Trophies;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Screens;

namespace Velmora.Game.Career;

/// <summary>Registers the calendar, the tour lobby and the trophies with the scenes they are shown in.</summary>
public static class CareerScreens
{
    public static SceneBuilders Register(SceneBuilders scenes) =>
        scenes.Register(SceneEnum.CAREER, static () => Screen(SceneEnum.CAREER, new CareerScreen()))
            .Register(SceneEnum.MATCH, static () => Screen(SceneEnum.MATCH, new MatchScreen()))
            .Register(SceneEnum.TROPHIES, static () => Screen(SceneEnum.TROPHIES, new TrophiesScreen()));

    /// <summary>Whether the career tab should reopen the tour lobby.</summary>
    public static bool MatchWindowIsOpen() => MatchScreen.MatchWindowIsOpen;

    /// <summary>A screen's scene: the backdrop, the place its dialogs open in, and the screen.</summary>
    private static Scene Screen(SceneEnum scene, ScreenController screen)
    {
        var built = new Scene(SceneBuilders.NameOf(scene));
        var canvas = built.Add(new Canvas());
        canvas.Add(new Backdrop()).Stretch();
        canvas.Add(new ModalsParentSetter());
        canvas.Add(screen);
        return built;
    }
}

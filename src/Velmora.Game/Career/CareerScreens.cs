using Velmora.Game.Career.Calendar;
using Velmora.Game.Career.Lobby;
using Velmora.Game.Career.Trophies;
using Velmora.Game.Shell.Scenes;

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

    private static Velmora.Engine.Scenes.Scene Screen(SceneEnum scene, Velmora.Game.UI.Screens.ScreenController screen)
    {
        var built = new Velmora.Engine.Scenes.Scene(SceneBuilders.NameOf(scene));
        var canvas = built.Add(new Velmora.Engine.Widgets.Canvas());
        canvas.Add(new Velmora.Engine.Widgets.Backdrop()).Stretch();
        canvas.Add(new Velmora.Game.UI.Dialogs.ModalsParentSetter());
        canvas.Add(screen);
        return built;
    }
}

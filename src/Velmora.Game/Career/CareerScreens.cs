using Velmora.Game.Career.Calendar;
using Velmora.Game.Career.Lobby;
using Velmora.Game.Career.Trophies;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.UI.Screens;

namespace Velmora.Game.Career;

/// <summary>Registers the calendar, the tour lobby and the trophies with the scenes they are shown in.</summary>
public static class CareerScreens
{
    public static SceneBuilders Register(SceneBuilders scenes) =>
        scenes.Register(SceneEnum.CAREER, static () => ScreenScene.Of(SceneEnum.CAREER, new CareerScreen()))
            .Register(SceneEnum.MATCH, static () => ScreenScene.Of(SceneEnum.MATCH, new MatchScreen()))
            .Register(SceneEnum.TROPHIES, static () => ScreenScene.Of(SceneEnum.TROPHIES, new TrophiesScreen()));

    /// <summary>Whether the career tab should reopen the tour lobby.</summary>
    public static bool MatchWindowIsOpen() => MatchScreen.MatchWindowIsOpen;
}

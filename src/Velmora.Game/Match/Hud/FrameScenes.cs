using Velmora.Game.Match.Loading;
using Velmora.Game.Shell.Scenes;

namespace Velmora.Game.Match.Hud;

/// <summary>The match frame's two screens, as the scene controller makes them: the loading screen and the HUD.</summary>
public static class FrameScenes
{
    public static SceneBuilders Register(SceneBuilders scenes) => scenes
        .Register(SceneEnum.LOADING, LoadingScreen.CreateScene)
        .Register(SceneEnum.GAME, GameScreen.CreateScene);
}

using Velmora.Engine.Scenes;
using Velmora.Game.Shell.Scenes;

namespace Velmora.Game.Tests.Shell.Fixtures;

/// <summary>A screen with nothing on it that comes and goes as every screen does.</summary>
/// <remarks>Its first frame unloads the screen before it; it unloads itself when the splash or a match becomes active.</remarks>
internal sealed class StandInScreen(SceneEnum scene, SceneController scenes) : Scene(scene.ToString())
{
    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(SceneController.SceneActivated, activated =>
        {
            if (activated is SceneEnum.SPLASH or SceneEnum.GAME && activated != scene)
                scenes.UnloadScene(scene);
        });
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        scenes.UnloadPreviousScene();
    }
}

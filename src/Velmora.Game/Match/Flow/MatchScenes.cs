using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;

namespace Velmora.Game.Match.Flow;

/// <summary>Registers the core match scene, which the loading screen loads by name before the court's.</summary>
public static class MatchScenes
{
    public static SceneBuilders RegisterMatch(this SceneBuilders scenes) => scenes.Register(
        SceneController.CORE_SCENE_NAME,
        () => new CoreGameScene(
            new HubMatch(GameManager.Self ?? throw new InvalidOperationException("The match is loaded by the hub.")), awaitCourtAndHud: true));
}

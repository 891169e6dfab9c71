using System.Globalization;
using Velmora.Engine.Scenes;
using Velmora.Game.Match.Court;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Catalogue;

namespace Velmora.Game.Match.Flow;

/// <summary>Registers the core match scene and the seven court scenes, which the loading screen loads by name, the core first: a
/// court registers itself with the match of the loaded core scene as it comes in.</summary>
public static class MatchScenes
{
    public static SceneBuilders RegisterMatch(this SceneBuilders scenes)
    {
        scenes.Register(SceneController.CORE_SCENE_NAME, () => new CoreGameScene(new HubMatch(Hub), awaitCourtAndHud: true));
        for (var court = 0; court < CourtBuilder.Count; court++)
        {
            var index = court;
            var name = "Court" + index.ToString(CultureInfo.InvariantCulture);
            scenes.Register(name, () =>
            {
                var scene = new Scene(name);
                // A training or the bullseye has no tour to take a venue from: it plays on the first surface.
                var config = Hub.Cache.Center.GameConfig;
                var surface = config?.place?.surface ?? (config?.mode is State.Cache.GameModeEnum.MATCH or null ? SurfaceEnum.HARD : default);
                scene.Add(CourtBuilder.Build(index, CommonScript.i?.gameController, surface));
                return scene;
            });
        }

        return scenes;
    }

    private static GameManager Hub => GameManager.Self ?? throw new InvalidOperationException("The match is loaded by the hub.");
}

using Velmora.Engine.Scenes;
using Velmora.Game.Shell.Scenes;

namespace Velmora.Game.Shell.Hub;

/// <summary>The scene that lives for the whole run and carries the hub, after the service nodes it leans on.</summary>
public sealed class PersistentScene : Scene
{
    public PersistentScene(HubSetup setup, params Node[] services)
        : base(nameof(SceneEnum.PERSISTENT))
    {
        foreach (var service in services)
            Add(service);
        Hub = Add(new GameManager(setup));
    }

    public GameManager Hub { get; }
}

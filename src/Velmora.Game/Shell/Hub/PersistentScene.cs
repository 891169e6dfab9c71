using Velmora.Engine.Scenes;
using Velmora.Game.Shell.Scenes;

namespace Velmora.Game.Shell.Hub;

/// <summary>The scene that lives for the whole run and carries the hub.</summary>
public sealed class PersistentScene : Scene
{
    public PersistentScene(HubSetup setup)
        : base(nameof(SceneEnum.PERSISTENT)) => Hub = Add(new GameManager(setup));

    public GameManager Hub { get; }
}

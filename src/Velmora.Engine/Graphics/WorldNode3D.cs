using Velmora.Engine.Scenes;

namespace Velmora.Engine.Graphics;

/// <summary>A node that the renderer knows of while it is active in the tree: renderers, lights, cameras.</summary>
public abstract class WorldNode3D : Node3D
{
    protected override void OnEnabled()
    {
        base.OnEnabled();
        Join(RenderWorld.Of(Stage));
    }

    protected override void OnDisabled()
    {
        Leave(RenderWorld.Of(Stage));
        base.OnDisabled();
    }

    private protected abstract void Join(RenderWorld world);

    private protected abstract void Leave(RenderWorld world);
}

namespace Velmora.Engine.Graphics;

/// <summary>The active cameras, lights and renderers of one game, in the order they became active, for the renderer to walk.</summary>
public sealed class RenderWorld
{
    private static readonly GameLocal<RenderWorld> Current = new(static () => new RenderWorld());

    internal List<Renderer> Renderers { get; } = [];

    internal List<Camera3D> Cameras { get; } = [];

    internal List<Light> Lights { get; } = [];

    internal List<SkyLight> Skies { get; } = [];

    internal List<Collider> Colliders { get; } = [];

    public IReadOnlyList<Renderer> ActiveRenderers => Renderers;

    public IReadOnlyList<Light> ActiveLights => Lights;

    /// <summary>The sky fill of the scene: the last one enabled, or none.</summary>
    public SkyLight? Sky => Skies.Count > 0 ? Skies[^1] : null;

    public IReadOnlyList<Collider> ActiveColliders => Colliders;

    /// <summary>The active cameras in drawing order: render-texture cameras first, then by <see cref="Camera3D.Depth"/>.</summary>
    public IReadOnlyList<Camera3D> ActiveCameras
    {
        get
        {
            // Insertion sort: stable, allocation-free, and the list is short and nearly always sorted already.
            for (var i = 1; i < Cameras.Count; i++)
            {
                var camera = Cameras[i];
                var j = i - 1;
                for (; j >= 0 && DrawsAfter(Cameras[j], camera); j--)
                    Cameras[j + 1] = Cameras[j];
                Cameras[j + 1] = camera;
            }

            return Cameras;
        }
    }

    public static RenderWorld Of(Stage stage) => stage == Stage.CurrentOrNone ? Current.Value : throw new InvalidOperationException(
        "A game's render world is reached on the game's own thread.");

    private static bool DrawsAfter(Camera3D first, Camera3D second) =>
        (first.Target is null, first.Depth).CompareTo((second.Target is null, second.Depth)) > 0;
}

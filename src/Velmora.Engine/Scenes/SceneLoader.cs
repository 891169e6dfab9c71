using Velmora.Engine.Timing;

namespace Velmora.Engine.Scenes;

/// <summary>Adds scenes to the tree and takes them out, each one frame after it was asked for and in the order of asking.</summary>
public sealed class SceneLoader(Stage stage)
{
    /// <summary>Raised after a scene's creation hooks and before its first frames, so its own nodes hear it too.</summary>
    public GameEvent<Scene> Loaded { get; } = new();

    public IEnumerable<Scene> All => stage.Root.Children.OfType<Scene>();

    /// <param name="build">Makes the scene.</param>
    /// <param name="onCurrent">Runs before the scene is made and its creation hooks run.</param>
    /// <param name="onCreated">Runs after the creation hooks and before <see cref="Loaded"/>.</param>
    public async Task<Scene> Load(Func<Scene> build, Action? onCurrent = null, Action? onCreated = null)
    {
        await Delay.NextFrame();
        return Open(build, onCurrent, onCreated);
    }

    /// <summary>Loads the scene unless one of that name is loaded when the load begins, in which case nothing happens and none is given.</summary>
    /// <inheritdoc cref="Load(Func{Scene}, Action?, Action?)"/>
    public async Task<Scene?> Load(string name, Func<Scene> build, Action? onCurrent = null, Action? onCreated = null)
    {
        await Delay.NextFrame();
        return IsLoaded(name) ? null : Open(() => build() is var scene && scene.Name == name ? scene : throw Misnamed(name, scene), onCurrent, onCreated);
    }

    public bool IsLoaded(string name)
    {
        foreach (var scene in All)
        {
            if (scene.Name == name)
                return true;
        }

        return false;
    }

    /// <summary>Completes right after the scene's destruction hooks.</summary>
    public async Task Unload(Scene scene)
    {
        await Delay.NextFrame();
        scene.Destroy();
    }

    private static InvalidOperationException Misnamed(string name, Scene scene)
    {
        scene.Destroy();
        return new InvalidOperationException($"Asked for the scene {name}, but it was built as {scene.Name}.");
    }

    private Scene Open(Func<Scene> build, Action? onCurrent, Action? onCreated)
    {
        onCurrent?.Invoke();
        var scene = stage.Root.Add(build());
        onCreated?.Invoke();
        Loaded.Raise(scene);
        stage.Hooks.RunFirstFrames();
        return scene;
    }
}

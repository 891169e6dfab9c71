using Velmora.Engine.Scenes;

namespace Velmora.Game.Shell.Scenes;

/// <summary>How each scene is made: the screens by number, the match scenes by name.</summary>
/// <remarks>A screen whose area has not registered it is an empty scene of its name, so the flow around it still runs.</remarks>
public sealed class SceneBuilders
{
    private readonly Dictionary<SceneEnum, Func<Scene>> indexed = [];
    private readonly Dictionary<string, Func<Scene>> named = new(StringComparer.Ordinal);

    public SceneBuilders Register(SceneEnum scene, Func<Scene> build)
    {
        indexed[scene] = build;
        return this;
    }

    public SceneBuilders Register(string name, Func<Scene> build)
    {
        named[name] = build;
        return this;
    }

    public static string NameOf(SceneEnum scene) => scene.ToString();

    public Func<Scene> For(SceneEnum scene) =>
        indexed.TryGetValue(scene, out var build) ? build : () => new Scene(NameOf(scene));

    public Func<Scene> For(string name) => named.TryGetValue(name, out var build) ? build : () => new Scene(name);
}

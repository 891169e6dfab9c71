/*
 * Follows named scenes through loading and unloading the way a game shell drives them, and checks
 * who hears which event and when. LoadAsTheShellDoes raises the shell's own events from the
 * loader's created callback, and UnloadAsTheShellDoes raises one after the unload has finished.
 * Screen subscribes when it is created and records what reaches it.
 */
using Velmora.Driver;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Tests.Scenes;

public sealed class SceneLoaderTests
{
    /// <summary>
    /// These are static and so shared by the tests of this class; the listeners belong to nodes and
    /// end with them.
    /// </summary>
    private static readonly GameEvent<string> SceneLoaded = new();
    private static readonly GameEvent<string> SceneActivated = new();
    private static readonly GameEvent<string> SceneUnloaded = new();

    private readonly List<string> calls = [];

    [Fact]
    public void AScreenHearsItsOwnLoadBeforeItsFirstFrameAndItsUnloadFollowsItsEnd()
    {
        using var host = new HeadlessHost();
        // This node lives outside the shop scene, so it is still there to hear that the shop was
        // unloaded.
        host.Add(new Node()).Listen(SceneUnloaded, name => calls.Add($"{name} unloaded"));
        var loading = LoadAsTheShellDoes(host.Stage, "Shop");
        host.Step();
        // The screen hears the shell's two events before the engine's own notice, and all three
        // before its first frame.
        Assert.Equal(
            ["Shop current", "Shop created", "Shop loaded", "Shop activated", "engine notice", "Shop first"],
            calls);

        calls.Clear();
        UnloadAsTheShellDoes(host.Stage, host.Await(loading)!).Forget();
        // The unload has been asked for but waits for the next frame.
        Assert.Empty(calls);
        host.Step();
        Assert.Equal(["Shop destroyed", "Shop unloaded"], calls);
    }

    [Fact]
    public void AskingForALoadedSceneDoesNothing()
    {
        using var host = new HeadlessHost();
        var first = LoadAsTheShellDoes(host.Stage, "Shop");
        // The first request is still pending here, yet the second already counts as a repeat and
        // yields null, as does the later one made once the scene is loaded.
        var sameFrame = LoadAsTheShellDoes(host.Stage, "Shop");
        host.Step();
        var later = LoadAsTheShellDoes(host.Stage, "Shop");
        host.Step(2);

        Assert.NotNull(host.Await(first));
        Assert.Null(host.Await(sameFrame));
        Assert.Null(host.Await(later));
        Assert.Single(calls, call => call == "Shop created");
        Assert.Single(calls, call => call == "engine notice");
        Assert.Single(host.Stage.Scenes.All);
    }

    [Fact]
    public void APlainDelayOutlivesItsSceneWhileWhatItsNodesOwnEndsWithThem()
    {
        using var host = new HeadlessHost();
        var scene = host.Add(new Scene("Lobby"));
        var lobby = scene.Add(new Node());
        lobby.After(0.5f, () => calls.Add("owned call"));
        lobby.Every(0.1f, 0.1f, () => calls.Add("owned repeat"));
        // This delay belongs to no node, unlike the two timers above, so unloading the scene does
        // not cancel it.
        Unlock().Forget();

        // Stops before the first repeat at 0.1 seconds, so neither owned timer has fired when the
        // scene goes.
        host.Run(0.05);
        host.Await(host.Stage.Scenes.Unload(scene));
        // Unloading a scene that is already gone must still complete, or this wait would not end.
        host.Await(host.Stage.Scenes.Unload(scene));
        host.Run(1);

        Assert.Equal(["bar unlocked"], calls);

        async Task Unlock()
        {
            await Delay.Seconds(0.5);
            calls.Add("bar unlocked");
        }
    }

    private Task<Scene?> LoadAsTheShellDoes(Stage stage, string name) => stage.Scenes.Load(
        name,
        () => new Scene(name) { new Screen(name, calls) },
        onCurrent: () => calls.Add($"{name} current"),
        onCreated: () =>
        {
            SceneLoaded.Raise(name);
            SceneActivated.Raise(name);
        });

    private static async Task UnloadAsTheShellDoes(Stage stage, Scene scene)
    {
        // Raising only after this await puts the event behind the destruction of the scene's
        // nodes.
        await stage.Scenes.Unload(scene);
        SceneUnloaded.Raise(scene.Name);
    }

    private sealed class Screen(string name, List<string> calls) : Node
    {
        protected override void OnCreated()
        {
            calls.Add($"{name} created");
            Listen(SceneLoaded, scene => calls.Add($"{scene} loaded"));
            Listen(SceneActivated, scene => calls.Add($"{scene} activated"));
            Listen(Stage.Scenes.Loaded, _ => calls.Add("engine notice"));
        }

        protected override void OnFirstFrame() => calls.Add($"{name} first");

        protected override void OnDestroyed() => calls.Add($"{name} destroyed");
    }
}

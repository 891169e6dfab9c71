/*
 * Pins down the life of a node: the order of its hooks, the phases of a frame, scene loading,
 * moving between parents and scenes, and what ends with a node or a game. Probe and Rig nodes
 * write a line to one shared list whenever the engine calls them, and Expect compares that list
 * with the expected order and empties it. The tests advance the engine by hand with
 * HeadlessHost.Step, so what happens at once can be told from what waits for a frame.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Tests.Scenes;

public sealed class NodeTests
{
    private readonly List<string> calls = [];

    [Fact]
    public void HooksRunInOrderOverAWholeLife()
    {
        using var host = new HeadlessHost();
        var parent = host.Add(new Probe("parent", calls) { new Probe("child", calls) });
        // Creating, enabling and disabling reach the child before its parent, while first frames,
        // updates and destruction start with the parent.
        Expect("child created", "parent created", "child enabled", "parent enabled");

        host.Step();
        Expect("parent first", "child first", "parent update", "child update", "parent late", "child late");

        parent.Active = false;
        host.Step();
        Expect("child disabled", "parent disabled");

        parent.Active = true;
        // Destroying in the same frame as reactivating still gives a matched pair of enabled and
        // disabled, with no update between. The second call to Destroy adds nothing.
        parent.Destroy();
        parent.Destroy();
        host.Step();
        Expect("child enabled", "parent enabled", "child disabled", "parent disabled", "parent destroyed", "child destroyed");
    }

    [Fact]
    public void AnInactiveNodeIsCreatedButWaitsForItsFirstFrame()
    {
        using var host = new HeadlessHost();
        var node = host.Add(new Probe("node", calls) { Active = false });
        host.Step();
        // Only creation happens while the node is inactive; enabling and the first frame wait
        // until it becomes active.
        Expect("node created");

        node.Active = true;
        host.Step();
        Expect("node enabled", "node first", "node update", "node late");
    }

    [Fact]
    public void AFrameRunsItsPhasesInOrder()
    {
        using var host = new HeadlessHost();
        var node = host.Add(new Probe("node", calls));
        host.Add(new Rig(calls));
        // This step uses up the hooks that run once, so the list below holds only the phases of an
        // ordinary frame.
        host.Step();
        calls.Clear();

        // The work is registered in a different order from the one expected below, so the result
        // shows the order of phases and not of registration.
        node.TweenValue(0, 1, 0, _ => calls.Add("tween"));
        node.After(0, () => calls.Add("routine"));
        // An async method runs at once up to its first await, so the wait is already in place when
        // the next step starts.
        Continue().Forget();
        node.Listen(host.Stage.Input.Received, _ => calls.Add("input"));
        host.Stage.Input.Post(new(Engine.Input.InputKind.PointerMoved));
        host.Step();
        Expect("input", "continuation", "node update", "routine", "tween", "animator", "node late", "camera");

        async Task Continue()
        {
            await Delay.NextFrame();
            calls.Add("continuation");
        }
    }

    [Fact]
    public void AScenesLoadIsOneStepOfTheNextFrame()
    {
        using var host = new HeadlessHost();
        var scenes = host.Stage.Scenes;
        var loading = scenes.Load(Build, () => calls.Add("current"), () => calls.Add("announced"));
        // Asking for the load runs nothing yet, not even Build's probes.
        Expect();

        host.Step();
        // The new scene is current before its nodes are created, and its own nodes hear of the
        // load before their first frame. Only the first nine entries are compared; the updates
        // come after them.
        Assert.Equal(["current", "a created", "b created", "a enabled", "b enabled", "announced", "a hears", "a first", "b first"], calls[..9]);

        var unloading = scenes.Unload(host.Await(loading));
        calls.Clear();
        host.Step();
        Assert.True(unloading.IsCompleted);
        Expect("a disabled", "b disabled", "a destroyed", "b destroyed");

        Scene Build()
        {
            var first = new Probe("a", calls);
            first.Listen(scenes.Loaded, _ => calls.Add("a hears"));
            return new Scene("Court") { first, new Probe("b", calls) };
        }
    }

    [Fact]
    public void ANodeMovedToAnotherSceneOutlivesItsFirstAndFollowsItsNewParent()
    {
        using var host = new HeadlessHost();
        var hand = new Node3D { LocalPosition = Vector3.UnitZ };
        var body = new Node3D { hand };
        var menu = host.Add(new Scene("Menu") { body });
        var spot = new Node3D { LocalPosition = new(5, 0, 0), LocalRotation = Rotations.Yaw(90) };
        var court = host.Add(new Scene("Court") { spot });
        // Reading the position before the move means a stale remembered value would show up in the
        // check after it.
        Assert.Equal(Vector3.UnitZ, hand.Position);

        // The body leaves the menu before the menu is destroyed, so it and the hand live on in the
        // court.
        spot.Add(body);
        menu.Destroy();

        Assert.Same(court, hand.OwningScene);
        Assert.True(hand.ActiveInTree);
        // The quarter turn of the spot takes the hand's +z to +x, giving 5 + 1 = 6.
        Assert.True(Vector3.Distance(new(6, 0, 0), hand.Position) < 1e-5);

        // A plain node carrying 3D nodes moves them too.
        var carrier = host.Add(new Node { new Node3D { LocalPosition = Vector3.UnitX } });
        var ball = (Node3D)carrier.Children[0];
        Assert.Equal(Vector3.UnitX, ball.Position);
        spot.Add(carrier);
        // Under the same turn +x becomes -z, so the ball ends at (5, 0, -1).
        Assert.True(Vector3.Distance(new(5, 0, -1), ball.Position) < 1e-5, $"the ball stayed at {ball.Position}");
    }

    [Fact]
    public void EventsReenterAndEndWithTheirListener()
    {
        using var host = new HeadlessHost();
        var source = new GameEvent<int>();
        var first = host.Add(new Node());
        var second = host.Add(new Node());
        // The depth check stops the recursion after one nested raise. That inner raise destroys
        // the second node before its turn, so neither the inner nor the outer raise reaches it:
        // destroying ends a listener at once, even in the middle of a raise.
        first.Listen(source, depth =>
        {
            calls.Add($"first {depth}");
            if (depth == 0)
                source.Raise(1);
            second.Destroy();
        });
        second.Listen(source, depth => calls.Add($"second {depth}"));

        source.Raise(0);
        Expect("first 0", "first 1");
    }

    [Fact]
    public void ASecondGameStartsClean()
    {
        // Both objects outlive the first host. The value must return to its initial -1, and the
        // old listener must be gone, even though its node was never added to a scene.
        var score = new GameLocal<int>(-1);
        var source = new GameEvent();
        using (new HeadlessHost())
        {
            score.Value = 7;
            new Node().Listen(source, () => calls.Add("old game"));
        }

        using var next = new HeadlessHost();
        source.Raise();
        Assert.Equal(-1, score.Value);
        Expect();
    }

    /// <summary>
    /// Emptying the list makes each call check only what happened since the last one. With no
    /// arguments it asserts that nothing did.
    /// </summary>
    private void Expect(params string[] expected)
    {
        Assert.Equal(expected, calls);
        calls.Clear();
    }

    private sealed class Probe(string name, List<string> calls) : Node, IUpdatable, ILateUpdatable
    {
        public void OnUpdate() => calls.Add($"{name} update");

        public void OnLateUpdate() => calls.Add($"{name} late");

        protected override void OnCreated() => calls.Add($"{name} created");

        protected override void OnEnabled() => calls.Add($"{name} enabled");

        protected override void OnFirstFrame() => calls.Add($"{name} first");

        protected override void OnDisabled() => calls.Add($"{name} disabled");

        protected override void OnDestroyed() => calls.Add($"{name} destroyed");
    }

    private sealed class Rig(List<string> calls) : Node, IAnimating, IFraming
    {
        public void Animate() => calls.Add("animator");

        public void Frame() => calls.Add("camera");
    }
}

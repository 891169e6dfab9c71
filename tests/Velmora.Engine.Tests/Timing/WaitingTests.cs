/*
 * Checks when delays, node timers and tweens resume as a headless host steps its frames. Whatever
 * resumes adds its name to one shared list, through NoteAfter for awaited tasks or directly in a
 * callback, so the list shows both what ran and in which order. xUnit makes a new instance for
 * each test, so the list starts empty.
 */
using Velmora.Driver;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Tests.Timing;

public sealed class WaitingTests
{
    private readonly List<string> calls = [];

    [Fact]
    public void EqualDelaysResumeFirstInFirstOutOnTheirFrame()
    {
        using var host = new HeadlessHost();
        // Started first but due last, so starting order alone cannot pass the test.
        NoteAfter(Delay.Milliseconds(300), "late").Forget();
        foreach (var name in new[] { "a", "b", "c", "d" })
            NoteAfter(Delay.Milliseconds(250), name).Forget();

        host.Step(14);
        Assert.Empty(calls);
        host.Step();
        Assert.Equal(["a", "b", "c", "d"], calls);
    }

    [Fact]
    public void AWaitOfNoNumberLastsAFrameAndHoldsUpNoOther()
    {
        using var host = new HeadlessHost();
        // NaN is neither smaller nor larger than any number, so it has no place in an order of due
        // times; the 100 ms wait must come through regardless.
        NoteAfter(Delay.Seconds(double.NaN), "nan").Forget();
        NoteAfter(Delay.Seconds(-1), "negative").Forget();
        NoteAfter(Delay.Milliseconds(100), "later").Forget();

        host.Step();
        Assert.Equal(["nan", "negative"], calls);
        host.Run(0.1);
        Assert.Equal(["nan", "negative", "later"], calls);
    }

    [Fact]
    public void APauseStopsScaledWaitsOnlyAndLongFramesAreCapped()
    {
        using var host = new HeadlessHost();
        var node = host.Add(new Node());
        host.Stage.Time.Scale = 0;
        node.After(0.1f, () => calls.Add("scaled"), Clock.Scaled);
        node.After(0.1f, () => calls.Add("real"));

        // One frame of ten seconds does not even finish a real wait of 0.1 seconds, because the
        // frame's length is capped.
        host.Stage.Step(10);
        Assert.Empty(calls);
        host.Run(1);
        Assert.Equal(["real"], calls);

        host.Stage.Time.Scale = 2;
        host.Step(3);
        Assert.Equal(["real", "scaled"], calls);
    }

    [Fact]
    public void WhatANodeOwnsEndsWithItButAPlainDelayDoesNot()
    {
        using var host = new HeadlessHost();
        var node = host.Add(new Node());
        node.Every(0.1f, 0.1f, () => calls.Add("repeat"));
        node.TweenValue(0, 1, 0.2f, _ => { }).Then(() => calls.Add("tween"));
        NoteAfter(node.Until(() => host.Stage.Time.Frame > 5), "poll").Forget();
        NoteAfter(Delay.Milliseconds(200), "delay").Forget();

        // Destroyed before a frame has run: the timer, the tween and the poll belong to the node
        // and stay silent, while the delay has no owner.
        node.Destroy();
        host.Run(1);
        Assert.Equal(["delay"], calls);
    }

    [Fact]
    public void FaultsAreLoggedOnceAndTheFrameGoesOn()
    {
        using var host = new HeadlessHost();
        var node = host.Add(new Node());
        Fail().Forget();
        node.Every(0, 0, () => throw new InvalidOperationException("routine"));
        node.TweenValue(0, 1, 1, _ => throw new InvalidOperationException("tween"));
        node.After(0, () => calls.Add("alive"));

        host.Step(5);
        // One error each from the task, the timer and the tween. The timer would fire again on
        // later frames, so three after five steps means that it stopped at its fault.
        Assert.Equal(3, host.Log.TakeErrors().Count);
        Assert.Equal(["alive"], calls);

        static async Task Fail()
        {
            await Delay.NextFrame();
            throw new InvalidOperationException("task");
        }
    }

    private async Task NoteAfter(Task wait, string name)
    {
        await wait;
        calls.Add(name);
    }
}

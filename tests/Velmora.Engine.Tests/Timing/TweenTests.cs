/*
 * Runs tweens on a headless host whose frames the test steps itself. Values and completions are
 * noted as they happen and compared in order, covering replaced tweens, tweens without a usable
 * length, and a delayed swing.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Tests.Timing;

public sealed class TweenTests
{
    [Fact]
    public void TheLaterTweenOfAPropertyWinsAndTheEarlierNeverCompletes()
    {
        using var host = new HeadlessHost();
        var node = host.Add(new Node3D());
        var completions = 0;
        // Awaiting a tween gives true if it ran to its end and false if a later one took over its
        // property.
        var earlier = Outcome(node.MoveTo(new(10, 0, 0), 1).Then(() => completions++));
        var otherProperty = Outcome(node.ScaleTo(Vector3.Zero, 1));
        host.Run(0.25);

        var later = Outcome(node.MoveTo(new(-1, 0, 0), 0.25f));
        host.Run(1);

        Assert.Equal((false, true, true), (host.Await(earlier), host.Await(later), host.Await(otherProperty)));
        Assert.Equal((-1, 0), (node.LocalPosition.X, completions));

        static async Task<bool> Outcome(Tween tween) => await tween;
    }

    [Fact]
    public void ATweenOfNoTimeStillUpdatesAndCompletes()
    {
        using var host = new HeadlessHost();
        List<float> seen = [];
        host.Add(new Node()).TweenValue(2, 5, 0, seen.Add).Then(() => seen.Add(-1));
        host.Add(new Node()).TweenValue(7, 8, float.NaN, seen.Add).Then(() => seen.Add(-2));

        host.Step(3);
        // A length of zero or NaN gives one update with the end value, then the completion.
        Assert.Equal([5, -1, 8, -2], seen);
    }

    [Fact]
    public void ADelayedSwingGoesThereAndBack()
    {
        using var host = new HeadlessHost { FramesPerSecond = 40 };
        List<float> seen = [];
        host.Add(new Node()).TweenValue(0, 10, 0.05f, value => seen.Add(MathF.Round(value))).With(Ease.Linear).Delayed(0.07f).Swing(2);

        host.Run(1);
        // Frames last 25 ms, so the third, at 75 ms, is 5 ms past the delay: 5/50 of 10 is 1. Then
        // 30 ms gives 6, 55 ms is on the way back at 9, 80 ms gives 4, and 105 ms ends at 0.
        Assert.Equal([1, 6, 9, 4, 0], seen);
    }
}

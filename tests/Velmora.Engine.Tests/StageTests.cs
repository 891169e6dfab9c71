using Velmora.Driver;
using Velmora.Engine.Audio;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Tests;

public sealed class StageTests
{
    [Fact]
    public void AFrameAtRestAllocatesNothing()
    {
        using var host = new HeadlessHost();
        var scene = host.Add(new Scene("Menu") { new Ticker(), new Ticker() });
        scene.Every(0.5f, 0.5f, () => { });
        host.Stage.Audio.Play(Synth.Make("click")!, loop: true);
        host.Step(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 120; frame++)
            host.Stage.Step(1 / 60.0);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class Ticker : Node, IUpdatable, ILateUpdatable
    {
        public int Frames { get; private set; }

        public void OnUpdate() => Frames++;

        public void OnLateUpdate() => Frames--;
    }
}

/*
 * Checks two promises of the Stage as a whole: a settled frame allocates no memory on its thread,
 * and a failed start does not block the next game.
 */
using Velmora.Driver;
using Velmora.Engine.Audio;
using Velmora.Engine.Scenes;
using Velmora.Engine.Storage;
using Velmora.Engine.Tests.Storage;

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
        // Warms up first, so one-time allocations such as growing lists are over before measuring
        // begins.
        host.Step(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Two seconds of frames, long enough for the half-second timer to fire several times
        // within the measurement.
        for (var frame = 0; frame < 120; frame++)
            host.Stage.Step(1 / 60.0);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AGameThatCannotStartLeavesTheThreadFreeForTheNext()
    {
        var memory = new MemoryFileSystem();
        // Reads work but the first change fails. The broken preferences go in through the memory
        // beneath, which does not crash.
        var folder = DataFolder.Over(new CrashingFileSystem(memory) { ChangesBeforeCrash = 0 });
        memory.Write(folder.File(Preferences.FileName).Path, "not json"u8);

        Assert.Throws<IOException>(() => new Stage(new StageOptions { Data = folder }));

        using var next = new HeadlessHost();
        Assert.Same(next.Stage, Stage.Current);
    }

    /// <summary>
    /// Only counts up and down, so it adds no allocations of its own to the measurement.
    /// </summary>
    private sealed class Ticker : Node, IUpdatable, ILateUpdatable
    {
        public int Frames { get; private set; }

        public void OnUpdate() => Frames++;

        public void OnLateUpdate() => Frames--;
    }
}

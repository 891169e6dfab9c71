using Velmora.Driver;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Tests.Timing;

public sealed class WorkerTests
{
    [Fact]
    public void WorkRunsOffTheGameThreadAndWhatAwaitsItResumesOnTheGameThread()
    {
        using var host = new HeadlessHost();
        var gameThread = Environment.CurrentManagedThreadId;
        using var go = new ManualResetEventSlim();
        var workThread = 0;
        var resumedOn = 0;
        var work = Worker.Run(() =>
        {
            go.Wait();
            workThread = Environment.CurrentManagedThreadId;
        });
        Resume().Forget();

        // The frames run on while the work waits.
        host.Step(3);
        Assert.False(work.IsCompleted);
        go.Set();
        Assert.True(SpinWait.SpinUntil(() => work.IsCompleted, TimeSpan.FromSeconds(10)));
        Assert.NotEqual(gameThread, workThread);
        Assert.Equal(0, resumedOn);

        // The worker hands the continuation to the game's queue a moment after the task completes: a frame or two later it
        // has run, on the game's thread.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            host.Step();
            return resumedOn != 0;
        }, TimeSpan.FromSeconds(10)));
        Assert.Equal(gameThread, resumedOn);

        async Task Resume()
        {
            await work;
            resumedOn = Environment.CurrentManagedThreadId;
        }
    }
}

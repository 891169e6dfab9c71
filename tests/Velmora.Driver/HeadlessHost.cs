using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using Velmora.Engine;
using Velmora.Engine.Scenes;

namespace Velmora.Driver;

/// <summary>Runs a stage without window or sound, on clocks that only the caller moves.</summary>
/// <remarks>Make it inside the test method, with <c>using</c>: it belongs to that thread, and fails on disposal if an error was logged.</remarks>
public class HeadlessHost : IDisposable
{
    public HeadlessHost(StageOptions? options = null)
    {
        options ??= new StageOptions();
        Stage = new Stage(options with { Log = Log, WallClock = WallClock, Seed = options.Seed ?? 1 });
    }

    public Stage Stage { get; }

    public RecordingLog Log { get; } = new();

    /// <summary>Runs along with the frames; move it further to let hours pass.</summary>
    public FakeTimeProvider WallClock { get; } = new(new DateTimeOffset(2027, 3, 10, 10, 0, 0, TimeSpan.Zero));

    public int FramesPerSecond { get; set; } = 60;

    public T Add<T>(T node)
        where T : Node => Stage.Root.Add(node);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            WallClock.Advance(TimeSpan.FromSeconds(1.0 / FramesPerSecond));
            Stage.Step(1.0 / FramesPerSecond);
        }
    }

    public void Run(double seconds) => Step((int)Math.Round(seconds * FramesPerSecond));

    /// <summary>Steps until the condition holds, and fails if it does not within so many seconds of game time.</summary>
    public void RunUntil(Func<bool> condition, double limitSeconds = 30, [CallerArgumentExpression(nameof(condition))] string awaited = "")
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames >= limitSeconds * FramesPerSecond)
                throw new DriverException($"Still not true after {limitSeconds} s: {awaited}{Log.DescribeErrors()}");
            Step();
        }
    }

    /// <summary>Steps until the task is done and gives its result.</summary>
    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.GetAwaiter().GetResult();
    }

    public void Await(Task task)
    {
        RunUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        try
        {
            Stage.Dispose();
        }
        finally
        {
            OnStageDisposed();
        }

        if (Log.Errors.Count > 0)
            throw new DriverException($"The game logged errors:{Log.DescribeErrors()}");
    }

    /// <summary>After the stage has written its files and gone: a subclass lets go of what the stage used.</summary>
    protected virtual void OnStageDisposed()
    {
    }
}

/*
 * Turns waits into tasks that RunDue completes. Wait queues a sleeper by due time on its clock,
 * Poll keeps a condition to ask again, and Post queues continuations. RunDue wakes sleepers first,
 * then checks pollers, and runs the posted actions last, so that what the first two steps post
 * still runs in the same frame.
 */
using System.Collections.Concurrent;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Timing;

/// <summary>Resumes waiting async methods, on the game's thread and at one point of the frame.</summary>
internal sealed class Scheduler(Stage stage) : SynchronizationContext
{
    private readonly PriorityQueue<Sleeper, (double Due, long Order)> realSleepers = new();
    private readonly PriorityQueue<Sleeper, (double Due, long Order)> scaledSleepers = new();
    private readonly List<Poller> pollers = [];
    private readonly ConcurrentQueue<Action> posted = new();
    /// <summary>
    /// Breaks ties, so waits due at the same time wake in the order they were asked for.
    /// </summary>
    private long order;

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue(() => d(state));

    public override SynchronizationContext CreateCopy() => this;

    public Task Wait(double seconds, Clock clock)
    {
        var sleeper = new Sleeper(new TaskCompletionSource(), stage.Time.Frame);
        // A wait of no number lasts a frame; at the head of the queue it would hold up every wait behind it.
        SleepersOn(clock).Enqueue(sleeper, (stage.Time.ElapsedOn(clock) + (seconds > 0 ? seconds : 0), order++));
        return sleeper.Woken.Task;
    }

    public Task Poll(Func<bool> condition, Node? owner)
    {
        var poller = new Poller(condition, owner);
        // Asked at once: a condition that already holds gives a completed task and is never
        // listed.
        poller.Check();
        if (!poller.IsOver)
            pollers.Add(poller);
        return poller.Met.Task;
    }

    public void RunDue()
    {
        // Woken code may add pollers; those were just checked by Poll and wait for the next frame.
        var earlierPollers = pollers.Count;
        Wake(Clock.Real);
        Wake(Clock.Scaled);

        for (var i = 0; i < earlierPollers; i++)
            pollers[i].Check();
        pollers.RemoveAll(static poller => poller.IsOver);

        while (posted.TryDequeue(out var continuation))
            stage.Guard(continuation);
    }

    private PriorityQueue<Sleeper, (double Due, long Order)> SleepersOn(Clock clock) => clock == Clock.Real ? realSleepers : scaledSleepers;

    private void Wake(Clock clock)
    {
        var sleepers = SleepersOn(clock);
        var now = stage.Time.ElapsedOn(clock) + GameTime.Tolerance;
        // A zero wait asked for in frame 7 is due immediately, but the frame check holds it until
        // frame 8.
        while (sleepers.TryPeek(out var sleeper, out var when) && when.Due <= now && sleeper.AskedInFrame < stage.Time.Frame)
            sleepers.Dequeue().Woken.SetResult();
    }

    private readonly record struct Sleeper(TaskCompletionSource Woken, long AskedInFrame);

    private sealed class Poller(Func<bool> condition, Node? owner)
    {
        public TaskCompletionSource Met { get; } = new();

        /// <summary>
        /// When the owner is destroyed the poller is dropped with its task left incomplete, so code
        /// awaiting it does not go on.
        /// </summary>
        public bool IsOver => Met.Task.IsCompleted || owner is { IsDestroyed: true };

        public void Check()
        {
            try
            {
                if (!IsOver && condition())
                    Met.SetResult();
            }
            catch (Exception exception)
            {
                Met.SetException(exception);
            }
        }
    }
}

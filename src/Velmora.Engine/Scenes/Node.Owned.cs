using Velmora.Engine.Timing;

namespace Velmora.Engine.Scenes;

// What a node can own. All of it goes on while the node is inactive, and ends when the node is destroyed.
public partial class Node
{
    private List<Subscription>? subscriptions;

    public Subscription Listen(GameEvent source, Action handler) => Subscribe(source, handler);

    public Subscription Listen<T>(GameEvent<T> source, Action<T> handler) => Subscribe(source, handler);

    public Subscription Listen<T1, T2>(GameEvent<T1, T2> source, Action<T1, T2> handler) => Subscribe(source, handler);

    public Subscription Listen<T1, T2, T3>(GameEvent<T1, T2, T3> source, Action<T1, T2, T3> handler) => Subscribe(source, handler);

    /// <summary>Runs the steps at once up to their first pause, and resumes them after the updates of later frames.</summary>
    public Routine StartRoutine(IEnumerable<Pause> steps) => Stage.Routines.Start(this, steps);

    public void StopRoutines() => Stage.Routines.StopAll(this);

    /// <summary>Calls once after a delay; a delay of 0 means the next frame.</summary>
    public Routine After(float seconds, Action action, Clock clock = Clock.Real)
    {
        return StartRoutine(Steps());

        IEnumerable<Pause> Steps()
        {
            yield return Pause.For(seconds, clock);
            action();
        }
    }

    /// <summary>Calls after <paramref name="first"/> seconds, and then again and again until stopped.</summary>
    public Routine Every(float first, float period, Action action, Clock clock = Clock.Real)
    {
        return StartRoutine(Steps());

        IEnumerable<Pause> Steps()
        {
            for (var wait = first; ; wait = period)
            {
                yield return Pause.For(wait, clock);
                action();
            }
        }
    }

    /// <summary>Checks now and then once a frame. If the node is destroyed first, the awaiting method never resumes.</summary>
    public Task Until(Func<bool> condition) => Stage.Scheduler.Poll(condition, owner: this);

    private Subscription Subscribe(object source, Delegate handler)
    {
        var subscription = new Subscription(Stage, source, handler);
        subscriptions ??= [];
        subscriptions.RemoveAll(static earlier => earlier.Handler is null);
        subscriptions.Add(subscription);
        if (IsDestroyed)
            CancelSubscriptions();
        return subscription;
    }

    private void CancelSubscriptions()
    {
        subscriptions?.ForEach(static subscription => subscription.Cancel());
        subscriptions = null;
    }
}

namespace Velmora.Engine;

/// <summary>A synchronous, re-entrant event that nodes listen to for as long as they live.</summary>
/// <remarks>Listeners are kept by the running game, so an event can be a static field.</remarks>
public sealed class GameEvent
{
    public void Raise()
    {
        foreach (var subscription in Subscription.To(this))
            (subscription.Handler as Action)?.Invoke();
    }
}

/// <inheritdoc cref="GameEvent"/>
public sealed class GameEvent<T>
{
    public void Raise(T value)
    {
        foreach (var subscription in Subscription.To(this))
            (subscription.Handler as Action<T>)?.Invoke(value);
    }
}

/// <inheritdoc cref="GameEvent"/>
public sealed class GameEvent<T1, T2>
{
    public void Raise(T1 first, T2 second)
    {
        foreach (var subscription in Subscription.To(this))
            (subscription.Handler as Action<T1, T2>)?.Invoke(first, second);
    }
}

/// <inheritdoc cref="GameEvent"/>
public sealed class GameEvent<T1, T2, T3>
{
    public void Raise(T1 first, T2 second, T3 third)
    {
        foreach (var subscription in Subscription.To(this))
            (subscription.Handler as Action<T1, T2, T3>)?.Invoke(first, second, third);
    }
}

using System.Runtime.CompilerServices;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Timing;

/// <summary>A change over time: on real time and easing out unless told otherwise. It ends with its node.</summary>
/// <remarks>Awaiting it gives true once it has completed, and false if it was stopped, replaced or lost its node.</remarks>
public sealed class Tween
{
    public const int Forever = int.MaxValue;

    private readonly float duration;
    private readonly Action<float> apply;
    private readonly TaskCompletionSource<bool> outcome = new();
    private Ease ease = Ease.OutQuad;
    private Clock clock = Clock.Real;
    private int passes = 1;
    private bool swings;
    private double elapsed;
    private Action? completed;

    internal Tween(Node owner, object? property, float duration, Action<float> apply)
    {
        Owner = owner;
        Property = property;
        this.duration = duration > 0 ? duration : 0;
        this.apply = apply;
    }

    public bool IsRunning { get; private set; } = true;

    internal Node Owner { get; }

    internal object? Property { get; }

    public Tween With(Ease easing)
    {
        ease = easing;
        return this;
    }

    public Tween On(Clock time)
    {
        clock = time;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        elapsed = -seconds;
        return this;
    }

    /// <summary>Plays so many times in all, from the start each time.</summary>
    public Tween Repeat(int times = Forever)
    {
        passes = times;
        return this;
    }

    /// <summary>Plays so many times in all, every second time backwards.</summary>
    public Tween Swing(int times = Forever)
    {
        swings = true;
        return Repeat(times);
    }

    /// <summary>Runs when the tween completes, and not if it is stopped or replaced.</summary>
    public Tween Then(Action? action)
    {
        completed += action;
        return this;
    }

    /// <summary>Leaves the value where it is.</summary>
    public void Stop() => IsRunning = false;

    public TaskAwaiter<bool> GetAwaiter() => outcome.Task.GetAwaiter();

    internal void Advance(GameTime time)
    {
        if (Owner.IsDestroyed)
            Stop();
        if (!IsRunning)
            return;

        elapsed += time.DeltaOn(clock);
        if (elapsed < 0)
            return;

        var finished = elapsed + GameTime.Tolerance >= (double)duration * passes;
        var pass = finished ? passes - 1 : (int)(elapsed / duration);
        var share = finished ? 1 : (float)(elapsed / duration - pass);

        // A failing setter is reported once, not in every frame.
        try
        {
            apply(ease.Apply(swings && pass % 2 == 1 ? 1 - share : share));
        }
        catch
        {
            Stop();
            throw;
        }

        if (!finished || !IsRunning)
            return;

        Stop();
        completed?.Invoke();
        outcome.SetResult(true);
    }

    /// <summary>Lets go of whoever still awaits a tween that did not complete.</summary>
    internal void Abandon() => outcome.TrySetResult(false);
}

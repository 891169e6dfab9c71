namespace Velmora.Engine.Timing;

/// <summary>What a routine yields to wait. Every pause lasts at least until the next frame.</summary>
public readonly struct Pause
{
    private Pause(float seconds, Clock clock, Func<bool>? condition)
    {
        Seconds = seconds;
        Clock = clock;
        Condition = condition;
    }

    public static Pause NextFrame => default;

    internal float Seconds { get; }

    internal Clock Clock { get; }

    internal Func<bool>? Condition { get; }

    public static Pause Scaled(float seconds) => For(seconds, Clock.Scaled);

    public static Pause Real(float seconds) => For(seconds, Clock.Real);

    public static Pause For(float seconds, Clock clock) => new(seconds, clock, null);

    public static Pause Until(Func<bool> condition) => new(0, Clock.Real, condition);

    /// <summary>Until the tween has completed or was stopped.</summary>
    public static Pause During(Tween tween) => Until(() => !tween.IsRunning);
}

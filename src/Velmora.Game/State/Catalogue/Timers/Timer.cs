namespace Velmora.Game.State.Catalogue.Timers;

/// <summary>The unit of a countdown's length.</summary>
public enum TimerPatternType
{
    Millisecond,
    Second,
    Minute,
    Hour,
    Day,
    Month,
    Year,
}

/// <summary>The length of a countdown: a number of units.</summary>
public sealed class TimerPattern
{
    public TimerPatternType type;

    public int value;
}

/// <summary>The length a countdown takes when its registration names none.</summary>
public sealed class TimerConfiguration
{
    public TimerPattern pattern = new();
}

/// <summary>One kind of countdown, such as the daily refresh or an upgrade slot; each kind runs at most one at a time.</summary>
public sealed class Timer : ScriptableItem
{
    public TimerConfiguration configuration = new();
}

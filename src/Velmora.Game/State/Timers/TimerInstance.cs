using Velmora.Game.State.Catalogue.Timers;

namespace Velmora.Game.State.Timers;

/// <summary>One running countdown. It may have started in the past, when it was rebuilt from a saved start.</summary>
public sealed class TimerInstance
{
    public string uid = "";

    /// <summary>Dead: dropped at the end of the next pass, its callbacks never run again.</summary>
    public bool removed;

    public TimerPattern pattern = new();
    public DateTime startTime;
    public DateTime endTime;

    /// <summary>The pass at which the update callback last ran; none before the first.</summary>
    public DateTime? updateTime;

    /// <summary>The moment of the last pass.</summary>
    public DateTime time;

    public Action? onComplete;
    public Action<TimeSpan>? onUpdate;

    public void CalculateEndTime() => endTime = EndOf(startTime, pattern) ?? endTime;

    public void CalculateEndTime(TimerPattern length)
    {
        pattern = length;
        CalculateEndTime();
    }

    /// <summary>Measured from the last pass, not from the present moment.</summary>
    public TimeSpan GetTimeLeft() => time >= endTime ? TimeSpan.Zero : endTime - time;

    /// <summary>The start plus the length, in calendar months and years with the day clamped; none for an unknown unit.</summary>
    public static DateTime? EndOf(DateTime start, TimerPattern length) => length.type switch
    {
        TimerPatternType.Millisecond => start.AddMilliseconds(length.value),
        TimerPatternType.Second => start.AddSeconds(length.value),
        TimerPatternType.Minute => start.AddMinutes(length.value),
        TimerPatternType.Hour => start.AddHours(length.value),
        TimerPatternType.Day => start.AddDays(length.value),
        TimerPatternType.Month => start.AddMonths(length.value),
        TimerPatternType.Year => start.AddYears(length.value),
        _ => null,
    };
}

/// <summary>What a registration asks for; an empty start means now, an empty length the kind's default.</summary>
public sealed class TimerOptions
{
    public DateTime? startTime;
    public Action? onComplete;
    public Action<TimeSpan>? onUpdate;
    public TimerPattern? pattern;
}

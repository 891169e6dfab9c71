using Timer = Velmora.Game.State.Catalogue.Timers.Timer;

namespace Velmora.Game.State.Timers;

/// <summary>Runs every countdown once a frame against the wall clock: updates at most once a second, a completion once.</summary>
/// <remarks>
/// Each kind of countdown (a <see cref="Timer"/> of the catalogue) runs one at a time: registering it again stops what it
/// ran before. The countdowns are not saved; the timed records keep their starts and rebuild them.
/// </remarks>
public sealed class RewardManager(Random random)
{
    public const int UpdateRateMilliseconds = 1000;
    private const string UidAlphabet = "AaBbCcDdEeFfGgHhIiJjKkLlMmNnOoPpQqRrSsTtUuVvWwXxYyZz0123456789";
    private const int UidLength = 5;

    private readonly Dictionary<Timer, List<TimerInstance>> instances = new(ReferenceEqualityComparer.Instance);

    /// <summary>Every live countdown, in registration order.</summary>
    public List<TimerInstance> Timers { get; } = [];

    /// <summary>The moment of the last pass.</summary>
    public DateTime Time { get; private set; }

    /// <summary>Starts a countdown of this kind, stopping the one it ran before.</summary>
    public TimerInstance RegisterTimer(Timer kind, TimerOptions options, DateTime now)
    {
        Clear(kind);
        var instance = Add(kind, options, now);
        Timers.Add(instance);
        instances[kind].RemoveAll(static other => other.removed);
        return instance;
    }

    /// <summary>Stops every countdown of this kind; they are dropped at the end of the next pass.</summary>
    public void Clear(Timer kind)
    {
        if (instances.Remove(kind, out var running))
        {
            foreach (var instance in running)
                instance.removed = true;
        }
    }

    /// <summary>Stops everything, as when the game restarts.</summary>
    public void ClearAll()
    {
        foreach (var instance in Timers)
            instance.removed = true;
        instances.Clear();
    }

    /// <summary>The frame's pass.</summary>
    public void Tick(DateTime now)
    {
        Time = now;
        RunTimerCallbacks(now, Timers, UpdateRateMilliseconds);
    }

    /// <summary>One pass; countdowns that a callback registers are visited in the same pass.</summary>
    /// <remarks>
    /// A callback that throws ends the pass; a countdown whose completion threw is not yet dead, so it completes again
    /// on the next pass.
    /// </remarks>
    public static void RunTimerCallbacks(DateTime now, List<TimerInstance> list, int updateRateMilliseconds)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var instance = list[i];
            if (instance.removed)
                continue;
            instance.time = now;
            if (instance.updateTime is not { } updated || now >= updated.AddMilliseconds(updateRateMilliseconds))
            {
                instance.updateTime = now;
                instance.onUpdate?.Invoke(instance.GetTimeLeft());
            }

            if (now >= instance.endTime)
            {
                instance.onComplete?.Invoke();
                instance.removed = true;
            }
        }

        list.RemoveAll(static instance => instance.removed);
    }

    /// <summary>Characters drawn from the alphabet, after the prefix and a hyphen when there is a prefix.</summary>
    public static string GenerateUid(string alphabet, Random random, int length, string? prefix)
    {
        var drawn = string.Create(length, (alphabet, random), static (span, draw) =>
        {
            for (var i = 0; i < span.Length; i++)
                span[i] = draw.alphabet[draw.random.Next(draw.alphabet.Length)];
        });
        return string.IsNullOrWhiteSpace(prefix) ? drawn : $"{prefix}-{drawn}";
    }

    private TimerInstance Add(Timer kind, TimerOptions options, DateTime now)
    {
        var running = instances.TryGetValue(kind, out var list) ? list : instances[kind] = [];
        string uid;
        do
            uid = GenerateUid(UidAlphabet, random, UidLength, null);
        while (running.Exists(other => other.uid == uid));

        var instance = new TimerInstance
        {
            uid = uid,
            startTime = options.startTime ?? now,
            time = now,
            onComplete = options.onComplete,
            onUpdate = options.onUpdate,
            pattern = options.pattern ?? kind.configuration.pattern,
        };
        instance.endTime = TimerInstance.EndOf(instance.startTime, instance.pattern) ?? DateTime.MinValue;
        running.Add(instance);
        return instance;
    }
}

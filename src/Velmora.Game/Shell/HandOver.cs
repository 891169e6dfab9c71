using Velmora.Engine;

namespace Velmora.Game.Shell;

/// <summary>Backs a static field through which one screen tells the next what to show. A restart forgets it.</summary>
/// <example><code>
/// private static readonly HandOver&lt;int&gt; targetWeekIndex = new(-1);
/// public static ref int TargetWeekIndex => ref targetWeekIndex.Value;
/// </code></example>
public sealed class HandOver<T>(T initial)
{
    private readonly GameLocal<(int Run, T Value)> stored = new((0, initial));

    public ref T Value
    {
        get
        {
            ref var entry = ref stored.Value;
            if (entry.Run != HandOver.Run)
                entry = (HandOver.Run, initial);
            return ref entry.Value;
        }
    }
}

/// <summary>All hand-over fields at once.</summary>
public static class HandOver
{
    private static readonly GameLocal<int> run = new(0);

    internal static int Run => run.Value;

    /// <summary>Gives every field its first value again, so that nothing of an old run is booked into a new one.</summary>
    public static void ResetAll() => run.Value++;
}

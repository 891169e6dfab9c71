using Velmora.Game.State.Saving;

namespace Velmora.Game.State.Records;

public static partial class DataFormula
{
    /// <summary>A countdown that outlives a restart, saved as the moment it started.</summary>
    public abstract class TimedState : ISaved
    {
        /// <summary>The start in <see cref="SavedTime"/> form; -1 while not running.</summary>
        public long startTime = SavedTime.NotRunning;

        public bool IsRunning => startTime != SavedTime.NotRunning;

        public void SetStartTime(DateTime? moment) => startTime = SavedTime.Encode(moment);

        public DateTime? GetStartTime() => SavedTime.Decode(startTime);

        /// <summary>The start moved by <paramref name="minutes"/>; nothing is stored. Only for a running record.</summary>
        public DateTime? IncreaseStartTime(int minutes) => GetStartTime()?.AddMinutes(minutes);

        public virtual void Exchange(SaveExchange exchange) => exchange.Long(nameof(startTime), ref startTime);
    }
}

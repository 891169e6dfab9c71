namespace Velmora.Game.State.Records;

/// <summary>How moments are kept in the save: the 64-bit binary form of a date-time, kind bits included.</summary>
/// <remarks>
/// Moments read from the clock are local, so their top bit is set and they are negative; that keeps -1 free to mean
/// "not running". Computed refresh moments are wall-clock times without a zone, and positive.
/// </remarks>
public static class SavedTime
{
    public const long NotRunning = -1;

    /// <summary>The device's local time now, marked as local.</summary>
    public static DateTime Now(TimeProvider clock) => DateTime.SpecifyKind(clock.GetLocalNow().DateTime, DateTimeKind.Local);

    public static long Encode(DateTime? moment) => moment?.ToBinary() ?? NotRunning;

    public static DateTime? Decode(long stored) => stored == NotRunning ? null : DateTime.FromBinary(stored);

    /// <summary>A wall-clock moment without a zone, as the refresh times are stored.</summary>
    public static long EncodeWallClock(DateTime moment) => DateTime.SpecifyKind(moment, DateTimeKind.Unspecified).ToBinary();
}

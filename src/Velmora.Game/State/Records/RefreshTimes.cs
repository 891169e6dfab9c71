namespace Velmora.Game.State.Records;

/// <summary>When the shop's daily, half-daily and monthly records refresh next, on the wall clock.</summary>
public static class RefreshTimes
{
    public static DateTime NextMidnight(DateTime now) => now.Date.AddDays(1);

    /// <summary>Noon while the morning lasts, else the coming midnight.</summary>
    public static DateTime NextHalfDay(DateTime now) => now.Hour < 12 ? now.Date.AddHours(12) : now.Date.AddDays(1);

    public static DateTime NextMonth(DateTime now) => new DateTime(now.Year, now.Month, 1).AddMonths(1);
}

using Velmora.Game.Shell.Formatting;

namespace Velmora.Game.UI.Common;

/// <summary>A time span by its largest whole unit and the next one down: "1d 4h", "2h", "5m 30s", "59s".</summary>
public static class DurationText
{
    public static string Format(TimeSpan duration)
    {
        var days = (int)Math.Floor(duration.TotalDays);
        if (days >= 1)
            return Pair(days, "d", duration.Hours, "h");

        var hours = (int)Math.Floor(duration.TotalHours);
        if (hours >= 1)
            return Pair(hours, "h", duration.Minutes, "m");

        var minutes = (int)Math.Floor(duration.TotalMinutes);
        if (minutes >= 1)
            return Pair(minutes, "m", duration.Seconds, "s");

        return ViewHelper.FormatNumber((int)Math.Floor(duration.TotalSeconds)) + "s";
    }

    private static string Pair(int whole, string unit, int next, string nextUnit) =>
        ViewHelper.FormatNumber(whole) + unit + (next != 0 ? " " + ViewHelper.FormatNumber(next) + nextUnit : string.Empty);
}

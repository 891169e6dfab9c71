/*
 * Drives the career rules through DataCenter, with no stage or screen, and gathers two sets of
 * timings into one result. For each week, PlayWeek books a tour's matches, the condition is
 * refilled and FinishWeek alone is timed, until that call reports the season over. The state this
 * leaves is then written repeatedly to time the save. SteppedClock and QuietHost take the place of
 * the system clock and the surrounding game, so neither real time nor real saving enters the
 * figures.
 */
using System.Diagnostics;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Career;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Catalogue.Tasks;
using Velmora.Game.State.Records;
using Velmora.Game.State.Rules;
using Velmora.Game.State.Saving;

namespace Velmora.Lab.Bench;

/// <summary>How long the career rules take: finishing a week, and writing the save of a tenth season.</summary>
/// <remarks>Plays ten seasons on the rules alone, winning half the matches, and times every week's end on the way.</remarks>
public static class StateBench
{
    private const int Seasons = 10;
    private const int SaveRuns = 200;

    public static StateBenchResult Run(MasterSettings settings, int seed)
    {
        // Starts at a fixed moment and moves on only when a week is finished, so the rules see the
        // same dates on every run.
        var clock = new SteppedClock(new DateTimeOffset(2026, 3, 10, 9, 0, 0, TimeSpan.Zero));
        var center = new DataCenter(settings, clock, new Random(seed), new QuietHost(), "bench");
        center.SetState(center.CreateNewState());
        // Seeded apart from the generator given to the center, so the match results don't shift
        // when the rules draw more or fewer numbers.
        var luck = new Random(seed + 1);
        var weekTimes = new List<double>();

        for (var season = 0; season < Seasons; season++)
        {
            if (season > 0)
                center.BeginNewSeason();
            var over = false;
            while (!over)
            {
                PlayWeek(center, luck);
                center.State.condition = settings.maxConditionRefill.GetValue();
                var start = Stopwatch.GetTimestamp();
                over = center.FinishWeek();
                weekTimes.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                clock.Moment += TimeSpan.FromDays(1);
            }
        }

        var saveTimes = new List<double>(SaveRuns);
        var bytes = 0;
        for (var i = 0; i < SaveRuns; i++)
        {
            var start = Stopwatch.GetTimestamp();
            bytes = SaveWriter.Write(center.State).Length;
            saveTimes.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        // The slowest week may be the first, which also pays for any just-in-time compilation; the
        // median hardly feels it.
        return new StateBenchResult(Median(weekTimes), weekTimes.Max(), weekTimes.Count, Median(saveTimes), bytes, center.State);
    }

    private static void PlayWeek(DataCenter center, Random luck)
    {
        var settings = center.Settings;
        var weeks = settings.GetSeasonWeeks();
        var index = center.State.GetActiveWeekIndex(settings);
        var previous = index > 0 ? weeks[index - 1] : null;
        // Takes the first tour the rules don't deny, judged against the week before, which is null
        // in the season's first week. Without one no match is booked, and Run still finishes the
        // week.
        if (weeks[index].GetItems<TourItem>().FirstOrDefault(tour => !center.IsTourAccessDenied(tour, previous)) is not { } tour)
            return;
        center.State.activeTour = tour.uid;
        center.State.activeRound = 0;
        center.State.GetActiveTour()!.joined = true;
        bool over;
        do
        {
            var won = luck.Next(2) == 0;
            // The winner gets the tour's match points and the loser 1: with 7 points, a win is
            // booked as 7-1 and a loss as 1-7.
            over = MatchBooking.Record(center, won ? tour.matchPoints : 1, won ? 1 : tour.matchPoints, 0, 0);
        }
        while (!over);
    }

    private static double Median(List<double> times)
    {
        var sorted = times.Order().ToArray();
        // An even count gives the upper of the two middle values, not their mean: 200 save times
        // give index 100, the 101st. The list must not be empty.
        return sorted[sorted.Length / 2];
    }

    private sealed class SteppedClock(DateTimeOffset start) : TimeProvider
    {
        public DateTimeOffset Moment { get; set; } = start;

        /// <summary>
        /// Pinned to UTC so that local days don't depend on the machine's time zone.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => Moment;
    }

    /// <summary>The rules' requests, answered by nothing: the bench measures the rules alone.</summary>
    internal sealed class QuietHost : IStateHost
    {
        public bool TestersMode => false;

        public void SaveState(bool synchronize)
        {
        }

        public void RefreshBadge(ReminderGroupEnum group, bool silent = false)
        {
        }

        public void AnnounceBadge(ReminderGroupEnum group)
        {
        }

        public void TopBarUpdated(TopBarChange change)
        {
        }

        public void EquipNoticeCleared(CustomizationEnum category, int type, string equipUid)
        {
        }

        public void RegisterConditionTimer()
        {
        }

        public void RegisterBullseyeTimer()
        {
        }

        public void ReportTask(TaskCategoryType category, DailyTask.ActionType action, DailyTask.ObjectiveType objective, int value,
            RarityEnum rarity, TourEnum tour)
        {
        }

        public void MatchFinished()
        {
        }

        public void BrokenSaveMended()
        {
        }

        /// <summary>
        /// Even a fatal fault is only printed; the run goes on.
        /// </summary>
        public void ReportFault(string message, bool fatal) => Console.Error.WriteLine(message);

        public void LogError(string message) => Console.Error.WriteLine(message);
    }
}

/// <summary>Milliseconds to finish a week, median and slowest over ten seasons, and to write the tenth season's save.</summary>
/// <param name="TenthSeason">The state at the end of the ten seasons, for timing its save in a running game.</param>
public readonly record struct StateBenchResult(
    double FinishWeekMedianMs, double FinishWeekMaxMs, int Weeks, double SaveMedianMs, int SaveBytes, DataFormula.State TenthSeason);

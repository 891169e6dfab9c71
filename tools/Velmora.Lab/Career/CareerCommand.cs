/*
 * Plays a career as a chain of sittings, each in a new MonkeyGame opened on the same folder, so
 * progress passes from one to the next through that folder. Run chooses the folder and turns the
 * outcome into an exit code; Play loops over the sittings, carries the wall clock from each game
 * into the next and adds the hours from Away. Each sitting fills a SittingRecord, and the list of
 * these decides when to stop, whether the career passed and what Summary prints.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Velmora.Driver.Tennis;
using Velmora.Game.State.Catalogue;
using Velmora.Lab.Monkey;

namespace Velmora.Lab.Career;

/// <summary>
/// The lab's <c>career</c>: seasons of the real game, headless, played as a player who never pays plays them: sittings of about
/// half an hour, then hours or a night away, with the game's wall clock moving on. A line per sitting, a table per season and a
/// summary; non-zero when anything logged an error or the career got stuck.
/// </summary>
public sealed class CareerCommand(int seasons, int seed, TennisSkill skill, int weeks, TextWriter output)
{
    /// <summary>A season of 26 weeks takes a few dozen sittings; this many without a new season means the career is stuck.</summary>
    private const int SittingsPerSeasonLimit = 120;

    private static readonly DateTimeOffset FirstMorning = new(2027, 3, 11, 8, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// One generator serves the sittings' play, their lengths and the time away, so an added or
    /// removed draw changes everything that follows for the same seed.
    /// </summary>
    private readonly Random random = new(seed);

    public IReadOnlyList<SittingRecord> Sittings => sittings;

    /// <summary>Where every step of every sitting is written, if anywhere.</summary>
    public TextWriter? Trace { get; init; }
    private readonly List<SittingRecord> sittings = [];

    public static int Run(int seasons, int seed, string skill, int weeks, string? keep)
    {
        // A folder named by the caller is created if missing and left in place afterwards; only
        // the temporary one is deleted.
        var folder = keep is null ? Directory.CreateTempSubdirectory("velmora-career-") : Directory.CreateDirectory(keep);
        try
        {
            // An unknown skill name makes Single throw; inside the try, the temporary folder is
            // still removed.
            var command = new CareerCommand(seasons, seed, TennisSkill.All.Single(s => s.Name == skill), weeks, Console.Out) { Trace = Console.Error };
            return command.Play(folder.FullName) ? 0 : 1;
        }
        finally
        {
            if (keep is null)
                folder.Delete(recursive: true);
        }
    }

    /// <summary>Plays sittings until the seasons (or the weeks) are done; true when no error was logged and nothing got stuck.</summary>
    public bool Play(string folder)
    {
        var clock = Stopwatch.StartNew();
        MonkeyGame.PrepareReturningPlayer(folder);
        var now = FirstMorning;
        var stuck = false;
        var lastSeasonChange = 0;
        var season = 0;
        // The limits are checked between sittings. Zero or fewer weeks means no week limit,
        // leaving the seasons alone to end the loop.
        while (!stuck && season < seasons && (weeks <= 0 || WeeksPlayed() < weeks))
        {
            // Listed before play starts, so a sitting that fails still counts and keeps its
            // errors.
            var record = new SittingRecord(sittings.Count + 1, now);
            sittings.Add(record);
            // The list already holds this sitting, so seed 3 gives its twelfth game the seed 3012:
            // repeatable, yet different for each sitting.
            var game = new MonkeyGame(folder, seed * 1000 + sittings.Count, now);
            try
            {
                // The upper bound is exclusive: a sitting lasts 30 to 40 minutes.
                new CareerSitting(game, skill, random, record, TimeSpan.FromMinutes(random.Next(30, 41)), Trace)
                {
                    LastWeek = weeks > 0 ? weeks : null,
                }.Play();
            }
            catch (Exception failure) when (failure is CareerStuck or Velmora.Driver.DriverException or InvalidOperationException
                or NullReferenceException or ArgumentException)
            {
                record.Errors.Add($"{failure.GetType().Name}: {failure.Message}");
                // Only CareerStuck ends the career here. After the other failures the next sitting
                // opens the same folder, though the recorded error still makes Play return false.
                stuck = failure is CareerStuck;
                var picture = Path.Combine(Directory.GetCurrentDirectory(), $"career-stuck-{seed}-{record.Number}.png");
                // Must come before the game is disposed, while there is still a screen to capture.
                game.Driver.Screenshot(picture);
                record.Errors.Add($"the screen is in {picture}");
            }

            // Read before closing, so the next sitting starts from the time this one reached, even
            // when it failed.
            now = game.Driver.WallClock.GetUtcNow();
            record.Errors.AddRange(game.Driver.Log.TakeErrors());
            try
            {
                game.Dispose();
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                record.Errors.Add($"closing threw {failure.Message}");
            }

            // A second take, for errors logged while the game was closing.
            record.Errors.AddRange(game.Driver.Log.TakeErrors());
            output.WriteLine(record.Describe());
            foreach (var error in record.Errors)
                output.WriteLine("    error: " + error.ReplaceLineEndings(" "));
            output.Flush();

            if (record.EndSeason != season)
                (season, lastSeasonChange) = (record.EndSeason, sittings.Count);
            // If the season last changed at sitting 40, sitting 161 is the first to exceed the
            // limit, since 161 - 40 is 121.
            if (sittings.Count - lastSeasonChange > SittingsPerSeasonLimit)
            {
                record.Errors.Add($"no new season in {SittingsPerSeasonLimit} sittings");
                stuck = true;
            }

            now = Away(now);
        }

        Summary(clock.Elapsed);
        return !stuck && sittings.All(s => s.Errors.Count == 0);
    }

    /// <summary>Hours away between sittings: three to seven in the day; from the evening, the night until the next morning.</summary>
    private DateTimeOffset Away(DateTimeOffset now)
    {
        var later = now + TimeSpan.FromMinutes(random.Next(180, 420));
        if (later.Hour is >= 23 or < 7)
        {
            // Counts from midnight of the later date: 23:40 on the 11th adds 31 hours and 01:20 on
            // the 12th adds 7, both giving 07:00 on the 12th.
            var morning = new DateTimeOffset(later.Date, TimeSpan.Zero).AddHours(later.Hour >= 23 ? 24 + 7 : 7);
            // Spreads the start from 07:00 to 08:29.
            later = morning + TimeSpan.FromMinutes(random.Next(0, 90));
        }

        return later;
    }

    /// <summary>
    /// Reads the newest record alone, so its count has to run over the whole career, not just that
    /// sitting.
    /// </summary>
    private int WeeksPlayed() => sittings.Count == 0 ? 0 : sittings[^1].WeeksPlayed;

    private void Summary(TimeSpan took)
    {
        output.WriteLine();
        output.WriteLine("season | sittings | matches won/lost by tour level                  | win% | top tour | rank | trophies | overall | empty sittings");
        var topTours = new Dictionary<int, TourEnum>();
        for (var s = 0; s <= sittings.Max(r => r.EndSeason); s++)
        {
            var matches = sittings.SelectMany(r => r.Matches).Where(m => m.Season == s).ToList();
            if (matches.Count == 0)
                continue;
            // A sitting that crosses into a new season counts in both rows, so this column can add
            // up to more than the number of sittings.
            var inSeason = sittings.Where(r => r.Season == s || r.EndSeason == s).ToList();
            var byLevel = string.Join(" ", matches.GroupBy(m => m.Type).OrderBy(g => Level(g.Key))
                .Select(g => $"{SittingRecord.Short(g.Key)} {g.Count(m => m.Won)}-{g.Count(m => !m.Won)}"));
            var top = matches.MaxBy(m => Level(m.Type)).Type;
            topTours[s] = top;
            // A season that hasn't ended yields a default entry with rank 0. The row then uses the
            // state at the end of its last sitting, whose rank counts from zero: 41 is printed as
            // 42.
            var end = sittings.SelectMany(r => r.SeasonEnds).FirstOrDefault(e => e.Season == s);
            var last = inSeason[^1].End;
            var rank = end.Rank > 0 ? end.Rank : last.Rank + 1;
            output.WriteLine($"{s + 1,6} | {inSeason.Count,8} | {byLevel,-48} | {Percent(matches),4} | {SittingRecord.Short(top),8} | "
                + $"{rank,4} | {(end.Rank > 0 ? end.Trophies : last.Trophies),8} | {(end.Rank > 0 ? end.Overall : last.Overall),7} | "
                + $"{inSeason.Count(r => !r.HadSomething),14}");
        }

        var all = sittings.SelectMany(r => r.Matches).ToList();
        var early = all.Where(m => m.Season == 0).Take(20).ToList();
        var reached = all.Count == 0 ? TourEnum.BEGINNER : all.MaxBy(m => Level(m.Type)).Type;
        // Looks at the season of the last match only. If the highest level was reached in an
        // earlier season and not played in this one, the list is empty and its rate is null.
        var atLevel = all.Where(m => m.Season == all[^1].Season && m.Type == reached).ToList();
        var errors = sittings.Sum(r => r.Errors.Count);
        var summary = new JsonObject
        {
            ["seed"] = seed,
            ["skill"] = skill.Name,
            ["seasons"] = sittings.Count == 0 ? 0 : sittings.Max(r => r.EndSeason) - (sittings[^1].SeasonEnds.Count > 0 ? 0 : 1) + 1,
            ["sittings"] = sittings.Count,
            ["matches"] = all.Count,
            ["earlyWinRate"] = Rate(early),
            ["topLevel"] = reached.ToString(),
            ["topLevelWinRate"] = Rate(atLevel),
            ["topToursBySeason"] = new JsonArray([.. topTours.OrderBy(p => p.Key).Select(p => (JsonNode)p.Value.ToString())]),
            ["sittingsWithNothing"] = sittings.Count(r => !r.HadSomething),
            ["bagsOpened"] = sittings.Sum(r => r.Bags),
            ["upgrades"] = sittings.Sum(r => r.UpgradesStarted),
            ["errors"] = errors,
            ["seconds"] = Math.Round(took.TotalSeconds),
        };
        output.WriteLine(summary.ToJsonString());
    }

    /// <summary>The order of the tour levels, from the open beginners' tours to the majors.</summary>
    public static int Level(TourEnum type) => type switch
    {
        TourEnum.BEGINNER => 0,
        TourEnum.SEMI_PRO => 1,
        TourEnum.PRO => 2,
        TourEnum.SPECIAL => 3,
        TourEnum.MASTER => 4,
        TourEnum.GRAND_SLAM => 5,
        _ => -1,
    };

    /// <summary>
    /// Needs at least one match, which Summary ensures by skipping empty seasons. Halves round to
    /// the even number: 1 win in 8 is 12.5 and prints as 12.
    /// </summary>
    private static string Percent(List<(int Season, TourEnum Type, int Round, bool Won)> matches) =>
        $"{Math.Round(100.0 * matches.Count(m => m.Won) / matches.Count)}";

    /// <summary>
    /// A share from 0 to 1, not a percentage: 13 wins in 20 give 0.65. Null keeps "no matches"
    /// apart from "no wins".
    /// </summary>
    private static double? Rate(List<(int Season, TourEnum Type, int Round, bool Won)> matches) =>
        matches.Count == 0 ? null : Math.Round(matches.Count(m => m.Won) / (double)matches.Count, 2);
}

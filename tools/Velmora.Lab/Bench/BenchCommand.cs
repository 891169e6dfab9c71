using System.Diagnostics;
using System.Text.Json.Nodes;
using Velmora.Desktop.Startup;
using Velmora.Driver;
using Velmora.Engine;
using Velmora.Game.State.Catalogue.Loading;
using Velmora.Lab.Shots;

namespace Velmora.Lab.Bench;

/// <summary>Times real frames of each subject in the offscreen window: the game's step, the drawing, and the wait for the GL.</summary>
internal static class BenchCommand
{
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 600;

    /// <summary>The menu screens that <c>menuP99Ms</c> is taken over (a name ending in '-' stands for every subject it starts):
    /// home, upgrades, bags, calendar, lobby, trophies, shop, sponsors, coaches. The other menu subjects are timed and told alone.</summary>
    private static readonly string[] MenuScreens =
    [
        "PlayerScreen", "UpgradesScreen", "LootbagScreen-", "CareerScreen", "MatchScreenJoin", "MatchScreenPlay", "TrophiesScreen",
        "ShopScreen-", "SponsorsScreen", "CoachesScreen",
    ];

    /// <summary>The name under which <c>--only</c> picks the player's scene changes and the saves on a frame.</summary>
    private const string ChangesName = "Changes";

    /// <summary>The name under which <c>--only</c> picks the time until the logo shows.</summary>
    private const string LogoName = "Logo";

    public static int Run(WindowExtent size, string? only, int seed)
    {
        var subjects = ShotSubjects.All.Where(subject => only is null || subject.Name.StartsWith(only, StringComparison.Ordinal)).ToList();
        var expected = subjects.Count * MeasuredFrames;
        var menu = new FrameTimes(expected);
        var match = new FrameTimes(expected);
        var logic = new FrameTimes(expected);
        double? worstSceneChange = null;
        string? worstChange = null;
        (double MedianMs, double WorstMs, double PlainMs)? saves = null;
        long allocated = 0;
        var restingFrames = 0;
        var failed = false;

        using var screen = OffscreenScreen.Open(size);
        foreach (var subject in subjects)
        {
            if (subject.Kind == SubjectKind.Sheet)
            {
                Console.Error.WriteLine($"bench {subject.Name}: a study sheet, not timed");
                continue;
            }

            Console.Error.WriteLine($"bench {subject.Name}");
            using var host = new HeadlessHost(new StageOptions { Seed = seed, WindowSize = new(size.Width, size.Height) });
            var times = subject.Kind switch
            {
                SubjectKind.Menu when IsMenuScreen(subject.Name) => menu,
                SubjectKind.Match => match,
                _ => new FrameTimes(MeasuredFrames),
            };
            try
            {
                // The scene change: every frame from the request until the subject is built and drawn once.
                // Building the subject: the lab's own way there, a boot included, so it counts towards no figure.
                var building = subject.Build(screen.ContextFor(host.Stage, 0));
                ShotFrame? frame = null;
                while (frame is null)
                {
                    host.Step();
                    if (building.IsCompleted)
                        frame = building.GetAwaiter().GetResult();
                    if (frame is not null)
                        screen.Draw(frame);
                }

                for (var i = 0; i < WarmUpFrames; i++)
                    Frame(host, screen, frame);

                var before = GC.GetAllocatedBytesForCurrentThread();
                var processor = Process.GetCurrentProcess().TotalProcessorTime;
                var mainThread = ThreadProcessorMs();
                var reused = 0;
                var cameras = 0;
                long triangles = 0;
                for (var i = 0; i < MeasuredFrames; i++)
                {
                    var (total, step) = Frame(host, screen, frame);
                    times.Add(total);
                    reused += screen.Renderer.ReusedInterface ? 1 : 0;
                    cameras += screen.World.LastFrame.Cameras;
                    triangles += screen.World.LastFrame.Triangles;
                    if (subject.Kind != SubjectKind.Working)
                        logic.Add(step);
                }

                // A subject that keeps working on purpose is not at rest: its garbage is its own.
                if (subject.Kind != SubjectKind.Working)
                {
                    allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                    restingFrames += MeasuredFrames;
                }

                // The processor time over all threads, the software renderer's included: steadier than the frame times when
                // other programs share the cores.
                var busy = (Process.GetCurrentProcess().TotalProcessorTime - processor).TotalMilliseconds / MeasuredFrames;
                var mainBusy = mainThread is { } startMs && ThreadProcessorMs() is { } endMs ? (endMs - startMs) / MeasuredFrames : (double?)null;
                Console.Error.WriteLine($"  {subject.Name}: median {Round(times.Percentile(0.5))} ms, p99 {Round(times.Percentile(0.99))} ms, processor {Round(busy)} ms a frame ({Round(mainBusy)} ms of it on the game's thread), {triangles / MeasuredFrames} triangles, interface kept in {100 * reused / MeasuredFrames}% of frames, {Math.Round((double)cameras / MeasuredFrames, 2)} cameras a frame");
            }
            catch (DriverException exception)
            {
                Console.Error.WriteLine($"{subject.Name}: {exception.Message}");
                failed = true;
            }

            failed |= LoggedErrors.Report(host, subject.Name);
        }

        Console.Error.WriteLine("bench the rules: ten seasons on the shipped catalogue");
        var rules = StateBench.Run(CatalogueLoader.Load(new ShippedCatalogueFiles()).Settings, seed);
        Console.Error.WriteLine(
            $"  finishing a week: median {Round(rules.FinishWeekMedianMs)} ms, slowest {Round(rules.FinishWeekMaxMs)} ms over {rules.Weeks} weeks; " +
            $"writing a tenth-season save of {rules.SaveBytes} bytes: median {Round(rules.SaveMedianMs)} ms");

        if (only is null || ChangesName.StartsWith(only, StringComparison.Ordinal))
        {
            Console.Error.WriteLine("bench the player's changes: tabs, the bag, a match and back; then saves on a frame");
            using var host = new HeadlessHost(new StageOptions { Seed = seed, WindowSize = new(size.Width, size.Height) });
            try
            {
                var changes = ChangesBench.Boot(host, screen);
                changes.Tabs();
                changes.BagOpening();
                changes.Match();
                foreach (var (name, worstMs) in changes.Changes)
                {
                    Console.Error.WriteLine($"  {name}: longest frame {Round(worstMs)} ms");
                    if (worstMs > (worstSceneChange ?? 0))
                        (worstSceneChange, worstChange) = (worstMs, name);
                }

                saves = changes.TimeSaves(rules.TenthSeason);
                Console.Error.WriteLine($"  a frame that saves the tenth season: median {Round(saves.Value.MedianMs)} ms, slowest {Round(saves.Value.WorstMs)} ms; without a save {Round(saves.Value.PlainMs)} ms");
            }
            catch (DriverException exception)
            {
                Console.Error.WriteLine($"{ChangesName}: {exception.Message}");
                failed = true;
            }

            failed |= LoggedErrors.Report(host, ChangesName);
        }

        double? logoMs = null;
        if (only is null || LogoName.StartsWith(only, StringComparison.Ordinal))
        {
            logoMs = LogoProbe.Measure(size);
            failed |= logoMs is null;
            Console.Error.WriteLine($"  the logo on screen {Round(logoMs)} ms after the process started");
        }

        Console.WriteLine(new JsonObject
        {
            ["matchP50Ms"] = Round(match.Percentile(0.5)),
            ["matchP99Ms"] = Round(match.Percentile(0.99)),
            ["menuP99Ms"] = Round(menu.Percentile(0.99)),
            ["logicMs"] = Round(logic.Mean()),
            ["bytesPerFrame"] = restingFrames == 0 ? null : allocated / restingFrames,
            ["saveMs"] = Round(saves?.MedianMs),
            ["saveWorstMs"] = Round(saves?.WorstMs),
            ["worstSceneChangeMs"] = Round(worstSceneChange),
            ["worstSceneChange"] = worstChange,
            ["logoMs"] = Round(logoMs),
            ["rssMb"] = Math.Round(Environment.WorkingSet / (1024.0 * 1024.0), 1),
        }.ToJsonString());
        return failed ? 1 : 0;
    }

    private static bool IsMenuScreen(string name) =>
        MenuScreens.Any(screen => screen.EndsWith('-') ? name.StartsWith(screen, StringComparison.Ordinal) : name == screen);

    /// <remarks>Timed with bare timestamps: a stopwatch object would itself count as the frame's garbage.</remarks>
    internal static (double TotalMs, double StepMs) Frame(HeadlessHost host, OffscreenScreen screen, ShotFrame frame)
    {
        var start = Stopwatch.GetTimestamp();
        host.Step();
        var step = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        screen.Draw(frame);
        return (Stopwatch.GetElapsedTime(start).TotalMilliseconds, step);
    }

    /// <summary>The processor time of the calling thread so far, where the system tells it.</summary>
    /// <remarks>What the game's own thread spends: the software renderer's vertex work, the game and the interface run there,
    /// and its pixel work on other threads, so that on an idle machine with many cores this bounds the frame's time.</remarks>
    private static double? ThreadProcessorMs()
    {
        try
        {
            var fields = File.ReadAllText("/proc/thread-self/schedstat").Split(' ');
            return long.Parse(fields[0], System.Globalization.CultureInfo.InvariantCulture) / 1e6;
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static double? Round(double? ms) => ms is { } value ? Math.Round(value, 2) : null;
}

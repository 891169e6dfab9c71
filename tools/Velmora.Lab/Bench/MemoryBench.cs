using System.Diagnostics;
using System.Text.Json.Nodes;
using Velmora.Desktop.Rendering;
using Velmora.Desktop.Startup;
using Velmora.Driver;
using Velmora.Driver.Tennis;
using Velmora.Engine;
using Velmora.Game.Match.Court;
using Velmora.Game.Match.Flow;
using Velmora.Game.State.Catalogue.Loading;
using Velmora.Lab.Rally;
using Velmora.Lab.Shots;

namespace Velmora.Lab.Bench;

/// <summary>Plays match after match in the full stadium on one stage, as a long sitting does, and reads the resident set after
/// each, to show whether anything a match leaves behind piles up.</summary>
/// <remarks>
/// Each match is loaded as a scene, played to its result by the lab's player and unloaded again, with a frame drawn now and then
/// during play and every frame between matches, so that the renderer's meshes and textures come and go as they do on screen. The resident set is read after a full
/// collection, so that it follows what is kept rather than when the collector last ran.
/// </remarks>
internal static class MemoryBench
{
    /// <summary>Drawing every frame would make fifty matches take an hour; the renderer's caches see every court all the same.</summary>
    private const int DrawEvery = 30;

    private const double MostMatchSeconds = 1800;

    /// <summary>Frames drawn between one match and the next, as the result and the menus take at least fifteen seconds: the
    /// renderer lets go of what it has not drawn for ten, and with frames drawn only now and then during play, the courts
    /// would otherwise pile up in its caches as they never do in the game.</summary>
    private const int FramesBetweenMatches = 900;

    public static int Run(int matches, WindowExtent size, int seed)
    {
        var settings = CatalogueLoader.Load(new ShippedCatalogueFiles()).Settings;
        using var screen = OffscreenScreen.Open(size);
        using var host = new HeadlessHost(new StageOptions { Seed = seed, WindowSize = new(size.Width, size.Height) });
        var context = screen.ContextFor(host.Stage, 0);
        var frame = new ShotFrame(new WidgetLayer(host.Stage.Widgets), context.World);
        var resident = new List<double>(matches);
        var failed = false;
        for (var i = 0; i < matches; i++)
        {
            var hub = new LabMatchHub(settings, RallySkill.Good, 0, leftHanded: false);
            CoreGameScene? scene = null;
            host.Await(host.Stage.Scenes.Load(() =>
            {
                scene = new CoreGameScene(hub, seed: seed + i);
                scene.Add(CourtBuilder.Build(0, scene.Controller));
                scene.Add(new TennisPlayer(scene.Controller, () => scene!.Camera, TennisSkill.Good, new Random(seed + i)));
                return scene;
            }));

            var match = scene!.Controller;
            var start = host.Stage.Time.RealElapsed;
            for (var frames = 0; !match.matchEnded; frames++)
            {
                if (host.Stage.Time.RealElapsed - start > MostMatchSeconds)
                {
                    Console.Error.WriteLine($"match {i + 1}: still playing after {MostMatchSeconds} s at {match.score[0]}-{match.score[1]}");
                    failed = true;
                    break;
                }

                host.Step();
                if (frames % DrawEvery == 0)
                    screen.Draw(frame);
            }

            host.Await(host.Stage.Scenes.Unload(scene));
            for (var frames = 0; frames < FramesBetweenMatches; frames++)
            {
                host.Step();
                screen.Draw(frame);
            }

            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            resident.Add(ResidentMb());
            var managed = GC.GetGCMemoryInfo();
            Console.Error.WriteLine($"match {i + 1}/{matches}: {match.score[0]}-{match.score[1]}, resident {resident[^1]} MB, of which the collector "
                + $"holds {Mb(managed.HeapSizeBytes)} MB live and {Mb(managed.TotalCommittedBytes)} MB committed");
            failed |= LoggedErrors.Report(host, $"match {i + 1}");
        }

        Console.WriteLine(new JsonObject
        {
            ["matches"] = resident.Count,
            ["rssMb"] = resident.Count > 0 ? resident[^1] : null,
            ["rssFirstMatchMb"] = resident.Count > 0 ? resident[0] : null,
            ["rssMostMb"] = resident.Count > 0 ? resident.Max() : null,
            ["rssGrowthMbPerMatch"] = Slope(resident),
        }.ToJsonString());
        return failed ? 1 : 0;
    }

    private static double Mb(long bytes) => Math.Round(bytes / (1024.0 * 1024.0), 1);

    private static double ResidentMb()
    {
        using var process = Process.GetCurrentProcess();
        return Math.Round(process.WorkingSet64 / (1024.0 * 1024.0), 1);
    }

    /// <summary>The least-squares growth a match over the second half of the matches, once the first courts have filled the
    /// caches; null with fewer than four matches.</summary>
    internal static double? Slope(IReadOnlyList<double> values)
    {
        var from = values.Count / 2;
        var count = values.Count - from;
        if (count < 2 || values.Count < 4)
            return null;
        double sumX = 0, sumY = 0, sumXY = 0, sumXX = 0;
        for (var i = from; i < values.Count; i++)
            (sumX, sumY, sumXY, sumXX) = (sumX + i, sumY + values[i], sumXY + (i * values[i]), sumXX + ((double)i * i));
        return Math.Round(((count * sumXY) - (sumX * sumY)) / ((count * sumXX) - (sumX * sumX)), 2);
    }
}

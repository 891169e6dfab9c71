/*
 * Plays matches one after another, each in its own headless host that is stepped by hand until the
 * match ends, stalls or throws a DriverException. Run hangs a RallyTally, a contact watcher and a
 * TennisPlayer on the host, then adds their counts to the run's totals before the host is
 * disposed. Progress and stalls go to standard error, so standard output carries the JSON result
 * from here.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Velmora.Driver;
using Velmora.Driver.Tennis;
using Velmora.Engine;
using Velmora.Game.Match.Flow;
using Velmora.Game.State.Catalogue.Loading;
using Velmora.Lab.Shots;

namespace Velmora.Lab.Rally;

/// <summary>Plays whole matches headless, as fast as the machine allows, between the lab's player and the computer, and reports
/// how the tennis plays: serves in, reached balls hit, shots a point, wins, stalls and the speed against real time.</summary>
internal static class RallyCommand
{
    /// <summary>A match in which nobody hits the ball and no point is scored for this long has stalled.</summary>
    private const float StallSeconds = 30;

    /// <summary>
    /// Counted on the host's stage clock, not the wall clock. It ends a match in which balls are
    /// still hit, so that the stall timer keeps restarting, but no end comes.
    /// </summary>
    private const double MaxMatchSeconds = 3600;

    public static int Run(int matches, RallySkill skill, int gap, int fps, bool leftHanded, bool fullStrength, int seed)
    {
        var settings = CatalogueLoader.Load(new ShippedCatalogueFiles()).Settings;
        var (wins, stalls, serves, servesIn, swiped, hit, points, shots) = (0, 0, 0, 0, 0, 0, 0, 0);
        double played = 0;
        var failed = false;
        var ends = new RallyTally.PointEnds();
        // One collector serves the whole run, whereas each match has its own tally, whose ends are
        // merged afterwards.
        var contacts = new ContactGaps();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < matches; i++)
        {
            // Host, scene and player share the seed plus the match's index: match 2 of a run
            // seeded 10 uses 12 throughout, as match 0 of a run seeded 12 does.
            using var host = new HeadlessHost(new StageOptions { Seed = seed + i }) { FramesPerSecond = fps };
            var hub = new LabMatchHub(settings, skill, gap, leftHanded, fullStrength);
            var scene = host.Add(new CoreGameScene(hub, seed: seed + i));
            var match = scene.Controller;
            var tally = host.Add(new RallyTally(match));
            host.Add(contacts.Watch(match));
            var player = host.Add(new TennisPlayer(match, () => scene.Camera, skill.Play, new Random(seed + i)));
            var start = host.Stage.Time.RealElapsed;
            var stalled = false;
            try
            {
                while (!match.matchEnded)
                {
                    host.Step();
                    if (tally.SincePlay > StallSeconds || host.Stage.Time.RealElapsed - start > MaxMatchSeconds)
                    {
                        stalled = true;
                        Console.Error.WriteLine($"match {i}: stalled at {Describe(match)}");
                        break;
                    }
                }
            }
            catch (DriverException exception)
            {
                // A driver failure counts as a stall and the run goes on to the next match; other
                // exceptions leave Run.
                Console.Error.WriteLine($"match {i}: {exception.Message}");
                stalled = true;
            }

            played += host.Stage.Time.RealElapsed - start;
            stalls += stalled ? 1 : 0;
            // The stall test comes first, so Config is read only for a match that reached its end.
            // A stalled match still counts in the divisor: 6 wins in 10 matches with 1 stall give
            // 0.6.
            wins += !stalled && hub.Config!.won ? 1 : 0;
            (serves, servesIn, points, shots) = (serves + tally.UserServes, servesIn + tally.UserServesIn, points + tally.Points, shots + tally.PointShots);
            (swiped, hit) = (swiped + player.SwipedInTime, hit + player.HitAfterSwipe);
            ends.Merge(tally.Ends);
            // The non-short-circuit |= keeps Report running for later matches after one has
            // failed.
            failed |= LoggedErrors.Report(host, $"match {i}");
            Console.Error.WriteLine($"match {i + 1}/{matches}: {match.score[0]}-{match.score[1]}{(stalled ? " stalled" : "")}");
        }

        var result = new JsonObject
        {
            ["winRate"] = Share(wins, matches),
            ["shotsPerPoint"] = points > 0 ? Math.Round(shots / (double)points, 2) : null,
            ["serveInRate"] = Share(servesIn, serves),
            ["reachedAndHitRate"] = Share(hit, swiped),
            ["stalls"] = stalls,
            ["timesRealTime"] = Math.Round(played / clock.Elapsed.TotalSeconds, 1),
            ["why"] = ends.ToJson(),
            ["contact"] = contacts.ToJson(),
        };
        Console.WriteLine(result.ToJsonString());
        // Losing matches does not affect the exit code; logged errors or a single stall make it 1.
        return failed || stalls > 0 ? 1 : 0;
    }

    /// <summary>Where play stands: the two players' states, the ball's flight and the score, to tell why a match stopped.</summary>
    private static string Describe(GameController match)
    {
        var ball = match.ball;
        return $"user state {match.User.playerState} (running {match.User.isTargetSet}), computer state {match.Opponent.playerState} "
            + $"(running {match.Opponent.isTargetSet}); ball {ball.ballType} at {ball.Position}, flying {ball.simulateBall}, "
            + $"hidden {ball.interrupted}, by the user {ball.playerShot}; shots {match.returnCounter}; score {match.score[0]}-{match.score[1]}";
    }

    /// <summary>
    /// Null tells "nothing to measure" apart from a rate of 0. The cast avoids integer division: 2
    /// of 3 gives 0.667.
    /// </summary>
    private static double? Share(int part, int whole) => whole > 0 ? Math.Round(part / (double)whole, 3) : null;
}

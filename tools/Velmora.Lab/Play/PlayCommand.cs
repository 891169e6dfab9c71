/*
 * Plays one career match in the real window on an X display and reduces it to an exit code. The
 * save is written to a temporary folder first, then the display is started, since starting it sets
 * the environment from which the game's window takes its display. MatchPlay, added to the stage's
 * root, gets the PlayReport that is read once the game has returned.
 */
using Velmora.Desktop;
using Velmora.Desktop.Startup;
using Velmora.Driver.Tennis;
using Velmora.Engine.Storage;

namespace Velmora.Lab.Play;

/// <summary>A whole career match in the real program's window on an X display, played by X pointer swipes from a prepared save,
/// with photographs of the rackets meeting the ball and of the result.</summary>
internal static class PlayCommand
{
    public static int Run(string photos, WindowExtent size, TennisSkill skill, int seed)
    {
        if (XDisplay.Missing() is { } missing)
        {
            Console.Error.WriteLine(missing);
            return 1;
        }

        Directory.CreateDirectory(photos);
        var data = Directory.CreateTempSubdirectory("velmora-play-");
        try
        {
            Console.Error.WriteLine($"preparing a returning player's save in {data.FullName}");
            PreparedSave.Write(data.FullName);
            using var display = XDisplay.Start(size.Width, size.Height + 80);
            var report = new PlayReport(photos);
            var exit = DesktopGame.Run(
                new LaunchOptions(data.FullName, size), stage => stage.Root.Add(new MatchPlay(display, report, skill, seed)));
            var errors = File.ReadLines(Path.Combine(data.FullName, RollingLogFile.FileName))
                .Count(line => line.Contains("ERROR", StringComparison.Ordinal) || line.Contains("FATAL", StringComparison.Ordinal));
            ContactCrops.Write(display, report.Photos);
            // Copied out before the finally block deletes the folder that holds the log.
            File.Copy(Path.Combine(data.FullName, RollingLogFile.FileName), Path.Combine(photos, RollingLogFile.FileName), overwrite: true);
            Console.WriteLine(report.ToJson(errors).ToJsonString());
            // A normal exit is not enough: one logged error, a noted failure or a missing score
            // also gives 1.
            return exit == 0 && errors == 0 && report.Failure is null && report.Score is not null ? 0 : 1;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}

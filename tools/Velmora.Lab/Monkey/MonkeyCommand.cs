namespace Velmora.Lab.Monkey;

/// <summary>The lab's <c>monkey</c>: random play on an empty data folder, with a summary and one line of JSON.</summary>
internal static class MonkeyCommand
{
    /// <param name="keep">A data folder to play in and leave behind, in place of a passing one.</param>
    public static int Run(int actions, int seed, bool returning, string? keep)
    {
        var folder = keep is null ? Directory.CreateTempSubdirectory("velmora-monkey-") : Directory.CreateDirectory(keep);
        try
        {
            var report = new Monkey(folder.FullName, seed, returning) { StallPictures = Directory.GetCurrentDirectory() }.Run(actions, Console.Error);
            Console.Error.WriteLine($"seed {seed}: {report.Actions} actions in {report.Seconds:0.0} s, {report.Restarts} restarts, {report.PlayedToTheEnd} games on court played to their result");
            Console.Error.WriteLine("by kind: " + string.Join(", ", report.ActionsByKind.Select(pair => $"{pair.Key} {pair.Value}")));
            Console.Error.WriteLine("screens: " + string.Join(", ", report.Screens.Select(pair => $"{pair.Key} {pair.Value}")));
            foreach (var finding in report.Findings)
                Console.Error.WriteLine(finding);
            Console.WriteLine(report.ToJson().ToJsonString());
            return report.Clean ? 0 : 1;
        }
        finally
        {
            if (keep is null)
                folder.Delete(recursive: true);
        }
    }
}

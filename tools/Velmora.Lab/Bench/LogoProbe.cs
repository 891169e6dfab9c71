using System.Diagnostics;
using System.Globalization;
using SDL;
using Velmora.Desktop;
using Velmora.Desktop.Startup;
using Velmora.Engine.Scenes;

namespace Velmora.Lab.Bench;

/// <summary>How long after its process starts the program shows its logo: the real start-up, in a window no display shows,
/// on an empty data folder.</summary>
/// <remarks>
/// The program is started as a process of its own, so that the time counts the runtime's start, the loading of the program
/// and the window as a player waits for them. The lab's start is counted too, which makes the figure a little long.
/// </remarks>
internal static class LogoProbe
{
    /// <summary>What the child writes on its output before the time, so that the parent finds it among other lines.</summary>
    private const string Mark = "logo-shown-after-ms ";

    /// <summary>Starts the probe as a child process and gives back its time in milliseconds, or null with the reason on the error stream.</summary>
    public static double? Measure(WindowExtent size)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        // Run through the dotnet host, the lab's own file comes first.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            info.ArgumentList.Add(typeof(LogoProbe).Assembly.Location);
        foreach (var argument in (ReadOnlySpan<string>)["logo", "--size", $"{size.Width}x{size.Height}"])
            info.ArgumentList.Add(argument);

        using var child = Process.Start(info)!;
        var output = child.StandardOutput.ReadToEnd();
        if (!child.WaitForExit(60_000))
        {
            child.Kill();
            Console.Error.WriteLine("logo: the program did not stop within a minute");
            return null;
        }

        var line = output.Split('\n').FirstOrDefault(text => text.StartsWith(Mark, StringComparison.Ordinal));
        if (line is null)
            Console.Error.WriteLine($"logo: the program ended ({child.ExitCode}) without showing its logo");
        return line is null ? null : double.Parse(line[Mark.Length..], CultureInfo.InvariantCulture);
    }

    /// <summary>The child's part: the program's own start on a fresh folder, stopped on the frame after the logo was shown.</summary>
    public static int Run(WindowExtent size)
    {
        SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, "offscreen");
        var data = Directory.CreateTempSubdirectory("velmora-logo-");
        try
        {
            return DesktopGame.Run(new LaunchOptions(data.FullName, size), stage => stage.Root.Add(new Watch()));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private const int Interrupt = 2;

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
    private static extern int Signal(int process, int signal);

    /// <summary>Notes the first frame that finds the logo's scene: the frame before drew and presented it.</summary>
    private sealed class Watch : Node, IUpdatable
    {
        public void OnUpdate()
        {
            if (!Stage.Scenes.All.Any(scene => scene.Name == "BRAND"))
                return;
            var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
            Console.WriteLine(Mark + (DateTime.UtcNow - started).TotalMilliseconds.ToString("0.#", CultureInfo.InvariantCulture));
            Console.Out.Flush();
            // The program's own way out, as Ctrl+C in a terminal takes it: the loop ends and the stage is put away.
            _ = Signal(Environment.ProcessId, Interrupt);
            Destroy();
        }
    }
}

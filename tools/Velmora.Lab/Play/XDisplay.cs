using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Velmora.Lab.Play;

/// <summary>The X display the game's window opens on: the one this process was given, or an X server of its own in memory with
/// a window manager, so that the window has focus as on a desktop. xdotool drives its pointer and ImageMagick photographs it.</summary>
internal sealed class XDisplay : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly List<Process> started = [];

    private XDisplay(string name) => Name = name;

    /// <summary>Such as ":3".</summary>
    public string Name { get; }

    /// <summary>The game's window, once <see cref="FindWindow"/> has found it.</summary>
    public string? Window { get; private set; }

    /// <summary>Why a display cannot be had here, or null when it can.</summary>
    public static string? Missing() =>
        new[] { "Xvfb", "xdotool", "import" }.FirstOrDefault(tool => !OnPath(tool)) is { } tool ? $"{tool} is not installed." : null;

    /// <summary>Opens a display of this size and points this process's SDL at it.</summary>
    public static XDisplay Start(int width, int height)
    {
        var server = Spawn("Xvfb", ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp"], display: null, output: true);
        var number = server.StandardOutput.ReadLineAsync().WaitAsync(Patience).GetAwaiter().GetResult();
        if (string.IsNullOrWhiteSpace(number))
            throw new InvalidOperationException("Xvfb did not start.");
        var display = new XDisplay(":" + number.Trim());
        display.started.Add(server);
        if (OnPath("openbox"))
            display.started.Add(Spawn("openbox", [], display.Name, output: false));

        // SDL reads the process's own environment, which .NET's setter does not reach.
        _ = SetEnvironment("DISPLAY", display.Name, 1);
        _ = SetEnvironment("SDL_VIDEO_DRIVER", "x11", 1);
        _ = SetEnvironment("SDL_AUDIO_DRIVER", "dummy", 1);
        return display;
    }

    /// <summary>Waits for the game's window to be mapped and keeps its id for the pointer and the photographs.</summary>
    public string FindWindow(string title)
    {
        Window = Run("xdotool", "search", "--sync", "--onlyvisible", "--name", $"^{title}$").Split('\n')[0].Trim();
        Run("xdotool", "windowactivate", "--sync", Window);
        return Window;
    }

    /// <summary>The window's inside, as its pixels stand now.</summary>
    public void Photograph(string path) => Run("import", "-window", Window!, path);

    /// <summary>Starts xdotool with these commands and returns at once; the caller watches the process to know when it is done.</summary>
    public Process Send(IEnumerable<string> commands) => Spawn("xdotool", commands, Name, output: false);

    public string Run(string tool, params string[] args)
    {
        using var process = Spawn(tool, args, Name, output: true);
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill();
            throw new TimeoutException($"{tool} {string.Join(' ', args)} did not end within {Patience.TotalSeconds} s.");
        }

        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{tool} {string.Join(' ', args)} failed with {process.ExitCode}.");
        return output.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        for (var i = started.Count - 1; i >= 0; i--)
        {
            if (!started[i].HasExited)
                started[i].Kill();
            started[i].WaitForExit();
            started[i].Dispose();
        }
    }

    public static string Number(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);

    private static Process Spawn(string tool, IEnumerable<string> args, string? display, bool output)
    {
        var start = new ProcessStartInfo(tool) { UseShellExecute = false, RedirectStandardOutput = output, RedirectStandardError = true };
        if (display is not null)
            start.Environment["DISPLAY"] = display;
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        var process = Process.Start(start)!;
        _ = process.StandardError.ReadToEndAsync();
        return process;
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, tool)));

    private static int SetEnvironment(string name, string value, int overwrite) => SetEnv(Terminated(name), Terminated(value), overwrite);

    private static byte[] Terminated(string text) => System.Text.Encoding.UTF8.GetBytes(text + "\0");

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv(byte[] name, byte[] value, int overwrite);
}

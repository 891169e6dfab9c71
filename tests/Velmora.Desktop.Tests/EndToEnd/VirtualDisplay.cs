/*
 * Runs a private Xvfb server for a test and offers input and screenshots on it through
 * command-line tools. Start launches the server and learns its display number; after that XDoTool
 * and Screenshot both go through Tool, which points each child process at this display and turns a
 * timeout or a failing exit code into an exception. Callers check Missing first, and dispose the
 * display last, because its server ends with it.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Velmora.Desktop.Tests.EndToEnd;

/// <summary>An X server of its own in memory, driven with xdotool and photographed with ImageMagick.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Process server;

    private VirtualDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>Such as ":3".</summary>
    public string Name { get; }

    /// <summary>Why the display cannot be had here, or null when it can.</summary>
    public static string? Missing() =>
        new[] { "Xvfb", "xdotool", "import" }.FirstOrDefault(tool => !OnPath(tool)) is { } tool
            ? $"{tool} is not installed; ./test.sh installs it."
            : null;

    public static VirtualDisplay Start(int width, int height)
    {
        // Xvfb picks a free display number itself and writes it to the descriptor named.
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(arg);
        var server = Process.Start(start)!;
        // Keeps the error pipe drained; a full pipe would block the server in the middle of a
        // test.
        _ = server.StandardError.ReadToEndAsync();
        // Descriptor 1 is standard output, so the number arrives as its first line, "3" becoming
        // ":3". The line is null when Xvfb ends without writing one.
        var number = server.StandardOutput.ReadLineAsync().WaitAsync(Patience).GetAwaiter().GetResult();
        if (string.IsNullOrWhiteSpace(number))
            throw new InvalidOperationException("Xvfb did not start.");
        return new VirtualDisplay(server, ":" + number.Trim());
    }

    /// <summary>Runs xdotool with these arguments and gives what it printed.</summary>
    public string XDoTool(params string[] args) => Tool("xdotool", args);

    public SKBitmap Screenshot()
    {
        // The process id and a GUID keep simultaneous shots apart. The file goes even when import
        // or decoding fails; the bitmap belongs to the caller.
        var path = Path.Combine(Path.GetTempPath(), $"velmora-shot-{Environment.ProcessId}-{Guid.NewGuid():N}.png");
        try
        {
            Tool("import", "-window", "root", path);
            return SKBitmap.Decode(path);
        }
        finally
        {
            File.Delete(path);
        }
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }

    private string Tool(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = Name;
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Both pipes are read while the tool runs; waiting first could deadlock once a pipe filled
        // up.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill();
            throw new TimeoutException($"{tool} {string.Join(' ', args)} did not end within {Patience.TotalSeconds} s.");
        }

        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{tool} {string.Join(' ', args)} failed: {errors.GetAwaiter().GetResult()}");
        return output.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Splits PATH at colons, as on Unix, and looks only for a file of that name.
    /// </summary>
    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, tool)));
}

using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace Velmora.Desktop.Tests.EndToEnd;

/// <summary>The real program in a real window: a player clicks, types, sees the picture answer and closes it; and the ways it stops.</summary>
public sealed class RealWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmora-test-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Clicking_and_typing_change_the_picture_and_closing_ends_cleanly()
    {
        if (VirtualDisplay.Missing() is { } reason)
            Assert.Skip(reason);

        using var display = VirtualDisplay.Start(1280, 800);
        using var program = Launch(display);
        var window = display.XDoTool("search", "--sync", "--onlyvisible", "--name", "^Velmora$").Split('\n')[0].Trim();
        var area = Geometry(display, window);
        Assert.Equal((1280, 720), (area.Width, area.Height));

        // The parts of the stand-in screen, inset so that their edges and shadows do not count.
        var layout = PlaceholderLayout.At(1280, 720);
        var button = Inset(layout.Button, area, 24, 12);
        var field = Inset(layout.Field, area, 8, 8);
        var title = Inset(layout.Title, area, 0, 0);
        var buttonFace = new SKPointI(button.Left - 12, button.Top);
        using var before = AwaitPicture(display, shot => HasInk(shot, title));

        // Once the pointer has left, the button looks as before but for its words, which count the click.
        display.XDoTool("mousemove", "--window", window, Text(layout.Button.MidX), Text(layout.Button.MidY), "click", "1", "mousemove", "--window", window, "20", "20");
        using var clicked = AwaitPicture(
            display, shot => shot.GetPixel(buttonFace.X, buttonFace.Y) == before.GetPixel(buttonFace.X, buttonFace.Y) && Differs(shot, before, button) > 200);

        display.XDoTool("mousemove", "--window", window, Text(layout.Field.MidX), Text(layout.Field.MidY), "click", "1");
        display.XDoTool("type", "--delay", "30", "Ace");
        using var typed = AwaitPicture(display, shot => Differs(shot, clicked, field) > 200);

        Assert.Equal(0, Differs(typed, before, title));
        WindowCloser.RequestClose(display.Name, ulong.Parse(window, CultureInfo.InvariantCulture));
        var (exitCode, errors) = program.WaitForExit();
        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        Assert.Contains("\"width\": 1280", File.ReadAllText(Path.Combine(folder.FullName, "window.json")));
        Assert.DoesNotContain("ERROR", File.ReadAllText(Path.Combine(folder.FullName, "velmora.log")));
    }

    [Fact]
    public void Without_sound_and_told_to_stop_by_the_system_it_plays_on_then_ends_cleanly_and_saves()
    {
        if (VirtualDisplay.Missing() is { } reason)
            Assert.Skip(reason);

        using var display = VirtualDisplay.Start(1280, 800);
        using var program = Launch(display, audioDriver: "no-such-driver");
        display.XDoTool("search", "--sync", "--onlyvisible", "--name", "^Velmora$");
        using var drawn = AwaitPicture(display, shot => HasInk(shot, SKRectI.Create(0, 0, 1280, 800)));

        using (var stop = Process.Start("kill", ["-TERM", program.Id.ToString(CultureInfo.InvariantCulture)]))
            stop.WaitForExit();
        var (exitCode, errors) = program.WaitForExit();

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        var log = File.ReadAllLines(Path.Combine(folder.FullName, "velmora.log"));
        Assert.Single(log, line => line.Contains("No sound", StringComparison.Ordinal));
        Assert.Contains(log, line => line.EndsWith("Velmora closed", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(folder.FullName, "window.json")));
    }

    [Fact]
    public void Without_OpenGL_3_3_it_says_so_in_one_sentence()
    {
        if (VirtualDisplay.Missing() is { } reason)
            Assert.Skip(reason);

        using var display = VirtualDisplay.Start(1280, 800);

        // Mesa then offers nothing newer than OpenGL 3.0.
        using var program = Launch(display, extra: new() { ["MESA_GL_VERSION_OVERRIDE"] = "3.0" });
        var (exitCode, errors) = program.WaitForExit();

        Assert.Equal(1, exitCode);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Velmora needs OpenGL 3.3, which this system does not offer", line);
    }

    private RealProgram Launch(VirtualDisplay display, string audioDriver = "dummy", Dictionary<string, string?>? extra = null)
    {
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display.Name,
            ["SDL_VIDEO_DRIVER"] = "x11",
            ["WAYLAND_DISPLAY"] = null,
            ["SDL_AUDIO_DRIVER"] = audioDriver,
        };
        foreach (var (name, value) in extra ?? [])
            environment[name] = value;
        return RealProgram.Start(["--data-dir", folder.FullName], environment);
    }

    private static SKRectI Inset(SKRectI rect, SKRectI window, int x, int y) =>
        SKRectI.Create(window.Left + rect.Left + x, window.Top + rect.Top + y, rect.Width - (2 * x), rect.Height - (2 * y));

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static SKRectI Geometry(VirtualDisplay display, string window)
    {
        var values = display.XDoTool("getwindowgeometry", "--shell", window)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return SKRectI.Create(values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>Takes screenshots until one shows what is awaited; the program draws at its own pace.</summary>
    private static SKBitmap AwaitPicture(VirtualDisplay display, Func<SKBitmap, bool> shows)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var shot = display.Screenshot();
            if (shows(shot))
                return shot;
            shot.Dispose();
            if (clock.Elapsed > Patience)
                throw new TimeoutException("The window never showed what was awaited.");
        }
    }

    private static int Differs(SKBitmap shot, SKBitmap other, SKRectI area)
    {
        var count = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                if (shot.GetPixel(x, y) != other.GetPixel(x, y))
                    count++;
            }
        }

        return count;
    }

    /// <summary>Whether the area shows light text on the dark backdrop.</summary>
    private static bool HasInk(SKBitmap shot, SKRectI area)
    {
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                if (shot.GetPixel(x, y) == SKColors.White)
                    return true;
            }
        }

        return false;
    }
}

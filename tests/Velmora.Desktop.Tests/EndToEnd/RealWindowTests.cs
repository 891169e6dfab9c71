/*
 * Drives the real desktop program inside a virtual X display and judges it from outside: by
 * screenshots, exit code, error output and the files in its data folder. The tests start a
 * display, launch the program on it and wait for a picture or for the program's end. Parts of the
 * user interface are found by exact colour, so a new palette or layout in the program needs
 * matching constants and widths here. Screenshots cover the whole display, so points found in them
 * serve as mouse positions unconverted.
 */
using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace Velmora.Desktop.Tests.EndToEnd;

/// <summary>The real program in a real window: a player clicks, types, sees the picture answer and closes it; and the ways it stops.</summary>
public sealed class RealWindowTests : IDisposable
{
    /// <summary>
    /// Limits one wait in AwaitPieces or AwaitPicture, not a whole test; a single xdotool or
    /// screenshot call has its own limit in VirtualDisplay.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test finds data saved by
    /// another and the program meets a new player.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmora-test-");

    /// <summary>
    /// Runs after the test method has left its using scopes, so the folder outlives both the
    /// program object and the display.
    /// </summary>
    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_new_player_sees_the_logo_then_answers_the_start_up_questions_on_the_splash_and_closing_ends_cleanly()
    {
        if (VirtualDisplay.Missing() is { } reason)
            Assert.Skip(reason);

        using var display = VirtualDisplay.Start(1280, 800);
        // Declared after the display and therefore disposed before it, while the X server is still
        // running.
        using var program = Launch(display);
        // With --sync xdotool itself waits until a matching window is visible. It prints one id
        // per line and may find several; the first is used from here on.
        var window = display.XDoTool("search", "--sync", "--onlyvisible", "--name", "^Velmora$").Split('\n')[0].Trim();
        var area = Geometry(display, window);
        Assert.Equal((1280, 720), (area.Width, area.Height));

        // The logo's ball, on the dark bar colour, before the splash and its first question.
        using (AwaitPicture(display, shot => shot.GetPixel(area.Left + 4, area.Top + 4) == Bar && ShowsBall(shot, area)))
        {
        }

        Click(display, AwaitPieces(display, area, Lime, 1, "the consent's accept")[0]);
        // Lime alone cannot tell one card's button from another's; the minimum width of 250 passes
        // over shorter lime stretches.
        Click(display, AwaitPieces(display, area, Lime, 1, "the language's confirm", minWidth: 250)[0]);

        // The profile's name, surname and country, one above the other; the country list opens below its box.
        var fields = AwaitPieces(display, area, Well, 3, "the profile's fields");
        // The pieces come top to bottom, so 0 is the name, 1 the surname and 2 the country. Their
        // middles are measured once, so the fields must stay in place while they are filled in.
        Click(display, fields[0]);
        display.XDoTool("type", "--delay", "30", "Ace");
        Click(display, fields[1]);
        display.XDoTool("type", "--delay", "30", "Volley");
        Click(display, fields[2]);
        // The opened list is not looked for in a screenshot, so a fixed pause gives it time to
        // appear before the click 56 pixels below the middle of the country box.
        Thread.Sleep(500);
        Click(display, new SKPointI(fields[2].X, fields[2].Y + 56));
        Click(display, AwaitPieces(display, area, Lime, 1, "the profile's save", minWidth: 300)[0]);
        // No long white stretch left means that the card has gone; closing only then keeps the
        // close request from racing the click on save.
        using (AwaitPicture(display, shot => Rows(shot, area, Card).Count == 0))
        {
        }

        WindowCloser.RequestClose(display.Name, ulong.Parse(window, CultureInfo.InvariantCulture));
        // The files are read only after the exit, since the program may write them right up to its
        // end.
        var (exitCode, errors) = program.WaitForExit();
        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        Assert.Contains("\"width\": 1280", File.ReadAllText(Path.Combine(folder.FullName, "window.json")));
        Assert.Contains("\"surname\":\"Volley\"", File.ReadAllText(Path.Combine(folder.FullName, "save-local.json")));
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
        // The signal waits for the first drawn picture, so the test stops a running program and
        // not one that is still starting.
        using var drawn = AwaitPicture(display, shot => HasInk(shot, SKRectI.Create(0, 0, 1280, 800)));

        // SIGTERM can be handled by the program, whereas Process.Kill would end it at once and
        // leave it no chance to save.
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
        // Assert.Single rejects a second line too, so a stack trace on the error output would fail
        // the test.
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Velmora needs OpenGL 3.3, which this system does not offer", line);
    }

    /// <summary>
    /// Starts the program with the test's folder as its data directory. Entries in extra are
    /// written last, so they win over the defaults set here.
    /// </summary>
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

    /// <summary>
    /// These are compared for exact equality, without tolerance, so they must be the very values
    /// that reach the screen.
    /// </summary>
    private static readonly SKColor Bar = new(0x16, 0x10, 0x3A);
    private static readonly SKColor Lime = new(0xCB, 0xF2, 0x43);
    private static readonly SKColor Well = new(0xF3, 0xF1, 0xFA);
    private static readonly SKColor Card = SKColors.White;

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Parks the pointer at (4, 4) after the click, so that the following screenshots are taken
    /// with it away from the clicked piece.
    /// </summary>
    private static void Click(VirtualDisplay display, SKPointI point) =>
        display.XDoTool("mousemove", Text(point.X), Text(point.Y), "click", "1", "mousemove", "4", "4");

    /// <summary>
    /// The middles of the pieces of this colour, top to bottom, once a card shows at least so many of them at least so wide;
    /// the cards come in their own time, so the pieces must hold still between two shots.
    /// </summary>
    private static List<SKPointI> AwaitPieces(VirtualDisplay display, SKRectI area, SKColor color, int count, string what, int minWidth = 40)
    {
        var clock = Stopwatch.StartNew();
        // Starts empty, so with a count of one or more the first shot cannot match and a result
        // takes at least two shots.
        List<SKPointI> previous = [];
        while (clock.Elapsed < Patience)
        {
            using var shot = display.Screenshot();
            var pieces = new List<SKPointI>();
            // Narrow rows are dropped before grouping, so a row whose longest stretch is too short
            // also splits a piece in two.
            var rows = Rows(shot, area, color).Where(row => row.Right - row.Left >= minWidth).ToList();
            for (var first = 0; first < rows.Count;)
            {
                // Rows with consecutive Y form one piece: rows 100 to 109 followed by 140 to 149
                // give two, with middles at 104 and 144.
                var last = first;
                while (last + 1 < rows.Count && rows[last + 1].Y == rows[last].Y + 1)
                    last++;
                var run = rows[first..(last + 1)];
                pieces.Add(new SKPointI((run.Min(row => row.Left) + run.Max(row => row.Right)) / 2, (run[0].Y + run[^1].Y) / 2));
                first = last + 1;
            }

            // Two shots alike: the card has finished coming in and takes clicks.
            if (pieces.Count >= count && Rows(shot, area, Card).Count > 0 && pieces.SequenceEqual(previous))
                return pieces;
            previous = pieces;
        }

        throw new TimeoutException($"The window never showed {what}.");
    }

    /// <summary>The rows of the window holding an unbroken stretch of at least 40 pixels of exactly this colour, with its ends.</summary>
    private static List<(int Y, int Left, int Right)> Rows(SKBitmap shot, SKRectI area, SKColor color)
    {
        var rows = new List<(int Y, int Left, int Right)>();
        for (var y = area.Top; y < area.Bottom; y++)
        {
            // Both ends are inclusive, so right = left - 1 stands for an empty stretch and a
            // single pixel already beats it.
            var (bestLeft, bestRight, start) = (0, -1, -1);
            // Goes one step past the last column, so that a stretch touching the window's right
            // edge is closed and measured as well.
            for (var x = area.Left; x <= area.Right; x++)
            {
                if (x < area.Right && shot.GetPixel(x, y) == color)
                {
                    start = start < 0 ? x : start;
                    continue;
                }

                // Only a strictly longer stretch replaces the best, so of two equal ones the left
                // stays; pieces side by side yield just one entry per row.
                if (start >= 0 && x - 1 - start > bestRight - bestLeft)
                    (bestLeft, bestRight) = (start, x - 1);
                start = -1;
            }

            if (bestRight - bestLeft >= 40)
                rows.Add((y, bestLeft, bestRight));
        }

        return rows;
    }

    private static SKRectI Geometry(VirtualDisplay display, string window)
    {
        // xdotool prints lines such as X=0 and WIDTH=1280; each line must be a name and an
        // integer, or the parsing throws.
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
            // The caller owns the returned bitmap and disposes it; rejected shots are disposed
            // here. The time is checked after a shot, so at least one is examined.
            var shot = display.Screenshot();
            if (shows(shot))
                return shot;
            shot.Dispose();
            if (clock.Elapsed > Patience)
                throw new TimeoutException("The window never showed what was awaited.");
        }
    }

    /// <summary>Whether the middle of the window holds the ball's yellow-green.</summary>
    private static bool ShowsBall(SKBitmap shot, SKRectI area)
    {
        // Scans 41 pixels of one column, centred 60 above the middle: for a 1280x720 window at the
        // origin, x 640 and y 280 to 320.
        var (x, y) = (area.MidX, area.Top + (area.Height / 2) - 60);
        for (var dy = -20; dy <= 20; dy++)
        {
            var pixel = shot.GetPixel(x, y + dy);
            if (pixel is { Green: > 200, Blue: < 120, Red: > 150 })
                return true;
        }

        return false;
    }

    /// <summary>Whether the area shows light text on the dark backdrop.</summary>
    private static bool HasInk(SKBitmap shot, SKRectI area)
    {
        // One pixel of exact white is enough and ends the search.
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

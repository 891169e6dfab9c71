/*
 * Runs the built program on a virtual X display and drives it from outside, with xdotool for input
 * and screenshots for what it shows. Each test launches it with a temporary data folder, waits for
 * a picture that proves it is drawing, acts, and then ends it, once by a request to close the
 * window and once by a termination signal. The exit code and the files left in the folder are
 * checked only after the program has ended. AwaitPicture is the common wait, with Differs and
 * HasInk as its conditions.
 */
using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace Velmora.Desktop.Tests.EndToEnd;

/// <summary>The real program in a real window: a player clicks, types, sees the picture answer, and closes the window.</summary>
public sealed class PlayerSessionTests : IDisposable
{
    /// <summary>
    /// The limit for one awaited picture, not for a whole test.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// xUnit makes a new instance for every test, so each has a folder of its own and finds no
    /// files from the other.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmora-test-");

    /// <summary>
    /// Runs after the test method has returned and its using declarations have disposed of the
    /// program.
    /// </summary>
    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Clicking_and_typing_change_the_picture_and_closing_ends_cleanly()
    {
        // Skip ends the test here as skipped, not failed, on a machine that lacks what the virtual
        // display needs.
        if (VirtualDisplay.Missing() is { } reason)
            Assert.Skip(reason);

        using var display = VirtualDisplay.Start(1280, 800);
        using var program = Launch(display);
        // With --sync the search waits until a visible window has exactly this title; of several
        // matches the first line is taken.
        var window = display.XDoTool("search", "--sync", "--onlyvisible", "--name", "^Velmora$").Split('\n')[0].Trim();
        var area = Geometry(display, window);
        Assert.Equal((1280, 720), (area.Width, area.Height));

        // The stand-in screen's button and name field, at the window's first size (two thirds of the canvas's units).
        var button = SKRectI.Create(area.Left + 440, area.Top + 444, 400, 38);
        var field = SKRectI.Create(area.Left + 424, area.Top + 382, 300, 36);
        // Lies 8 pixels left of the compared button area, on the button's plain face, so its
        // colour tells the pointer's effect apart from the changed words.
        var buttonFace = new SKPointI(area.Left + 432, area.Top + 452);
        var title = SKRectI.Create(area.Left + 440, area.Top + 80, 400, 70);
        using var before = AwaitPicture(display, shot => HasInk(shot, title));

        // Once the pointer has left, the button looks as before but for its words, which count the click.
        display.XDoTool("mousemove", "--window", window, "640", "464", "click", "1", "mousemove", "--window", window, "20", "20");
        // Two conditions together: the face has its resting colour again, and more than 200 of the
        // 400 * 38 = 15200 pixels differ.
        using var clicked = AwaitPicture(
            display, shot => shot.GetPixel(buttonFace.X, buttonFace.Y) == before.GetPixel(buttonFace.X, buttonFace.Y) && Differs(shot, before, button) > 200);

        // The click gives the field the focus before the keys are sent. The picture is then
        // compared with the one after the first click, so only the typing can count.
        display.XDoTool("mousemove", "--window", window, "640", "400", "click", "1");
        display.XDoTool("type", "--delay", "30", "Ace");
        using var typed = AwaitPicture(display, shot => Differs(shot, clicked, field) > 200);

        // Not one pixel of the title may have changed, which shows that the click and the typing
        // touched their own parts only.
        Assert.Equal(0, Differs(typed, before, title));
        WindowCloser.RequestClose(display.Name, ulong.Parse(window, CultureInfo.InvariantCulture));
        var (exitCode, errors) = program.WaitForExit();
        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        Assert.Contains("\"width\": 1280", File.ReadAllText(Path.Combine(folder.FullName, "window.json")));
        Assert.DoesNotContain("ERROR", File.ReadAllText(Path.Combine(folder.FullName, "velmora.log")));
    }

    [Fact]
    public void Being_told_to_stop_by_the_system_ends_cleanly_and_saves()
    {
        if (VirtualDisplay.Missing() is { } reason)
            Assert.Skip(reason);

        using var display = VirtualDisplay.Start(1280, 800);
        using var program = Launch(display);
        display.XDoTool("search", "--sync", "--onlyvisible", "--name", "^Velmora$");
        // Any white pixel on the display will do. Waiting for it makes sure that the signal meets
        // a program that is already drawing, not one still starting.
        using var drawn = AwaitPicture(display, shot => HasInk(shot, SKRectI.Create(0, 0, 1280, 800)));

        // This waits for the kill command alone, which returns once the signal is sent; the
        // program's own end is awaited next.
        using (var stop = Process.Start("kill", ["-TERM", program.Id.ToString(CultureInfo.InvariantCulture)]))
            stop.WaitForExit();
        var (exitCode, errors) = program.WaitForExit();

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        Assert.Contains("Velmora closed", File.ReadAllText(Path.Combine(folder.FullName, "velmora.log")));
        Assert.True(File.Exists(Path.Combine(folder.FullName, "window.json")));
    }

    /// <summary>
    /// The data folder is the test's own, so its window.json and velmora.log can be read
    /// afterwards. The variables point SDL at the virtual X display, away from a Wayland session
    /// the tests may be run in.
    /// </summary>
    private RealProgram Launch(VirtualDisplay display, params string[] args) => RealProgram.Start(
        ["--data-dir", folder.FullName, .. args],
        new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["SDL_VIDEO_DRIVER"] = "x11", ["WAYLAND_DISPLAY"] = null });

    private static SKRectI Geometry(VirtualDisplay display, string window)
    {
        // The --shell form prints lines such as WIDTH=1280, which become the entries of the
        // dictionary. X and Y place the window on the display, and the screenshots are measured
        // from there.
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
            // The matching picture passes to the caller, who disposes of it; the others are
            // disposed of here. The time is checked only after a miss, so at least one picture is
            // always examined.
            if (shows(shot))
                return shot;
            shot.Dispose();
            if (clock.Elapsed > Patience)
                throw new TimeoutException("The window never showed what was awaited.");
        }
    }

    /// <summary>
    /// Counts the pixels that are not exactly equal; the right and bottom edges are left out. Both
    /// pictures must cover the area, which is given in display coordinates.
    /// </summary>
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
                // Only pure white counts, so the softened edges of letters do not; one such pixel
                // is enough.
                if (shot.GetPixel(x, y) == SKColors.White)
                    return true;
            }
        }

        return false;
    }
}

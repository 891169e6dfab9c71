/*
 * Starts the built program as a child process under conditions it must refuse, then checks its
 * exit code and error stream in AssertOneSentence. xUnit makes a new instance for each test, so
 * each has its own temporary folder, which Dispose deletes afterwards. Runs that would otherwise
 * get as far as the window pass NoDisplay, so that the child ends by itself.
 */
using Velmora.Engine.Storage;

namespace Velmora.Desktop.Tests.Startup;

/// <summary>Each way the program cannot start says why in one sentence and exits with an error, without a stack trace.</summary>
public sealed class BadConditionTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmora-test-");

    /// <summary>Without a display, the program must stop at the display, after its folder checks.</summary>
    private static readonly Dictionary<string, string?> NoDisplay = new()
    {
        ["DISPLAY"] = null,
        ["WAYLAND_DISPLAY"] = null,
        ["SDL_VIDEO_DRIVER"] = "x11",
    };

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_bad_size_is_refused()
    {
        var (exitCode, errors) = RealProgram.Run(["--size", "12x9000", "--data-dir", folder.FullName]);

        AssertOneSentence(exitCode, errors, "The size 12x9000 is outside");
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_refused()
    {
        // A folder below a plain file can never be made, not even by the system's administrator.
        var file = Path.Combine(folder.FullName, "a file");
        File.WriteAllText(file, "");
        var unwritable = Path.Combine(file, "saves");

        var (exitCode, errors) = RealProgram.Run(["--data-dir", unwritable], NoDisplay);

        AssertOneSentence(exitCode, errors, $"The data folder {unwritable} cannot be written to.");
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused()
    {
        // Held open by the test process while the child runs, so the clash is between two
        // processes; it is let go before Dispose deletes the folder.
        using var firstCopy = DataFolder.Open(folder.FullName);

        var (exitCode, errors) = RealProgram.Run(["--data-dir", folder.FullName], NoDisplay);

        AssertOneSentence(exitCode, errors, $"Another copy of Velmora is already using the data folder {folder.FullName}.");
    }

    [Fact]
    public void No_display_is_refused_and_logged()
    {
        var (exitCode, errors) = RealProgram.Run(["--data-dir", folder.FullName], NoDisplay);

        AssertOneSentence(exitCode, errors, "Velmora found no display to open its window on");
        Assert.Contains("found no display", File.ReadAllText(Path.Combine(folder.FullName, "velmora.log")));
    }

    [Fact]
    public void The_folder_is_free_again_after_a_failed_start()
    {
        RealProgram.Run(["--data-dir", folder.FullName], NoDisplay);

        // There is nothing to assert: the test fails if Open throws because the failed start left
        // the folder taken.
        using var next = DataFolder.Open(folder.FullName);
    }

    private static void AssertOneSentence(int exitCode, string errors, string expected)
    {
        Assert.NotEqual(0, exitCode);
        // Trimming drops the carriage return of a Windows line end and blank lines are removed, so
        // one printed sentence gives one entry, while a stack trace gives several and fails
        // Single.
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var line = Assert.Single(lines);
        Assert.StartsWith(expected, line);
        Assert.EndsWith(".", line);
        Assert.DoesNotContain("Exception", line);
    }
}

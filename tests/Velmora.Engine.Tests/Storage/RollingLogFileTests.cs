/*
 * Drives RollingLogFile through the loggers it creates, against real folders on the disk, and
 * reads the files back as text. One test writes more than the files may hold and checks their
 * names, sizes and line format. The other makes the first write fail for want of a folder and
 * checks that the next one gets through.
 */
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Velmora.Engine.Storage;

namespace Velmora.Engine.Tests.Storage;

public sealed class RollingLogFileTests
{
    [Fact]
    public void TheLogKeepsAFewFilesOfBoundedSizeWithTheNewestLinesFirst()
    {
        using var temp = new TempFolder();
        var clock = new FakeTimeProvider(new DateTimeOffset(2027, 3, 10, 10, 0, 0, TimeSpan.Zero));
        // The block closes the sink before the folder is listed and the files are measured.
        using (var sink = new RollingLogFile(temp.Path, clock, maxBytes: 1000, keep: 3))
        {
            var log = sink.CreateLogger("Save");
            // An entry here runs to about 55 bytes, so a hundred need some 5500, more than three
            // files of 1000 can hold, and the oldest must go.
            for (var line = 0; line < 100; line++)
                log.LogInformation("Line {Number} of the log", line);
            log.LogError(new InvalidOperationException("disk"), "Saving failed");
        }

        var files = Directory.GetFiles(temp.Path).Order(StringComparer.Ordinal).Select(Path.GetFileName);
        Assert.Equal(["velmora.1.log", "velmora.2.log", "velmora.log"], files);
        Assert.All(Directory.GetFiles(temp.Path), file => Assert.InRange(new FileInfo(file).Length, 1, 1000));

        var newest = File.ReadAllText(Path.Combine(temp.Path, "velmora.log"));
        Assert.Contains("2027-03-10 10:00:00.000 ERROR Save: Saving failed", newest, StringComparison.Ordinal);
        Assert.Contains("System.InvalidOperationException: disk", newest, StringComparison.Ordinal);
        Assert.Contains("info  Save: Line 99 of the log", File.ReadAllText(Path.Combine(temp.Path, "velmora.1.log")) + newest, StringComparison.Ordinal);
    }

    [Fact]
    public void ALogThatCannotBeWrittenDropsTheLineAndTriesAgainWithTheNext()
    {
        using var temp = new TempFolder();
        // The folder is named but not made, so the first warning has nowhere to go.
        var folder = Path.Combine(temp.Path, "gone");
        using var sink = new RollingLogFile(folder, TimeProvider.System);
        var log = sink.CreateLogger("Game");

        log.LogWarning("lost");
        Directory.CreateDirectory(folder);
        log.LogWarning("found");

        var text = File.ReadAllText(Path.Combine(folder, RollingLogFile.FileName));
        Assert.DoesNotContain("lost", text, StringComparison.Ordinal);
        Assert.Contains("found", text, StringComparison.Ordinal);
    }
}

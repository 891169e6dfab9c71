/*
 * Checks how the stage's file writer batches saves, runs them off the game's thread, survives a
 * full disk and finishes when the game ends. The writer works on a CrashingFileSystem, which
 * records writes and can fail on demand, over a MemoryFileSystem that the tests read directly.
 * Write only queues a request; a step or a flush sends it out, and Flush waits until it is done.
 */
using System.Text;
using Velmora.Driver;
using Velmora.Engine.Storage;

namespace Velmora.Engine.Tests.Storage;

public sealed class FileWriterTests
{
    private readonly MemoryFileSystem memory = new();
    private readonly CrashingFileSystem seam;

    public FileWriterTests() => seam = new CrashingFileSystem(memory);

    [Fact]
    public void TheWritesOfAFrameGoOutTogetherOffTheGamesThread()
    {
        using var host = new HeadlessHost(new StageOptions { Data = DataFolder.Over(seam) });
        var files = host.Stage.Files;
        var state = host.Stage.Data.File("state.json");
        var preference = host.Stage.Data.File("preference.json");
        var serialised = 0;
        files.Write(state, () => Text($"{{\"n\":{++serialised}}}"));
        files.Write(preference, () => Text("{}"));
        // Asks for the same file again through a separate File object. The later request replaces
        // the earlier one, whose callback never runs: the counter ends at 1 and the text holds 10
        // + 1 = 11.
        files.Write(host.Stage.Data.File("state.json"), () => Text($"{{\"n\":{10 + ++serialised}}}"));
        Assert.Empty(seam.Writes);

        host.Step();
        files.Flush();

        // Content goes to a new path first and is then moved into place. The file asked for first
        // keeps its place in the order although its content was replaced.
        Assert.Equal([state.NewPath, preference.NewPath], seam.Writes.Select(write => write.Path));
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, seam.Writes.Select(write => write.Thread));
        Assert.Equal(("{\"n\":11}", 1), (Encoding.UTF8.GetString(state.Read().Content!), serialised));
    }

    [Fact]
    public void AFailedSaveIsLoggedAndTheNextOneGoesThrough()
    {
        using var host = new HeadlessHost(new StageOptions { Data = DataFolder.Over(seam) });
        var state = host.Stage.Data.File("state.json");
        host.Stage.Files.Write(state, () => Text("{\"n\":1}"));
        host.Step();
        host.Stage.Files.Flush();

        // From here a write leaves half its bytes behind and throws. Since that happens at the new
        // path, the saved file stays whole.
        seam.DiskFull = true;
        host.Stage.Files.Write(state, () => Text("{\"n\":2}"));
        host.Stage.Files.Flush();
        Assert.Contains("Could not save", Assert.Single(host.Log.TakeErrors()));

        seam.DiskFull = false;
        host.Stage.Files.Write(state, () => Text("{\"n\":3}"));
        host.Step();
        host.Stage.Files.Flush();
        // The backup holds 1, the last version that was saved, and not the failed 2.
        Assert.Equal(("{\"n\":3}", "{\"n\":1}"), (Text(memory.Read(state.Path)), Text(memory.Read(state.BackupPath))));
    }

    [Fact]
    public void EndingTheGameWritesWhatWasAskedFor()
    {
        var folder = DataFolder.Over(seam);
        // There is no step or flush here, so disposing the host has to write the pending request.
        using (var host = new HeadlessHost(new StageOptions { Data = folder }))
            host.Stage.Files.Write(folder.File("state.json"), () => Text("{}"));

        Assert.Equal("{}", Text(memory.Read(folder.File("state.json").Path)));
    }

    private static byte[] Text(string text) => Encoding.UTF8.GetBytes(text);

    private static string Text(byte[] bytes) => Encoding.UTF8.GetString(bytes);
}

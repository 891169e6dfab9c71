/*
 * Tests SafeFile against an in-memory file system, against a wrapper that stops or refuses changes
 * to it, and once against the real disk. Each payload is a tiny JSON object with a version number,
 * so one integer tells which version survived. Json makes the payload, Number turns it back, and
 * Read and TryWrite wrap the calls under test.
 */
using System.Text;
using Velmora.Engine.Storage;

namespace Velmora.Engine.Tests.Storage;

public sealed class SafeFileTests
{
    private const string Path = "/saves/state.json";

    public static TheoryData<int> EarlierVersions => [0, 1, 2];

    [Theory]
    [MemberData(nameof(EarlierVersions))]
    public void AWriteStoppedAtAnyStepLeavesTheOldOrTheNewVersion(int earlierVersions)
    {
        // The loop has no bound of its own: the crash moves one change later each round until a
        // write finishes before it, so the test needn't know how many changes a write takes.
        for (var crashAt = 0; ; crashAt++)
        {
            var memory = new MemoryFileSystem();
            var seam = new CrashingFileSystem(memory);
            var file = new SafeFile(seam, Path);
            for (var version = 1; version <= earlierVersions; version++)
                file.Write(Json(version));

            // Set after the earlier versions are written, so the setup is not cut short.
            seam.ChangesBeforeCrash = crashAt;
            var finished = TryWrite(file, Json(9));

            // Reads past the seam with a new SafeFile, as a restarted program would, so nothing
            // remembered by the old object can help.
            var found = Read(new SafeFile(memory, Path));
            var expected = finished ? 9 : earlierVersions;
            // A stopped write may already have put version 9 in place, so both outcomes are
            // accepted then; a finished one must read 9.
            Assert.True(found == expected || (!finished && found == 9), $"crash after {crashAt} changes: read {found}");

            // Whatever the crash left behind, the next save and the one after it work as usual.
            var next = new SafeFile(memory, Path);
            next.Read();
            next.Write(Json(10));
            next.Write(Json(11));
            Assert.Equal(11, Read(new SafeFile(memory, Path)));
            Assert.Equal(10, Read(new SafeFile(memory, Path + ".bak")));
            if (finished)
                break;
        }
    }

    [Fact]
    public void AZeroedFileIsSetAsideAndTheBackupRead()
    {
        var memory = new MemoryFileSystem();
        var file = new SafeFile(memory, Path);
        file.Write(Json(1));
        file.Write(Json(2));
        memory.Write(Path, new byte[64]);

        var read = file.Read();
        Assert.Equal((1, true), (Number(read.Content), read.FromBackup));
        Assert.Equal([Path + ".unreadable"], read.SetAside);

        // The unreadable bytes are kept, not overwritten, however often it happens.
        file.Write(Json(3));
        memory.Write(Path, "{ broken"u8);
        // Version 1 comes back although 3 was written since: the damaged version 2 never replaced
        // the backup.
        Assert.Equal(1, Number(file.Read().Content));
        Assert.Equal(new byte[64], memory.Read(Path + ".unreadable"));
        Assert.Equal("{ broken"u8.ToArray(), memory.Read(Path + ".unreadable-2"));
    }

    [Fact]
    public void AFullDiskFailsTheWriteAndKeepsTheFileAsItWas()
    {
        var memory = new MemoryFileSystem();
        var seam = new CrashingFileSystem(memory);
        var file = new SafeFile(seam, Path);
        file.Write(Json(1));

        seam.DiskFull = true;
        Assert.Throws<IOException>(() => file.Write(Json(2)));

        Assert.Equal(1, Read(file));
        // The failed write may leave neither a half-written file nor a backup beside the original.
        Assert.Equal([Path], memory.Names);
    }

    [Fact]
    public void NothingReadableReadsAsNothingAndEveryVersionIsKept()
    {
        var memory = new MemoryFileSystem();
        memory.Write(Path, "null-ish"u8);
        memory.Write(Path + ".bak", ""u8);

        var read = new SafeFile(memory, Path).Read();

        Assert.Null(read.Content);
        // An empty backup counts as unreadable too, and both files are renamed rather than
        // deleted.
        Assert.Equal([Path + ".bak.unreadable", Path + ".unreadable"], memory.Names);
    }

    [Fact]
    public void OnTheDiskTheFileAndItsBackupAreThere()
    {
        using var temp = new TempFolder();
        using var folder = DataFolder.Open(temp.Path);
        var file = folder.File("state.json");
        file.Write(Json(1));
        file.Write(Json(2));

        Assert.Equal(2, Read(file));
        Assert.Equal("{\"n\":1}", File.ReadAllText(file.Path + ".bak"));
        Assert.False(File.Exists(file.Path + ".new"));
    }

    private static byte[] Json(int number) => Encoding.UTF8.GetBytes($"{{\"n\":{number}}}");

    private static int Read(SafeFile file) => Number(file.Read().Content);

    /// <summary>
    /// Nothing readable becomes 0, which is why real versions start at 1. For {"n":9} the braces
    /// are trimmed and the part after the colon gives 9.
    /// </summary>
    private static int Number(byte[]? content) =>
        content is null ? 0 : int.Parse(Encoding.UTF8.GetString(content).Trim('{', '}').Split(':')[1], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Just an IOException counts as a stopped write; a different exception fails the test.
    /// </summary>
    private static bool TryWrite(SafeFile file, byte[] content)
    {
        try
        {
            file.Write(content);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }
}

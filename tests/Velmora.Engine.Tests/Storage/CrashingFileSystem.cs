using Velmora.Engine.Storage;

namespace Velmora.Engine.Tests.Storage;

/// <summary>Files in memory that stop working at a chosen change, as a crash or a full disk would stop them.</summary>
internal sealed class CrashingFileSystem(MemoryFileSystem files) : IFileSystem
{
    /// <summary>How many changes go through before the next one fails; a failing write leaves half its bytes behind.</summary>
    public int ChangesBeforeCrash { get; set; } = int.MaxValue;

    /// <summary>Writes fail halfway, and everything else still works.</summary>
    public bool DiskFull { get; set; }

    public List<(string Path, int Thread)> Writes { get; } = [];

    public bool Exists(string path) => files.Exists(path);

    public byte[] Read(string path) => files.Read(path);

    public void Write(string path, ReadOnlySpan<byte> content)
    {
        if (DiskFull || ChangesBeforeCrash-- <= 0)
        {
            files.Write(path, content[..(content.Length / 2)]);
            throw new IOException("No space left on device");
        }

        lock (Writes)
            Writes.Add((path, Environment.CurrentManagedThreadId));
        files.Write(path, content);
    }

    public void Move(string from, string to)
    {
        Change();
        files.Move(from, to);
    }

    public void Delete(string path)
    {
        Change();
        files.Delete(path);
    }

    private void Change()
    {
        if (ChangesBeforeCrash-- <= 0)
            throw new IOException("The machine stopped");
    }
}

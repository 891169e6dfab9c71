namespace Velmora.Engine.Storage;

/// <summary>The few file operations that saving needs, so that a test can stop them anywhere or fill the disk.</summary>
internal interface IFileSystem
{
    bool Exists(string path);

    byte[] Read(string path);

    /// <summary>Creates or replaces a file and waits until its bytes are on the disk.</summary>
    void Write(string path, ReadOnlySpan<byte> content);

    /// <summary>Renames a file, replacing whatever had the new name, in one step.</summary>
    void Move(string from, string to);

    void Delete(string path);
}

/// <summary>The real disk.</summary>
internal sealed class DiskFileSystem : IFileSystem
{
    public static DiskFileSystem Instance { get; } = new();

    public bool Exists(string path) => File.Exists(path);

    public byte[] Read(string path) => File.ReadAllBytes(path);

    public void Write(string path, ReadOnlySpan<byte> content)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(content);
        stream.Flush(flushToDisk: true);
    }

    public void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public void Delete(string path) => File.Delete(path);
}

/// <summary>Files kept in memory: a host without a data folder, and tests.</summary>
internal sealed class MemoryFileSystem : IFileSystem
{
    private readonly Dictionary<string, byte[]> files = [];
    private readonly Lock gate = new();

    public IReadOnlyList<string> Names
    {
        get
        {
            lock (gate)
                return [.. files.Keys.Order(StringComparer.Ordinal)];
        }
    }

    public bool Exists(string path)
    {
        lock (gate)
            return files.ContainsKey(path);
    }

    public byte[] Read(string path)
    {
        lock (gate)
            return files.TryGetValue(path, out var content) ? [.. content] : throw new FileNotFoundException(null, path);
    }

    public void Write(string path, ReadOnlySpan<byte> content)
    {
        lock (gate)
            files[path] = content.ToArray();
    }

    public void Move(string from, string to)
    {
        lock (gate)
        {
            if (!files.Remove(from, out var content))
                throw new FileNotFoundException(null, from);
            files[to] = content;
        }
    }

    public void Delete(string path)
    {
        lock (gate)
            files.Remove(path);
    }
}

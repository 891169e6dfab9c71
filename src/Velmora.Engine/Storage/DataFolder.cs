namespace Velmora.Engine.Storage;

/// <summary>The one folder that holds everything a player owns, held by one copy of the game at a time.</summary>
public sealed class DataFolder : IDisposable
{
    private const string LockName = "velmora.lock";

    private readonly FileStream? lockFile;

    private DataFolder(string path, IFileSystem files, FileStream? lockFile)
    {
        Path = path;
        Files = files;
        this.lockFile = lockFile;
    }

    public string Path { get; }

    /// <summary>Whether the files lie on the disk, as opposed to in memory for a run that keeps nothing.</summary>
    public bool IsOnDisk => lockFile is not null;

    internal IFileSystem Files { get; }

    /// <summary>Creates the folder if need be and takes it for this copy of the game.</summary>
    /// <exception cref="DataFolderException">The folder cannot be written to, or another copy of the game has it.</exception>
    public static DataFolder Open(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        FileStream lockFile;
        try
        {
            Directory.CreateDirectory(full);
            lockFile = new FileStream(System.IO.Path.Combine(full, LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException exception)
        {
            throw Unwritable(full, exception);
        }
        catch (IOException exception) when (Directory.Exists(full) && System.IO.File.Exists(System.IO.Path.Combine(full, LockName)))
        {
            throw new DataFolderException($"Another copy of Velmora is already using the data folder {full}.", exception);
        }
        catch (IOException exception)
        {
            throw Unwritable(full, exception);
        }

        try
        {
            // The lock file may be writable in a folder that takes no new files, and saving needs new files.
            var probe = System.IO.Path.Combine(full, $"{LockName}.probe");
            DiskFileSystem.Instance.Write(probe, "probe"u8);
            System.IO.File.Delete(probe);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            lockFile.Dispose();
            throw Unwritable(full, exception);
        }

        return new DataFolder(full, DiskFileSystem.Instance, lockFile);
    }

    /// <summary>A folder that forgets everything when the run ends.</summary>
    public static DataFolder InMemory() => new(System.IO.Path.GetFullPath("memory"), new MemoryFileSystem(), null);

    internal static DataFolder Over(IFileSystem files) => new(System.IO.Path.GetFullPath("memory"), files, null);

    /// <summary>A file in the folder, read and written crash-safely; by default it must hold one JSON document to count as readable.</summary>
    public SafeFile File(string name, Func<byte[], bool>? isReadable = null) => new(Files, System.IO.Path.Combine(Path, name), isReadable);

    public void Dispose() => lockFile?.Dispose();

    private static DataFolderException Unwritable(string path, Exception inner) =>
        new($"The data folder {path} cannot be written to.", inner);
}

/// <summary>The data folder cannot be used; the message is one sentence that the player can act on.</summary>
public sealed class DataFolderException(string message, Exception inner) : Exception(message, inner);

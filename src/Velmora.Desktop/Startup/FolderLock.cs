namespace Velmora.Desktop.Startup;

/// <summary>Keeps a second copy of the game off a data folder that one copy already uses.</summary>
/// <remarks>The system drops the lock when the process ends, however it ends, so a crash leaves no stale lock.</remarks>
public sealed class FolderLock : IDisposable
{
    private readonly FileStream stream;

    private FolderLock(FileStream stream) => this.stream = stream;

    public static FolderLock Take(DataFolder folder)
    {
        var path = folder.File("velmora.lock");
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            stream.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            stream.Flush();
            return new FolderLock(stream);
        }
        catch (IOException exception)
        {
            throw new StartupFailure($"Velmora is already running on the data folder {folder.Path}.", exception);
        }
    }

    public void Dispose() => stream.Dispose();
}

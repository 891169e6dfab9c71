using SDL;

namespace Velmora.Desktop.Startup;

/// <summary>The one folder that holds everything the player owns: saves, settings and the log.</summary>
public sealed class DataFolder
{
    private DataFolder(string path) => Path = path;

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Makes the folder if need be and proves that it takes files.</summary>
    /// <param name="chosen">The player's choice, or null for the system's usual place.</param>
    public static DataFolder Open(string? chosen)
    {
        var path = System.IO.Path.GetFullPath(chosen ?? UsualPlace());
        try
        {
            Directory.CreateDirectory(path);
            var probe = System.IO.Path.Combine(path, $".write-test-{Environment.ProcessId}");
            System.IO.File.WriteAllBytes(probe, [1]);
            System.IO.File.Delete(probe);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupFailure($"Velmora cannot write to its data folder {path}.", exception);
        }

        return new DataFolder(path);
    }

    private static string UsualPlace()
    {
        // SDL knows each system's place for an application's own files, and creates it.
        var path = SDL3.SDL_GetPrefPath("", "Velmora");
        if (string.IsNullOrEmpty(path))
            throw new StartupFailure("Velmora cannot find a folder for its saves; choose one with --data-dir.");
        return path;
    }
}

using SDL;

namespace Velmora.Desktop.Startup;

/// <summary>Where the player's folder lies: where they chose, or the system's usual place for a program's own files.</summary>
public static class DataPlace
{
    public static string Resolve(string? chosen)
    {
        if (chosen is not null)
            return Path.GetFullPath(chosen);

        // SDL knows each system's usual place, and creates it.
        var path = SDL3.SDL_GetPrefPath("", "Velmora");
        if (string.IsNullOrEmpty(path))
            throw new StartupFailure("Velmora cannot find a folder for its saves; choose one with --data-dir.");
        return path;
    }
}

using SDL;

namespace Velmora.Desktop.Startup;

/// <summary>Where the player's folder lies: where they chose, or the system's usual place for a program's own files.</summary>
public static class DataPlace
{
    private const string FolderName = "Velmora";

    public static string Resolve(string? chosen)
    {
        if (chosen is not null)
            return Path.GetFullPath(chosen);

        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            return OnFreeDesktop(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetEnvironmentVariable("HOME"))
                ?? throw new StartupFailure("Velmora cannot find a folder for its saves, since HOME is not set; choose one with --data-dir.");
        }

        // SDL knows the usual place on the other systems.
        var path = SDL3.SDL_GetPrefPath("", FolderName);
        if (string.IsNullOrEmpty(path))
            throw new StartupFailure("Velmora cannot find a folder for its saves; choose one with --data-dir.");
        return path;
    }

    /// <summary>The data home of the freedesktop rules, which count an empty or relative XDG_DATA_HOME as unset.</summary>
    public static string? OnFreeDesktop(string? dataHome, string? home)
    {
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome))
            return Path.Combine(dataHome, FolderName);
        if (!string.IsNullOrEmpty(home) && Path.IsPathRooted(home))
            return Path.Combine(home, ".local", "share", FolderName);
        return null;
    }
}

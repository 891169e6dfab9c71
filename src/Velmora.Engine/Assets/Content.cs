namespace Velmora.Engine.Assets;

/// <summary>The read-only files shipped beside the program, named by their path below content/ with forward slashes.</summary>
public static class Content
{
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static bool Exists(string path) => File.Exists(Path.Combine(Folder, path));

    public static string ReadText(string path) => File.ReadAllText(Path.Combine(Folder, path));

    public static byte[] ReadBytes(string path) => File.ReadAllBytes(Path.Combine(Folder, path));

    /// <summary>The files in and below a folder, in the same order on every system.</summary>
    public static IReadOnlyList<string> List(string folder, string pattern) =>
    [
        .. Directory.EnumerateFiles(Path.Combine(Folder, folder), pattern, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Folder, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal),
    ];
}

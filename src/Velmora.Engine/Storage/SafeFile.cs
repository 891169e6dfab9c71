using System.Text.Json;

namespace Velmora.Engine.Storage;

/// <summary>A file of the player's that survives a crash or a full disk at any moment of its writing.</summary>
/// <remarks>
/// A write goes to a file beside the target, reaches the disk, and is renamed over the target, whose last good version
/// is kept as a backup. Reading takes the newest version that can be read; one that cannot is set aside, never overwritten.
/// </remarks>
public sealed class SafeFile
{
    private readonly IFileSystem files;
    private readonly Func<byte[], bool> isReadable;

    internal SafeFile(IFileSystem files, string path, Func<byte[], bool>? isReadable = null)
    {
        this.files = files;
        this.isReadable = isReadable ?? IsJson;
        Path = path;
    }

    public string Path { get; }

    internal string NewPath => Path + ".new";

    internal string BackupPath => Path + ".bak";

    /// <summary>Whether the bytes are one whole JSON document, the form of every saved file.</summary>
    public static bool IsJson(byte[] content)
    {
        try
        {
            using var document = JsonDocument.Parse(content);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>Whether the bytes are one whole JSON object: a file of named values, which a bare array or number is not.</summary>
    public static bool IsJsonObject(byte[] content)
    {
        try
        {
            using var document = JsonDocument.Parse(content);
            return document.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>The newest version that can be read: the file itself, a finished write that was not yet renamed, or the backup.</summary>
    /// <remarks>Read a file before asking the <see cref="FileWriter"/> to write it, or after flushing it.</remarks>
    public SafeFileContent Read()
    {
        var setAside = new List<string>();
        foreach (var (candidate, earlier) in (ReadOnlySpan<(string, bool)>)[(Path, false), (NewPath, false), (BackupPath, true)])
        {
            if (!files.Exists(candidate))
                continue;

            if (TryRead(candidate) is { } content)
                return new(content, setAside, earlier);

            // A write stopped halfway is nobody's data; anything else is kept for whoever wants to look into it.
            if (candidate == NewPath)
                files.Delete(candidate);
            else
                setAside.Add(SetAside(candidate));
        }

        return new(null, setAside, false);
    }

    /// <summary>The version kept from before the last write, if there is one that can be read; reading it sets nothing aside.</summary>
    public byte[]? ReadBackup() => files.Exists(BackupPath) ? TryRead(BackupPath) : null;

    /// <summary>Replaces the file. If this throws, the file still holds what it held before.</summary>
    public void Write(ReadOnlySpan<byte> content)
    {
        try
        {
            files.Write(NewPath, content);
        }
        catch
        {
            TryDelete(NewPath);
            throw;
        }

        if (files.Exists(Path))
        {
            if (TryRead(Path) is not null)
                files.Move(Path, BackupPath);
            else
                SetAside(Path);
        }

        files.Move(NewPath, Path);
    }

    private byte[]? TryRead(string path)
    {
        try
        {
            var content = files.Read(path);
            return isReadable(content) ? content : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    private string SetAside(string path)
    {
        var aside = path + ".unreadable";
        for (var n = 2; files.Exists(aside); n++)
            aside = $"{path}.unreadable-{n}";
        files.Move(path, aside);
        return aside;
    }

    private void TryDelete(string path)
    {
        try
        {
            files.Delete(path);
        }
        catch (IOException)
        {
            // The failed write is reported; a leftover beside the file does no harm and is replaced by the next one.
        }
    }
}

/// <summary>What reading a <see cref="SafeFile"/> found.</summary>
/// <param name="Content">None when no version could be read, or there was none.</param>
/// <param name="SetAside">Where versions that could not be read were moved, so that the player can be told.</param>
/// <param name="FromBackup">The newest version was unreadable or missing, and the one before it was used.</param>
public sealed record SafeFileContent(byte[]? Content, IReadOnlyList<string> SetAside, bool FromBackup);

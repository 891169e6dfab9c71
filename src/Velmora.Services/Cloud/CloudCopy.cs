using System.Text.Json;
using Velmora.Engine.Storage;

namespace Velmora.Services.Cloud;

/// <summary>One copy of the store in a file of its own: its texts by key, and the cloud revision it stands for.</summary>
/// <remarks>A text that is a JSON object or array is kept as JSON, so that the saves stay plain JSON to look at.</remarks>
internal sealed class CloudCopy
{
    private const string PendingField = "pending";
    private const string KeysField = "keys";

    private readonly string revisionField;

    /// <param name="isLocal">The device's copy, which remembers the revision it is based on; else the cloud's, which has one.</param>
    public CloudCopy(SafeFile file, bool isLocal)
        : this(file, isLocal, file.Read())
    {
    }

    private CloudCopy(SafeFile file, bool isLocal, SafeFileContent read)
    {
        File = file;
        revisionField = isLocal ? "basedOn" : "revision";
        FromBackup = read.FromBackup;
        if (read.Content is not { } content)
            return;

        using var document = JsonDocument.Parse(content);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            return;
        if (root.TryGetProperty(revisionField, out var revision) && revision.ValueKind == JsonValueKind.Number && revision.TryGetInt64(out var number))
            Revision = number;
        Pending = root.TryGetProperty(PendingField, out var pending) && pending.ValueKind == JsonValueKind.True;
        if (!root.TryGetProperty(KeysField, out var keys) || keys.ValueKind != JsonValueKind.Object)
            return;
        foreach (var key in keys.EnumerateObject())
        {
            Texts[key.Name] = key.Value.ValueKind == JsonValueKind.String ? key.Value.GetString()! : key.Value.GetRawText();
        }
    }

    public SafeFile File { get; }

    /// <summary>The version of the file before its present one, if it was kept and reads.</summary>
    public static CloudCopy? Earlier(SafeFile file, bool isLocal) =>
        file.ReadBackup() is { } content ? new CloudCopy(file, isLocal, new SafeFileContent(content, [], true)) : null;

    /// <summary>Whether the bytes are a copy's file: one JSON object whose texts lie in an object of their own.</summary>
    public static bool IsCopy(byte[] content)
    {
        try
        {
            using var document = JsonDocument.Parse(content);
            return document.RootElement is { ValueKind: JsonValueKind.Object } root
                && root.TryGetProperty(KeysField, out var keys) && keys.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>The file itself could not be read, and its backup was.</summary>
    public bool FromBackup { get; }

    /// <summary>For the cloud, its revision; for the local copy, the revision it was last equal to.</summary>
    public long Revision { get; set; }

    /// <summary>The local copy changed since it was last equal to the cloud's.</summary>
    public bool Pending { get; set; }

    public OrderedDictionary<string, string> Texts { get; } = new(StringComparer.Ordinal);

    /// <summary>Takes the other copy's texts, and gives the keys whose text changed.</summary>
    public List<string> Take(CloudCopy other)
    {
        var changed = new List<string>();
        foreach (var (key, text) in other.Texts)
        {
            if (!Texts.TryGetValue(key, out var mine) || mine != text)
                changed.Add(key);
            Texts[key] = text;
        }

        return changed;
    }

    public void Save(FileWriter writer) => writer.Write(File, Serialize);

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber(revisionField, Revision);
            if (revisionField == "basedOn")
                json.WriteBoolean(PendingField, Pending);
            json.WriteStartObject(KeysField);
            foreach (var (key, text) in Texts)
            {
                json.WritePropertyName(key);
                if (IsDocument(text))
                    json.WriteRawValue(text);
                else
                    json.WriteStringValue(text);
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private static bool IsDocument(string text)
    {
        var trimmed = text.AsSpan().Trim();
        if (trimmed.Length == 0 || (trimmed[0] != '{' && trimmed[0] != '['))
            return false;
        try
        {
            using var document = JsonDocument.Parse(text);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}

/*
 * Holds settings in memory as boxed int, float, string or bool values and keeps them in one JSON
 * file. Load reads the file and Parse fills the dictionary; after that the getters and setters
 * touch memory only. Save hands Serialize to the FileWriter, which calls it when the frame's
 * requests are committed. HasChanges tells the stage on disposal whether a last save is needed.
 */
using System.Text.Json;
using Microsoft.Extensions.Logging;

namespace Velmora.Engine.Storage;

/// <summary>The device's small store of settings by key: whole numbers, decimals, texts and flags, kept in the order first set.</summary>
/// <remarks>A value read as another type than it was stored with gives the default, except that a whole number reads as a decimal.</remarks>
public sealed class Preferences
{
    public const string FileName = "device-preferences.json";

    private readonly OrderedDictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly SafeFile file;
    private readonly FileWriter writer;

    private Preferences(SafeFile file, FileWriter writer)
    {
        this.file = file;
        this.writer = writer;
    }

    /// <summary>Whether something was set or deleted since the last save.</summary>
    public bool HasChanges { get; private set; }

    /// <summary>Reads the stored preferences; an unreadable file is set aside and the previous version, or nothing, is used.</summary>
    public static Preferences Load(DataFolder folder, FileWriter writer, ILogger log)
    {
        var preferences = new Preferences(folder.File(FileName, SafeFile.IsJsonObject), writer);
        var stored = preferences.file.Read();
        foreach (var aside in stored.SetAside)
            log.LogWarning("The preferences could not be read and were moved to {Path}", aside);
        if (stored.Content is { } content)
            preferences.Parse(content, log);
        return preferences;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var value) && value is int number ? number : fallback;

    /// <summary>
    /// The int case also serves floats after a reload: 3f is written as 3 and parsed back as an
    /// int. Large whole numbers round, so 16777217 reads as 16777216.
    /// </summary>
    public float GetFloat(string key, float fallback = 0) => values.TryGetValue(key, out var value) switch
    {
        true when value is float number => number,
        true when value is int number => number,
        _ => fallback,
    };

    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var value) && value is string text ? text : fallback;

    public bool GetBool(string key, bool fallback = false) => values.TryGetValue(key, out var value) && value is bool flag ? flag : fallback;

    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>
    /// JSON has no NaN or infinity. Refusing them here keeps one bad value from making Serialize
    /// throw later, which would lose the whole save.
    /// </summary>
    public void SetFloat(string key, float value) => Set(key, float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value)));

    public void SetString(string key, string value) => Set(key, value);

    public void SetBool(string key, bool value) => Set(key, value);

    /// <summary>
    /// Or-ing keeps an earlier unsaved change flagged when the key is absent.
    /// </summary>
    public void DeleteKey(string key) => HasChanges |= values.Remove(key);

    public void DeleteAll()
    {
        // The count must be read before clearing; emptying an empty store is no change.
        HasChanges |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Writes the preferences when the frame ends.</summary>
    public void Save()
    {
        // Serialize runs at commit, so a value set after this call in the same frame is written
        // too, though it raises the flag again.
        HasChanges = false;
        writer.Write(file, Serialize);
    }

    private void Set(string key, object value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        // Replacing a value keeps the key's place in the order. The flag goes up even when the new
        // value equals the old.
        values[key] = value;
        HasChanges = true;
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        // This inner scope must close before the buffer is read, because disposing the JSON writer
        // flushes what it still holds.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
            {
                switch (value)
                {
                    case int number:
                        json.WriteNumber(key, number);
                        break;
                    case float number:
                        json.WriteNumber(key, number);
                        break;
                    case string text:
                        json.WriteString(key, text);
                        break;
                    case bool flag:
                        json.WriteBoolean(key, flag);
                        break;
                }
            }

            json.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private void Parse(byte[] content, ILogger log)
    {
        using var document = JsonDocument.Parse(content);
        // EnumerateObject throws on any other kind of root, so an array or a bare value leaves the
        // store empty instead.
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            log.LogWarning("The preferences file holds no object and was passed over");
            return;
        }

        foreach (var property in document.RootElement.EnumerateObject())
        {
            // Int is tried first, so 5 stays whole, while 2.5 and 3000000000, which does not fit
            // an int, become floats.
            object? value = property.Value.ValueKind switch
            {
                JsonValueKind.Number when property.Value.TryGetInt32(out var number) => number,
                JsonValueKind.Number => property.Value.GetSingle(),
                JsonValueKind.String => property.Value.GetString(),
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => null,
            };

            // Values go in directly, not through Set, so loading leaves HasChanges false. A
            // repeated name keeps its first place but takes the last value. Skipped entries, such
            // as arrays and nulls, vanish from the file at the next save.
            if (value is null)
                log.LogWarning("The preference {Key} holds no number, text or flag and was passed over", property.Name);
            else
                values[property.Name] = value;
        }
    }
}

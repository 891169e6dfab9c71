/*
 * Parses a whole JSON document and lets a record pull its values out by key. Read starts the
 * record's Exchange, which calls back into the typed methods here; each looks its key up in the
 * current object. ReadRecord moves that current object down into nested records and back, so one
 * reader serves the whole tree. Failures of parsing or of shape leave Read as SaveFormatException,
 * by which time the record may be partly filled.
 */
using System.Text.Json;

namespace Velmora.Game.State.Saving;

/// <summary>Fills records from a JSON document. Keys it does not know are passed over.</summary>
public sealed class SaveReader : SaveExchange
{
    /// <summary>
    /// The JSON object whose keys are being looked up; ReadRecord swaps it while a nested record is
    /// filled.
    /// </summary>
    private JsonElement current;

    private SaveReader(JsonElement current) => this.current = current;

    public override bool IsReading => true;

    /// <summary>Fills <paramref name="record"/>, which starts as its empty form, from the document.</summary>
    /// <exception cref="SaveFormatException">The text is not JSON or a value has the wrong shape.</exception>
    public static T Read<T>(ReadOnlyMemory<byte> utf8, T record, SaveDefaults defaults)
        where T : ISaved
    {
        try
        {
            // Elements are views into this document and die with it, so everything must be read
            // out before Read returns.
            using var document = JsonDocument.Parse(utf8);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new SaveFormatException($"The document is a {document.RootElement.ValueKind}, not an object.");
            record.Exchange(new SaveReader(document.RootElement) { Defaults = defaults });
            return record;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            // Bad JSON, a value of the wrong kind and a number that does not fit, such as 2.5 for
            // an int, all arrive here. A SaveFormatException thrown inside passes the filter
            // unchanged.
            throw new SaveFormatException(exception.Message, exception);
        }
    }

    public override void Int(string key, ref int value)
    {
        if (Find(key) is { } element)
            value = element.ValueKind == JsonValueKind.Null ? 0 : element.GetInt32();
    }

    public override void Long(string key, ref long value)
    {
        if (Find(key) is { } element)
            value = element.ValueKind == JsonValueKind.Null ? 0 : element.GetInt64();
    }

    public override void Bool(string key, ref bool value)
    {
        // Anything but a JSON true gives false, including null, 1 and "true"; unlike the number
        // readers, this never fails on the wrong kind.
        if (Find(key) is { } element)
            value = element.ValueKind == JsonValueKind.True;
    }

    public override void Float(string key, ref float value)
    {
        if (Find(key) is { } element)
            value = element.ValueKind == JsonValueKind.Null ? 0 : element.GetSingle();
    }

    public override void Text(string key, ref string? value)
    {
        if (Find(key) is { } element)
            value = element.GetString();
    }

    /// <summary>
    /// Does nothing, so the document's value is ignored even when the key is present.
    /// </summary>
    public override void WriteOnly(string key, string? value)
    {
    }

    public override void Object<T>(string key, ref T? value, Func<T> create, Action<T, SaveExchange> exchange)
        where T : class
    {
        // The nested record is filled from a newly created one, so keys it lacks take the empty
        // form and not what the field held before.
        if (Find(key) is { } element)
            value = element.ValueKind == JsonValueKind.Null ? null : ReadRecord(element, create(), exchange);
    }

    public override void List<T>(string key, ref List<T>? value, Func<T> create, Action<T, SaveExchange> exchange)
        where T : class
    {
        if (Find(key) is not { } element)
            return;
        // A null item is not skipped: looking up a key in it throws, and the whole read fails.
        value = ReadArray(element, item => ReadRecord(item, create(), exchange));
    }

    public override void RecordMap<T>(string key, ref OrderedDictionary<string, T>? value)
        where T : class
    {
        if (Find(key) is { } element)
            value = ReadMap(element, item => ReadRecord(item, new T(), static (record, exchange) => record.Exchange(exchange)));
    }

    public override void Ints(string key, ref List<int>? value)
    {
        // Here a null item fails the read, whereas a null for a single Int gives 0.
        if (Find(key) is { } element)
            value = ReadArray(element, static item => item.GetInt32());
    }

    public override void Bools(string key, ref List<bool>? value)
    {
        if (Find(key) is { } element)
            value = ReadArray(element, static item => item.ValueKind == JsonValueKind.True);
    }

    public override void Texts(string key, ref List<string>? value)
    {
        if (Find(key) is { } element)
            value = ReadArray(element, ReadText);
    }

    public override void IntMap(string key, ref OrderedDictionary<string, int>? value)
    {
        if (Find(key) is { } element)
            value = ReadMap(element, static item => item.GetInt32());
    }

    public override void TextLists(string key, ref List<List<string>>? value)
    {
        // A null inner list becomes an empty one, so the lists after it keep their positions.
        if (Find(key) is { } element)
            value = ReadArray(element, static inner => ReadArray(inner, ReadText) ?? []);
    }

    public override void TextPairs(string key, ref List<string[]>? value)
    {
        // A null pair counts as zero values and is refused, but a null uid inside a pair becomes
        // an empty string and counts.
        if (Find(key) is { } element)
            value = ReadArray(element, static pair => Sized((ReadArray(pair, ReadText) ?? []).ToArray(), 2, "A pair of players"));
    }

    public override void Wardrobe(string key, ref List<List<OrderedDictionary<string, int[]>>>? value)
    {
        if (Find(key) is { } element)
            value = ReadArray(element, static category => ReadArray(category, ReadEntries) ?? []);
    }

    /// <summary>
    /// A null type gives an empty map, while an entry of three numbers, or a null entry, is
    /// refused.
    /// </summary>
    private static OrderedDictionary<string, int[]> ReadEntries(JsonElement type) =>
        ReadMap(type, static entry => Sized((ReadArray(entry, static number => number.GetInt32()) ?? []).ToArray(), 4, "A wardrobe entry")) ?? [];

    /// <summary>The rules index these arrays by position, so one of another length is no document of ours.</summary>
    private static T[] Sized<T>(T[] values, int length, string what) =>
        values.Length == length ? values : throw new SaveFormatException($"{what} holds {values.Length} values, not {length}.");

    private static OrderedDictionary<string, T>? ReadMap<T>(JsonElement element, Func<JsonElement, T> read)
    {
        if (element.ValueKind == JsonValueKind.Null)
            return null;
        // Keeps the document's order. For a repeated key the last value wins, in the place of the
        // first.
        var map = new OrderedDictionary<string, T>();
        foreach (var property in element.EnumerateObject())
            map[property.Name] = read(property.Value);
        return map;
    }

    /// <summary>
    /// Inside lists a null text becomes an empty string, since the lists hold no nulls; Text itself
    /// keeps the null.
    /// </summary>
    private static string ReadText(JsonElement element) => element.GetString() ?? string.Empty;

    private static List<T>? ReadArray<T>(JsonElement element, Func<JsonElement, T> read)
    {
        if (element.ValueKind == JsonValueKind.Null)
            return null;
        var list = new List<T>(element.GetArrayLength());
        foreach (var item in element.EnumerateArray())
            list.Add(read(item));
        return list;
    }

    private T ReadRecord<T>(JsonElement element, T record, Action<T, SaveExchange> exchange)
    {
        // The outer object is put back afterwards, or the parent's remaining keys would be looked
        // up in the child. An exception skips this, but Read then gives up the reader as well.
        var outer = current;
        current = element;
        exchange(record, this);
        current = outer;
        return record;
    }

    /// <summary>
    /// Null means the key is absent. An explicit JSON null comes back as an element of kind Null,
    /// which is how callers tell "keep the value" from "clear it".
    /// </summary>
    private JsonElement? Find(string key) => current.TryGetProperty(key, out var element) ? element : null;
}

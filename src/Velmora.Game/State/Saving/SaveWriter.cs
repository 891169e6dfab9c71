/*
 * Turns a saved record into UTF-8 JSON bytes. Write opens the root object, hands the record a
 * SaveWriter, and the record's Exchange calls back one method per field, so the record decides the
 * keys and their order. Nested objects and maps pass the same writer on, and everything lands in
 * one shared Utf8JsonWriter at its current position. The ref parameters come from the exchange
 * contract; here they are only read. A null string, object, list or map keeps its key and is
 * written as JSON null.
 */
using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Velmora.Game.State.Saving;

/// <summary>Writes records as JSON, keys in the order the records name them.</summary>
public sealed class SaveWriter : SaveExchange
{
    /// <summary>
    /// Shared by the whole record tree. Its position is the only state, so whatever a method opens
    /// it must close before it returns, or later keys land at the wrong depth.
    /// </summary>
    private readonly Utf8JsonWriter json;

    private SaveWriter(Utf8JsonWriter json) => this.json = json;

    public override bool IsReading => false;

    /// <summary>The record as UTF-8 JSON; indented for files a person reads, compact for saves.</summary>
    public static byte[] Write(ISaved record, bool indented = false)
    {
        // 64 KB is only the starting capacity; the buffer grows when a record needs more.
        var buffer = new ArrayBufferWriter<byte>(64 * 1024);
        // Names and cities stay readable in every language; the documents are files, never markup.
        var options = new JsonWriterOptions
        {
            Indented = indented,
            SkipValidation = true,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        // Disposing flushes what the writer still holds into the buffer, so the bytes may be read
        // only after this block. With SkipValidation on, an unbalanced start or end, or a value
        // without a key, raises no error and yields malformed JSON.
        using (var json = new Utf8JsonWriter(buffer, options))
        {
            json.WriteStartObject();
            record.Exchange(new SaveWriter(json));
            json.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }

    public override void Int(string key, ref int value) => json.WriteNumber(key, value);

    public override void Long(string key, ref long value) => json.WriteNumber(key, value);

    public override void Bool(string key, ref bool value) => json.WriteBoolean(key, value);

    /// <summary>
    /// Utf8JsonWriter throws an ArgumentException for NaN and the infinities, which JSON numbers
    /// cannot express.
    /// </summary>
    public override void Float(string key, ref float value) => json.WriteNumber(key, value);

    public override void Text(string key, ref string? value) => WriteOnly(key, value);

    public override void WriteOnly(string key, string? value)
    {
        if (value is null)
            json.WriteNull(key);
        else
            json.WriteString(key, value);
    }

    /// <summary>
    /// The create delegate goes unused when writing: a null value becomes JSON null instead of a
    /// new object. Otherwise exchange writes the fields between the braces opened and closed here.
    /// </summary>
    public override void Object<T>(string key, ref T? value, Func<T> create, Action<T, SaveExchange> exchange)
        where T : class
    {
        if (value is null)
        {
            json.WriteNull(key);
            return;
        }

        json.WriteStartObject(key);
        exchange(value, this);
        json.WriteEndObject();
    }

    public override void List<T>(string key, ref List<T>? value, Func<T> create, Action<T, SaveExchange> exchange)
        where T : class
    {
        // StartArray has already written the null when it returns false, so returning here leaves
        // the JSON complete.
        if (!StartArray(key, value))
            return;
        foreach (var item in value!)
        {
            json.WriteStartObject();
            exchange(item, this);
            json.WriteEndObject();
        }

        json.WriteEndArray();
    }

    /// <summary>
    /// Written as one object with the uids as property names, in the map's own order, for example
    /// {"a":{...},"b":{...}}. Each record fills its braces through its own Exchange.
    /// </summary>
    public override void RecordMap<T>(string key, ref OrderedDictionary<string, T>? value)
        where T : class
    {
        if (value is null)
        {
            json.WriteNull(key);
            return;
        }

        json.WriteStartObject(key);
        foreach (var (uid, record) in value)
        {
            json.WriteStartObject(uid);
            record.Exchange(this);
            json.WriteEndObject();
        }

        json.WriteEndObject();
    }

    public override void Ints(string key, ref List<int>? value)
    {
        if (!StartArray(key, value))
            return;
        foreach (var item in value!)
            json.WriteNumberValue(item);
        json.WriteEndArray();
    }

    public override void Bools(string key, ref List<bool>? value)
    {
        if (!StartArray(key, value))
            return;
        foreach (var item in value!)
            json.WriteBooleanValue(item);
        json.WriteEndArray();
    }

    public override void Texts(string key, ref List<string>? value)
    {
        if (!StartArray(key, value))
            return;
        WriteTexts(value!);
        json.WriteEndArray();
    }

    public override void IntMap(string key, ref OrderedDictionary<string, int>? value)
    {
        if (value is null)
        {
            json.WriteNull(key);
            return;
        }

        json.WriteStartObject(key);
        foreach (var (uid, count) in value)
            json.WriteNumber(uid, count);
        json.WriteEndObject();
    }

    /// <summary>
    /// An array of arrays, for example [["a","b"],[]]; an empty inner list stays as an empty array
    /// and keeps its position.
    /// </summary>
    public override void TextLists(string key, ref List<List<string>>? value)
    {
        if (!StartArray(key, value))
            return;
        foreach (var inner in value!)
        {
            json.WriteStartArray();
            WriteTexts(inner);
            json.WriteEndArray();
        }

        json.WriteEndArray();
    }

    /// <summary>
    /// Each pair becomes an inner array with as many elements as the string array holds.
    /// </summary>
    public override void TextPairs(string key, ref List<string[]>? value)
    {
        if (!StartArray(key, value))
            return;
        foreach (var pair in value!)
        {
            json.WriteStartArray();
            WriteTexts(pair);
            json.WriteEndArray();
        }

        json.WriteEndArray();
    }

    /// <summary>
    /// Nests four levels: categories, then types, then an object keyed by uid, then that uid's
    /// numbers. One category with one type holding uid "a" and the numbers 1 and 2 gives
    /// [[{"a":[1,2]}]]. Categories and types have no key, so their position in the array is their
    /// identity.
    /// </summary>
    public override void Wardrobe(string key, ref List<List<OrderedDictionary<string, int[]>>>? value)
    {
        if (!StartArray(key, value))
            return;
        foreach (var category in value!)
        {
            json.WriteStartArray();
            foreach (var type in category)
            {
                json.WriteStartObject();
                foreach (var (uid, entry) in type)
                {
                    json.WriteStartArray(uid);
                    foreach (var number in entry)
                        json.WriteNumberValue(number);
                    json.WriteEndArray();
                }

                json.WriteEndObject();
            }

            json.WriteEndArray();
        }

        json.WriteEndArray();
    }

    /// <summary>
    /// Writes the key with either null or an opening bracket. True obliges the caller to write the
    /// items and the closing bracket; false means the value is finished.
    /// </summary>
    private bool StartArray(string key, object? value)
    {
        if (value is null)
        {
            json.WriteNull(key);
            return false;
        }

        json.WriteStartArray(key);
        return true;
    }

    /// <summary>
    /// Writes items only; the caller has opened the array and closes it. A null text is written as
    /// null, so the texts after it keep their index.
    /// </summary>
    private void WriteTexts(IEnumerable<string> texts)
    {
        foreach (var text in texts)
        {
            if (text is null)
                json.WriteNullValue();
            else
                json.WriteStringValue(text);
        }
    }
}

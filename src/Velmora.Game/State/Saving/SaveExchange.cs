namespace Velmora.Game.State.Saving;

/// <summary>Walks a record's keys in order, either writing each value out or filling it from a document.</summary>
/// <remarks>
/// When reading, a key the document lacks leaves the field as the record's empty form set it, and an explicit
/// null gives null (or zero for numbers), so older saves load without repair.
/// </remarks>
public abstract class SaveExchange
{
    public abstract bool IsReading { get; }

    public SaveDefaults Defaults { get; init; } = SaveDefaults.None;

    public abstract void Int(string key, ref int value);

    public abstract void Long(string key, ref long value);

    public abstract void Bool(string key, ref bool value);

    public abstract void Float(string key, ref float value);

    public abstract void Text(string key, ref string? value);

    /// <summary>A key that is written but never read back.</summary>
    public abstract void WriteOnly(string key, string? value);

    public void Record<T>(string key, ref T? value)
        where T : class, ISaved, new() => Object(key, ref value, static () => new T(), static (item, exchange) => item.Exchange(exchange));

    /// <summary>A nested record of a type that does not know the save file; <paramref name="exchange"/> names its keys.</summary>
    public abstract void Object<T>(string key, ref T? value, Func<T> create, Action<T, SaveExchange> exchange)
        where T : class;

    public void Records<T>(string key, ref List<T>? value)
        where T : class, ISaved, new() => List(key, ref value, static () => new T(), static (item, exchange) => item.Exchange(exchange));

    /// <summary>A list of records of a type that does not know the save file; <paramref name="exchange"/> names its keys.</summary>
    public abstract void List<T>(string key, ref List<T>? value, Func<T> create, Action<T, SaveExchange> exchange)
        where T : class;

    public abstract void RecordMap<T>(string key, ref OrderedDictionary<string, T>? value)
        where T : class, ISaved, new();

    public abstract void Ints(string key, ref List<int>? value);

    public abstract void Bools(string key, ref List<bool>? value);

    public abstract void Texts(string key, ref List<string>? value);

    public abstract void IntMap(string key, ref OrderedDictionary<string, int>? value);

    /// <summary>Lists of lists of uids: a loadout by category and type.</summary>
    public abstract void TextLists(string key, ref List<List<string>>? value);

    /// <summary>Pairs of uids, each saved as a two-element array.</summary>
    public abstract void TextPairs(string key, ref List<string[]>? value);

    /// <summary>The wardrobe: by category, by type, item uid to its four numbers.</summary>
    public abstract void Wardrobe(string key, ref List<List<OrderedDictionary<string, int[]>>>? value);

    /// <summary>A collection the record never leaves null: <paramref name="exchange"/> saves it, and a null read back is empty.</summary>
    public void NeverNull<T>(string key, ref T value, Exchanger<T> exchange)
        where T : class, new()
    {
        T? read = value;
        exchange(key, ref read);
        value = read ?? new T();
    }
}

/// <summary>One of <see cref="SaveExchange"/>'s ways to save a value that may be null.</summary>
public delegate void Exchanger<T>(string key, ref T? value)
    where T : class;

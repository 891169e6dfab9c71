using System.Text.Json;

namespace Velmora.Engine.Localization;

/// <summary>Every text of the game in every language, by table and key, checked when it is read.</summary>
/// <remarks>
/// A table is a folder of JSON files, each an object of keys, each key an object of language codes and texts. Files add up;
/// a key may stand in one file of its table only.
/// </remarks>
public sealed class StringTables
{
    private static readonly Lazy<StringTables> Shipped = new(() =>
        Directory.Exists(Path.Combine(Assets.Content.Folder, "text")) ? Load(Path.Combine(Assets.Content.Folder, "text")) : new([]));

    private readonly Dictionary<string, Dictionary<string, string?[]>> tables;

    private StringTables(Dictionary<string, Dictionary<string, string?[]>> tables) => this.tables = tables;

    /// <summary>The tables shipped with the game, read once per process.</summary>
    public static StringTables Content => Shipped.Value;

    public IEnumerable<string> Tables => tables.Keys.Order(StringComparer.Ordinal);

    /// <summary>Reads every table below a folder: each sub-folder is a table.</summary>
    /// <exception cref="StringTableException">Lists every fault, naming its file and key.</exception>
    public static StringTables Load(string folder)
    {
        var problems = new List<string>();
        var tables = new Dictionary<string, Dictionary<string, string?[]>>(StringComparer.Ordinal);
        var origins = new Dictionary<(string Table, string Key), string>();
        foreach (var tableFolder in Directory.EnumerateDirectories(folder).Order(StringComparer.Ordinal))
        {
            var table = Path.GetFileName(tableFolder);
            var entries = tables[table] = new(StringComparer.Ordinal);
            foreach (var path in Directory.EnumerateFiles(tableFolder, "*.json").Order(StringComparer.Ordinal))
            {
                var file = Path.GetRelativePath(folder, path).Replace('\\', '/');
                foreach (var (key, texts) in ReadFile(file, File.ReadAllBytes(path), problems))
                {
                    if (origins.TryGetValue((table, key), out var first))
                        problems.Add($"{file}: \"{key}\" is already given in {first}");
                    else
                        (origins[(table, key)], entries[key]) = (file, texts);
                }
            }
        }

        return problems.Count == 0 ? new(tables) : throw new StringTableException(problems);
    }

    /// <summary>What stands in for a text that no table gives, plain to see on the screen.</summary>
    public static string MissingText(string key) => $"[{key}]";

    /// <summary>The text in the language, else in English, else <see cref="MissingText"/>.</summary>
    public string Get(string table, string key, int language)
    {
        if (tables.TryGetValue(table, out var entries) && entries.TryGetValue(key, out var texts))
        {
            if (Language.IsValid(language) && texts[language] is { } text)
                return text;
            if (texts[Language.English] is { } english)
                return english;
        }

        return MissingText(key);
    }

    public bool Contains(string table, string key) => tables.TryGetValue(table, out var entries) && entries.ContainsKey(key);

    /// <summary>The keys that have no text of their own in the language, as "Table/Key", in order.</summary>
    public IReadOnlyList<string> MissingKeys(int language)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(language);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(language, Language.Count);
        return
        [
            .. from table in tables.OrderBy(table => table.Key, StringComparer.Ordinal)
               from entry in table.Value.OrderBy(entry => entry.Key, StringComparer.Ordinal)
               where entry.Value[language] is null
               select $"{table.Key}/{entry.Key}",
        ];
    }

    private static List<(string Key, string?[] Texts)> ReadFile(string file, byte[] content, List<string> problems)
    {
        var entries = new List<(string, string?[])>();
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(content, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException exception)
        {
            problems.Add($"{file}: not readable JSON ({exception.Message})");
            return entries;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"{file}: holds no object of keys");
                return entries;
            }

            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (!seen.Add(entry.Name))
                    problems.Add($"{file}: \"{entry.Name}\" is given twice");
                else if (ReadEntry(file, entry, problems) is { } texts)
                    entries.Add((entry.Name, texts));
            }
        }

        return entries;
    }

    private static string?[]? ReadEntry(string file, JsonProperty entry, List<string> problems)
    {
        if (entry.Value.ValueKind != JsonValueKind.Object)
        {
            problems.Add($"{file}: \"{entry.Name}\" holds no object of languages");
            return null;
        }

        var texts = new string?[Language.Count];
        var sound = true;
        foreach (var field in entry.Value.EnumerateObject())
        {
            var language = IndexOf(field.Name);
            var problem = field.Value switch
            {
                _ when language < 0 => $"unknown language \"{field.Name}\"",
                { ValueKind: not JsonValueKind.String } => $"the \"{field.Name}\" text is not a string",
                _ when string.IsNullOrWhiteSpace(field.Value.GetString()) => $"the \"{field.Name}\" text is empty",
                _ when texts[language] is not null => $"\"{field.Name}\" is given twice",
                _ => null,
            };

            if (problem is not null)
            {
                problems.Add($"{file}: \"{entry.Name}\": {problem}");
                sound = false;
            }
            else
            {
                texts[language] = field.Value.GetString();
            }
        }

        return sound ? texts : null;
    }

    private static int IndexOf(string code)
    {
        for (var i = 0; i < Language.Count; i++)
        {
            if (Language.Codes[i] == code)
                return i;
        }

        return -1;
    }
}

/// <summary>The string tables are faulty; the message lists each fault on a line of its own.</summary>
public sealed class StringTableException(IReadOnlyList<string> problems)
    : Exception("The string tables have faults:" + string.Concat(problems.Select(problem => Environment.NewLine + problem)))
{
    public IReadOnlyList<string> Problems { get; } = problems;
}

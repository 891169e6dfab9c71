namespace Velmora.Engine.Localization;

/// <summary>The texts of one running game, in the language it shows.</summary>
public sealed class Strings(StringTables tables)
{
    public StringTables Tables { get; } = tables;

    /// <summary>The language index, 0 to 6.</summary>
    public int Language
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, Localization.Language.Count);
            field = value;
        }
    }

    /// <summary>The text in the present language, else in English, else a visible stand-in.</summary>
    public string Get(string table, string key) => Tables.Get(table, key, Language);
}

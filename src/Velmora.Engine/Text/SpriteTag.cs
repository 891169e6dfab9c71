/*
 * Parses by moving one index, `at`, through the text: first an optional value straight after the
 * tag name, then space-separated attributes until the end. `TryParse` finds each key and leaves
 * `TryReadValue` to take the value and advance the shared index. One unknown key or unreadable
 * value rejects the whole tag.
 */
using System.Globalization;

namespace Velmora.Engine.Text;

/// <summary>Reads the attributes of a sprite tag.</summary>
internal static class SpriteTag
{
    /// <summary>Reads what follows "sprite": "=3", "=\"sheet\" index=2", " index=1 color=#…", " name=\"DE\"", each with an optional "tint".</summary>
    public static bool TryParse(ReadOnlySpan<char> rest, out SpriteRef sprite)
    {
        // Callers must go by the return value: the default left behind on failure has index 0,
        // which looks like a real picture.
        sprite = default;
        string? sheet = null;
        string? name = null;
        var index = -1;
        var tint = false;
        Color? color = null;

        var at = 0;
        if (rest.StartsWith('='))
        {
            at = 1;
            if (!TryReadValue(rest, ref at, out var first))
                return false;
            // Only plain digits count as an index, quoted or not, so "=3" picks picture 3 while
            // "=-1" or a number too big for an int becomes a sheet name.
            if (int.TryParse(first, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
                index = number;
            else
                sheet = first.ToString();
        }

        while (true)
        {
            while (at < rest.Length && rest[at] == ' ')
                at++;
            if (at == rest.Length)
                break;

            var keyStart = at;
            while (at < rest.Length && char.IsAsciiLetter(rest[at]))
                at++;
            var key = rest[keyStart..at];
            var value = ReadOnlySpan<char>.Empty;
            var hasValue = at < rest.Length && rest[at] == '=';
            if (hasValue)
            {
                at++;
                if (!TryReadValue(rest, ref at, out value))
                    return false;
            }

            // A key whose guard fails drops to the default case. A repeated key overwrites the
            // earlier value, so "=3 index=5" gives 5.
            switch (key)
            {
                case "index" when hasValue && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var number):
                    index = number;
                    break;
                case "name" when hasValue && value.Length > 0:
                    name = value.ToString();
                    break;
                case "color" when hasValue && MarkupReader.TryParseColor(value, out var parsed):
                    color = parsed;
                    break;
                case "tint" when !hasValue || value is "1" or "0":
                    tint = !hasValue || value is "1";
                    break;
                default:
                    return false;
            }
        }

        // A sheet alone names no picture.
        if (index < 0 && name is null)
            return false;

        sprite = new SpriteRef(sheet, name is null ? index : -1, name, tint, color);
        return true;
    }

    /// <summary>
    /// A quoted value may hold spaces or be empty; a bare one ends at the next space and must not
    /// be empty.
    /// </summary>
    private static bool TryReadValue(ReadOnlySpan<char> text, scoped ref int at, out ReadOnlySpan<char> value)
    {
        value = default;
        if (at < text.Length && text[at] == '"')
        {
            var close = text[(at + 1)..].IndexOf('"');
            if (close < 0)
                return false;
            value = text.Slice(at + 1, close);
            // `close` counts from after the opening quote, so 2 covers both quotes: for "DE" at 6,
            // `close` is 2 and `at` becomes 10.
            at += close + 2;
            return true;
        }

        var start = at;
        while (at < text.Length && text[at] != ' ')
            at++;
        value = text[start..at];
        return value.Length > 0;
    }
}

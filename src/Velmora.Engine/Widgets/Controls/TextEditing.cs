using System.Globalization;

namespace Velmora.Engine.Widgets.Controls;

/// <summary>The rules of editing one line of text: what may be typed, and where the caret goes, a whole character at a time.</summary>
/// <remarks>A character here is what a player sees as one: a letter with its accents, or an emoji made of several code units.</remarks>
internal static class TextEditing
{
    /// <summary>Typed or pasted text less what a single line cannot hold: line breaks, tabs and other control characters.</summary>
    public static string Clean(string text)
    {
        var clean = true;
        foreach (var c in text)
            clean &= !char.IsControl(c);
        if (clean)
            return text;

        var kept = new char[text.Length];
        var count = 0;
        foreach (var c in text)
        {
            if (c is '\n' or '\t')
                kept[count++] = ' ';
            else if (!char.IsControl(c))
                kept[count++] = c;
        }

        return new string(kept, 0, count);
    }

    public static int Length(string text) => new StringInfo(text).LengthInTextElements;

    /// <summary>The first so many characters of a text.</summary>
    public static string Take(string text, int characters)
    {
        if (characters <= 0)
            return string.Empty;

        var at = 0;
        for (var i = 0; i < characters && at < text.Length; i++)
            at += StringInfo.GetNextTextElementLength(text, at);
        return text[..at];
    }

    public static int Next(string text, int index) =>
        index >= text.Length ? text.Length : index + StringInfo.GetNextTextElementLength(text, index);

    public static int Previous(string text, int index)
    {
        if (index <= 0)
            return 0;

        var at = 0;
        while (true)
        {
            var next = at + StringInfo.GetNextTextElementLength(text, at);
            if (next >= index)
                return at;
            at = next;
        }
    }

    /// <summary>The run of letters and digits around an index, or the run of other characters there.</summary>
    public static (int Start, int End) WordAround(string text, int index)
    {
        if (text.Length == 0)
            return (0, 0);

        index = Math.Clamp(index, 0, text.Length - 1);
        var wordy = char.IsLetterOrDigit(text, index);
        var start = index;
        while (start > 0 && char.IsLetterOrDigit(text, start - 1) == wordy && !char.IsWhiteSpace(text, start - 1))
            start--;
        var end = index;
        while (end < text.Length && char.IsLetterOrDigit(text, end) == wordy && !char.IsWhiteSpace(text, end))
            end++;
        return (start, Math.Max(end, Next(text, start)));
    }
}

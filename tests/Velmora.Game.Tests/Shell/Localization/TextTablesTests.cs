/*
 * Runs Faults over the JSON tables under the content's text folder, with one test case per file,
 * and then tries Faults itself on a small table with planted mistakes. Faults returns one line for
 * each language that lacks a text or whose parameters differ from the English ones, so an empty
 * list is a pass.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Velmora.Engine.Assets;
using Velmora.Engine.Localization;

namespace Velmora.Game.Tests.Shell.Localization;

/// <summary>Every text of every table in every language, with the same {PARAMETERS} in each, so no translation loses a number.</summary>
public sealed partial class TextTablesTests
{
    /// <summary>
    /// Forward slashes and ordinal sorting give the cases the same names and order on every
    /// platform. UntranslatedTextsTests takes its files from here too.
    /// </summary>
    public static TheoryData<string> Files => [.. Directory
        .EnumerateFiles(Path.Combine(Content.Folder, "text"), "*.json", SearchOption.AllDirectories)
        .Select(path => Path.GetRelativePath(Content.Folder, path).Replace('\\', '/'))
        .Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(Files))]
    public void Each_key_has_every_language_with_the_same_parameters(string file) =>
        Assert.Empty(Faults(File.ReadAllText(Path.Combine(Content.Folder, file))));

    [Fact]
    public void The_check_names_a_missing_language_and_a_parameter_that_differs()
    {
        const string Broken = """
            {
              "Fine": { "en": "{VALUE} days", "fr": "{VALUE} jours", "de": "{VALUE} Tage", "it": "{VALUE} giorni",
                        "pt": "{VALUE} dias", "ru": "{VALUE} дней", "es": "{VALUE} días" },
              "NoGerman": { "en": "Shop", "fr": "Boutique", "it": "Negozio", "pt": "Loja", "ru": "Магазин", "es": "Tienda" },
              "Renamed": { "en": "{VALUE} days", "fr": "{VALEUR} jours", "de": "{VALUE} Tage", "it": "{VALUE} giorni",
                           "pt": "{VALUE} dias", "ru": "{VALUE} дней", "es": "{VALUE} días" },
              "Dropped": { "en": "Win {COUNT} of {TOTAL}", "fr": "Gagnez {COUNT}", "de": "{COUNT} von {TOTAL}", "it": "{COUNT} su {TOTAL}",
                           "pt": "{COUNT} de {TOTAL}", "ru": "{COUNT} из {TOTAL}", "es": "{COUNT} de {TOTAL}" }
            }
            """;

        // The faults come in table order, and "Fine" adds none. "Dropped" is reported for French
        // alone, the one language without {TOTAL}.
        Assert.Equal(
            ["NoGerman: no de text", "Renamed: fr has {VALEUR}, en has {VALUE}", "Dropped: fr has {COUNT}, en has {COUNT} {TOTAL}"],
            Faults(Broken));
    }

    private static List<string> Faults(string json)
    {
        var faults = new List<string>();
        using var document = JsonDocument.Parse(json);
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            string? english = null;
            foreach (var code in Language.Codes)
            {
                // A value that is not a string counts as missing. The loop goes on, so one gap
                // does not hide faults in the other languages.
                if (!entry.Value.TryGetProperty(code, out var text) || text.ValueKind != JsonValueKind.String)
                {
                    faults.Add($"{entry.Name}: no {code} text");
                    continue;
                }

                var parameters = Parameters(text.GetString()!);
                // The first text found sets the parameters to compare with; English comes first
                // among the codes, so it is the measure wherever it exists.
                english ??= parameters;
                if (parameters != english)
                    faults.Add($"{entry.Name}: {code} has {parameters}, en has {english}");
            }
        }

        return faults;
    }

    /// <summary>The parameters as a set, so that a translation may put them in its own order.</summary>
    private static string Parameters(string text) =>
        string.Join(' ', Parameter().Matches(text).Select(match => match.Value).Distinct().Order(StringComparer.Ordinal));

    /// <summary>
    /// Names are case-sensitive and need at least one character, so {VALUE} and {value} differ and
    /// empty braces are plain text.
    /// </summary>
    [GeneratedRegex(@"\{[A-Za-z0-9_]+\}")]
    private static partial Regex Parameter();
}

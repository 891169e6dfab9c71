/*
 * Looks for translations identical to their English text and fails on those the Reviewed list does
 * not allow. Same yields the identical key and language pairs after leaving out name keys and
 * texts without letters, and Untranslated removes the allowed pairs and words a message for the
 * rest. Another test uses Same in the other direction, so that a list entry fails once its word
 * has been translated. The last test tries Untranslated on a small table with a list of its own.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Velmora.Engine.Assets;
using Velmora.Engine.Localization;

namespace Velmora.Game.Tests.Shell.Localization;

/// <summary>
/// No English left behind: a text that reads the same as its English one must be a name, a number or symbol, or a word
/// the language really uses, and each of those words is listed here once, with the reason, after a native reading.
/// </summary>
public sealed partial class UntranslatedTextsTests
{
    /// <summary>Places, tours and brands keep their names; a country that a language spells as English does is a name too.</summary>
    private static readonly string[] NamePrefixes = ["Tour", "Sponsor_", "Country_"];

    /// <summary>Key, languages that share the English text, and why that is the right text for them.</summary>
    private static readonly (string Key, string Languages, string Reason)[] Reviewed =
    [
        ("Aces", "fr", "French commentary counts aces in English"),
        ("GrandSlams", "pt es", "the tournaments' own name, used as it is"),
        ("TooltipTitle0", "pt es", "the tournaments' own name, used as it is"),
        ("Masters", "fr de it pt es", "the tournaments' own name, used as it is"),
        ("TooltipTitle1", "fr de it pt es", "the tournaments' own name, used as it is"),
        ("Final", "pt es", "the same word"),
        ("Final_SHORT", "fr de it pt es", "F for the final in these languages"),
        ("SemiFinal", "es", "the same word"),
        ("SemiFinal_SHORT", "it es", "semifinale, semifinal"),
        ("QuarterFinal_SHORT", "fr it pt", "quart de finale, quarti di finale, quartas de final"),
        ("Qualifier_SHORT", "fr de it pt", "qualification, Qualifikation, qualificazione, qualificação"),
        ("QualifierValue_SHORT", "fr de it pt", "qualification, Qualifikation, qualificazione, qualificação"),
        ("RoundValue_SHORT", "de pt es", "Runde, rodada, ronda"),
        ("Face", "fr", "le look: the French word for a player's style"),
        ("Shirt", "de", "das Shirt: everyday German"),
        ("TuningDesign", "fr de it pt", "the word these languages use"),
        ("TuningStats", "fr", "les stats: everyday French"),
        ("TuningComputer", "de it", "the word these languages use"),
        ("ServicesMailBody", "fr", "the same word"),
        ("AttributeGain", "fr", "the same word"),
        ("TrainingPoints", "fr", "the same word"),
        ("Shop", "de", "der Shop: the word German games use"),
        ("Sponsors", "fr", "the same word"),
        ("ErrorSupport", "de", "der Support: the word German help pages use"),
        ("ErrorOk", "fr de it pt", "OK is understood and used on buttons in these languages"),
        ("Volley", "de", "der Volley: the German tennis word"),
        ("Rare", "fr", "the same word"),
        ("Grip", "fr it pt es", "the tennis word these languages use for the handle's wrap"),
        ("Tshirt", "fr", "le t-shirt: the French word"),
        ("Shorts", "de pt", "the word these languages use"),
        ("TestersVignette", "fr de", "the same word for a picture's darkened edge"),
        ("TestersStopSounds", "fr", "the same word"),
    ];

    /// <summary>
    /// Shares the file list with the parameter check, so both cover the same tables.
    /// </summary>
    public static TheoryData<string> Files => TextTablesTests.Files;

    /// <summary>
    /// Reviewed names keys but no files, so a listed key is allowed in whichever table holds it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void No_text_is_left_in_English_unless_it_was_reviewed(string file) =>
        Assert.Empty(Untranslated(File.ReadAllText(Path.Combine(Content.Folder, file)), Reviewed));

    [Fact]
    public void Every_reviewed_word_is_still_the_English_one()
    {
        // The pairs of all tables are pooled first because an entry does not say which table it
        // belongs to; checked file by file, it would fail in each table without that key.
        var english = AllTables().SelectMany(Same).ToHashSet();
        Assert.Empty(
            from entry in Reviewed
            from code in entry.Languages.Split(' ')
            where !english.Contains((entry.Key, code))
            select $"{entry.Key}: {code} is translated now; take it off the list");
    }

    [Fact]
    public void The_check_passes_names_numbers_and_reviewed_words_and_names_the_rest()
    {
        // "Score" has no letters once its parameters are gone, and the Sponsor_ key is a name, so
        // neither is reported. "Sprite" still has the word Coins after its tag is removed, so its
        // Spanish text is.
        const string Table = """
            {
              "Back": { "en": "Back", "fr": "Retour", "de": "Back", "it": "Indietro", "pt": "Voltar", "ru": "Back", "es": "Volver" },
              "Score": { "en": "{A} - {B}", "fr": "{A} - {B}", "de": "{A} - {B}", "it": "{A} - {B}",
                         "pt": "{A} - {B}", "ru": "{A} - {B}", "es": "{A} - {B}" },
              "Sponsor_Kestrel": { "en": "Kestrel", "fr": "Kestrel", "de": "Kestrel", "it": "Kestrel",
                                   "pt": "Kestrel", "ru": "Kestrel", "es": "Kestrel" },
              "Menu": { "en": "Menu", "fr": "Menu", "de": "Menü", "it": "Menu", "pt": "Menu", "ru": "Меню", "es": "Menú" },
              "Sprite": { "en": "<sprite=4>Coins", "fr": "<sprite=4>Pièces", "de": "<sprite=4>Münzen", "it": "<sprite=4>Monete",
                          "pt": "<sprite=4>Moedas", "ru": "<sprite=4>Монеты", "es": "<sprite=4>Coins" }
            }
            """;

        // "Menu" is allowed for French and Italian only, which leaves Portuguese; the German and
        // Spanish texts differ by an accent and count as translated.
        Assert.Equal(
            ["Back: de \"Back\"", "Back: ru \"Back\"", "Menu: pt \"Menu\"", "Sprite: es \"<sprite=4>Coins\""],
            Untranslated(Table, [("Menu", "fr it", "the same word")]));
    }

    /// <summary>
    /// Takes the list as an argument so that the check can be tried on a list other than Reviewed.
    /// </summary>
    private static List<string> Untranslated(string json, IEnumerable<(string Key, string Languages, string Reason)> reviewed)
    {
        // Each entry is spread into pairs: ("Menu", "fr it") becomes (Menu, fr) and (Menu, it).
        // The codes must be parted by single spaces.
        var allowed = reviewed.SelectMany(entry => entry.Languages.Split(' ').Select(code => (entry.Key, code))).ToHashSet();
        using var document = JsonDocument.Parse(json);
        // Same is lazy and reads from the document, so the query is run into a list here, before
        // the document is disposed on return.
        return [.. from pair in Same(document.RootElement)
                   where !allowed.Contains(pair)
                   select $"{pair.Key}: {pair.Code} \"{document.RootElement.GetProperty(pair.Key).GetProperty("en").GetString()}\""];
    }

    /// <summary>Each key and language whose text is the English one, leaving out names and texts without words.</summary>
    private static IEnumerable<(string Key, string Code)> Same(JsonElement table)
    {
        foreach (var entry in table.EnumerateObject())
        {
            // The match is on the start of the key alone, so each key that begins with "Tour" is
            // skipped, whatever follows.
            if (NamePrefixes.Any(prefix => entry.Name.StartsWith(prefix, StringComparison.Ordinal)))
                continue;

            // An entry without English throws here and fails the test, as there is nothing to
            // compare with.
            var english = entry.Value.GetProperty("en").GetString()!;
            // Parameters and tags are removed first because their names contain letters: "{A} -
            // {B}" shrinks to " - " and is skipped.
            if (!Word().IsMatch(Parameter().Replace(english, "")))
                continue;

            // Skips English, the first code, which would match itself.
            foreach (var code in Language.Codes.Skip(1))
            {
                // A language without a text is passed over, since TextTablesTests reports those.
                // The comparison is exact, including case and tags.
                if (entry.Value.TryGetProperty(code, out var text) && text.GetString() == english)
                    yield return (entry.Name, code);
            }
        }
    }

    /// <summary>
    /// The documents are not disposed here because a JsonElement can be read only while its
    /// document is open, and the callers read the elements later.
    /// </summary>
    private static IEnumerable<JsonElement> AllTables() =>
        from path in Directory.EnumerateFiles(Path.Combine(Content.Folder, "text"), "*.json", SearchOption.AllDirectories)
        select JsonDocument.Parse(File.ReadAllText(path)).RootElement;

    /// <summary>Parameters and rich-text tags, which are never translated.</summary>
    [GeneratedRegex(@"\{[A-Za-z0-9_]+\}|<[^>]*>")]
    private static partial Regex Parameter();

    /// <summary>
    /// One letter of any script is enough, so even a short form such as "F" has to be translated or
    /// reviewed.
    /// </summary>
    [GeneratedRegex(@"\p{L}")]
    private static partial Regex Word();
}

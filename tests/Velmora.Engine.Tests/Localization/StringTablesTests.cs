/*
 * Writes small JSON tables into a temporary folder, loads them with StringTables.Load and checks
 * lookup, the listing of missing keys and the messages for faulty files. The subfolder names the
 * table, and files in the same subfolder are merged into it. xUnit makes a new instance for each
 * test case, so each gets its own folder, which Dispose removes.
 */
using Velmora.Engine.Localization;
using Velmora.Engine.Tests.Storage;

namespace Velmora.Engine.Tests.Localization;

public sealed class StringTablesTests : IDisposable
{
    private readonly TempFolder folder = new();

    [Fact]
    public void ATextFallsBackToEnglishAndThenToAVisibleStandIn()
    {
        Write("UserInterface/shell.json", """{ "Final": { "en": "Final", "fr": "Finale" }, "Ok": { "fr": "D'accord" } }""");
        Write("UserInterface/career.json", """{ "RoundValue": { "en": "Round {VALUE}", "de": "Runde {VALUE}" } }""");
        // The same key as in UserInterface, but in another table, so the two texts do not clash.
        Write("Notifications/timers.json", """{ "Final": { "en": "Your final awaits" } }""");
        // Language 1 is French here and 2, set further down, is German.
        var strings = new Strings(StringTables.Load(folder.Path)) { Language = 1 };

        // RoundValue has no French and falls back to English. A key that is unknown, or asked of a
        // table that does not exist, comes back in brackets.
        Assert.Equal(
            ["Finale", "Round {VALUE}", "D'accord", "Your final awaits", "[Missing]", "[Final]"],
            [
                strings.Get("UserInterface", "Final"), strings.Get("UserInterface", "RoundValue"), strings.Get("UserInterface", "Ok"),
                strings.Get("Notifications", "Final"), strings.Get("UserInterface", "Missing"), strings.Get("Credits", "Final"),
            ]);

        // Ok has neither German nor English; its French text is not used as a fallback.
        strings.Language = 2;
        Assert.Equal(("Runde {VALUE}", "[Ok]"), (strings.Get("UserInterface", "RoundValue"), strings.Get("UserInterface", "Ok")));
    }

    [Fact]
    public void MissingKeysAreListedPerLanguage()
    {
        Write("UserInterface/a.json", """{ "Yes": { "en": "Yes", "fr": "Oui" }, "No": { "en": "No" }, "Ok": { "fr": "D'accord" } }""");
        var tables = StringTables.Load(folder.Path);

        Assert.Equal(["UserInterface/Ok"], tables.MissingKeys(Language.English));
        Assert.Equal(["UserInterface/No"], tables.MissingKeys(1));
        // No key has a text in the last language, so the whole table is listed. The result is
        // sorted by key, not in the file's order of Yes, No, Ok.
        Assert.Equal(["UserInterface/No", "UserInterface/Ok", "UserInterface/Yes"], tables.MissingKeys(Language.Count - 1));
    }

    [Theory]
    [InlineData("""{ "Final": { "en": "Final", "xx": "?" } }""", "UserInterface/b.json: \"Final\": unknown language \"xx\"")]
    [InlineData("""{ "Final": { "en": "Final", "ru": "" } }""", "UserInterface/b.json: \"Final\": the \"ru\" text is empty")]
    [InlineData("""{ "Final": { "en": 3 } }""", "UserInterface/b.json: \"Final\": the \"en\" text is not a string")]
    [InlineData("""{ "Final": "Final" }""", "UserInterface/b.json: \"Final\" holds no object of languages")]
    [InlineData("""{ "Yes": { "en": "Yes" } }""", "UserInterface/b.json: \"Yes\" is already given in UserInterface/a.json")]
    [InlineData("""{ "No": { "en": "No" }, "No": { "en": "Nope" } }""", "UserInterface/b.json: \"No\" is given twice")]
    [InlineData("""[ "Final" ]""", "UserInterface/b.json: holds no object of keys")]
    [InlineData("""{ "Final": { "en": "Final" """, "UserInterface/b.json: not readable JSON")]
    public void AFaultNamesItsFileAndKey(string content, string problem)
    {
        // This valid file loads beside the faulty one, and lets the row that repeats "Yes" show
        // that duplicates are found across files.
        Write("UserInterface/a.json", """{ "Yes": { "en": "Yes" } }""");
        Write("UserInterface/b.json", content);

        var refused = Assert.Throws<StringTableException>(() => StringTables.Load(folder.Path));
        // One fault must give exactly one problem. Only its start is compared, so a message may
        // carry further detail.
        Assert.StartsWith(problem, Assert.Single(refused.Problems), StringComparison.Ordinal);
    }

    public void Dispose() => folder.Dispose();

    private void Write(string name, string content)
    {
        var path = Path.Combine(folder.Path, name);
        // The name includes a subfolder, which must exist before the file can be written.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content);
    }
}

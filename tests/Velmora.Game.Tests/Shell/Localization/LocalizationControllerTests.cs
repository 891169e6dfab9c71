/*
 * Checks how texts are looked up and how a language choice is kept, using a two-entry table
 * instead of the game's own texts. Rig loads that table into the stage, and the tests put a
 * LocalizationController on top of it. Languages are chosen by index, here 0 for English, 1 for
 * French and 2 for German. Self and OnSelectorRequested are static, so they outlive the controller
 * that a test creates.
 */
using Velmora.Engine;
using Velmora.Engine.Localization;
using Velmora.Game.Shell.Localization;
using Velmora.Game.Tests.Shell.Fixtures;

namespace Velmora.Game.Tests.Shell.Localization;

public sealed class LocalizationControllerTests
{
    /// <summary>
    /// "Days" holds {VALUE} and {value} to show that case matters, and "Shop" lacks French so that
    /// the fallback to English has a case.
    /// </summary>
    private const string Table = """
        {
          "Days": { "en": "{VALUE} days, {value} left", "fr": "{VALUE} jours, {value} restent", "de": "{VALUE} Tage, {value} übrig" },
          "Shop": { "en": "Shop", "de": "Laden" }
        }
        """;

    [Fact]
    public void Parameters_replace_their_upper_case_placeholder_exactly()
    {
        using var rig = Rig();
        var localization = rig.Add(new LocalizationController(rig.Data));
        // The parameter name "value" is upper-cased to find {VALUE}; the lower-case {value} is
        // left as plain text.
        Assert.Equal("5 days, {value} left", localization.GetTranslation("Days", new Dictionary<string, string> { ["value"] = "5" }));
        Assert.Equal("{VALUE} days, {value} left", localization.GetTranslation("Days", null));
    }

    [Fact]
    public void A_missing_text_falls_back_to_english_then_to_the_key_and_a_lookup_can_tell()
    {
        using var rig = Rig();
        var localization = rig.Add(new LocalizationController(rig.Data));
        localization.PreviewLanguage(1);
        Assert.Equal(("Shop", "NoSuchKey"), (localization.GetTranslation("Shop"), localization.GetTranslation("NoSuchKey")));
        // GetTranslation answers an unknown key with the key itself, so only this form tells a
        // caller that the text is missing.
        Assert.False(localization.TryGetTranslation("NoSuchKey", out _));
        Assert.True(localization.TryGetTranslation("Days", out var days));
        Assert.StartsWith("{VALUE} jours", days, StringComparison.Ordinal);
    }

    [Fact]
    public void A_preview_changes_the_texts_for_this_run_and_only_a_change_is_kept()
    {
        using var rig = Rig();
        rig.LoadSave();
        var localization = rig.Add(new LocalizationController(rig.Data));
        var heard = new List<string>();
        rig.Hub.Listen(LocalizationController.LanguageChanged, heard.Add);
        Assert.Equal(Language.English, localization.CurrentLanguage);

        localization.PreviewLanguage(2);
        Assert.Equal("Laden", localization.GetTranslation("Shop"));
        // After the preview the saved index is still -1 and the device has no key: nothing was
        // written.
        Assert.Equal((-1, false), (rig.Center.Preference.languageIndex, rig.Host.Stage.Preferences.HasKey(LocalizationController.LanguageSelectedKey)));

        localization.ChangeLanguage(1);
        // Previews and changes both raise LanguageChanged, with the index as text.
        Assert.Equal(["2", "1"], heard);
        Assert.Equal((1, 1), (rig.Center.Preference.languageIndex, rig.Host.Stage.Preferences.GetInt(LocalizationController.LanguageSelectedKey)));
        Assert.Contains("\"languageIndex\":1", rig.Saves.Values["preference"], StringComparison.Ordinal);

        // The next run shows what the device kept.
        localization.PreviewLanguage(0);
        // The preview of 0 was not kept, so the new controller comes up with the 1 stored by
        // ChangeLanguage, and it replaces the older one as Self.
        var next = rig.Add(new LocalizationController(rig.Data));
        Assert.Equal(1, next.CurrentLanguage);
        Assert.Same(next, LocalizationController.Self);
    }

    [Fact]
    public void The_language_list_goes_to_whoever_asked_for_it()
    {
        using var rig = Rig();
        var localization = rig.Add(new LocalizationController(rig.Data));
        // Called before this test sets a handler, and it must pass without one.
        localization.BuildSelector();
        IReadOnlyList<LocalizationController.AvailableLanguage>? built = null;
        LocalizationController.OnSelectorRequested = languages => built = languages;
        localization.BuildSelector();
        Assert.Equal(["English", "Français", "Deutsch", "Italiano", "Português", "Русский", "Español"], built!.Select(language => language.label));
        // The code is the language's index as text, not a code such as "en".
        Assert.Equal(["0", "1", "2", "3", "4", "5", "6"], built!.Select(language => language.code));
    }

    private static ServiceControllerRig Rig()
    {
        var folder = Directory.CreateTempSubdirectory("texts");
        Directory.CreateDirectory(Path.Combine(folder.FullName, "UserInterface"));
        File.WriteAllText(Path.Combine(folder.FullName, "UserInterface", "test.json"), Table);
        var tables = StringTables.Load(folder.FullName);
        // The files are gone before the rig is built, so the tests depend only on what Load
        // returned.
        folder.Delete(recursive: true);
        return new ServiceControllerRig(new StageOptions { Texts = tables });
    }
}

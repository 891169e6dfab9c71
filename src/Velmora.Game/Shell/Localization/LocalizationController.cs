using System.Globalization;
using Velmora.Engine;
using Velmora.Engine.Localization;
using Velmora.Engine.Scenes;
using Velmora.Game.State.Persistence;

namespace Velmora.Game.Shell.Localization;

/// <summary>Chooses the language, translates keys with their parameters, and tells every text when the language changes.</summary>
/// <remarks>
/// The language shown comes from the device's preference; the save only remembers whether the player has chosen one.
/// A key missing in a language falls back to English, then to the key itself.
/// </remarks>
public sealed partial class LocalizationController(DataController data) : Node
{
    public const string UserInterfaceTable = "UserInterface";
    public const string NotificationsTable = "Notifications";
    public const string LanguageSelectedKey = "LanguageSelected";

    private static readonly GameLocal<LocalizationController?> self = new(() => null);
    private static readonly GameLocal<Action<IReadOnlyList<AvailableLanguage>>?> onSelectorRequested = new(() => null);

    public static LocalizationController? Self => self.Value;

    public static IReadOnlyList<AvailableLanguage> AvailableLanguages { get; } =
    [
        new("0", "English"), new("1", "Français"), new("2", "Deutsch"), new("3", "Italiano"),
        new("4", "Português"), new("5", "Русский"), new("6", "Español"),
    ];

    /// <summary>Raised with the language's code whenever the language shown changes, by choice or preview.</summary>
    public static GameEvent<string> LanguageChanged { get; } = new();

    /// <summary>Set by the language carousel, which builds its cells when asked.</summary>
    public static ref Action<IReadOnlyList<AvailableLanguage>>? OnSelectorRequested => ref onSelectorRequested.Value;

    /// <summary>The language shown now, by index.</summary>
    public int CurrentLanguage => Stage.Strings.Language;

    /// <summary>Shows the language the device last chose; English on a device that has chosen none.</summary>
    public void LoadLanguage()
    {
        var stored = Stage.Preferences.GetInt(LanguageSelectedKey, Language.English);
        Stage.Strings.Language = Language.IsValid(stored) ? stored : Language.English;
    }

    /// <summary>The player's choice: kept on the device and in the save, and shown at once.</summary>
    public void ChangeLanguage(int languageIndex)
    {
        data.Center.Preference.languageIndex = languageIndex;
        Stage.Preferences.SetInt(LanguageSelectedKey, languageIndex);
        Stage.Preferences.Save();
        Show(languageIndex);
        data.SavePreference(false);
    }

    /// <summary>Shows a language while the player looks through them; nothing is kept.</summary>
    public void PreviewLanguage(int languageIndex) => Show(languageIndex);

    public void BuildSelector() => OnSelectorRequested?.Invoke(AvailableLanguages);

    public string GetTranslation(string phrase) => Translate(UserInterfaceTable, phrase);

    /// <summary>The text with every "{KEY}" replaced by its value, in the order given; the match is exact, case and all.</summary>
    public string GetTranslation(string phrase, IReadOnlyDictionary<string, string>? parameters)
    {
        var text = GetTranslation(phrase);
        foreach (var (key, value) in parameters ?? new Dictionary<string, string>())
            text = text.Replace("{" + key.ToUpperInvariant() + "}", value, StringComparison.Ordinal);
        return text;
    }

    /// <summary>For texts that may not exist, such as a tutorial step's bubble.</summary>
    public bool TryGetTranslation(string phrase, out string text)
    {
        var found = Stage.Strings.Tables.Contains(UserInterfaceTable, phrase);
        text = found ? Stage.Strings.Get(UserInterfaceTable, phrase) : "";
        return found;
    }

    public string GetTranslationNotification(string phrase) => Translate(NotificationsTable, phrase);

    protected override void OnCreated()
    {
        self.Value = this;
        LoadLanguage();
    }

    protected override void OnDestroyed()
    {
        if (self.Value == this)
            self.Value = null;
    }

    private string Translate(string table, string phrase) =>
        Stage.Strings.Tables.Contains(table, phrase) ? Stage.Strings.Get(table, phrase) : phrase;

    private void Show(int languageIndex)
    {
        Stage.Strings.Language = languageIndex;
        LanguageChanged.Raise(languageIndex.ToString(CultureInfo.InvariantCulture));
    }
}

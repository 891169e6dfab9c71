namespace Velmora.Game.UI.StartupDialogs;

/// <summary>What the settings ask of the game: language, music and sounds, support, the testers' reset and signing out.</summary>
public interface ISettingsServices
{
    /// <summary>The language the device last chose.</summary>
    int LanguageIndex { get; }

    void ChangeLanguage(int languageIndex);

    bool MusicAllowed { get; }

    bool SoundAllowed { get; }

    /// <summary>Keeps the music preference, and outside a match starts or stops the music.</summary>
    void SetMusic(bool allowed);

    void SetSounds(bool allowed);

    /// <summary>Testers may start their save over.</summary>
    bool Tester { get; }

    string DeviceId { get; }

    void OpenSupport();

    void DeleteSave();

    void CopyToClipboard(string text);

    /// <summary>Forgets the finished first sync and signs out, which starts the game over.</summary>
    void LogOut();
}

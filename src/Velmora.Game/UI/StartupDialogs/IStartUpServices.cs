namespace Velmora.Game.UI.StartupDialogs;

/// <summary>What the start-up questions ask of the game: versions, consent, language, notifications and the store.</summary>
public interface IStartUpServices
{
    string InstalledVersion { get; }

    /// <summary>The least version the game will run as, from the remote values.</summary>
    string RequiredVersion { get; }

    void OpenStore();

    /// <summary>Keeps the consent with the local time and completes the sign-in that waits for it.</summary>
    void GiveConsent();

    void OpenTermsOfService();

    void OpenPrivacyPolicy();

    /// <summary>Keeps the language and tells the start-up it has been chosen.</summary>
    void ChooseLanguage(int languageIndex);

    Task<bool> NotificationsEnabled();

    void OpenNotificationSettings();

    /// <summary>Asks again about notifications in a day.</summary>
    void RemindAboutNotificationsLater();
}

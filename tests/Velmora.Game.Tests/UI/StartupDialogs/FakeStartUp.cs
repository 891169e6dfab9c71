/*
 * Stands in for the game behind the start-up dialogs: each request adds a short word to Calls, so
 * a test can check which requests were made, how often and in what order.
 */
using Velmora.Game.UI.StartupDialogs;

namespace Velmora.Game.Tests.UI.StartupDialogs;

/// <summary>Records what the start-up dialogs ask of the game.</summary>
internal sealed class FakeStartUp : IStartUpServices
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Can be switched while a dialog is open, to act out a permission given later.
    /// </summary>
    public bool Enabled { get; set; }

    public string InstalledVersion => "1.0.0";

    public string RequiredVersion => "2.0.0";

    public void OpenStore() => Calls.Add("store");

    public void GiveConsent() => Calls.Add("consent");

    public void OpenTermsOfService() => Calls.Add("terms");

    public void OpenPrivacyPolicy() => Calls.Add("privacy");

    public void ChooseLanguage(int languageIndex) => Calls.Add("language " + languageIndex);

    public Task<bool> NotificationsEnabled()
    {
        // Each query is logged before it is answered, which lets a test count the polls.
        Calls.Add("asked");
        return Task.FromResult(Enabled);
    }

    public void OpenNotificationSettings() => Calls.Add("settings");

    public void RemindAboutNotificationsLater() => Calls.Add("reminder");
}

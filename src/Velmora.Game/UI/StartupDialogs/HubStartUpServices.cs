/*
 * Answers the start-up and profile dialogs by passing each call on to a controller of the current
 * GameManager. That manager is looked up anew on every use and its absence throws, so an instance
 * can be made before the hub is loaded but most of its members work only afterwards. Opening the
 * store page is the exception, as it needs just the listing handed in.
 */
using Velmora.Engine.Timing;
using Velmora.Game.Shell.Hub;
using Velmora.Services.Store;

namespace Velmora.Game.UI.StartupDialogs;

/// <summary>The start-up questions and the profile dialog over the running hub's controllers.</summary>
public sealed class HubStartUpServices(IStoreListing listing) : IStartUpServices, IProfileServices
{
    /// <summary>The remote value the version check reads.</summary>
    private const string RequiredVersionKey = "version_android";

    private static GameManager Hub => GameManager.Self ?? throw new InvalidOperationException("The hub is not loaded.");

    public string InstalledVersion => Hub.Version;

    public string RequiredVersion => Hub.Remote.Center.GetString(RequiredVersionKey);

    public int ProfileChangeCost => Hub.MasterSettings.costProfileChange.GetValue();

    public bool FirstStart => Hub.Cache.Center.FirstStart;

    public IReadOnlyList<string> Countries => Hub.MasterSettings.availableCountries;

    public void OpenStore() => listing.OpenStorePage();

    /// <summary>Keeps the consent under the signed-in player, then lets the waiting sign-in complete.</summary>
    public void GiveConsent()
    {
        Hub.Cache.Device.SetConsent(Hub.Auth.User.playerId, Hub.Data.Center.Now);
        Hub.Auth.LogInOnlineServices();
    }

    public void OpenTermsOfService() => Hub.WebView.OpenTermsOfService();

    public void OpenPrivacyPolicy() => Hub.WebView.OpenPrivacyPolicy();

    public void ChooseLanguage(int languageIndex) => Hub.Localization.ChangeLanguage(languageIndex);

    public Task<bool> NotificationsEnabled() => Hub.PushNotification.CheckPermission();

    public void OpenNotificationSettings() => Hub.PushNotification.CheckPermission().Forget();

    /// <summary>
    /// Due one day after the data centre's own time, the same clock that stamps the consent.
    /// </summary>
    public void RemindAboutNotificationsLater() => Hub.Cache.Device.SetReminderPushNotification(Hub.Data.Center.Now.AddDays(1));

    /// <summary>
    /// Missing texts in the state become empty strings, so the dialog gets no nulls.
    /// </summary>
    public PlayerProfile Read()
    {
        var state = Hub.Data.Center.State;
        return new PlayerProfile(state.name ?? "", state.surname ?? "", state.country ?? "", state.rightHanded);
    }

    /// <summary>
    /// Country and playing hand are written straight into the state, while the names go through
    /// UpdateTopBarData. Saving comes last so that it follows all four changes.
    /// </summary>
    public void Save(PlayerProfile profile)
    {
        var center = Hub.Data.Center;
        center.State.country = profile.Country;
        center.State.rightHanded = profile.RightHanded;
        center.UpdateTopBarData(profile.Name, profile.Surname);
        Hub.Data.SaveState(synchronize: false);
    }
}

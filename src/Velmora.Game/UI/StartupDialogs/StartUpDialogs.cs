/*
 * Turns each start-up question into the dialog that asks it, opened on the current view. The
 * answer object travels into the dialog, which gives it when the player is done, so Open returns
 * without waiting for the player. The language question takes a longer path, because its selector
 * has to be filled after the dialog exists.
 */
using Velmora.Engine.Timing;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Localization;
using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.StartupDialogs;

/// <summary>Opens the start-up questions over the splash screen as the checks ask for them.</summary>
public sealed class StartUpDialogs(IStartUpServices services, IProfileServices profile) : IStartUpDialogs
{
    public void Open(StartUpQuestion question, StartUpAnswer answer)
    {
        // Without a current view no dialog opens, and the answer is left ungiven.
        if (ViewController.Current is not { } view)
            return;

        switch (question)
        {
            // This dialog is the one that receives no answer object, so it has no means of giving
            // the start-up an answer.
            case StartUpQuestion.AppUpdate:
                view.InstantiateScreenModal(new UiTemplate<AppUpdateModal>(nameof(AppUpdateModal), () => new AppUpdateModal(services))).Forget();
                break;
            case StartUpQuestion.GDPR:
                view.InstantiateScreenModal(new UiTemplate<GDPRModal>(nameof(GDPRModal), () => new GDPRModal(services, answer))).Forget();
                break;
            case StartUpQuestion.PushNotifications:
                view.InstantiateScreenModal(
                    new UiTemplate<PushNotificationsModal>(nameof(PushNotificationsModal), () => new PushNotificationsModal(services, answer))).Forget();
                break;
            case StartUpQuestion.Language:
                OpenLanguage(view, answer).Forget();
                break;
            case StartUpQuestion.Profile:
                view.InstantiateScreenModal(new UiTemplate<ProfileModal>(nameof(ProfileModal), () => new ProfileModal(profile, answer))).Forget();
                break;
        }
    }

    /// <summary>
    /// The await matters: the selector is created while the dialog is built, so asking for its
    /// languages earlier would find no selector to fill. Without a LocalizationController instance
    /// the request is raised directly with the available languages.
    /// </summary>
    private async Task OpenLanguage(ViewController view, StartUpAnswer answer)
    {
        var template = new UiTemplate<LanguageSelectorModal>(nameof(LanguageSelectorModal), () => new LanguageSelectorModal(services, answer));
        await view.InstantiateScreenModal(template).ConfigureAwait(true);
        if (LocalizationController.Self is { } localization)
            localization.BuildSelector();
        else
            LocalizationController.OnSelectorRequested?.Invoke(LocalizationController.AvailableLanguages);
    }
}

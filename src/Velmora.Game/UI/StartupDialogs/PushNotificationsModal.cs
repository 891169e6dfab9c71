/*
 * Offers two ways past the notification question. Later stops the polling, books a reminder and
 * gives the answer. Allow opens the system settings and polls for the permission, giving the
 * answer once it is reported as granted. Until then the poll goes on, and the player can still
 * choose Later.
 */
using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Hub;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.StartupDialogs;

/// <summary>Asks to allow notifications, and watches for the permission once the player has gone to the settings.</summary>
public sealed class PushNotificationsModal(IStartUpServices services, StartUpAnswer? answer = null) : ModalController
{
    public const float PollSeconds = 0.5f;

    private Routine? poll;
    /// <summary>
    /// True while a permission query is awaited, so a tick that comes during a slow query does not
    /// start another.
    /// </summary>
    private bool checking;

    public Label Description { get; } = DialogCard.Paragraph();

    public SimpleButton AllowButton { get; } = new();

    public SimpleButton LaterButton { get; } = new(ButtonStyle.Secondary);

    /// <summary>Opens the system's settings and checks for the permission now and every half second while the dialog lives.</summary>
    public void OpenSettings()
    {
        // Allow can be tapped again after returning from the settings; stopping the old poll keeps
        // a single one running.
        poll?.Stop();
        CheckForPushNotifications().Forget();
        poll = Every(PollSeconds, PollSeconds, () => CheckForPushNotifications().Forget());
        services.OpenNotificationSettings();
    }

    /// <summary>Asks again tomorrow, and goes on.</summary>
    public void SetReminder()
    {
        poll?.Stop();
        if (!IsOpen)
            return;

        services.RemindAboutNotificationsLater();
        answer?.Give();
    }

    protected override Widget Build()
    {
        // A backdrop tap must not dismiss the question, since it would leave without giving an
        // answer.
        OverlayClose = false;
        var actions = new Row { Spacing = Theme.Spacing.Gap, Alignment = new(0.5f, 0.5f) };
        actions.Add(LaterButton.OnClick(SetReminder));
        actions.Add(AllowButton.OnClick(OpenSettings));
        return new DialogCard("PushTitle") { PartsArt.Picture("bell", 160), Description, actions };
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Description.Text = UiText.Get("PushDesc");
        AllowButton.SetLabel(UiText.Get("PushAllow"));
        LaterButton.SetLabel(UiText.Get("PushLater"));
    }

    private async Task CheckForPushNotifications()
    {
        if (checking)
            return;

        checking = true;
        var enabled = await services.NotificationsEnabled().ConfigureAwait(true);
        checking = false;
        // The dialog may have been destroyed during the await, in which case a late permission
        // gives no answer from here.
        if (!enabled || IsDestroyed)
            return;

        poll?.Stop();
        answer?.Give();
    }
}

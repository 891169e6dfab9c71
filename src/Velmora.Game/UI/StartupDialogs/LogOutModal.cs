using Velmora.Engine.Timing;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.StartupDialogs;

/// <summary>Asks before signing out; signing out starts the game over, and the save stays in the cloud.</summary>
public sealed class LogOutModal(Action logOut) : ModalController
{
    public const float DelaySeconds = 0.25f;

    public SimpleButton LogOutButton { get; } = new();

    public Label Description { get; } = DialogCard.Paragraph();

    /// <summary>Lets go of the settings behind it, closes, and signs out a moment later; acts once.</summary>
    public async Task LogOut()
    {
        if (!IsOpen)
            return;

        SetParentScreenModal(null, true);
        CloseModal(false, false);
        await Delay.Seconds(DelaySeconds);
        logOut();
    }

    protected override Widget Build()
    {
        var card = new DialogCard("LogOutTitle") { PartsArt.Picture("logout", 128), Description, LogOutButton.OnClick(() => LogOut().Forget()) };
        CloseButton.On(card, CloseModal);
        return card;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Description.Text = UiText.Get("LogOutDesc");
        LogOutButton.SetLabel(UiText.Get("LogOutButton"));
    }
}

using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Shell.Hub;
using Velmora.Game.UI.Common;
using Velmora.Game.UI.Dialogs;
using Velmora.Game.UI.Root;

namespace Velmora.Game.UI.StartupDialogs;

/// <summary>Asks for consent to process the player's data, with links to the terms and the privacy policy.</summary>
public sealed class GDPRModal(IStartUpServices services, StartUpAnswer? answer = null) : ModalController
{
    public const string ID_TERMS_OF_SERVICE = "terms-of-service";
    public const string ID_PRIVACY_POLICY = "privacy-policy";

    public LinkLabel ConsentText { get; private set; } = null!;

    public SimpleButton AcceptButton { get; } = new();

    /// <summary>Keeps the consent, completes the sign-in, and closes; a second tap does nothing.</summary>
    public void GiveConsent()
    {
        if (!IsOpen)
            return;

        services.GiveConsent();
        CloseModal(false, false);
        answer?.Give();
    }

    /// <summary>Opens the page of the link under a tap; a tap beside the links does nothing.</summary>
    public void OpenLink(string link)
    {
        if (link == ID_TERMS_OF_SERVICE)
            services.OpenTermsOfService();
        else if (link == ID_PRIVACY_POLICY)
            services.OpenPrivacyPolicy();
    }

    protected override Widget Build()
    {
        OverlayClose = false;
        ConsentText = new LinkLabel(format: Styles.Secondary with { Align = Engine.Text.TextAlign.Center });
        Listen(ConsentText.LinkClicked, OpenLink);
        return new DialogCard("GDPRTitle") { PartsArt.Picture("privacy", 160), ConsentText, AcceptButton.OnClick(GiveConsent) };
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ConsentText.Text = UiText.Get("GDPRText");
        AcceptButton.SetLabel(UiText.Get("GDPRAccept"));
    }
}

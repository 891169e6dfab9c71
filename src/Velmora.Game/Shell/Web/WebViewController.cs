using System.Runtime.InteropServices;
using Velmora.Engine.Scenes;
using Velmora.Services.Mail;
using Velmora.Services.Web;

namespace Velmora.Game.Shell.Web;

/// <summary>Shows the terms and the privacy policy, one page at a time, and writes to support through the mail program.</summary>
public sealed class WebViewController(IWebView web, IMail mail, string version, string supportEmail = "") : Node
{
    public const string URL_TERMS_OF_SERVICE = WebPages.TermsOfService;
    public const string URL_PRIVACY_POLICY = WebPages.PrivacyPolicy;
    public const string SUPPORT_TITLE = "Support%20Ticket%20-%20Velmora";

    /// <summary>Blank until the game has a support address; the message is then shown to copy.</summary>
    public string SUPPORT_EMAIL { get; } = supportEmail;

    /// <summary>The page on screen, none when no page is shown.</summary>
    public string? currentWebView { get; private set; }

    public void OpenTermsOfService() => CreateWebView(URL_TERMS_OF_SERVICE);

    public void OpenPrivacyPolicy() => CreateWebView(URL_PRIVACY_POLICY);

    /// <summary>A new page replaces the one on screen.</summary>
    public void CreateWebView(string url)
    {
        currentWebView = url;
        web.Show(url);
    }

    public bool IsWebViewOpened() => currentWebView is not null;

    public void OpenSupport() => mail.Compose(SUPPORT_EMAIL, SUPPORT_TITLE, SupportBody());

    /// <summary>The message the player writes into, with what support needs to know below it.</summary>
    public string SupportBody() =>
        "Please enter your message here\n\n\n\n*** Please do not modify this ***\n\nDevice Model: " + DeviceModel()
        + "\nOS: " + RuntimeInformation.OSDescription + "\nApp Version: " + version;

    protected override void OnCreated() => Listen(web.Hidden, () => currentWebView = web.IsShown ? currentWebView : null);

    private static string DeviceModel() => "Desktop " + RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant();
}

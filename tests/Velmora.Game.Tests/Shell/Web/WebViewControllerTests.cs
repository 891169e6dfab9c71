/*
 * Checks how WebViewController opens pages and support mail through the local services of a test
 * rig. Page tests compare the controller's own record with the page the service shows, since the
 * two must change together. Mail tests look at the opened link when a support address is given,
 * and at the message shown for copying when there is none.
 */
using System.Net;
using Velmora.Engine.Input;
using Velmora.Game.Shell.Web;
using Velmora.Game.Tests.Shell.Fixtures;
using Velmora.Services.Mail;
using Velmora.Services.Web;

namespace Velmora.Game.Tests.Shell.Web;

public sealed class WebViewControllerTests
{
    [Fact]
    public void A_new_page_replaces_the_one_shown_and_escape_closes_it()
    {
        using var rig = new ServiceControllerRig();
        var web = rig.Add(new WebViewController(rig.Services.Web, rig.Services.Mail, ServiceControllerRig.Version));
        var pages = (LocalWebView)rig.Services.Web;

        web.OpenTermsOfService();
        rig.Host.Run(0.5);
        web.OpenPrivacyPolicy();
        rig.Host.Run(0.5);
        Assert.Equal((WebPages.PrivacyPolicy, WebPages.PrivacyPolicy), (web.currentWebView, pages.Current?.Page));
        // The first page must really be closed; one left open beneath the new page would also be
        // counted here.
        Assert.Single(rig.Host.FindAll<WebPage>(page => !page.IsClosed));

        rig.Host.Key(Key.Escape);
        rig.Host.Run(0.5);
        Assert.False(web.IsWebViewOpened());
        Assert.Null(pages.Current);
    }

    [Fact]
    public void The_support_mail_carries_the_exact_subject_and_a_body_that_survives_its_encoding()
    {
        using var rig = new ServiceControllerRig();
        var web = rig.Add(new WebViewController(rig.Services.Web, rig.Services.Mail, ServiceControllerRig.Version, "help@velmora.example"));
        web.OpenSupport();
        rig.Host.Run(0.5);

        var link = Assert.Single(((RecordingLinkOpener)HostServices.Links).Opened);
        // The two parts are encoded differently: spaces become %20 in the subject but + in the
        // body, and a line break becomes %0A.
        Assert.StartsWith("mailto:help@velmora.example?subject=Support%20Ticket%20-%20Velmora&body=Please+enter+your+message+here%0A", link,
            StringComparison.Ordinal);
        // The 6 skips the length of "&body=". The body is the last part of the link, so the slice
        // can run to the end.
        var body = WebUtility.UrlDecode(link[(link.IndexOf("&body=", StringComparison.Ordinal) + 6)..]);
        Assert.Equal(web.SupportBody(), body);
        // The closing $ makes the app version the last thing in the body, with no line break after
        // it on this input.
        Assert.Matches(@"\*\*\* Please do not modify this \*\*\*\n\nDevice Model: .+\nOS: .+\nApp Version: 1\.0\.3$", body);
        Assert.Equal("Support Ticket - Velmora", ((LocalMail)rig.Services.Mail).Current?.Subject);
    }

    [Fact]
    public void Without_a_support_address_the_message_is_only_shown_to_copy()
    {
        using var rig = new ServiceControllerRig();
        var web = rig.Add(new WebViewController(rig.Services.Web, rig.Services.Mail, ServiceControllerRig.Version));
        web.OpenSupport();
        rig.Host.Run(0.5);
        // No link is opened without an address, yet the mail service still holds the complete
        // body.
        Assert.Empty(((RecordingLinkOpener)HostServices.Links).Opened);
        Assert.Equal(web.SupportBody(), ((LocalMail)rig.Services.Mail).Current?.MessageBody);
    }
}

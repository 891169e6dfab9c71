/*
 * Covers composing a support mail, from the exact text of the mailto link to the sheet shown in
 * the game. MailLink.Build makes the link, Mail.Compose hands it to the link opener and shows a
 * MailSheet, and the tests read the opener's record, the sheet and the clipboard. When no link can
 * be opened the sheet is the player's way to the message, so it must appear in those cases too.
 */
using System.Net;
using Velmora.Engine.Input;
using Velmora.Engine.Widgets.Controls;
using Velmora.Services.Mail;
using Velmora.Services.Tests.Fixtures;

namespace Velmora.Services.Tests.Mail;

public sealed class MailTests
{
    /// <summary>
    /// Already percent-encoded: the link takes it as it stands, while the sheet shows it decoded.
    /// </summary>
    private const string Subject = "Support%20Ticket%20-%20Velmora";
    private const string Body = "Please enter your message here\n\n\n\n*** Please do not modify this ***\n\nDevice Model: Desk & Co 5\nOS: Linux 6.1\nApp Version: 1.0.0";

    [Fact]
    public void TheLinkIsExactAndItsBodyDecodesToTheMessage()
    {
        var link = MailLink.Build("help@velmora.example", Subject, "Hi there\nA+B & C");
        // The body is form-encoded: a space becomes "+", a newline "%0A", "+" becomes "%2B" and
        // "&" becomes "%26".
        Assert.Equal("mailto:help@velmora.example?subject=Support%20Ticket%20-%20Velmora&body=Hi+there%0AA%2BB+%26+C", link);

        // The "&" in the device model is encoded within the link, so the split finds just the one
        // separator and part 1 is the whole body.
        var body = MailLink.Build("a@b", Subject, Body).Split("&body=")[1];
        Assert.Equal(Body, WebUtility.UrlDecode(body));
    }

    [Fact]
    public void WithAnAddressTheMailProgramOpensAndTheSheetCopiesTheWholeMessage()
    {
        using var folder = new TempFolder();
        using var host = new ServicesHost(folder.Data);
        host.Services.Mail.Compose("help@velmora.example", Subject, Body);

        Assert.Equal([MailLink.Build("help@velmora.example", Subject, Body)], ((RecordingLinkOpener)HostServices.Links).Opened);
        var sheet = host.Find<MailSheet>();
        Assert.Equal("Support Ticket - Velmora", sheet.Subject);
        host.Click(sheet.CopyButton);
        Assert.Equal($"To: help@velmora.example\nSubject: Support Ticket - Velmora\n\n{Body}", Clipboard.System.GetText());
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("help@velmora.example", """{ "mail": { "open": "fail" } }""")]
    public void WithoutAnAddressOrWhenTheProgramFailsOnlyTheSheetShows(string address, string? switches)
    {
        using var folder = new TempFolder();
        using var host = new ServicesHost(folder.Data);
        if (switches is not null)
            host.WriteFile("services.json", switches);
        host.Services.Mail.Compose(address, Subject, Body);

        Assert.Empty(((RecordingLinkOpener)HostServices.Links).Opened);
        host.Click(host.Find<MailSheet>().CloseButton);
        Assert.Empty(host.FindAll<MailSheet>());
    }
}

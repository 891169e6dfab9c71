/*
 * Composing closes the sheet still showing, tries the mailto link, and then shows a new MailSheet
 * whatever came of the link, so the message can be copied even when no mail program opened.
 */
using System.Net;
using Microsoft.Extensions.Logging;
using Velmora.Engine;
using Velmora.Engine.Input;

namespace Velmora.Services.Mail;

/// <summary>Opens the mail program through the system's link opener, never a shell, and shows the message to copy besides.</summary>
public sealed class LocalMail(Stage stage, ServiceFaults faults) : IMail
{
    public MailSheet? Current { get; private set; }

    public void Compose(string address, string encodedSubject, string body)
    {
        Current?.Close();
        var opened = false;
        if (address.Length > 0)
        {
            var link = MailLink.Build(address, encodedSubject, body);
            // A simulated failure is checked first, and then the link opener is not called at all.
            opened = !faults.Is("mail", "open", "fail") && HostServices.Links.Open(link);
            if (!opened)
                stage.Log.LogWarning("The mail program could not be opened for {Address}", address);
        }

        var sheet = new MailSheet(address, WebUtility.UrlDecode(encodedSubject), body, opened);
        // The comparison keeps an older sheet's ending from clearing a newer Current.
        sheet.Ended = () =>
        {
            if (Current == sheet)
                Current = null;
        };
        Current = sheet;
        sheet.Show(stage);
    }
}

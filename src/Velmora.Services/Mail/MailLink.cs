using System.Net;

namespace Velmora.Services.Mail;

/// <summary>The "mailto:" link that opens a new message in the mail program.</summary>
public static class MailLink
{
    /// <summary>The body is form encoded: a space becomes "+", a line break "%0A".</summary>
    public static string Build(string address, string encodedSubject, string body) =>
        "mailto:" + address + "?subject=" + encodedSubject + "&body=" + WebUtility.UrlEncode(body);
}

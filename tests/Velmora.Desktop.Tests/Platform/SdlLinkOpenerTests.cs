/*
 * Checks that Open returns false for a file URL, a bare path, a script URL and an empty string,
 * with logging discarded.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Velmora.Desktop.Platform;

namespace Velmora.Desktop.Tests.Platform;

public sealed class SdlLinkOpenerTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("javascript:alert(1)")]
    [InlineData("")]
    public void Only_web_and_mail_links_are_handed_to_the_system(string url) =>
        Assert.False(new SdlLinkOpener(NullLogger.Instance).Open(url));
}

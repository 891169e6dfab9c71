using Microsoft.Extensions.Logging;
using SDL;
using Velmora.Engine.Input;

namespace Velmora.Desktop.Platform;

/// <summary>Opens web and mail links in the system's browser or mail program.</summary>
public sealed class SdlLinkOpener(ILogger log) : ILinkOpener
{
    private static readonly string[] Schemes = ["https:", "http:", "mailto:"];

    public bool Open(string url)
    {
        // Only links that the game itself makes; never a file or a program on this machine.
        if (!Array.Exists(Schemes, scheme => url.StartsWith(scheme, StringComparison.OrdinalIgnoreCase)))
        {
            log.LogWarning("Refused to open the link {Url}: not a web or mail link", url);
            return false;
        }

        if (SDL3.SDL_OpenURL(url))
            return true;

        log.LogWarning("The system could not open the link {Url}: {Error}", url, SDL3.SDL_GetError());
        return false;
    }
}

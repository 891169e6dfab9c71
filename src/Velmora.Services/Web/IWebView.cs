using Velmora.Engine;

namespace Velmora.Services.Web;

/// <summary>One page at a time over the game, such as the terms of service; a new one replaces the one on screen.</summary>
public interface IWebView
{
    bool IsShown { get; }

    /// <summary>Shows a page; <see cref="Shown"/> follows on a later frame, and <see cref="Hidden"/> when it goes.</summary>
    void Show(string page);

    void Hide();

    GameEvent Shown { get; }

    GameEvent Hidden { get; }
}

/// <summary>The pages the game shows, which this build carries with it.</summary>
public static class WebPages
{
    public const string TermsOfService = "terms";
    public const string PrivacyPolicy = "privacy";
}

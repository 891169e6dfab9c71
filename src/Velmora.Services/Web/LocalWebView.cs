using Microsoft.Extensions.Logging;
using Velmora.Engine;

namespace Velmora.Services.Web;

/// <summary>Shows the pages that ship with the game, so that reading the terms needs no browser and no network.</summary>
public sealed class LocalWebView(Stage stage, ServiceFaults faults) : IWebView
{
    /// <summary>The page on screen, if any.</summary>
    public WebPage? Current { get; private set; }

    public bool IsShown => Current is not null;

    public GameEvent Shown { get; } = new();

    public GameEvent Hidden { get; } = new();

    public void Show(string page)
    {
        Hide();
        if (faults.Is("web", "open", "fail"))
        {
            stage.Log.LogWarning("The page {Page} was not shown (services.json)", page);
            Reply.Later(Hidden.Raise);
            return;
        }

        var shown = new WebPage(page, PageText.Shipped(page, stage.Strings.Language));
        Current = shown;
        shown.Ended = () =>
        {
            if (Current == shown)
                Current = null;
            Hidden.Raise();
        };
        shown.Show(stage);
        Reply.Later(() =>
        {
            if (Current == shown)
                Shown.Raise();
        });
    }

    public void Hide() => Current?.Close();
}

/*
 * Puts one shipped text page at a time over the game and reports its coming and going. Show closes
 * the page before it, reads the text, and ties the new page's Ended to Current and Hidden; Hide
 * only closes, and leaves the rest to Ended.
 */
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
        var text = faults.Is("web", "open", "fail") ? null : Read(page);
        if (text is null)
        {
            stage.Log.LogWarning("The page {Page} was not shown", page);
            // A page that cannot be shown is answered by Hidden alone, without Shown, so a caller
            // waiting for the page to go is not left waiting.
            Reply.Later(Hidden.Raise);
            return;
        }

        var shown = new WebPage(page, text);
        Current = shown;
        shown.Ended = () =>
        {
            // A page that ends after another has taken its place must not clear the newer one.
            if (Current == shown)
                Current = null;
            Hidden.Raise();
        };
        shown.Show(stage);
        Reply.Later(() =>
        {
            // The page may have been closed or replaced before this frame; then Shown is not
            // raised for it.
            if (Current == shown)
                Shown.Raise();
        });
    }

    public void Hide() => Current?.Close();

    private PageText? Read(string page)
    {
        try
        {
            return PageText.Shipped(page, stage.Strings.Language);
        }
        catch (IOException exception)
        {
            stage.Log.LogWarning(exception, "The page {Page} is not shipped with the game", page);
            return null;
        }
    }
}

/*
 * Checks how service panels share input with the game beneath them: they take clicks and the
 * Escape key, and one page gives way to the next. The Game helper builds a screen with a large
 * button and a dialog over it, and the services then open their panels on top. Clicks go through
 * the driver, which throws when another control covers the target, so a click that succeeds also
 * proves that nothing lies over it. The order of events heard shows which panel closed and when.
 */
using System.Numerics;
using Velmora.Driver;
using Velmora.Engine.Input;
using Velmora.Engine.Scenes;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;
using Velmora.Services.Panels;
using Velmora.Services.Tests.Fixtures;
using Velmora.Services.Web;

namespace Velmora.Services.Tests.Panels;

public sealed class ServicePanelInputTests
{
    [Fact]
    public void APanelTakesTheClicksMeantForTheGameAndADialogBeneathItStaysOpen()
    {
        using var folder = new TempFolder();
        using var host = new ServicesHost(folder.Data);
        var (game, dialog) = Game(host);
        host.Services.Web.Show(WebPages.PrivacyPolicy);
        host.Step();

        var covered = Assert.Throws<DriverException>(() => host.Click(game));
        Assert.Contains("is covered", covered.Message, StringComparison.Ordinal);
        // The dialog is drawn above the game's screen, yet a service panel covers it too.
        Assert.Throws<DriverException>(() => host.Click(dialog));

        host.Click(host.Find<WebPage>().CloseButton);
        Assert.False(host.Services.Web.IsShown);
        host.Click(dialog);
        // Both buttons add to this one count, so 1 means that the dialog's click arrived and the
        // two covered clicks left no trace.
        Assert.Equal(1, game.Clicks);
    }

    [Fact]
    public void EscapeClosesOnlyTheTopmostPanel()
    {
        using var folder = new TempFolder();
        using var host = new ServicesHost(folder.Data);
        var (game, _) = Game(host);
        host.Heard.To(host.Services.Web.Hidden, "hidden").To(host.Services.Store.TransactionStateChanged, "transaction");
        host.Services.Web.Show(WebPages.TermsOfService);
        host.Services.Store.Buy("GEM_PACK3");
        host.Step();

        // The purchase was opened last and lies on top, so the first Escape ends it with a
        // transaction event and leaves the web page open.
        host.Key(Key.Escape);
        Assert.Equal(["transaction"], host.Heard.Names);
        Assert.Single(host.FindAll<ServicePanel>());

        host.Key(Key.Escape);
        Assert.Equal(["transaction", "hidden"], host.Heard.Names);
        // Throws if any panel were still covering the button.
        host.Click(game);
    }

    [Fact]
    public void ANewPageReplacesTheOneOnScreen()
    {
        using var folder = new TempFolder();
        using var host = new ServicesHost(folder.Data);
        var web = host.Services.Web;
        host.Heard.To(web.Shown, "shown").To(web.Hidden, "hidden");
        web.Show(WebPages.TermsOfService);
        host.Step();
        web.Show(WebPages.PrivacyPolicy);
        host.Step();

        // The old page is reported hidden before the new one is reported shown, so a listener
        // never counts two pages open.
        Assert.Equal(["shown", "hidden", "shown"], host.Heard.Names);
        Assert.Equal(WebPages.PrivacyPolicy, host.Find<WebPage>().Page);

        // A long page scrolls under the wheel.
        var page = host.Find<WebPage>();
        host.Wheel(host.CentreOf(page.Scroll), new Vector2(0, -3));
        // The scroll position is read after some frames have run, not straight after the wheel
        // event.
        host.Run(0.5);
        Assert.True(page.Scroll.ContentPosition.Y > 0);

        host.WriteFile("services.json", """{ "web": { "open": "fail" } }""");
        web.Show(WebPages.TermsOfService);
        host.Step();
        // The failing page adds two "hidden" and no "shown": the page on screen goes away, and the
        // request that could not open is also answered with "hidden". A listener waiting for the
        // page to close is therefore not left waiting.
        Assert.Equal(["shown", "hidden", "shown", "hidden", "hidden"], host.Heard.Names);
        Assert.Empty(host.FindAll<WebPage>());
    }

    /// <summary>A screen with a button, and a dialog of the game over it with one of its own.</summary>
    private static (CountingButton Game, Button Dialog) Game(ServicesHost host)
    {
        var scene = host.Add(new Scene("Game"));
        var screen = scene.Add(new Canvas());
        var game = screen.Add(new CountingButton());
        game.SizeDelta = new Vector2(2000, 1200);
        var dialogs = scene.Add(new Canvas(DrawLayer.Dialogs));
        var dialog = dialogs.Add(new Button(ButtonStyle.Primary, "OK"));
        dialog.SizeDelta = new Vector2(300, 100);
        // Moved away from the middle of the game's button, so that the dialog does not cover the
        // spot where that button is clicked.
        dialog.AnchoredPosition = new Vector2(0, -300);
        dialog.OnClick(() => game.Clicks++);
        host.Step();
        return (game, dialog);
    }

    private sealed class CountingButton : Panel, IClickHandler
    {
        /// <summary>
        /// Settable from outside because the dialog's click handler adds to it as well.
        /// </summary>
        public int Clicks { get; set; }

        public void OnClick(PointerEvent pointer) => Clicks++;
    }
}

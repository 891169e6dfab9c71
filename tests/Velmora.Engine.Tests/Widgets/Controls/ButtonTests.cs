/*
 * Drives buttons through UiDriver, which moves and presses the pointer, steps frames and reads
 * colours off the screen. The tests place buttons on a canvas or in a row and step once, so that
 * layout and drawing are done before anything is checked. They cover states and clicks, the
 * disabled look, and how a label fits its button.
 */
using System.Numerics;
using SkiaSharp;
using Velmora.Driver;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Engine.Tests.Widgets.Controls;

public sealed class ButtonTests
{
    private static readonly Vector2 Centre = new(400, 300);
    /// <summary>
    /// Around the centre this spans 280 to 520 across and 264 to 336 down.
    /// </summary>
    private static readonly Vector2 Size = new(240, 72);

    [Fact]
    public void AButtonAnswersHoverAndPressAndClicksOnceOnRelease()
    {
        using var ui = new UiDriver();
        var canvas = ui.Add(new Canvas());
        var clicks = 0;
        var button = canvas.Place(new Button(ButtonStyle.Primary, "Join"), Centre, Size).OnClick(() => clicks++);
        var heard = 0;
        // Clicks are heard in two ways, by the callback and by listening to Clicked, and each must
        // hear one.
        button.Listen(button.Clicked, () => heard++);
        ui.Step();
        Assert.Equal(ButtonState.Normal, button.State);
        // The sample at x = 300 lies 20 inside the left edge, on the face and clear of the short
        // word in the middle.
        var idle = ui.ColourAt(Centre + new Vector2(-100, 0));

        ui.Hover(Centre);
        Assert.Equal(ButtonState.Hovered, button.State);
        var hovered = ui.ColourAt(Centre + new Vector2(-100, 0));

        ui.PressAt(Centre);
        Assert.Equal(ButtonState.Pressed, button.State);
        Assert.Equal(0, clicks);

        ui.ReleaseAt(Centre);
        Assert.Equal((1, 1), (clicks, heard));
        // The pointer is still over the button after the release, so it goes back to hovered, not
        // to normal.
        Assert.Equal(ButtonState.Hovered, button.State);

        // At x = 900 the pointer is well outside the face.
        ui.Hover(Centre + new Vector2(500, 0));
        Assert.Equal(ButtonState.Normal, button.State);

        // The face is the theme's lime, and lighter under the pointer.
        Assert.Equal(new SKColor(0xCB, 0xF2, 0x43), idle);
        Assert.True(hovered.Red + hovered.Green + hovered.Blue > idle.Red + idle.Green + idle.Blue);
    }

    [Fact]
    public void ADisabledButtonLooksDisabledAndTakesNoClick()
    {
        using var ui = new UiDriver();
        var canvas = ui.Add(new Canvas());
        var clicks = 0;
        var primary = canvas.Place(new Button(ButtonStyle.Primary, "Join"), Centre, Size).OnClick(() => clicks++);
        var secondary = canvas.Place(new Button(ButtonStyle.Secondary, "Later"), Centre + new Vector2(400, 0), Size);
        ui.Step();
        var lime = ui.ColourAt(Centre + new Vector2(-100, 0));
        // The second button is centred at 800 and starts at 680, so 700 is again 20 inside its
        // left edge.
        var purple = ui.ColourAt(Centre + new Vector2(300, 0));
        Assert.Equal(new SKColor(0x6C, 0x4B, 0xE0), purple);

        primary.Interactable = false;
        secondary.Interactable = false;
        ui.Step();
        Assert.Equal(ButtonState.Disabled, primary.State);
        var grey = ui.ColourAt(Centre + new Vector2(-100, 0));
        Assert.NotEqual(lime, grey);
        // Disabled buttons share one grey, whatever colour their style has.
        Assert.Equal(grey, ui.ColourAt(Centre + new Vector2(300, 0)));

        // The driver itself refuses to click a disabled button. The raw press and release and the
        // direct Click call below go round that check and test the button's own.
        Assert.Contains("disabled", Assert.Throws<DriverException>(() => ui.Click(primary)).Message);
        ui.PressAt(Centre);
        ui.ReleaseAt(Centre);
        primary.Click();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void AButtonInARowIsAsWideAsItsWords()
    {
        using var ui = new UiDriver();
        var row = ui.Add(new Canvas()).Add(new Row { Fit = SizeFit.Both, Spacing = 16 });
        var shortOne = row.Add(new Button(ButtonStyle.Secondary, "Go"));
        var longOne = row.Add(new Button(ButtonStyle.Secondary, "Open every lootbag now"));
        ui.Step();
        // No widths are set here, so the difference comes from the labels alone.
        Assert.True(longOne.Size.X > shortOne.Size.X + 200);
        Assert.False(longOne.Label.Overflows);
        Assert.Equal(72, shortOne.Size.Y);

        // Given a width too small for its words, a button sets them smaller rather than spilling them out.
        var words = longOne.Label.Measure(float.PositiveInfinity).X;
        // The words get 93 per cent of the width they need, with 32 added for the room around
        // them. That is tight enough to force a smaller size but not the smallest, which the
        // half-point margins below confirm.
        longOne.SizeDelta = new Vector2(words * 0.93f + 32, 72);
        ui.Step();
        Assert.InRange(longOne.Label.FontSize, Theme.Text.Small.Size + 0.5f, Theme.Text.Body.Size - 0.5f);
        Assert.False(longOne.Label.Overflows);

        // Past the smallest size they are cut short with an ellipsis.
        longOne.SizeDelta = new Vector2(160, 72);
        ui.Step();
        // The size stops at the theme's small text; from there on the words are cut rather than
        // shrunk.
        Assert.Equal(Theme.Text.Small.Size, longOne.Label.FontSize, 0.01f);
        Assert.False(longOne.Label.Overflows);
    }
}

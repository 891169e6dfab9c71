/*
 * Checks how labels measure, link, draw and parse their text. The tests put labels on a canvas
 * inside a UiDriver, step it so that layout has run, and then read sizes, click points or drawn
 * pixels. Link clicks are collected through the recorder of ControlFixture, and the sprite test
 * compares two labels whose sheets differ in colour alone.
 */
using System.Numerics;
using SkiaSharp;
using Velmora.Driver;
using Velmora.Engine.Assets;
using Velmora.Engine.Text;
using Velmora.Engine.Widgets;
using Velmora.Engine.Widgets.Controls;

namespace Velmora.Engine.Tests.Widgets.Controls;

public sealed class LabelTests
{
    [Fact]
    public void RowsAndColumnsSizeToTheirLabels()
    {
        using var ui = new UiDriver();
        var canvas = ui.Add(new Canvas());
        var row = canvas.Add(new Row { Fit = SizeFit.Both, Spacing = 16, Padding = Insets.All(8) });
        var name = row.Add(new Label("Week 4", Styles.Title));
        var season = row.Add(new Label("Season 1", Styles.Secondary));
        var column = canvas.Add(new Column { Fit = SizeFit.Height, SizeDelta = new Vector2(300, 0), StretchAcross = true });
        var wrapped = column.Add(new Label("Win a tour in week 3 to open the qualifier of week 5"));
        ui.Step();

        Assert.Equal(name.Measure(float.PositiveInfinity), name.Size);
        // The row is as wide as both labels, one gap of 16 between them, and the padding of 8 on
        // the left and 8 on the right, which together make the second 16.
        Assert.Equal(name.Size.X + 16 + season.Size.X + 16, row.Size.X, 0.01f);
        // At 300 wide the sentence has to wrap. The column fits its height, so it must take on the
        // wrapped height and not that of one line.
        Assert.True(wrapped.Size.Y > 2 * Styles.Body.Size);
        Assert.Equal(wrapped.Size.Y, column.Size.Y, 0.01f);
        Assert.False(wrapped.Overflows);
    }

    [Fact]
    public void AClickOnALinkNamesItAndAClickBesideItDoesNot()
    {
        using var ui = new UiDriver();
        var canvas = ui.Add(new Canvas());
        var label = canvas.Place(
            new LinkLabel("<link=\"terms-of-service\">Terms</link> and <link=\"privacy-policy\">Privacy</link>"),
            new Vector2(600, 500),
            new Vector2(800, 50));
        var heard = canvas.Record(label.LinkClicked);
        ui.Step();

        var left = label.CanvasRect.X;
        Click(ui, new Vector2(left + 20, 500));
        Click(ui, new Vector2(left + label.Measure(float.PositiveInfinity).X - 20, 500));
        // This point is inside the 800 wide label but past the end of its text, so the list keeps
        // its two names.
        Click(ui, new Vector2(left + 700, 500));
        Assert.Equal(["terms-of-service", "privacy-policy"], heard);
    }

    [Fact]
    public void EachLabelDrawsItsOwnSheetsSprites()
    {
        using var ui = new UiDriver();
        var canvas = ui.Add(new Canvas());
        var red = canvas.Place(new Label("<sprite=0>") { Sprites = Sheet("F00") }, new Vector2(200, 500), new Vector2(100, 60));
        var blue = canvas.Place(new Label("<sprite=0>") { Sprites = Sheet("00F") }, new Vector2(400, 500), new Vector2(100, 60));
        ui.Step();

        Assert.Equal(SKColors.Red, ui.ColourAt(red.CanvasRect.Min + new Vector2(16, 30)));
        Assert.Equal(SKColors.Blue, ui.ColourAt(blue.CanvasRect.Min + new Vector2(16, 30)));
    }

    [Fact]
    public void ALiteralLabelDrawsTheTagsAPlayerTyped()
    {
        using var ui = new UiDriver();
        var canvas = ui.Add(new Canvas());
        var typed = canvas.Add(new Label("<b>Ana</b>") { Literal = true, Fit = SizeFit.Both });
        var marked = canvas.Add(new Label("<b>Ana</b>") { Fit = SizeFit.Both });
        ui.Step();
        // Read as tags, the markup takes no width; drawn literally, its seven extra characters
        // must widen the label by more than 40.
        Assert.True(typed.Size.X > marked.Size.X + 40);
    }

    private static void Click(UiDriver ui, Vector2 point)
    {
        ui.PressAt(point);
        ui.ReleaseAt(point);
    }

    private static SpriteSheet Sheet(string colour) => new("flags", [
        Sprite.FromSvg("flag", $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 32 32'><rect width='32' height='32' fill='#{colour}'/></svg>"),
    ]);
}

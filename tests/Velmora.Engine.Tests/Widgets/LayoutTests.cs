using System.Numerics;
using Velmora.Driver;
using Velmora.Engine.Widgets;

namespace Velmora.Engine.Tests.Widgets;

public sealed class LayoutTests
{
    // Window pixels, then the canvas size in units that they give: the short side is the reference, the long side takes the rest.
    [Theory]
    [InlineData(1920, 1080, 1920, 1080)]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(1024, 768, 1920, 1440)]
    [InlineData(2560, 1080, 2560, 1080)]
    [InlineData(800, 300, 2880, 1080)]
    public void TheCanvasKeepsItsReferenceSizeAndGivesTheSpareRoomToTheLongerSide(
        float pixelWidth, float pixelHeight, float unitWidth, float unitHeight)
    {
        var (units, scale) = Canvas.Scaling(new Vector2(pixelWidth, pixelHeight));
        Assert.Equal(unitWidth, units.X, 0.01f);
        Assert.Equal(unitHeight, units.Y, 0.01f);
        Assert.Equal(pixelWidth, units.X * scale, 0.01f);
    }

    // A widget anchored to each corner and one stretched with an inset, at three window shapes: their rectangles in units.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void AnchorsAndPivotsPlaceWidgetsInTheParentWithYUp(float pixelWidth, float pixelHeight)
    {
        using var host = new HeadlessHost(new StageOptions { WindowSize = new Vector2(pixelWidth, pixelHeight) });
        var canvas = host.Add(new Canvas());
        var topRight = canvas.Add(new Widget
        {
            Anchor = Vector2.One,
            Pivot = Vector2.One,
            AnchoredPosition = new Vector2(-10, -20),
            SizeDelta = new Vector2(100, 50),
        });
        var bottomLeft = canvas.Add(new Widget { Anchor = Vector2.Zero, Pivot = Vector2.Zero, SizeDelta = new Vector2(30, 40) });
        var stretched = canvas.Add(new Widget());
        stretched.Stretch(inset: 16);
        var centred = stretched.Add(new Widget { SizeDelta = new Vector2(200, 100), Scale = new Vector2(2, 1) });
        host.Step();

        var size = Canvas.Scaling(new Vector2(pixelWidth, pixelHeight)).Units;
        Assert.Equal(new Rect(size.X - 110, size.Y - 70, 100, 50), topRight.CanvasRect);
        Assert.Equal(new Rect(0, 0, 30, 40), bottomLeft.CanvasRect);
        Assert.Equal(new Rect(16, 16, size.X - 32, size.Y - 32), stretched.CanvasRect);
        Assert.Equal(new Rect(size.X / 2 - 200, size.Y / 2 - 50, 400, 100), centred.CanvasRect);
    }
}

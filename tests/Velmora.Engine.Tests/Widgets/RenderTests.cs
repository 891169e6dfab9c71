/*
 * Draws widget trees through Skia and checks what comes out: the size of a screenshot file, the
 * managed memory a frame allocates, or the colour of chosen pixels. Each test builds its tree in a
 * UiDriver of its own and steps it before drawing. Widget positions count upwards from the bottom
 * while pixel rows count down from the top, so a widget low on the canvas is looked up at a high
 * pixel row.
 */
using System.Numerics;
using SkiaSharp;
using Velmora.Driver;
using Velmora.Engine.Widgets;

namespace Velmora.Engine.Tests.Widgets;

public sealed class RenderTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void TheSampleMenuDrawsAtEverySize(int width, int height)
    {
        using var ui = new UiDriver(new StageOptions { WindowSize = new Vector2(width, height) });
        SampleMenu.Build(ui);
        ui.Step();
        // The size in the name keeps one case from overwriting the picture of another.
        var path = Path.Combine(Path.GetTempPath(), "velmora-widgets", $"menu-{width}x{height}.png");
        ui.Screenshot(path);
        // Length throws if the file is missing, so this fails for no picture as well as for one of
        // 10,000 bytes or fewer.
        Assert.True(new FileInfo(path).Length > 10_000);
    }

    [Fact]
    public void ABusyMenuAtRestAllocatesNothingAcrossAHundredFrames()
    {
        using var ui = new UiDriver();
        SampleMenu.Build(ui);
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        // Ten uncounted frames let whatever is made on first use be made before the measuring
        // starts.
        for (var i = 0; i < 10; i++)
            Frame();

        // Collections come in the middle, as they do in play: a Skia wrapper asked for anew after one allocates again.
        long allocated = 0;
        for (var i = 0; i < 100; i++)
        {
            if (i % 10 == 0)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }

            // Read after the collection, so only the frame lies between the two readings. The
            // counter covers the calling thread alone: allocations on other threads would not
            // show.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frame();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);

        void Frame()
        {
            ui.Step();
            ui.Stage.Widgets.Draw(surface.Canvas, new Vector2(1280, 720));
        }
    }

    [Fact]
    public void GroupsFadeMasksClipAndLiftedChildrenEscapeTheirMask()
    {
        // 1280 by 720 pixels show 1920 by 1080 units: two thirds of a pixel a unit.
        using var ui = new UiDriver();
        var canvas = ui.Add(new Canvas());
        // 300 units are 200 pixels, so the group covers columns 0 to 200 and rows 520 to 720.
        // White at half alpha over black gives about 128, hence the range 120 to 136 at its
        // middle.
        var group = canvas.Add(new Widget { Anchor = Vector2.Zero, Pivot = Vector2.Zero, SizeDelta = new Vector2(300, 300), Alpha = 0.5f });
        group.Add(new Panel { Fill = Color.White }).Stretch();
        canvas.Add(new Panel { Fill = Theme.Colors.Main, Anchor = Vector2.One, Pivot = Vector2.One, SizeDelta = new Vector2(300, 300), Interactable = false });
        // Centred, the mask spans columns 540 to 740 and rows 260 to 460. The inset of 150 units
        // takes 100 pixels off its right side, so masked children show only left of column 640.
        var mask = canvas.Add(new Mask { SizeDelta = new Vector2(300, 300), Padding = new Insets(0, 0, 150, 0) });
        mask.Add(new Panel { Fill = Color.White, SizeDelta = new Vector2(300, 150), AnchoredPosition = new Vector2(0, 75) });
        // Fills the lower half of the mask, rows 360 to 460, while the panel before it fills the
        // upper half.
        var lifted = mask.Add(new Panel { Fill = Color.White, SizeDelta = new Vector2(300, 150), AnchoredPosition = new Vector2(0, -75) });
        lifted.LiftDrawing = true;
        ui.Step();

        using var image = WidgetRenderer.RenderToImage(ui.Stage, 1280, 720);
        using var pixels = SKBitmap.FromImage(image);
        Assert.InRange(pixels.GetPixel(100, 620).Red, 120, 136);
        // One column right of the group and two rows above it: nothing may spill past its corner.
        Assert.Equal(SKColors.Black, pixels.GetPixel(201, 518));
        // Only the Interactable flag separates this panel from a plain one, so a colour other than
        // its own Fill shows that the flag changes the drawing.
        Assert.NotEqual(ToSk(Theme.Colors.Main), pixels.GetPixel(1180, 100));
        Assert.Equal(SKColors.White, pixels.GetPixel(600, 330));
        Assert.Equal(SKColors.Black, pixels.GetPixel(680, 330));
        // Column 680 is in the part the padding cuts off: black at row 330 for the ordinary child,
        // white here for the lifted one.
        Assert.Equal(SKColors.White, pixels.GetPixel(680, 390));

        // On a screen twice as dense the same layout is drawn at twice the scale.
        using var dense = WidgetRenderer.RenderToImage(ui.Stage, 2560, 1440);
        using var densePixels = SKBitmap.FromImage(dense);
        // The points (680, 390) and (680, 330) from above, doubled.
        Assert.Equal((SKColors.White, SKColors.Black), (densePixels.GetPixel(1360, 780), densePixels.GetPixel(1360, 660)));
    }

    // A white picture filling the middle 300 units (200 pixels, from 540 to 740 and 260 to 460), a quarter shown: which
    // of four points, near each corner, are drawn.
    [Theory]
    [InlineData(ImageFill.Horizontal, false, "bottom left, top left")]
    [InlineData(ImageFill.Horizontal, true, "top right, bottom right")]
    [InlineData(ImageFill.Vertical, false, "bottom left, bottom right")]
    [InlineData(ImageFill.Vertical, true, "top left, top right")]
    [InlineData(ImageFill.Radial, false, "top right")]
    [InlineData(ImageFill.Radial, true, "top left")]
    public void AFillAmountShowsThePartOfThePictureItsMethodNames(ImageFill method, bool reversed, string shown)
    {
        using var ui = new UiDriver();
        var sprite = Engine.Assets.Sprite.FromSvg("square", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="10" height="10" fill="#FFFFFF"/></svg>""");
        // A quarter of 200 pixels is a strip 50 wide: Horizontal shows columns 540 to 590, which
        // hold the points at 560 but not those at 720. Radial starts at the top and runs
        // clockwise, so its quarter is the top right one.
        ui.Add(new Canvas()).Add(new Image(sprite) { SizeDelta = new Vector2(300, 300), FillMethod = method, FillAmount = 0.25f, FillReversed = reversed });
        ui.Step();

        using var image = WidgetRenderer.RenderToImage(ui.Stage, 1280, 720);
        using var pixels = SKBitmap.FromImage(image);
        (string Name, int X, int Y)[] corners = [("bottom left", 560, 440), ("top left", 560, 280), ("top right", 720, 280), ("bottom right", 720, 440)];
        // Where keeps the order of the array, so the expected strings must name their corners in
        // that same order.
        var drawn = corners.Where(corner => pixels.GetPixel(corner.X, corner.Y) == SKColors.White).Select(corner => corner.Name);
        Assert.Equal(shown, string.Join(", ", drawn));
    }

    /// <summary>
    /// The alpha is dropped: the three-argument SKColor is opaque, as the rendered pixels it is
    /// compared with are.
    /// </summary>
    private static SKColor ToSk(Color color) => new(Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B));
}

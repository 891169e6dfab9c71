using SkiaSharp;
using Velmora.Driver;
using Velmora.Engine.Graphics;
using Velmora.Engine.Widgets;

namespace Velmora.Engine.Tests.Graphics;

public sealed class CameraViewTests
{
    [Fact]
    public void AViewShowsItsCamerasPictureWithTheWidgetsBehindWhereItIsClear()
    {
        using var ui = new UiDriver();
        var camera = ui.Stage.Root.Add(new Camera3D());
        var canvas = ui.Add(new Canvas());
        canvas.Add(new Panel { Fill = Color.Hex(0xE5484D) }).Stretch();
        var view = canvas.Add(new CameraView(camera) { PreserveAspect = false });
        view.Stretch();
        ui.Step();
        Assert.Equal((512, 512), (camera.Target!.Width, camera.Target.Height));

        // A picture of two by two pixels, as a renderer hands it back: bottom row first, only the top left one opaque blue.
        camera.Target.Resize(2, 2);
        camera.Target.Store([0, 0, 0, 0, 0, 0, 0, 0, 0x2F, 0x7B, 0xEA, 0xFF, 0, 0, 0, 0], bottomUp: true);
        using var image = WidgetRenderer.RenderToImage(ui.Stage, 1280, 720);
        using var pixels = SKBitmap.FromImage(image);

        Assert.Equal(new SKColor(0x2F, 0x7B, 0xEA), pixels.GetPixel(200, 100));
        Assert.Equal(new SKColor(0xE5, 0x48, 0x4D), pixels.GetPixel(1100, 640));

        // The next render shows, not a copy of the first.
        camera.Target.Store([.. Enumerable.Repeat((byte)0xFF, 16)], bottomUp: true);
        using var next = WidgetRenderer.RenderToImage(ui.Stage, 1280, 720);
        using var nextPixels = SKBitmap.FromImage(next);
        Assert.Equal(SKColors.White, nextPixels.GetPixel(1100, 640));
    }

    [Fact]
    public void AViewCanSizeItsTextureToThePixelsItCovers()
    {
        using var ui = new UiDriver();
        var texture = new RenderTexture(64, 64);
        var camera = ui.Stage.Root.Add(new Camera3D { Target = texture });
        var canvas = ui.Add(new Canvas());
        canvas.Add(new CameraView(camera) { MatchPixels = true, SizeDelta = new(600, 300) });
        ui.Step();

        using var image = WidgetRenderer.RenderToImage(ui.Stage, 1280, 720);

        // 1280 pixels across show 1920 units: two thirds of a pixel a unit.
        Assert.Equal((400, 200), (texture.Width, texture.Height));
    }
}

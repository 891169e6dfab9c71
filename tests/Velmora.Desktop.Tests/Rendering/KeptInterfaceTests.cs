using SkiaSharp;
using Velmora.Desktop.Graphics;
using Velmora.Desktop.Platform;
using Velmora.Desktop.Rendering;
using Velmora.Driver;
using Velmora.Engine;
using Velmora.Engine.Input;
using Velmora.Lab.Shots;

namespace Velmora.Desktop.Tests.Rendering;

/// <summary>On real GL frames over the 3D world, the kept pictures of the interface give the frame that drawing it all would.</summary>
/// <remarks>Alone, as two offscreen GL contexts made on two threads at once bring SDL down.</remarks>
[Collection(nameof(KeptInterfaceTests))]
public sealed class KeptInterfaceTests(ITestOutputHelper output)
{
    private const int Width = 1280;
    private const int Height = 720;

    [Theory]
    [InlineData("GalleryScene")]
    [InlineData("PlayerScreen")]
    [InlineData("CareerScreen")]
    [InlineData("ShopScreen-COIN_PACKS")]
    public void AKeptFrameOfARealScreenIsTheFrameDrawnAfresh(string name)
    {
        using var gl = OffscreenGl.TryCreate(Width, Height, out var reason);
        if (gl is null)
            Assert.Skip($"No OpenGL 3.3 here: {reason}");
        using var renderer = new FrameRenderer(SdlWindow.GetProcAddress);
        using var world = new GlRenderer(renderer.Gl);
        using var host = new HeadlessHost(new StageOptions { WindowSize = new(Width, Height) });
        var subject = ShotSubjects.All.Single(candidate => candidate.Name == name);
        var frame = host.Await(subject.Build(new ShotContext(host.Stage, 0, new WorldPass(host.Stage, world))));
        (renderer.Canvas, renderer.World) = (frame.Canvas, frame.World);

        // The first frames are drawn afresh; by the fourth the screen rests, or moves in one place only.
        for (var i = 0; i < 4; i++)
        {
            host.Step();
            renderer.Render(Width, Height);
        }

        Assert.True(renderer.ReusedInterface, $"{name} was still drawn afresh after four frames");
        Same(renderer, name, "at rest");

        // A hover and a second of time (a caret, a countdown's digit) change small parts, which are mended in the pictures.
        host.Stage.Input.Post(new InputEvent(InputKind.PointerMoved, new(Width * 0.5f, Height * 0.4f)));
        for (var i = 0; i < 60; i++)
        {
            host.Step();
            renderer.Render(Width, Height);
        }

        Assert.True(renderer.ReusedInterface, $"{name} was drawn afresh a second after a hover");
        Same(renderer, name, "after a hover and a second");
    }

    /// <summary>Checks that the frame just drawn from kept pictures is the one drawing afresh gives.</summary>
    private void Same(FrameRenderer renderer, string name, string when)
    {
        using var kept = renderer.Snapshot();
        renderer.KeepsInterface = false;
        renderer.Render(Width, Height);
        using var fresh = renderer.Snapshot();
        renderer.KeepsInterface = true;

        var (worst, differing) = Compare(kept, fresh);
        output.WriteLine($"{name} {when}: largest difference {worst}, {differing} pixels differ");
        // Blending a kept picture once more may round a channel by a step or two where widgets are see-through.
        Assert.True(worst <= 3 && differing < Width * Height / 100, $"{name} {when}: a kept frame differs from the fresh one by up to {worst} in {differing} pixels");
    }

    /// <summary>The largest difference of any colour channel, and how many pixels differ at all.</summary>
    private static (int Worst, int Differing) Compare(SKImage a, SKImage b)
    {
        using var first = SKBitmap.FromImage(a);
        using var second = SKBitmap.FromImage(b);
        var x = first.GetPixelSpan();
        var y = second.GetPixelSpan();
        var (worst, differing) = (0, 0);
        for (var i = 0; i < x.Length; i += 4)
        {
            var pixel = 0;
            for (var c = 0; c < 4; c++)
                pixel = Math.Max(pixel, Math.Abs(x[i + c] - y[i + c]));
            worst = Math.Max(worst, pixel);
            differing += pixel > 0 ? 1 : 0;
        }

        return (worst, differing);
    }
}

[CollectionDefinition(nameof(KeptInterfaceTests), DisableParallelization = true)]
public sealed class KeptInterfaceCollection;

using Silk.NET.OpenGL;
using SkiaSharp;

namespace Velmora.Desktop.Rendering;

/// <summary>Draws a frame into the current GL context's window: the 3D pass first, then the interface through Skia.</summary>
public sealed class FrameRenderer : IDisposable
{
    private const uint Rgba8 = 0x8058;

    private readonly GL gl;
    private readonly GRContext skia;
    private readonly KeptLayer kept;
    private SKSurface? surface;
    private GRBackendRenderTarget? target;
    private (int Width, int Height) size;

    /// <param name="getProcAddress">The context's function finder.</param>
    public FrameRenderer(Func<string, nint> getProcAddress)
    {
        gl = GL.GetApi(name => getProcAddress(name));

        // Skia also asks for EGL's functions; a desktop GL context must not answer with some other library's.
        using var glInterface = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : getProcAddress(name));
        skia = GRContext.CreateGl(glInterface)
            ?? throw new InvalidOperationException("Skia could not draw with this OpenGL context.");
        kept = new KeptLayer(skia);
    }

    public GL Gl => gl;

    public IWorldPass? World { get; set; }

    public ICanvasLayer? Canvas { get; set; }

    /// <summary>Keeps pictures of the widgets that do not change from frame to frame; off, they are all drawn afresh every frame.</summary>
    public bool KeepsInterface { get; set; } = true;

    /// <summary>Whether the last frame showed kept pictures of the interface rather than drawing it all.</summary>
    public bool ReusedInterface { get; private set; }

    /// <summary>Draws the frame; the caller presents it.</summary>
    public void Render(int pixelWidth, int pixelHeight)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0)
            return;

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)pixelWidth, (uint)pixelHeight);
        // The backdrop's darkest colour, so that a window still waiting for its first screen looks like the game's.
        gl.ClearColor(0x1C / 255f, 0x15 / 255f, 0x44 / 255f, 1);
        gl.ClearStencil(0);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        World?.Render(gl, pixelWidth, pixelHeight);

        // The 3D pass changed GL behind Skia's back.
        skia.ResetContext();
        var canvas = Surface(pixelWidth, pixelHeight).Canvas;
        if (Canvas?.Widgets is { } widgets && KeepsInterface)
            ReusedInterface = kept.Draw(canvas, widgets, pixelWidth, pixelHeight);
        else
        {
            kept.Forget();
            ReusedInterface = false;
            Canvas?.Draw(canvas, pixelWidth, pixelHeight);
        }

        canvas.Flush();
        skia.Flush();
    }

    /// <summary>Waits until the GL has finished drawing, so that a frame's time can be measured.</summary>
    public void Finish() => gl.Finish();

    /// <summary>The last frame drawn, as a picture, read back from the window's framebuffer.</summary>
    /// <remarks>Read from GL rather than from Skia, whose picture of a surface misses what the 3D pass drew since.</remarks>
    public unsafe SKImage Snapshot()
    {
        var (width, height) = size;
        var rowBytes = width * 4;
        var pixels = new byte[rowBytes * height];
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* data = pixels)
            gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, data);

        // GL's rows run from the bottom up.
        var flipped = new byte[pixels.Length];
        for (var row = 0; row < height; row++)
            Array.Copy(pixels, (height - 1 - row) * rowBytes, flipped, row * rowBytes, rowBytes);
        skia.ResetContext();
        return SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque), flipped, rowBytes);
    }

    public void Dispose()
    {
        kept.Dispose();
        surface?.Dispose();
        target?.Dispose();
        skia.Dispose();
        gl.Dispose();
    }

    private SKSurface Surface(int width, int height)
    {
        if (surface is not null && size == (width, height))
            return surface;

        surface?.Dispose();
        target?.Dispose();
        size = (width, height);
        target = new GRBackendRenderTarget(width, height, 0, 8, new GRGlFramebufferInfo(0, Rgba8));
        surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
            ?? throw new InvalidOperationException("Skia could not draw into the window.");
        return surface;
    }
}

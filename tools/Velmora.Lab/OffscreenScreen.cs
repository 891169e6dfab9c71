using SDL;
using Velmora.Desktop.Graphics;
using Velmora.Desktop.Platform;
using Velmora.Desktop.Rendering;
using Velmora.Desktop.Startup;
using Velmora.Engine;
using Velmora.Lab.Shots;

namespace Velmora.Lab;

/// <summary>A window that no display shows, with the program's own renderer: real GL frames for pictures and timings.</summary>
internal sealed class OffscreenScreen : IDisposable
{
    private readonly SdlWindow window;

    private OffscreenScreen(SdlWindow window, FrameRenderer renderer, WindowExtent size)
    {
        this.window = window;
        Renderer = renderer;
        Size = size;
        World = new GlRenderer(renderer.Gl);
        World.Warm();
    }

    public FrameRenderer Renderer { get; }

    /// <summary>The 3D renderer, its shaders already built so that no subject pays for them.</summary>
    public GlRenderer World { get; }

    public WindowExtent Size { get; }

    public static OffscreenScreen Open(WindowExtent size)
    {
        SDL3.SDL_SetHint(SDL3.SDL_HINT_VIDEO_DRIVER, "offscreen");
        if (!SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupFailure($"The offscreen display did not start ({SDL3.SDL_GetError()}).");

        var window = SdlWindow.Open("Velmora lab", new WindowMemory(size.Width, size.Height, false));
        return new OffscreenScreen(window, new FrameRenderer(SdlWindow.GetProcAddress), size);
    }

    /// <summary>Draws one frame and waits until the GL has finished it; nothing is shown, so nothing waits for a screen.</summary>
    public void Draw(ShotFrame frame)
    {
        Renderer.Canvas = frame.Canvas;
        Renderer.World = frame.World;
        Renderer.Render(Size.Width, Size.Height);
        Renderer.Finish();
    }

    public ShotContext ContextFor(Stage stage, int language) => new(stage, language, new WorldPass(stage, World), frame =>
    {
        Draw(frame);
        return Renderer.Snapshot();
    });

    public void Dispose()
    {
        World.Dispose();
        Renderer.Dispose();
        window.Dispose();
        SDL3.SDL_Quit();
    }
}

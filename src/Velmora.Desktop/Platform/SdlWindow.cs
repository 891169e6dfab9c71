using System.Numerics;
using SDL;
using Velmora.Desktop.Startup;

namespace Velmora.Desktop.Platform;

/// <summary>The game's window with its OpenGL 3.3 context.</summary>
public sealed unsafe class SdlWindow : IDisposable
{
    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;

    private SdlWindow(SDL_Window* window, SDL_GLContextState* context)
    {
        this.window = window;
        this.context = context;
        Id = SDL3.SDL_GetWindowID(window);
    }

    public SDL_WindowID Id { get; }

    /// <summary>In screen units, which the pointer's positions use.</summary>
    public Vector2 Size
    {
        get
        {
            int width, height;
            SDL3.SDL_GetWindowSize(window, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <summary>In pixels, which drawing uses; larger than <see cref="Size"/> on a high-density screen.</summary>
    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL3.SDL_GetWindowSizeInPixels(window, &width, &height);
            return new Vector2(width, height);
        }
    }

    public bool FullScreen => (SDL3.SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    /// <summary>Opens the window; <paramref name="title"/> is also what the system's task bar shows.</summary>
    public static SdlWindow Open(string title, WindowMemory shape)
    {
        // GL attributes must be set before the window is made.
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);

        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var window = SDL3.SDL_CreateWindow(title, shape.Width, shape.Height, flags);
        if (window == null)
            throw new StartupFailure($"Velmora cannot open a window ({Sentence(SDL3.SDL_GetError())}).");

        var context = SDL3.SDL_GL_CreateContext(window);
        if (context == null)
        {
            SDL3.SDL_DestroyWindow(window);
            throw new StartupFailure($"Velmora needs OpenGL 3.3, which this system does not offer ({Sentence(SDL3.SDL_GetError())}).");
        }

        SDL3.SDL_GL_MakeCurrent(window, context);
        SDL3.SDL_SetWindowMinimumSize(window, WindowExtent.MinWidth, WindowExtent.MinHeight);
        SDL3.SDL_StartTextInput(window);
        var opened = new SdlWindow(window, context);
        if (shape.FullScreen)
            opened.SetFullScreen(true);
        SDL3.SDL_ShowWindow(window);
        return opened;
    }

    /// <summary>True when the swap waits for the screen's refresh, so the frame loop need not wait itself.</summary>
    public bool TrySyncToScreen() => SDL3.SDL_GL_SetSwapInterval(1);

    /// <summary>Finds a GL function of the current context.</summary>
    public static nint GetProcAddress(string name) => SDL3.SDL_GL_GetProcAddress(name);

    /// <returns>False when the system refused.</returns>
    public bool SetFullScreen(bool fullScreen) => SDL3.SDL_SetWindowFullscreen(window, fullScreen);

    public void Present() => SDL3.SDL_GL_SwapWindow(window);

    public void Dispose()
    {
        SDL3.SDL_StopTextInput(window);
        SDL3.SDL_GL_DestroyContext(context);
        SDL3.SDL_DestroyWindow(window);
    }

    private static string Sentence(string? error) =>
        string.IsNullOrWhiteSpace(error) ? "no reason given" : error.Trim().TrimEnd('.');
}

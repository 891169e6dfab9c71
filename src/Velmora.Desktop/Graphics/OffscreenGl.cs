/*
 * Starts SDL's video system, makes a hidden window and a context on it, and loads the GL functions
 * through SDL. TryCreate does all of this and undoes the finished steps if a later one fails; the
 * instance it returns owns the window and context until Dispose releases them in reverse order.
 */
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Velmora.Desktop.Graphics;

/// <summary>An OpenGL 3.3 core context with no window on screen, for tests, screenshots and benchmarks.</summary>
/// <remarks>Uses SDL's offscreen video driver, which needs no display. The context belongs to the thread that made it.</remarks>
public sealed unsafe class OffscreenGl : IDisposable
{
    private readonly SDL.SDL_Window* window;
    private readonly SDL.SDL_GLContextState* context;

    private OffscreenGl(SDL.SDL_Window* window, SDL.SDL_GLContextState* context, GL gl)
    {
        this.window = window;
        this.context = context;
        Gl = gl;
    }

    public GL Gl { get; }

    /// <summary>The context, or null with the reason when this machine has no OpenGL 3.3.</summary>
    public static OffscreenGl? TryCreate(int width, int height, out string reason)
    {
        // SDL picks its video driver during SDL_Init, so the hint has to come first.
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        if (!SDL_Init(SDL.SDL_InitFlags.SDL_INIT_VIDEO))
        {
            reason = $"The offscreen video driver did not start: {SDL_GetError()}";
            return null;
        }

        // SDL reads these attributes when it makes the window and context, so they must be set
        // before both.
        SDL_GL_SetAttribute(SDL.SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL.SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL.SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL.SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL.SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL.SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        const SDL.SDL_WindowFlags Flags = SDL.SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL.SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var window = SDL_CreateWindow("Velmora offscreen", width, height, Flags);
        if (window == null)
        {
            // The error text is read before the clean-up, whose own SDL calls could replace it.
            reason = $"No OpenGL window could be made: {SDL_GetError()}";
            SDL_QuitSubSystem(SDL.SDL_InitFlags.SDL_INIT_VIDEO);
            return null;
        }

        // SDL also makes the new context current on this thread, which the function loading below
        // relies on.
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            reason = $"No OpenGL 3.3 core context: {SDL_GetError()}";
            SDL_DestroyWindow(window);
            SDL_QuitSubSystem(SDL.SDL_InitFlags.SDL_INIT_VIDEO);
            return null;
        }

        var gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        // Empty on success; callers tell failure by the null result.
        reason = "";
        return new OffscreenGl(window, context, gl);
    }

    public void Dispose()
    {
        // The function table goes first, then the context, then the window it was made on. SDL
        // counts starts of a subsystem, so the last call gives back only the one made in
        // TryCreate.
        Gl.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL.SDL_InitFlags.SDL_INIT_VIDEO);
    }
}

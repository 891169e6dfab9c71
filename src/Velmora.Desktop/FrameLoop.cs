using SDL;
using Velmora.Desktop.Audio;
using Velmora.Desktop.Platform;
using Velmora.Desktop.Rendering;
using Velmora.Desktop.Startup;
using Velmora.Engine;

namespace Velmora.Desktop;

/// <summary>Runs frames at the screen's rate until the window is closed.</summary>
/// <remarks>Where the swap does not wait for the screen, a precise wait keeps to 60 frames a second without spinning a core.</remarks>
internal sealed class FrameLoop(SdlWindow window, Stage stage, FrameRenderer renderer, SdlAudioOutput? audio)
{
    private const double FramesPerSecond = 60;

    private readonly EventPump events = new(window, stage.Input);
    private WindowExtent windowed = new((int)window.Size.X, (int)window.Size.Y);

    /// <param name="startup">A fault in it stops the game: without its first screen there is nothing to play.</param>
    public void Run(Task startup)
    {
        window.TrySyncToScreen();
        var frequency = (double)SDL3.SDL_GetPerformanceFrequency();
        var period = (ulong)(frequency / FramesPerSecond);
        var last = SDL3.SDL_GetPerformanceCounter();
        var deadline = last + period;

        while (true)
        {
            events.Pump();
            if (events.CloseRequested)
                return;

            if (events.FullScreenToggled)
            {
                events.FullScreenToggled = false;
                window.SetFullScreen(!window.FullScreen);
            }

            if (!window.FullScreen)
                windowed = new WindowExtent((int)window.Size.X, (int)window.Size.Y);

            var now = SDL3.SDL_GetPerformanceCounter();
            stage.Step((now - last) / frequency);
            last = now;
            if (startup.IsFaulted)
                startup.GetAwaiter().GetResult();
            audio?.TopUp();

            var pixels = window.PixelSize;
            renderer.Render((int)pixels.X, (int)pixels.Y);
            window.Present();

            now = SDL3.SDL_GetPerformanceCounter();
            if (now < deadline)
                SDL3.SDL_DelayPrecise((ulong)((deadline - now) * 1e9 / frequency));
            deadline = Math.Max(deadline + period, now);
        }
    }

    /// <summary>What to remember of the window for the next run.</summary>
    public WindowMemory WindowShape(WindowMemory before) =>
        before with { Width = windowed.Width, Height = windowed.Height, FullScreen = window.FullScreen };
}

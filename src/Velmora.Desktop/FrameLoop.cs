using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using SDL;
using Velmora.Desktop.Platform;
using Velmora.Desktop.Rendering;
using Velmora.Desktop.Startup;
using Velmora.Engine;

namespace Velmora.Desktop;

/// <summary>Runs frames at the screen's rate until the window is closed.</summary>
/// <remarks>Where the swap does not wait for the screen, a precise wait keeps to 60 frames a second without spinning a core.</remarks>
internal sealed class FrameLoop(SdlWindow window, Stage stage, FrameRenderer renderer)
{
    private const double FramesPerSecond = 60;

    private readonly EventPump events = new(window, stage.Input);
    private WindowExtent windowed = new((int)window.Size.X, (int)window.Size.Y);
    private volatile bool stopAsked;

    /// <param name="startup">A fault in it stops the game: without its first screen there is nothing to play.</param>
    public void Run(Task startup)
    {
        // Ctrl+C in a terminal, or the system shutting down, closes the game as the window's close button does, with all saved.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToStop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToStop);
        window.TrySyncToScreen();
        var frequency = (double)SDL3.SDL_GetPerformanceFrequency();
        var period = (ulong)(frequency / FramesPerSecond);
        var last = SDL3.SDL_GetPerformanceCounter();
        var deadline = last + period;

        while (true)
        {
            events.Pump();
            if (events.CloseRequested || stopAsked)
                return;

            if (events.FullScreenToggled)
            {
                events.FullScreenToggled = false;
                var wanted = !window.FullScreen;
                if (!window.SetFullScreen(wanted))
                    stage.Log.LogWarning("The window could not go {Way}: {Error}", wanted ? "full screen" : "back to a window", SDL3.SDL_GetError());
            }

            if (!window.FullScreen)
                windowed = new WindowExtent((int)window.Size.X, (int)window.Size.Y);

            var now = SDL3.SDL_GetPerformanceCounter();
            stage.Step((now - last) / frequency);
            last = now;
            if (startup.IsFaulted)
                startup.GetAwaiter().GetResult();

            var pixels = window.PixelSize;
            renderer.Render((int)pixels.X, (int)pixels.Y);
            window.Present();

            now = SDL3.SDL_GetPerformanceCounter();
            if (now < deadline)
                SDL3.SDL_DelayPrecise((ulong)((deadline - now) * 1e9 / frequency));
            deadline = Math.Max(deadline + period, now);
        }
    }

    private void AskToStop(PosixSignalContext signal)
    {
        signal.Cancel = true;
        stopAsked = true;
    }

    /// <summary>What to remember of the window for the next run.</summary>
    public WindowMemory WindowShape(WindowMemory before) =>
        before with { Width = windowed.Width, Height = windowed.Height, FullScreen = window.FullScreen };
}

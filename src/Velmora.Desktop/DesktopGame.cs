using System.Reflection;
using Microsoft.Extensions.Logging;
using SDL;
using Velmora.Desktop.Audio;
using Velmora.Desktop.Graphics;
using Velmora.Desktop.Platform;
using Velmora.Desktop.Rendering;
using Velmora.Desktop.Startup;
using Velmora.Engine;
using Velmora.Engine.Input;
using Velmora.Engine.Storage;
using Velmora.Engine.Widgets.Controls;
using Velmora.Game.Career;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shell.Startup;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Sprites;
using Velmora.Game.UI.StartupDialogs;
using Velmora.Services;

namespace Velmora.Desktop;

/// <summary>The program: the data folder, the window, sound, and the frame loop that runs the game in them.</summary>
public static class DesktopGame
{
    public const string Title = "Velmora";

    public static string Version { get; } =
        typeof(DesktopGame).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0";

    /// <returns>The process's exit code: 0 when the player closed the window.</returns>
    /// <param name="started">Handed the stage once the game has been asked to boot: the lab's way in, which the program never takes.</param>
    public static int Run(LaunchOptions options, Action<Stage>? started = null)
    {
        try
        {
            using var folder = OpenFolder(options);
            using var logFile = new RollingLogFile(folder.Path, TimeProvider.System);
            return PlayLogged(folder, options, logFile.CreateLogger("Velmora"), started);
        }
        catch (StartupFailure failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    private static DataFolder OpenFolder(LaunchOptions options)
    {
        try
        {
            return DataFolder.Open(DataPlace.Resolve(options.DataFolder));
        }
        catch (DataFolderException exception)
        {
            throw new StartupFailure(exception.Message, exception);
        }
    }

    private static int PlayLogged(DataFolder folder, LaunchOptions options, ILogger log, Action<Stage>? started)
    {
        log.LogInformation("Velmora {Version} starts on the data folder {Folder}", Version, folder.Path);
        try
        {
            Play(folder, options, log, started);
            log.LogInformation("Velmora closed");
            return 0;
        }
        catch (StartupFailure failure)
        {
            log.LogError("{Reason}", failure.Message);
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
        catch (Exception exception)
        {
            log.LogCritical(exception, "Velmora stopped");
            Console.Error.WriteLine($"Velmora stopped after an unexpected error; {Path.Combine(folder.Path, RollingLogFile.FileName)} tells more.");
            return 70;
        }
        finally
        {
            SDL3.SDL_Quit();
        }
    }

    private static void Play(DataFolder folder, LaunchOptions options, ILogger log, Action<Stage>? started)
    {
        GameBoot.Prepare();
        // The first click on a window that is not yet in front still counts, as players expect.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupFailure($"Velmora found no display to open its window on ({SDL3.SDL_GetError()?.TrimEnd('.')}).");

        var remembered = WindowMemory.Load(folder);
        var shape = options.Size is { } size ? remembered with { Width = size.Width, Height = size.Height } : remembered;
        using var window = SdlWindow.Open(Title, shape);
        using var renderer = new FrameRenderer(SdlWindow.GetProcAddress);
        using var stage = new Stage(new StageOptions { Log = log, Data = folder, WindowSize = window.PixelSize });
        Clipboard.Use(new SdlClipboard());
        HostServices.Links = new SdlLinkOpener(log);
        HostServices.DeviceId = DeviceIdentity.Read(stage.Preferences);
        using var world = new GlRenderer(renderer.Gl);
        renderer.Render((int)window.PixelSize.X, (int)window.PixelSize.Y);
        window.Present();

        // Software drivers build a shader's code at its first use; doing it now spares the first screens a stall.
        world.Warm();
        renderer.World = new WorldPass(stage, world);
        renderer.Canvas = new WidgetLayer(stage.Widgets);
        var services = new LocalServices(stage);
        UiSprites.RegisterAll();
        var startUp = new HubStartUpServices(services.Listing);
        var view = new ViewController(new HubUiShell { MatchWindow = CareerScreens.MatchWindowIsOpen });
        var firstScene = stage.Scenes.Load(() =>
        {
            var boot = GameBoot.Create(stage, Version, view, new StartUpDialogs(startUp, startUp), new SceneBuilders(), services: services);
            boot.Hub.DeveloperTraining = options.Training;
            return boot;
        });
        started?.Invoke(stage);

        using var audio = SdlAudioOutput.Open(stage.Audio, log);
        var loop = new FrameLoop(window, stage, renderer);
        loop.Run(firstScene);

        // A size given for one run is not the player's choice of size.
        if (options.Size is null)
            loop.WindowShape(remembered).Save(folder);
    }
}

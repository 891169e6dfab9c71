using Velmora.Engine;
using Velmora.Engine.Storage;
using Velmora.Engine.Timing;
using Velmora.Game.Career;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shell.Startup;
using Velmora.Game.State.Records;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Sprites;
using Velmora.Game.UI.StartupDialogs;
using Velmora.Services;

namespace Velmora.Driver.Sittings;

/// <summary>One sitting of a player at the whole game, booted as the program boots it, start-up questions and every screen,
/// headless on a data folder; the next sitting on the same folder is the same player coming back.</summary>
/// <remarks>Disposing it is closing the window: every pending file is written, and the folder is let go for the next sitting.</remarks>
public sealed class Sitting : UiDriver
{
    private readonly DataFolder folder;

    /// <param name="path">The player's data folder; an empty one is a new player.</param>
    /// <param name="wallClock">Where the previous sitting's wall clock stood, so that coming back does not turn time back.</param>
    /// <param name="seed">The stage's random seed, so that a run can be repeated.</param>
    public Sitting(string path, DateTimeOffset? wallClock = null, int? seed = null)
        : this(DataFolder.Open(path), wallClock, seed)
    {
    }

    private Sitting(DataFolder folder, DateTimeOffset? wallClock, int? seed)
        : base(new StageOptions { Data = folder, Seed = seed })
    {
        this.folder = folder;
        if (wallClock is { } now)
            WallClock.SetUtcNow(now);

        UiSprites.RegisterAll();
        var services = new LocalServices(Stage);
        var startUp = new HubStartUpServices(services.Listing);
        var view = new ViewController(new HubUiShell { MatchWindow = CareerScreens.MatchWindowIsOpen });
        Stage.Scenes.Load(() => GameBoot.Create(Stage, "1.0.0", view, new StartUpDialogs(startUp, startUp), new SceneBuilders(), services: services))
            .Forget();
    }

    public string Folder => folder.Path;

    /// <summary>The hub, once the persistent scene has loaded.</summary>
    public GameManager Hub => GameManager.Self ?? throw new DriverException("The game has not booted yet.");

    public SceneEnum Current => GameManager.Self?.Scene.GetCurrentScene() ?? SceneEnum.PERSISTENT;

    /// <summary>The saved state as the game holds it now; read it, never write it.</summary>
    public DataFormula.State State => Hub.Data.Center.State;

    /// <summary>Steps until the scene is current and its screen has been built.</summary>
    public void AwaitScreen(SceneEnum scene, double limitSeconds = 30)
    {
        var built = false;
        try
        {
            RunUntil(() => Current == scene && (built = FindAll<Velmora.Game.UI.Screens.ScreenController>()
                .Any(screen => screen.CurrentScene == scene && screen.IsBuilt && !screen.IsDestroyed)), limitSeconds, $"the {scene} screen, built");
        }
        catch (DriverException missing)
        {
            throw new DriverException($"{missing.Message} (on {Current}{(Current == scene && !built ? ", not built" : "")})");
        }
    }

    /// <summary>The live screen of a type, once it is built.</summary>
    public T Screen<T>()
        where T : Velmora.Game.UI.Screens.ScreenController
    {
        RunUntil(() => FindAll<T>(screen => screen.IsBuilt && !screen.IsDestroyed).Count > 0, 30, $"a built {typeof(T).Name}");
        return Find<T>(screen => screen.IsBuilt && !screen.IsDestroyed);
    }

    protected override void OnStageDisposed() => folder.Dispose();
}

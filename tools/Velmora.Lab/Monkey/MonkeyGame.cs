using Velmora.Driver;
using Velmora.Driver.Development;
using Velmora.Engine;
using Velmora.Engine.Storage;
using Velmora.Engine.Timing;
using Velmora.Game.Career;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shell.Startup;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Sprites;
using Velmora.Game.UI.StartupDialogs;
using Velmora.Services;

namespace Velmora.Lab.Monkey;

/// <summary>The real game as the program starts it, start-up questions and all, headless on a data folder of its own.</summary>
internal sealed class MonkeyGame : IDisposable
{
    private readonly DataFolder folder;

    /// <param name="wallClock">Where the previous sitting's wall clock stood, so that a restart does not turn time back.</param>
    public MonkeyGame(string path, int seed, DateTimeOffset? wallClock = null)
    {
        folder = DataFolder.Open(path);
        Driver = new UiDriver(new StageOptions { Data = folder, Seed = seed });
        if (wallClock is { } now)
            Driver.WallClock.SetUtcNow(now);

        var stage = Driver.Stage;
        UiSprites.RegisterAll();
        var services = new LocalServices(stage);
        var startUp = new HubStartUpServices(services.Listing);
        var view = new ViewController(new HubUiShell { MatchWindow = CareerScreens.MatchWindowIsOpen });
        stage.Scenes.Load(() => GameBoot.Create(stage, "1.0.0", view, new StartUpDialogs(startUp, startUp), new SceneBuilders(), services: services))
            .Forget();
    }

    public UiDriver Driver { get; }

    /// <summary>Fills the folder with the save of a player who has answered the start-up questions and passed every onboarding.</summary>
    public static void PrepareReturningPlayer(string path)
    {
        using var folder = DataFolder.Open(path);
        using var driver = new UiDriver(new StageOptions { Data = folder });
        driver.Await(ReturningGame.Boot(driver.Stage));
        driver.Run(1);
    }

    /// <summary>The hub, once the persistent scene has loaded.</summary>
    public static GameManager? Hub => GameManager.Self;

    public static SceneEnum Screen => Hub?.Scene.GetCurrentScene() ?? SceneEnum.PERSISTENT;

    /// <summary>Ends the sitting as closing the window does: every pending file is written.</summary>
    public void Dispose()
    {
        try
        {
            Driver.Stage.Dispose();
        }
        finally
        {
            folder.Dispose();
        }
    }
}

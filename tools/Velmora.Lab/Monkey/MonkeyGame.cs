using Velmora.Driver;
using Velmora.Driver.Development;
using Velmora.Driver.Sittings;
using Velmora.Engine;
using Velmora.Engine.Storage;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;

namespace Velmora.Lab.Monkey;

/// <summary>The real game as the program starts it, start-up questions and all, headless on a data folder of its own.</summary>
/// <param name="wallClock">Where the previous sitting's wall clock stood, so that a restart does not turn time back.</param>
internal sealed class MonkeyGame(string path, int seed, DateTimeOffset? wallClock = null) : IDisposable
{
    public UiDriver Driver { get; } = new Sitting(path, wallClock, seed);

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

    /// <summary>Ends the sitting as closing the window does: every pending file is written and the folder let go.</summary>
    public void Dispose() => Driver.Dispose();
}

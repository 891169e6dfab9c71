/*
 * Runs a whole game in a temporary data folder so that career tests can drive real screens. The
 * constructor opens the data, boots the hub scene under a UI driver and runs frames until the game
 * manager exists. Start must come next, since it names the player, passes the onboardings and
 * waits for the calendar. Tests then move with Open or HandBackMatch and read results through Hub,
 * State and Screen. Dispose must run last, because it shuts the driver before the data the game
 * was using.
 */
using Velmora.Driver;
using Velmora.Engine;
using Velmora.Engine.Storage;
using Velmora.Engine.Timing;
using Velmora.Game.Career;
using Velmora.Game.Career.Lobby;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Launch;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shell.Startup;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Records;
using Velmora.Game.Tests.Shell.Fixtures;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Sprites;
using Velmora.Services;

namespace Velmora.Game.Tests.Career;

/// <summary>A whole game with the interface's root and the career screens, its player past every onboarding, on the calendar.</summary>
internal sealed class CareerRig : IDisposable
{
    private readonly Velmora.Engine.Scenes.Scene hubScene;

    public CareerRig(TempFolder? folder = null)
    {
        // A folder passed in stays the caller's to delete, so a test can start a second rig on the
        // same saved data. Only a folder made here is removed in Dispose.
        OwnsFolder = folder is null;
        Folder = folder ?? new TempFolder();
        Data = DataFolder.Open(Folder.Path);
        Driver = new UiDriver(new StageOptions { Data = Data });
        UiSprites.RegisterAll();
        var view = new ViewController(new HubUiShell { MatchWindow = CareerScreens.MatchWindowIsOpen });
        var scenes = CareerScreens.Register(new SceneBuilders());
        hubScene = GameBoot.Create(Driver.Stage, "1.0.0", view, Dialogs, scenes, services: new LocalServices(Driver.Stage));
        hubScene.Add(view);
        foreach (var screen in Enum.GetValues<SceneEnum>())
        {
            if (screen > SceneEnum.SPLASH && screen is not (SceneEnum.CAREER or SceneEnum.MATCH or SceneEnum.TROPHIES))
                scenes.Register(screen, () => new StandInScreen(screen, Hub.Scene));
        }

        Driver.Stage.Scenes.Load(() => hubScene).Forget();
        // Loading is started without being awaited, so frames are run here until the manager
        // appears. Hub, and whatever reads through it, relies on this wait.
        Driver.RunUntil(() => GameManager.Self is not null);
    }

    public TempFolder Folder { get; }

    public DataFolder Data { get; }

    public UiDriver Driver { get; }

    public FakeDialogs Dialogs { get; } = new();

    public GameManager Hub => GameManager.Self!;

    public DataFormula.State State => Hub.Data.Center.State;

    public SceneEnum Current => Hub.Scene.GetCurrentScene();

    private bool OwnsFolder { get; }

    /// <summary>Answers the start-up questions, passes every onboarding and opens the calendar.</summary>
    public CareerRig Start(int gems = 100, int condition = 50)
    {
        Dialogs.AnswerAll(Driver, Hub, () =>
        {
            State.name = "Ada";
            // The surname carries a markup tag, so screens that print the name are exercised with
            // text that could be read as formatting.
            State.surname = "<b>Lovelace";
            Hub.Data.SaveState(synchronize: false);
        });
        // Onboardings are marked only after the loading scene is listed as loaded, once the
        // start-up questions are answered.
        Driver.RunUntil(() => Hub.Scene.LoadedScenes.GetValueOrDefault(SceneEnum.LOADING));
        foreach (var onboarding in Enum.GetValues<OnboardingEnum>())
            State.SetPassedOnboarding(onboarding);
        Hub.Cache.Center.SetFirstStart(false);
        (State.gems, State.condition) = (gems, condition);
        Hub.Data.SaveState(synchronize: false);
        Open(SceneEnum.CAREER);
        return this;
    }

    public void Open(SceneEnum scene)
    {
        Hub.Scene.LoadScene(scene);
        // Being the current scene is not enough: its controller must also be built and not
        // destroyed. The extra run afterwards lets the new screen settle before a test clicks on
        // it.
        Driver.RunUntil(() => Current == scene && Built(scene));
        Driver.Run(1.5);
    }

    /// <summary>Hands a match's outcome back as the hub does when a career match ends, and returns to the lobby.</summary>
    public MatchScreen HandBackMatch(bool won, int round)
    {
        MatchScreen.TargetRoundIndex = round;
        MatchScreen.TargetResult = won ? new MatchResult(3, 1, 2, 0) : new MatchResult(1, 3, 0, 1);
        // Minus one means no round has a reward to hand over, which is the case after a loss.
        MatchScreen.RewardableRoundIndex = won ? round : -1;
        Driver.Run(1);
        Hub.Scene.LoadScene(SceneEnum.MATCH);
        Driver.RunUntil(() => Driver.FindAll<MatchScreen>().Any(screen => screen.IsBuilt && !screen.IsDestroyed), 10);
        return Screen<MatchScreen>();
    }

    public T Screen<T>()
        where T : Velmora.Game.UI.Screens.ScreenController => Driver.Find<T>(screen => !screen.IsDestroyed);

    public void Dispose()
    {
        GC.KeepAlive(hubScene);
        Driver.Dispose();
        Data.Dispose();
        if (OwnsFolder)
            Folder.Dispose();
    }

    /// <summary>
    /// Destroyed controllers are filtered out because the driver's search can still return one for
    /// the same scene.
    /// </summary>
    private bool Built(SceneEnum scene) =>
        Driver.FindAll<Velmora.Game.UI.Screens.ScreenController>().Any(screen => screen.CurrentScene == scene && screen.IsBuilt && !screen.IsDestroyed);
}

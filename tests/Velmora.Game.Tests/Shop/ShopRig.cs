using System.Text;
using Velmora.Driver;
using Velmora.Engine;
using Velmora.Engine.Storage;
using Velmora.Engine.Timing;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shell.Startup;
using Velmora.Game.Shop;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Records;
using Velmora.Game.Tests.Shell.Fixtures;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Screens;
using Velmora.Game.UI.Sprites;
using Velmora.Services;

namespace Velmora.Game.Tests.Shop;

/// <summary>The whole game on the headless host, a returning player past every lesson, with the shop's three screens registered.</summary>
internal sealed class ShopRig : IDisposable
{
    private readonly PersistentScene scene;
    private readonly bool ownsFolder;

    /// <param name="arrange">Sets the player's state up before the first screen opens; the rig saves it.</param>
    /// <param name="onboarding">Leaves this lesson unpassed, so that its screen may start it.</param>
    /// <param name="folder">Keeps the save here, so that a second rig on the same folder plays the next sitting.</param>
    public ShopRig(Action<DataFormula.State>? arrange = null, string? faults = null, OnboardingEnum? onboarding = null, TempFolder? folder = null)
        : this(folder)
    {
        if (faults is not null)
            SetFaults(faults);
        Boot();
        StartUp();
        foreach (var passed in Enum.GetValues<OnboardingEnum>())
        {
            if (passed != onboarding)
                State.SetPassedOnboarding(passed);
        }

        // Past the first game, a game started from a screen is that screen's own.
        Hub.Cache.Center.SetFirstStart(false);
        arrange?.Invoke(State);
        Hub.Data.SaveState(synchronize: false);
    }

    private ShopRig(TempFolder? folder)
    {
        ownsFolder = folder is null;
        Folder = folder ?? new TempFolder();
        Data = DataFolder.Open(Folder.Path);
        Game = new UiDriver(new StageOptions { Data = Data });
        UiSprites.RegisterAll();
        View = new ViewController(new HubUiShell());
        scene = GameBoot.Create(Game.Stage, "1.0.0", View, Dialogs, new SceneBuilders().RegisterShopScreens(), services: new LocalServices(Game.Stage));
        Hub = scene.Hub;
    }

    /// <summary>The same player's next sitting on a folder an earlier rig played in: no questions, straight to the home screen.</summary>
    /// <param name="landing">The screen the sitting starts on instead, as the lootbag screen does for a bag still waiting.</param>
    public static ShopRig Resume(TempFolder folder, SceneEnum? landing = null)
    {
        var rig = new ShopRig(folder);
        rig.Boot();
        rig.Game.RunUntil(() => rig.Hub.Auth.initDone && rig.Current == (landing ?? GameManager.homeScene));
        rig.Game.Step();
        return rig;
    }

    public TempFolder Folder { get; }

    public DataFolder Data { get; }

    public UiDriver Game { get; }

    public ViewController View { get; }

    public FakeDialogs Dialogs { get; } = new();

    public GameManager Hub { get; }

    public DataFormula.State State => Hub.Data.Center.State;

    public MasterSettings Settings => Hub.MasterSettings;

    public SceneEnum Current => Hub.Scene.GetCurrentScene();

    /// <summary>Loads a screen and waits until it is built and its parts have faded in.</summary>
    public T Open<T>(SceneEnum screen)
        where T : ScreenController
    {
        Hub.Scene.LoadScene(screen);
        Game.RunUntil(() => Game.FindAll<T>() is [{ IsBuilt: true }]);
        Game.Run(1.5);
        return Game.Find<T>();
    }

    /// <summary>Writes the testers' service switches; the services read them at every request.</summary>
    public void SetFaults(string json) => Data.File(ServiceFaults.FileName).Write(Encoding.UTF8.GetBytes(json));

    /// <summary>Moves the device's clock on, as a player away for a while, and lets the countdowns notice.</summary>
    public void Wait(TimeSpan span)
    {
        Game.WallClock.Advance(span);
        Game.Run(2);
    }

    public void Dispose()
    {
        GC.KeepAlive(scene);
        Game.Dispose();
        Data.Dispose();
        if (ownsFolder)
            Folder.Dispose();
    }

    private void Boot() => Game.Stage.Scenes.Load(() => scene).Forget();

    /// <summary>Consent, language and profile, as a new player gives them; the first game's scene is then on its way.</summary>
    private void StartUp()
    {
        Dialogs.AnswerAll(Game, Hub, () => State.name = "Ada");
        Game.RunUntil(() => Hub.Scene.LoadedScenes.GetValueOrDefault(SceneEnum.LOADING));
        Game.Step();
    }
}

using Velmora.Driver;
using Velmora.Engine;
using Velmora.Engine.Scenes;
using Velmora.Engine.Storage;
using Velmora.Engine.Timing;
using Velmora.Game.Match.Hud;
using Velmora.Game.Shell.Hub;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shell.Startup;
using Velmora.Game.State.Catalogue.Career;
using Velmora.Game.State.Records;
using Velmora.Game.Tests.Shell.Fixtures;
using Velmora.Game.UI.Root;
using Velmora.Services;

namespace Velmora.Game.Tests.UI;

/// <summary>A whole game with the real interface root over the hub: the bars, dialogs and tooltips a player meets.</summary>
/// <remarks>Screens are empty stand-ins; the start-up questions are the fake ones, so give it a returning player's folder.</remarks>
internal sealed class HubGame : IDisposable
{
    private readonly DataFolder data;
    private readonly Scene scene;

    /// <summary>A returning player's game at home, with the match's own scenes, and a career match of the first week's first
    /// tour booked against <paramref name="rival"/>, ready to load.</summary>
    public static HubGame WithCareerMatch(TempFolder folder, DataFormula.CharacterState rival)
    {
        using (var first = new ShellRig(folder))
            first.BecomeReturningPlayer();
        var game = new HubGame(folder);
        FrameScenes.Register(game.Scenes);
        game.ReachHome();
        game.Hub.BuildNewGame(rival, weekIndex: 0, FirstTour(game.Hub), activeRound: 0);
        return game;
    }

    public static TourItem FirstTour(GameManager hub) => hub.Data.Center.Settings.GetSeasonWeeks()[0].GetItems<TourItem>()[0];

    public HubGame(TempFolder folder)
    {
        data = DataFolder.Open(folder.Path);
        Driver = new UiDriver(new StageOptions { Data = data });
        View = new ViewController(new HubUiShell());
        Services = new LocalServices(Driver.Stage);
        var scenes = Scenes;
        scene = GameBoot.Create(Driver.Stage, "1.0.0", View, Dialogs, scenes, services: Services);
        Hub = ((PersistentScene)scene).Hub;
        foreach (var screen in Enum.GetValues<SceneEnum>())
        {
            if (screen > SceneEnum.SPLASH)
                scenes.Register(screen, () => new StandInScreen(screen, Hub.Scene));
        }

        scene.Add(View);
        Driver.Stage.Scenes.Load(() => scene).Forget();
    }

    public UiDriver Driver { get; }

    /// <summary>Every screen a stand-in; register a real one over it to play it.</summary>
    public SceneBuilders Scenes { get; } = new();

    public ViewController View { get; }

    public FakeDialogs Dialogs { get; } = new();

    public LocalServices Services { get; }

    public GameManager Hub { get; }

    public SceneEnum Current => Hub.Scene.GetCurrentScene();

    /// <summary>A new player's answers to the start-up questions: consent, the first language and a name.</summary>
    public void AnswerStartUp(string name = "Ada")
    {
        Dialogs.AnswerAll(Driver, Hub, () =>
        {
            Hub.Data.Center.State.name = name;
            Hub.Data.SaveState(synchronize: false);
        });
    }

    /// <summary>Runs start-up to the home screen and shows both bars, as the home screen does when it builds.</summary>
    public void ReachHome()
    {
        Driver.RunUntil(() => Current == GameManager.homeScene);
        Driver.Step();
        View.ResolvePersistentBars(true, true);
        Driver.Run(0.5);
    }

    public void Dispose()
    {
        GC.KeepAlive(scene);
        Driver.Dispose();
        data.Dispose();
    }
}

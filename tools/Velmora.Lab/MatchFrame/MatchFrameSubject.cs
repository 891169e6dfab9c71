/*
 * Prepares the screens of a match for pictures, each as an IShotSubject whose Build sets up the
 * stage and returns a frame of widgets over the world. MatchFrameSubject puts a HUD with fixed
 * data over a court and then runs an optional action that opens a dialog or pop-up.
 * LiveMatchSubject starts a real match instead, and LeavingSubject shows a loading screen that
 * never finishes. In all three a ViewController is added to a persistent scene, and SceneActivated
 * is raised, before the screen itself is created. The delays between steps give animations time to
 * play.
 */
using Velmora.Desktop.Rendering;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Game.Match.Bridge;
using Velmora.Game.Match.Hud;
using Velmora.Game.Match.Loading;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.Shell.Testers;
using Velmora.Game.UI.Root;
using Velmora.Lab.Courts;
using Velmora.Lab.Shots;
using Velmora.Lab.UI;

namespace Velmora.Lab.MatchFrame;

/// <summary>The match's HUD over a court seen through the game camera, and each of its dialogs opened as a player meets it.</summary>
internal sealed class MatchFrameSubject(string name, Action<GameScreen, LabMatchFrame>? open = null, ICoreTestServices? testers = null)
    : IShotSubject
{
    /// <summary>
    /// The actions run once the HUD is up. Those that need to wait start a task and forget it, so
    /// Build does not wait for them. ResultMatchModal appears twice, and the suffix keeps the two
    /// names apart.
    /// </summary>
    public static IReadOnlyList<IShotSubject> All { get; } =
    [
        new MatchFrameSubject("GameScreen"),
        new MatchFrameSubject("GameScreenPopUp", static (_, _) => Later(() => GameScreenBridge.PopUpText("Perfect")).Forget()),
        new MatchFrameSubject("GameScreenScore", static (_, _) => Later(() => GameScreenBridge.PopUpScore("Mara", "Ilse", 4, 2, null)).Forget()),
        new MatchFrameSubject(nameof(PauseModal), static (hud, _) => hud.OpenModalPause()),
        new MatchFrameSubject(nameof(LeaveModal), static (hud, lab) => OpenLeave(hud, lab).Forget()),
        new MatchFrameSubject(nameof(ResultMatchModal), static (_, lab) => ShowResult(lab, won: true)),
        new MatchFrameSubject(nameof(ResultMatchModal) + "Lost", static (_, lab) => ShowResult(lab, won: false)),
        new MatchFrameSubject(nameof(ResultTrainingModal), static (_, _) => GameScreenBridge.ShowTrainingResult()),
        new MatchFrameSubject(nameof(CoreTest), testers: new LabTesters()),
        new LiveMatchSubject(),
        new LeavingSubject(),
    ];

    public string Name => name;

    public SubjectKind Kind => SubjectKind.Match;

    public async Task<ShotFrame> Build(ShotContext context)
    {
        Velmora.Game.UI.Sprites.UiSprites.RegisterAll();
        var court = CourtScene.Subjects().First(subject => subject.Name == "Court1Game");
        // Only the court's effect on the stage and world is wanted; the frame it returns is
        // dropped, and a new one is made at the end.
        await court.Build(context);
        var shell = new FrameLabShell { CurrentScene = SceneEnum.GAME };
        var view = context.Stage.Root.Add(new Scene("PERSISTENT")).Add(new ViewController(shell));
        shell.SceneActivated.Raise(SceneEnum.BRAND);
        var lab = new LabMatchFrame();
        // The same lab object serves as the services and, through the function, as the match being
        // played.
        var hud = context.Stage.Root.Add(GameScreen.CreateScene(lab, () => lab, testers)).Descendants().OfType<GameScreen>().First();
        await Delay.Seconds(0.1);
        GameScreenBridge.ShowHeader("Mor", "Kal", isPlayer: true);
        GameScreenBridge.SetScore(4, 3);
        await Delay.Seconds(0.6);
        // Comes 0.7 seconds after the HUD is added, once the header and score are set, and leaves
        // 1.2 seconds for what it opens to settle.
        open?.Invoke(hud, lab);
        await Delay.Seconds(1.2);
        return new ShotFrame(new WidgetLayer(context.Stage.Widgets), context.World);
    }

    // A pop-up lasts little more than a second: started late, it is still up when the picture is taken.
    private static async Task Later(Action show)
    {
        // Build returns 1.2 seconds after the action starts, so the pop-up appears about 0.4
        // seconds after that.
        await Delay.Seconds(1.6);
        show();
    }

    /// <summary>
    /// The leave dialog is reached through the pause dialog, as in play. The wait of 0.4 seconds
    /// lets the pause dialog become the current one; if another or none is current by then, the
    /// cast gives null and nothing more opens. About 0.8 seconds then remain before Build returns.
    /// </summary>
    private static async Task OpenLeave(GameScreen hud, LabMatchFrame lab)
    {
        hud.OpenModalPause();
        await Delay.Seconds(0.4);
        (ViewController.Current!.CurrentScreenModal as PauseModal)?.OpenModalLeave();
    }

    private static void ShowResult(LabMatchFrame lab, bool won)
    {
        // The result is written to Config before the dialog is asked for, so it is there to be
        // read: 7 to 5 for a win, 4 to 7 for a loss.
        lab.Config!.SetOutput(won, won ? 7 : 4, won ? 5 : 7, 2, 1);
        GameScreenBridge.ShowMatchResult();
    }
}

/// <summary>The loading screen on the way out of a match.</summary>
internal sealed class LeavingSubject : IShotSubject
{
    public string Name => nameof(LoadingScreen) + "Leaving";

    public SubjectKind Kind => SubjectKind.Menu;

    public async Task<ShotFrame> Build(ShotContext context)
    {
        var shell = new FrameLabShell { CurrentScene = SceneEnum.LOADING };
        context.Stage.Root.Add(new Scene("PERSISTENT")).Add(new ViewController(shell));
        shell.SceneActivated.Raise(SceneEnum.BRAND);
        // Creating LabLoading also sets the scene being left to GAME, and this happens before the
        // screen is created. Its load and unload tasks never complete, which holds the screen
        // still.
        await context.Stage.Scenes.Load(() => LoadingScreen.CreateScene(new LabLoading()));
        await Delay.Seconds(1);
        return new ShotFrame(new WidgetLayer(context.Stage.Widgets), context.World);
    }
}

/// <summary>The HUD over a real match after its intro: the board, the stamina bars above both players and the marks on court.</summary>
internal sealed class LiveMatchSubject : IShotSubject
{
    public string Name => "GameScreenLive";

    public SubjectKind Kind => SubjectKind.Match;

    public async Task<ShotFrame> Build(ShotContext context)
    {
        Velmora.Game.UI.Sprites.UiSprites.RegisterAll();
        var lab = new LabMatchFrame();
        // The athletes' models are awaited here, before the scene is loaded, so the match starts
        // with them in place.
        var hub = new Rally.LabMatchHub(lab.Settings, Rally.RallySkill.Good, 0, leftHanded: false) { Models = await Rally.LabAthletes.Dressed(lab.Settings) };
        await context.Stage.Scenes.Load(() =>
        {
            // The fixed seed goes with the hub's fixed skill, so the match is set up the same way
            // each time.
            var scene = new Velmora.Game.Match.Flow.CoreGameScene(hub, seed: 3);
            scene.Add(Velmora.Game.Match.Court.CourtBuilder.Build(1)).EnableObstacles(false, true);
            return scene;
        });
        var shell = new FrameLabShell { CurrentScene = SceneEnum.GAME };
        context.Stage.Root.Add(new Scene("PERSISTENT")).Add(new ViewController(shell));
        shell.SceneActivated.Raise(SceneEnum.BRAND);
        // The function reads MatchPlay.Current each time it is called, so the HUD follows the real
        // match and not the lab's fixed scores; lab still provides the services.
        var hud = context.Stage.Root.Add(GameScreen.CreateScene(lab, static () => MatchPlay.Current)).Descendants().OfType<GameScreen>().First();
        // Waits on the scaled clock, so the eight seconds pass in game time and the intro is over
        // whatever the time scale.
        await Delay.Seconds(8, Clock.Scaled);
        // Without a running match the marks are left out, and the picture is still taken.
        if (Velmora.Game.Match.Flow.CommonScript.i?.gameController is { } match)
        {
            hud.Markers?.ShowLanding(true, new System.Numerics.Vector3(-1.5f, 0, -8), 2.4f);
            hud.Markers?.ShowMoveTarget(false, new System.Numerics.Vector3(-1.2f, 0, -9.5f));
        }

        // A short wait, so the marks have been drawn by the time the frame is returned.
        await Delay.Seconds(0.2);
        return new ShotFrame(new WidgetLayer(context.Stage.Widgets), context.World);
    }
}

using Velmora.Desktop.Rendering;
using Velmora.Driver.Tennis;
using Velmora.Engine.Timing;
using Velmora.Game.Match.Court;
using Velmora.Game.Match.Flow;
using Velmora.Game.Match.Hud;
using Velmora.Game.Match.Tuning;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.UI.Root;
using Velmora.Lab.MatchFrame;
using Velmora.Lab.Shots;
using Velmora.Lab.UI;

namespace Velmora.Lab.Rally;

/// <summary>A match in testers' mode with the HUD over it and one of the tuning panels open, as a tester sees it; or with the
/// testers' switches pressed: the serve swap on, forehands only and the vignette shown.</summary>
internal sealed class TuningShots(string name, Func<TuningPanels, TuningPanel?> open, bool switchesOn = false) : IShotSubject
{
    public static IReadOnlyList<IShotSubject> All { get; } =
    [
        new TuningShots("TuningButtons", static _ => null),
        new TuningShots("TesterSwitchesOn", static _ => null, switchesOn: true),
        new TuningShots(nameof(DesignRanges), static panels => panels.Design),
        new TuningShots(nameof(SwipeRanges), static panels => panels.Swipes),
        new TuningShots(nameof(DebugStats), static panels => panels.Stats),
        new TuningShots(nameof(DebugAISkill), static panels => panels.Computer),
    ];

    public string Name => name;

    public SubjectKind Kind => SubjectKind.Match;

    public async Task<ShotFrame> Build(ShotContext context)
    {
        Velmora.Game.UI.Sprites.UiSprites.RegisterAll();
        var lab = new LabMatchFrame();
        var hub = new LabMatchHub(lab.Settings, RallySkill.Good, 0, leftHanded: false)
        {
            TestersMode = true,
            Models = await LabAthletes.Dressed(lab.Settings),
        };
        CoreGameScene? scene = null;
        await context.Stage.Scenes.Load(() =>
        {
            scene = new CoreGameScene(hub, seed: 3);
            scene.Add(CourtBuilder.Build(1)).EnableObstacles(false, true);
            // With the switches on, a rally is under way, so that the testers' texts have something to tell.
            if (switchesOn)
                scene.Add(new TennisPlayer(scene.Controller, () => scene!.Camera, TennisSkill.Expert, new Random(5)));
            return scene;
        });
        var shell = new FrameLabShell { CurrentScene = SceneEnum.GAME };
        context.Stage.Root.Add(new Velmora.Engine.Scenes.Scene("PERSISTENT")).Add(new ViewController(shell));
        shell.SceneActivated.Raise(SceneEnum.BRAND);
        context.Stage.Root.Add(GameScreen.CreateScene(lab, static () => MatchPlay.Current));
        await Delay.Seconds(switchesOn ? 14 : 8, Clock.Scaled);
        if (open(scene!.Tuning) is { } panel)
            scene.Tuning.Toggle(panel);
        if (switchesOn && scene.Tuning.Controls is var controls)
        {
            controls.ServeSwap.Button.Click();
            controls.ShotType.Button.Click();
            controls.VignetteSwitch.Button.Click();
        }

        await Delay.Seconds(0.3);
        return new ShotFrame(new WidgetLayer(context.Stage.Widgets), context.World);
    }
}

using System.Numerics;
using Velmora.Desktop.Rendering;
using Velmora.Driver.Tennis;
using Velmora.Engine.Input;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Game.Avatar.Rigging;
using Velmora.Game.Match.Court;
using Velmora.Game.Match.Flow;
using Velmora.Game.Match.Hud;
using Velmora.Game.Match.Training;
using Velmora.Game.Shell.Scenes;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.People;
using Velmora.Game.State.Records;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Tutorial;
using Velmora.Lab.MatchFrame;
using Velmora.Lab.Rally;
using Velmora.Lab.Shots;
using Velmora.Lab.UI;

namespace Velmora.Lab.Training;

/// <summary>The target sessions on court with their HUD: a coach's training under way with its rings, its goal card during the
/// intro, the bullseye's ball machine, a failed and a won training's result, and the lesson's coach over its first target, before
/// the returns and at them, where the clock stands still for the hand.</summary>
internal sealed class TrainingShots(string name, int tier, int level, TrainingShots.Moment moment) : IShotSubject
{
    public enum Moment
    {
        Intro,
        Feeding,
        Result,
        ResultWon,
        FirstServe,
        ReturnsWords,
        Returns,
    }

    public static IReadOnlyList<IShotSubject> All { get; } =
    [
        new TrainingShots("TrainingRings", 2, 1, Moment.Feeding),
        new TrainingShots("TrainingStart", 0, 4, Moment.Intro),
        new TrainingShots("TrainingBullseye", GameController.BullseyeTier, 0, Moment.Feeding),
        new TrainingShots("TrainingResultFailed", 0, 1, Moment.Result),
        new TrainingShots("TrainingResultWon", 0, 1, Moment.ResultWon),
        new TrainingShots("TrainingLesson", GameController.TutorialTrainingTier, 0, Moment.FirstServe),
        new TrainingShots("TrainingLessonReturnsWords", GameController.TutorialTrainingTier, 0, Moment.ReturnsWords),
        new TrainingShots("TrainingLessonReturns", GameController.TutorialTrainingTier, 0, Moment.Returns),
    ];

    public string Name => name;

    public SubjectKind Kind => SubjectKind.Other;

    private bool Lesson => tier == GameController.TutorialTrainingTier;

    public async Task<ShotFrame> Build(ShotContext context)
    {
        Game.UI.Sprites.UiSprites.RegisterAll();
        var stage = context.Stage;
        var frame = new LabMatchFrame();
        var hub = new TrainingLabHub(frame, Lesson ? null : tier, level) { Models = await LabAthletes.Dressed(frame.Settings) };
        var persistent = stage.Root.Add(new Scene("PERSISTENT"));
        var shell = new FrameLabShell { CurrentScene = SceneEnum.GAME };
        persistent.Add(new ViewController(shell));
        var tutorial = Lesson ? persistent.Add(new TutorialManager(new TutorialLabShell())) : null;
        shell.SceneActivated.Raise(SceneEnum.BRAND);

        CoreGameScene? scene = null;
        await stage.Scenes.Load(() =>
        {
            scene = new CoreGameScene(hub, seed: 3, awaitCourtAndHud: true);
            scene.Add(CourtBuilder.Build(Lesson ? CourtBuilder.TutorialCourt : 5, scene.Controller, SurfaceEnum.GRASS));
            return scene;
        });
        stage.Root.Add(GameScreen.CreateScene(frame, static () => MatchPlay.Current));
        var match = scene!.Controller;
        var session = (TrainingController)match.Session!;
        // At the returns nobody swipes yet: the coach's serve waits in the air under the hand.
        if (moment is Moment.Feeding or Moment.FirstServe or Moment.ResultWon)
        {
            var skill = moment == Moment.ResultWon ? TennisSkill.Expert : TennisSkill.Good;
            scene.Add(new TennisPlayer(match, () => scene.Camera, skill, new Random(4))
            {
                Aim = () => session.GetCurrentTarget()?.Position is { } at ? at with { Y = 0 } : null,
            });
        }

        switch (moment)
        {
            case Moment.Intro:
                // The cameras still swing round the court, with the goal's card up.
                await Delay.Seconds(1);
                break;
            case Moment.Feeding:
                await Delay.Seconds(9, Clock.Scaled);
                // A fed ball on its way to the user, caught as it crosses the net.
                await Delay.Until(() => session.Started && match.ball is { playerShot: false, simulateBall: true, interrupted: false } && match.ball.Position.Z < 1);
                match.Pause();
                break;
            case Moment.Result or Moment.ResultWon:
                await Delay.Until(() => ViewController.Current?.CurrentScreenModal is ResultTrainingModal);
                await Delay.Seconds(1);
                break;
            case Moment.FirstServe:
                await LessonSteps(match, tutorial!, untilStep: 0);
                break;
            case Moment.ReturnsWords:
                // The coach's words before the returns, which wait for the player's touch.
                await LessonSteps(match, tutorial!, untilStep: 6);
                await Delay.Until(() => tutorial!.ActiveStep == 5 && tutorial.IsWindowReady());
                await Delay.Seconds(0.3);
                break;
            case Moment.Returns:
                await LessonSteps(match, tutorial!, untilStep: 7);
                await Delay.Until(() => stage.Time.Scale < 0.01f);
                await Delay.Seconds(0.45);
                break;
        }

        return new ShotFrame(new WidgetLayer(stage.Widgets), context.World);
    }

    /// <summary>Plays the lesson as a person would, tapping the coach's words away and touching the court where they ask for it,
    /// until the lesson reaches <paramref name="untilStep"/> with its words fully shown.</summary>
    private static async Task LessonSteps(GameController match, TutorialManager tutorial, int untilStep)
    {
        await Delay.Until(() => !match.intro);
        while (true)
        {
            if (match.tutorialGpStep >= untilStep && untilStep > 0)
                return;
            await Delay.Until(tutorial.IsWindowReady);
            if (untilStep == 0 && tutorial.ActiveStep == 3)
                return;
            if (tutorial.Coach.TapPanel.Visible)
            {
                tutorial.NextStep();
            }
            else if (untilStep > 0 && tutorial.ActiveStep == 3)
            {
                // The picture is of the returns: the serving lessons are passed over.
                tutorial.ForceNextStep();
                tutorial.ForceNextStep();
                ((TrainingController)match.Session!).DeactivateTargets();
                match.tutorialGpStep = 6;
                match.PrepareForNextBall();
            }
            else if (tutorial.ActiveStep is 3 or 5 && match.tutorialGpStep is 0 or 6)
                Touch();
            await Delay.Seconds(0.1);
            if (tutorial.ActiveStep == 1 && match.tutorialGpStep == 0)
                match.SetTarget(0);
        }
    }

    private static void Touch()
    {
        var input = Velmora.Engine.Stage.Current.Input;
        var at = input.WindowSize * new Vector2(0.5f, 0.3f);
        input.Post(new InputEvent(InputKind.PointerPressed, at));
        input.Post(new InputEvent(InputKind.PointerReleased, at));
    }

    /// <summary>A saved player and a coach's training (or the bullseye) handed over as the coaches screen or the shop would, on the
    /// frame's own record so that the result reads it.</summary>
    private sealed class TrainingLabHub : IMatchHub
    {
        public TrainingLabHub(LabMatchFrame frame, int? tier, int level)
        {
            Settings = frame.Settings;
            FirstStart = tier is null;
            Config = frame.Config!;
            var own = new DataFormula.CharacterBaseState(null, "Lab", "Player", "GB", true, new StatsState(40, 40, 40, 40, 40, 40));
            if (tier == GameController.BullseyeTier)
            {
                Config.SetInput(own);
                return;
            }

            var (coach, training) = Settings.GetCoaches().SelectMany(c => c.GetItems<TrainingItem>().Select(t => (c, t)))
                .FirstOrDefault(pair => (int)pair.t.rarity == (tier ?? 0) && pair.t.internalId == level);
            Config.SetInput(own, coach?.uid ?? "", training?.uid ?? "", (RarityEnum)(tier ?? 0), level);
        }

        public GameConfig? Config { get; }

        public bool FirstStart { get; }

        public bool TestersMode => false;

        public bool SoundAllowed => false;

        public MasterSettings Settings { get; }

        public DataFormula.State State { get; } = new() { surname = "Player", rightHanded = true };

        public int matchNum { get; set; } = -1;

        public bool showInterstitial { get; set; }

        public bool showRateUs { get; set; }

        public string Translate(string key) => UiText.Get(key);

        public void SetMatchAnalyticsData(string matchId, int matchesCount, int overallOpponent, bool retry, int result)
        {
        }

        public (Athlete Player, Athlete Opponent)? Models { get; init; }

        public (Athlete Player, Athlete Opponent)? BorrowModels() => Models;

        public void ReturnModels(Athlete player, Athlete opponent)
        {
        }

        public void Attach(GameController match)
        {
        }

        public void Detach(GameController match)
        {
        }
    }
}

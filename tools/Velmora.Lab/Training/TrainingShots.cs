using Velmora.Desktop.Rendering;
using Velmora.Driver.Tennis;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Game.Avatar.Rigging;
using Velmora.Game.Match.Court;
using Velmora.Game.Match.Flow;
using Velmora.Game.Match.Training;
using Velmora.Game.State.Cache;
using Velmora.Game.State.Catalogue;
using Velmora.Game.State.Catalogue.Loading;
using Velmora.Game.State.Records;
using Velmora.Game.UI.Root;
using Velmora.Game.UI.Tutorial;
using Velmora.Lab.Shots;
using Velmora.Lab.UI;

namespace Velmora.Lab.Training;

/// <summary>The target sessions on court: a coach's training with rings under way, the bullseye's ball machine, and the lesson's
/// coach speaking over its first target.</summary>
internal sealed class TrainingShots(string name, int tier, int level, float seconds) : IShotSubject
{
    public static IReadOnlyList<IShotSubject> All { get; } =
    [
        new TrainingShots("TrainingRings", 2, 1, 9),
        new TrainingShots("TrainingStart", 0, 4, 0.5f),
        new TrainingShots("TrainingBullseye", GameController.BullseyeTier, 0, 9),
        new TrainingShots("TrainingLesson", GameController.TutorialTrainingTier, 0, 0),
    ];

    public string Name => name;

    public SubjectKind Kind => SubjectKind.Other;

    private bool Lesson => tier == GameController.TutorialTrainingTier;

    public async Task<ShotFrame> Build(ShotContext context)
    {
        var stage = context.Stage;
        var settings = CatalogueLoader.Load(new ShippedCatalogueFiles()).Settings;
        var hub = new TrainingLabHub(settings, Lesson ? null : tier, level);
        TutorialManager? tutorial = null;
        if (Lesson)
            tutorial = stage.Root.Add(new Scene("PERSISTENT")).Add(new TutorialManager(new TutorialLabShell()));

        CoreGameScene? scene = null;
        await stage.Scenes.Load(() =>
        {
            scene = new CoreGameScene(hub, seed: 3);
            scene.Add(CourtBuilder.Build(Lesson ? CourtBuilder.TutorialCourt : 5, scene.Controller, SurfaceEnum.GRASS));
            return scene;
        });
        var match = scene!.Controller;
        var session = (TrainingController)match.Session!;
        if (Lesson)
        {
            await LessonAtItsFirstServe(match, tutorial!);
            return new ShotFrame(new WidgetLayer(stage.Widgets), context.World);
        }

        if (seconds > 3)
        {
            scene.Add(new TennisPlayer(match, () => scene.Camera, TennisSkill.Good, new Random(4))
            {
                Aim = () => session.GetCurrentTarget()?.Position is { } at ? at with { Y = 0 } : null,
            });
        }

        await Delay.Seconds(seconds, Clock.Scaled);
        if (seconds < 1)
        {
            // The intro still swings round the court, with the goal's card up.
            await Delay.Seconds(0.5);
            return new ShotFrame(new WidgetLayer(stage.Widgets), context.World);
        }

        // A fed ball on its way to the user, caught as it crosses the net.
        await Delay.Until(() => session.Started && match.ball is { playerShot: false, simulateBall: true, interrupted: false } && match.ball.Position.Z < 1);
        match.Pause();
        return new ShotFrame(new WidgetLayer(stage.Widgets), context.World);
    }

    /// <summary>The coach's words before the first serve, with the lesson's first target shown.</summary>
    private static async Task LessonAtItsFirstServe(GameController match, TutorialManager tutorial)
    {
        await Delay.Until(() => !match.intro);
        for (var step = 0; step < 3; step++)
        {
            await Delay.Until(tutorial.IsWindowReady);
            tutorial.NextStep();
            if (step == 0)
                match.SetTarget(0);
        }

        await Delay.Until(tutorial.IsWindowReady);
        await Delay.Seconds(0.5);
    }

    /// <summary>A saved player and a coach's training (or the bullseye) handed over as the coaches screen or the shop would.</summary>
    private sealed class TrainingLabHub : IMatchHub
    {
        public TrainingLabHub(MasterSettings settings, int? tier, int level)
        {
            Settings = settings;
            FirstStart = tier is null;
            var own = new DataFormula.CharacterBaseState(null, "Lab", "Player", "GB", true, new StatsState(40, 40, 40, 40, 40, 40));
            if (tier is null)
                return;
            Config = new GameConfig();
            var item = tier < 5 ? settings.GetCoaches().SelectMany(c => c.GetItems<Game.State.Catalogue.People.TrainingItem>().Select(t => (c, t)))
                .FirstOrDefault(pair => (int)pair.t.rarity == tier && pair.t.internalId == level) : default;
            if (tier == GameController.BullseyeTier)
                Config.SetInput(own);
            else
                Config.SetInput(own, item.c?.uid ?? "", item.t?.uid ?? "", (RarityEnum)tier, level);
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

        public (Athlete Player, Athlete Opponent)? BorrowModels() => null;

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

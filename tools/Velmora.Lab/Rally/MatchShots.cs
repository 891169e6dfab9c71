using System.Numerics;
using Velmora.Desktop.Rendering;
using Velmora.Engine.Timing;
using Velmora.Game.Match.Court;
using Velmora.Game.Match.Flight;
using Velmora.Game.Match.Flow;
using Velmora.Game.State.Catalogue.Loading;
using Velmora.Lab.Shots;

namespace Velmora.Lab.Rally;

/// <summary>Pictures of play on court: the intro's first view, and a rally ball in flight through the game camera.</summary>
internal sealed class MatchShots(string name, int court, float seconds, bool rally) : IShotSubject
{
    public static IReadOnlyList<IShotSubject> All { get; } =
    [
        new MatchShots("MatchIntro", 0, 0.2f, rally: false),
        new MatchShots("MatchIntroCorner", 0, 3.4f, rally: false),
        new MatchShots("MatchRally", 0, 7, rally: true),
        new MatchShots("MatchRallyPractice", CourtBuilder.TutorialCourt, 7, rally: true),
    ];

    public string Name => name;

    public SubjectKind Kind => rally ? SubjectKind.Match : SubjectKind.Other;

    public async Task<ShotFrame> Build(ShotContext context)
    {
        var settings = CatalogueLoader.Load(new ShippedCatalogueFiles()).Settings;
        var hub = new LabMatchHub(settings, RallySkill.Good, 0, leftHanded: false);
        CoreGameScene? scene = null;
        await context.Stage.Scenes.Load(() =>
        {
            scene = new CoreGameScene(hub, static (model, ai) => new PosedPlayer(model, ai), seed: 3);
            scene.Add(CourtBuilder.Build(court)).EnableObstacles(false, true);
            return scene;
        });
        await Delay.Seconds(seconds, Clock.Scaled);
        if (rally && scene is { Controller: var match })
        {
            // The opponent's deep return, stopped as it crosses the net.
            var from = new Vector3(1.5f, 1.1f, 11);
            match.Add(match.ball).Position = from;
            match.ball.SetTarget(from, new Vector3(-2.2f, 0, -8.5f), 2.2f, BallType.FOREHAND, match.courtRect[GameController.RECT_AI], 1, 0.6f, 1);
            await Delay.Seconds(0.45f, Clock.Scaled);
            match.Pause();
        }

        return new ShotFrame(new WidgetLayer(context.Stage.Widgets), context.World);
    }
}

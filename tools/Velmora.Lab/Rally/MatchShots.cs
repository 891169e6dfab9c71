using Velmora.Desktop.Rendering;
using Velmora.Driver.Tennis;
using Velmora.Engine.Timing;
using Velmora.Game.Match.Court;
using Velmora.Game.Match.Flow;
using Velmora.Game.State.Catalogue.Loading;
using Velmora.Lab.Shots;

namespace Velmora.Lab.Rally;

/// <summary>Pictures of play on court: the intro's first view, and a rally ball in flight through the game camera.</summary>
/// <remarks>The live match plays on while the bench times it; the others stop for their picture.</remarks>
internal sealed class MatchShots(string name, int court, float seconds, bool rally, bool live = false) : IShotSubject
{
    public static IReadOnlyList<IShotSubject> All { get; } =
    [
        new MatchShots("MatchIntro", 0, 0.2f, rally: false),
        new MatchShots("MatchIntroCorner", 0, 3.4f, rally: false),
        new MatchShots("MatchRally", 0, 7, rally: true),
        new MatchShots("MatchRallyPractice", CourtBuilder.TutorialCourt, 7, rally: true),
        new MatchShots("MatchLive", 0, 7, rally: true, live: true),
    ];

    public string Name => name;

    public SubjectKind Kind => live ? SubjectKind.Match : SubjectKind.Other;

    public async Task<ShotFrame> Build(ShotContext context)
    {
        var settings = CatalogueLoader.Load(new ShippedCatalogueFiles()).Settings;
        var hub = new LabMatchHub(settings, RallySkill.Good, 0, leftHanded: false) { Models = await LabAthletes.Dressed(settings) };
        CoreGameScene? scene = null;
        await context.Stage.Scenes.Load(() =>
        {
            scene = new CoreGameScene(hub, seed: 3);
            scene.Add(CourtBuilder.Build(court, scene.Controller));
            if (rally)
                scene.Add(new TennisPlayer(scene.Controller, () => scene!.Camera, TennisSkill.Expert, new Random(5)));
            return scene;
        });
        await Delay.Seconds(seconds, Clock.Scaled);
        if (rally && !live && scene is { Controller: var match })
        {
            // A rally under way: the opponent's return on its way to the user, stopped as it nears the service line.
            await Delay.Until(() => match.returnCounter >= 2 && match.ball is { playerShot: false, simulateBall: true, interrupted: false }
                && match.ball.Position.Z < -3);
            match.Pause();
        }

        return new ShotFrame(new WidgetLayer(context.Stage.Widgets), context.World);
    }
}

/*
 * Sets up a computer-driven match on a lab hub, lets it run until a chosen forehand is launched,
 * and freezes it there for a close picture. Build loads the scene, then a listener on the ball's
 * launches picks the hitter and pauses the match, and only after that is the camera placed by
 * hand.
 */
using System.Numerics;
using Velmora.Desktop.Rendering;
using Velmora.Driver.Tennis;
using Velmora.Engine;
using Velmora.Engine.Timing;
using Velmora.Game.Match.Court;
using Velmora.Game.Match.Flight;
using Velmora.Game.Match.Flow;
using Velmora.Game.Match.Player;
using Velmora.Game.State.Catalogue.Loading;
using Velmora.Lab.Shots;

namespace Velmora.Lab.Rally;

/// <summary>A rally stopped on the frame one player's racket meets the ball, seen close from beside the hitter: the strings
/// should be on the ball.</summary>
internal sealed class ContactShots(string name, bool byUser, int rallyShot) : IShotSubject
{
    public static IReadOnlyList<IShotSubject> All { get; } =
    [
        new ContactShots("MatchContactUser", byUser: true, rallyShot: 3),
        new ContactShots("MatchContactComputer", byUser: false, rallyShot: 3),
        new ContactShots("MatchContactComputerLater", byUser: false, rallyShot: 6),
    ];

    public string Name => name;

    public SubjectKind Kind => SubjectKind.Other;

    public async Task<ShotFrame> Build(ShotContext context)
    {
        var settings = CatalogueLoader.Load(new ShippedCatalogueFiles()).Settings;
        var hub = new LabMatchHub(settings, RallySkill.Good, 0, leftHanded: false) { Models = await LabAthletes.Dressed(settings) };
        CoreGameScene? scene = null;
        await context.Stage.Scenes.Load(() =>
        {
            // Both seeds are fixed, so the run's own seed does not change which rally is played.
            scene = new CoreGameScene(hub, seed: 3);
            scene.Add(CourtBuilder.Build(0, scene.Controller));
            scene.Add(new TennisPlayer(scene.Controller, () => scene!.Camera, TennisSkill.Expert, new Random(5)));
            return scene;
        });
        var match = scene!.Controller;
        var seen = 0;
        PlayerController? hitter = null;
        var listener = scene.Add(new Engine.Scenes.Node());
        listener.Listen(match.ball.Launched, ball =>
        {
            // The count rises only when the earlier tests let the launch through, so it numbers
            // this side's forehands alone. With rallyShot 3, the first two return here and the
            // third goes on.
            if (hitter is not null || ball.ballType != BallType.FOREHAND || ball.playerShot != byUser || ++seen < rallyShot)
                return;
            hitter = (byUser ? match.User : match.Opponent) as PlayerController;
            match.Pause();
            // Stops the swing inside the launch callback, so the racket keeps its pose at contact.
            hitter?.SetAnimatorSpeed(0);
        });
        await Delay.Until(() => hitter is not null);

        // Close, from in front of the hitter and a little to its racket side, looking at the ball.
        var at = match.ball.Position;
        var facing = byUser ? 1 : -1;
        // The sign mirrors the offset through the ball: (1.2, 0.5, 3.2) for the user, (-1.2, 0.5,
        // -3.2) for the computer.
        var eye = at + new Vector3(1.2f * facing, 0.5f, 3.2f * facing);
        match.cameraBrain!.Active = false;
        scene.Camera.Position = eye;
        scene.Camera.Rotation = Rotations.Facing(at - eye);
        scene.Camera.FieldOfView = 40;
        scene.Camera.Near = 0.1f;
        return new ShotFrame(new WidgetLayer(context.Stage.Widgets), context.World);
    }
}

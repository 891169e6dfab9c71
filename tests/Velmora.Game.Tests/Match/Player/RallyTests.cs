using System.Numerics;
using Velmora.Game.Match.Flight;
using Velmora.Game.Match.Player;

namespace Velmora.Game.Tests.Match.Player;

public sealed class RallyTests
{
    [Theory]
    [InlineData(60, true)]
    [InlineData(30, false)]
    public void A_swiped_serve_and_swiped_returns_are_met_by_both_rackets(int framesPerSecond, bool rightHanded)
    {
        var hub = new Fixtures.StubMatchHub();
        hub.State.rightHanded = rightHanded;
        using var rig = new PlayerRig(hub, framesPerSecond: framesPerSecond).Started();
        var match = rig.Match;
        var contacts = new List<(bool ByUser, BallType Type, float Reach)>();
        var serveLanded = new List<bool>();
        var listener = rig.Host.Add(new Engine.Scenes.Node());
        listener.Listen(match.ball.Launched, ball =>
        {
            var hitter = ball.playerShot ? rig.User : rig.Opponent;
            contacts.Add((ball.playerShot, ball.ballType, Vector3.Distance(ball.Position, hitter.hitPoint.Position)));
        });
        listener.Listen(match.ball.FirstBounce, (ball, landedIn) =>
        {
            if (ball.playerShot && ball.ballType == BallType.SERVE)
                serveLanded.Add(landedIn);
        });

        var hand = match.ball.Position with { Y = 0 };
        rig.SwipeToward(hand, new Vector3(match.servingSide == 0 ? -2 : 2, 0, 4.5f), 0.42f);
        var answered = 0;
        for (var frame = 0; frame < framesPerSecond * 30 && !match.gameInterrupted; frame++)
        {
            rig.Host.Step();
            if (contacts.Count(c => !c.ByUser) > answered && rig.User.playerState == PlayerController.STATE_RECEIVING_RETURN)
            {
                answered++;
                rig.Host.Run(0.25);
                var from = match.ball.IntersectionOnLineZ(rig.User.Body.Position.Z);
                rig.SwipeToward(from, new Vector3(0, 0, 9), 0.45f, frames: framesPerSecond / 6);
            }
        }

        Assert.Equal([true], serveLanded);
        Assert.True(contacts.Count(c => c.ByUser && c.Type != BallType.SERVE) >= 2, string.Join(", ", contacts));
        Assert.True(contacts.Count(c => !c.ByUser) >= 2, string.Join(", ", contacts));
        Assert.All(contacts.Skip(1), c => Assert.InRange(c.Reach, 0, PlayerController.ballDistanceHit));
    }
}

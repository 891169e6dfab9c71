/*
 * Plays whole points on a headless stage with swipes as the user's input, and checks that rackets
 * and ball meet. The rally test listens to the ball's launches and first bounces, serves when the
 * match lets the user serve, and answers each computer shot with a swipe at the ball's coming
 * path. The other two begin with the same swiped serve, wait for the computer's return, and then
 * either pause the match during the user's arm movement or leave the user without a swipe until
 * the point ends.
 */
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
            // The reach is measured inside the launch event, while the ball is still at the
            // contact; one step later it would have flown on.
            var hitter = ball.playerShot ? rig.User : rig.Opponent;
            contacts.Add((ball.playerShot, ball.ballType, Vector3.Distance(ball.Position, hitter.hitPoint.Position)));
        });
        listener.Listen(match.ball.FirstBounce, (ball, landedIn) =>
        {
            if (ball.playerShot && ball.ballType == BallType.SERVE)
                serveLanded.Add(landedIn);
        });

        var answered = 0;
        // The pass count allows for 60 s of single steps; the frames spent inside swipes and waits
        // come on top.
        for (var frame = 0; frame < framesPerSecond * 60 && (RallyShots(true) < 3 || RallyShots(false) < 3); frame++)
        {
            var user = rig.User;
            // A swipe serves when the user is the server, stands still and is not being faded into
            // position; an earlier one would be wasted.
            if (user.playerState == PlayerController.STATE_WAIT_FOR_SERVE_INPUT && !user.isTargetSet && match.servingPlayer == 0
                && !match.fadingPlayersToPosition)
            {
                var hand = match.ball.Position with { Y = 0 };
                rig.SwipeToward(hand, new Vector3(match.servingSide == 0 ? -2 : 2, 0, 4.5f), 0.42f);
                rig.Host.RunUntil(() => user.playerState != PlayerController.STATE_WAIT_FOR_SERVE_INPUT, limitSeconds: 3);
            }

            rig.Host.Step();
            // The or joins the two states within the pattern, so the count must have risen in both
            // cases. Storing it in answered limits the user to one swipe per computer shot.
            if (contacts.Count(c => !c.ByUser) > answered && user.playerState is PlayerController.STATE_RECEIVING_RETURN or PlayerController.STATE_RECEIVING_SERVE)
            {
                answered = contacts.Count(c => !c.ByUser);
                rig.Host.Run(0.25);
                // The swipe starts where the ball will cross the user's own depth, not where the
                // ball is now.
                var from = match.ball.IntersectionOnLineZ(user.Body.Position.Z);
                // Dividing the frame rate by 6 keeps the swipe at a sixth of a second: 10 frames
                // at 60, 5 at 30.
                rig.SwipeToward(from, new Vector3(0, 0, 9), 0.45f, frames: framesPerSecond / 6);
            }
        }

        Assert.True(RallyShots(true) >= 3 && RallyShots(false) >= 3, string.Join(", ", contacts));
        // Doubling the count asks for at least half the serves to land in: 2 of 3 pass, 1 of 3
        // does not.
        Assert.True(serveLanded.Count(landed => landed) * 2 >= serveLanded.Count, string.Join(", ", serveLanded));

        // The racket is seen to meet the ball: within reach always, and on average a ball's width or two from the strings' middle.
        var rally = contacts.Where(c => c.Type != BallType.SERVE).Select(c => c.Reach).ToList();
        Assert.All(rally, reach => Assert.InRange(reach, 0, PlayerController.ballDistanceHit));
        // Three quarters of the contacts must lie within 0.3 m, so 6 of 8 are enough and a few
        // long reaches are allowed.
        Assert.True(rally.Average() < 0.2f && rally.Count(reach => reach < 0.3f) * 4 >= rally.Count * 3, string.Join(", ", rally));

        int RallyShots(bool byUser) => contacts.Count(c => c.ByUser == byUser && c.Type != BallType.SERVE);
    }

    [Fact]
    public void A_pause_as_the_arm_follows_the_ball_holds_the_racket_still()
    {
        var hub = new Fixtures.StubMatchHub();
        hub.State.rightHanded = true;
        using var rig = new PlayerRig(hub).Started();
        var match = rig.Match;
        rig.SwipeToward(match.ball.Position with { Y = 0 }, new Vector3(-2, 0, 4.5f), 0.42f);
        rig.Host.RunUntil(() => rig.Launches.Count(l => !l.ByUser) == 1, limitSeconds: 5);
        // A weight between 0.2 and 1 catches the arm partly bent toward the ball, where a repeated
        // bend would show.
        rig.Host.RunUntil(() => rig.User.ContactWeight is > 0.2f and < 1, limitSeconds: 3);

        // A stopped animator writes no new pose: bending the arm again each frame would carry the racket off.
        match.Pause();
        // One step lets the pause take hold before the reference position is read.
        rig.Host.Step();
        var held = rig.User.hitPoint.Position;
        for (var frame = 0; frame < 10; frame++)
            rig.Host.Step();
        Assert.True(Vector3.Distance(held, rig.User.hitPoint.Position) < 1e-4f, $"{held} became {rig.User.hitPoint.Position}");
    }

    [Fact]
    public void A_user_who_swings_without_a_swipe_misses_and_the_computer_swings_at_nothing()
    {
        var hub = new Fixtures.StubMatchHub();
        hub.State.rightHanded = true;
        using var rig = new PlayerRig(hub).Started();
        var match = rig.Match;
        rig.SwipeToward(match.ball.Position with { Y = 0 }, new Vector3(-2, 0, 4.5f), 0.42f);
        rig.Host.RunUntil(() => rig.Launches.Count(l => !l.ByUser) == 1, limitSeconds: 5);

        var userSwung = false;
        var opponentSwung = false;
        while (!match.gameInterrupted)
        {
            rig.Host.Step();
            // The window is open for part of the swing, so the flags gather it over all the frames
            // until the point is interrupted.
            userSwung |= rig.User.shotPossible;
            opponentSwung |= rig.Opponent.canPlay || rig.Opponent.shotPossible;
        }

        Assert.True(userSwung);
        Assert.False(opponentSwung);
        // One launch each is the user's serve and the computer's return; a second by either would
        // mean that a swing met the ball.
        Assert.Equal(1, rig.Launches.Count(l => !l.ByUser));
        Assert.Single(rig.Launches, l => l.ByUser);
    }
}
